using Lashfrog.Game.Cameras;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Levels.FinaleParts;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The whole toolbox, last turn before the final chase: four gaps at dusk, longer than any before. Spinners turn
/// over the first swings and wasps hang higher up; the second gap has the fly for a hold, a rescue platform and a
/// gravity well over the line for a player who swings too high; the third throws fire from the dark; the fourth
/// has a bounce board at its bottom that kicks a faller back up to the rocks, and boulders roll off the far cliff
/// into it. Past it cannons take over, harder than before: the cliff's cannon stands in the boulders' way and fires
/// up onto a plateau; swings under wells lead to an island whose cannon fires across a gap too wide to swing, with a
/// bounce board in the dark for a short shot; a shelf cannon fires into one hanging over fire; swings past a well low
/// and a bar high lead to a cannon that must wait for a turning bar before it fires into the sky; and on the last
/// meadow, with boulders rolling from the crag's foot, a cannon fires up into one that lobs the frog onto the gate.
/// The star floats high over the wide gap, for a steeper shot from the island.
/// </summary>
public sealed class Level19 : LevelSource
{
    private const double Floor = 0;

    public override int Number => 19;

    public override string About => "Level 19: the whole toolbox, last turn: four gaps of spinners, wasps, a fly, wells, fire from the dark, a bounce board and boulders, then cannons among them all the way up the crag.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(340, 6, 760),
        HighClouds(-4, 720, 22, 44),
        Terrain("Ground_Start", [Sharp(-40, 14), Sharp(-34, 14), (-30, 8), (-26, 2), (-22, Floor), (8, Floor), (11.4, -0.6), Sharp(11.8, -16), Sharp(-40, -16)], top: (3, 5)),
        .. Pit("Gap_1", 11.8, 60.2, -1, -7),
        Terrain("Island_1", [Sharp(60.2, -16), (60.6, -0.6), (62.5, Floor), (67.5, 0.1), (69.4, -0.6), Sharp(69.8, -16)], top: (1, 4)),
        .. Pit("Gap_2", 69.8, 130.2, -1, -7),
        Terrain("Island_2", [Sharp(130.2, -16), (130.6, -0.6), (132.5, Floor), (137.5, 0.1), (139.4, -0.6), Sharp(139.8, -16)], top: (1, 4)),
        .. Pit("Gap_3", 139.8, 198.2, -1, -7),
        Terrain("Island_3", [Sharp(198.2, -16), (198.6, -0.6), (199.5, Floor), (204.5, 0.1), (205.4, -0.6), Sharp(205.8, -16)], top: (1, 4)),
        Abyss("Gap_4", 205.8, 266, -1),
        Terrain("Cliff", [Sharp(266, -16), Sharp(266, 6.5), (268, 6.9), (272, 6.7), (286, 6.8), (292, 6.9), Sharp(304, 7.1), Sharp(304, 16),
            (310, 16.3), (318, 16.1), Sharp(323.6, 15.7), Sharp(324, -16)], TerrainKind.Meadow, top: (1, 5)),
        .. Pit("Gap_5", 324, 388, 15, 9),
        Terrain("Island_5", [Sharp(388, -16), Sharp(388.3, 15.4), (390, 16), (398, 16.1), (402.5, 15.8), Sharp(403.7, 15.3), Sharp(404, -16)], top: (1, 4)),
        .. Pit("Gap_6", 404, 432, 14, 6),
        Terrain("Far_Shelf", [Sharp(432, -16), Sharp(432.3, 11.4), (434, 12), (444, 12.1), (452, 12), Sharp(453.7, 11.3), Sharp(454, -16)], top: (1, 4)),
        .. Pit("Gap_7", 454, 484, 10.5, 3),
        Terrain("Ledge_6", [Sharp(484, -16), Sharp(484.3, 9.4), (486, 10), (494, 10.1), (501, 9.9), Sharp(503.7, 9.3), Sharp(504, -16)], top: (1, 4)),
        .. Pit("Gap_8", 504, 576, 8.5, 2),
        Terrain("Island_8", [Sharp(576, -16), Sharp(576.3, 9.4), (578, 10), (586, 10.1), (590.5, 9.8), Sharp(591.7, 9.3), Sharp(592, -16)], top: (1, 4)),
        .. Pit("Gap_9", 592, 642, 8.5, 2),
        // The last meadow under the gate's crag, the boulders' chute at the crag's foot; the crag is walled behind the
        // gate so a shot that flies past it drops in.
        Terrain("End_Meadow", [Sharp(642, -16), Sharp(642.3, 13.4), (644, 14), (654, 14.1), (664, 14), Sharp(668, 14.2), Sharp(668, 34),
            (676, 34.2), Sharp(683, 34), Sharp(683, 44), Sharp(700, 44), Sharp(700, -16)], top: (1, 4)),
        Bedrock(-40, 700, -14),

