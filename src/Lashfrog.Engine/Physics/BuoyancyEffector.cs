using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// A liquid: the part of each body below the surface (<see cref="SurfaceLevel"/> above the object's position)
/// is lifted by <see cref="Density"/> x submerged area x gravity at the submerged centroid, slowed by the drags
/// (per second, in proportion to how much of the body is under), and pushed by the flow.
/// </summary>
public sealed class BuoyancyEffector : Effector
{
    [Authored]
    public float SurfaceLevel { get; set; }

    [Authored]
    public float Density { get; set; } = 2f;

    [Authored]
    public float LinearDrag { get; set; } = 1f;

    [Authored]
    public float AngularDrag { get; set; } = 1f;

    /// <summary>The flow's direction in degrees from the world x axis.</summary>
    [Authored]
    public float FlowAngle { get; set; }

    /// <summary>The flow's force on a fully submerged body.</summary>
    [Authored]
    public float FlowMagnitude { get; set; }

    /// <summary>The surface's height in world y.</summary>
    public float SurfaceY => Transform.Position.Y + SurfaceLevel;

    internal override void Apply(RigidBody body, float dt)
    {
        var native = body.Native!;
        native.GetTransform(out var xf);
        var normal = new AVector2(0f, 1f);
        var surface = SurfaceY;
        var area = 0f;
        var totalArea = 0f;
        var centroid = AVector2.Zero;
        foreach (var f in native.FixtureList)
        {
            if (f.IsSensor)
                continue;
            var shapeArea = f.Shape.MassData.Area;
            if (shapeArea <= 0f)
                continue;
            totalArea += shapeArea;
            var sub = f.Shape.ComputeSubmergedArea(ref normal, surface, ref xf, out var c);
            if (sub <= 0f)
                continue;
            area += sub;
            centroid += sub * c;
        }
        if (area <= 0f || totalArea <= 0f)
            return;
        centroid /= area;
        var fraction = MathF.Min(1f, area / totalArea);
        var gravity = Physics.Gravity;
        var lift = -gravity * (Density * area);
        native.ApplyForce(lift.ToAether(), centroid);
        var v = native.LinearVelocity.ToNumerics();
        var push = -v * (native.Mass * LinearDrag * fraction) + VectorMath.Rotate(Vector2.UnitX, FlowAngle) * (FlowMagnitude * fraction);
        native.ApplyForce(push.ToAether());
        if (AngularDrag > 0f)
            native.ApplyTorque(-native.AngularVelocity * native.Inertia * AngularDrag * fraction);
    }
}
