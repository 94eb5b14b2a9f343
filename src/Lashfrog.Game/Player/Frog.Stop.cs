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

    // When each brake under way ends, in real seconds (0 for a free slot): the styles' brakes are timed here rather
    // than as sequences, so a brake makes nothing. Each end restores the time scale as the brake's own wait would.
    private readonly double[] _brakeEnds = new double[4];

    /// <summary>The styles start the brake on the frog itself.</summary>
    internal void StartStop()
    {
        BeginBrake();
        var end = Time.UnscaledTimeSeconds + StopRealSeconds;
        var slot = 0;
        for (var i = 0; i < _brakeEnds.Length; i++)
        {
            if (_brakeEnds[i] == 0)
            {
                slot = i;
                break;
            }
            if (_brakeEnds[i] < _brakeEnds[slot])
                slot = i;
        }
        _brakeEnds[slot] = end;
    }

    /// <summary>A frog switched off drops its brakes, as their waits would stop with it.</summary>
    protected override void OnDisable() => Array.Clear(_brakeEnds);

    /// <summary>The air brake; the frog keeps its state.</summary>
    public IEnumerator Stop()
    {
        BeginBrake();
        yield return Wait.RealSeconds(StopRealSeconds);
        EndBrake();
    }

    /// <summary>Ends the brakes whose time is up, once a frame, as their waits would have (after the frame's work).</summary>
    private void RunBrakes()
    {
        var now = Time.UnscaledTimeSeconds;
        for (var i = 0; i < _brakeEnds.Length; i++)
        {
            if (_brakeEnds[i] == 0 || now + 1e-7 < _brakeEnds[i])
                continue;
            _brakeEnds[i] = 0;
            EndBrake();
        }
    }

    private void BeginBrake()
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
    }

    private void EndBrake()
    {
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
