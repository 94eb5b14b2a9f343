using Lashfrog.Game.Cameras;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Flow;

// The controller as the frog sees it: bullet time and the death handling are its own public operations.
public sealed partial class GamePlay : IFrogFlow
{
    bool IFrogFlow.InPlay => stage == Stage.Game;

    bool IFrogFlow.IsPaused => stage == Stage.Pause;

    CameraF? IFrogFlow.Camera => cameraF;
}
