using System.Numerics;

namespace Lashfrog.Engine.Physics;

/// <summary>An open line through <see cref="OutlineCollider.Points"/>: it has no inside, so it blocks but never contains.</summary>
public sealed class EdgeCollider : OutlineCollider
{
    public EdgeCollider()
        : base([new(-0.5f, 0f), new(0.5f, 0f)])
    {
    }

    private protected override int MinimumPoints => 2;

    private protected override void AddOutline(ColliderShapeBuilder builder, ReadOnlySpan<Vector2> scaledPoints) =>
        builder.AddChain(scaledPoints);
}