        // Gap 1: spinners over the swings, wasps above them.
        Overhang("Rock_1", 8, 7.2),
        Overhang("Rock_2", 20, 7.8),
        Overhang("Rock_3", 32, 7.2),
        Overhang("Rock_4", 44, 8.0),
        Overhang("Rock_5", 56, 7.4),
        Spinner("Spinner_1", (26, 14), 70),
        Spinner("Spinner_2", (50, 14.5), -70),
        Wasp("Wasp_1", (38, 16)),

        // Gap 2: the fly among the holds, a platform below, a well over the line.
        Overhang("Rock_6", 70, 7.6),
        Overhang("Rock_7", 82, 8.2),
        IceRock("Ice_1", 94, 8.0),
        RockKnob("Knob_Fly", 101.5, 11.4, 2.4),
        Fly("Fly_1", (101.5, 7.6)),
        Overhang("Rock_9", 113, 8.0),
        Overhang("Rock_10", 125, 7.6),
        GravityWell("Well_1", (119, 15), 1.6, 20),
        TrackPath("Track_Rescue", [(76, -0.5), (124, -0.5)], MoveMode.BackAndForth, speed: 4, stayTime: 1,
            movers: [Platform("Platform_1", (0, 0))]),

        // Gap 3: fire from the dark, a low bar.
        FireSpout("Spout_1", (150, -3), (0, 1), 9, 2.6, 0),
        FireSpout("Spout_2", (186, -3), (0, 1), 9, 3.1, 0),
        Spinner("Spinner_3", (162, -0.5), -80),
        Overhang("Rock_11", 144, 7.6),
        Overhang("Rock_12", 156, 8.0),
        IceRock("Ice_2", 168, 8.2),
        Overhang("Rock_13", 180, 8.2),
        Overhang("Rock_14", 192, 9.0),

        // Gap 4: a bounce board at the bottom, boulders off the far cliff, the star past a well.
        Overhang("Rock_15", 204, 7.6),
        Overhang("Rock_16", 216, 8.0),
        Overhang("Rock_17", 228, 7.4),
        IceRock("Ice_3", 240, 8.0),
        Overhang("Rock_18", 252, 9.0),
        Overhang("Rock_19", 272, 15.5),
        Bouncer("Rescue_Board", (236, -6), 20, 900, 10),
        Terrain("Board_Shelf", [Sharp(228, -7.6), Sharp(244, -5), Sharp(244, -16), Sharp(228, -16)], TerrainKind.Rock),
        RockKnob("Knob_High", 234, 15.6),
        GravityWell("Well_2", (226, 14), 1.6, 20),
        // Cannons, with the boulders still rolling across the cliff: the cliff's fires up onto the plateau, a poor
        // shot falling back to the cliff.
        .. CannonAt("Cannon_1", (295, 8.4), -30, 16),

        // Gap 5: swings high over the dark, wells over the line for a frog that swings too high.
        Overhang("Rock_20", 325, 23.4),
        Overhang("Rock_21", 337, 24.0),
        Overhang("Rock_21b", 349, 24.4),
        Overhang("Rock_22", 361, 24.0),
        Overhang("Rock_23", 373, 23.6),
        Overhang("Rock_24", 385, 23.8),
        GravityWell("Well_3", (343, 31), 1.6, 20),
        GravityWell("Well_4", (367, 31.5), 1.6, 20),

        // Gap 6, too wide to swing: the island's cannon fires across it; a bounce board in the dark kicks a short
        // shot back up to the far shelf.
        .. CannonAt("Cannon_2", (400, 17.6), -50, 23),
        RockKnob("Knob_Island", 409, 19.6, 2.2),
        Bouncer("Rescue_Board_2", (424, 8.1), -10, 600, 8),
        Terrain("Board_Shelf_2", [Sharp(419.6, 8.5), Sharp(428.4, 6.9), Sharp(428.4, -16), Sharp(419.6, -16)], TerrainKind.Rock),

        // Gap 7: fire thrown up from the dark through the shots: the shelf's cannon fires into one hanging in the sky,
        // and that one on to the ledge.
        .. CannonAt("Cannon_3", (450.5, 13.6), -40, 20),
        RockKnob("Knob_Edge", 456.4, 12.2, 2.2),
        Placed("Cannon_Sky", "templates/level/cannon.json", (469, 21)).Rotated(-60),
        FireSpout("Spout_3", (464, 4), (0, 1), 11, 2.4, 0),
        FireSpout("Spout_4", (476, 4), (0, 1), 11, 2.4, 0),

        // Gap 8: swings again, a well low between two of them and a bar turning high over the ice.
        Overhang("Rock_25", 510, 17.4),
        Overhang("Rock_26", 522, 18.0),
        Overhang("Rock_27", 534, 17.4),
        IceRock("Ice_5", 546, 19.4),
        Overhang("Rock_28", 558, 18.0),
        Overhang("Rock_29", 570, 17.6),
        GravityWell("Well_5", (528, 10.5), 1.6, 20),
        Spinner("Spinner_4", (555, 26.5), -70),

