using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The first chase. A small walker paces just behind the start, in view; swinging to the first rock wakes it into the big guy,
/// who then runs along the valley floor after the frog, faster the further behind he is: keep swinging and he stays
/// a few steps back, stop and he catches up. Three stretches with a flag after each, lit as the frog swings over it:
/// overhangs over open ground, first a swing apart, then wider and high and low by turns, then a quick run of
/// high and low rocks to a low easy pair; a long floor of spikes, with a low road of overhangs close together and a
/// high road of knobs far apart for the bold, and near its end a gap in the low road that only a long swing
/// crosses; then ice that the tongue slips off among the rocks, first over bare ground, then over spikes, and
/// last with knobs above, up to a wall. The frog swings over it; the big guy runs into it and crashes, and the star
/// comes out high over the last spikes before the wall: from the gate, swing back out over them for it and back.
/// </summary>
public sealed class Level10 : LevelSource
{
    /// <summary>The valley floor the boss runs on.</summary>
    private const double Floor = 0;

    public override int Number => 10;

    public override string About => "Level 10: the first chase.";

    /// <summary>Where the second and third stretches begin, just past the first and second flags.</summary>
    private const double Two = 300;
    private const double Three = 620;

    /// <summary>The wall the boss runs into, and the ledge of the gate beyond it.</summary>
    private const double Wall = Three + 330;

    /// <summary>Stretch 1: a swing apart; then wider, high and low; then quick high and low to a low easy pair.</summary>
    private static readonly (double X, double Y)[] OpenRocks =
    [
        (8, 7.2), (20, 7.8), (32, 7.2), (44, 8.0), (56, 7.4), (68, 7.8), (80, 7.2), (92, 8.0), (104, 7.4),
        (118, 8.4), (133, 7.0), (148, 8.6), (163, 7.2), (178, 8.8), (193, 7.4),
        (206, 9.6), (218, 7.2), (231, 9.8), (244, 7.4), (257, 9.4), (270, 7.6), (282, 7.4), (292, 7.2),
    ];

    /// <summary>Stretch 2: the low road of overhangs over the spikes, relative to its start; a gap after 244.</summary>
    private static readonly double[] LowRoad =
        [0, 12, 25, 38, 50, 62, 74, 86, 98, 110, 122, 135, 148, 160, 172, 184, 196, 208, 220, 232, 244, 262, 274, 286, 298];

    /// <summary>Stretch 2: the high road of knobs, far apart.</summary>
    private static readonly (double X, double Y)[] HighRoad =
    [
        (19, 13), (45, 13), (68, 12.5), (92, 13), (116, 12.5), (141, 13), (166, 12.5), (190, 13), (214, 12.5),
        (238, 13), (254, 12.6), (280, 13),
    ];

    /// <summary>Stretch 2: the spike beds, with a patch of bare floor between each.</summary>
    private static readonly (double From, double To)[] SpikeRun =
        [(4, 22), (28, 46), (52, 74), (80, 104), (110, 138), (144, 176), (182, 214), (220, 250), (256, 290)];

    /// <summary>Stretch 3: rocks and ice by turns (true: ice), relative to its start.</summary>
    private static readonly (double X, double Y, bool Ice)[] IceRun =
    [
        (4, 7.6, false), (16, 9.2, true), (28, 8.0, false), (40, 9.4, true), (52, 9.0, false),
        (64, 9.0, true), (76, 8.4, false), (88, 9.4, true), (100, 8.0, false), (112, 9.2, true), (124, 8.6, false),
        (136, 9.0, true), (148, 8.2, false), (160, 9.4, true), (172, 8.6, false), (184, 9.0, true), (196, 8.0, false),
        (208, 9.2, true), (220, 8.4, false), (232, 9.6, true), (244, 8.8, false), (256, 9.0, true), (268, 8.2, false),
        (280, 9.4, true), (292, 8.6, false), (304, 9.0, true), (316, 8.4, false),
    ];

    /// <summary>Stretch 3: spikes from the second beat on, relative to its start.</summary>
    private static readonly (double From, double To)[] IceSpikes =
        [(60, 96), (102, 140), (146, 190), (196, 236), (242, 280), (286, 326)];

