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
/// rocks and a bar spins low. Past them come cannons: one on the cliff fires up onto a plateau (a poor shot falls
/// back to the cliff); swings high over a fourth gap lead to an island whose cannon fires across a gap too wide to
/// swing, with a knob under the far lip for a short shot; from the shelf a cannon fires into one hanging in the sky
/// over fire thrown from the dark, and that one on to a ledge. Swings past bars turning low and high lead to a
/// cannon that fires up past a third bar into the sky again; the last swings cross fire with the fly for a hold,
/// and the meadow's cannon fires up the crag, past a turning bar, into a cannon that lobs the frog onto the gate.
/// The star floats high over the wide gap, for a steeper shot from the island.
/// </summary>
public sealed class Level18 : LevelSource
{
    private const double Floor = 0;

    public override int Number => 18;

    public override string About => "Level 18: the whole toolbox, third turn: bottomless gaps, wasps, a fly for a hold, a rescue platform, fire thrown from the dark, and cannons across the gaps and up the crag.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(350, 6, 760),
        HighClouds(-4, 730, 22, 44),
        Terrain("Ground_Start", [Sharp(-40, 14), Sharp(-34, 14), (-30, 8), (-26, 2), (-22, Floor), (8, Floor), (11.4, -0.6), Sharp(11.8, -16), Sharp(-40, -16)], top: (3, 5)),
        .. Pit("Gap_1", 11.8, 60.2, -1, -7),
        Terrain("Island_1", [Sharp(60.2, -16), (60.6, -0.6), (62.5, Floor), (67.5, 0.1), (69.4, -0.6), Sharp(69.8, -16)], top: (1, 4)),
        .. Pit("Gap_2", 69.8, 130.2, -1, -7),
        Terrain("Island_2", [Sharp(130.2, -16), (130.6, -0.6), (132.5, Floor), (137.5, 0.1), (139.4, -0.6), Sharp(139.8, -16)], top: (1, 4)),
        .. Pit("Gap_3", 139.8, 206, -1, -7),
        Terrain("Cliff", [Sharp(206, -16), Sharp(206, 6.5), (208, 6.9), (212, 6.7), (226, 6.8), (232, 6.9), Sharp(238, 7.1), Sharp(238, 16),
            (244, 16.3), (252, 16.1), Sharp(257.6, 15.7), Sharp(258, -16)], TerrainKind.Meadow, top: (1, 5)),
        .. Pit("Gap_4", 258, 322, 15, 9),
        Terrain("Island_4", [Sharp(322, -16), Sharp(322.3, 15.4), (324, 16), (332, 16.1), (336.5, 15.8), Sharp(337.7, 15.3), Sharp(338, -16)], top: (1, 4)),
        .. Pit("Gap_5", 338, 366, 14, 6),
        Terrain("Far_Shelf", [Sharp(366, -16), Sharp(366.3, 11.4), (368, 12), (378, 12.1), (386, 12), Sharp(387.7, 11.3), Sharp(388, -16)], top: (1, 4)),
        .. Pit("Gap_6", 388, 418, 10.5, 3),
        Terrain("Ledge_5", [Sharp(418, -16), Sharp(418.3, 9.4), (420, 10), (428, 10.1), (435, 9.9), Sharp(437.7, 9.3), Sharp(438, -16)], top: (1, 4)),
        .. Pit("Gap_7", 438, 510, 8.5, 2),
        Terrain("Island_7", [Sharp(510, -16), Sharp(510.3, 9.4), (512, 10), (520, 10.1), (524.5, 9.8), Sharp(525.7, 9.3), Sharp(526, -16)], top: (1, 4)),
        .. Pit("Gap_8", 526, 576, 8.5, 2),
        Terrain("Meadow_8", [Sharp(576, -16), Sharp(576.3, 13.4), (578, 14), (588, 14.1), (597.5, 13.8), Sharp(599.7, 13.3), Sharp(600, -16)], top: (1, 4)),
        .. Pit("Gap_9", 600, 664, 12.5, 6),
        // The last meadow under the gate's crag, walled behind the gate so a shot that flies past it drops in.
        Terrain("End_Meadow", [Sharp(664, -16), Sharp(664.3, 13.4), (666, 14), (676, 14.1), (684, 14), Sharp(688, 14.2), Sharp(688, 34),
            (696, 34.2), Sharp(703, 34), Sharp(703, 44), Sharp(720, 44), Sharp(720, -16)], top: (1, 4)),
        Bedrock(-40, 720, -14),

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
        RockKnob("Knob_High", 170, 15.4),
        Wasp("Wasp_3", (176, 17)),
        Overhang("Rock_15", 212, 15.5),

        // Cannons. The first fires from the cliff up onto the plateau; a poor shot falls back to the cliff.
        .. CannonAt("Cannon_1", (229, 8.4), -30, 16),

        // Gap 4: swings high over the dark from the plateau to an island, wasps above them.
        Overhang("Rock_16", 259, 23.4),
        Overhang("Rock_17", 271, 24.0),
        IceRock("Ice_3", 283, 24.2),
        Overhang("Rock_18", 295, 24.0),
        Overhang("Rock_19", 307, 23.6),
        Overhang("Rock_20", 319, 23.8),
        Wasp("Wasp_4", (277, 30.5)),
        Wasp("Wasp_5", (301, 31)),

        // Gap 5, too wide to swing: the island's cannon fires across it; a knob under the far lip catches a short shot.
        .. CannonAt("Cannon_2", (334, 17.6), -50, 23),
        RockKnob("Knob_Island", 343, 19.6, 2.2),
        RockKnob("Knob_Lip", 362.4, 10.2, 2.2),