        // Gap 9: the island's cannon fires up into the last one in the sky, past a bar turning between them; on the
        // gate's meadow boulders roll from the chute at the wall.
        .. CannonAt("Cannon_4", (588, 11.6), -50, 24),
        RockKnob("Knob_Island_8", 597, 13.6, 2.2),
        Spinner("Spinner_5", (608, 18), 90),
        Placed("Cannon_Sky_2", "templates/level/cannon.json", (618, 22)).Rotated(-60),
        // The crag: the meadow's cannon fires up into one hanging beside the wall, which lobs the frog onto the gate;
        // boulders roll from the chute through the cannon's seat.
        .. CannonAt("Cannon_5", (658, 15.2), -10, 17),
        Placed("Cannon_Sky_3", "templates/level/cannon.json", (664.4, 30.4)).Rotated(-40)
            .Override(ComponentData.Of<Cannon>().Set(nameof(Cannon.shootSpeed), 12)),
        Placed("Boulders_End", "templates/level/spawner.json", (665, 16.5), 0.1)
            .Override(ComponentData.Of<Spawn>()
                .Set(nameof(Spawn.spawnObject), new TemplateRef("templates/level/boulder.json"))
                .Set(nameof(Spawn.timeGap), 3.5).Set(nameof(Spawn.speed), 1).Set(nameof(Spawn.direction), new V3(-1, 0, 0))
                .Set(nameof(Spawn.lifeTime), 8).Set(nameof(Spawn.maxClones), 3)),
        Placed("Boulders", "templates/level/spawner.json", (301, 9.5), 0.1)
            .Override(ComponentData.Of<Spawn>()
                .Set(nameof(Spawn.spawnObject), new TemplateRef("templates/level/boulder.json"))
                .Set(nameof(Spawn.timeGap), 4.0).Set(nameof(Spawn.speed), 1).Set(nameof(Spawn.direction), new V3(-1, 0, 0))
                .Set(nameof(Spawn.lifeTime), 10).Set(nameof(Spawn.maxClones), 3)),

        StartPoint((0, 1)),
        CheckPoints((65, Floor + 0.2), (135, Floor + 0.2), (202, Floor + 0.2), (312, 16.4), (492, 10.3)),
        Star((424.8, 33.8)),
        EndPoint((676, 35.8)),
        CameraZone("Camera_Gaps", (130, 7), (250, 18), CameraMode.Follow, offset: (0.5, 0, 0)),
        CameraZone("Camera_Cliff", (289, 12), (30, 14), CameraMode.Follow, offset: (4, 3, 0)),
        CameraZone("Camera_High", (356, 22), (64, 20), CameraMode.Follow, offset: (3, 0, 0)),
        // Each cannon's zone looks ahead to where it fires.
        CameraZone("Camera_Island", (397, 18), (18, 14), CameraMode.Follow, offset: (14, -1, 0)),
        CameraZone("Camera_Shelf", (433, 17), (54, 26), CameraMode.Follow, offset: (7, 0, 0)),
        CameraZone("Camera_Sky", (472, 17), (24, 26), CameraMode.Follow, offset: (8, -5, 0)),
        CameraZone("Camera_Island_8", (577.5, 16), (29, 22), CameraMode.Follow, offset: (12, 5, 0)),
        CameraZone("Camera_Sky_2", (612.5, 16), (41, 22), CameraMode.Follow, offset: (10, -4, 0)),
        CameraZone("Camera_Crag", (660, 26), (36, 36), CameraMode.Follow, offset: (3, 5, 0)),
        .. CameraScope(-14, 680, 3, 34),
        Signpost("Sign_Danger", (-4, Floor + 0.05), "hint_danger"),
        Signpost("Sign_Well", (63, Floor + 0.05), "hint_well"),
        Signpost("Sign_Bounce", (201, Floor + 0.05), "hint_bounce"),
        Signpost("Sign_Cannon", (280, 6.85), "hint_cannon"),
        .. GrassRow("Tuft", [-14, -6, 3, 62, 67, 133, 137, 200, 204], Floor + 0.2),
        .. GrassRow("Tuft_Top", [270, 278, 286], 6.9),
        .. GrassRow("Tuft_Plateau", [307, 313, 317], 16.2),
        .. GrassRow("Tuft_Island", [392, 396], 16.1),
        .. GrassRow("Tuft_Shelf", [436, 441], 12.1),
        .. GrassRow("Tuft_Ledge", [488, 492, 500], 10.1),
        .. GrassRow("Tuft_Island_8", [579, 583], 10.1),
        .. GrassRow("Tuft_End", [646, 650, 655], 14.1),
        .. GrassRow("Tuft_Crag", [671, 680], 34.2),
        Deco("Flower_2", (673.5, 34.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (113, 8.2), 1.8), Vine("Vine_4", (181, 8.4), 1.6),
        Vine("Vine_5", (217, 8.2), 1.8),
    ];
}
