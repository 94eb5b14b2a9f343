/*
 * Builds a capsule from one rectangle and two end circles, or from a single circle when no
 * straight part is left. Changing the size or direction calls Rebuild, and BuildShapes derives the
 * shapes from both and the builder's scale.
 */
using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// A capsule filling <see cref="Size"/>: round ends of half the short side, joined by a rectangle. A capsule
/// whose long side is not longer than its short side is a circle.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection _direction = CapsuleDirection.Vertical;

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

    [Authored]
    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            if (_direction == value)
                return;
            _direction = value;
            Rebuild();
        }
    }

    internal override void BuildShapes(ColliderShapeBuilder builder)
    {
        var s = builder.Scale;
        // Scaling before the radius is taken keeps the ends round under uneven scale; the absolute
        // values keep it from going negative on a mirrored axis.
        var size = _size * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var centre = Offset * s;
        var vertical = _direction == CapsuleDirection.Vertical;
        var radius = (vertical ? size.X : size.Y) * 0.5f;
        // The default 0.5 by 1 gives radius 0.25 and half-length 0.25; at scale (3, 1) the radius
        // is 0.75 and the half-length clamps to 0, leaving a circle.
        var halfStraight = MathF.Max(0f, (vertical ? size.Y : size.X) * 0.5f - radius);
        if (halfStraight <= 1e-5f)
        {
            builder.AddCircle(centre, radius);
            return;
        }
        var axis = vertical ? new Vector2(0f, halfStraight) : new Vector2(halfStraight, 0f);
        var side = vertical ? new Vector2(radius, 0f) : new Vector2(0f, radius);
        Span<Vector2> box = [centre - axis - side, centre - axis + side, centre + axis + side, centre + axis - side];
        builder.AddPolygon(box);
        builder.AddCircle(centre - axis, radius);
        builder.AddCircle(centre + axis, radius);
    }
}
