using Lashfrog.Engine.Physics;
using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

public static partial class LevelKit
{
    /// <summary>
    /// A zone of <paramref name="size"/> around <paramref name="centre"/> that switches the camera's follow mode while
    /// the frog is in it, optionally with an offset and a fixed base position.
    /// </summary>
    public static SceneObject CameraZone(string name, V2 centre, V2 size, CameraMode mode, V3? offset = null, V3? basePos = null)
    {
        var box = ComponentData.Of<CameraBox>().Set(nameof(CameraBox.mode), mode);
        if (offset is { } o)
            box.Set(nameof(CameraBox.offset), o);
        if (basePos is { } b)
            box.Set(nameof(CameraBox.basePos), b);
        return Placed(name, "templates/level/camera_box.json", centre)
            .Override(ComponentData.Of<BoxCollider>().Set(nameof(BoxCollider.Size), size.Rounded))
            .Override(box);
    }

    /// <summary>The rectangle the camera's centre keeps inside, and the frog's outer boundary laid around it.</summary>
    public static IEnumerable<SceneObject> CameraScope(double minX, double maxX, double minY, double maxY)
    {
        var centre = new V2((minX + maxX) / 2, (minY + maxY) / 2);
        yield return new SceneObject("CameraScope").At(centre)
            .Scaled((maxX - minX, maxY - minY, 1))
            .With(Sprite("sprites/level/scope.svg", (1, 1), 50, "#FFFFFF40"));
        // Placed where it moves itself to anyway, so its box is right from the first physics step.
        yield return Placed("FrogScope", "templates/level/frog_scope.json", centre);
    }
}
