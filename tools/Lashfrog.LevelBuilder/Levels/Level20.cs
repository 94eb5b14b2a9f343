using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Levels.FinaleParts;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The final chase. The small walker paces behind the start again; swinging past the first rock wakes it, and the
/// big guy runs the length of a valley half as long again as the first chase's, faster the further behind he is. Five stretches with a flag between each: overhangs over open ground;
/// spikes with fire hovering over them and a high road of knobs; ice among the rocks; wasps and spinning bars
/// over the line at dusk; and the last run, over spikes again with ice between, up to the great wall. The frog
/// swings up over it; the big guy crashes into it, shrinks back to the small walker, and the star comes out over
/// the wall while the frog goes on to the gate among the flowers at the top.
/// </summary>
public sealed class Level20 : LevelSource
{
    /// <summary>The valley floor the boss runs on.</summary>
    private const double Floor = 0;

    /// <summary>Where the great wall stands, and the boss crashes.</summary>
    private const double WallX = 314;

    public override int Number => 20;

    public override string About => "Level 20: the final chase, five stretches long, up to the great wall.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(150, 6, 420),
        Terrain("Valley", [Sharp(-44, 14), Sharp(-40, 14), (-36, 8), (-32, 2), (-30, Floor), (60, Floor), (180, Floor), Sharp(WallX, Floor),
            Sharp(WallX, -14), Sharp(-44, -14)], top: (3, 7)),
        Terrain("Stone", [(-11.6, Floor), (-11.2, 0.7), (-10.4, 0.8), (-10, Floor)], TerrainKind.Rock),
        Terrain("Wall", [Sharp(WallX, -14), Sharp(WallX, 6.5), (WallX + 2, 6.9), (WallX + 6, 6.7), (WallX + 20, 6.8), (WallX + 26, 6.9), Sharp(WallX + 32, 7.1),
            Sharp(WallX + 32, 24), Sharp(WallX + 46, 24), Sharp(WallX + 46, -14)], TerrainKind.Meadow, top: (1, 5)),
        Bedrock(-44, WallX + 46, -10),

        // Stretch 1: overhangs over open ground.
        Overhang("Rock_1", 8, 7.2),
        Overhang("Rock_2", 20, 7.8),
        Overhang("Rock_3", 32, 7.2),
        Overhang("Rock_4", 44, 8.0),
        Overhang("Rock_5", 56, 7.4),

        // Stretch 2: spikes with fire hovering over them; overhangs low, knobs high.
        SpikeBed("Spikes_1", 70, 92, Floor),
        SpikeBed("Spikes_2", 98, 120, Floor),
        Fireball("Fire_1", (76, 1.6)),
        Fireball("Fire_2", (89, 1.8)),
        Fireball("Fire_3", (102, 1.6)),
        Fireball("Fire_4", (115, 1.8)),
        Overhang("Rock_6", 70, 7.6),
        Overhang("Rock_7", 82, 8.2),
        Overhang("Rock_8", 95, 7.6),
        Overhang("Rock_9", 108, 8.0),
        Overhang("Rock_10", 120, 7.6),
        RockKnob("Knob_1", 76, 12.5),
        RockKnob("Knob_2", 89, 13),
        RockKnob("Knob_3", 102, 12.5),
        RockKnob("Knob_4", 115, 13),

        // Stretch 3: ice where the next hold would be; reach past it to the rock beyond.
        Overhang("Rock_11", 132, 7.6),
        IceRock("Ice_1", 144, 8.0),
        Overhang("Rock_12", 156, 8.0),
        IceRock("Ice_2", 168, 8.2),
        Overhang("Rock_13", 180, 9.0),

        // Stretch 4: wasps and spinning bars over the line.
        Overhang("Rock_14", 192, 7.6),
        Overhang("Rock_15", 204, 8.0),
        Overhang("Rock_16", 216, 7.4),
        Overhang("Rock_17", 228, 8.0),
        Overhang("Rock_18", 240, 7.6),
        Spinner("Spinner_1", (198, 14), 70),
        Spinner("Spinner_2", (222, 14.5), -70),
        Wasp("Wasp_1", (210, 16)),
        Wasp("Wasp_2", (234, 16.5)),

        // Stretch 5: spikes again with ice between the rocks, up to the wall.
        SpikeBed("Spikes_3", 250, 306, Floor),
        Overhang("Rock_19", 252, 8.0),
        IceRock("Ice_3", 264, 8.0),
        Overhang("Rock_20", 276, 7.6),
        IceRock("Ice_4", 288, 8.2),
        Overhang("Rock_21", 300, 9.0),
        Overhang("Rock_22", WallX + 6, 15.5),

        Boss((-18, Floor + 0.48), Floor, [(2, 8)], dieX: WallX, minSpeed: 5, maxSpeed: 20, a: 0.6, b: 1),

        StartPoint((0, 1)),
        CheckPoints((64, Floor + 0.2), (128, Floor + 0.2), (186, Floor + 0.2), (246, Floor + 0.2)),
        Star((WallX + 3, 10.4)),
        EndPoint((WallX + 30, 8.6)),
        CameraZone("Camera_Valley", (60, 6), (100, 14), CameraMode.Follow, offset: (0.5, 0, 0)),
        CameraZone("Camera_Dusk", (216, 6), (60, 14), CameraMode.Follow, offset: (0.5, 0, 0)),
        .. CameraScope(-14, WallX + 30, 4, 14),
        Signpost("Sign_Danger", (-4, Floor + 0.05), "hint_danger"),
        .. GrassRow("Tuft", [-24, -6, 3, 14, 26, 38, 50, 62, 66, 124, 130, 140, 156, 170, 186, 196, 210, 226, 240, 246], Floor + 0.2),
        .. GrassRow("Tuft_Top", [WallX + 6, WallX + 13, WallX + 20], 6.9),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (127, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Deco("Flower_3", (WallX + 22, 6.9), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_4", (WallX + 25, 6.95), "sprites/level/flower.svg", (0.9, 1.1), 2, flip: true),
        Deco("Flower_5", (WallX + 27.5, 7.0), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (83, 8.4), 1.8), Vine("Vine_4", (181, 9.2), 1.6),
        Vine("Vine_5", (217, 7.6), 1.8), Vine("Vine_6", (301, 9.2), 1.6),
    ];
}
