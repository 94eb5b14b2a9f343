using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Ram it open: a long hall under a rock roof, closed by things that give way to a frog going fast. First a stone wall
/// over solid floor: stick the tongue to it and pull, and the frog smashes through. Then a switch on the roof opens the
/// iron door ahead, still over floor. Past the flag the floor gives way to a pit: the switch of the far door hangs
/// over the pit, so the frog that rams it falls and must catch the roof again at once to swing through. A last
/// wall guards a hollow with a flag, and a second pit is crossed from the roof. Beyond it the blocks grow tough and
/// crack before they burst: a wall that takes two rams over solid floor, then one on the far rim of a pit, rammed
/// from the swing, a flag; a cracked block shielding the switch of the next door over the widest pit, a flag past
/// the door, and a wall that takes three rams on the far rim of the last pit, before the whirlpool against the end
/// wall. The star floats low in the widest pit, under the shielded switch.
/// </summary>
public sealed class Level7 : LevelSource
{
    private const string Crystal = "sprites/level/crystal.svg";
    private const string Glow = "sprites/level/lantern_glow.svg";

    public override int Number => 7;

    public override string About => "Level 7: switches, doors and breakable blocks.";

    public override IEnumerable<SceneObject> Build() =>
    [
        CaveBackdrop(70, 4, 190, 40),
        Terrain("Floor_Start", [Sharp(-22, 14), (-18, 2), (-12, 0.3), (-6, 0), (0, 0.1), (8, 0), (16, 0.2), (26, 0), (34, 0.1),
            (40, 0), (42.2, -0.8), (42.6, -3), Sharp(42.8, -16), Sharp(-22, -16)], TerrainKind.CaveMoss, top: (2, 10)),
        Terrain("Floor_End", [(61.4, -3), (61.8, -0.8), (64, 0), (70, 0.2), (76, 0), (77.6, -0.7), (79.4, -2.2), (82, -2.6), (84.2, -2.1), (85.6, -0.5), (87.5, 0), (94, 0.1),
            (98.6, -0.2), (99.4, -1.6), (99.6, -3), Sharp(99.8, -16), Sharp(61.2, -16)], TerrainKind.CaveMoss, top: (1, 12)),
        // Past the hollow with the flag the hall goes on over a second pit, crossed from the roof, to the whirlpool.
        Abyss("Pit_2", 99.8, 118.2, -2),
        Terrain("Floor_Far", [(118.2, -3), (118.6, -0.8), (120, 0), (128, 0.1), (134, 0), (140, 0.1), (144.4, -0.2),
            (145.2, -1.6), (145.4, -3), Sharp(145.6, -16), Sharp(118, -16)], TerrainKind.CaveMoss, top: (1, 7)),
        // Past the whirlpool's old hollow the blocks grow tough: a wall that takes two rams over solid floor, then one
        // on the far rim of a pit, rammed from the swing, and last a cracked block boxing in the switch of the far
        // door, in the roof over the widest pit.
        Abyss("Pit_3", 145.6, 162.4, -2),
        Terrain("Floor_Mid", [(162.4, -3), (162.8, -0.8), (164, 0), (170, 0.1), (176, 0), (182, 0.1), (186.4, -0.2),
            (187.2, -1.6), (187.4, -3), Sharp(187.6, -16), Sharp(162.2, -16)], TerrainKind.CaveMoss, top: (1, 7)),
        Abyss("Pit_4", 187.6, 214.4, -2),
        Terrain("Floor_End", [(214.4, -3), (214.8, -0.8), (216, 0), (222, 0.1), (228, 0), (232.4, -0.2),
            (233.2, -1.6), (233.4, -3), Sharp(233.6, -16), Sharp(214.2, -16)], TerrainKind.CaveMoss, top: (1, 6)),
        Abyss("Pit_5", 233.6, 251.4, -2),
        Terrain("Floor_Last", [(251.4, -3), (251.8, -0.8), (253, 0), (260, 0.1), (266, 0), (270, 1), (271, 3), Sharp(272, 14),
            Sharp(286, 14), Sharp(286, -16), Sharp(251.2, -16)], TerrainKind.CaveMoss, top: (1, 5)),
        Abyss("Pit", 42.8, 61.2, -2),
        // The roof, with the star's pocket above the first door.
        Terrain("Roof", [Sharp(-22, 20), Sharp(-22, 14), (-16, 8.6), (-8, 8.2), (0, 8.4), (8, 8.1), (16, 8.3), (22, 8.0),
            (23.6, 8.2), (24, 10.6), (25.4, 11.4), (27, 11.2), (27.4, 8.4), (32, 8.1), (36, 8.1), (44, 8.3), (52, 8.0), (60, 8.2),
            (68, 8.0), (76, 8.3), (82, 8.1), (87, 8.6), (94, 8.2), (102, 8.3), (110, 8.0), (118, 8.2), (126, 8.1), (134, 8.3), (142, 8.0),
            (150, 8.2), (158, 8.1), (166, 8.3), (174, 8.0), (182, 8.2), (190, 8.1), (196, 8.2),
            (202, 8.0), (208, 8.1), (216, 8.3), (224, 8.0), (232, 8.2),
            (240, 8.1), (248, 8.3), (256, 8.0), (264, 8.4), Sharp(272, 14), Sharp(286, 14), Sharp(286, 20)], TerrainKind.Cave),

        // One: a stone wall over floor. Two: a switch on the roof and its door. Three: over the pit.
        Block("Wall_1", (7, 4.05), (1.6, 8.1)),
        SwitchFor("Switch_1", (21, 7.2), "Door_1"),
        DoorAt("Door_1", (30.5, 0.1), 8.0),
        SwitchFor("Switch_2", (51, 7.2), "Door_2"),
        DoorAt("Door_2", (66, 0.1), 8.0),
        Block("Wall_3", (76.5, 4.1), (1.6, 8.2)),
        Block("Star_Block", (25.5, 8.6), (2.6, 1.0), hp: 2),
        Block("Wall_4", (133, 4.1), (1.8, 8.2), hp: 2),
        Block("Wall_5", (164.4, 4.1), (1.8, 8.2), hp: 2),
        SwitchFor("Switch_3", (202, 7.2), "Door_3"),
        Block("Switch_Block", (199.6, 7.0), (1.4, 2.2), hp: 2),
        DoorAt("Door_3", (215.5, 0.1), 8.0),
        Block("Wall_6", (253.6, 4.1), (1.8, 8.2), hp: 3),

        StartPoint((-2, 1)),
        CheckPoints((39, 0.05), (82, -2.6), (166, 0.05), (225, 0.1)),
        Star((199, -1.2)),
        EndPoint((268.3, 1.5)),
        CameraZone("Camera_Hall", (20, 4), (60, 8), CameraMode.Follow_H, basePos: (0, 4, 0)),
        CameraZone("Camera_Pit", (60, 4), (24, 8), CameraMode.Follow_H, basePos: (0, 4, 0)),
        CameraZone("Camera_Far", (181, 4), (202, 8), CameraMode.Follow_H, basePos: (0, 4, 0)),
        .. CameraScope(-8, 259, 3.5, 5),
        Signpost("Sign_Break", (-4.5, 0.05), "hint_break"),
        Signpost("Sign_Switch", (15, 0.2), "hint_switch"),
        Deco("Crystal_1", (-10, 0.2), Crystal, (0.9, 1.1), 2),
        Deco("Crystal_2", (26, 0.05), Crystal, (0.7, 0.9), 2, flip: true),
        Deco("Crystal_3", (71, 0.2), Crystal, (0.9, 1.1), 2),
        Deco("Crystal_4", (86.4, 0.2), Crystal, (0.8, 1.0), 2, flip: true),
        Deco("Glow_1", (25.5, 10), Glow, (4, 4), 1, pivot: (0.5, 0.5)),
        Deco("Glow_2", (52, 5), Glow, (6, 6), 1, pivot: (0.5, 0.5)),
        Vine("Vine_1", (-4, 8.1), 2.0), Vine("Vine_2", (5, 8.05), 1.6), Vine("Vine_3", (14, 8.25), 2.2),
        Vine("Vine_4", (40, 8.2), 1.4), Vine("Vine_5", (46, 8.2), 2.0), Vine("Vine_6", (57, 8.1), 1.8),
        Vine("Vine_7", (62, 8.15), 1.5),
        Vine("Vine_8", (92, 8.2), 1.8), Vine("Vine_9", (104, 8.25), 1.6), Vine("Vine_10", (115, 8.1), 2.0),
        Vine("Vine_11", (144, 8.05), 1.6),
        Signpost("Sign_Tough", (126, 0.05), "hint_break"),
        Deco("Crystal_5", (124, 0.1), Crystal, (0.9, 1.1), 2),
        Deco("Glow_3", (109, 5), Glow, (6, 6), 1, pivot: (0.5, 0.5)),
        Deco("Crystal_Pocket", (25.5, 11.3), Crystal, (0.8, 1.0), 2, rotation: 180),
        Deco("Crystal_6", (138, 0.1), Crystal, (0.8, 1.0), 2, flip: true),
        Deco("Crystal_7", (178, 0.1), Crystal, (0.9, 1.1), 2),
        Deco("Crystal_8", (267, 0.6), Crystal, (0.8, 1.0), 2, flip: true),
        Deco("Glow_4", (154, 5), Glow, (6, 6), 1, pivot: (0.5, 0.5)),
        Deco("Glow_5", (202, 6.6), Glow, (4, 4), 1, pivot: (0.5, 0.5)),
        Deco("Glow_Star", (199, -1.2), Glow, (3, 3), 1, pivot: (0.5, 0.5)),
        Vine("Vine_12", (151, 8.2), 1.8), Vine("Vine_13", (158, 8.1), 1.4), Vine("Vine_14", (168, 8.2), 2.0),
        Vine("Vine_15", (192, 8.1), 1.6), Vine("Vine_16", (208, 8.1), 1.8), Vine("Vine_17", (222, 8.05), 1.5),
        Vine("Vine_18", (238, 8.1), 1.7), Vine("Vine_19", (246, 8.25), 1.4), Vine("Vine_20", (258, 8.05), 1.8),
        Deco("Crystal_9", (225, 0.05), Crystal, (0.7, 0.9), 2),
        Deco("Glow_6", (242, 5), Glow, (6, 6), 1, pivot: (0.5, 0.5)),
    ];
}
