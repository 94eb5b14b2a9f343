using System.Globalization;

namespace Lashfrog.Game.Flow;

// The operations of the debug canvas (test mode).
public sealed partial class GamePlay
{
    /// <summary>Erases the whole store and the best runs beside it; the unlocked level in memory stays until the next start.</summary>
    public void Debug_Clean()
    {
        Runtime.Preferences.DeleteAll();
        // The best times are gone: their ghosts go with them.
        ghost?.ForgetAll();
        setting?.Load_Setting();
        mainUIF?.Update_Areas();
        BackToHome();
    }

    /// <summary>Unlocks every level in memory (with their star records); the unlock record receives it at the next finish.</summary>
    public void Debug_UnlockAllLevel()
    {
        Log.Info("解锁所有关卡：" + maxLevel.ToString(CultureInfo.InvariantCulture));
        unlockedLevel = maxLevel;
        Read_Stars();
        mainUIF?.Update_Areas();
    }

    public void TestButton() => Log.Info("GamePlay.测试方法");
}
