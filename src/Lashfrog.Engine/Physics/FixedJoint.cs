using Lashfrog.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>Welds the two bodies together at their relative pose when connected (0 frequency = rigid).</summary>
public sealed class FixedJoint : Joint
{
    private float _frequency;
    private float _dampingRatio;

    [Authored]
    public float Frequency
    {
        get => _frequency;
        set
        {
            _frequency = MathF.Max(0f, value);
            if (Native is WeldJoint w)
                w.FrequencyHz = _frequency;
        }
    }

    [Authored]
    public float DampingRatio
    {
        get => _dampingRatio;
        set
        {
            _dampingRatio = MathF.Max(0f, value);
            if (Native is WeldJoint w)
                w.DampingRatio = _dampingRatio;
        }
    }

    internal override AJoint CreateNative(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor) =>
        new WeldJoint(own, other, ownAnchor, otherAnchor, false) { FrequencyHz = _frequency, DampingRatio = _dampingRatio };

    internal override bool Renew(AJoint native, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        if (native is not WeldJoint joint)
            return false;
        joint.LocalAnchorA = ownAnchor;
        joint.LocalAnchorB = otherAnchor;
        joint.ReferenceAngle = joint.BodyB.Rotation - joint.BodyA.Rotation;
        joint.FrequencyHz = _frequency;
        joint.DampingRatio = _dampingRatio;
        JointWarmStart.Clear(joint);
        return true;
    }
}