        // Gap 6: fire thrown up from the dark through the shots: the shelf's cannon fires into one hanging in the sky,
        // and that one on to the gate.
        .. CannonAt("Cannon_3", (384.5, 13.6), -40, 20),
        RockKnob("Knob_Edge", 390.4, 12.2, 2.2),
        Placed("Cannon_Sky", "templates/level/cannon.json", (403, 21)).Rotated(-60),
        FireSpout("Spout_3", (398, 4), (0, 1), 11, 2.4, 0),
        FireSpout("Spout_4", (410, 4), (0, 1), 11, 2.4, 0),

        // Gap 7: swings again, a bar turning low between two of them and another high over the ice.
        Overhang("Rock_21", 444, 17.4),
        Overhang("Rock_22", 456, 18.0),
        Overhang("Rock_23", 468, 17.4),
        IceRock("Ice_4", 480, 19.4),
        Overhang("Rock_24", 492, 18.0),
        Overhang("Rock_25", 504, 17.6),
        Spinner("Spinner_2", (462, 8.6), 80),
        Spinner("Spinner_3", (489, 26.5), -70),

        // Gap 8: the island's cannon fires up into the last one in the sky, past a bar turning between them.
        .. CannonAt("Cannon_4", (522, 11.6), -50, 24),
        RockKnob("Knob_Island_7", 531, 13.6, 2.2),
        Spinner("Spinner_4", (542, 17), 90),
        Placed("Cannon_Sky_2", "templates/level/cannon.json", (552, 22)).Rotated(-60),

        // Gap 9: the last swings, fire thrown up between them and the fly for a hold.
        Overhang("Rock_26", 606, 21.6),
        Overhang("Rock_27", 618, 22.2),
        RockKnob("Knob_Fly_2", 630, 25.2, 2.4),
        Fly("Fly_2", (630, 21.4)),
        Overhang("Rock_28", 642, 22.0),
        Overhang("Rock_29", 654, 21.6),
        FireSpout("Spout_5", (612, 7), (0, 1), 11, 2.8, 0),
        FireSpout("Spout_6", (636, 7), (0, 1), 11, 2.2, 0),
        FireSpout("Spout_7", (648, 7), (0, 1), 11, 3.0, 0),

        // The crag: the meadow's cannon fires up into one hanging beside the wall, past a bar turning between them,
        // and that one over the top to the gate.
        .. CannonAt("Cannon_5", (678, 15.2), -10, 17),
        Spinner("Spinner_5", (675.6, 23.5), 70),
        Placed("Cannon_Sky_3", "templates/level/cannon.json", (684.4, 30.4)).Rotated(-40)
            .Override(ComponentData.Of<Cannon>().Set(nameof(Cannon.shootSpeed), 12)),

        StartPoint((0, 1)),
        CheckPoints((65, Floor + 0.2), (135, Floor + 0.2), (246, 16.4), (426, 10.3), (590, 14.3)),
        Star((358.8, 33.8)),
        EndPoint((696, 35.8)),
        CameraZone("Camera_Gaps", (100, 7), (180, 18), CameraMode.Follow, offset: (0.5, 0, 0)),
        CameraZone("Camera_Cliff", (226, 12), (24, 14), CameraMode.Follow, offset: (4, 3, 0)),
        CameraZone("Camera_High", (290, 22), (64, 20), CameraMode.Follow, offset: (3, 0, 0)),
        // Each cannon's zone looks ahead to where it fires.
        CameraZone("Camera_Island", (331, 18), (18, 14), CameraMode.Follow, offset: (14, -1, 0)),
        CameraZone("Camera_Shelf", (367, 17), (54, 26), CameraMode.Follow, offset: (7, 0, 0)),
        CameraZone("Camera_Sky", (406, 17), (24, 26), CameraMode.Follow, offset: (8, -5, 0)),
        CameraZone("Camera_Island_7", (525.5, 16), (29, 22), CameraMode.Follow, offset: (12, 3, 0)),
        CameraZone("Camera_Sky_2", (560.5, 16), (41, 22), CameraMode.Follow, offset: (10, -4, 0)),
        CameraZone("Camera_End", (622, 18), (84, 16), CameraMode.Follow, offset: (2, 0, 0)),
        CameraZone("Camera_Crag", (684, 26), (40, 36), CameraMode.Follow, offset: (3, 5, 0)),
        .. CameraScope(-14, 700, 3, 34),
        Signpost("Sign_Danger", (-4, Floor + 0.05), "hint_danger"),
        Signpost("Sign_Platform", (63, Floor + 0.05), "hint_platform"),
        Signpost("Sign_Cannon", (220, 6.85), "hint_cannon"),
        .. GrassRow("Tuft", [-14, -6, 3, 62, 67, 133, 137], Floor + 0.2),
        .. GrassRow("Tuft_Top", [210, 218, 226], 6.9),
        .. GrassRow("Tuft_Plateau", [241, 247, 251], 16.2),
        .. GrassRow("Tuft_Island", [326, 330], 16.1),
        .. GrassRow("Tuft_Shelf", [370, 375], 12.1),
        .. GrassRow("Tuft_Ledge", [422, 426, 434], 10.1),
        .. GrassRow("Tuft_Island_7", [513, 517], 10.1),
        .. GrassRow("Tuft_Meadow_8", [580, 584, 592], 14.1),
        .. GrassRow("Tuft_End", [668, 672, 678], 14.1),
        .. GrassRow("Tuft_Crag", [691, 700], 34.2),
        Deco("Flower_2", (693.5, 34.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (113, 8.2), 1.8), Vine("Vine_4", (181, 8.4), 1.6),
    ];
}
