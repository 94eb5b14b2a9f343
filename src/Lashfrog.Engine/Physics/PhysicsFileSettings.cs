using System.Numerics;

namespace Lashfrog.Engine.Physics;

/// <summary>What content/physics.json sets; settings it leaves out stay null.</summary>
internal sealed class PhysicsFileSettings
{
    public CollisionMatrix Matrix { get; } = new();

    public bool? QueriesHitTriggers { get; set; }

    public bool? QueriesStartInColliders { get; set; }

    public Vector2? Gravity { get; set; }
}
