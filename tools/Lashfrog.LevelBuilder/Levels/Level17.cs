using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Levels.FinaleParts;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The whole toolbox, second turn, underground. Three chasms between two islands:
/// the first over spikes with fire hanging in it, the second over black water with a fountain spraying up out of it
/// and a gravity well guarding the star's ledge, the third with spiny walkers on narrow pillars and a laser across
/// its mouth. Ice among the hanging rocks asks for the longer reach past it. The gate is on a ledge past the last.
/// </summary>
public sealed class Level17 : LevelSource
{
    private const double Floor = 0;

    public override int Number => 17;

    public override string About => "Level 17: the whole toolbox, second turn: three chasms in a cave, fire, water, a well, walkers and a laser.";

    public override IEnumerable<SceneObject> Build() =>
    [
        CaveBackdrop(110, 6, 300, 60),
        Terrain("Roof", [Sharp(-40, 34), Sharp(-40, 22), (0, 21), (40, 23), (80, 22), (120, 24), (160, 22.5), (190, 24), (208, 26), (232, 26), Sharp(260, 26), Sharp(260, 34)],
            TerrainKind.Cave),
        Terrain("Ground_Start", [Sharp(-40, 16), (-34, 6), (-26, Floor), (0, Floor), (10, 0.1), (12.4, -0.8), Sharp(12.8, -16), Sharp(-40, -16)],
            TerrainKind.CaveMoss, top: (2, 4)),
        .. Pit("Chasm_1", 12.8, 59.2, -1, -6),
        Terrain("Island_1", [Sharp(59.2, -16), (59.6, -0.8), (62, Floor), (68, 0.1), (70.4, -0.8), Sharp(70.8, -16)], TerrainKind.CaveMoss, top: (1, 4)),
        Abyss("Chasm_2", 70.8, 129.2, -2.5),
        Pool("Black_Water", (100, -2.2), (58.4, 1.6)),
        Terrain("Island_2", [Sharp(129.2, -16), (129.6, -0.8), (132, Floor), (138, 0.1), (140.4, -0.8), Sharp(140.8, -16)], TerrainKind.CaveMoss, top: (1, 4)),
        .. Pit("Chasm_3", 140.8, 205.2, -1, -6),
        Terrain("Ledge_End", [Sharp(205.2, -16), Sharp(205.6, 5.6), (208, 6.9), (216, 6.8), (226, 6.8), (232, 6.9), Sharp(238, 7.1), Sharp(238, 26), Sharp(260, 26), Sharp(260, -16)],
            TerrainKind.CaveMoss, top: (1, 4)),
        Bedrock(-40, 260, -14),

        // Chasm 1: fire hangs in the dark under the swings.
        Overhang("Rock_1", 8, 7.2, TerrainKind.CaveMoss),
        Overhang("Rock_2", 20, 7.8, TerrainKind.CaveMoss),
        Overhang("Rock_3", 32, 7.2, TerrainKind.CaveMoss),
        Overhang("Rock_4", 44, 8.0, TerrainKind.CaveMoss),
        Overhang("Rock_5", 56, 7.4, TerrainKind.CaveMoss),
        Fireball("Fire_1", (26, 0.5)),
        Fireball("Fire_2", (38, 0.8)),
        Fireball("Fire_3", (50, 0.5)),

        // Chasm 2: black water, a fountain spraying out of it, ice among the rocks, the well by the star.
        Overhang("Rock_6", 70, 7.6, TerrainKind.CaveMoss),
        Overhang("Rock_7", 82, 8.2, TerrainKind.CaveMoss),
        IceRock("Ice_1", 94, 8.0),
        Overhang("Rock_8", 101, 8.2, TerrainKind.CaveMoss),
        Overhang("Rock_9", 113, 8.0, TerrainKind.CaveMoss),
        Overhang("Rock_10", 125, 7.6, TerrainKind.CaveMoss),
        FountainAt("Spray_1", (88, -2), 2, 3.4, 20),
        RockKnob("Star_Ledge", 107, 11.6, 3, TerrainKind.Cave),
        GravityWell("Well_1", (100, 14), 1.6, 20),

        // Chasm 3: spiny walkers on pillars, a laser across the mouth.
        Terrain("Pillar_1", [Sharp(160, -8), Sharp(160, 0.6), Sharp(166, 0.6), Sharp(166, -8)], TerrainKind.Cave),
        Terrain("Pillar_2", [Sharp(184, -8), Sharp(184, 0.6), Sharp(190, 0.6), Sharp(190, -8)], TerrainKind.Cave),
        Walker("Guard_1", (163, 1.1), spiky: true, speed: 1),
        Walker("Guard_2", (187, 1.1), left: true, spiky: true, speed: 1),
        Post("Laser_Post", 143, -1, 1.8),
        LaserAt("Laser_1", (143.8, 1.4), 0),
        Overhang("Rock_11", 144, 7.6, TerrainKind.CaveMoss),
        Overhang("Rock_12", 156, 8.0, TerrainKind.CaveMoss),
        IceRock("Ice_2", 168, 8.2),
        Overhang("Rock_13", 180, 8.2, TerrainKind.CaveMoss),
        Overhang("Rock_14", 192, 9.0, TerrainKind.CaveMoss),
        Overhang("Rock_15", 212, 15.5, TerrainKind.CaveMoss),

        StartPoint((0, 1)),
        CheckPoints((65, Floor + 0.2), (135, Floor + 0.2)),
        Star((107, 13.8)),
        EndPoint((234, 8.6)),
        CameraZone("Camera_Cave", (110, 6), (190, 16), CameraMode.Follow, offset: (0.5, 0, 0)),
        .. CameraScope(-14, 236, 2, 16),
        Signpost("Sign_Danger", (-4, Floor + 0.05), "hint_danger"),
        Signpost("Sign_Well", (137, Floor + 0.05), "hint_well"),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (83, 8.4), 1.8), Vine("Vine_4", (181, 8.4), 1.6),
    ];
}
