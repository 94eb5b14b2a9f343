using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>What a switch, a door or a block does to a frog whose tongue holds it when it gives way.</summary>
public static class FrogRelease
{
    /// <summary>
    /// If the frog's tongue is stuck to <paramref name="obj"/>, the frog lets go; a frog pulling itself in stops
    /// dead first, one merely hanging keeps its speed.
    /// </summary>
    public static void For(Frog? frog, GameObject obj)
    {
        if (frog is null || frog.holdObj != obj)
            return;
        if (frog.state == FrogState.Pull)
            frog.frogBody.Velocity = Vector2.Zero;
        frog.Idle();
    }
}
