/*
 * Finishes levels with their solution scripts and checks what is left in the preference store. One
 * test carries a single store through three levels, each in a new game; the other compares the
 * stored time of an uninterrupted run with that of a run paused in mid-flight. HeldScript makes
 * the second possible: it stops the script while the pause menu is in use and resumes it where it
 * stopped.
 */
using Lashfrog.Engine.Input;
using Lashfrog.Game.Tests.Shipped;
using static Lashfrog.Game.Flow.GamePlay;

namespace Lashfrog.Game.Tests.Levels;

/// <summary>What the shipped levels, finished by their solutions, leave in the preference store.</summary>
public sealed class RecordedRunTests
{
    private const int FinishWithinFrames = Shipped.ShippedGame.SolutionFrameLimit;

    /// <summary>A level's solution, held back for the frames a test pauses the game.</summary>
    private sealed class HeldScript(InputScript script) : IInputSource
    {
        private readonly ScriptedInput _script = new(script);

        public bool Held { get; set; }

        public long Played { get; private set; }

        /// <summary>
        /// The runtime's frame number is ignored in favour of a count of its own, which stands
        /// still while held. If it is held after 320 frames, the next one played is 321, however
        /// many frames the pause took. Passing the runtime's number through would skip that part of
        /// the solution.
        /// </summary>
        public void Fill(long frame, InputFrame into)
        {
            if (!Held)
                _script.Fill(++Played, into);
        }
    }

    private static void FinishWithItsSolution(ShippedGame game, int level)
    {
        game.Game.LoadLevel_X(level);
        Assert.True(game.FrameUntil(() => game.Game.stage == Stage.Finish, FinishWithinFrames));
        Assert.True(game.FrameUntil(() => game.Game.finishUI is { ActiveInHierarchy: true }, 3 * 60));
        Assert.Equal(0, game.Game.deathCount);
    }

    [Fact]
    public void AFreshStorePlayedThroughLevelsOneToThreeLogsNoError()
    {
        var data = Path.Combine(Path.GetTempPath(), "lashfrog-clean-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Each level gets a new game on the same folder, so levels 2 and 3 start from what the
            // earlier games saved.
            for (var level = 1; level <= 3; level++)
            {
                using var game = new ShippedGame(data, new ScriptedInput(ShippedGame.Solution(level)));
                FinishWithItsSolution(game, level);
                // The key is looked up for the controller's unlockedLevel, not for the level just
                // played.
                Assert.True(game.Runtime.Preferences.HasKey("LevelStar" + game.Game.unlockedLevel));
                Assert.Empty(game.Runtime.Log.Errors);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void APausedRunStoresItsRealTimeWithoutThePause()
    {
        float unpaused;
        using (var game = new ShippedGame(input: new ScriptedInput(ShippedGame.Solution(1))))
        {
            FinishWithItsSolution(game, 1);
            unpaused = game.Runtime.Preferences.GetFloat("LevelTime1");
        }

        var held = new HeldScript(ShippedGame.Solution(1));
        using var paused = new ShippedGame(input: held);
        paused.Game.LoadLevel_X(1);
        // The solution's first swing is let go at its frame 288; the frog is in flight until frame 378.
        Assert.True(paused.FrameUntil(() => held.Played >= 320, 400));
        Assert.True(paused.Game.timerStart);
        var before = paused.Game.timer;
        Assert.True(before > 0.5f, $"the run has timed only {before} s");
        // Hold the script before clicking, so that no scripted input is used up by the menu or the
        // countdown.
        held.Held = true;
        paused.Click("Canvas/Game/Pause");
        paused.Seconds(2f);
        paused.Click("Canvas/Pause/Card/Continue");
        // The game stage does not return at once after Continue. The script stays held until the
        // timer and its text have been compared, so the swing cannot go on before that.
        Assert.True(paused.FrameUntil(() => paused.Game.stage == Stage.Game, 200));
        // The countdown played; the run goes on with the time it had.
        Assert.Equal(before, paused.Game.timer, 0.001f);
        Assert.Equal(TimeText(before), paused.Game.gaming_TimeText!.text);
        Assert.True(paused.Game.timerStart);
        held.Held = false;
        Assert.True(paused.FrameUntil(() => paused.Game.stage == Stage.Finish, FinishWithinFrames));
        paused.Seconds(2f);

        var stored = paused.Runtime.Preferences.GetFloat("LevelTime1");
        // The pause alone lasted two seconds, so a tolerance of 0.02 s would expose even a small
        // part of it in the record.
        Assert.Equal(unpaused, stored, 0.02f);
    }

    private static string TimeText(float t) => Lashfrog.Game.Menus.TimeText.Format(t);
}
