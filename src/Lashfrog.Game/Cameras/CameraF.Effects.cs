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

    // Each channel's shakes or punches, kept here rather than as tweens made at every bump, cannon shot and death.
    private readonly OffsetWaves _shakes = new();
    private readonly OffsetWaves _eventShakes = new();
    private readonly OffsetWaves _bounces = new();

    public void Shake() => Shake(0.8f, 0.5f);

    public void Shake(float duration, float strenght) =>
        _shakes.Shake(Runtime.Random, Time.FrameCount, duration, strenght, 30, 90f, fadeOut: true, ignoreZ: true);

    public void EventShake(float duration, float strenght) =>
        _eventShakes.Shake(Runtime.Random, Time.FrameCount, duration, strenght, 90, 90f, fadeOut: true, ignoreZ: true);

    public void Bounce(Vector3 _v) => Bounce(_v, 0.2f, 4);

    public void Bounce(Vector3 _v, float duration, int vibrato) => _bounces.Punch(Time.FrameCount, _v, duration, vibrato, 1f);

    /// <summary>One frame of the shakes and punches, before the channels are read.</summary>
    private void AdvanceWaves()
    {
        var dt = Time.DeltaTime;
        var frame = Time.FrameCount;
        _shakes.Advance(ref shake_offsets, dt, frame);
        _eventShakes.Advance(ref shake_EventOffsets, dt, frame);
        _bounces.Advance(ref bounce_offsets, dt, frame);
    }

    /// <summary>Switched off, the camera's shakes end where they stand, as its tweens did.</summary>
    private void StopWaves()
    {
        _shakes.Stop();
        _eventShakes.Stop();
        _bounces.Stop();
    }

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
