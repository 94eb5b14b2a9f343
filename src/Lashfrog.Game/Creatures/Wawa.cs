using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// A small walker that paces its platform. Every physics step it looks ahead and down ahead; it turns at a wall
/// and at the end of the ground, and its body moves along its right axis at its speed, so it neither falls nor
/// drifts. It faces the sign of its x scale and walks where it faces, after any number of turns.
/// </summary>
public sealed class Wawa : Component
{
    public LayerMask layerMask = LayerMask.Of(GameLayers.Default, GameLayers.Slippery);
    public float defaultSpeed = 2f;
    [NotAuthored] public float speed;
    public float ray_Front_Extent = 0.6f;
    public float ray_Down_Extent = 0.8f;
    public ParticleEffect? effect_Move;
    [NotAuthored] public float scale_x;
    [NotAuthored] public float dir_Front = 1f;
    [NotAuthored] public RigidBody? rigidbody;
    [NotAuthored] public RayHit hitInfo_Front;
    [NotAuthored] public RayHit hitInfo_FrontDown;

    /// <summary>How many times it has turned, for its looks.</summary>
    [NotAuthored] public int turns;

    protected override void OnStart()
    {
        scale_x = Transform.LocalScale.X;
        dir_Front = Transform.LocalScale.X > 0f ? 1f : -1f;
        // Rays from now on ignore a collider holding their start, so the walker's own body is not seen (a global switch).
        Physics.QueriesStartInColliders = false;
        rigidbody = GetComponent<RigidBody>();
        Move();
    }

    /// <summary>
    /// Walks on, towards where it faces now: the sign of its present x scale. (Taking the sign recorded at start
    /// would send a walker that has turned an odd number of times backwards.)
    /// </summary>
    public void Move()
    {
        dir_Front = Transform.LocalScale.X > 0f ? 1f : -1f;
        effect_Move?.Play();
        speed = defaultSpeed;
    }

    public void Stop()
    {
        effect_Move?.Stop();
        speed = 0f;
    }

    public void Die() => Log.Info(GameObject.Name + "死了");

    protected override void OnPhysicsStep()
    {
        var p = Transform.Position.ToVector2();
        var r = Transform.Right;
        var u = Transform.Up;
        hitInfo_Front = Physics.RayCast(p, r * dir_Front, ray_Front_Extent, layerMask);
        hitInfo_FrontDown = Physics.RayCast(p + r * (ray_Front_Extent * dir_Front), -u, ray_Down_Extent, layerMask);
        if (speed != 0f)
        {
            if (hitInfo_Front.HasHit)
                TurnAround();
            if (!hitInfo_FrontDown.HasHit)
                TurnAround();
        }
        if (rigidbody is not null)
            rigidbody.Velocity = r * (dir_Front * speed);
    }

    private void TurnAround()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = -s.X };
        dir_Front = -dir_Front;
        turns++;
        if (rigidbody is not null)
            rigidbody.Velocity = Transform.Right * (dir_Front * speed);
    }
}
