using System.Collections;
using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Player;

/// <summary>Fire: a freeze frame, then death.</summary>
public sealed partial class Frog
{
    public const float BurnRealSeconds = 0.06f;

    /// <summary>The caller runs this on its own component; the work runs on the frog.</summary>
    public IEnumerator Burn()
    {
        yield return StartSequence(BurnOnFrog());
    }

    private IEnumerator BurnOnFrog()
    {
        if (isHurt || !CanBeHarmed)
        {
            yield return null;
            yield break;
        }
        // The collider stays on: the frog does not fall through the fire.
        isHurt = true;
        Play(FrogSounds.Hurt);
        Play(FrogSounds.Cry);
        foreach (var effect in deathEffect)
            PlayEffect(effect);
        _looks.ShowAimMark(false);
        if (!MouthOpen)
            DeadEyes();
        gamePlay?.BulletTime(0f);
        yield return Wait.RealSeconds(BurnRealSeconds);
        EndBulletTimeUnlessPaused();
        if (!CanBeHarmed)
        {
            // Swallowed by the end gate or sent home meanwhile: the run is over, and no death follows.
            isHurt = false;
            yield break;
        }
        if (!MouthOpen)
        {
            NormalEyes();
            _looks.ShowChargeMask(false);
        }
        isHurt = false;
        yield return DeathOnFrog();
    }
}
