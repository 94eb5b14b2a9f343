using Lashfrog.Game.Cameras;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Forces: a tailwind blows over the whole level, its streaks showing the way. Drop from a swing onto a bounce board
/// in a dip with a floor (a miss costs a second try) and it kicks the frog up an iced cliff; from a perch on the cliff,
/// drop into a speed pad at the foot of an ice wall that flings it up and over, without gravity for a moment; beyond
/// the wall a gravity well bends its fall towards the rock past the chasm. From the rock the frog flings to the last
/// meadow, under a second iced cliff: the board at its foot and the wind carry it up to a flag, and from a floating rock
/// over a chasm, a well below it, the frog swings to a far meadow. There speed pads turn the frog's own flight: one
/// lying in the grass at the foot of a third iced cliff throws a frog that slides in up onto the shelf (a miss falls
/// back onto the grass); one floating past the shelf's lip turns a pull towards a rock over the chasm into a leap to
/// the ledge beyond, where a flag stands; one at the ledge's end throws the frog straight up beside a high rock to
/// catch and swing from, over a well, to the gate's meadow. The star hangs low in that well's pull: catch the
/// high rock early, on a long tongue, and the swing sweeps through it.
/// </summary>
public sealed class Level5 : LevelSource
{
    public override int Number => 5;

    public override string About => "Level 5: wind, bounce boards, speed pads and gravity wells; pads that turn a flight.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(145, 10, 330),
        WindOverView(Wind.WindDirection.Right, 1.5),
        Terrain("Meadow_Start", [Sharp(-30, 7), (-26, 2.4), (-20, 0.6), (-12, 0.3), (-6, 0), (1, 0.2), (4.6, -0.3),
            (5.8, -1.6), Sharp(6.2, -14), Sharp(-30, -14)], top: (1, 6)),
        // A dip with a floor and a bounce board on it: the frog lands on the board and is kicked up onto the cliff.
        Terrain("Dip_Floor", [Sharp(6.2, -14), (6.2, -3.4), (9, -4), (14, -4.1), (20, -4.1), (26, -4), (29.8, -3.2), Sharp(30, -14)],
            top: (1, 5)),
        Terrain("Cliff_B", [(30, -3.2), (30.2, 3), (30.6, 6.6), (31.6, 7.6), (35, 8), (40, 7.8), (45, 8.1), (50, 7.9),
            Sharp(52.5, 8), Sharp(52.5, -14), Sharp(30, -14)], top: (2, 8)),
        Terrain("Overhang_1", [(5, 8.2), (7.5, 7.5), (10.5, 7.7), (12.5, 8.6), (12.8, 10.6), (10, 11.6), (6, 11.4), (4.6, 10)],
            TerrainKind.Mossy, top: (4, 7)),
        // A perch over the speed pad: pull up to it, let go and drop into the pad at the foot of the ice wall.
        Terrain("Perch", [(43.8, 14.1), (45.2, 13.5), (47, 13.6), (48.2, 14.3), (48, 15.5), (46, 16.1), (44.2, 15.6)],
            TerrainKind.Mossy, top: (4, 6)),
        // The cliff's face and the wall beyond are iced: the ways up are the board and the pad, not a pull.
        Terrain("Ice_Face", [Sharp(29.5, -3.6), (29.9, -3.4), (30.3, 1), (30.6, 6.2), (31.2, 7.3), Sharp(30.6, 7.6), (30, 6.4),
            (29.6, 1), Sharp(29.4, -3.4)], TerrainKind.Ice),
        Terrain("Ice_Wall", [Sharp(52.4, 7.6), Sharp(55, 7.6), (55.2, 13), (55, 19), (54.2, 20.2), (53, 19.6), (52.6, 13)],
            TerrainKind.Ice),
        Terrain("Rock_Beyond", [(82, 12.6), (84.4, 12), (87.4, 12.2), (89.4, 13.1), (89.7, 15), (86.8, 16), (82.8, 15.8),
            (81.6, 14.4)], TerrainKind.Mossy, top: (4, 7)),
        // The last meadow ends under an iced cliff: the gate stands on top, and the board at its foot is the way up.
        Terrain("Meadow_End", [(90.6, -1.4), (91.8, 0.2), (96, 0.6), (102, 0.4), (108, 0.5), Sharp(110, 0.6), Sharp(110, -14),
            Sharp(90.2, -14)], top: (0, 4)),
        Terrain("Cliff_Gate", [Sharp(109.8, -14), Sharp(109.8, 0.6), (110.2, 8), (110.8, 13.2), (112, 14), (118, 14.3), (124, 14),
            (128, 14.2), (130, 13.6), (130.6, 11), Sharp(130.8, -14)], top: (3, 8)),
        // Past the cliff top a last chasm, crossed from a floating rock with the wind behind; a well under the rock
        // pulls a frog that swings low down into the dark.
        Abyss("Chasm_2", 130.8, 152, 12),
        Terrain("Meadow_Top", [Sharp(151.8, -14), (152, 11), (152.6, 13.4), (154, 14), (160, 14.3), (166, 14.1), (172, 14.2),
            (180, 14.4), (186, 14.3), Sharp(192, 14.4), Sharp(192, -14)], top: (2, 9)),
        RockKnob("Rock_Far", 141, 21, kind: TerrainKind.Mossy),
        GravityWell("Well_2", (141, 6), 5, 60),
        // Speed pads that fling the frog onward: first one lying on the meadow under an iced cliff (a miss falls back
        // onto the grass), then one floating over a chasm, then one that throws the frog up at a rock to swing from.
        Terrain("Cliff_Shelf", [Sharp(191.8, -14), Sharp(191.8, 14.4), (192.2, 20), (192.8, 23.4), (194, 24), (200, 24.2),
            (206, 24), (209, 23.8), Sharp(209.8, 23.5), Sharp(210.1, 21), Sharp(210.2, -14)], top: (3, 8)),
        Terrain("Ice_Shelf", [Sharp(191.3, 14.1), (191.7, 14.3), (192.1, 19.6), (192.5, 23.2), (193.1, 24.1), Sharp(192.5, 24.4),
            (191.9, 23.4), (191.4, 19.6)], TerrainKind.Ice),
        RockKnob("Rock_Pad", 176, 22.5, kind: TerrainKind.Mossy),
        RockKnob("Rock_Mid", 221.5, 23.4, kind: TerrainKind.Mossy),
        Abyss("Chasm_3", 210.2, 237, 23.5),
        Terrain("Ledge_Pad", [Sharp(237, -14), (237, 20), (237.6, 22.4), (239, 23), (245, 23.2), (251, 23), Sharp(253, 23.1),
            Sharp(253.2, -14)], top: (2, 6)),
        Abyss("Chasm_4", 253.2, 277, 23),
        RockKnob("Rock_High", 264, 40, kind: TerrainKind.Mossy),
        GravityWell("Well_3", (264, 27), 5, 60),
        Terrain("Meadow_Gate", [Sharp(277, -14), (277, 23), (277.3, 25.8), (278.2, 26.8), (287, 27.3), (294, 27.2), (298, 29.5),
            (302, 33.6), (306, 34.2), (312, 34.3), Sharp(318, 40), Sharp(326, 40), Sharp(326, -14)], top: (2, 9)),
        Terrain("Ice_Gate", [Sharp(109.3, 0.3), (109.7, 0.5), (110.1, 6), (110.5, 12.6), (111.1, 13.7), Sharp(110.5, 14), (109.9, 12.8),
            (109.4, 6)], TerrainKind.Ice),
        Abyss("Chasm", 55, 90.2, 9),

