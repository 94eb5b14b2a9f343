using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider.Offset"/>; the larger axis scale sizes it.</summary>
public sealed class CircleCollider : Collider
{
    private float _radius = 0.5f;

    [Authored]
    public float Radius
    {
        get => _radius;
        set
        {
            var r = MathF.Abs(value);
            if (_radius == r)
                return;
            _radius = r;
            Rebuild();
        }
    }

    internal override void BuildShapes(ColliderShapeBuilder builder)
    {
        var s = builder.Scale;
        builder.AddCircle(Offset * s, ScaledRadius(s));
    }

    /// <summary>The circle <see cref="BuildShapes"/> would add, in the body's frame; false when it would add none.</summary>
    internal bool TryGetShape(ColliderShapeBuilder builder, out nkast.Aether.Physics2D.Common.Vector2 centre, out float radius)
    {
        var s = builder.Scale;
        radius = ScaledRadius(s);
        centre = builder.ToBody(Offset * s);
        return ColliderShapeBuilder.KeepsCircle(radius);
    }

    private float ScaledRadius(Vector2 scale) => _radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
