using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Tweens;

/// <summary>
/// Makes and runs the tweens of a runtime. Tweens advance once a frame, after sequences resume, in the order
/// they were made. A running tween allocates nothing per frame.
/// </summary>
public sealed class TweenRunner
{
    public const int DefaultVibrato = 10;
    public const float DefaultRandomness = 90f;

    private readonly Runtime _runtime;
    private readonly List<Tween> _tweens = new();

    internal TweenRunner(Runtime runtime) => _runtime = runtime;

    /// <summary>Tweens not yet ended (those waiting out a delay included).</summary>
    public int PlayingCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
                if (t.IsPlaying)
                    n++;
            return n;
        }
    }

    internal long CurrentFrame => _runtime.Time.FrameCount;

    // ----- to a value -----------------------------------------------------------------------------------

    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new FloatTween(this, getter, setter, duration, endValue));

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Add(new Vector2Tween(this, getter, setter, duration, endValue));

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Vector3Tween(this, getter, setter, duration, endValue));

    public Tween To(Func<Color4> getter, Action<Color4> setter, Color4 endValue, float duration) =>
        Add(new ColorTween(this, getter, setter, duration, endValue));

    // ----- shakes: random swings around the start value, ending on it --------------------------------------

    public Tween Shake(Func<float> getter, Action<float> setter, float duration, float strength,
        int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true) =>
        Add(new FloatTween(this, getter, setter, duration,
            OffsetPaths.Shake(_runtime.Random, 1, duration, new Vector3(strength), vibrato, randomness, fadeOut, true), false));

    public Tween Shake(Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 strength,
        int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true) =>
        Add(new Vector2Tween(this, getter, setter, duration,
            OffsetPaths.Shake(_runtime.Random, 2, duration, new Vector3(strength, 0f), vibrato, randomness, fadeOut, true), false));

    /// <param name="strength">The largest offset along each axis.</param>
    /// <param name="ignoreZ">Keeps z as it is (2D shakes of a camera or an object).</param>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true, bool ignoreZ = false) =>
        Add(new Vector3Tween(this, getter, setter, duration,
            OffsetPaths.Shake(_runtime.Random, 3, duration, strength, vibrato, randomness, fadeOut, ignoreZ), false));

    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, float strength,
        int vibrato = DefaultVibrato, float randomness = DefaultRandomness, bool fadeOut = true, bool ignoreZ = false) =>
        Shake(getter, setter, duration, new Vector3(strength), vibrato, randomness, fadeOut, ignoreZ);

    // ----- punches: out along a direction and springing back, ending on the start value -------------------

    public Tween Punch(Func<float> getter, Action<float> setter, float punch, float duration,
        int vibrato = DefaultVibrato, float elasticity = 1f) =>
        Add(new FloatTween(this, getter, setter, duration,
            OffsetPaths.Punch(new Vector4(punch, 0f, 0f, 0f), duration, vibrato, elasticity), true));

    public Tween Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 punch, float duration,
        int vibrato = DefaultVibrato, float elasticity = 1f) =>
        Add(new Vector2Tween(this, getter, setter, duration,
            OffsetPaths.Punch(new Vector4(punch, 0f, 0f), duration, vibrato, elasticity), true));

    public Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = DefaultVibrato, float elasticity = 1f) =>
        Add(new Vector3Tween(this, getter, setter, duration,
            OffsetPaths.Punch(new Vector4(punch, 0f), duration, vibrato, elasticity), true));

    // ----- control --------------------------------------------------------------------------------------

    /// <summary>Kills every tween; with <paramref name="complete"/> each jumps to its end first.</summary>
    public void KillAll(bool complete = false)
    {
        // Index loop: completion callbacks may start new tweens, which are left running.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
            _tweens[i].Kill(complete);
    }

    /// <summary>Kills the tweens owned by <paramref name="owner"/>.</summary>
    public void KillAll(GameObject owner, bool complete = false)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
            if (_tweens[i].Owner == owner)
                _tweens[i].Kill(complete);
    }

    internal void Advance()
    {
        var time = _runtime.Time;
        var scaled = time.FrameDeltaTime;
        var real = time.UnscaledDeltaTime;
        var frame = time.FrameCount;
        var count = _tweens.Count;
        var ended = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                if (!tween.Advance(scaled, real, frame))
                    ended++;
            }
            catch (Exception e)
            {
                ReportFailure(tween, "its getter or setter", e);
                tween.Kill();
                ended++;
            }
        }
        if (ended > 0)
            _tweens.RemoveAll(static t => !t.IsPlaying);
    }

    /// <summary>Ends every tween owned by an object (it was destroyed or deactivated).</summary>
    internal void KillAllOf(GameObject owner)
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Owner == owner)
                _tweens[i].Kill();
    }

    internal void ReportFailure(Tween tween, string where, Exception e)
    {
        var owner = tween.Owner is { } o ? $" of '{o.Path}'" : "";
        _runtime.Log.Error($"A tween{owner} failed in {where} and was stopped: {e.Message}");
    }

    private Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }
}
