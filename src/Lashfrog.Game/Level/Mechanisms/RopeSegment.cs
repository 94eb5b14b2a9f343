using System.Numerics;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>One point of a <see cref="Rope"/>: where it is now and where it was one physics step ago (its velocity).</summary>
public record struct RopeSegment(Vector2 posNow, Vector2 posOld)
{
    /// <summary>A point at rest at <paramref name="pos"/>.</summary>
    public RopeSegment(Vector2 pos)
        : this(pos, pos)
    {
    }
}
