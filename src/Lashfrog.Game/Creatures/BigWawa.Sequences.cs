using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Tweens;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// The boss's three sequences: the birth (real time), the crash and the death (scaled time). They are the boss's
/// own timeline, stepped each frame, and their tweens are made with the boss and started again, so being born
/// or dying in play makes nothing.
/// </summary>
public sealed partial class BigWawa
{
    /// <summary>The big guy's scale while it chases, and its local height then (standing on the ground).</summary>
    public const float BigScale = 5f;
    public const float RiseY = 3.5f;
    public const float LandY = 2.4f;

    /// <summary>How far the big guy sinks as it shrinks back.</summary>
    public const float SinkDepth = 0.6f;

    // A timed wait is over once its clock reaches its end, as the sequence runner reads it.
    private const double WaitTolerance = 1e-7;

    private static readonly Color4 Dark = new(0f, 0f, 0f, 1f);

    private readonly OffsetWaves _smallShake = new(capacity: 1, points: 32);
    private BigWawaTween? _smallColor;
    private BigWawaTween? _bigColor;
    private BigWawaTween? _bigScale;
    private BigWawaTween? _bigLocalY;
    private BigWawaTween? _bigPosition;

    /// <summary>The birth's next step (0: not being born) and the real time it comes at.</summary>
    private int _birthStep;
    private double _birthAt;

    /// <summary>The crash and death's next step (0: neither) and the scaled time it comes at.</summary>
    private int _crashStep;
    private double _crashAt;
    private float _crashWaitPending;

    private void MakeSequenceTweens()
    {
        if (renderer_SmallGuy is { } small)
            _smallColor = new BigWawaTween(() => small.color.ToVector4(), v => small.color = new Color4(v.X, v.Y, v.Z, v.W));
        if (renderer_BigGuy is { } big)
            _bigColor = new BigWawaTween(() => big.color.ToVector4(), v => big.color = new Color4(v.X, v.Y, v.Z, v.W));
        if (bigGuy is not null)
        {
            var t = bigGuy.Transform;
            _bigScale = new BigWawaTween(() => new Vector4(t.LocalScale, 0f), v => t.LocalScale = new Vector3(v.X, v.Y, v.Z));
            _bigLocalY = new BigWawaTween(() => new Vector4(t.LocalPosition.Y, 0f, 0f, 0f),
                v => t.LocalPosition = t.LocalPosition with { Y = v.X });
            _bigPosition = new BigWawaTween(() => new Vector4(t.Position, 0f), v => t.Position = new Vector3(v.X, v.Y, v.Z));
        }
    }

    /// <summary>
    /// Turns the small guy into the big guy and starts the chase: it darkens and trembles, the big form appears
    /// where it stood, grows, rises, lands with a shake and runs. About 5.7 s of real time.
    /// </summary>
    public void Change_Birth()
    {
        woken = true;
        smallWawa?.Stop();
        if (renderer_SmallGuy is not null)
            _smallColor?.Start(renderer_SmallGuy.GameObject, Dark.ToVector4(), 3f, realTime: true, Time.FrameCount);
        effect_Birth_1?.Play();
        if (smallGuy is not null && smallGuy.ActiveInHierarchy)
            _smallShake.Shake(Runtime.Random, Time.FrameCount, 2f, 0.5f, 10, 90f, fadeOut: true, ignoreZ: true);

        if (bigGuy is not null)
        {
            bigGuy.Transform.LocalScale = Vector3.One;
            if (smallGuy is not null)
                bigGuy.Transform.Position = smallGuy.Transform.Position;
            if (renderer_BigGuy is not null)
                renderer_BigGuy.color = Color4.Clear;
            bigGuy.SetActive(true);
        }
        effect_Small?.Stop();
        WaitBirth(1, 3f);
    }

    private void BirthStep(int step)
    {
        var frame = Time.FrameCount;
        switch (step)
        {
            case 1:
                bigGuy?.SetActive(true);
                smallGuy?.SetActive(false);
                PlaySound(CreatureSounds.BossRoar);
                if (bigGuy is not null)
                {
                    if (renderer_BigGuy is not null)
                        _bigColor?.Start(renderer_BigGuy.GameObject, Color4.White.ToVector4(), 2f, realTime: true, frame);
                    _bigScale?.Start(bigGuy, new Vector4(new Vector3(BigScale), 0f), 2f, realTime: true, frame);
                    _bigLocalY?.Start(bigGuy, new Vector4(RiseY, 0f, 0f, 0f), 1f, realTime: true, frame);
                }
                WaitBirth(2, 2f);
                break;
            case 2:
                if (bigGuy is not null)
                    _bigLocalY?.Start(bigGuy, new Vector4(LandY, 0f, 0f, 0f), 0.3f, realTime: true, frame);
                WaitBirth(3, 0.2f);
                break;
            case 3:
                effect_Birth_2?.Play();
                cameraF?.EventShake(0.8f, 2f);
                PlaySound(CreatureSounds.BossStomp);
                WaitBirth(4, 0.5f);
                break;
            default:
                _birthStep = 0;
                Move();
                break;
        }
    }

