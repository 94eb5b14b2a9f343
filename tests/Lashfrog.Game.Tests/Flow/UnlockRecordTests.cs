/*
 * Checks that each way of opening levels also leaves a star record for every level it opens:
 * start-up, a finish, and the debug unlock. The level select expects such a record and logs an
 * error where one is missing, so the tests count that message as well as looking at the keys. An
 * existing record must be kept, and an unlock record of zero or less must leave the game playable
 * from level 1.
 */
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Flow;

/// <summary>The unlock record and the star records of the levels it opens.</summary>
public sealed class UnlockRecordTests
{
    /// <summary>
    /// Logged when the star record of an open level is missing. The text must match the game's own
    /// message exactly, or the counts of 0 below would prove nothing.
    /// </summary>
    private const string MissingStarError = "没有本关的星星记录!";

    [Fact]
    public void ALevelUnlockedByAFinishGetsItsStarRecordAndTheRefreshLogsNoError()
    {
        var rig = GameRig.Started();
        rig.PlayLevel(1);
        // Level 2 is still closed here, so the record found later must come from the finish.
        Assert.False(rig.Runtime.Preferences.HasKey("LevelStar2"));
        rig.Game.Finish();
        rig.Seconds(1.6f);

        Assert.Equal(2, rig.Game.unlockedLevel);
        Assert.True(rig.Runtime.Preferences.HasKey("LevelStar2"));
        Assert.Equal(0, rig.Runtime.Preferences.GetInt("LevelStar2"));
        Assert.Equal(0, rig.Runtime.Preferences.GetInt("StarCount"));
        // Refreshes the buttons once more with level 2 open, which would log the error if its star
        // record were missing.
        rig.Select.Update_Areas();
        Assert.Equal(0, rig.Runtime.Log.Count(MissingStarError));
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Fact]
    public void UnlockingEveryLevelFromTheDebugCanvasCreatesTheirStarRecords()
    {
        var rig = new GameRig(RigSetup.Menus with { MaxLevel = 12 });
        rig.Build();
        rig.Frame(2);
        rig.Game.Debug_UnlockAllLevel();

        // Records reach exactly to the maximum of 12, and level 13 gets none.
        Assert.All(Enumerable.Range(1, 12), n => Assert.True(rig.Runtime.Preferences.HasKey("LevelStar" + n), "LevelStar" + n));
        Assert.False(rig.Runtime.Preferences.HasKey("LevelStar13"));
        Assert.Equal(0, rig.Runtime.Log.Count(MissingStarError));
    }

    [Fact]
    public void AStarRecordAlreadyThereIsKeptWhenItsLevelIsUnlocked()
    {
        var rig = new GameRig(RigSetup.Menus);
        // Level 2 holds a star although only level 1 is open. Opening it must not reset the star
        // to 0 or change the total.
        rig.Runtime.Preferences.SetInt("LevelStar2", 1);
        rig.Runtime.Preferences.SetInt("StarCount", 1);
        rig.Build();
        rig.Frame(2);
        rig.PlayLevel(1);
        rig.Game.Finish();
        Assert.Equal(1, rig.Runtime.Preferences.GetInt("LevelStar2"));
        Assert.Equal(1, rig.Runtime.Preferences.GetInt("StarCount"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void AnUnlockRecordOfZeroOrLessReadsAsOne(int stored)
    {
        var rig = new GameRig(RigSetup.Menus);
        rig.Runtime.Preferences.SetInt("UnlockLevel", stored);
        rig.Build();
        rig.Frame(2);

        Assert.Equal(1, rig.Game.unlockedLevel);
        Assert.True(rig.Runtime.Preferences.HasKey("LevelStar1"));
        Assert.Equal(0, rig.Runtime.Log.Count(MissingStarError));
        rig.PlayLevel(1);
        rig.Game.Finish();
        // After the fallback to 1, the ordinary rule works again: finishing level 1 opens level 2,
        // and a valid record is stored.
        Assert.Equal(2, rig.Game.unlockedLevel);
        Assert.Equal(2, rig.Runtime.Preferences.GetInt("UnlockLevel"));
    }
}
