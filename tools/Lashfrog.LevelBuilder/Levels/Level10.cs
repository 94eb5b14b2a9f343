using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The first chase. A small walker paces behind the start; swinging to the first rock wakes it into the big guy,
/// who then runs along the valley floor after the frog, faster the further behind he is: keep swinging and he stays
/// a few steps back, stop and he catches up. Three stretches with a flag between each: overhangs over open ground,
/// then a floor of spikes with a high road of rocks and a low road of overhangs, then ice that the tongue slips off
/// among the rocks, up to a wall. The frog swings over it; the big guy runs into it and crashes, and the star
/// comes out over the wall while the frog waits at the gate.
/// </summary>
public sealed class Level10 : LevelSource
{
    /// <summary>The valley floor the boss runs on.</summary>
    private const double Floor = 0;

    public override int Number => 10;

    public override string About => "Level 10: the first chase.";

    /// <summary>Where the second and third stretches begin, past the first and second flags.</summary>
    private const double Two = 118;
    private const double Three = 226;

    /// <summary>The wall the boss runs into, and the ledge of the gate beyond it.</summary>
    private const double Wall = Three + 62;

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(Wall / 2, 6, Wall + 80),
        Terrain("Valley", [Sharp(-44, 14), Sharp(-40, 14), (-36, 8), (-32, 2), (-30, Floor), (60, Floor), (Two + 10, Floor), Sharp(Wall, Floor),
            Sharp(Wall, -14), Sharp(-44, -14)], top: (3, 7)),
        Terrain("Stone", [(-11.6, Floor), (-11.2, 0.7), (-10.4, 0.8), (-10, Floor)], TerrainKind.Rock),
        Terrain("Wall", [Sharp(Wall, -14), Sharp(Wall, 6.5), (Wall + 2, 6.9), (Wall + 6, 6.7), (Wall + 20, 6.8), (Wall + 26, 6.9),
            Sharp(Wall + 32, 7.1), Sharp(Wall + 32, 24), Sharp(Wall + 46, 24), Sharp(Wall + 46, -14)], TerrainKind.Meadow, top: (1, 5)),
        Bedrock(-44, Wall + 46, -10),

        // Stretch 1: overhangs over open ground, a swing apart.
        Overhang("Rock_1", 8, 7.2),
        Overhang("Rock_2", 20, 7.8),
        Overhang("Rock_3", 32, 7.2),
        Overhang("Rock_4", 44, 8.0),
        Overhang("Rock_5", 56, 7.4),
        Overhang("Rock_6", 68, 7.8),
        Overhang("Rock_7", 80, 7.2),
        Overhang("Rock_8", 92, 8.0),
        Overhang("Rock_9", 104, 7.4),

        // Stretch 2: spikes over the floor; overhangs low, knobs high.
        SpikeBed("Spikes_1", Two, Two + 22),
        SpikeBed("Spikes_2", Two + 28, Two + 50),
        SpikeBed("Spikes_3", Two + 56, Two + 78),
        SpikeBed("Spikes_4", Two + 82, Two + 100),
        Overhang("Rock_10", Two, 7.6),
        Overhang("Rock_11", Two + 12, 8.2),
        Overhang("Rock_12", Two + 25, 7.6),
        Overhang("Rock_13", Two + 38, 8.0),
        Overhang("Rock_14", Two + 50, 7.6),
        Overhang("Rock_15", Two + 62, 8.2),
        Overhang("Rock_16", Two + 74, 7.6),
        Overhang("Rock_17", Two + 86, 8.0),
        Overhang("Rock_18", Two + 98, 7.6),
        RockKnob("Knob_1", Two + 6, 12.5),
        RockKnob("Knob_2", Two + 19, 13),
        RockKnob("Knob_3", Two + 32, 12.5),
        RockKnob("Knob_4", Two + 45, 13),
        RockKnob("Knob_5", Two + 68, 12.5),
        RockKnob("Knob_6", Two + 92, 13),

        // Stretch 3: ice where the next hold would be; reach past it to the rock beyond. Then the wall.
        Overhang("Rock_19", Three + 4, 7.6),
        Ice("Ice_1", Three + 16, 9.2),
        Overhang("Rock_20", Three + 28, 8.0),
        Ice("Ice_2", Three + 40, 9.4),
        Overhang("Rock_21", Three + 52, 9.0),
        Overhang("Rock_22", Wall + 6, 15.5),

        Boss((-18, Floor + 0.48), Floor, [(2, 8)], dieX: Wall, minSpeed: 5, maxSpeed: 20, a: 0.6, b: 1),

        StartPoint((0, 1)),
        CheckPoints((Two - 6, Floor + 0.2), (Three, Floor + 0.2)),
        Star((Wall + 3, 10.4)),
        EndPoint((Wall + 30, 8.6)),
        CameraZone("Camera_Valley", (Wall / 2, 6), (Wall + 40, 14), CameraMode.Follow, offset: (0.5, 0, 0)),
        .. CameraScope(-14, Wall + 30, 4, 14),
        .. GrassRow("Tuft", [-24, -6, 3, 14, 26, 38, 50, 62, 74, 86, 98, 108, Two - 2, Three - 4, Three + 2, Three + 12, Three + 28, Three + 42,
            Three + 58], Floor + 0.2),
        .. GrassRow("Tuft_Top", [Wall + 6, Wall + 13, Wall + 20], 6.9),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (Three - 1, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (81, 7.4), 1.8),
        Vine("Vine_4", (Two + 13, 8.4), 1.8), Vine("Vine_5", (Three + 53, 9.2), 1.6),
    ];

    /// <summary>A mossy rock hanging with its underside at <paramref name="y"/> around <paramref name="x"/>.</summary>
    private static SceneObject Overhang(string name, double x, double y) =>
        Terrain(name, [(x - 4, y + 0.6), (x - 1.5, y), (x + 2, y + 0.2), (x + 4, y + 1), (x + 4.5, y + 2.8), (x + 1.5, y + 3.8),
            (x - 2.5, y + 3.6), (x - 4.5, y + 2.2)], TerrainKind.Mossy, top: (4, 7));

    /// <summary>An overhang of ice the tongue slips off, its underside at <paramref name="y"/> around <paramref name="x"/>.</summary>
    private static SceneObject Ice(string name, double x, double y) =>
        Terrain(name, [(x - 4, y + 0.6), (x - 1.5, y), (x + 2, y + 0.2), (x + 4, y + 1), (x + 4.5, y + 2.8), (x + 1.5, y + 3.8),
            (x - 2.5, y + 3.6), (x - 4.5, y + 2.2)], TerrainKind.Ice);

    /// <summary>A bed of spikes lying on the valley floor from <paramref name="x0"/> to <paramref name="x1"/>.</summary>
    private static SceneObject SpikeBed(string name, double x0, double x1) =>
        Placed(name, "templates/level/spikes.json", ((x0 + x1) / 2, Floor))
            .Override(ComponentData.Of<Lashfrog.Engine.Physics.BoxCollider>().Set("Size", new V2(x1 - x0, 0.7)))
            .Override(ComponentData.Of<Lashfrog.Engine.Rendering.SpriteRenderer>().Set("size", new V2(x1 - x0, 1)));
}
