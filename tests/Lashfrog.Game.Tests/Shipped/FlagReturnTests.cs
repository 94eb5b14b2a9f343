/*
 * Checks the ways back to a lit flag on Level 1: the pause screen's button and a short press of R,
 * against a long press that reloads the level. Most tests begin with `LightFirstFlag`, which
 * leaves the run timer going and the first flag lit, then act through `Hands` and step frames.
 * `AssertBornAt` holds the shared proof of a return without a reload: same flag object, same start
 * time, a timer that has moved on. Others cover how high above a flag the frog can light it, R
 * during a death, and the hint that names the key or button.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Level.Goals;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>
/// Back to the last lit flag without a reload, from the pause screen's button or from R, with the run timer going
/// on; R held for 0.6 s restarts the level instead. Played on the shipped Level 1.
/// </summary>
public sealed class FlagReturnTests
{
    /// <summary>
    /// The path starts at a root object, the form `ShippedGame.Object` looks up; the same text is
    /// given to `Hands.Press` to click the button.
    /// </summary>
    private const string BackToFlagButton = "Canvas/Pause/Card/BackToFlag";

    /// <summary>Level 1 in play with its timer running and its first flag lit; returns the flag.</summary>
    private static CheckPoint LightFirstFlag(ShippedGame game)
    {
        game.PlayLevel(1);
        var frog = game.Frog;
        // A tap towards the first overhang starts the run timer.
        game.Hands.PointerWorld = new Vector2(frog.Transform.Position.X + 6f, frog.Transform.Position.Y + 6f);
        game.Hands.Fire = true;
        game.Frame();
        game.Hands.Fire = false;
        game.Frame(30);
        Assert.True(game.Game.timerStart);
        // The flag is the first child of the check points object and is lit by a direct call, so
        // the frog need not travel to it.
        var flag = game.Runtime.Find(GameNames.CheckPoints)!.Transform.GetChild(0).GameObject.GetComponent<CheckPoint>()!;
        flag.Active();
        game.Frame();
        return flag;
    }

    [Theory]
    [InlineData(2.5f, true)]  // the frog's body over the flag's own pole
    [InlineData(7f, true)]    // flung high over it
    [InlineData(11f, false)]  // far above, on another way
    public void AFrogFlyingOverAFlagLightsItUpToAboutNineUnitsAbove(float height, bool lights)
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        var flag = game.Runtime.Find(GameNames.CheckPoints)!.Transform.GetChild(0).GameObject.GetComponent<CheckPoint>()!;
        var at = flag.Transform.Position;
        var body = game.Frog.frogBody;
        // Without gravity the frog keeps its height while it crosses. It starts 4 units left of
        // the flag and, at 24 units a second for 30 frames (half a second), covers 12 units,
        // ending about 8 to the right if nothing stops it.
        body.GravityScale = 0f;
        body.Position = new Vector2(at.X - 4f, at.Y + height);
        body.Velocity = new Vector2(24f, 0f);
        game.Frame(30);
        Assert.Equal(lights, flag.active);
    }

    [Fact]
    public void ThePauseScreenOffersTheFlagOnlyOnceOneIsLit()
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        game.Game.Pause();
        game.Frame(2);
        Assert.False(game.Object(BackToFlagButton).ActiveInHierarchy, "back to the flag is offered with no flag lit");
        game.Game.Continue();
        // Play has to be running again before the flag is lit and the second pause is made, so
        // that the two pauses differ only in the lit flag.
        game.FrameUntil(() => game.Game.stage == GamePlay.Stage.Game, 3 * 60);

        game.Runtime.Find(GameNames.CheckPoints)!.Transform.GetChild(0).GameObject.GetComponent<CheckPoint>()!.Active();
        game.Frame();
        game.Game.Pause();
        game.Frame(2);
        Assert.True(game.Object(BackToFlagButton).ActiveInHierarchy, "no back to the flag on the pause screen with a flag lit");
    }

    [Fact]
    public void ThePauseButtonBringsTheFrogBackToTheFlagWithTheTimerGoingOn()
    {
        using var game = new ShippedGame();
        var flag = LightFirstFlag(game);
        // The two values catch different failures: a restarted run changes `startTime`, while a
        // stopped timer leaves `timer` where it was.
        var startTime = game.Game.startTime;
        var timerBefore = game.Game.timer;
        game.Game.Pause();
        game.Frame(3);

        // `Hands` clears `Press` once it has filled a frame, so this is a single click, and the
        // game must be back in play after that same frame.
        game.Hands.Press = BackToFlagButton;
        game.Frame();
        Assert.Equal(GamePlay.Stage.Game, game.Game.stage);
        AssertBornAt(game, flag, startTime, timerBefore);
    }

    [Fact]
    public void RAtTheLitFlagBringsTheFrogBackWithTheTimerGoingOn()
    {
        using var game = new ShippedGame();
        var flag = LightFirstFlag(game);
        var startTime = game.Game.startTime;
        var timerBefore = game.Game.timer;
        // The frog is somewhere else, flying.
        game.Frog.frogBody.Position = new Vector2(30f, 6f);

        // Eight frames are about 0.13 s, well short of the 0.6 s hold; the frame after the key is
        // removed lets the game see the release.
        game.Hands.Keys.Add(Key.R);
        game.Frame(8);
        game.Hands.Keys.Remove(Key.R);
        game.Frame();
        AssertBornAt(game, flag, startTime, timerBefore);
    }

    [Fact]
    public void RHeldForMoreThanAHalfSecondRestartsTheLevel()
    {
        using var game = new ShippedGame();
        var flag = LightFirstFlag(game);
        // Kept to compare by reference: a reloaded level has a new check points object under the
        // same name.
        var scene = game.Runtime.Find(GameNames.CheckPoints);
        var startTime = game.Game.startTime;

        game.Hands.Keys.Add(Key.R);
        // Forty frames are about 0.67 s, just past the 0.6 s (36 frames) that turns the press into
        // a restart.
        game.Frame(40);
        game.Hands.Keys.Remove(Key.R);
        game.Frame(3);

        Assert.True(flag.GameObject.IsDestroyed, "the level was not reloaded");
        Assert.NotSame(scene, game.Runtime.Find(GameNames.CheckPoints));
        Assert.False(game.Game.FlagLit);
        Assert.True(game.Game.startTime > startTime, "the run was not started again");
        Assert.True(game.FrameUntil(() => game.Frog.state == FrogState.Idle, 3 * 60));
        AssertNear(game.Game.startPoint!.Transform.Position, game.Frog.Transform.Position, 1f);
    }

    [Fact]
    public void RIsIgnoredWhileTheFrogDies()
    {
        using var game = new ShippedGame();
        LightFirstFlag(game);
        // Far below the level, where the frog starts to die within a second; R is pressed only
        // once `IsDying` holds.
        game.Frog.frogBody.Position = new Vector2(7f, -60f);
        Assert.True(game.FrameUntil(() => game.Frog.IsDying, 60));

        game.Hands.Keys.Add(Key.R);
        game.Frame(4);
        game.Hands.Keys.Remove(Key.R);
        game.Frame();
        // The death must still be counted and the flag gone afterwards. Had R been obeyed, the
        // frog would be back at a flag that is still lit.
        Assert.True(game.FrameUntil(() => game.Game.deathCount == 1, 2 * 60), "the death did not run its course");
        game.Frame(2);
        Assert.False(game.Game.FlagLit, "a death restarts from the start point");
    }

    [Fact]
    public void AFlagLightingShowsTheWayBackForAMoment()
    {
        using var game = new ShippedGame();
        LightFirstFlag(game);
        var hint = game.Object("Canvas/Game/FlagHint");
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal("R: back to the flag", hint.GetComponent<UiText>()!.Text);
        // The hint's time in seconds is turned into frames at 60 a second, with 5 to spare, so the
        // test follows a change of `flagHintSeconds`.
        game.Frame((int)(game.Game.flagHintSeconds * 60) + 5);
        Assert.False(hint.ActiveInHierarchy, "the hint stays for good");
    }

    [Fact]
    public void TheHintNamesYWithAGamepad()
    {
        using var game = new ShippedGame();
        // `Use` reports the gamepad for one frame and later frames report no device, so the game
        // must remember it through the level load for the hint to name Y.
        game.Hands.Use(InputDevice.Gamepad);
        LightFirstFlag(game);
        Assert.Equal("Y: back to the flag", game.Object("Canvas/Game/FlagHint").GetComponent<UiText>()!.Text);
    }

    /// <summary>
    /// The caller reads `startTime` and `timerBefore` before the return. The start time must match
    /// exactly and the timer must be greater, which together show one unbroken run.
    /// </summary>
    private static void AssertBornAt(ShippedGame game, CheckPoint flag, float startTime, float timerBefore)
    {
        Assert.True(game.FrameUntil(() => game.Frog.state == FrogState.Idle, 3 * 60), $"the frog was not reborn: {game.Frog.state}");
        Assert.False(flag.GameObject.IsDestroyed, $"the level was reloaded ({game.Game.deathCount} deaths)");
        Assert.True(flag.active);
        AssertNear(flag.Transform.Position, game.Frog.Transform.Position, 1f);
        Assert.True(game.Game.timerStart, "the run timer stopped");
        Assert.Equal(startTime, game.Game.startTime);
        Assert.True(game.Game.timer > timerBefore, $"the timer went from {timerBefore} to {game.Game.timer}");
    }

    /// <summary>
    /// Compares X and Y alone, so a difference in depth between the frog and the flag or start
    /// point does not count.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y)) < within,
            $"expected near {expected}, was {actual}");
}
