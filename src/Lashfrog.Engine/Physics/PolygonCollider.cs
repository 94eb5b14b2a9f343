using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Physics;

/// <summary>A closed outline of <see cref="Points"/> (any winding, concave allowed), moved by <see cref="Collider.Offset"/>.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline's corners; assign a new array to change the shape.</summary>
    [Authored]
    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value is null ? [] : (Vector2[])value.Clone();
            Rebuild();
        }
    }

    internal override void BuildShapes(ColliderShapeBuilder builder)
    {
        if (_points.Length < 3)
            return;
        Span<Vector2> scaled = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++)
            scaled[i] = (_points[i] + Offset) * builder.Scale;
        builder.AddPolygon(scaled);
    }
}