    /// <summary>Stretch 3: knobs high above the last beat.</summary>
    private static readonly (double X, double Y)[] IceKnobs = [(212, 13.5), (238, 14), (262, 13.5), (288, 14), (312, 13.5)];

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(Wall / 2, 6, Wall + 80),
        Terrain("Valley", [Sharp(-44, 14), Sharp(-40, 14), (-36, 8), (-32, 2), (-30, Floor), (60, Floor), (Two + 10, Floor), Sharp(Wall, Floor),
            Sharp(Wall, -14), Sharp(-44, -14)], top: (3, 7)),
        Terrain("Stone", [(-14.6, Floor), (-14.2, 0.7), (-13.4, 0.8), (-13, Floor)], TerrainKind.Rock),
        Terrain("Wall", [Sharp(Wall, -14), Sharp(Wall, 6.5), (Wall + 2, 6.9), (Wall + 6, 6.7), (Wall + 20, 6.8), (Wall + 26, 6.9),
            Sharp(Wall + 32, 7.1), Sharp(Wall + 32, 24), Sharp(Wall + 46, 24), Sharp(Wall + 46, -14)], TerrainKind.Meadow, top: (1, 5)),
        Bedrock(-44, Wall + 46, -10),

        // Stretch 1: overhangs over open ground.
        .. OpenRocks.Select((r, i) => Overhang($"Rock_{i + 1}", r.X, r.Y)),

        // Stretch 2: spikes over the floor with a bare patch between beds; overhangs low, knobs high.
        .. SpikeRun.Select((b, i) => SpikeBed($"Spikes_{i + 1}", Two + b.From, Two + b.To)),
        .. LowRoad.Select((x, i) => Overhang($"Rock_{OpenRocks.Length + i + 1}", Two + x, i % 2 == 0 ? 7.6 : 8.2)),
        .. HighRoad.Select((k, i) => RockKnob($"Knob_{i + 1}", Two + k.X, k.Y)),

        // Stretch 3: ice where the next hold would be; reach past it to the rock beyond, over bare ground first,
        // then over spikes, knobs above for the bold. Then the wall.
        .. IceRun.Select((r, i) => r.Ice ? Ice($"Ice_{i + 1}", Three + r.X, r.Y)
            : Overhang($"Rock_{OpenRocks.Length + LowRoad.Length + i + 1}", Three + r.X, r.Y)),
        .. IceSpikes.Select((b, i) => SpikeBed($"Spikes_{SpikeRun.Length + i + 1}", Three + b.From, Three + b.To)),
        .. IceKnobs.Select((k, i) => RockKnob($"Knob_{HighRoad.Length + i + 1}", Three + k.X, k.Y)),
        Overhang("Rock_Wall", Wall + 6, 15.5),

        Boss((-9, Floor + 0.48), Floor, [(2, 8)], dieX: Wall, minSpeed: 5, maxSpeed: 24, a: 0.6, b: 7),

        StartPoint((0, 1)),
        SwungOverCheckPoints((Two - 4, Floor + 0.2), (Three - 4, Floor + 0.2)),
        Star((Wall - 2, 17.4)),
        EndPoint((Wall + 30, 8.6)),
        CameraZone("Camera_Valley", (Wall / 2, 6), (Wall + 40, 14), CameraMode.Follow, offset: (0.5, 0, 0)),
        // Over the gate the camera looks back at the wall, where the crash and the star are.
        CameraZone("Camera_Gate", (Wall + 12, 16), (22, 20), CameraMode.Follow, offset: (-6, 1, 0)),
        .. CameraScope(-14, Wall + 30, 4, 14),
        .. GrassRow("Tuft", [-24, -6, 3, 14, 26, 38, 50, 62, 74, 86, 98, 110, 124, 139, 154, 168, 181, 196, 211, 226, 241, 256, 271,
            286, Two - 1, Two + 25, Two + 49, Two + 77, Two + 107, Two + 141, Two + 179, Two + 217, Two + 253, Two + 296, Two + 306,
            Three - 4, Three + 2, Three + 12, Three + 28, Three + 42, Three + 54, Three + 99, Three + 143, Three + 193, Three + 239,
            Three + 283], Floor + 0.2),
        .. GrassRow("Tuft_Top", [Wall + 6, Wall + 13, Wall + 20], 6.9),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (Two - 9, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_3", (Three - 1, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Deco("Flower_4", (Three + 30, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (81, 7.4), 1.8),
        Vine("Vine_4", (141, 8.2), 1.8), Vine("Vine_5", (219, 7.4), 1.6), Vine("Vine_6", (271, 7.8), 1.8),
        Vine("Vine_7", (Two + 13, 8.4), 1.8), Vine("Vine_8", (Two + 123, 8.4), 1.6), Vine("Vine_9", (Two + 263, 7.8), 2.0),
        Vine("Vine_10", (Three + 53, 9.2), 1.6), Vine("Vine_11", (Three + 101, 8.2), 1.8), Vine("Vine_12", (Three + 197, 8.2), 1.6),
        Vine("Vine_13", (Three + 269, 8.4), 1.8),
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
