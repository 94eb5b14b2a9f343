using Lashfrog.Engine.Core;
using Lashfrog.Game.Menus;

namespace Lashfrog.Game.Flow;

// Assisted runs (a slower game, a death back at the flag) keep their best times apart from the others, under their
// own key, and show a small mark beside their times.
public sealed partial class GamePlay
{
    /// <summary>The mark beside an assisted run's time.</summary>
    public const string AssistMark = TimeText.AssistMark;

    public string key_LevelTimeAssisted = "LevelTimeAssist";

    /// <summary>The run in play was played with an assist on at some moment: its time counts apart.</summary>
    [NotAuthored] public bool runAssisted;

    /// <summary>The small mark beside the in-game timer, shown while the run is assisted.</summary>
    public GameObject? gaming_AssistMark;

    /// <summary>The best-time entry of a level for runs of one kind.</summary>
    public string LevelTimeKey(int level, bool assisted) => LevelKey(assisted ? key_LevelTimeAssisted : key_LevelTime, level);

    private bool AssistsOn => setting is { Assisted: true };

    /// <summary>
    /// The chosen game speed holds while a run is in play (paused or dying included); the menus, their transitions
    /// and the finish card run at full speed. It sits under the time scale, so bullet time and the pause still act.
    /// </summary>
    private void ApplyGameSpeed() =>
        Time.Speed = stage is Stage.Game or Stage.Pause or Stage.GameOver && setting is { } s ? s.SpeedFactor : 1f;

    /// <summary>A new run starts: it is assisted when an assist is on now.</summary>
    private void BeginRunKind()
    {
        runAssisted = AssistsOn;
        ghost?.BeginRun(currentLevel, runAssisted);
    }

    /// <summary>An assist switched on within a run makes it assisted from then on (switching it off does not undo that).</summary>
    private void WatchAssists()
    {
        if (!runAssisted && stage is Stage.Game or Stage.Pause && AssistsOn)
        {
            runAssisted = true;
            ghost?.SwitchKind(currentLevel, true);
        }
        if (gaming_AssistMark is not null && gaming_AssistMark.ActiveSelf != runAssisted)
            gaming_AssistMark.SetActive(runAssisted);
    }

    /// <summary>A death goes back to the last lit flag instead of the start when the assist is on and a flag is lit.</summary>
    private bool RespawnsAtFlag => setting is { flagRespawn: true } && FlagLit;
}
