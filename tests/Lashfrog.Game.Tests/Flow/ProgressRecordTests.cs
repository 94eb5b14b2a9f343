/*
 * Checks which progress the game keeps in its preference store (unlocked level, star flags and
 * total, best times) and how the run timer feeds those records. Started builds a rig, seeding the
 * store first where a test needs old records, because start-up reads them during Build and the
 * first frames. Tests then play a level through simulated frames, finish it through FinishRun or
 * Finish, and compare the fields of rig.Game with rig.Runtime.Preferences. Some tests set
 * currentLevel, unlockedLevel or timer by hand to reach one rule without playing up to it.
 */
using Lashfrog.Game.Flow;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Tests.Fixtures;
using static Lashfrog.Game.Flow.GamePlay;

namespace Lashfrog.Game.Tests.Flow;

public sealed class ProgressRecordTests
{
    /// <summary>
    /// The beforeBuild callback runs between construction and Build, so records seeded there are
    /// already in the store when start-up reads them.
    /// </summary>
    private static GameRig Started(GameRig? rig = null, Action<GameRig>? beforeBuild = null)
    {
        rig ??= new GameRig(RigSetup.Menus);
        beforeBuild?.Invoke(rig);
        rig.Build();
        rig.Frame(2);
        return rig;
    }

    /// <summary>Finishes a run of the current level that took <paramref name="seconds"/> from the first press.</summary>
    private static void FinishRun(GameRig rig, float seconds)
    {
        // The timer starts at the first press, so one frame of fire opens the timed run.
        rig.Input.Fire = true;
        rig.Frame();
        rig.Input.Fire = false;
        // The press frame already counted one Dt, so the rest of the run is shorter by that much.
        rig.Seconds(seconds - GameRig.Dt);
        rig.Game.Finish();
        // The finish screen appears 1.5 seconds after Finish, and 1.6 gets past it so that its
        // texts and badges can be read.
        rig.Seconds(1.6f);
    }

    [Fact]
    public void AFreshStoreHoldsTheStarTotalAndLevelOnesStarAtZeroAndNoUnlockRecord()
    {
        var rig = Started();
        var prefs = rig.Runtime.Preferences;
        Assert.Equal(1, rig.Game.unlockedLevel);
        Assert.True(prefs.HasKey("StarCount"));
        Assert.Equal(0, prefs.GetInt("StarCount"));
        Assert.True(prefs.HasKey("LevelStar1"));
        Assert.Equal(0, prefs.GetInt("LevelStar1"));
        Assert.False(prefs.HasKey("LevelStar2"));
        Assert.False(prefs.HasKey("UnlockLevel"));
    }

    [Fact]
    public void StarRecordsAreCreatedUpToTheUnlockedLevelAndExistingOnesKept()
    {
        var rig = Started(beforeBuild: r =>
        {
            r.Runtime.Preferences.SetInt("UnlockLevel", 4);
            r.Runtime.Preferences.SetInt("LevelStar2", 1);
            r.Runtime.Preferences.SetInt("StarCount", 1);
        });
        var prefs = rig.Runtime.Preferences;
        Assert.Equal(4, rig.Game.unlockedLevel);
        // Only level 2 was seeded with a star, and it must survive while the other open levels
        // read 0. Level 5 lies beyond the unlocked level and gets no key.
        Assert.Equal([0, 1, 0, 0], Enumerable.Range(1, 4).Select(n => prefs.GetInt("LevelStar" + n)));
        Assert.False(prefs.HasKey("LevelStar5"));
        Assert.Equal(1, prefs.GetInt("StarCount"));
    }

    /// <summary>
    /// The expected value is the larger of unlocked and current + 1, with current + 1 capped at
    /// max. Replaying level 1 with 4 open keeps 4, finishing 5 with only 3 open jumps to 6, and 20
    /// of 20 stays 20.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 20, 4)]
    [InlineData(1, 4, 20, 4)]
    [InlineData(20, 20, 20, 20)]
    [InlineData(5, 3, 20, 6)]
    [InlineData(2, 2, 2, 2)]
    public void TheUnlockRuleOpensTheNextLevelOnlyFromTheFrontierAndBelowTheMaximum(int current, int unlocked, int max, int expected)
    {
        var rig = Started(new GameRig(RigSetup.Menus with { MaxLevel = max }));
        rig.PlayLevel(1);
        // Set after PlayLevel, since loading a level sets currentLevel itself.
        rig.Game.currentLevel = current;
        rig.Game.unlockedLevel = unlocked;
        rig.Game.Finish();
        Assert.Equal(expected, rig.Game.unlockedLevel);
        // The unlocked level was forced in memory only, so the store can hold the expected value
        // only because Finish wrote it, even where no new level opened.
        Assert.Equal(expected, rig.Runtime.Preferences.GetInt("UnlockLevel"));
        Assert.True(rig.Runtime.Log.Contains("unlocklevel:" + expected));
    }

