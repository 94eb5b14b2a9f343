using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// A force zone: every step each body inside is pushed with <see cref="ForceMagnitude"/> along
/// <see cref="ForceAngle"/> (degrees from the x axis; relative to the object's rotation unless
/// <see cref="UseGlobalAngle"/>), and slowed by <see cref="Drag"/> and <see cref="AngularDrag"/> (per second).
/// </summary>
public sealed class AreaEffector : Effector
{
    [Authored]
    public float ForceMagnitude { get; set; }

    [Authored]
    public float ForceAngle { get; set; }

    [Authored]
    public bool UseGlobalAngle { get; set; }

    [Authored]
    public float Drag { get; set; }

    [Authored]
    public float AngularDrag { get; set; }

    /// <summary>The unit direction of the force in world axes.</summary>
    public Vector2 ForceDirection => VectorMath.Rotate(Vector2.UnitX, UseGlobalAngle ? ForceAngle : ForceAngle + Transform.Rotation);

    internal override void Apply(RigidBody body, float dt)
    {
        var native = body.Native!;
        native.ApplyForce((ForceDirection * ForceMagnitude).ToAether());
        if (Drag > 0f)
            native.LinearVelocity *= 1f / (1f + dt * Drag);
        if (AngularDrag > 0f)
            native.AngularVelocity *= 1f / (1f + dt * AngularDrag);
    }
}
