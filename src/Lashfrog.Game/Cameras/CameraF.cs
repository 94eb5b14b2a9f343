using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Cameras;

/// <summary>
/// The controller of the main game camera. Each frame it computes the target position of the current mode,
/// adds the aim look-ahead, bounds it by the level's scope rectangle and moves there: first by a smoothed
/// approach, then locked on. The shake, bounce and event-shake channels are added after bounding.
/// </summary>
[Service]
public sealed partial class CameraF : Component
{
    /// <summary>The z every approach step keeps the camera at.</summary>
    public const float CameraDepth = -10f;

    [NotAuthored] public Transform? target;
    public float speed = 0.1f;
    public float attractDistance = 0.25f;
    public float minimunY = -1000f;
    public float defaultView = 60f;
    public CameraMode mode = CameraMode.Follow;
    [NotAuthored] public Vector3 shake_offsets;
    [NotAuthored] public Vector3 aim_offsets;
    [NotAuthored] public Vector3 bounce_offsets;
    [NotAuthored] public Vector3 shake_EventOffsets;
    [NotAuthored] public bool isFollowing;
    public Vector3 offset;
    public Vector3 basePos;
    [NotAuthored] public Vector3 camera_z;
    [NotAuthored] public Vector3 pos;
    [NotAuthored] public float x;
    [NotAuthored] public float y;
    [NotAuthored] public bool haveCameraScope;
    [NotAuthored] public float max_X;
    [NotAuthored] public float min_X;
    [NotAuthored] public float max_Y;
    [NotAuthored] public float min_Y;
    /// <summary>The aim the look-ahead follows: the frog's, unless a file or a test sets another.</summary>
    [Needs] public ICameraTarget? frog;
    [NotAuthored] public Camera? theCamera;

    /// <summary>The one camera controller of a runtime, if it exists.</summary>
    public static CameraF? Of(Runtime runtime) => runtime.Single<CameraF>();

    protected override void OnCreate()
    {
        if (!ClaimSingleInstance())
            return;
        Runtime.MarkPersistent(GameObject);
        camera_z = new Vector3(0f, 0f, CameraDepth);
        BindCamera();
    }

    protected override void OnStart()
    {
        // The frog, through what it offers the camera; a stand-in without it is known by its name.
        target = frog?.Transform ?? Find(GameNames.Frog)?.Transform;
        if (target is null)
            Log.Error("CameraF: no object named \"Frog\" to follow.");
    }

    protected override void OnLateFrame()
    {
        AdvanceWaves();
        AdvanceZoom();
        AdvanceReturn();
        if (target is null || target.GameObject.IsDestroyed)
            return;
        var t = GetTargetPos();
        var v = Restrict(t + aim_offsets);
        if (isFollowing)
        {
            Transform.Position = v + shake_offsets + bounce_offsets + shake_EventOffsets;
            return;
        }
        var d = Vector3.Distance(Transform.Position, v);
        if (d < attractDistance)
        {
            isFollowing = true;
            return;
        }
        MoveTo(v);
    }

    /// <summary>Switches mode, offset and fixed coordinates and starts a new approach.</summary>
    public void ChangeMode(Transform? _target, CameraMode _cMode, Vector3 _offset, Vector3 _basePos)
    {
        target = _target;
        mode = _cMode;
        offset = _offset;
        basePos = _basePos;
        isFollowing = false;
    }

    /// <summary>The target position of the current mode.</summary>
    public Vector3 GetTargetPos()
    {
        var t = target?.Position ?? Vector3.Zero;
        return mode switch
        {
            CameraMode.Follow_H => new Vector3(t.X + offset.X + camera_z.X, basePos.Y + offset.Y + camera_z.Y, offset.Z + camera_z.Z),
            CameraMode.Follow_V => new Vector3(basePos.X + offset.X + camera_z.X, t.Y + offset.Y + camera_z.Y, offset.Z + camera_z.Z),
            CameraMode.Follow => t + offset + camera_z,
            CameraMode.MoveTO => Vector3.Zero,
            _ => Transform.Position,
        };
    }

    private void MoveTo(Vector3 _traget)
    {
        var factor = Math.Clamp(speed, 0f, 1f);
        var current = Transform.Position;
        x = current.X + (_traget.X + aim_offsets.X - current.X) * factor;
        y = current.Y + (_traget.Y + aim_offsets.Y - current.Y) * factor;
        if (y < minimunY)
            y = minimunY;
        pos = new Vector3(x, y, CameraDepth);
        Transform.Position = pos + shake_offsets + bounce_offsets + shake_EventOffsets;
    }

    private void Transfer(Vector3 _pos) => Transform.Position = new Vector3(_pos.X, _pos.Y, CameraDepth);

    private void Transfer(Transform _target) => Transfer(_target.Position);

    /// <summary>Reads the level's scope rectangle from the object named "CameraScope".</summary>
    public void GetScope()
    {
        var scope = Find(GameNames.CameraScope);
        if (scope is null)
        {
            haveCameraScope = false;
            return;
        }
        var s = scope.Transform.LocalScale;
        var p = scope.Transform.Position;
        var hx = MathF.Abs(s.X) * 0.5f;
        var hy = MathF.Abs(s.Y) * 0.5f;
        max_X = p.X + hx;
        min_X = p.X - hx;
        max_Y = p.Y + hy;
        min_Y = p.Y - hy;
        HideScopeSprite(scope);
        haveCameraScope = true;
    }

    public Vector3 Restrict(Vector3 v)
    {
        if (!haveCameraScope)
            return v;
        return new Vector3(Clamp(v.X, min_X, max_X), Clamp(v.Y, min_Y, max_Y), v.Z);
    }

    public Vector2 Restrict(Vector2 v)
    {
        if (!haveCameraScope)
            return v;
        return new Vector2(Clamp(v.X, min_X, max_X), Clamp(v.Y, min_Y, max_Y));
    }

    protected override void OnEnable() => Runtime.View.Watch(theCamera);

    protected override void OnDisable()
    {
        StopWaves();
        if (Runtime.View.Camera == theCamera)
            Runtime.View.Watch(null);
    }

    private void BindCamera()
    {
        theCamera = GetComponent<Camera>();
        Runtime.View.Watch(theCamera);
        if (theCamera is null)
            Log.Error($"CameraF on '{GameObject.Path}' has no Camera on its object.");
    }

    private static void HideScopeSprite(GameObject scope)
    {
        var sprite = scope.GetComponent<SpriteRenderer>();
        if (sprite is not null)
            sprite.Enabled = false;
    }

    /// <summary>Below the minimum gives the minimum, else above the maximum gives the maximum.</summary>
    private static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
}
