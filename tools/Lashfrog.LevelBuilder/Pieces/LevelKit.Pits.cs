using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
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

    /// <summary>How far a pit's darkness and the bedrock fall below their tops: past the frog's bounds and past
    /// anything the finish zoom-out shows.</summary>
    private const double DownDeep = 90;

    /// <summary>How far below its rim a pit's darkness has faded in.</summary>
    private const double PitFade = 16;

    /// <summary>
    /// A gap the frog must not fall into, between <paramref name="x0"/> and <paramref name="x1"/> below rims at
    /// <paramref name="rimY"/>: darkness falling away under the walls' edges, and a row of spikes (slippery, so no
    /// tongue holds on them) whose points stand at <paramref name="spikesTop"/>, low enough to leave the swings over
    /// the gap alone and high enough to be seen.
    /// </summary>
    public static IEnumerable<SceneObject> Pit(string name, double x0, double x1, double rimY, double spikesTop)
    {
        var width = x1 - x0;
        // The fade into the dark is short, so the part of the pit the camera shows is already dark; below it the
        // dark goes on as deep as the bedrock, tiled from one small square of the colour shared by every pit.
        yield return Abyss(name + "_Abyss", x0, x1, rimY, PitFade);
        yield return new SceneObject(name + "_Dark").At(((x0 + x1) / 2, rimY - PitFade - (DownDeep - PitFade) / 2 + 0.5, 0.5))
            .With(Sprite("sprites/level/solid.svg", (4, 4), -4, "#070D12", tiled: (width + 3, DownDeep - PitFade + 1)));
        yield return new SceneObject(name + "_Spikes").At(((x0 + x1) / 2, spikesTop - 0.45)).OnLayer(GameLayers.Slippery).With(
            Sprite("sprites/level/spikes.svg", (1.2, 0.9), -3, tiled: (width, 0.9)),
            ComponentData.Of<BoxCollider>()
                .Set(nameof(BoxCollider.Size), new V2(width, 0.6).Rounded)
                .Set(nameof(BoxCollider.Offset), new V2(0, -0.15)),
            ComponentData.Of<Spine>());
    }

    /// <summary>
    /// Earth behind and under the ground from <paramref name="x0"/> to <paramref name="x1"/>, its top at
    /// <paramref name="topY"/> (hidden by the ground): wherever the view reaches, even zoomed out at the finish,
    /// the ground goes on down instead of ending in the sky.
    /// </summary>
    public static SceneObject Bedrock(double x0, double x1, double topY) =>
        new SceneObject("Bedrock").At(((x0 + x1) / 2, topY - DownDeep / 2, 0.6))
            .With(Sprite("sprites/level/dirt.svg", (2.5, 2.5), -6, "#7A6A60", tiled: (x1 - x0, DownDeep)));
}
