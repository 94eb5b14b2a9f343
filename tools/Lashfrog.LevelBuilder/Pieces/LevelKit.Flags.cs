using Lashfrog.Engine.Physics;
using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

public static partial class LevelKit
{
    /// <summary>How high above its foot a flag of <see cref="SwungOverCheckPoints"/> still lights.</summary>
    public const double SwungOverFlagReach = 11.6;

    /// <summary>
    /// The level's checkpoints, numbered in the order given, standing on the ground but lit by a frog swinging
    /// high over them too: where the way runs under rocks or flies, a flag's own zone is too low to be touched.
    /// </summary>
    public static SceneObject SwungOverCheckPoints(params IEnumerable<V2> points) =>
        new SceneObject("CheckPoints").At((0, 0)).Holding(points.Select((p, i) =>
            Placed($"CheckPoint_{i + 1}", "templates/level/checkpoint.json", p)
                .Override(ComponentData.Of<BoxCollider>()
                    .Set(nameof(BoxCollider.Size), new V2(1.6, SwungOverFlagReach + 0.4))
                    .Set(nameof(BoxCollider.Offset), new V2(0, SwungOverFlagReach / 2 - 0.2)))));
}
