using System.Numerics;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>The shipped frog's charge: a tap reaches the nearest holds, a full charge still reaches much farther.</summary>
public sealed class ChargeTuningTests
{
    [Fact]
    public void ATapAtTheStartOfLevel1GrabsTheOverhang()
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        game.Frame(30);
        var frog = game.Frog;
        // The first overhang's underside, about 9.5 units up and ahead of the start.
        game.Hands.PointerWorld = new Vector2(6.5f, 6.6f);
        game.Hands.Fire = true;
        game.Frame();
        game.Hands.Fire = false;
        game.Frame(3);
        Assert.Equal(FrogState.Hold, frog.state);
    }

    [Fact]
    public void LongerChargesReachFarther()
    {
        using var game = new ShippedGame();
        var frog = game.Frog;
        var tap = frog.minForce * frog.aimRange;
        var full = frog.maxForce * frog.aimRange;
        Assert.InRange(tap, 9.6f, 11f);
        Assert.True(full >= 18f, $"a full charge reaches only {full}");
        // Full reach within half a second of holding.
        Assert.True((frog.maxForce - frog.minForce) / frog.chargeForce <= 0.5f);
    }
}
