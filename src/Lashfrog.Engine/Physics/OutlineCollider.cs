using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Physics;

/// <summary>A collider made of a list of <see cref="Points"/>, moved by <see cref="Collider.Offset"/>.</summary>
public abstract class OutlineCollider : Collider
{
    private Vector2[] _points;

    protected OutlineCollider(Vector2[] points) => _points = points;

    /// <summary>The points in order; assign a new array to change the shape.</summary>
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

    /// <summary>The fewest points that make a shape; fewer make none.</summary>
    private protected abstract int MinimumPoints { get; }

    internal override void BuildShapes(ColliderShapeBuilder builder)
    {
        if (_points.Length < MinimumPoints)
            return;
        Span<Vector2> scaled = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++)
            scaled[i] = (_points[i] + Offset) * builder.Scale;
        AddOutline(builder, scaled);
    }

    /// <summary>Adds the shape through the points, already offset and scaled.</summary>
    private protected abstract void AddOutline(ColliderShapeBuilder builder, ReadOnlySpan<Vector2> scaledPoints);
}
