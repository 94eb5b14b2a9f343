using System.Numerics;

namespace Lashfrog.Game.Cameras;

/// <summary>
/// The short effects the rest of the game asks of the camera. Each writes one offset channel (or the field
/// of view); the frame update adds the channels. Effects are fire-and-forget.
/// </summary>
public sealed partial class CameraF
{
    /// <summary>How far ahead, in world units per unit of aiming direction, the look-ahead reaches.</summary>
    public const float AimReach = 8f;

    /// <summary>The share of the remaining gap one look-ahead step closes.</summary>
    public const float AimStep = 0.1f;

    public void Shake() => Shake(0.8f, 0.5f);

    public void Shake(float duration, float strenght)
    {
    }

    public void EventShake(float duration, float strenght)
    {
    }

    public void Bounce(Vector3 _v) => Bounce(_v, 0.2f, 4);

    public void Bounce(Vector3 _v, float duration, int vibrato)
    {
    }

    /// <summary>One look-ahead step towards a point 8 units along the frog's aiming direction.</summary>
    public void Aim()
    {
        if (frog is null)
            return;
        var d = frog.direction;
        aim_offsets = new Vector3(
            aim_offsets.X + (d.X * AimReach - aim_offsets.X) * AimStep,
            aim_offsets.Y + (d.Y * AimReach - aim_offsets.Y) * AimStep,
            0f);
    }

    public void ResetAim(float _time)
    {
    }

    public void ResetOffset(float _time)
    {
    }

    public void Zoom(float _f, float _time)
    {
    }

    public void ResetZoom() => Zoom(defaultView, 0.2f);
}
