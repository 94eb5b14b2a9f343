using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Physics;

/// <summary>An open line through <see cref="Points"/>: it has no inside, so it blocks but never contains.</summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] _points = [new(-0.5f, 0f), new(0.5f, 0f)];

    /// <summary>The line's points in order; assign a new array to change the shape.</summary>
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
        if (_points.Length < 2)
            return;
        Span<Vector2> scaled = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++)
            scaled[i] = (_points[i] + Offset) * builder.Scale;
        builder.AddChain(scaled);
    }
}
