namespace Lashfrog.Game.Player;

/// <summary>Something a frog in break mode smashes on contact (breakable blocks, switches).</summary>
public interface IBreakModeTarget
{
    void GetHit();
}
