using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tweens;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// One value of the boss eased to an end the way the runner's tweens do it (out-quad, start taken on its first
/// frame, ended with its owner), made once with the boss and started again for each step, so a birth or a
/// death makes nothing.
/// </summary>
internal sealed class BigWawaTween(Func<Vector4> read, Action<Vector4> write)
{
    private const double EndTolerance = 1e-6;

    private GameObject? _owner;
    private Vector4 _start;
    private Vector4 _end;
    private float _duration;
    private double _elapsed;
    private long _startFrame;
    private bool _began;
    private bool _realTime;

    public bool IsPlaying { get; private set; }

    public void Start(GameObject owner, Vector4 end, float duration, bool realTime, long frame)
    {
        _owner = owner;
        _end = end;
        _duration = MathF.Max(0f, duration);
        _realTime = realTime;
        _startFrame = frame;
        _elapsed = 0;
        _began = false;
        IsPlaying = owner.ActiveInHierarchy;
    }

    public void Stop() => IsPlaying = false;

    public void Advance(float scaledDelta, float realDelta, long frame)
    {
        if (!IsPlaying)
            return;
        if (_owner is null || !_owner.ActiveInHierarchy)
        {
            IsPlaying = false;
            return;
        }
        // Started this frame: no time has passed for it yet; it only takes its start.
        var delta = frame == _startFrame ? 0f : _realTime ? realDelta : scaledDelta;
        if (!_began)
        {
            _began = true;
            _start = read();
        }
        _elapsed += delta;
        var progress = _elapsed + EndTolerance >= _duration ? 1f : (float)(_elapsed / _duration);
        write(progress >= 1f ? _end : Vector4.Lerp(_start, _end, Easing.Evaluate(Ease.OutQuad, progress)));
        if (progress >= 1f)
            IsPlaying = false;
    }
}
