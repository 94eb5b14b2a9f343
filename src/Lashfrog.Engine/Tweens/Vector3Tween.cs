/*
 * Supplies access to a three-component value through its getter and setter, while timing, easing
 * and path offsets run in the base Tween on a Vector4.
 */
using System.Numerics;

namespace Lashfrog.Engine.Tweens;

/// <summary>A tween of a Vector3, kept in the x, y and z channels.</summary>
internal sealed class Vector3Tween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;

    public Vector3Tween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 end)
        : base(runner, duration, new Vector4(end, 0f))
    {
        _getter = getter;
        _setter = setter;
    }

    /// <summary>
    /// Path entries are offsets, not positions: from a start of (1, 2, 3), an entry (0, 5, 0, 0)
    /// leads to (1, 7, 3).
    /// </summary>
    public Vector3Tween(TweenRunner runner, Func<Vector3> getter, Action<Vector3> setter, float duration, Vector4[] path, bool smooth)
        : base(runner, duration, path, smooth)
    {
        _getter = getter;
        _setter = setter;
    }

    internal override Vector4 Read() => new(_getter(), 0f);

    internal override void Write(Vector4 value) => _setter(new Vector3(value.X, value.Y, value.Z));
}
