using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Game.Player.Tongue;

/// <summary>Where the instant shots lay each tongue bit; kept apart from the physics so it can be checked alone.</summary>
public static class ShotLayout
{
    /// <summary>
    /// Bit <paramref name="i"/> of <paramref name="bitCount"/> + 1 on a hit: spread evenly to the hit point, so the
    /// tip (i = bitCount) lands on it and bit 0 is one step out from the mouth. z stays the frog's.
    /// </summary>
    public static Vector3 OnHit(Vector3 frog, Vector2 hit, int i, int bitCount)
    {
        var t = (i + 1) / (float)(bitCount + 1);
        return new Vector3(frog.X + (hit.X - frog.X) * t, frog.Y + (hit.Y - frog.Y) * t, frog.Z);
    }

    /// <summary>
    /// Bit <paramref name="i"/> on a miss. The Classical and Simplified shot use i / (n + 1): bit 0 stays in the
    /// mouth and the tip falls one step short of <paramref name="length"/>. The NewClassical shot uses
    /// (i + 1) / (n + 1), so its tip reaches the full length.
    /// </summary>
    public static Vector3 OnMiss(Vector3 frog, Vector3 direction, float length, int i, int bitCount, bool reachFullLength)
    {
        var steps = reachFullLength ? i + 1 : i;
        var offset = VectorMath.SafeNormalize(direction.ToVector2()) * length * steps / (bitCount + 1);
        return new Vector3(frog.X + offset.X, frog.Y + offset.Y, frog.Z);
    }

    /// <summary>The rest length of each of the <paramref name="bitCount"/> + 1 springs for a rope of <paramref name="ropeLength"/>.</summary>
    public static float RestDistance(float ropeLength, int bitCount) => ropeLength / (bitCount + 1);
}
