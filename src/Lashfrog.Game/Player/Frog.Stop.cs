using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Game.Player.Motion;

namespace Lashfrog.Game.Player;

/// <summary>The air brake: the frog and its tip stop dead and time crawls for a tenth of a second.</summary>
public sealed partial class Frog
{
    public const float StopTimeScale = 0.1f;
    public const float StopRealSeconds = 0.1f;

    /// <summary>The styles start the brake on the frog itself.</summary>
    internal void StartStop() => StartSequence(Stop());

    /// <summary>The air brake; the frog keeps its state.</summary>
    public IEnumerator Stop()
    {
        SetRotation(Facing.VelocityAngle(frogBody.Velocity));
        Play(FrogSounds.Ba);
        Play(FrogSounds.Blow);
        Play(FrogSounds.BlowUp);
        PlayEffect(stopEffect);
        apexBody.Velocity = Vector2.Zero;
        frogBody.Velocity = Vector2.Zero;
        frogBody.AngularVelocity = 0f;
        _hud.SetStopPictures(false, false);
        _looks.ShowOpenMouth();
        _looks.ShowPupils(false);
        // Directly, without the physics step: the brake is a hit-stop, not bullet time.
        Time.TimeScale = StopTimeScale;
        yield return Wait.RealSeconds(StopRealSeconds);
        if (state is FrogState.Idle or FrogState.Charge)
        {
            _looks.ShowIdle();
            _looks.ShowPupils(true);
        }
        SetTimeScaleUnlessPaused(1f);
    }

    /// <summary>A restore of the time scale leaves a pause the player started meanwhile frozen.</summary>
    internal void SetTimeScaleUnlessPaused(float scale)
    {
        if (!IsPaused)
            Time.TimeScale = scale;
    }

    /// <summary>Ends bullet time; a pause started meanwhile stays frozen.</summary>
    internal void EndBulletTimeUnlessPaused()
    {
        gamePlay?.EndBulletTime();
        if (IsPaused)
            Time.TimeScale = 0f;
    }

    private bool IsPaused => gamePlay is not null && gamePlay.IsPaused;
}
