using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Input;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Motion;

namespace Lashfrog.Game.Player;

/// <summary>The frog set free, out of play, into a cannon, and turned.</summary>
public sealed partial class Frog
{
    /// <summary>The frog becomes free and its tongue is stowed.</summary>
    public void Idle()
    {
        direction = Vector3.Zero;
        _looks.ShowIdle();
        state = FrogState.Idle;
        SetAimLine(false);
        SetTongueLine(false);
        _looks.ShowHoldMark(false);
        StopEffect(chargeEffect);
        cameraF?.ResetZoom();
        if (bodyCollider is not null)
            bodyCollider.Enabled = true;
        frogBody.GravityScale = gravityScale;
        ShowJoystick(!UsesMouse);
        gamePlay?.EndBulletTime();
        force = minForce;
        apexBody.Mass = apexMass;
        _shot.Stow();
        ResetTongue();
        NormalEyes();
        _looks.ShowChargeMask(false);
        tongue.SetActive(false);
        _looks.ShowAimMark(false);
        SetButtonImages(false, false, false, false);
    }

    /// <summary>Simplified: the stowing just before a new shot from retract-and-aim.</summary>
    public void Idle_Sub()
    {
        _looks.ShowIdle();
        NormalEyes();
        if (state == FrogState.SubCharge)
            _looks.ShowChargeMask(true);
        else
            Idle();
        SetTongueLine(false);
        apexBody.Mass = apexMass;
        _shot.Stow();
        ResetTongue();
    }

    /// <summary>No control until the button is released (NewClassical). The time is not used.</summary>
    public void Stun(float _time)
    {
        Idle();
        state = FrogState.Stun;
    }

    /// <summary>The frog leaves play without dying (the end gate, going home).</summary>
    public void Disapper()
    {
        state = FrogState.Disapper;
        ResetTongue();
        HiddenEyes();
        StopEffect(chargeEffect);
        SetAimLine(false);
        _hud.SetPullPictures(false, false);
        SetTongueLine(false);
        _looks.ShowBody(false);
        if (bodyCollider is not null)
            bodyCollider.Enabled = false;
        frogBody.BodyType = RigidBodyType.Static;
        ShowJoystick(false);
    }

    public void InToCannon(IFrogCannon _cannon)
    {
        cannon = _cannon;
        state = FrogState.Cannon;
        _looks.ShowIdle();
        SetAimLine(false);
        SetTongueLine(false);
        _looks.ShowHoldMark(false);
        _looks.ShowAimMark(false);
        StopEffect(chargeEffect);
        if (bodyCollider is not null)
            bodyCollider.Enabled = true;
        if (UsesMouse)
            ShowJoystick(false);
        else
        {
            ShowJoystick(true);
            if (Input.GetButton(InputState.Fire1))
                Log.Info("haha");
        }
        ResetTongue();
        NormalEyes();
        _looks.ShowChargeMask(false);
        tongue.SetActive(false);
        SetButtonImages(false, false, false, false);
        var v = frogBody.Velocity;
        _cannon.direction = new Vector3(v.X, v.Y, 0f);
        frogBody.BodyType = RigidBodyType.Static;
        MoveTo(_cannon.Position);
    }

    /// <summary>Turns the frog to <paramref name="_a"/> degrees, mirrored when that would put it upside down.</summary>
    public void FaceTO(float _a) => Apply(Facing.ForAngle(_a));

    /// <summary>Turns the frog along a direction; a zero direction has no angle and changes nothing.</summary>
    public void FaceTO(Vector3 _direction)
    {
        if (Facing.ForDirection(new Vector2(_direction.X, _direction.Y)) is { } pose)
            Apply(pose);
    }

    public void FaceTO(GameObject _target) => FaceTO(_target.Transform.Position - Transform.Position);

    private void Apply(FacingPose pose)
    {
        Transform.LocalScale = pose.Mirrored ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        SetRotation(pose.Rotation);
    }

    /// <summary>Turns the frog's body (and so its object) about z.</summary>
    internal void SetRotation(float degrees)
    {
        frogBody.Rotation = degrees;
        Transform.Rotation = degrees;
    }

    /// <summary>Puts the frog (body and object) at a point.</summary>
    internal void MoveTo(Vector3 position)
    {
        frogBody.Position = new Vector2(position.X, position.Y);
        Transform.Position = position;
    }
}
