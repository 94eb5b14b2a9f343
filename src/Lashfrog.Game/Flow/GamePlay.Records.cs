using System.Globalization;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Menus;

namespace Lashfrog.Game.Flow;

// Progress records and the finish screen.
public sealed partial class GamePlay
{
    /// <summary>Star records are created at start-up for at most this many levels, whatever the unlock record says.</summary>
    public const int MaxRecordedLevels = 1000;

    public int maxLevel = 2;
    [NotAuthored] public int unlockedLevel = 1;

    public string key_Unlock = "UnlockLevel";
    public string key_LevelTime = "LevelTime";
    public string key_LevelStar = "LevelStar";
    public string key_StarCount = "StarCount";

    public UiText? finish_Level;
    public UiText? finish_Time;
    public GameObject? newRecord;
    public GameObject? finish_Star;

    /// <summary>The entry of level <paramref name="level"/>: the key followed by the number in decimal.</summary>
    public static string LevelKey(string key, int level) => key + level.ToString(CultureInfo.InvariantCulture);

    // The best-time rule's answer for the last finish, worked out when the finish wrote its records.
    private bool _finishSetRecord;

    /// <summary>The finish's comparison line: its time against the best before it ("New best!" when it is one).</summary>
    public UiText? finish_Best;

    /// <summary>The finish's line for the ghost raced in the run, hidden when there was none.</summary>
    public UiText? finish_Ghost;

    /// <summary>The best time of the finished run's kind before it, or null on a first finish.</summary>
    [NotAuthored] public float? finishPreviousBest;

    /// <summary>The finished run is the best of its kind, also when it is the first finish.</summary>
    [NotAuthored] public bool finishIsBest;

    // The ghost raced in the finished run, read before a new best replaces it.
    private float? _finishGhostTime;

    /// <summary>Level 1 is always open: a missing record, or one of 0 or less, reads as 1.</summary>
    public void Read_Unlock()
    {
        var prefs = Runtime.Preferences;
        unlockedLevel = prefs.HasKey(key_Unlock) ? Math.Max(1, prefs.GetInt(key_Unlock)) : 1;
    }

    /// <summary>Creates the star total and the star record of every unlocked level that has none, with 0.</summary>
    public void Read_Stars()
    {
        var prefs = Runtime.Preferences;
        // One write for them all, not one per level.
        prefs.Update(() =>
        {
            if (!prefs.HasKey(key_StarCount))
                prefs.SetInt(key_StarCount, 0);
            var last = Math.Min(unlockedLevel, MaxRecordedLevels);
            for (var n = 1; n <= last; n++)
            {
                var key = LevelKey(key_LevelStar, n);
                if (!prefs.HasKey(key))
                    prefs.SetInt(key, 0);
            }
        });
    }

    /// <summary>
    /// A finish's records (unlock, star, best time) in one read-merge-write, so a kill never leaves the next
    /// level unlocked without this level's time and star, and a second game's records are kept.
    /// </summary>
    /// <summary>
    /// False in a game that plays a designer's scene file: its finishes write no unlock, time, star or ghost, so a
    /// level that is not the game's cannot touch the player's progress.
    /// </summary>
    [NotAuthored] public bool recordsKept = true;

    private void WriteFinishRecords()
    {
        if (!recordsKept)
        {
            finishPreviousBest = null;
            _finishGhostTime = null;
            finishIsBest = false;
            return;
        }
        var prefs = Runtime.Preferences;
        var timeKey = LevelTimeKey(currentLevel, runAssisted);
        finishPreviousBest = prefs.HasKey(timeKey) ? prefs.GetFloat(timeKey) : null;
        _finishGhostTime = ghost?.Raced?.Time;
        prefs.Update(() =>
        {
            ApplyUnlockRule();
            UpdataLevelStar();
            _finishSetRecord = UpdataLevelTime();
        });
        finishIsBest = finishPreviousBest is not { } before || timer < before;
        if (finishIsBest)
            ghost?.SaveBest(currentLevel, runAssisted, timer);
    }

    /// <summary>
    /// The unlock rule at a finish; the record is written even when nothing changed. A level opened here gets its
    /// star record at once, as the levels open at start-up do, so the level select finds one for every open level.
    /// </summary>
    private void ApplyUnlockRule()
    {
        // Another game may have unlocked further since this one read the record.
        if (ProgressCheck.StoredUnlock(Runtime.Preferences, this) is { } stored && stored > unlockedLevel)
            unlockedLevel = stored;
        if (currentLevel >= unlockedLevel && unlockedLevel < maxLevel)
        {
            unlockedLevel = currentLevel + 1;
            Read_Stars();
        }
        Log.Info("unlocklevel:" + unlockedLevel.ToString(CultureInfo.InvariantCulture));
        Runtime.Preferences.SetInt(key_Unlock, unlockedLevel);
    }

    public void SaveFinihsTime(float _time) => Runtime.Preferences.SetFloat(Scenes.ActiveSceneName + "_time", _time);

    /// <summary>Best-time rule; true when this run set a new record (a first finish is not one).</summary>
    public bool UpdataLevelTime()
    {
        var prefs = Runtime.Preferences;
        // An assisted run keeps its time apart.
        var key = LevelTimeKey(currentLevel, runAssisted);
        if (prefs.HasKey(key))
        {
            if (prefs.GetFloat(key) > timer)
            {
                prefs.SetFloat(key, timer);
                return true;
            }
            return false;
        }
        prefs.SetFloat(key, timer);
        return false;
    }

    /// <summary>Star rule: a star collected in this run is recorded and counted once per level.</summary>
    public void UpdataLevelStar()
    {
        if (!getStar || !recordsKept)
            return;
        var prefs = Runtime.Preferences;
        var key = LevelKey(key_LevelStar, currentLevel);
        if (prefs.GetInt(key) == 1)
            return;
        prefs.SetInt(key, 1);
        prefs.SetInt(key_StarCount, prefs.GetInt(key_StarCount) + 1);
    }

    public void UpdataFinishUI()
    {
        if (finish_Level is not null)
            finish_Level.Text = "level " + currentLevel.ToString(CultureInfo.InvariantCulture);
        if (finish_Time is not null)
            finish_Time.Text = TimeText.FormatBest(timer, runAssisted);
        if (finish_Best is not null)
            finish_Best.Text = FinishComparison.Best(timer, finishPreviousBest);
        if (finish_Ghost is not null)
        {
            finish_Ghost.GameObject.SetActive(_finishGhostTime is not null);
            if (_finishGhostTime is { } ghostTime)
                finish_Ghost.Text = FinishComparison.Ghost(timer, ghostTime);
        }
        finish_ComingSoon?.SetActive(false);
        newRecord?.SetActive(_finishSetRecord);
        finish_Star?.SetActive(Runtime.Preferences.GetInt(LevelKey(key_LevelStar, currentLevel)) == 1);
    }
}
