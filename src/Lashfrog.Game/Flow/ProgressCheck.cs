using System.Globalization;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

namespace Lashfrog.Game.Flow;

/// <summary>
/// The progress records' rules in the preference store: how a second game's records merge with this one's,
/// and which stored values are progress at all. A value out of range (an unlocked level of -5, a best time
/// of NaN) is damage, not progress: it is reported and removed, so it reads as no record.
/// </summary>
public static class ProgressCheck
{
    /// <summary>Best times keep the lower, unlocks and stars the higher; settings keep the latest.</summary>
    public static void SetMergeRules(PreferenceStore prefs, GamePlay game)
    {
        prefs.SetMergeRule(game.key_Unlock, PreferenceMerge.Higher);
        prefs.SetMergeRule(game.key_StarCount, PreferenceMerge.Higher);
        prefs.SetNumberedMergeRule(game.key_LevelStar, PreferenceMerge.Higher);
        prefs.SetNumberedMergeRule(game.key_LevelTime, PreferenceMerge.Lower);
        prefs.SetNumberedMergeRule(game.key_LevelTimeAssisted, PreferenceMerge.Lower);
    }

    /// <summary>
    /// The stored unlocked level when it is one the game can have written: 1 to one past
    /// <paramref name="maxLevel"/> (the unlock rule opens the level after the frontier once it is below the
    /// maximum), or test mode's unlocked level.
    /// </summary>
    public static int? StoredUnlock(PreferenceStore prefs, GamePlay game)
    {
        var value = prefs.GetInt(game.key_Unlock, int.MinValue);
        return value >= 1 && value <= HighestUnlock(game) ? value : null;
    }

    private static int HighestUnlock(GamePlay game) =>
        Math.Max(Math.Max(1, game.maxLevel) + 1, game.isTest ? game.test_UnlockLevel : 1);

    /// <summary>A best time is a finite number of seconds, not below 0.</summary>
    public static bool IsTime(float seconds) => float.IsFinite(seconds) && seconds >= 0f;

    /// <summary>Removes every damaged progress record, with one error line each; all in one write.</summary>
    public static void RemoveDamagedRecords(PreferenceStore prefs, GamePlay game, Log log) => prefs.Update(() =>
    {
        if (prefs.HasKey(game.key_Unlock) && StoredUnlock(prefs, game) is null)
            Remove(prefs, log, game.key_Unlock, Describe(prefs, game.key_Unlock), $"not a level from 1 to {HighestUnlock(game)}");
        var stars = 0;
        for (var n = 1; n <= GamePlay.MaxRecordedLevels; n++)
        {
            foreach (var assisted in (ReadOnlySpan<bool>)[false, true])
            {
                var timeKey = game.LevelTimeKey(n, assisted);
                if (prefs.HasKey(timeKey) && !IsTime(prefs.GetFloat(timeKey, float.NaN)))
                    Remove(prefs, log, timeKey, Describe(prefs, timeKey), "not a time in seconds");
            }
            var starKey = GamePlay.LevelKey(game.key_LevelStar, n);
            if (!prefs.HasKey(starKey))
                continue;
            var star = prefs.GetInt(starKey, -1);
            if (star is 0 or 1)
                stars += star;
            else
                Remove(prefs, log, starKey, Describe(prefs, starKey), "a star record is 0 or 1");
        }
        if (prefs.HasKey(game.key_StarCount))
        {
            var count = prefs.GetInt(game.key_StarCount, -1);
            if (count < 0 || count > GamePlay.MaxRecordedLevels)
            {
                // The number the star records themselves give.
                log.Error($"Preferences: '{game.key_StarCount}' = {Describe(prefs, game.key_StarCount)} is not a number of stars; read as {stars}, the stars recorded.");
                prefs.SetInt(game.key_StarCount, stars);
            }
        }
    });

    private static void Remove(PreferenceStore prefs, Log log, string key, string value, string why)
    {
        log.Error($"Preferences: '{key}' = {value} is {why}; read as no record.");
        prefs.DeleteKey(key);
    }

    private static string Describe(PreferenceStore prefs, string key) => prefs.HasInt(key)
        ? prefs.GetInt(key).ToString(CultureInfo.InvariantCulture)
        : prefs.GetFloat(key).ToString(CultureInfo.InvariantCulture);
}
