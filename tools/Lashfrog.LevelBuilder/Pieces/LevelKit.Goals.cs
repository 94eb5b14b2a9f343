using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

public static partial class LevelKit
{
    /// <summary>Where the frog appears, marked by a soft glow.</summary>
    public static SceneObject StartPoint(V2 pos) =>
        new SceneObject("StartPoint").At(pos).With(Sprite("sprites/goal/glow.svg", (1.2, 1.2), 2, "#FFFFFF80"));

    /// <summary>The whirlpool that finishes the level.</summary>
    public static SceneObject EndPoint(V2 pos) => Placed("EndPoint", "templates/level/endpoint.json", pos);

    /// <summary>The level's checkpoints, numbered in the order given.</summary>
    public static SceneObject CheckPoints(params IEnumerable<V2> points) =>
        new SceneObject("CheckPoints").At((0, 0)).Holding(
            points.Select((p, i) => Placed($"CheckPoint_{i + 1}", "templates/level/checkpoint.json", p)));

    /// <summary>The level's one star.</summary>
    public static SceneObject Star(V2 pos) => Placed("Star", "templates/level/star.json", pos);

    /// <summary>An instance of a template at a point of the level's plane.</summary>
    public static SceneObject Placed(string name, string template, V2 pos, double z = 0) =>
        new SceneObject(name, template).At((pos.X, pos.Y, z));
}
