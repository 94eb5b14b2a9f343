/*
 * Measures how the assist speed changes the game clock and where finished runs store their times.
 * The tests drive a rig with the full menus through its settings and controller, then read the
 * clock, the preferences and the texts on the finish card and level select.
 * GameSecondsPerRealSecond turns a speed into a number, and FinishRun plays a run of known real
 * length, which needs a level loaded by PlayLevel first.
 */
using Lashfrog.Game.Flow;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Flow;

/// <summary>
/// The assist speed multiplies the game's time scale (bullet time and the pause included), and assisted runs keep
/// their best times apart from the others, marked.
/// </summary>
public sealed class AssistSpeedTests
{
    private static GameRig Started() => GameRig.Started(RigSetup.Menus);

    private static void FinishRun(GameRig rig, float realSeconds)
    {
        // One frame of the action button starts the run timer. That frame is already part of the
        // run, so it is taken off the wait below.
        rig.Input.Fire = true;
        rig.Frame();
        rig.Input.Fire = false;
        rig.Seconds(realSeconds - GameRig.Dt);
        rig.Game.Finish();
        // Gives the finish time to store the result and fill in the card before a test reads them.
        rig.Seconds(1.6f);
    }

    /// <summary>Game seconds that pass in one real second (after a frame in which a change takes hold).</summary>
    private static double GameSecondsPerRealSecond(GameRig rig)
    {
        // Without this frame the measurement could include one still running at the old speed.
        rig.Frame();
        var before = rig.Runtime.Time.TimeSeconds;
        rig.Frame(60);
        return rig.Runtime.Time.TimeSeconds - before;
    }

    [Theory]
    [InlineData(100, 1.0)]
    [InlineData(90, 0.9)]
    [InlineData(80, 0.8)]
    [InlineData(70, 0.7)]
    [InlineData(60, 0.6)]
    public void TheSpeedScalesGameTimeAndBulletTimeAndThePauseStopsIt(int percent, double factor)
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Settings.Set_AssistSpeed(percent);
        Assert.Equal(factor, GameSecondsPerRealSecond(rig), 4);

        // The two factors multiply: at 80 percent, a scale of 0.25 leaves 0.2 game seconds in a
        // real second.
        rig.Game.BulletTime(0.25f);
        Assert.Equal(0.25 * factor, GameSecondsPerRealSecond(rig), 4);
        // Bullet time keeps its steps per real second at any speed.
        var steps = rig.Runtime.Time.FixedStepCount;
        rig.Frame(60);
        // At 60 percent a real second holds only 0.6 * 0.25 = 0.15 game seconds, still cut into
        // about 50 steps of some 0.003 s. One step either way allows for time carried over in the
        // accumulator.
        Assert.InRange(rig.Runtime.Time.FixedStepCount - steps, 49, 51);

        rig.Game.Pause();
        Assert.Equal(0.0, GameSecondsPerRealSecond(rig), 6);
        // Ending bullet time also lifts the pause's zero scale, so the clock runs at the assist
        // factor again without Continue.
        rig.Game.EndBulletTime();
        Assert.Equal(factor, GameSecondsPerRealSecond(rig), 4);

