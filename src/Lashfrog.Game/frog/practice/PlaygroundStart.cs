using Lashfrog.Engine.Core;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;

namespace Lashfrog.Game.Player;

/// <summary>
/// Puts the frog into play when a practice scene opens outside the level flow (<c>--scene Playground</c>): the
/// game goes to the play stage and the frog is born at the scene's "StartPoint". When the game controller has
/// already set the scene up as a run (stage Game), it does nothing.
/// </summary>
public sealed class PlaygroundStart : Component
{
    protected override void OnStart()
    {
        var gamePlay = Find(GameNames.GamePlay)?.GetComponent<GamePlay>();
        var frog = Frog.TheFrog(Runtime);
        var start = Find(GameNames.StartPoint);
        if (frog is null || start is null)
        {
            Log.Error($"{Scenes.ActiveSceneName}: no frog or no {GameNames.StartPoint}; the practice cannot start");
            return;
        }
        if (gamePlay is not null)
        {
            if (gamePlay.stage == GamePlay.Stage.Game)
                return;
            gamePlay.stage = GamePlay.Stage.Game;
        }
        Time.TimeScale = 1f;
        StartSequence(frog.Birth(start.Transform.Position));
    }
}
