using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>A bush the frog can hide in: on the inside layer (15) while the frog is in its zone, the outside one (14) after.</summary>
public sealed class Bush : Component
{
    /// <summary>True while the frog is inside, as the bush's layer says.</summary>
    public bool HasFrogInside => GameObject.Layer == GameLayers.BushInside;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Frog))
            GameObject.Layer = GameLayers.BushInside;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(GameTags.Frog))
            GameObject.Layer = GameLayers.BushOutside;
    }
}
