using System.Numerics;
using Lashfrog.Engine.Tweens;

namespace Lashfrog.Game.Cameras;

/// <summary>
/// The short effects the rest of the game asks of the camera. Each writes one offset channel (or the field
/// of view); the frame update adds the channels. Effects are fire-and-forget.
/// </summary>
public sealed partial class CameraF
{
    /// <summary>How far ahead, in world units per unit of aiming direction, the look-ahead reaches by default.</summary>
    public const float AimReach = 8f;

    /// <summary>
    /// The look-ahead's reach on this camera (world units per unit of aiming direction); authored, since how far
    /// the camera may lead depends on how much the view shows around the frog.
    /// </summary>
    public float aimReach = AimReach;

    /// <summary>The share of the remaining gap one look-ahead step closes.</summary>
    public const float AimStep = 0.1f;

    public void Shake() => Shake(0.8f, 0.5f);

    public void Shake(float duration, float strenght) =>
        Runtime.Tweens.Shake(() => shake_offsets, v => shake_offsets = v, duration, strenght, 30, 90f, fadeOut: true, ignoreZ: true)
            .SetOwner(GameObject);

    public void EventShake(float duration, float strenght) =>
        Runtime.Tweens.Shake(() => shake_EventOffsets, v => shake_EventOffsets = v, duration, strenght, 90, 90f, fadeOut: true, ignoreZ: true)
            .SetOwner(GameObject);

    public void Bounce(Vector3 _v) => Bounce(_v, 0.2f, 4);

    public void Bounce(Vector3 _v, float duration, int vibrato) =>
        Runtime.Tweens.Punch(() => bounce_offsets, v => bounce_offsets = v, _v, duration, vibrato, 1f).SetOwner(GameObject);

    /// <summary>One look-ahead step towards a point <see cref="aimReach"/> units along the frog's aiming direction.</summary>
    public void Aim()
    {
        if (frog is null)
            return;
        var d = frog.AimDirection;
        aim_offsets = new Vector3(
            aim_offsets.X + (d.X * aimReach - aim_offsets.X) * AimStep,
            aim_offsets.Y + (d.Y * aimReach - aim_offsets.Y) * AimStep,
            0f);
    }
}
