using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The first chase. A small walker paces behind the start; swinging past the first rock wakes it into the big guy,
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

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(90, 6, 260),
        Terrain("Valley", [Sharp(-44, 14), Sharp(-40, 14), (-36, 8), (-32, 2), (-30, Floor), (60, Floor), (130, Floor), Sharp(194, Floor),
            Sharp(194, -14), Sharp(-44, -14)], top: (3, 7)),
        Terrain("Stone", [(-11.6, Floor), (-11.2, 0.7), (-10.4, 0.8), (-10, Floor)], TerrainKind.Rock),
        Terrain("Wall", [Sharp(194, -14), Sharp(194, 6.5), (196, 6.9), (200, 6.7), (214, 6.8), (220, 6.9), Sharp(226, 7.1), Sharp(226, 24),
            Sharp(240, 24), Sharp(240, -14)], TerrainKind.Meadow, top: (1, 5)),
        Bedrock(-44, 240, -10),

        // Stretch 1: overhangs over open ground.
        Overhang("Rock_1", 8, 7.2),
        Overhang("Rock_2", 20, 7.8),
        Overhang("Rock_3", 32, 7.2),
        Overhang("Rock_4", 44, 8.0),
        Overhang("Rock_5", 56, 7.4),

        // Stretch 2: spikes over the floor; overhangs low, knobs high.
        SpikeBed("Spikes_1", 70, 92),
        SpikeBed("Spikes_2", 98, 120),
        Overhang("Rock_6", 70, 7.6),
        Overhang("Rock_7", 82, 8.2),
        Overhang("Rock_8", 95, 7.6),
        Overhang("Rock_9", 108, 8.0),
        Overhang("Rock_10", 120, 7.6),
        RockKnob("Knob_1", 76, 12.5),
        RockKnob("Knob_2", 89, 13),
        RockKnob("Knob_3", 102, 12.5),
        RockKnob("Knob_4", 115, 13),

        // Stretch 3: ice where the next hold would be; reach past it to the rock beyond. Then the wall.
        Overhang("Rock_11", 132, 7.6),
        Ice("Ice_1", 144, 8.0),
        Overhang("Rock_12", 156, 8.0),
        Ice("Ice_2", 168, 8.2),
        Overhang("Rock_13", 180, 9.0),
        Overhang("Rock_14", 200, 15.5),

        Boss((-18, Floor + 0.48), Floor, [(2, 8)], dieX: 194, minSpeed: 5, maxSpeed: 20, a: 0.6, b: 1),

        StartPoint((0, 1)),
        CheckPoints((64, Floor + 0.2), (128, Floor + 0.2)),
        Star((197, 10.4)),
        EndPoint((224, 8.6)),
        CameraZone("Camera_Valley", (60, 6), (160, 14), CameraMode.Follow, offset: (0.5, 0, 0)),
        .. CameraScope(-14, 224, 4, 14),
        .. GrassRow("Tuft", [-24, -6, 3, 14, 26, 38, 50, 62, 66, 124, 130, 140, 156, 170, 186], Floor + 0.2),
        .. GrassRow("Tuft_Top", [200, 207, 214], 6.9),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (127, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (83, 8.4), 1.8), Vine("Vine_4", (181, 9.2), 1.6),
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
