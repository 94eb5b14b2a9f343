using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// A creature that hurts the frog it touches, by its solid body or its trigger: the boss's big form, a stinging
/// fly, a spiny walker. The frog's own hurt sequence guards against a second bite.
/// </summary>
public sealed class Bite : Component
{
    protected override void OnCollisionEnter(Collision collision) => Hit(collision.GameObject);

    protected override void OnCollisionStay(Collision collision) => Hit(collision.GameObject);

    protected override void OnTriggerEnter(Collider other) => Hit(other.GameObject);

    private void Hit(GameObject other)
    {
        if (other.CompareTag(GameTags.Frog) && other.GetComponent<Frog>() is { } frog && !frog.isHurt)
            StartSequence(frog.Hurt());
    }
}
