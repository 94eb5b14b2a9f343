using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Water and mud: a fountain in a shallow pit lifts the frog to a high meadow (a miss lands in the pit, by the
/// fountain's foot). The meadow ends in a mud basin under an ice wall: the frog that flings across sticks fast in the
/// mud, and only the tongue pulls it out, up to the rock over the wall and across it. Beyond, fountains rise out of a
/// dark chasm: drop into a column, ride it up and fling on to the gate's ledge, where a second basin of mud waits at
/// the lip and a pull on the rock above draws the frog out and up a rise; from a rock over a last chasm, a fountain
/// below it for a frog that falls short, it swings to a far ledge. There mud catches a long fling dead where it lands:
/// first a wide island of mud over a pit with two broad fountains in it (a frog that falls short or long is lifted back
/// up), then a small one over the dark, then a shelf of mud at the lip of a high ledge that only a fountain rising out
/// of the chasm reaches; a rock over each is the way out, and past a flag the whirlpool waits on the rise. The star
/// hangs over the first chasm fountain: stop in its column and hop up for it.
/// </summary>
public sealed class Level6 : LevelSource
{
    public override int Number => 6;

    public override string About => "Level 6: ride fountains and pull out of mud.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(105, 10, 250),
        Terrain("Meadow_Start", [Sharp(-30, 7), (-26, 2.4), (-20, 0.6), (-12, 0.3), (-6, 0), (1, 0.2), (4.4, -0.2),
            (5.6, -0.9), Sharp(6.2, -1.5), Sharp(6.2, -14), Sharp(-30, -14)], top: (1, 6)),
        // A shallow pit with the first fountain standing in it: fall in and the water lifts the frog out.
        Terrain("Pit_Floor", [Sharp(6, -14), Sharp(6, -2.3), (9.3, -2.6), Sharp(12.4, -2.3), Sharp(12.4, -14)], top: (1, 3)),
        // The high meadow ends in a mud basin at the foot of an ice wall.
        Terrain("Meadow_High", [Sharp(11.8, -14), (11.8, -2.2), (12, 4), (12.6, 8.4), (13.6, 9), (18, 9.1), (22.6, 9),
            Sharp(25, 9.1), Sharp(25.2, 6), Sharp(33.4, 6), Sharp(33.4, 8.6), (34.6, 8), (35, 4), Sharp(35.2, -14)], top: (3, 7)),
        Terrain("Ice_Wall", [Sharp(33, 6.2), Sharp(35.4, 6.2), (35.6, 12), (35.4, 17.6), (34.6, 18.8), (33.6, 18.2), (33.2, 12)],
            TerrainKind.Ice),
        Terrain("Overhang_1", [(-1, 8.2), (1.5, 7.5), (4.5, 7.7), (6.5, 8.6), (6.8, 10.6), (4, 11.6), (0, 11.4), (-1.4, 10)],
            TerrainKind.Mossy, top: (4, 7)),
        // Over the wall: the rock the tongue pulls the frog out of the mud to, and over.
        Terrain("Overhang_2", [(31, 24.4), (33.4, 23.8), (36.4, 24), (38.4, 24.9), (38.7, 26.8), (35.8, 27.8), (31.8, 27.6),
            (30.6, 26.2)], TerrainKind.Mossy, top: (4, 7)),
        Terrain("Rock_2", [(52.4, 19.4), (54.8, 18.8), (57.8, 19), (59.8, 19.9), (60.1, 21.8), (57.2, 22.8), (53.2, 22.6),
            (52, 21.2)], TerrainKind.Mossy, top: (4, 7)),
        // The gate's ledge: a mud basin at its lip catches the frog, and a rock over the gate is the way out.
        Terrain("Ledge_End", [(69.4, 9.2), Sharp(70.4, 11), Sharp(71.2, 11.1), Sharp(71.4, 8.3), Sharp(77.2, 8.3),
            Sharp(77.4, 11.1), (81, 11.1), (86, 11.4), (89, 12.6), (94, 13.4), (100, 13.6), (103.4, 13.2), (104, 11), Sharp(104.2, -14),
            Sharp(69.2, -14)], top: (5, 11)),
        // Over the basin's rise a last chasm: swing from the rock above it; a fountain out of the dark lifts a frog
        // that falls short back up to the rock, and the whirlpool waits on the far ledge.
        Abyss("Chasm_2", 104.2, 124, 11),
        Terrain("Ledge_Top", [Sharp(124, -14), (124, 12), (124.6, 14.6), (126, 15.2), (134, 15.4), (139, 15.3), (141.4, 14.6),
            Sharp(142, 12), Sharp(142.2, -14)], top: (2, 5)),
        // Past the far ledge mud catches a long fling dead where it lands: first an island over a pit with broad
        // fountains in it (a frog that falls short or long is lifted back up), then a smaller island over the dark, then
        // a shelf of mud reached only by riding a fountain up out of the chasm; a rock over each is the way out.
        Terrain("Pit_Floor_2", [Sharp(142, -14), Sharp(142, -2.4), (150, -2.7), (166, -2.6), Sharp(182.4, -2.4), Sharp(182.4, -14)],
            top: (1, 4)),
        FountainAt("Fountain_5", (150, -2.6), 9, 16.5, 30),
        FountainAt("Fountain_5b", (176.5, -2.5), 9, 16.5, 30),
        RockKnob("Rock_5", 142.5, 24.5, kind: TerrainKind.Mossy),
        Terrain("Island_1", [(158.6, 14.2), Sharp(159.2, 14.8), Sharp(159.4, 12.6), Sharp(169.6, 12.6), Sharp(169.8, 14.8),
            (170.4, 14.2), (170.2, 11.6), (167, 10), (162, 10), (158.8, 11.6)], TerrainKind.Mossy),
        MudPool("Mud_3", (164.5, 13.3), (10.2, 3.0)),
        RockKnob("Rock_6", 178, 22.5, kind: TerrainKind.Mossy),
        Abyss("Chasm_3", 182.4, 199, 16),
        Terrain("Island_2", [(185.8, 15), Sharp(186.4, 15.6), Sharp(186.6, 13.2), Sharp(191, 13.2), Sharp(191.2, 15.6),
            (191.8, 15), (191.6, 12.6), (190, 11.2), (188, 11.2), (186, 12.6)], TerrainKind.Mossy),
        MudPool("Mud_4", (188.9, 14.4), (4.4, 2.6)),
        FountainAt("Fountain_6", (195.5, -6), 3.6, 38.5, 26),
        Terrain("Ledge_Gate", [Sharp(199, -14), (199, 26), Sharp(199.2, 30.8), Sharp(199.9, 30.8), Sharp(200.1, 28), Sharp(205.4, 28), Sharp(205.6, 30.8),
            (207, 31.2), (215, 31.4), (223, 31.3), (227, 35.2), (230, 37.8), (236, 38.1), Sharp(242, 44), Sharp(250, 44), Sharp(250, -14)], top: (6, 12)),
        MudPool("Mud_5", (202.75, 29.5), (5.3, 3.0)),
        RockKnob("Rock_7", 204.5, 40, kind: TerrainKind.Mossy),
        RockKnob("Rock_4", 114, 22, kind: TerrainKind.Mossy),
        FountainAt("Fountain_4", (114, -6), 3.2, 16, 26),
        Terrain("Rock_3", [(78.4, 18.4), (80.8, 17.8), (83.8, 18), (85.8, 18.9), (86.1, 20.8), (83.2, 21.8), (79.2, 21.6),
            (78, 20.2)], TerrainKind.Mossy, top: (4, 7)),
        Abyss("Chasm", 35.2, 69.2, 4),

        FountainAt("Fountain_1", (9.3, -2.5), 4.2, 12.5, 30),
        MudPool("Mud_1", (29.2, 7.55), (8.4, 3.3)),
        FountainAt("Fountain_2", (49.4, -6), 4.2, 17, 30),
        FountainAt("Fountain_3", (60, -6), 3.2, 19, 26),
        MudPool("Mud_2", (74.3, 9.6), (6.2, 3.1)),

        StartPoint((-2, 1)),
        CheckPoints((19, 9.1), (101.6, 13.6), (207, 31.3)),
        Star((49.4, 14.4)),
        EndPoint((233, 39.8)),
        CameraZone("Camera_Start", (2, 4), (16, 12), CameraMode.Follow, offset: (0, 1.5, 0)),
        // Over the islands the camera leads towards the next one, and on the high ledge towards the rise.
        CameraZone("Camera_Islands", (162, 18), (72, 16), CameraMode.Follow, offset: (5, 2, 0)),
        CameraZone("Camera_Gate", (214, 34), (24, 12), CameraMode.Follow, offset: (4, 1.5, 0)),
        .. CameraScope(-4, 235, 2, 38),
        Signpost("Sign_Fountain", (-4.5, 0), "hint_fountain"),
        Signpost("Sign_Mud", (22.4, 9.05), "hint_mud"),
        .. GrassRow("Tuft", [-12, -8, 0], 0.2),
        .. GrassRow("Tuft_High", [14.5, 17, 21], 9.1),
        .. GrassRow("Tuft_End", [79, 88.5], 11.2),
        .. GrassRow("Tuft_Top", [97, 101, 128, 138], 15.2),
        .. GrassRow("Tuft_Gate", [210, 217, 222], 31.3),
        Vine("Vine_1", (0.6, 7.8), 2.0), Vine("Vine_2", (5.6, 8.2), 1.4), Vine("Vine_3", (33, 24), 1.8),
        Vine("Vine_4", (37.6, 24.4), 1.3), Vine("Vine_6", (54.4, 19.1), 1.6),
        Vine("Vine_7", (59, 19.6), 1.2), Vine("Vine_8", (80.4, 18.1), 1.5),
        Vine("Vine_9", (85, 18.6), 1.1), Vine("Vine_10", (141.7, 24.5), 1.6),
        Vine("Vine_11", (177.2, 22.5), 1.4), Vine("Vine_12", (205.4, 40.1), 1.8),
    ];
}
