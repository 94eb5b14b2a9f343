using Lashfrog.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>Pins the bodies together at the anchor, free to turn; optional angle limits and motor (degrees).</summary>
public sealed class HingeJoint : Joint
{
    private bool _useLimits;
    private float _lowerAngle;
    private float _upperAngle;
    private bool _useMotor;
    private float _motorSpeed;
    private float _maxMotorTorque = 10000f;

    [Authored]
    public bool UseLimits
    {
        get => _useLimits;
        set { _useLimits = value; ApplyLimits(); }
    }

    [Authored]
    public float LowerAngle
    {
        get => _lowerAngle;
        set { _lowerAngle = value; ApplyLimits(); }
    }

    [Authored]
    public float UpperAngle
    {
        get => _upperAngle;
        set { _upperAngle = value; ApplyLimits(); }
    }

    [Authored]
    public bool UseMotor
    {
        get => _useMotor;
        set { _useMotor = value; ApplyMotor(); }
    }

    /// <summary>Motor speed in degrees per second.</summary>
    [Authored]
    public float MotorSpeed
    {
        get => _motorSpeed;
        set { _motorSpeed = value; ApplyMotor(); }
    }

    [Authored]
    public float MaxMotorTorque
    {
        get => _maxMotorTorque;
        set { _maxMotorTorque = MathF.Max(0f, value); ApplyMotor(); }
    }

    /// <summary>The connected body's turn relative to this one since they were pinned, in degrees.</summary>
    public float JointAngle => Native is RevoluteJoint r ? -r.JointAngle * AetherConvert.RadToDeg : 0f;

    internal override AJoint CreateNative(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        var joint = new RevoluteJoint(own, other, ownAnchor, otherAnchor, false);
        joint.ReferenceAngle = other.Rotation - own.Rotation;
        Configure(joint);
        return joint;
    }

    private void ApplyLimits()
    {
        if (Native is RevoluteJoint r)
            Configure(r);
    }

    private void ApplyMotor()
    {
        if (Native is RevoluteJoint r)
            Configure(r);
    }

    private void Configure(RevoluteJoint r)
    {
        // Aether measures the angle of the second body from the first; ours is this body's, so signs flip.
        r.LimitEnabled = _useLimits;
        r.SetLimits(-_upperAngle * AetherConvert.DegToRad, -_lowerAngle * AetherConvert.DegToRad);
        r.MotorEnabled = _useMotor;
        r.MotorSpeed = -_motorSpeed * AetherConvert.DegToRad;
        r.MaxMotorTorque = _maxMotorTorque;
    }
}
