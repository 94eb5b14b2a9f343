/*
 * Interrupts running sequences with button clicks and checks that each ends once or not at all. A
 * test brings the shipped game to a chosen moment, notes the counts of births and scene loads,
 * clicks, lets frames pass and compares the counts, since a sequence that wrongly survived would
 * show up as an extra load, birth or death. Waits are counted in real frames, so they also pass
 * while a pause holds the time scale at 0.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Shipped;
using static Lashfrog.Game.Flow.GamePlay;

namespace Lashfrog.Game.Tests.Flow;

/// <summary>
/// The pause, retry and home controls pressed while a death, a birth or a finish is under way, on the shipped
/// boot scene and Level 1.
/// </summary>
public sealed class PlayRaceTests
{
    /// <summary>
    /// These are object paths in the shipped boot scene, so renaming or moving a button there
    /// breaks the tests. The two Retry buttons sit on different cards, pause and finish.
    /// </summary>
    private const string PauseButton = "Canvas/Game/Pause";
    private const string ContinueButton = "Canvas/Pause/Card/Continue";
    private const string RetryButton = "Canvas/Pause/Card/Retry";
    private const string HomeButton = "Canvas/Pause/Card/Home";
    private const string FinishRetryButton = "Canvas/Finish/Card/Retry";

    /// <summary>
    /// The caller owns the game and disposes it with a using declaration. The class comes from the
    /// Shipped namespace, not from Fixtures, which has one of the same name.
    /// </summary>
    private static ShippedGame InLevelOne()
    {
        var game = new ShippedGame();
        game.PlayLevel(1);
        return game;
    }

    /// <summary>
    /// Death only creates the sequence; StartSequence hands it to the controller, which plays it
    /// over later frames. The call therefore returns with the death still under way.
    /// </summary>
    private static void Die(ShippedGame game) => game.Game.StartSequence(game.Frog.Death());

    private static void AssertBornAtTheStartOfAFreshLevel(ShippedGame game)
    {
        Assert.Equal(Stage.Game, game.Game.stage);
        Assert.Equal(FrogState.Idle, game.Frog.state);
        Assert.NotNull(game.Game.startPoint);
        // A start point left over from the unloaded level would still be a non-null reference, so
        // only this check proves that the level is fresh.
        Assert.False(game.Game.startPoint!.IsDestroyed);
        var start = game.Game.startPoint.Transform.Position;
        // Compares x and y only, as the body is two-dimensional, and allows 1.5 units because the
        // frog is free to move once born.
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Y), game.Frog.frogBody.Position) < 1.5f,
            $"the frog is at {game.Frog.frogBody.Position}, the start point at {start}");
    }

    [Theory]
    [InlineData(RetryButton)]
    [InlineData(FinishRetryButton)]
    public void RetryLoadsOnceBirthsOnceOnTheReloadedLevelAndTheTimerWaitsForAPress(string retry)
    {
        using var game = InLevelOne();
        // Starts the timer and lets it run on after the button is released, so that the zero
        // checked after the retry can only come from a reset.
        game.Hands.Fire = true;
        game.Seconds(0.3f);
        game.Hands.Fire = false;
        game.Seconds(1f);
        Assert.True(game.Game.timerStart);
        var births = game.Frog.Births;
        var loads = game.SceneLoads;
        // Kept from before the retry, to see whether the old level is gone when the new birth
        // begins.
        var oldStart = game.Game.startPoint!;

        if (retry == RetryButton)
        {
            game.Click(PauseButton);
            game.Frame();
        }
        else
        {
            // The finish card is reached by a real finish and shows only after a wait, while the
            // pause card needs a single frame.
            SwallowTheFrog(game);
            game.Seconds(1.6f);
            Assert.Equal(["Finish"], game.ShownScreens());
        }
        game.Click(retry);
        // The birth begins on the reloaded level, never on the old one still standing.
        for (var i = 0; i < 10 && game.Frog.Births == births; i++)
        {
            // Die is also the state a frog holds while it is being born, so meeting it before the
            // birth count moves would mean a sequence began too early.
            Assert.NotEqual(FrogState.Die, game.Frog.state);
            game.Frame();
        }
        Assert.Equal(births + 1, game.Frog.Births);
        Assert.True(oldStart.IsDestroyed, "the birth began while the old level was still loaded");
        // Long enough for a second load or birth to happen if one were still pending; the counts
        // are then compared again.
        game.Seconds(3f);

        Assert.Equal(0, game.Game.deathCount);
        Assert.Equal(loads + 1, game.SceneLoads);
        Assert.Equal(births + 1, game.Frog.Births);
        AssertBornAtTheStartOfAFreshLevel(game);
        // Three seconds have passed on the new level, yet the timer stands still, because only a
        // press starts it.
        Assert.False(game.Game.timerStart);
        Assert.Equal("00.00", game.Game.gaming_TimeText!.text);

        game.Hands.Fire = true;
        game.Seconds(0.5f);
        Assert.True(game.Game.timerStart);
        // Had the timer started at the birth, the seconds waited above would put it well over 0.6.
        Assert.InRange(game.Game.timer, 0.4f, 0.6f);
    }

    [Fact]
    public void PauseDuringTheDeathWaitHoldsTheDeathUntilContinueAndThenRestartsOnce()
    {
        using var game = InLevelOne();
        var births = game.Frog.Births;
        var loads = game.SceneLoads;
        Die(game);
        // Lands inside the death's wait, before the level is reloaded.
        game.Seconds(0.3f);
        game.Click(PauseButton);
        game.Seconds(2f);

        Assert.Equal(Stage.Pause, game.Game.stage);
        Assert.Equal(["Pause"], game.ShownScreens());
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        // Two real seconds have gone by, but the death's wait stands still at scale 0, so nothing
        // is loaded or counted yet.
        Assert.Equal(loads, game.SceneLoads);
        Assert.Equal(0, game.Game.deathCount);

        game.Click(ContinueButton);
        // Leaves 3.3 s in all for the game to resume, the held death to end, the level to reload
        // and the frog to be born.
        game.Seconds(1.8f + 1.5f);
        Assert.Equal(1, game.Game.deathCount);
        Assert.Equal(loads + 1, game.SceneLoads);
        Assert.Equal(births + 1, game.Frog.Births);
        AssertBornAtTheStartOfAFreshLevel(game);
    }

    [Fact]
    public void HomeDuringTheDeathWaitStaysHomeWithTheFrogOutOfPlay()
    {
        using var game = InLevelOne();
        var births = game.Frog.Births;
        var loads = game.SceneLoads;
        Die(game);
        game.Seconds(0.3f);
        game.Click(PauseButton);
        // Lets the pause take hold before a button on its card is clicked.
        game.Frame();
        game.Click(HomeButton);
        game.Seconds(2f);

        Assert.Equal(Stage.Home, game.Game.stage);
        Assert.Equal(["Home"], game.ShownScreens());
        // Unchanged counts show that the death was dropped: had it run on, it would have reloaded
        // the level behind the home screen.
        Assert.Equal(loads, game.SceneLoads);
        Assert.Equal(births, game.Frog.Births);
        Assert.Equal(0, game.Game.deathCount);
        Assert.NotEqual(FrogState.Idle, game.Frog.state);
        Assert.False(game.Frog.spriteRenderer!.Enabled);
    }

    [Fact]
    public void RetryDuringTheDeathWaitRestartsOnceAndTheOldDeathIsDropped()
    {
        using var game = InLevelOne();
        var births = game.Frog.Births;
        var loads = game.SceneLoads;
        Die(game);
        game.Seconds(0.3f);
        game.Click(PauseButton);
        game.Frame();
        game.Click(RetryButton);
        game.Seconds(3f);

        // The single load and birth belong to the retry. A death that lived on would raise this
        // count, or load the level a second time.
        Assert.Equal(0, game.Game.deathCount);
        Assert.Equal(loads + 1, game.SceneLoads);
        Assert.Equal(births + 1, game.Frog.Births);
        AssertBornAtTheStartOfAFreshLevel(game);
    }

    [Fact]
    public void HomeDuringABirthLeavesNoLiveFrogBehindTheHomeScreen()
    {
        using var game = new ShippedGame();
        // Loads the level directly instead of through InLevelOne, to stop as soon as the stage is
        // Game, with the birth still under way.
        game.Game.LoadLevel_X(1);
        Assert.True(game.FrameUntil(() => game.Game.stage == Stage.Game, 600));
        game.Seconds(0.3f);
        // Confirms that the birth is unfinished, since a free frog would be Idle; otherwise the
        // test would no longer cover its case.
        Assert.Equal(FrogState.Die, game.Frog.state);
        game.Click(PauseButton);
        game.Frame();
        game.Click(HomeButton);
        game.Seconds(2f);

        Assert.Equal(Stage.Home, game.Game.stage);
        Assert.Equal(FrogState.Disapper, game.Frog.state);
        Assert.False(game.Frog.spriteRenderer!.Enabled);
        // A static body does not fall or get pushed, so the hidden frog stays put while the home
        // screen is up.
        Assert.Equal(RigidBodyType.Static, game.Frog.frogBody.BodyType);
    }

    [Fact]
    public void PauseDuringABirthThenContinueFinishesThatOneBirth()
    {
        using var game = new ShippedGame();
        game.Game.LoadLevel_X(1);
        Assert.True(game.FrameUntil(() => game.Game.stage == Stage.Game, 600));
        // Read once the birth has begun, so this count already includes it and must be the same at
        // the end.
        var births = game.Frog.Births;
        game.Seconds(0.3f);
        game.Click(PauseButton);
        game.Seconds(1f);
        // After a full second of pause the frog is still not Idle: the birth is held, not
        // finished.
        Assert.Equal(FrogState.Die, game.Frog.state);
        game.Click(ContinueButton);
        game.Seconds(1.8f + 1f);

        Assert.Equal(births, game.Frog.Births);
        Assert.Equal(0, game.Game.deathCount);
        AssertBornAtTheStartOfAFreshLevel(game);
    }

    /// <summary>Puts the frog at the end gate's centre, where the next physics step swallows it.</summary>
    private static void SwallowTheFrog(ShippedGame game)
    {
        var gate = game.Game.endPoint!.Transform.Position;
        game.Frog.MoveTo(gate);
        // With no speed left the frog cannot fly out of the gate before the physics step that
        // notices it.
        game.Frog.frogBody.Velocity = Vector2.Zero;
        Assert.True(game.FrameUntil(() => game.Game.stage == Stage.Finish, 30));
    }

    [Fact]
    public void PauseAfterTheGateHasTheFrogIsNotOfferedAndTheFinishCompletes()
    {
        using var game = InLevelOne();
        SwallowTheFrog(game);
        game.Seconds(0.5f);
        // The click must have no effect: a pause would show its card and leave the scale at 0.
        game.Click(PauseButton);
        game.Seconds(2f);

        Assert.Equal(Stage.Finish, game.Game.stage);
        Assert.Equal(["Finish"], game.ShownScreens());
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        Assert.Equal(FrogState.Disapper, game.Frog.state);
    }

    public enum Harm { Burn, Hurt, Death }

    /// <summary>
    /// Builds a new sequence without running it; StartSequence does that. Death is the fallback
    /// arm, so a value added to Harm plays Death until it gets an arm of its own.
    /// </summary>
    private static System.Collections.IEnumerator Start(Frog frog, Harm harm) => harm switch
    {
        Harm.Burn => frog.Burn(),
        Harm.Hurt => frog.Hurt(),
        _ => frog.Death(),
    };

    [Theory]
    [InlineData(Harm.Burn, true)]
    [InlineData(Harm.Burn, false)]
    [InlineData(Harm.Hurt, true)]
    [InlineData(Harm.Hurt, false)]
    [InlineData(Harm.Death, false)]
    public void NoHarmActsOnceTheGateHasSwallowedTheFrog(Harm harm, bool harmFirst)
    {
        using var game = InLevelOne();
        var loads = game.SceneLoads;
        if (harmFirst)
        {
            // Fire and gate report in the same physics step: the harm begins, then the gate swallows the frog.
            game.Game.StartSequence(Start(game.Frog, harm));
            // Does the gate's part by hand with no frame in between, so the harm has begun but not
            // ended when the finish arrives.
            game.Frog.Disapper();
            game.Game.Finish();
        }
        else
        {
            SwallowTheFrog(game);
            game.Game.StartSequence(Start(game.Frog, harm));
        }
        game.Seconds(3f);

        Assert.Equal(Stage.Finish, game.Game.stage);
        Assert.Equal(["Finish"], game.ShownScreens());
        Assert.Equal(0, game.Game.deathCount);
        // A harm that ran to its end would restart the level, so an unchanged load count shows
        // that it was cut short.
        Assert.Equal(loads, game.SceneLoads);
        Assert.Equal(FrogState.Disapper, game.Frog.state);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(Harm.Burn)]
    [InlineData(Harm.Hurt)]
    [InlineData(Harm.Death)]
    public void NoHarmActsBehindTheHomeScreen(Harm harm)
    {
        using var game = InLevelOne();
        var loads = game.SceneLoads;
        game.Click(PauseButton);
        game.Frame();
        game.Click(HomeButton);
        game.Frame();
        // The harm starts only after the game is home, so the sequence itself must leave a frog
        // that is out of play alone.
        game.Game.StartSequence(Start(game.Frog, harm));
        game.Seconds(2f);

        Assert.Equal(Stage.Home, game.Game.stage);
        Assert.Equal(["Home"], game.ShownScreens());
        Assert.Equal(loads, game.SceneLoads);
        Assert.Equal(FrogState.Disapper, game.Frog.state);
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
    }
}
