using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Player;

/// <summary>The frog vanishes and the game controller's death handling runs.</summary>
public sealed partial class Frog
{
    public const float DeathRealSeconds = 0.8f;

    /// <summary>From the first death until the next birth: a second death (or hurt) changes nothing.</summary>
    private bool _dying;

    /// <summary>True from a death until the next birth.</summary>
    public bool IsDying => _dying;

    /// <summary>How many deaths were handed to the game controller, and the real time of the last one.</summary>
    internal int DeathHandovers { get; private set; }

    internal double LastDeathHandoverRealTime { get; private set; }

    /// <summary>
    /// The caller (the bounds, a hurt) runs this on its own component; the death itself runs on the frog, once,
    /// so it is neither doubled by a second cause nor lost when the caller goes away.
    /// </summary>
    public IEnumerator Death()
    {
        yield return StartSequence(DeathOnFrog());
    }

    /// <summary>
    /// A hurt, a burn or a death acts only on a frog in a run: not once the end gate has swallowed it or it was
    /// sent home (out of play), not while it is dying or being born, and not after the run has left play (a
    /// pause keeps the run; its death then waits for the run to go on).
    /// </summary>
    internal bool CanBeHarmed =>
        !_dying
        && state is not (FrogState.Disapper or FrogState.Die)
        && (gamePlay is null || gamePlay.InPlay || gamePlay.IsPaused);

    private IEnumerator DeathOnFrog()
    {
        if (!CanBeHarmed)
            yield break;
        _dying = true;
        state = FrogState.Die;
        _looks.ShowBody(false);
        if (bodyCollider is not null)
            bodyCollider.Enabled = false;
        frogBody.BodyType = RigidBodyType.Kinematic;
        frogBody.Velocity = Vector2.Zero;
        _looks.ShowAimMark(false);
        SetAimLine(false);
        ShowJoystick(false);
        ResetTongue();
        SetTongueLine(false);
        SetApexSprite(false);
        SetButtonImages(false, false, false, false);
        HiddenEyes();
        StopEffect(chargeEffect);
        yield return Wait.RealSeconds(DeathRealSeconds);
        // Born again meanwhile (a retry) or sent out of play (home): this death has nothing left to restart.
        if (!_dying || state != FrogState.Die)
            yield break;
        DeathHandovers++;
        LastDeathHandoverRealTime = Time.UnscaledTimeSeconds;
        if (gamePlay is not null)
            yield return gamePlay.Death();
    }
}
