using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A mud pool sized by <see cref="size"/>: bodies float in its upper layer (a buoyancy zone whose surface is
/// the pool's top edge), and a dynamic body that sinks into the inner box, <see cref="thickness"/> smaller, is
/// held still there by its <see cref="Mud_InsideBox"/>.
/// </summary>
public sealed class Mud : Component
{
    public Vector2 size = new(6f, 2f);
    public BoxCollider? mainCollider;
    public BoxCollider? insideCollider;
    public BuoyancyEffector? buoyancyEffector;
    public SpriteRenderer? renderer;
    public float thickness = 0.5f;

    protected override void OnStart()
    {
        mainCollider ??= GetComponent<BoxCollider>();
        buoyancyEffector ??= GetComponent<BuoyancyEffector>();
        renderer ??= GetComponent<SpriteRenderer>();
        insideCollider ??= GetComponentInChildren<Mud_InsideBox>()?.GetComponent<BoxCollider>();
        if (mainCollider is not null)
            mainCollider.Size = size;
        if (buoyancyEffector is not null)
            buoyancyEffector.SurfaceLevel = size.Y * 0.5f;
        if (renderer is not null)
            renderer.size = size;
        if (insideCollider is not null)
            insideCollider.Size = InnerSize(size, thickness);
    }

    /// <summary>The inner box: the pool less <paramref name="thickness"/> in width and in height.</summary>
    public static Vector2 InnerSize(Vector2 size, float thickness) =>
        new(MathF.Max(0f, size.X - thickness), MathF.Max(0f, size.Y - thickness));
}
