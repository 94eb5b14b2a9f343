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
/// over a last chasm, a well below it, the frog swings to the gate. The star
/// sits on the rock past the well.
/// </summary>
public sealed class Level5 : LevelSource
{
    public override int Number => 5;

    public override string About => "Level 5: wind, bounce boards, speed pads and gravity wells.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(80, 6, 200),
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
        Terrain("Meadow_Top", [Sharp(151.8, -14), (152, 11), (152.6, 13.4), (154, 14), (160, 14.3), (166, 14.1), Sharp(172, 20),
            Sharp(180, 20), Sharp(180, -14)], top: (2, 5)),
        RockKnob("Rock_Far", 141, 21, kind: TerrainKind.Mossy),
        GravityWell("Well_2", (141, 6), 5, 60),
        Terrain("Ice_Gate", [Sharp(109.3, 0.3), (109.7, 0.5), (110.1, 6), (110.5, 12.6), (111.1, 13.7), Sharp(110.5, 14), (109.9, 12.8),
            (109.4, 6)], TerrainKind.Ice),
        Abyss("Chasm", 55, 90.2, 9),

        Bouncer("Bounce_1", (23, -3.8), 0, 1100, width: 5),
        SpeedPad("Pad_1", (50.4, 9.2), 72, 22, 0.6, zone: (2, 4)),
        Bouncer("Bounce_2", (104.5, 0.7), 0, 1100, width: 6),
        GravityWell("Well_1", (66, 18), 7, 60),

        StartPoint((-2, 1)),
        CheckPoints((36, 8), (96.5, 0.5), (120, 14.3)),
        Star((86, 17.6)),
        EndPoint((165, 15.6)),
        CameraZone("Camera_Start", (2, 4), (16, 12), CameraMode.Follow, offset: (0, 1.5, 0)),
        .. CameraScope(-4, 166, 0, 28),
        Signpost("Sign_Wind", (-5, 0), "hint_wind"),
        Signpost("Sign_Bounce", (2.6, 0.15), "hint_bounce"),
        Signpost("Sign_Pad", (38.5, 7.9), "hint_pad"),
        Signpost("Sign_Well", (33.5, 7.9), "hint_well"),
        .. GrassRow("Tuft", [-12, -8, 0, 94, 98.5], 0.2),
        .. GrassRow("Tuft_Gate", [113, 124, 156, 165], 14.2),
        .. GrassRow("Tuft_Cliff", [33, 36, 47], 8.0),
        .. GrassRow("Tuft_Dip", [9, 15, 18.5, 27], -4.0),
        Vine("Vine_1", (6.6, 7.8), 2.0), Vine("Vine_2", (11.6, 8.2), 1.4), Vine("Vine_5", (84, 12.3), 1.6), Vine("Vine_6", (88.6, 12.6), 1.2),
    ];
}
