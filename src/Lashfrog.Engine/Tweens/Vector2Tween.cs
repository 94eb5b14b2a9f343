/*
 * Lets the base Tween animate a two-component value by packing it into a Vector4 in Read and
 * unpacking it in Write.
 */
using System.Numerics;

namespace Lashfrog.Engine.Tweens;

/// <summary>A tween of a Vector2, kept in the x and y channels.</summary>
internal sealed class Vector2Tween : Tween
{
    private readonly Func<Vector2> _getter;
    private readonly Action<Vector2> _setter;

    public Vector2Tween(TweenRunner runner, Func<Vector2> getter, Action<Vector2> setter, float duration, Vector2 end)
        : base(runner, duration, new Vector4(end, 0f, 0f))
    {
        _getter = getter;
        _setter = setter;
    }

    public Vector2Tween(TweenRunner runner, Func<Vector2> getter, Action<Vector2> setter, float duration, Vector4[] path, bool smooth)
        : base(runner, duration, path, smooth)
    {
        _getter = getter;
        _setter = setter;
    }

    /// <summary>
    /// Path offsets must keep z and w at 0: both read back as 0 here, so Near would take anything
    /// else for another writer's change.
    /// </summary>
    internal override Vector4 Read() => new(_getter(), 0f, 0f);

    internal override void Write(Vector4 value) => _setter(new Vector2(value.X, value.Y));
}
