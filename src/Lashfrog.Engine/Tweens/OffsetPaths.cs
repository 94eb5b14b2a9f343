using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Tweens;

/// <summary>
/// The offset paths of shakes and punches: points visited in turn at even intervals, the last one zero, so
/// the value always ends where it started.
/// </summary>
internal static class OffsetPaths
{
    // Enough for a long, fast shake; more points than frames would not show anyway.
    public const int MaxPoints = 2048;

    /// <summary>
    /// A shake: about <paramref name="vibrato"/> points a second, each turned by 180 degrees ± <paramref name="randomness"/>
    /// from the one before, so the value swings to and fro. Each axis stays within its strength.
    /// </summary>
    public static Vector4[] Shake(RandomSource random, int dimensions, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut, bool ignoreZ)
    {
        var points = new Vector4[ShakeCount(duration, vibrato)];
        Shake(points, random, dimensions, duration, strength, vibrato, randomness, fadeOut, ignoreZ);
        return points;
    }

    public static int ShakeCount(float duration, int vibrato) => Math.Clamp((int)MathF.Round(MathF.Max(0, vibrato) * duration), 2, MaxPoints);

    /// <summary>The same shake written into <paramref name="points"/> (at least <see cref="ShakeCount"/> long); returns its length.</summary>
    public static int Shake(Span<Vector4> points, RandomSource random, int dimensions, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut, bool ignoreZ)
    {
        var count = ShakeCount(duration, vibrato);
        randomness = Math.Clamp(randomness, 0f, 180f);
        strength = Vector3.Abs(strength);
        points[count - 1] = Vector4.Zero;
        var angle = random.Range(0f, 360f);
        var sign = random.Value < 0.5f ? -1f : 1f;
        for (var i = 0; i < count - 1; i++)
        {
            if (i > 0)
            {
                angle += 180f + random.Range(-randomness, randomness);
                sign = -sign;
            }
            var amplitude = fadeOut ? (count - 1 - i) / (float)(count - 1) : 1f;
            if (dimensions == 1)
            {
                // A line has only two directions: swing to the other side, randomness shortening the swing.
                var reach = 1f - random.Value * randomness / 180f * 0.5f;
                points[i] = new Vector4(sign * reach * strength.X * amplitude, 0f, 0f, 0f);
                continue;
            }
            var radians = angle * VectorMath.DegToRad;
            var z = dimensions == 3 && !ignoreZ ? random.Range(-1f, 1f) * strength.Z : 0f;
            points[i] = new Vector4(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y, z, 0f) * amplitude;
        }
        return count;
    }

    /// <summary>
    /// A punch: out to the direction, back past the start by <paramref name="elasticity"/> times as far, and so on,
    /// shrinking evenly to nothing; about <paramref name="vibrato"/> such swings a second, at least one.
    /// </summary>
    public static Vector4[] Punch(Vector4 direction, float duration, int vibrato, float elasticity)
    {
        var points = new Vector4[PunchCount(duration, vibrato)];
        Punch(points, direction, duration, vibrato, elasticity);
        return points;
    }

    public static int PunchCount(float duration, int vibrato) =>
        Math.Clamp((int)MathF.Round(MathF.Max(0, vibrato) * duration), 1, MaxPoints / 2) * 2 + 1;

    /// <summary>The same punch written into <paramref name="points"/> (at least <see cref="PunchCount"/> long); returns its length.</summary>
    public static int Punch(Span<Vector4> points, Vector4 direction, float duration, int vibrato, float elasticity)
    {
        var count = PunchCount(duration, vibrato);
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        var turns = count - 1;
        for (var i = 0; i < turns; i++)
        {
            var amplitude = 1f - i / (float)turns;
            points[i] = direction * (i % 2 == 0 ? amplitude : -elasticity * amplitude);
        }
        points[turns] = Vector4.Zero;
        return count;
    }
}
