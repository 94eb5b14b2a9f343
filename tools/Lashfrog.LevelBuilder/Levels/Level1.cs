using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Swing from a ceiling: pits, each under a rock overhang. Stick the tongue to the rock, hold to be drawn up and out
/// over the pit, let go at the right moment to fly across. The star hangs under a high rock above the middle meadow:
/// a pull straight up takes it, off the way forward. Past the plateau the overhangs change height: a high one carries
/// the frog a long way onto a low island, a low one across the last pit.
/// </summary>
public sealed class Level1 : LevelSource
{
    public override int Number => 1;

    public override string About => "Level 1: swing from a ceiling.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(35, 4, 90),
        Terrain("Meadow_Start", [(-60, 0.6), (-12, 0.4), (-7, 0.2), (-2, 0), (1.5, -0.2), (2.6, -1.6), Sharp(2.9, -14), Sharp(-60, -14)],
            top: (0, 3)),
        Terrain("Meadow_Middle", [(11.6, -1.4), (12.6, 0), (17, 0.3), (21.5, 0), (22.8, -1.3), Sharp(23.2, -14), Sharp(11.2, -14)],
            top: (0, 3)),
        Terrain("Meadow_Low", [(34.6, -1.5), (35.6, 0), (41, 0.3), (47, 0.1), (52, 0.3), (53.4, -1.2), Sharp(53.8, -14),
            Sharp(34.2, -14)], top: (0, 4)),
        Terrain("Plateau", [(63.2, 1.4), (64.2, 3), (69.0, 3.3), (75.0, 3.1), (80.0, 3.4), (86.0, 3.6), (90.2, 3.4),
            (91.2, 1.8), Sharp(91.6, -14), Sharp(62.8, -14)], top: (0, 6)),
        // Past the plateau two more pits, a high overhang and then a low one, with a low island between.
        Terrain("Island_Low", [(101.8, -2.2), (102.8, -0.6), (106, -0.3), (112, -0.5), (117, -0.2), (121.2, -0.4), (122.2, -2.0),
            Sharp(122.6, -14), Sharp(101.4, -14)], top: (0, 6)),
        Terrain("Meadow_End", [(133.4, -0.4), (134.4, 1.2), (139, 1.5), (144, 1.3), (146, 2.2), (147, 12),
            (154, 12.5), Sharp(200, 12.8), Sharp(200, -14), Sharp(133.0, -14)], top: (0, 4)),
        Terrain("Overhang_1", [(3.5, 7.2), (6, 6.6), (9, 6.8), (11, 7.6), (11.5, 9.4), (9, 10.4), (5, 10.2), (3, 9)],
            TerrainKind.Mossy, top: (4, 7)),
        Terrain("Overhang_2", [(25, 7.6), (28, 7.0), (31.5, 7.2), (33.5, 8), (34, 9.8), (31, 11), (27, 10.8), (24.6, 9.4)],
            TerrainKind.Mossy, top: (4, 7)),
        Terrain("Overhang_3", [(55.5, 9.8), (58.0, 9.2), (61.5, 9.5), (63.5, 10.5), (64.0, 12.2), (61.0, 13.2), (57.0, 13),
            (55.0, 11.6)], TerrainKind.Mossy, top: (4, 7)),
        Terrain("Overhang_4", [(92.5, 11.6), (95.0, 11.0), (98.5, 11.3), (100.5, 12.2), (101.0, 14.0), (98.0, 15.0),
            (94.0, 14.8), (92.0, 13.4)], TerrainKind.Mossy, top: (4, 7)),
        Terrain("Overhang_5", [(123.5, 7.6), (126.0, 7.0), (129.5, 7.2), (131.5, 8.0), (132.0, 9.8), (129.0, 11.0),
            (125.0, 10.8), (123.0, 9.4)], TerrainKind.Mossy, top: (4, 7)),
        Terrain("Star_Rock", [(16.2, 10.6), (17.6, 10.1), (19.2, 10.3), (20.2, 11), (19.4, 12.2), (17.4, 12.4), (16, 11.6)],
            TerrainKind.Mossy, top: (4, 6)),
        // Under every gap, darkness and a row of spikes; the ground goes on past the level's ends and down.
        Bedrock(-60, 200, -10),
        .. Pit("Pit_1", 2.0, 12.2, -1.9, -4.6),
        .. Pit("Pit_2", 22.2, 35.2, -1.8, -4.6),
        .. Pit("Pit_3", 52.8, 63.8, -1.6, -4.6),
        .. Pit("Pit_4", 90.6, 102.4, -2.4, -4.6),
        .. Pit("Pit_5", 121.6, 134.0, -2.2, -4.6),
        StartPoint((-1, 1)),
        CheckPoints((15, 0.25), (44, 0.2), (82, 3.5), (114, -0.3)),
        Star((18, 8.2)),
        EndPoint((143.6, 3.2)),
        CameraZone("Camera_Start", (-2, 4), (16, 14), CameraMode.Follow, offset: (0, 1.5, 0)),
        // Over the pit before the plateau: the camera is still on its way when the frog flies through, and on the
        // way it adds the aim look-ahead twice; this offset takes one back out.
        CameraZone("Camera_Climb", (55, 5), (4, 14), CameraMode.Follow, offset: (-1.7, -1.3, 0)),
        .. CameraScope(-5, 139, 1.5, 10),
        Signpost("Sign_Swing", (-3.5, -0.02), "hint_swing"),
        Signpost("Sign_Star", (20.6, -0.02), "hint_star"),
        .. GrassRow("Tuft", [-10, -6.5, 0.5, 13.5, 17.2, 37, 41.5, 46, 50.5], 0.2),
        .. GrassRow("Tuft_High", [66, 70.5, 77, 84.5], 3.3),
        .. GrassRow("Tuft_Island", [104, 111, 118.5], -0.4),
        .. GrassRow("Tuft_End", [136, 143.5], 1.4),
        Vine("Vine_1", (5, 6.9), 2.2), Vine("Vine_2", (10.2, 7.4), 1.6), Vine("Vine_3", (26, 7.4), 2.0),
        Vine("Vine_4", (33, 7.8), 1.4), Vine("Vine_5", (19.6, 10.6), 1.2),
        Vine("Vine_6", (56.4, 9.6), 2.0), Vine("Vine_7", (62.6, 10.0), 1.5),
        Vine("Vine_8", (93.6, 11.4), 2.2), Vine("Vine_9", (99.8, 11.8), 1.4), Vine("Vine_10", (130.8, 7.6), 1.8),
    ];
}
