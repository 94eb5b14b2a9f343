using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
namespace Lashfrog.Game.Player;

/// <summary>Something a frog in break mode smashes on contact (breakable blocks, switches).</summary>
public interface IBreakModeTarget
{
    void GetHit();
}
