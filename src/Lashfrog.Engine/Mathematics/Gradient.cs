/*
 * Keeps its own time-sorted copy of the keys, remade by each SetKeys, so Evaluate can scan forward
 * to the first key at or after t and blend from the one before it.
 */
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Mathematics;

/// <summary>One key of a gradient: a colour at a time in 0..1.</summary>
public readonly record struct GradientKey(float Time, Color4 Color);

/// <summary>A colour gradient over 0..1, linearly blended between sorted keys.</summary>
public sealed class Gradient : IDeepCopyable
{
    private GradientKey[] _keys;

    public Gradient(params GradientKey[] keys)
    {
        _keys = Sorted(keys);
    }

    public Gradient(Color4 start, Color4 end)
        : this(new GradientKey(0f, start), new GradientKey(1f, end))
    {
    }

    public IReadOnlyList<GradientKey> Keys => _keys;

    public void SetKeys(params GradientKey[] keys) => _keys = Sorted(keys);

    public Color4 Evaluate(float t)
    {
        // White leaves a colour multiplied by the result unchanged.
        if (_keys.Length == 0)
            return Color4.White;
        if (t <= _keys[0].Time)
            return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var a = _keys[i - 1];
                var b = _keys[i];
                var span = b.Time - a.Time;
                // The earlier keys all lie before t, so with keys at 0.2 and 0.6 a t of 0.3 gives
                // 0.1 / 0.4 = 0.25.
                var f = span <= 0f ? 1f : (t - a.Time) / span;
                return Color4.Lerp(a.Color, b.Color, f);
            }
        }
        return _keys[^1].Color;
    }

    public Gradient Copy() => new((GradientKey[])_keys.Clone());

    object IDeepCopyable.DeepCopy() => Copy();

    private static GradientKey[] Sorted(GradientKey[] keys)
    {
        // Sorting a clone leaves the caller's array in its order and keeps later edits to it out
        // of the gradient.
        var copy = (GradientKey[])keys.Clone();
        Array.Sort(copy, (a, b) => a.Time.CompareTo(b.Time));
        return copy;
    }
}
