using Lashfrog.Game.Cameras;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Levels.FinaleParts;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The whole toolbox, third turn: over bottomless gaps, where a miss is a fall. Wasps hover over the first swings
/// for a player who swings too high; in the second gap a fly on its thread is one of the holds, and a platform
/// riding below catches a player who falls short; in the third, spouts in the dark throw fire up between the
/// rocks and a bar spins low. The star rests on a high rock over the third gap, beside a wasp.
/// </summary>
public sealed class Level18 : LevelSource
{
    private const double Floor = 0;

    public override int Number => 18;

    public override string About => "Level 18: the whole toolbox, third turn: bottomless gaps, wasps, a fly for a hold, a rescue platform, fire thrown from the dark.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(100, 6, 280),
        Terrain("Ground_Start", [Sharp(-40, 14), Sharp(-34, 14), (-30, 8), (-26, 2), (-22, Floor), (8, Floor), (11.4, -0.6), Sharp(11.8, -16), Sharp(-40, -16)], top: (3, 5)),
        .. Pit("Gap_1", 11.8, 60.2, -1, -7),
        Terrain("Island_1", [Sharp(60.2, -16), (60.6, -0.6), (62.5, Floor), (67.5, 0.1), (69.4, -0.6), Sharp(69.8, -16)], top: (1, 4)),
        .. Pit("Gap_2", 69.8, 130.2, -1, -7),
        Terrain("Island_2", [Sharp(130.2, -16), (130.6, -0.6), (132.5, Floor), (137.5, 0.1), (139.4, -0.6), Sharp(139.8, -16)], top: (1, 4)),
        .. Pit("Gap_3", 139.8, 206, -1, -7),
        Terrain("Cliff", [Sharp(206, -16), Sharp(206, 6.5), (208, 6.9), (212, 6.7), (226, 6.8), (232, 6.9), Sharp(238, 7.1), Sharp(238, 24),
            Sharp(252, 24), Sharp(252, -16)], TerrainKind.Meadow, top: (1, 5)),
        Bedrock(-40, 252, -14),

        // Gap 1: rocks with wasps above them.
        Overhang("Rock_1", 8, 7.2),
        Overhang("Rock_2", 20, 7.8),
        Overhang("Rock_3", 32, 7.2),
        Overhang("Rock_4", 44, 8.0),
        Overhang("Rock_5", 56, 7.4),
        Wasp("Wasp_1", (26, 14)),
        Wasp("Wasp_2", (50, 14.5)),

        // Gap 2: a fly among the holds; a platform below for a player who falls short.
        Overhang("Rock_6", 70, 7.6),
        Overhang("Rock_7", 82, 8.2),
        IceRock("Ice_1", 94, 8.0),
        RockKnob("Knob_Fly", 101.5, 11.4, 2.4),
        Overhang("Rock_9", 113, 8.0),
        Overhang("Rock_10", 125, 7.6),
        Fly("Fly_1", (101.5, 7.6)),
        TrackPath("Track_Rescue", [(76, -0.5), (124, -0.5)], MoveMode.BackAndForth, speed: 4, stayTime: 1,
            movers: [Platform("Platform_1", (0, 0))]),

        // Gap 3: fire thrown up from the dark, a bar spinning low.
        FireSpout("Spout_1", (150, -3), (0, 1), 9, 2.6, 0),
        FireSpout("Spout_2", (186, -3), (0, 1), 9, 3.1, 0),
        Spinner("Spinner_1", (162, -0.5), -80),
        Overhang("Rock_11", 144, 7.6),
        Overhang("Rock_12", 156, 8.0),
        IceRock("Ice_2", 168, 8.2),
        Overhang("Rock_13", 180, 8.2),
        Overhang("Rock_14", 192, 9.0),
        RockKnob("Knob_Star", 170, 15.4),
        Wasp("Wasp_3", (176, 17)),
        Overhang("Rock_15", 212, 15.5),

        StartPoint((0, 1)),
        CheckPoints((65, Floor + 0.2), (135, Floor + 0.2)),
        Star((170, 17.8)),
        EndPoint((234, 8.6)),
        CameraZone("Camera_Gaps", (100, 7), (180, 18), CameraMode.Follow, offset: (0.5, 0, 0)),
        .. CameraScope(-14, 236, 3, 16),
        Signpost("Sign_Danger", (-4, Floor + 0.05), "hint_danger"),
        Signpost("Sign_Platform", (63, Floor + 0.05), "hint_platform"),
        .. GrassRow("Tuft", [-14, -6, 3, 62, 67, 133, 137], Floor + 0.2),
        .. GrassRow("Tuft_Top", [210, 218, 226], 6.9),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (113, 8.2), 1.8), Vine("Vine_4", (181, 8.4), 1.6),
    ];
}
