using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Living holds. Flies hang on silk threads and bob: the tongue sticks to them as to rock, first over the start
/// meadow, then across a pit. On the ledge beyond, a walker paces; past it, a walker walks upside down under a
/// long ceiling over the second pit, a hold that moves, with a wasp hovering where a careless swing would go. A
/// spiny walker guards the next ledge: land behind it. Over the last pit flies and wasps mix; read which is which
/// (wasps are striped and the tongue slips off them), to a flag on the far meadow. Then a long run on flies alone:
/// over the meadow with a wasp low between them, then over a long pit with wasps under the swings, then with wasps
/// above and below, to a flag on a ledge. Last, spiny walkers pacing upside down under the ceilings: the tongue
/// slips off them and they sting, so lash the rock where they are not; first over the ledge, then over the last
/// pit, with a fly between two ceilings and a wasp under the second; after a ledge to rest on, all of it over the
/// widest pit, two spiny walkers under one ceiling and flies with wasps above and below. The star hangs over the
/// widest pit above its last fly, a wasp close by: pull long on the fly to rise through it, then lash the meadow
/// before the fall.
/// </summary>
public sealed class Level11 : LevelSource
{
    public override int Number => 11;

    public override string About => "Level 11: flies and walkers as holds and obstacles.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(270, 6, 640),
        Terrain("Meadow_Start", [Sharp(-30, 8), (-26, 2.4), (-20, 0.5), (-10, 0.2), (0, 0), (10, 0.1), (13, -0.4), (14, -1.6),
            Sharp(14.4, -14), Sharp(-30, -14)], top: (1, 6)),
        Terrain("Ledge_1", [(39.6, -1.4), (40.6, 0), (46, 0.2), (52, 0.1), (55.4, -1.2), Sharp(55.8, -14), Sharp(39.2, -14)], top: (0, 4)),
        Terrain("Ledge_2", [(83.6, -1.4), (84.6, 0), (90, 0.2), (96, 0.1), (99.4, -1.3), Sharp(99.8, -14), Sharp(83.2, -14)], top: (0, 4)),
        Terrain("Stone_2", [(87, 0.1), (87.4, 1.0), (88.2, 1.1), (88.6, 0.1)], TerrainKind.Rock),
        Terrain("Meadow_End", [(121.6, -1.4), (122.6, 0), (132, 0.3), (140, 0.2), (160, 0.1), (178, 0.2), (181, -0.2), (181.8, -1.4),
            Sharp(182.2, -14), Sharp(121.2, -14)], top: (0, 6)),
        Terrain("Ledge_3", [(289.6, -1.4), (290.6, 0), (300, 0.2), (316, 0.1), (328, 0.2), (329.4, -1.3), Sharp(329.8, -14),
            Sharp(289.2, -14)], top: (0, 5)),
        Terrain("Ledge_4", [(399.6, -1.4), (400.6, 0), (408, 0.2), (416, 0.1), (419.4, -1.3), Sharp(419.8, -14), Sharp(399.2, -14)],
            top: (0, 4)),
        Terrain("Meadow_Final", [(519.6, -1.4), (520.6, 0), (530, 0.3), (538, 0.2), (544, 0.6), (546, 8), Sharp(558, 9), Sharp(558, -14),
            Sharp(519.2, -14)], top: (0, 5)),
        Terrain("Ceiling", [(58, 9.6), (60, 8.5), (70, 8.4), (80, 8.5), (82, 9.6), (80, 11.4), (70, 11.8), (60, 11.4)], TerrainKind.Mossy,
            top: (4, 7)),
        Terrain("Ceiling_2", [(300, 9.6), (302, 8.5), (314, 8.4), (326, 8.5), (328, 9.6), (326, 11.4), (314, 11.8), (302, 11.4)],
            TerrainKind.Mossy, top: (4, 7)),
        Terrain("Ceiling_3", [(334, 9.6), (336, 8.5), (348, 8.4), (360, 8.5), (362, 9.6), (360, 11.4), (348, 11.8), (336, 11.4)],
            TerrainKind.Mossy, top: (4, 7)),
        Terrain("Ceiling_4", [(372, 9.6), (374, 8.5), (385, 8.4), (396, 8.5), (398, 9.6), (396, 11.4), (385, 11.8), (374, 11.4)],
            TerrainKind.Mossy, top: (4, 7)),
        Terrain("Ceiling_5", [(424, 9.6), (426, 8.5), (437, 8.4), (448, 8.5), (450, 9.6), (448, 11.4), (437, 11.8), (426, 11.4)],
            TerrainKind.Mossy, top: (4, 7)),
        Terrain("Ceiling_6", [(464, 9.6), (466, 8.5), (477, 8.4), (488, 8.5), (490, 9.6), (488, 11.4), (477, 11.8), (466, 11.4)],
            TerrainKind.Mossy, top: (4, 7)),
        Bedrock(-30, 560, -10),
        .. Pit("Pit_1", 14.0, 40.0, -1.6, -4.6),
        .. Pit("Pit_2", 55.4, 84.0, -1.4, -4.6),
        .. Pit("Pit_3", 99.4, 122.0, -1.4, -4.6),
        .. Pit("Pit_4", 181.8, 290.0, -1.4, -4.6),
        .. Pit("Pit_5", 329.4, 400.0, -1.4, -4.6),
        .. Pit("Pit_6", 419.4, 520.0, -1.4, -4.6),