    [Fact]
    public void TheBestTimeIsStoredAtTheFirstFinishAndOnlyAFasterRunShowsTheBadge()
    {
        var rig = Started();
        var prefs = rig.Runtime.Preferences;
        rig.PlayLevel(1);
        FinishRun(rig, 2f);
        // A first finish has no earlier time to beat, so it stores its time without showing the
        // badge.
        Assert.False(rig.Game.newRecord!.ActiveSelf);
        var first = prefs.GetFloat("LevelTime1");
        Assert.InRange(first, 1.95f, 2.05f);
        Assert.Equal(TimeText.Format(rig.Game.timer), rig.Game.finish_Time!.text);

        rig.PlayLevel(1);
        FinishRun(rig, 1f);
        Assert.True(rig.Game.newRecord.ActiveSelf);
        Assert.InRange(prefs.GetFloat("LevelTime1"), 0.95f, 1.05f);

        rig.PlayLevel(1);
        FinishRun(rig, 3f);
        // Three seconds is slower than the stored one second, so the badge shown by the previous
        // run must go off again and the record must stay.
        Assert.False(rig.Game.newRecord.ActiveSelf);
        Assert.InRange(prefs.GetFloat("LevelTime1"), 0.95f, 1.05f);
    }

    [Fact]
    public void AnEqualTimeIsNotARecord()
    {
        var rig = Started();
        rig.Game.currentLevel = 2;
        rig.Game.timer = 4.5f;
        // The first call has no record to beat and returns false, and the second meets an equal
        // 4.5. Only 4.25 is strictly faster. Both numbers are exact in binary, so the final
        // comparison needs no tolerance.
        Assert.False(rig.Game.UpdataLevelTime());
        Assert.False(rig.Game.UpdataLevelTime());
        rig.Game.timer = 4.25f;
        Assert.True(rig.Game.UpdataLevelTime());
        Assert.Equal(4.25f, rig.Runtime.Preferences.GetFloat("LevelTime2"));
    }

    [Fact]
    public void ACollectedStarIsRecordedAndCountedOncePerLevel()
    {
        var rig = Started();
        var prefs = rig.Runtime.Preferences;
        rig.PlayLevel(1);
        Assert.False(rig.Game.getStar);
        rig.Game.getStar = true;
        FinishRun(rig, 1f);
        Assert.Equal(1, prefs.GetInt("LevelStar1"));
        Assert.Equal(1, prefs.GetInt("StarCount"));
        Assert.True(rig.Game.finish_Star!.ActiveSelf);

        rig.PlayLevel(1);
        // The recorded star is read back when the level loads, so getStar is true before anything
        // is collected. The second finish must therefore not add to the total again.
        Assert.True(rig.Game.getStar);
        FinishRun(rig, 1f);
        Assert.Equal(1, prefs.GetInt("StarCount"));
        Assert.True(rig.Game.finish_Star.ActiveSelf);
    }

