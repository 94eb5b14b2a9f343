namespace Lashfrog.Game.Menus;

/// <summary>
/// What the level select reads of the progress records: the highest unlocked level and the preference keys of
/// a level's best time and star. The game controller fills it.
/// </summary>
public interface ILevelRecords
{
    int UnlockedLevel { get; }

    string LevelTimeKey(int level);

    /// <summary>The key of a level's best time among runs played with an assist, kept apart.</summary>
    string AssistedLevelTimeKey(int level);

    string LevelStarKey(int level);
}
