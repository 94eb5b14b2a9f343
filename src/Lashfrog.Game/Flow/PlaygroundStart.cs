using Lashfrog.Engine.Core;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Flow;

/// <summary>
/// Puts the frog into play when a practice scene opens outside the level flow (<c>--scene Playground</c>): the
/// controller sets the scene up as it does a level, the play screen shows and the frog is born at the scene's
/// "StartPoint". When the controller already runs the scene as a level (stage Game), it does nothing.
/// </summary>
public sealed class PlaygroundStart : Component
{
    private bool _outsideTheFlow;

    /// <summary>Before anything starts, so the camera has the scene's scope when the bounds start.</summary>
    protected override void OnCreate()
    {
        var gamePlay = Controller;
        _outsideTheFlow = gamePlay is null || gamePlay.stage != GamePlay.Stage.Game;
        if (!_outsideTheFlow)
            return;
        if (gamePlay is not null)
            gamePlay.GetLevel();
        else
            Runtime.Single<CameraF>()?.GetScope();
    }

    protected override void OnStart()
    {
        if (!_outsideTheFlow)
            return;
        var frog = Frog.TheFrog(Runtime);
        var start = Find(GameNames.StartPoint);
        if (frog is null || start is null)
        {
            Log.Error($"{Scenes.ActiveSceneName}: no frog or no {GameNames.StartPoint}; the practice cannot start");
            return;
        }
        Controller?.GO();
        StartSequence(frog.Birth(start.Transform.Position));
    }

    private GamePlay? Controller => Find(GameNames.GamePlay)?.GetComponent<GamePlay>();
}
