using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tweens;

/// <summary>
/// Shakes and punches of one value that its owner keeps and advances once a frame: the same paths, timing and
/// adding-up of overlapping ones as the runner's shake and punch tweens, written into buffers made once, so
/// starting one in play makes nothing. A few may run at once; one more ends the oldest where it stands.
/// </summary>
public sealed class OffsetWaves
{
    private const double EndTolerance = 1e-6;

    private readonly Wave[] _waves;
    private long _started;

    /// <param name="capacity">Waves that may run at once.</param>
    /// <param name="points">Path points each wave has room for from the start (a longer one grows its buffer once).</param>
    public OffsetWaves(int capacity = 4, int points = 512)
    {
        _waves = new Wave[Math.Max(1, capacity)];
        for (var i = 0; i < _waves.Length; i++)
            _waves[i] = new Wave(Math.Clamp(points, 3, OffsetPaths.MaxPoints));
    }

    /// <summary>True while a wave runs.</summary>
    public bool IsRunning
    {
        get
        {
            foreach (var w in _waves)
                if (w.Running)
                    return true;
            return false;
        }
    }

    /// <summary>A shake, as <see cref="TweenRunner.Shake(Func{Vector3}, Action{Vector3}, float, float, int, float, bool, bool)"/> makes it.</summary>
    public void Shake(RandomSource random, long frame, float duration, float strength, int vibrato = TweenRunner.DefaultVibrato,
        float randomness = TweenRunner.DefaultRandomness, bool fadeOut = true, bool ignoreZ = false)
    {
        var w = Free(OffsetPaths.ShakeCount(duration, vibrato));
        w.Count = OffsetPaths.Shake(w.Path, random, 3, duration, new Vector3(strength), vibrato, randomness, fadeOut, ignoreZ);
        w.Begin(frame, duration, smooth: false, ++_started);
    }

    /// <summary>A punch, as <see cref="TweenRunner.Punch(Func{Vector3}, Action{Vector3}, Vector3, float, int, float)"/> makes it.</summary>
    public void Punch(long frame, Vector3 punch, float duration, int vibrato = TweenRunner.DefaultVibrato, float elasticity = 1f)
    {
        var w = Free(OffsetPaths.PunchCount(duration, vibrato));
        w.Count = OffsetPaths.Punch(w.Path, new Vector4(punch, 0f), duration, vibrato, elasticity);
        w.Begin(frame, duration, smooth: true, ++_started);
    }

    /// <summary>Ends every wave, leaving the value where it is.</summary>
    public void Stop()
    {
        foreach (var w in _waves)
            w.Running = false;
    }

    /// <summary>One frame of scaled time <paramref name="delta"/>: each running wave, oldest first, moves <paramref name="value"/>.</summary>
    public void Advance(ref Vector3 value, float delta, long frame)
    {
        var v = new Vector4(value, 0f);
        // Oldest first, as tweens advance in the order they were made.
        var done = 0L;
        while (true)
        {
            Wave? next = null;
            foreach (var w in _waves)
                if (w.Running && w.Order > done && (next is null || w.Order < next.Order))
                    next = w;
            if (next is null)
                break;
            done = next.Order;
            next.Apply(ref v, delta, frame);
        }
        value = new Vector3(v.X, v.Y, v.Z);
    }

    private Wave Free(int points)
    {
        Wave? pick = null;
        foreach (var w in _waves)
            if (!w.Running)
            {
                pick = w;
                break;
            }
        if (pick is null)
        {
            pick = _waves[0];
            foreach (var w in _waves)
                if (w.Order < pick.Order)
                    pick = w;
        }
        if (pick.Path.Length < points)
            pick.Path = new Vector4[points];
        return pick;
    }

    private sealed class Wave(int points)
    {
        public Vector4[] Path = new Vector4[points];
        public int Count;
        public bool Running;
        public long Order;
        private bool _smooth;
        private float _duration;
        private double _elapsed;
        private long _startFrame;
        private bool _began;
        private bool _additive;
        private Vector4 _start;
        private Vector4 _lastWritten;
        private Vector4 _applied;

        public void Begin(long frame, float duration, bool smooth, long order)
        {
            Running = true;
            Order = order;
            _smooth = smooth;
            _duration = MathF.Max(0f, duration);
            _elapsed = 0;
            _startFrame = frame;
            _began = false;
            _additive = false;
            _applied = Vector4.Zero;
        }

        public void Apply(ref Vector4 value, float delta, long frame)
        {
            // A wave started this frame has not yet seen any time pass; it only takes its start.
            var d = frame == _startFrame ? 0f : delta;
            if (!_began)
            {
                _began = true;
                _start = value;
                _lastWritten = value;
            }
            _elapsed += d;
            var progress = _elapsed + EndTolerance >= _duration ? 1f : (float)(_elapsed / _duration);
            var offset = progress >= 1f ? Vector4.Zero : Offset(Easing.Evaluate(Ease.Linear, progress));
            if (!_additive && !Near(value, _lastWritten))
                _additive = true;
            var next = _additive ? value + (offset - _applied) : _start + offset;
            _applied = offset;
            _lastWritten = next;
            value = next;
            if (progress >= 1f)
                Running = false;
        }

        private Vector4 Offset(float progress)
        {
            var scaled = progress * Count;
            var index = Math.Min((int)scaled, Count - 1);
            var from = index == 0 ? Vector4.Zero : Path[index - 1];
            var local = scaled - index;
            if (_smooth)
                local = 0.5f - 0.5f * MathF.Cos(local * MathF.PI);
            return Vector4.Lerp(from, Path[index], local);
        }

        private static bool Near(Vector4 a, Vector4 b)
        {
            var d = Vector4.Abs(a - b);
            var tolerance = 1e-5f * Vector4.Max(Vector4.One, Vector4.Abs(b));
            return d.X <= tolerance.X && d.Y <= tolerance.Y && d.Z <= tolerance.Z && d.W <= tolerance.W;
        }
    }
}