    [Fact]
    public void AStarCollectedBeforeADeathIsNotRecordedWhenTheRestartedRunFinishesWithoutIt()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Game.getStar = true;
        rig.Game.StartSequence(rig.Game.Death());
        rig.Frame(2);
        // The restart drops a star that was collected but never recorded, because only a finish
        // writes it.
        Assert.False(rig.Game.getStar);
        FinishRun(rig, 1f);
        Assert.Equal(0, rig.Runtime.Preferences.GetInt("LevelStar1"));
        Assert.Equal(0, rig.Runtime.Preferences.GetInt("StarCount"));
        Assert.False(rig.Game.finish_Star!.ActiveSelf);
    }

    [Fact]
    public void ARunNeverStartedByAPressStaysAtZeroOnScreen()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Seconds(2f);
        Assert.False(rig.Game.timerStart);
        Assert.Equal("00.00", rig.TimerText.text);
        Assert.Equal(0f, rig.Game.timer);
    }

    [Fact]
    public void TheTimerStartsAtTheFirstPressAndStandsStillWhilePaused()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Seconds(1f);
        rig.Input.Fire = true;
        rig.Frame();
        rig.Input.Fire = false;
        rig.Seconds(1f);
        // The idle second before the press adds nothing, so the timer reads about 1 and not 2.
        Assert.InRange(rig.Game.timer, 0.98f, 1.02f);
        Assert.Equal(TimeText.Format(rig.Game.timer), rig.TimerText.text);
        rig.Game.Pause();
        rig.Seconds(1f);
        // A timer that ran on through the pause would read about 2. The slightly wider upper bound
        // leaves room for a frame at the moment of pausing.
        Assert.InRange(rig.Game.timer, 0.98f, 1.04f);
    }

    [Fact]
    public void AFinishWithoutAnyPressCountsFromTheStartOfThatRunNotAnEarlierOne()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Input.Fire = true;
        rig.Frame();
        rig.Input.Fire = false;
        rig.Seconds(3f);
        rig.Game.StartSequence(rig.Game.Death());
        rig.Frame(2);
        rig.Seconds(1f);
        rig.Game.Finish();
        // The first run had its press and lasted 3 seconds, but the restarted run had none. Its
        // time is the one second since the restart, not 0 and not a sum of about 4.
        Assert.InRange(rig.Game.timer, 0.95f, 1.1f);
    }

    [Fact]
    public void CleaningTheStoreErasesProgressAndSettingsButKeepsTheUnlockedLevelInMemory()
    {
        var rig = Started(beforeBuild: r => r.Runtime.Preferences.SetInt("UnlockLevel", 3));
        rig.PlayLevel(1);
        rig.Settings.Switch_MusicOn();
        rig.Game.Debug_Clean();
        rig.Frame();
        var prefs = rig.Runtime.Preferences;
        Assert.False(prefs.HasKey("UnlockLevel"));
        Assert.False(prefs.HasKey("StarCount"));
        Assert.Equal(1, prefs.GetInt("Setting_Music"));
        Assert.Equal(1, prefs.GetInt("Setting_Sound"));
        Assert.True(rig.Settings.musicOn);
        // Cleaning does not touch the field, so memory and store disagree from here on: 3 in
        // memory, no record in the store.
        Assert.Equal(3, rig.Game.unlockedLevel);
        Assert.Equal(Stage.Home, rig.Game.stage);
        Assert.Equal(["Home"], rig.ShownScreens());
        // One message for each of the three levels still open in memory, whose star records are
        // now gone.
        Assert.Equal(3, rig.Runtime.Log.Count("没有本关的星星记录!"));
    }

    [Fact]
    public void UnlockingEveryLevelChangesOnlyMemoryAndTheButtons()
    {
        var rig = Started(new GameRig(RigSetup.Menus with { MaxLevel = 12 }));
        rig.Game.Debug_UnlockAllLevel();
        Assert.True(rig.Runtime.Log.Contains("解锁所有关卡：12"));
        Assert.Equal(12, rig.Game.unlockedLevel);
        // The unlock record stays unwritten. The star records of the opened levels are created by
        // the same call, as UnlockRecordTests checks.
        Assert.False(rig.Runtime.Preferences.HasKey("UnlockLevel"));
        // With 12 levels open, the last active button is index 1 of the second area, which leaves
        // ten levels for the first.
        Assert.True(rig.Select.areas[1].levelButtons[1].button!.ActiveSelf);
        Assert.False(rig.Select.areas[1].levelButtons[2].button!.ActiveSelf);
        rig.Game.TestButton();
        Assert.True(rig.Runtime.Log.Contains("GamePlay.测试方法"));
    }

    [Fact]
    public void TheSceneTimeIsSavedUnderTheActiveScenesName()
    {
        var rig = Started();
        rig.PlayLevel(2);
        rig.Game.SaveFinihsTime(12.5f);
        // The key is the scene name followed by _time, separate from the LevelTime records that
        // hold the best times.
        Assert.Equal(12.5f, rig.Runtime.Preferences.GetFloat("Level_2_time"));
    }

    [Fact]
    public void AnUnlockRecordBeyondThePagesDoesNotBreakStartUp()
    {
        // MaxLevel is raised along with the record, as a record above the maximum would be
        // rejected and read as level 1.
        var rig = Started(new GameRig(RigSetup.Menus with { MaxLevel = 5_000_000 }),
            beforeBuild: r => r.Runtime.Preferences.SetInt("UnlockLevel", 5_000_000));
        Assert.Equal(Stage.Home, rig.Game.stage);
        // The page index stops at the last area that exists instead of following the level number.
        Assert.Equal(2, rig.Select.pageID);
        Assert.True(rig.Select.areasObj[2].ActiveSelf);
        // Star records are created only up to MaxRecordedLevels, so a huge unlock record does not
        // fill the store with millions of keys.
        Assert.False(rig.Runtime.Preferences.HasKey("LevelStar" + (GamePlay.MaxRecordedLevels + 1)));
    }
}
