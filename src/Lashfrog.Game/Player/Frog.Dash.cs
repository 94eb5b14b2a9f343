using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Game.Player.Motion;

namespace Lashfrog.Game.Player;

/// <summary>The Dash style's throw along the aim.</summary>
public sealed partial class Frog
{
    public const float DashSeconds = 0.2f;

    internal void StartDash() => StartSequence(Dash());

    private IEnumerator Dash()
    {
        SetRotation(Facing.VelocityAngle(frogBody.Velocity));
        Play(FrogSounds.TongueShoot);
        Play(FrogSounds.TongueLash);
        Play(FrogSounds.TongueSplash);
        PlayEffect(stopEffect);
        cameraF?.Bounce(direction);
        // Not renormalised: a half-pushed stick dashes at half speed.
        frogBody.Velocity = new Vector2(a_dash * force * direction.X, a_dash * force * direction.Y);
        frogBody.AngularVelocity = 0f;
        _hud.SetStopPictures(false, false);
        _looks.ShowOpenMouth();
        _looks.ShowChargeMask(false);
        _looks.ShowPupils(false);
        _looks.ShowAimMark(false);
        SetTimeScaleUnlessPaused(1f);
        state = FrogState.Idle;
        yield return Wait.Seconds(DashSeconds);
        // A frog that died or left play during the dash stays as it is.
        if (!_dying && state != FrogState.Disapper)
            Idle();
    }
}