        // Out of play (the finish card, the menus) the game runs at full speed.
        rig.Game.Finish();
        Assert.Equal(1.0, GameSecondsPerRealSecond(rig), 4);
        rig.Game.BackToHome();
        Assert.Equal(1.0, GameSecondsPerRealSecond(rig), 4);
    }

    [Theory]
    [InlineData(85)]
    [InlineData(0)]
    [InlineData(150)]
    public void ASpeedThatIsNoChoiceIsRefusedAndAStoredOneReadsAsFull(int percent)
    {
        var rig = Started();
        // Starts from 80 rather than the full 100, so that a refused value can be told from one
        // that falls back to the default.
        rig.Settings.Set_AssistSpeed(80);
        rig.Settings.Set_AssistSpeed(percent);
        Assert.Equal(80, rig.Settings.assistSpeed);
        Assert.Contains(rig.Runtime.Log.Errors, e => e.Contains($"Unknown assist speed {percent}"));

        // Writes past the setter's check, as a damaged or foreign preference would, so that
        // Load_Setting has to handle the value itself.
        rig.Runtime.Preferences.SetInt(rig.Settings.key_AssistSpeed, percent);
        rig.Settings.Load_Setting();
        Assert.Equal(100, rig.Settings.assistSpeed);
        // The assist speed acts only in play, so the clock's speed proves something only once a
        // level is running.
        rig.PlayLevel(1);
        Assert.Equal(1f, rig.Runtime.Time.Speed);
    }

    [Fact]
    public void AssistedTimesAreKeptApartAndMarked()
    {
        var rig = Started();
        var prefs = rig.Runtime.Preferences;
        rig.Settings.Set_AssistSpeed(80);
        rig.PlayLevel(1);
        // 1.25 real seconds at 80 percent are 1.0 game second, the middle of the range checked
        // below.
        FinishRun(rig, 1.25f);
        Assert.True(rig.Game.runAssisted);
        Assert.False(prefs.HasKey("LevelTime1"), "an assisted time went in with the others");
        Assert.InRange(prefs.GetFloat("LevelTimeAssist1"), 0.95f, 1.05f);
        Assert.EndsWith(TimeText.AssistMark, rig.Game.finish_Time!.text);
        Assert.Equal(FinishComparison.NewBest, rig.Game.finish_Best!.text);
        // The same button object is read again after the second run, so its text has to be
        // refreshed in place.
        var button = rig.Select.areas[0].levelButtons[0];
        Assert.Equal(TimeText.Format(prefs.GetFloat("LevelTimeAssist1")) + TimeText.AssistMark, button.timerText!.text);

        // At full speed a slower run is still the level's first unassisted best, and the select shows it unmarked.
        rig.Settings.Set_AssistSpeed(100);
        rig.PlayLevel(1);
        FinishRun(rig, 2f);
        Assert.False(rig.Game.runAssisted);
        Assert.InRange(prefs.GetFloat("LevelTime1"), 1.95f, 2.05f);
        // The assisted 1.0 s beats the new 2.0 s, yet neither record touches the other.
        Assert.InRange(prefs.GetFloat("LevelTimeAssist1"), 0.95f, 1.05f);
        Assert.Equal(TimeText.Format(prefs.GetFloat("LevelTime1")), button.timerText.text);
        Assert.Equal(FinishComparison.NewBest, rig.Game.finish_Best.text);

        rig.PlayLevel(1);
        // A third run of 3 s against the best of 2 s is about one second slower, hence the "+01.";
        // the hundredths are left open.
        FinishRun(rig, 3f);
        Assert.StartsWith("Best " + TimeText.Format(prefs.GetFloat("LevelTime1")) + "  (+01.", rig.Game.finish_Best.text);
        Assert.DoesNotContain(TimeText.AssistMark, rig.Game.finish_Time.text);
    }

    [Fact]
    public void AnAssistSwitchedOnInARunMakesItAssisted()
    {
        var rig = Started();
        rig.Game.gaming_AssistMark = rig.Runtime.CreateObject("AssistMark", rig.Game.gaming_Timer);
        rig.PlayLevel(1);
        Assert.False(rig.Game.runAssisted);
        Assert.False(rig.Game.gaming_AssistMark.ActiveSelf);
        rig.Settings.Set_AssistSpeed(90);
        rig.Frame();
        Assert.True(rig.Game.gaming_AssistMark.ActiveSelf, "no mark beside the timer of an assisted run");
        // Going back to full speed before the finish does not clear the flag: one assisted frame
        // marks the whole run, and its time stays out of the ordinary records.
        rig.Settings.Set_AssistSpeed(100);
        FinishRun(rig, 1f);
        Assert.True(rig.Game.runAssisted);
        Assert.False(rig.Runtime.Preferences.HasKey("LevelTime1"));
    }
}
