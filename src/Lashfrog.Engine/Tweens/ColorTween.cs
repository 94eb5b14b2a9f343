using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Tweens;

/// <summary>A tween of a colour, its red, green, blue and alpha in the four channels.</summary>
internal sealed class ColorTween : Tween
{
    private readonly Func<Color4> _getter;
    private readonly Action<Color4> _setter;

    public ColorTween(TweenRunner runner, Func<Color4> getter, Action<Color4> setter, float duration, Color4 end)
        : base(runner, duration, end.ToVector4())
    {
        _getter = getter;
        _setter = setter;
    }

    internal override Vector4 Read() => _getter().ToVector4();

    internal override void Write(Vector4 value) => _setter(new Color4(value.X, value.Y, value.Z, value.W));
}
