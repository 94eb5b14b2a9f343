using System.Numerics;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Player.Aiming;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;

namespace Lashfrog.Game.Player;

/// <summary>Reading the aim, charging, the aim ray and its line, and the three test toggles.</summary>
public sealed partial class Frog
{
    private Camera? _mainCamera;
    private readonly FrogAim _aim = new();

    /// <summary>The frog's aim: direction, aim ray and aim line.</summary>
    public FrogAim Aiming => _aim;

    public Vector3 direction { get => _aim.Direction; set => _aim.Direction = value; }
    public Vector3 subDirection { get => _aim.PointerOffset; set => _aim.PointerOffset = value; }
    public Vector3 mousePosInWorld { get => _aim.PointerWorld; set => _aim.PointerWorld = value; }
    public Vector3 joyVector { get => _aim.StickVector; set => _aim.StickVector = value; }
    public RayHit aimRayCastHit { get => _aim.Hit; set => _aim.Hit = value; }
    public LineRenderer? aimLine => _aim.Line;

    /// <summary>
    /// The aiming direction of this frame. With the pointer: towards it, at most unit length, zero when it is on
    /// the frog. With a stick: its last non-zero vector; a centred stick keeps the last aim until <see cref="Idle"/>.
    /// Then the action button: with the pointer, a right click is a tap without direction (the air brake), since
    /// the pointer is rarely exactly on the frog.
    /// </summary>
    private void ReadDirection()
    {
        if (UsesMouse)
        {
            if (PointerWorld() is { } world)
                _aim.FollowPointer(world, Transform.Position);
        }
        else
            _aim.FollowStick(StickAxes);

        var held = Input.GetButton(InputState.Fire1);
        var pressed = Input.GetButtonDown(InputState.Fire1);
        var released = Input.GetButtonUp(InputState.Fire1);
        if (UsesMouse && !held && !released && Input.GetButtonUp(InputState.Fire2))
        {
            released = true;
            _aim.Clear();
        }
        buttons = new FrogButtons(held, pressed, released);
    }

    /// <summary>The on-screen joystick when it is pushed, otherwise the keyboard or gamepad stick.</summary>
    internal Vector2 StickAxes => _hud.StickAxes(Input.Stick);

    private Vector3? PointerWorld()
    {
        if (Input.PointerWorldOverride is { } scripted)
            return new Vector3(scripted, 0f);
        if (Input.PointerScreen is not { } screen)
            return null;
        if (_mainCamera is null || _mainCamera.IsDestroyed || !_mainCamera.IsActiveAndEnabled)
            _mainCamera = Camera.FindMain(Runtime);
        if (_mainCamera is null)
            return null;
        // The plane of play, as far in front of the camera as the camera stands behind it.
        return _mainCamera.ScreenToWorld(screen, 0f);
    }

    internal bool HasDirection => _aim.HasDirection;

    /// <summary>Starts aiming and charging.</summary>
    public void Charge()
    {
        state = FrogState.Charge;
        NormalEyes();
        _looks.ShowChargeMask(true);
        ShowJoystick(true);
        _hud.SetStopPictures(false, false);
        if (bulletTime)
            gamePlay?.BulletTime(bulletTimeScale);
        PlayEffect(chargeEffect);
    }

    /// <summary>One frame of charge, in real time; nothing while time stands still.</summary>
    internal void Charging()
    {
        force = ChargeRule.Next(force, Time.DeltaTime, chargeForce, Time.TimeScale, minForce, maxForce);
    }

    /// <summary>Casts the aim ray, puts the mark on its hit and draws the aim line.</summary>
    internal void Aim(Vector3 _v)
    {
        // A pointer resting on the frog gives no direction, and no ray.
        var hit = _aim.Cast(Physics, FrogPosition2, _v, force * aimRange, ray_LayerMask);
        cameraF?.Aim();
        if (hit.HasHit)
        {
            var at = new Vector3(hit.Point, 0f);
            ShowAim(at);
            _looks.MarkAimAt(at);
        }
        else
        {
            ShowAim(Transform.Position + VectorMath.SafeNormalize(_v) * aimRange * force);
            _looks.ShowAimMark(false);
        }
    }

    private void ShowAim(Vector3 _target) => _aim.DrawLine(Transform.Position, _target);

    public void Test_SetIsCharge()
    {
        isCharge = Player.Hud.FrogHud.Toggled(toggle_IsCharge, isCharge);
    }

    public void Test_SetIsPull()
    {
        isPull = Player.Hud.FrogHud.Toggled(toggle_IsPull, isPull);
    }

    public void Test_SetIsRecoil()
    {
        isRecoil = Player.Hud.FrogHud.Toggled(toggle_IsRecoil, isRecoil);
    }
}
