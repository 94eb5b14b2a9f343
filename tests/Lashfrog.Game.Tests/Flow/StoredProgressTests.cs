/*
 * Checks how start-up treats damaged progress records, and how a finish writes to a store on disk
 * that another game may have changed. Damaged values are seeded before Build, and start-up removes
 * or corrects them and logs errors. The disk tests point the rig at the folder of a
 * LevelDataFolder and read the result through a second PreferenceStore on the same path, so they
 * see what was really written and not the rig's own copy.
 */
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Tests.Fixtures;
using Lashfrog.Game.Tests.Levels;

namespace Lashfrog.Game.Tests.Flow;

/// <summary>Progress as it lies in the store: damaged values, a finish's single write, a second game's records.</summary>
public sealed class StoredProgressTests
{
    private static GameRig Started(RigSetup setup, Action<GameRig>? beforeBuild = null)
    {
        var rig = new GameRig(setup);
        beforeBuild?.Invoke(rig);
        rig.Build();
        rig.Frame(2);
        return rig;
    }

    /// <summary>
    /// The star flag is set just before Finish and not at the start, so the flag that the level
    /// load read from the store does not decide the outcome.
    /// </summary>
    private static void FinishRun(GameRig rig, float seconds, bool withStar)
    {
        rig.Input.Fire = true;
        rig.Frame();
        rig.Input.Fire = false;
        rig.Seconds(seconds - GameRig.Dt);
        rig.Game.getStar = withStar;
        rig.Game.Finish();
        rig.Seconds(1.6f);
    }

    /// <summary>
    /// Valid records run from 1 to the rig's maximum level, and 32 lies above it. A bad record is
    /// removed and not replaced by 1, so the key is gone while memory holds level 1.
    /// </summary>
    [Theory]
    [InlineData("UnlockLevel", -5)]
    [InlineData("UnlockLevel", 0)]
    [InlineData("UnlockLevel", 32)]
    [InlineData("UnlockLevel", int.MaxValue)]
    public void AnUnlockedLevelOutOfRangeReadsAsLevelOneWithAnError(string key, int value)
    {
        var rig = Started(RigSetup.Menus, r => r.Runtime.Preferences.SetInt(key, value));

        Assert.Equal(1, rig.Game.unlockedLevel);
        Assert.False(rig.Runtime.Preferences.HasKey(key));
        // The error names both key and value. The value is formatted with the invariant culture,
        // so the test does not depend on the machine's settings.
        Assert.Single(rig.Runtime.Log.Errors, e => e.Contains($"'{key}'") && e.Contains(value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal(Lashfrog.Game.Flow.GamePlay.Stage.Home, rig.Game.stage);
    }

    /// <summary>
    /// Each of these would spoil a plain faster-than comparison: nothing is less than NaN, no real
    /// run beats -1, and any run beats infinity and would wrongly show the badge.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void ABestTimeThatIsNoTimeIsNoRecordAndTheNextFinishSetsIt(float stored)
    {
        var rig = Started(RigSetup.Menus, r => r.Runtime.Preferences.SetFloat("LevelTime1", stored));
        Assert.False(rig.Runtime.Preferences.HasKey("LevelTime1"));
        Assert.Single(rig.Runtime.Log.Errors, e => e.Contains("'LevelTime1'"));

        rig.PlayLevel(1);
        FinishRun(rig, 12f, withStar: false);

        Assert.Equal(12f, rig.Runtime.Preferences.GetFloat("LevelTime1"), 1);
        Assert.False(rig.Game.newRecord!.ActiveSelf); // a first finish, as with no record
    }

    [Fact]
    public void AStarRecordOtherThanZeroOrOneIsNotAStarAndTheTotalFollowsTheStars()
    {
        var rig = Started(RigSetup.Menus, r =>
        {
            r.Runtime.Preferences.SetInt("UnlockLevel", 3);
            r.Runtime.Preferences.SetInt("LevelStar1", 1);
            r.Runtime.Preferences.SetInt("LevelStar2", 7);
            r.Runtime.Preferences.SetInt("StarCount", -4);
        });
        var prefs = rig.Runtime.Preferences;

        Assert.Equal(0, prefs.GetInt("LevelStar2"));
        Assert.Equal(1, prefs.GetInt("LevelStar1"));
        // The total is counted again from the star flags: level 1 has one, level 2's 7 became 0
        // and level 3 has none, so -4 is replaced by 1.
        Assert.Equal(1, prefs.GetInt("StarCount"));
        // Two bad values were seeded, the 7 and the -4, and two errors are logged.
        Assert.Equal(2, rig.Runtime.Log.Errors.Count);
    }

    [Fact]
    public void AFinishWritesItsUnlockTimeAndStarInOneWrite()
    {
        using var data = new LevelDataFolder();
        var rig = Started(RigSetup.Menus with { DataDirectory = data.Path });
        rig.PlayLevel(1);
        var prefs = rig.Runtime.Preferences;
        // Taken after the level has loaded, so only the writes made by the run and its finish are
        // counted.
        var before = prefs.DiskWrites;

        FinishRun(rig, 20f, withStar: true);

        // Unlock, time, star and total share one write, so a stop between them cannot leave only
        // part of a finish on disk.
        Assert.Equal(before + 1, prefs.DiskWrites);
        var onDisk = new PreferenceStore(data.Path, new Log());
        Assert.Equal(2, onDisk.GetInt("UnlockLevel"));
        Assert.Equal(20f, onDisk.GetFloat("LevelTime1"), 1);
        Assert.Equal(1, onDisk.GetInt("LevelStar1"));
        Assert.Equal(1, onDisk.GetInt("StarCount"));
        Assert.True(rig.Game.finish_Star!.ActiveSelf);
    }

    [Fact]
    public void AFinishKeepsWhatAnotherGameWroteMeanwhile()
    {
        using var data = new LevelDataFolder();
        var rig = Started(RigSetup.Menus with { DataDirectory = data.Path });
        rig.PlayLevel(1);

        // Another game on the same folder finishes levels 1 to 5 faster and with stars.
        using (var other = new PreferenceStore(data.Path, new Log()))
        {
            // These values come after the rig has read its store, so its own copy knows nothing of
            // them.
            other.SetInt("UnlockLevel", 6);
            other.SetFloat("LevelTime1", 9f);
            other.SetFloat("LevelTime5", 30f);
            other.SetInt("LevelStar5", 1);
            other.SetInt("StarCount", 1);
        }
        // The rig still believes that only level 1 is open and has no best time. Its finish has to
        // merge with what is on disk, or it would put level 2 and 20 seconds over better records.
        FinishRun(rig, 20f, withStar: true);

        var onDisk = new PreferenceStore(data.Path, new Log());
        Assert.Equal(6, onDisk.GetInt("UnlockLevel"));
        // The higher unlock is taken into memory as well, not just left alone on disk.
        Assert.Equal(6, rig.Game.unlockedLevel);
        Assert.Equal(9f, onDisk.GetFloat("LevelTime1"));   // the other game's best stays
        Assert.False(rig.Game.newRecord!.ActiveSelf);
        Assert.Equal(30f, onDisk.GetFloat("LevelTime5"));
        Assert.Equal(1, onDisk.GetInt("LevelStar1"));
        // Level 5's star from the other game plus level 1's star from this run.
        Assert.Equal(2, onDisk.GetInt("StarCount"));
    }
}
