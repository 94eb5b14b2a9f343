using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;

namespace Lashfrog.Game.Cameras;

/// <summary>
/// A trigger zone that switches the camera's mode, offset and fixed coordinates when the frog enters it.
/// Leaving the zone changes nothing; of overlapping zones, the one entered last decides.
/// </summary>
public sealed class CameraBox : TriggerZone
{
    private static readonly ZoneFilter TheFrog = ZoneFilter.Named(GameNames.Frog);

    public CameraMode mode = CameraMode.Follow;
    public Vector3 offset;
    public Vector3 basePos;
    [NotAuthored] public GameObject? frog;
    [NotAuthored, Needs] public CameraF? cameraF;

    protected override ZoneFilter Filter => TheFrog;

    protected override void OnStart()
    {
        // The frog lies on the frog's layer.
        ReportOnly(LayerMask.Of(GameLayers.Frog));
        frog = Find(GameNames.Frog);
        if (basePos != Vector3.Zero)
            return;
        var p = Transform.Position;
        switch (mode)
        {
            case CameraMode.Follow_H:
                basePos = new Vector3(0f, p.Y, 0f);
                break;
            case CameraMode.Follow_V:
                basePos = new Vector3(p.X, 0f, 0f);
                break;
            case CameraMode.Follow:
                if (frog is not null)
                    basePos = frog.Transform.Position;
                break;
        }
    }

    /// <summary>The camera box whose zone holds <paramref name="point"/> (the last one found of overlapping boxes), or null.</summary>
    public static CameraBox? At(Runtime runtime, Vector3 point)
    {
        var boxes = new List<CameraBox>();
        runtime.FindComponents(boxes);
        CameraBox? found = null;
        foreach (var box in boxes)
            if (box.IsActiveAndEnabled && box.GetComponent<Collider>() is { } zone && zone.OverlapPoint(new Vector2(point.X, point.Y)))
                found = box;
        return found;
    }

    protected override void OnEnter(Collider other)
    {
        if (cameraF is null || frog is null || other.GameObject != frog)
            return;
        cameraF.ChangeMode(cameraF.target, mode, offset, basePos);
    }
}
