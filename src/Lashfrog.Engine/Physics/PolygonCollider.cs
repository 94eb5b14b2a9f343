using System.Numerics;

namespace Lashfrog.Engine.Physics;

/// <summary>A closed outline of <see cref="OutlineCollider.Points"/> (any winding, concave allowed), moved by <see cref="Collider.Offset"/>.</summary>
public sealed class PolygonCollider : OutlineCollider
{
    public PolygonCollider()
        : base([new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)])
    {
    }

    private protected override int MinimumPoints => 3;

    private protected override void AddOutline(ColliderShapeBuilder builder, ReadOnlySpan<Vector2> scaledPoints) =>
        builder.AddPolygon(scaledPoints);
}
