using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>The shapes the last levels are built from: hanging rocks to swing from, ice among them, beds of spikes.</summary>
internal static class FinaleParts
{
    /// <summary>A mossy rock hanging with its underside at <paramref name="y"/> around <paramref name="x"/>.</summary>
    public static SceneObject Overhang(string name, double x, double y, TerrainKind? kind = null) =>
        Terrain(name, [(x - 4, y + 0.6), (x - 1.5, y), (x + 2, y + 0.2), (x + 4, y + 1), (x + 4.5, y + 2.8), (x + 1.5, y + 3.8),
            (x - 2.5, y + 3.6), (x - 4.5, y + 2.2)], kind ?? TerrainKind.Mossy, top: kind is null ? (4, 7) : null);

    /// <summary>An overhang of ice the tongue slips off.</summary>
    public static SceneObject IceRock(string name, double x, double y) => Overhang(name, x, y, TerrainKind.Ice);

    /// <summary>A bed of spikes lying on ground at <paramref name="floor"/> from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    public static SceneObject SpikeBed(string name, double x0, double x1, double floor) =>
        Placed(name, "templates/level/spikes.json", ((x0 + x1) / 2, floor))
            .Override(ComponentData.Of<Lashfrog.Engine.Physics.BoxCollider>().Set("Size", new V2(x1 - x0, 0.7)))
            .Override(ComponentData.Of<Lashfrog.Engine.Rendering.SpriteRenderer>().Set("size", new V2(x1 - x0, 1)));

    /// <summary>A short stone post a laser or spout stands on, from the ground at <paramref name="floor"/> up to <paramref name="top"/>.</summary>
    public static SceneObject Post(string name, double x, double floor, double top) =>
        Terrain(name, [Sharp(x - 0.4, floor - 0.3), Sharp(x + 0.4, floor - 0.3), Sharp(x + 0.4, top), Sharp(x - 0.4, top)], TerrainKind.Rock);
}
