using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Player.Scope;

/// <summary>
/// The level's outer boundary: a trigger box around the camera's scope. The frog leaving it dies; a loose
/// object leaving it is switched off. A level without a camera scope has no boundary.
/// </summary>
public sealed class FrogScope : TriggerZone
{
    /// <summary>Everything leaving the box in the first second is ignored (the level is still settling).</summary>
    public const float GraceSeconds = 1f;

    /// <summary>The frog and the loose things are what can leave the level.</summary>
    private static readonly ZoneFilter FrogAndLoose = ZoneFilter.OnLayers(LayerMask.Of(GameLayers.Frog, GameLayers.Loose));

    [NotAuthored] public bool haveAScope;
    [NotAuthored] public float min_x;
    [NotAuthored] public float max_x;
    [NotAuthored] public float min_y;
    [NotAuthored] public float max_y;
    [NotAuthored, Needs] public Frog? frog;
    [NotAuthored] public BoxCollider? boxCollider;
    [NotAuthored] public float startTime;

    protected override ZoneFilter Filter => FrogAndLoose;

    protected override void OnStart()
    {
        startTime = Time.Time;
        boxCollider = GetComponent<BoxCollider>();
        ReportOnly(LayerMask.Of(GameLayers.Frog, GameLayers.Loose));
        GetScope();
    }

    private void GetScope()
    {
        var cameraF = Camera.FindMain(Runtime)?.GetComponent<CameraF>();
        if (cameraF is null || !cameraF.haveCameraScope)
        {
            haveAScope = false;
            GameObject.SetActive(false);
            return;
        }
        haveAScope = true;
        var box = FrogScopeBox.AroundCameraScope(cameraF.min_X, cameraF.max_X, cameraF.min_Y, cameraF.max_Y);
        min_x = box.MinX;
        max_x = box.MaxX;
        min_y = box.MinY;
        max_y = box.MaxY;
        var scope = Find(GameNames.CameraScope);
        if (scope is not null)
            Transform.Position = scope.Transform.Position;
        if (boxCollider is not null)
        {
            boxCollider.Size = box.Size;
            boxCollider.Offset = FrogScopeBox.Offset;
        }
    }

    protected override void OnExit(Collider other)
    {
        if (!haveAScope || !(Time.Time > startTime + GraceSeconds))
            return;
        var obj = other.GameObject;
        if (obj.Layer == GameLayers.Frog && frog is not null)
        {
            // A frog made static or kinematic (being born somewhere else, dying) is put, not flying out.
            if (frog.state != FrogState.Disapper && frog.frogBody.BodyType == RigidBodyType.Dynamic)
                StartSequence(frog.Death());
            return;
        }
        if (obj.Layer == GameLayers.Loose)
            obj.SetActive(false);
    }
}
