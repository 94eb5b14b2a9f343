using Lashfrog.Engine.Core;
using Lashfrog.Game.Ghosts;

namespace Lashfrog.Game.Flow;

// The best run's ghost runs on the run timer: it waits for the first press, as the frog's run does, and is
// recorded and replayed only in play.
public sealed partial class GamePlay
{
    [NotAuthored, Needs] public GhostRunner? ghost;

    private bool GhostWanted => setting is null || setting.ghostOn;

    private void RunGhost()
    {
        if (ghost is null)
            return;
        if (stage is not (Stage.Game or Stage.Pause))
        {
            ghost.Hide();
            return;
        }
        if (stage == Stage.Game && timerStart)
            ghost.Record(timer);
        ghost.Replay(timerStart ? timer : 0f, GhostWanted && theFrog is { state: not (Player.FrogState.Disapper) });
    }
}
