using System.Numerics;
using Lashfrog.Engine.Tweens;

namespace Lashfrog.Game.Cameras;

/// <summary>
/// The offset channels brought back to zero, eased out over a time: the look-ahead alone, or every channel (at a
/// birth and at the end gate). Kept here rather than as tweens, so a birth or a finish makes none; while it runs it
/// has the last word over the channels.
/// </summary>
public sealed partial class CameraF
{
    private float _returnTime;
    private float _returnElapsed = -1f;
    private bool _returnBegun;
    private bool _returnAll;
    private Vector3 _aimFrom;
    private Vector3 _eventShakeFrom;
    private Vector3 _shakeFrom;
    private Vector3 _bounceFrom;

    public void ResetAim(float _time) => StartReturn(_time, all: _returnElapsed >= 0f && _returnAll);

    /// <summary>Brings every channel back to zero: aim, event shake, shake, bounce.</summary>
    public void ResetOffset(float _time) => StartReturn(_time, all: true);

    private void StartReturn(float time, bool all)
    {
        _returnTime = time;
        _returnAll = all;
        _returnElapsed = 0f;
        _returnBegun = false;
        if (time <= 0f)
            AdvanceReturn();
    }

    /// <summary>One frame of the return: it starts from the channels as they are on its first frame, as a tween would.</summary>
    private void AdvanceReturn()
    {
        if (_returnElapsed < 0f)
            return;
        if (!_returnBegun)
        {
            _aimFrom = aim_offsets;
            _eventShakeFrom = shake_EventOffsets;
            _shakeFrom = shake_offsets;
            _bounceFrom = bounce_offsets;
            _returnBegun = true;
        }
        else
            _returnElapsed += Time.DeltaTime;
        var k = _returnTime > 0f ? Math.Min(1f, _returnElapsed / _returnTime) : 1f;
        var left = 1f - Easing.Evaluate(Ease.OutQuad, k);
        aim_offsets = _aimFrom * left;
        if (_returnAll)
        {
            shake_EventOffsets = _eventShakeFrom * left;
            shake_offsets = _shakeFrom * left;
            bounce_offsets = _bounceFrom * left;
        }
        if (k >= 1f)
            _returnElapsed = -1f;
    }
}
