using System.Numerics;

namespace Lashfrog.Game.Flow;

/// <summary>
/// A thing of the level that must be set back when the frog is born again at a lit flag without a reload (back to
/// the flag, or a death with the flag respawn assist): a chase level's boss rebuilds itself behind the flag. The
/// controller calls every active one just before the birth.
/// </summary>
public interface IFlagRespawn
{
    void OnFlagRespawn(Vector3 flag);
}
