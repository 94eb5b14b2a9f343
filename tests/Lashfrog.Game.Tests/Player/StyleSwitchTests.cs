using System.Numerics;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Shipped;
using static Lashfrog.Game.Flow.GamePlay;

namespace Lashfrog.Game.Tests.Player;

/// <summary>A control style chosen in the settings between two runs, on the shipped game.</summary>
public sealed class StyleSwitchTests
{
    /// <summary>A rock above Level 1's start that the tongue sticks to (the solution's first target).</summary>
    private static readonly Vector2 FirstRock = new(6.5f, 6.6f);

    private static void Shoot(ShippedGame game, Vector2 at, int heldFrames)
    {
        game.Hands.PointerWorld = at;
        game.Hands.Fire = true;
        game.Frame(heldFrames);
        game.Hands.Fire = false;
    }

    [Fact]
    public void AfterSwitchingToClassicalTheFirstShotFindsNoAimHitLeftFromTheLastRun()
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        Assert.Equal(FrogControlStyle.NewClassical, game.Frog.controlStyle);
        // A NewClassical shot that sticks, then let go: the aim ray's hit stays behind.
        Shoot(game, FirstRock, 30);
        game.Frame();
        Assert.Equal(FrogState.Hold, game.Frog.state);
        game.Hands.Fire = true;
        game.Frame(2);
        game.Hands.Fire = false;
        game.Frame(2);

        game.Click("Canvas/Game/Pause");
        game.Frame();
        game.Click("Canvas/Pause/Card/Home");
        game.Frame(2);
        game.Click("Canvas/Home/TapToGo");
        game.Seconds(1.5f);
        game.Click("Canvas/Main/SettingsButton");
        game.Frame(2);
        game.Click("Canvas/Main/Settings/Card/Controls/Choices/Classical");
        game.Frame();
        game.Click("Canvas/Main/Settings/Card/Close");
        game.Frame();
        game.Click("Canvas/Main/Board/Pages/Area_1/Levels/1/Button");
        Assert.True(game.FrameUntil(() => game.Game.stage == Stage.Game && game.Frog.state == FrogState.Idle, 600));
        game.Frame();
        Assert.Equal(FrogControlStyle.Classical, game.Frog.controlStyle);

        Shoot(game, FirstRock, 10);
        var states = new List<FrogState>();
        for (var i = 0; i < 5; i++)
        {
            game.Frame();
            states.Add(game.Frog.state);
        }
        Assert.Equal(FrogState.Shoot, states[0]);
        Assert.DoesNotContain(FrogState.Hold, states);
        Assert.Empty(game.Runtime.Log.Errors);
    }
}