    private void WaitBirth(int step, float seconds)
    {
        _birthStep = step;
        _birthAt = Time.UnscaledTimeSeconds + seconds;
    }

    /// <summary>Stops the chase with a hard shake, then, 2 s later, the death.</summary>
    public void Crash()
    {
        crashed = true;
        Stop();
        effect_Inpact?.Play();
        cameraF?.EventShake(1f, 3f);
        PlaySound(CreatureSounds.BossCrash);
        WaitCrash(1, 2f);
    }

    /// <summary>The big guy darkens, shrinks and sinks back into the small walker; the star appears at the third step.</summary>
    private void CrashStep(int step)
    {
        var frame = Time.FrameCount;
        switch (step)
        {
            case 1:
                effect_Die?.Play();
                if (renderer_BigGuy is not null)
                    _bigColor?.Start(renderer_BigGuy.GameObject, Dark.ToVector4(), 2f, realTime: false, frame);
                WaitCrash(2, 3f);
                break;
            case 2:
                star?.SetActive(true);
                PlaySound(CreatureSounds.BossWhimper);
                if (bigGuy is not null)
                {
                    _bigScale?.Start(bigGuy, new Vector4(Vector3.One, 0f), 2f, realTime: false, frame);
                    _bigPosition?.Start(bigGuy, new Vector4(bigGuy.Transform.Position - new Vector3(0f, SinkDepth, 0f), 0f), 2f,
                        realTime: false, frame);
                    if (renderer_BigGuy is not null)
                        _bigColor?.Start(renderer_BigGuy.GameObject, Color4.White.ToVector4(), 2f, realTime: false, frame);
                }
                WaitCrash(3, 2f);
                break;
            case 3:
                if (smallGuy is not null)
                {
                    if (renderer_SmallGuy is not null)
                        renderer_SmallGuy.color = Color4.White;
                    if (bigGuy is not null)
                    {
                        smallGuy.Transform.LocalScale = bigGuy.Transform.LocalScale;
                        smallGuy.Transform.Position = bigGuy.Transform.Position;
                    }
                    smallGuy.SetActive(true);
                    smallWawa?.Stop();
                }
                bigGuy?.SetActive(false);
                effect_Small?.Stop();
                WaitCrash(4, 3f);
                break;
            default:
                _crashStep = 0;
                smallWawa?.Move();
                break;
        }
    }

    private void WaitCrash(int step, float seconds)
    {
        _crashStep = step;
        // The scaled clock of the frame is read outside a physics step; a crash met in one waits from the frame's time.
        if (Time.InFixedStep)
        {
            _crashWaitPending = seconds;
            return;
        }
        _crashWaitPending = 0f;
        _crashAt = Time.TimeSeconds + seconds;
    }

    /// <summary>One frame of the sequences: the steps whose wait is over, then their tweens and the small guy's tremble.</summary>
    private void AdvanceSequences()
    {
        if (_crashWaitPending > 0f)
        {
            _crashAt = Time.TimeSeconds + _crashWaitPending;
            _crashWaitPending = 0f;
        }
        if (_birthStep > 0 && Time.UnscaledTimeSeconds + WaitTolerance >= _birthAt)
            BirthStep(_birthStep);
        if (_crashStep > 0 && Time.TimeSeconds + WaitTolerance >= _crashAt)
            CrashStep(_crashStep);

        var scaled = Time.DeltaTime;
        var real = Time.UnscaledDeltaTime;
        var frame = Time.FrameCount;
        _smallColor?.Advance(scaled, real, frame);
        if (_smallShake.IsRunning)
        {
            if (smallGuy is null || !smallGuy.ActiveInHierarchy)
            {
                _smallShake.Stop();
            }
            else
            {
                var at = smallGuy.Transform.Position;
                _smallShake.Advance(ref at, real, frame);
                smallGuy.Transform.Position = at;
            }
        }
        _bigColor?.Advance(scaled, real, frame);
        _bigScale?.Advance(scaled, real, frame);
        _bigLocalY?.Advance(scaled, real, frame);
        _bigPosition?.Advance(scaled, real, frame);
    }

    /// <summary>Ends the birth, the crash and the death where they stand.</summary>
    private void StopSequences()
    {
        _birthStep = 0;
        _crashStep = 0;
        _crashWaitPending = 0f;
        _smallShake.Stop();
        _smallColor?.Stop();
        _bigColor?.Stop();
        _bigScale?.Stop();
        _bigLocalY?.Stop();
        _bigPosition?.Stop();
    }
}