        // Beat one: a fly over the meadow, then two across the first pit.
        Fly("Fly_1", (8, 6.5)),
        Fly("Fly_2", (20, 6.8)),
        Fly("Fly_3", (32, 6.8)),
        Walker("Walker_1", (48, 0.68)),
        Fly("Fly_Ledge_1", (46, 7)),
        // Beat two: the walker under the ceiling carries a hold across the second pit; a wasp waits below its road.
        // Upside down under the rock, weightless, so that it clings on.
        Walker("Walker_Ceiling", (64, 7.92), speed: 1.4).Rotated(180)
            .Override(ComponentData.Of<Lashfrog.Engine.Physics.RigidBody>().Set("GravityScale", 0)),
        Wasp("Wasp_1", (71, 3.6)),
        Fly("Fly_4", (80, 6.8)),
        Walker("Walker_Spiky", (94, 0.68), left: true, spiky: true),
        Fly("Fly_Ledge_2", (92, 7.2)),
        // Beat three: flies and wasps over the last pit.
        Fly("Fly_5", (104, 7)),
        Wasp("Wasp_2", (110, 9.5)),
        Fly("Fly_6", (116, 7)),
        Wasp("Wasp_3", (109, 3.4)),

        // Flies alone, beat one: over the meadow, a wasp low between two of them.
        Fly("Fly_Meadow", (138, 6.8)),
        Fly("Fly_7", (150, 6.8)),
        Fly("Fly_8", (162, 7.2)),
        Fly("Fly_9", (174, 6.6)),
        Wasp("Wasp_4", (168, 3.4)),
        // Beat two: over the long pit, wasps under the swings.
        Fly("Fly_10", (186, 7.0)),
        Fly("Fly_11", (198, 6.6)),
        Fly("Fly_12", (210, 7.2)),
        Fly("Fly_13", (222, 6.8)),
        Wasp("Wasp_5", (204, 3.6)),
        Wasp("Wasp_6", (216, 3.8)),
        // Beat three: wasps above and below.
        Fly("Fly_14", (234, 7.0)),
        Fly("Fly_15", (246, 6.6)),
        Fly("Fly_16", (258, 7.2)),
        Fly("Fly_17", (270, 6.8)),
        Fly("Fly_18", (282, 7.0)),
        Wasp("Wasp_7", (240, 10.4)),
        Wasp("Wasp_8", (252, 3.6)),
        Wasp("Wasp_9", (264, 10.2)),
        Wasp("Wasp_10", (276, 3.8)),
        Walker("Walker_Ledge_3", (296, 0.7)),

        // Spiny walkers upside down under the ceilings: first over the ledge, then over the last pit.
        CeilingWalker("Spiky_Ceiling_2", (318, 7.92), 1.4),
        CeilingWalker("Spiky_Ceiling_3", (340, 7.92), 1.6),
        Fly("Fly_19", (367, 6.8)),
        CeilingWalker("Spiky_Ceiling_4", (392, 7.92), 1.6, left: true),
        Wasp("Wasp_11", (385, 3.8)),
        // Then all of it over the last pit: two spiny walkers under one ceiling, flies with wasps above and below.
        CeilingWalker("Spiky_Ceiling_5a", (430, 7.92), 1.4),
        CeilingWalker("Spiky_Ceiling_5b", (444, 7.92), 1.8, left: true),
        Fly("Fly_20", (457, 6.8)),
        Wasp("Wasp_12", (457, 10.4)),
        CeilingWalker("Spiky_Ceiling_6", (480, 7.92), 1.6, left: true),
        Wasp("Wasp_13", (476, 3.8)),
        Fly("Fly_21", (498, 7.0)),
        Fly("Fly_22", (510, 6.8)),
        Wasp("Wasp_14", (504, 3.6)),
        Wasp("Wasp_15", (504, 10.2)),

        StartPoint((0, 1)),
        SwungOverCheckPoints((44, 0.4), (85.6, 0.4), (128, 0.5), (294, 0.5)),
        Star((514.2, 8.9)),
        EndPoint((528, 1.5)),
        CameraZone("Camera_Flies", (265, 5), (570, 14), CameraMode.Follow, offset: (0, 0.5, 0)),
        .. CameraScope(-12, 538, 3, 12),
        .. GrassRow("Tuft", [-14, -4, 5, 11, 42, 51, 91, 97, 126, 137, 147, 158, 171, 177, 293, 308, 321, 404, 413, 524, 533, 540], 0.2),
        Deco("Flower_1", (-6, 0.15), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (53, 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Deco("Flower_3", (156, 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_4", (300, 0.2), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Vine("Vine_1", (61, 8.8), 1.6), Vine("Vine_2", (79, 8.8), 1.4),
        Vine("Vine_3", (303, 8.8), 1.4), Vine("Vine_4", (359, 8.8), 1.6), Vine("Vine_5", (375, 8.8), 1.4),
        Vine("Vine_6", (447, 8.8), 1.6), Vine("Vine_7", (467, 8.8), 1.4),
    ];

    /// <summary>A spiny walker pacing upside down under a ceiling, weightless so that it clings on.</summary>
    private static SceneObject CeilingWalker(string name, V2 pos, double speed, bool left = false) =>
        Walker(name, pos, left, spiky: true, speed: speed).Rotated(180)
            .Override(ComponentData.Of<Lashfrog.Engine.Physics.RigidBody>().Set("GravityScale", 0));
}
