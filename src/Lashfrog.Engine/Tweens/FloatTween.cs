/*
 * Adapts a float getter and setter to the Vector4 values of the base tween, towards either one end
 * value or a path of points.
 */
using System.Numerics;

namespace Lashfrog.Engine.Tweens;

/// <summary>A tween of a float, kept in the x channel.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float> _getter;
    private readonly Action<float> _setter;

    public FloatTween(TweenRunner runner, Func<float> getter, Action<float> setter, float duration, float end)
        : base(runner, duration, new Vector4(end, 0f, 0f, 0f))
    {
        _getter = getter;
        _setter = setter;
    }

    /// <summary>
    /// The path is handed to the base as given; only the x of its values reaches the setter.
    /// </summary>
    public FloatTween(TweenRunner runner, Func<float> getter, Action<float> setter, float duration, Vector4[] path, bool smooth)
        : base(runner, duration, path, smooth)
    {
        _getter = getter;
        _setter = setter;
    }

    internal override Vector4 Read() => new(_getter(), 0f, 0f, 0f);

    internal override void Write(Vector4 value) => _setter(value.X);
}
