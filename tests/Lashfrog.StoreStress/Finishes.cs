using Lashfrog.Engine.Storage;

namespace Lashfrog.StoreStress;

/// <summary>
/// Finishes as the game writes them: the unlock, the best time, the star and the star total of a level in one
/// update, with the game's merge rules. A store that holds them whole has, for every level below the unlocked
/// one, a time and a star, and a star total equal to the stars.
/// </summary>
public static class Finishes
{
    public const string Unlock = "UnlockLevel";
    public const string Time = "LevelTime";
    public const string Star = "LevelStar";
    public const string StarCount = "StarCount";
    public const string Finished = "finished";

    /// <summary>After this many levels the writers start over.</summary>
    public const int MaxLevel = 100;

    public static void SetRules(PreferenceStore store)
    {
        store.SetMergeRule(Unlock, PreferenceMerge.Higher);
        store.SetMergeRule(StarCount, PreferenceMerge.Higher);
        store.SetNumberedMergeRule(Star, PreferenceMerge.Higher);
        store.SetNumberedMergeRule(Time, PreferenceMerge.Lower);
    }

    /// <summary>Finishes the next level with a star, reading the store afresh inside the update.</summary>
    public static void FinishNext(PreferenceStore store) => store.Update(() =>
    {
        var level = Math.Max(1, store.GetInt(Unlock, 1));
        if (level > MaxLevel)
        {
            // Starts over, so the store stays the size of a real one; the reset is one write too.
            var finished = store.GetInt(Finished);
            store.DeleteAll();
            store.SetInt(Finished, finished);
            level = 1;
        }
        store.SetInt(Finished, store.GetInt(Finished) + 1);
        store.SetInt(Unlock, level + 1);
        store.SetFloat(Time + level, 10f + level % 50);
        if (store.GetInt(Star + level) != 1)
        {
            store.SetInt(Star + level, 1);
            store.SetInt(StarCount, store.GetInt(StarCount) + 1);
        }
    });

    /// <summary>What is wrong with a store of finishes, or null when every finish in it is whole.</summary>
    public static string? Check(PreferenceStore store)
    {
        var unlock = store.GetInt(Unlock, 1);
        var stars = 0;
        for (var level = 1; level < unlock; level++)
        {
            if (!store.HasKey(Time + level))
                return $"level {level} is finished (unlocked {unlock}) but has no time";
            if (store.GetInt(Star + level) != 1)
                return $"level {level} is finished (unlocked {unlock}) but has no star";
            stars++;
        }
        if (store.HasKey(Time + unlock) || store.HasKey(Star + unlock))
            return $"level {unlock} has records but the next level is not unlocked";
        var count = store.GetInt(StarCount);
        return count == stars ? null : $"star total {count} for {stars} stars";
    }
}
