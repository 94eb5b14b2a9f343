using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

public static partial class LevelKit
{
    /// <summary>
    /// The dark of a bottomless pit between <paramref name="fromX"/> and <paramref name="toX"/>, fading in from
    /// <paramref name="top"/> down past the level's bounds, so a pit reads as a fall and never shows ground behind it. It reaches
    /// a little under the walls on each side, which are drawn over it.
    /// </summary>
    public static SceneObject Abyss(string name, double fromX, double toX, double top, double depth = 60) =>
        new SceneObject(name).At(((fromX + toX) / 2, top, 0.5))
            .With(Sprite("sprites/level/abyss.svg", (toX - fromX + 3, depth), -4, pivot: (0.5, 1)));
}
