using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A spike (or a row of them, as on a pit's floor): the frog touching its solid collider is hurt. The frog's
/// own hurt sequence ignores a second hurt while one runs.
/// </summary>
public sealed class Spine : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (!other.CompareTag(GameTags.Frog))
            return;
        if (other.GetComponent<Frog>() is { } frog)
            StartSequence(frog.Hurt());
    }
}
