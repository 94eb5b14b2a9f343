using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Player;

/// <summary>
/// The player character. (Skeleton: the members other parts of the game call; the frog itself is being built.)
/// </summary>
public sealed class Frog : Component
{
    [NotAuthored] public FrogState state = FrogState.Idle;

    /// <summary>The aiming direction (z 0); the camera's look-ahead reads it.</summary>
    [NotAuthored] public Vector3 direction;

    public IEnumerator Birth(Vector3 _pos)
    {
        yield return null;
    }

    public IEnumerator Death()
    {
        yield return null;
    }

    public IEnumerator Hurt()
    {
        yield return null;
    }

    public IEnumerator Burn()
    {
        yield return null;
    }

    public void Idle()
    {
    }

    public void Disapper()
    {
    }

    public void ResetTongue()
    {
    }
}
