using System.Numerics;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Player.Motion;

/// <summary>The frog's turn towards an angle: a frog pointing into the lower left is mirrored instead of upside down.</summary>
public readonly record struct FacingPose(float Rotation, bool Mirrored);

public static class Facing
{
    /// <summary>The pose for angle <paramref name="a"/> in degrees: above 90 and below 270 it mirrors and turns back by 180.</summary>
    public static FacingPose ForAngle(float a) => a > 90f && a < 270f ? new FacingPose(a - 180f, true) : new FacingPose(a, false);

    /// <summary>The pose towards a direction, or null for a zero direction, which has no facing angle.</summary>
    public static FacingPose? ForDirection(Vector2 direction) =>
        direction == Vector2.Zero ? null : ForAngle(Angles.FacingAngle(direction));

    /// <summary>
    /// The rotation of the air brake and the dash from the velocity: the facing angle, or 0 when vx is 0
    /// (straight up, straight down or at rest).
    /// </summary>
    public static float VelocityAngle(Vector2 velocity) => velocity.X == 0f ? 0f : Angles.FacingAngle(velocity);
}
