using System.Collections;
using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Player;

/// <summary>A hazard's hit: a red slow-motion moment, then death.</summary>
public sealed partial class Frog
{
    public const float HurtTimeScale = 0.1f;
    public const float HurtRealSeconds = 0.2f;

    /// <summary>
    /// The caller runs this on its own component; the work runs on the frog, so a hazard that goes away
    /// meanwhile does not leave the frog half hurt.
    /// </summary>
    public IEnumerator Hurt()
    {
        yield return StartSequence(HurtOnFrog());
    }

    private IEnumerator HurtOnFrog()
    {
        if (isHurt || !CanBeHarmed)
        {
            yield return null;
            yield break;
        }
        isHurt = true;
        if (bodyCollider is not null)
            bodyCollider.Enabled = false;
        Play(FrogSounds.Hurt);
        Play(FrogSounds.Cry);
        foreach (var effect in deathEffect)
            PlayEffect(effect);
        _looks.ShowAimMark(false);
        _hud.ShowHurtEffect(true);
        if (!MouthOpen)
            DeadEyes();
        gamePlay?.Camera?.Shake();
        gamePlay?.BulletTime(HurtTimeScale);
        _hud.ShowBulletTimeEffect(false);
        yield return Wait.RealSeconds(HurtRealSeconds);
        EndBulletTimeUnlessPaused();
        if (!CanBeHarmed)
        {
            // Swallowed by the end gate or sent home meanwhile: the run is over, and no death follows.
            isHurt = false;
        _hud.ShowHurtEffect(false);
            yield break;
        }
        if (!MouthOpen)
        {
            NormalEyes();
            _looks.ShowChargeMask(false);
        }
        isHurt = false;
        _hud.ShowHurtEffect(false);
        yield return DeathOnFrog();
    }
}
