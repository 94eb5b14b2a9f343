using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A bounce board: the frog or a loose object that hits it is kicked away from its surface once, at the start
/// of the contact, with <see cref="force"/> along the contact normal. Anything else bounces only as the
/// materials make it.
/// </summary>
public sealed class BounceBoard : Component
{
    public float force = 600f;

    protected override void OnCollisionEnter(Collision collision)
    {
        var layer = collision.GameObject.Layer;
        if (layer != GameLayers.Loose && layer != GameLayers.Frog)
            return;
        // The normal points from the other body towards the board: push along its opposite, away from the board.
        collision.Body?.AddForce(-collision.Normal * force);
    }
}
