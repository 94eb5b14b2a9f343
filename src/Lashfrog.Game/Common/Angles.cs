using System.Numerics;

namespace Lashfrog.Game.Common;

/// <summary>Angle helpers shared by the frog, spawners and mechanisms.</summary>
public static class Angles
{
    /// <summary>The game's degrees-per-radian constant; 57.3 rather than 180/pi, as the game has always used.</summary>
    public const float DegreesPerRadian = 57.3f;

    /// <summary>
    /// The z rotation that turns an object's up axis towards <paramref name="direction"/>:
    /// atan(y / x) x 57.3, minus 90 when x &gt; 0, plus 90 otherwise. A zero direction gives 0, never NaN.
    /// </summary>
    public static float FacingAngle(Vector2 direction)
    {
        if (direction.X == 0f && direction.Y == 0f)
            return 0f;
        if (direction.X == 0f)
            return direction.Y > 0f ? 0f : 180f;
        var angle = MathF.Atan(direction.Y / direction.X) * DegreesPerRadian;
        return direction.X > 0f ? angle - 90f : angle + 90f;
    }

    public static float FacingAngle(Vector3 direction) => FacingAngle(new Vector2(direction.X, direction.Y));
}
