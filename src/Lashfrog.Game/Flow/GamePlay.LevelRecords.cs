using Lashfrog.Game.Menus;

namespace Lashfrog.Game.Flow;

// The progress records as the level select reads them.
public sealed partial class GamePlay : ILevelRecords
{
    int ILevelRecords.UnlockedLevel => unlockedLevel;

    string ILevelRecords.LevelTimeKey(int level) => LevelKey(key_LevelTime, level);

    string ILevelRecords.AssistedLevelTimeKey(int level) => LevelKey(key_LevelTimeAssisted, level);

    string ILevelRecords.LevelStarKey(int level) => LevelKey(key_LevelStar, level);
}
