/*
 * Holds a box's size and turns it into one four-cornered polygon. Setting a different size calls
 * Rebuild; BuildShapes scales the corners after adding the offset, so the offset scales too.
 */
using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider.Offset"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 _size = Vector2.One;

    [Authored]
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value)
                return;
            _size = new Vector2(MathF.Abs(value.X), MathF.Abs(value.Y));
            Rebuild();
        }
    }

    internal override void BuildShapes(ColliderShapeBuilder builder)
    {
        var s = builder.Scale;
        var c = Offset;
        // Size (2, 1) at offset (1, 0) under scale (2, 2) gives corners from (0, -1) to (4, 1).
        var h = _size * 0.5f;
        Span<Vector2> corners =
        [
            new Vector2(c.X - h.X, c.Y - h.Y) * s,
            new Vector2(c.X + h.X, c.Y - h.Y) * s,
            new Vector2(c.X + h.X, c.Y + h.Y) * s,
            new Vector2(c.X - h.X, c.Y + h.Y) * s,
        ];
        builder.AddPolygon(corners);
    }
}
