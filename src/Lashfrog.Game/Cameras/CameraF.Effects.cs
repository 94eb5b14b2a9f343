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

    public void ResetAim(float _time) =>
        Runtime.Tweens.To(() => aim_offsets, v => aim_offsets = v, Vector3.Zero, _time).SetOwner(GameObject);

    /// <summary>Brings every channel back to zero, in the order aim, event shake, shake, bounce.</summary>
    public void ResetOffset(float _time)
    {
        ResetAim(_time);
        Runtime.Tweens.To(() => shake_EventOffsets, v => shake_EventOffsets = v, Vector3.Zero, _time).SetOwner(GameObject);
        Runtime.Tweens.To(() => shake_offsets, v => shake_offsets = v, Vector3.Zero, _time).SetOwner(GameObject);
        Runtime.Tweens.To(() => bounce_offsets, v => bounce_offsets = v, Vector3.Zero, _time).SetOwner(GameObject);
    }

    /// <summary>Tweens the camera's field of view; the offset channels are left alone.</summary>
    // The zoom under way: a change of the view eased out over its time, kept here rather than as a tween, since
    // every shot zooms twice and a tween is made anew each time.
    private float _zoomFrom;
    private float _zoomTo;
    private float _zoomTime;
    private float _zoomElapsed = -1f;
    private bool _zoomBegun;

    /// <summary>
    /// Takes the view to <paramref name="_f"/> degrees over <paramref name="_time"/> seconds (eased out, in game
    /// time), at once for none (a tongue that sticks). A new zoom replaces the one under way.
    /// </summary>
    public void Zoom(float _f, float _time)
    {
        if (theCamera is null)
            return;
        if (_time <= 0f)
        {
            theCamera.fieldOfView = _f;
            _zoomElapsed = -1f;
            return;
        }
        _zoomTo = _f;
        _zoomTime = _time;
        _zoomElapsed = 0f;
        _zoomBegun = false;
    }

    /// <summary>One frame of the zoom: it starts from the view as it is on its first frame, as a tween would.</summary>
    private void AdvanceZoom()
    {
        if (_zoomElapsed < 0f || theCamera is null)
            return;
        if (!_zoomBegun)
        {
            _zoomFrom = theCamera.fieldOfView;
            _zoomBegun = true;
        }
        else
            _zoomElapsed += Time.DeltaTime;
        var k = Math.Min(1f, _zoomElapsed / _zoomTime);
        theCamera.fieldOfView = _zoomFrom + (_zoomTo - _zoomFrom) * Easing.Evaluate(Ease.OutQuad, k);
        if (k >= 1f)
            _zoomElapsed = -1f;
    }

    public void ResetZoom() => Zoom(defaultView, 0.2f);
}
