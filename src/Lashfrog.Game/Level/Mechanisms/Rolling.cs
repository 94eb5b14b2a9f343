using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A rolling boulder: while it touches the frog and rolls towards it, a body that does not give way (kinematic or
/// static) within <see cref="rayLength"/> ahead of the contact crushes the frog.
/// </summary>
public sealed class Rolling : Component
{
    public LayerMask layerMask = LayerMask.Of(GameLayers.Default);
    public float rayLength = 2f;
    [NotAuthored, Needs] public Frog? frog;
    [NotAuthored] public RigidBody? rigidbody;
    // Room for what a short ray meets, so the first roll into the frog grows nothing.
    [NotAuthored] public List<RayHit> raycastHits = new(16);
    [NotAuthored] public List<Collider> collider2Ds = new();

    protected override void OnStart()
    {
        // Global and lasting: later ray casts that start inside a collider no longer report it.
        Physics.QueriesStartInColliders = false;
        collider2Ds.Clear();
        rigidbody = GetComponent<RigidBody>();
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (frog is null || rigidbody is null || collision.GameObject != frog.GameObject)
            return;
        var p = collision.Point;
        var v = rigidbody.Velocity;
        Physics.RayCastAll(p, v, rayLength, layerMask, raycastHits);
        var towardsFrog = VectorMath.SafeNormalize(frog.Transform.Position.ToVector2() - p);
        var along = VectorMath.SafeNormalize(v);
        foreach (var hit in raycastHits)
        {
            if (hit.GameObject == GameObject || hit.Body?.BodyType == RigidBodyType.Dynamic)
                continue;
            if (Vector2.Dot(along, towardsFrog) > 0f)
            {
                StartSequence(frog.Hurt());
                return;
            }
        }
    }
}
