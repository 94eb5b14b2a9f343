using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Player;

/// <summary>The tongue actions: the two instant shots, hold, pull, let go, and retract-and-aim.</summary>
public sealed partial class Frog
{
    public const string ZeroShotMessage = "发射向量为0，0，0  这是不对的";

    /// <summary>The Classical and Simplified shot: lay the tongue out at once; a sticky hit holds before the shot sounds.</summary>
    public void ShootTongue2(Vector3 _v)
    {
        _shot.Fire(Time.Time);
        state = FrogState.Shoot;
        SetAimLine(false);
        _looks.ShowOpenMouth();
        StopEffect(chargeEffect);
        HiddenEyes();
        _looks.ShowAimMark(false);
        if (_v == Vector3.Zero)
            Log.Error(ZeroShotMessage);
        frogBody.AngularVelocity = 0f;
        FaceTO(_v);
        var hit = aimRayCastHit;
        _tongueRig.LayOut(Transform.Position, hit, _v, aimRange * force, reachFullLength: false, frequency_Shoot, dampingRatio: 0f, rest: null);
        tongue.SetActive(true);
        if (hit.HasHit)
            StickOrSlip(hit);
        shootDirection = _v;
        SetTongueLine(true);
        Recoil(_v);
        force = minForce;
        PlayShotSounds();
        TurnShootEffect(_v);
        gamePlay?.EndBulletTime();
        ForgetAimHit();
    }

    /// <summary>The NewClassical shot: a rope of the aimed length; a sticky hit holds after the shot sounds.</summary>
    public void ShootTongue3(Vector3 _v)
    {
        _shot.Fire(Time.Time);
        state = FrogState.Shoot;
        _shot.Tightened = false;
        SetAimLine(false);
        _looks.ShowOpenMouth();
        StopEffect(chargeEffect);
        HiddenEyes();
        _looks.ShowAimMark(false);
        ShowJoystick(false);
        if (shootToStop)
            frogBody.Velocity = Vector2.Zero;
        frogBody.AngularVelocity = 0f;
        FaceTO(_v);
        var p = Transform.Position;
        var hit = aimRayCastHit;
        minApexDistance = hit.HasHit ? Vector2.Distance(new Vector2(p.X, p.Y), hit.Point) : force * aimRange;
        var rest = ShotLayout.RestDistance(minApexDistance, bitCount);
        _tongueRig.LayOut(p, hit, _v, aimRange * force, reachFullLength: true, frequency_Shoot, dampingRatio: 1f, rest);
        SetTongueLine(true);
        SetApexSprite(true);
        shootDirection = _v;
        Recoil(_v);
        force = minForce;
        PlayShotSounds();
        TurnShootEffect(_v);
        gamePlay?.EndBulletTime();
        ShowTongue();
        tongue.SetActive(true);
        if (hit.HasHit && StickOrSlip(hit))
        {
            if (cameraF is not null)
                cameraF.Zoom(cameraF.defaultView - 2f, 0f);
            _hud.SetPullPictures(true, false);
        }
        ForgetAimHit();
    }

    /// <summary>A shot uses its aim once; the next shot aims again (or, in Classical, finds nothing).</summary>
    private void ForgetAimHit() => aimRayCastHit = default;

    /// <summary>A hit on the slippery layer only slips; any other hit sticks the tip there. True when it stuck.</summary>
    private bool StickOrSlip(RayHit hit)
    {
        if (hit.Collider!.GameObject.Layer == GameLayers.Slippery)
        {
            Play(FrogSounds.Slip);
            return false;
        }
        apexf.Hold(hit.Body, new Vector3(hit.Point, 0f), hit.GameObject);
        return true;
    }

    private void Recoil(Vector3 v)
    {
        if (isRecoil)
            frogBody.AddForce(-force * VectorMath.SafeNormalize(new Vector2(v.X, v.Y)));
    }

    private void PlayShotSounds()
    {
        Play(FrogSounds.TongueShoot);
        Play(FrogSounds.TongueLash);
        Play(FrogSounds.TongueSplash);
    }

    private void TurnShootEffect(Vector3 v)
    {
        if (shootEffect is null)
            return;
        if (v != Vector3.Zero)
            shootEffect.Transform.Rotation = Angles.FacingAngle(v);
        shootEffect.Play();
    }

    /// <summary>The frog's side of a tip that sticks to <paramref name="obj"/> (null: the world itself).</summary>
    public void Hold(Engine.Core.GameObject? obj)
    {
        state = FrogState.Hold;
        _shot.StickTo(obj);
        ShowJoystick(false);
        SetSprings(null, holdForce, null);
        Play(FrogSounds.TongueStick);
    }

    public void Pull()
    {
        state = FrogState.Pull;
        _tongueRig.ShowPull(tongueColor_Pull, apex_PulleColor);
        frogBody.Velocity += _tongueRig.TowardsTip(frogBody.Position) * pull_InitialSpeed;
        ShowJoystick(false);
        _hud.SetPullPictures(false, true);
        SetSprings(0f, pullForce, null);
    }

    /// <summary>NewClassical: once per shot, a pull that comes within <see cref="frogRange"/> of the tip tightens hard.</summary>
    internal void PullTightening()
    {
        if (pull_CloseToApex || DistanceToApex >= frogRange)
            return;
        pull_CloseToApex = true;
        SetSprings(-1f, 2f * pullForce, null);
    }

    /// <summary>Lets go: the held body is released and the tongue stowed; ends in <see cref="Idle"/>.</summary>
    public void Back()
    {
        state = FrogState.Back;
        _tongueRig.LetGo();
        if (tongueRenderer is not null)
            tongueRenderer.colorGradient = tongueColor_Default;
        if (!UsesMouse)
            ShowJoystick(false);
        tongue.SetActive(false);
        Idle();
    }

    /// <summary>Simplified: let go and draw the tongue home bit by bit while the next shot is aimed.</summary>
    public void SubCharge()
    {
        state = FrogState.SubCharge;
        _tongueRig.CallBack(backForce, dampingRatio_Back);
        PlayEffect(chargeEffect);
    }

    /// <summary>The tip is home during retract-and-aim.</summary>
    public void SubCharging()
    {
        SetTongueLine(false);
        _looks.ShowIdle();
        NormalEyes();
        _looks.ShowChargeMask(true);
    }
}
