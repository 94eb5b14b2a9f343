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
        builder.AddCircle(Offset * s, _radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }
}
