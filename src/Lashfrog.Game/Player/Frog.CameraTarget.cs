using System.Numerics;
using Lashfrog.Game.Cameras;

namespace Lashfrog.Game.Player;

// The camera's look-ahead follows the frog's aim.
public sealed partial class Frog : ICameraTarget
{
    Vector3 ICameraTarget.AimDirection => direction;
}
