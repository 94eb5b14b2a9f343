using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tweens;

/// <summary>
/// A running change of a value through its getter and setter, made by <see cref="TweenRunner"/>. It takes the
/// value's start when it begins (after its delay), runs in scaled time unless set to real time, and ends with
/// its owner object (destroyed or deactivated). Settings may be changed until its first frame.
/// </summary>
public abstract class Tween
{
    private const double EndTolerance = 1e-6;

    private readonly TweenRunner _runner;
    private readonly TweenMotion _motion;
    private readonly Vector4 _end;
    private readonly Vector4[]? _path;
    private readonly bool _smoothPath;
    private readonly long _createdFrame;
    private Action? _onComplete;
    private Vector4 _start;
    private Vector4 _lastWritten;
    private Vector4 _appliedOffset;
    private bool _began;
    private bool _additive;
    private float _delayLeft;
    private double _elapsed;

    private protected Tween(TweenRunner runner, float duration, Vector4 end)
    {
        _runner = runner;
        _motion = TweenMotion.To;
        _end = end;
        Duration = MathF.Max(0f, duration);
        Ease = Ease.OutQuad;
        _createdFrame = runner.CurrentFrame;
    }

    private protected Tween(TweenRunner runner, float duration, Vector4[] offsetPath, bool smoothPath)
    {
        _runner = runner;
        _motion = TweenMotion.OffsetPath;
        _path = offsetPath;
        _smoothPath = smoothPath;
        Duration = MathF.Max(0f, duration);
        Ease = Ease.Linear;
        _createdFrame = runner.CurrentFrame;
    }

    public float Duration { get; }

    public float Delay { get; private set; }

    /// <summary>Seconds run since the delay ended.</summary>
    public float Elapsed => (float)_elapsed;

    public Ease Ease { get; private set; }

    /// <summary>True when the tween runs in real (unscaled) time, so it goes on while the game is paused.</summary>
    public bool UsesRealTime { get; private set; }

    /// <summary>The object whose destruction or deactivation ends this tween, if any.</summary>
    public GameObject? Owner { get; private set; }

    /// <summary>True from creation (its delay included) until it completes or is killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>True once it reached its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        if (!_began)
        {
            Delay = MathF.Max(0f, seconds);
            _delayLeft = Delay;
        }
        return this;
    }

    /// <summary>Runs in real (unscaled) time instead of scaled time.</summary>
    public Tween SetRealTime(bool realTime = true)
    {
        UsesRealTime = realTime;
        return this;
    }

    /// <summary>Ties the tween to an object: it ends, without completing, when the object is destroyed or deactivated.</summary>
    public Tween SetOwner(GameObject? owner)
    {
        Owner = owner;
        if (owner is not null && !owner.ActiveInHierarchy)
            Kill();
        return this;
    }

    /// <summary>Called once when the tween reaches its end (not when killed without completion).</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> the value jumps to its end and the completion callback runs.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsPlaying)
            return;
        if (!complete)
        {
            IsPlaying = false;
            return;
        }
        if (!_began)
            Begin();
        Apply(1f);
        Finish();
    }

    /// <summary>A wait for a sequence: resumes once the tween is no longer playing.</summary>
    public WaitUntil WaitForCompletion() => new(() => !IsPlaying);

    internal abstract Vector4 Read();

    internal abstract void Write(Vector4 value);

    /// <summary>One frame of the tween; false once it has ended.</summary>
    internal bool Advance(float scaledDelta, float realDelta, long frame)
    {
        if (!IsPlaying)
            return false;
        if (Owner is not null && !Owner.ActiveInHierarchy)
        {
            IsPlaying = false;
            return false;
        }
        // A tween made during this frame has not yet seen any time pass; it only takes its start.
        var delta = frame == _createdFrame ? 0f : UsesRealTime ? realDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f)
                return true;
            delta = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_began)
            Begin();
        _elapsed += delta;
        // Frame times summed in floats fall a hair short: a 3 s tween is done after 180 frames of 1/60 s.
        var progress = _elapsed + EndTolerance >= Duration ? 1f : (float)(_elapsed / Duration);
        Apply(progress);
        if (progress >= 1f)
            Finish();
        return IsPlaying;
    }

    private void Begin()
    {
        _began = true;
        _start = Read();
        _lastWritten = _start;
    }

    private void Apply(float progress)
    {
        if (_motion == TweenMotion.To)
        {
            Write(progress >= 1f ? _end : Vector4.Lerp(_start, _end, Easing.Evaluate(Ease, progress)));
            return;
        }

        var offset = progress >= 1f ? Vector4.Zero : PathOffset(Easing.Evaluate(Ease, progress));
        var current = Read();
        // Alone on its value, a shake writes start + offset and ends exactly at the start. Once something else
        // writes the value too (another shake of the same channel), it adds only its own change, so overlapping
        // shakes add up and the value still returns to where it was when both have ended.
        if (!_additive && !Near(current, _lastWritten))
            _additive = true;
        var value = _additive ? current + (offset - _appliedOffset) : _start + offset;
        _appliedOffset = offset;
        _lastWritten = value;
        Write(value);
    }

    private Vector4 PathOffset(float progress)
    {
        var path = _path!;
        var scaled = progress * path.Length;
        var index = Math.Min((int)scaled, path.Length - 1);
        var from = index == 0 ? Vector4.Zero : path[index - 1];
        var local = scaled - index;
        if (_smoothPath)
            local = 0.5f - 0.5f * MathF.Cos(local * MathF.PI);
        return Vector4.Lerp(from, path[index], local);
    }

    private void Finish()
    {
        IsPlaying = false;
        IsComplete = true;
        var callback = _onComplete;
        _onComplete = null;
        if (callback is null)
            return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            _runner.ReportFailure(this, "its completion callback", e);
        }
    }

    private static bool Near(Vector4 a, Vector4 b)
    {
        // Writes through a parent transform come back with rounding; that is still our own value.
        var d = Vector4.Abs(a - b);
        var tolerance = 1e-5f * Vector4.Max(Vector4.One, Vector4.Abs(b));
        return d.X <= tolerance.X && d.Y <= tolerance.Y && d.Z <= tolerance.Z && d.W <= tolerance.W;
    }
}
