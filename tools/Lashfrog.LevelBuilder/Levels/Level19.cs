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
/// into it. The star is on a high rock in the fourth gap, past a well.
/// </summary>
public sealed class Level19 : LevelSource
{
    private const double Floor = 0;

    public override int Number => 19;

    public override string About => "Level 19: the whole toolbox, last turn: four gaps of spinners, wasps, a fly, wells, fire from the dark, a bounce board and boulders.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(140, 6, 360),
        Terrain("Ground_Start", [Sharp(-40, 14), Sharp(-34, 14), (-30, 8), (-26, 2), (-22, Floor), (8, Floor), (11.4, -0.6), Sharp(11.8, -16), Sharp(-40, -16)], top: (3, 5)),
        .. Pit("Gap_1", 11.8, 60.2, -1, -7),
        Terrain("Island_1", [Sharp(60.2, -16), (60.6, -0.6), (62.5, Floor), (67.5, 0.1), (69.4, -0.6), Sharp(69.8, -16)], top: (1, 4)),
        .. Pit("Gap_2", 69.8, 130.2, -1, -7),
        Terrain("Island_2", [Sharp(130.2, -16), (130.6, -0.6), (132.5, Floor), (137.5, 0.1), (139.4, -0.6), Sharp(139.8, -16)], top: (1, 4)),
        .. Pit("Gap_3", 139.8, 198.2, -1, -7),
        Terrain("Island_3", [Sharp(198.2, -16), (198.6, -0.6), (199.5, Floor), (204.5, 0.1), (205.4, -0.6), Sharp(205.8, -16)], top: (1, 4)),
        Abyss("Gap_4", 205.8, 266, -1),
        Terrain("Cliff", [Sharp(266, -16), Sharp(266, 6.5), (268, 6.9), (272, 6.7), (286, 6.8), (292, 6.9), Sharp(298, 7.1), Sharp(298, 24),
            Sharp(314, 24), Sharp(314, -16)], TerrainKind.Meadow, top: (1, 5)),
        Bedrock(-40, 314, -14),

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
        Bouncer("Rescue_Board", (236, -6), 20, 28, 10),
        Terrain("Board_Shelf", [Sharp(228, -7.6), Sharp(244, -5), Sharp(244, -16), Sharp(228, -16)], TerrainKind.Rock),
        RockKnob("Knob_Star", 234, 15.6),
        GravityWell("Well_2", (226, 14), 1.6, 20),
        Placed("Boulders", "templates/level/spawner.json", (295, 9.5), 0.1)
            .Override(ComponentData.Of<Spawn>()
                .Set(nameof(Spawn.spawnObject), new TemplateRef("templates/level/boulder.json"))
                .Set(nameof(Spawn.timeGap), 4.0).Set(nameof(Spawn.speed), 1).Set(nameof(Spawn.direction), new V3(-1, 0, 0))
                .Set(nameof(Spawn.lifeTime), 10).Set(nameof(Spawn.maxClones), 3)),

        StartPoint((0, 1)),
        CheckPoints((65, Floor + 0.2), (135, Floor + 0.2), (202, Floor + 0.2)),
        Star((234, 18)),
        EndPoint((294, 8.6)),
        CameraZone("Camera_Gaps", (130, 7), (250, 18), CameraMode.Follow, offset: (0.5, 0, 0)),
        .. CameraScope(-14, 298, 3, 16),
        Signpost("Sign_Danger", (-4, Floor + 0.05), "hint_danger"),
        Signpost("Sign_Well", (63, Floor + 0.05), "hint_well"),
        Signpost("Sign_Bounce", (201, Floor + 0.05), "hint_bounce"),
        .. GrassRow("Tuft", [-14, -6, 3, 62, 67, 133, 137, 200, 204], Floor + 0.2),
        .. GrassRow("Tuft_Top", [270, 278, 286], 6.9),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (113, 8.2), 1.8), Vine("Vine_4", (181, 8.4), 1.6),
        Vine("Vine_5", (217, 8.2), 1.8),
    ];
}
