using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>Spikes on a solid collider: the frog that touches them is hurt.</summary>
public sealed class Spine : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.CompareTag(GameTags.Frog) && collision.GameObject.GetComponent<Frog>() is { } frog)
            StartSequence(frog.Hurt());
    }
}