        Bouncer("Bounce_1", (23, -3.8), 0, 1100, width: 5),
        SpeedPad("Pad_1", (50.4, 9.2), 72, 22, 0.6, zone: (2, 4)),
        SpeedPad("Pad_2", (184, 14.9), 62, 16, 0.6, zone: (2, 3)),
        SpeedPad("Pad_3", (216, 25), 40, 20, 0.6, zone: (2, 3)),
        SpeedPad("Pad_4", (250.2, 23.8), 80, 16, 0.6, zone: (2, 3)),
        Bouncer("Bounce_2", (104.5, 0.7), 0, 1100, width: 6),
        GravityWell("Well_1", (66, 18), 7, 60),

        StartPoint((-2, 1)),
        CheckPoints((36, 8), (96.5, 0.5), (120, 14.3), (179, 14.4), (243, 23.2)),
        Star((275.2, 29.3)),
        EndPoint((309, 35.9)),
        CameraZone("Camera_Start", (2, 4), (16, 12), CameraMode.Follow, offset: (0, 1.5, 0)),
        // Past the fourth flag the camera leads: up to the shelf from the first pad, across the chasm to the ledge from
        // the second, up at the high rock from the ledge, and on to the gate's meadow from the rock.
        CameraZone("Camera_Pad", (184, 19), (16, 12), CameraMode.Follow, offset: (4, 4, 0)),
        CameraZone("Camera_Chasm", (222, 27), (28, 12), CameraMode.Follow, offset: (9, 1, 0)),
        CameraZone("Camera_Ledge", (246, 30), (16, 18), CameraMode.Follow, offset: (5, 7, 0)),
        CameraZone("Camera_Gate", (272, 32), (12, 16), CameraMode.Follow, offset: (4, 0.5, 0)),
        .. CameraScope(-4, 311, 0, 38),
        Signpost("Sign_Wind", (-5, 0), "hint_wind"),
        Signpost("Sign_Bounce", (2.6, 0.15), "hint_bounce"),
        Signpost("Sign_Pad", (38.5, 7.9), "hint_pad"),
        Signpost("Sign_Well", (33.5, 7.9), "hint_well"),
        .. GrassRow("Tuft", [-12, -8, 0, 94, 98.5], 0.2),
        .. GrassRow("Tuft_Gate", [113, 124, 156, 165], 14.2),
        .. GrassRow("Tuft_Cliff", [33, 36, 47], 8.0),
        .. GrassRow("Tuft_Dip", [9, 15, 18.5, 27], -4.0),
        Vine("Vine_1", (6.6, 7.8), 2.0), Vine("Vine_2", (11.6, 8.2), 1.4), Vine("Vine_5", (84, 12.3), 1.6), Vine("Vine_6", (88.6, 12.6), 1.2),
        Vine("Vine_7", (263.2, 40.1), 2.6), Vine("Vine_8", (265.1, 40.3), 1.8),
    ];
}
