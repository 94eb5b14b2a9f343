using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Vines and foliage: a vine is a hinged chain the tongue sticks to, and it swings with the frog's weight; leaves
/// thin out while the frog is behind them. The first vine hangs from an arch over a dip with a floor: catch it, pull
/// and let go to fly over onto the meadow, where a bank stops the frog in a thicket that clears around it. Over the
/// spiked pit beyond, two vines hang in a row: fling from the first, catch the second in the air and pull through it
/// to fly on to the far meadow. There a canopy of leaves hides a vine, only its tip showing below: pull up it and drop
/// onto the shelf. The shelf ends at a column of ice no tongue holds on: climb two vines, the second with its top in
/// leaves, and fling over the column onto the bluff. Beyond it a gorge opens under a bough in leaves with five vines
/// hanging from it: swing from one to the next to the far bank and its flag. Then a hollow under a rock roof, its
/// three vines over two spinners that catch a frog swinging low, a ledge, and an ice cliff climbed on two vines past
/// a third spinner to the summit. The summit's wall is iced too: two more vines, the second's top in leaves, fling the
/// frog over it onto the heights and their flag. Past them fire is thrown up from below, under a bough hung with vines:
/// over a dip with a floor, one vine and one column to cross; over a spiked pit, two vines with the fire between them;
/// over a wide pit, five vines in leaves and four columns at two speeds, to a bank and its flag, whose iced wall the
/// last vine lifts the frog over to the whirlpool. The star hangs high over the first pit: a longer pull on its
/// first vine flies through it onto the rock of the second.
/// </summary>
public sealed class Level14 : LevelSource
{
    public override int Number => 14;

    public override string About => "Level 14: swing on vines; leaves thin out around the frog.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(135, 8, 300),
        HighClouds(-4, 410, 30, 70),
        Bedrock(-60, 310, -6),
        Terrain("Meadow_Start", [Sharp(-40, 8), (-30, 2.4), (-20, 0.6), (-10, 0.3), (-4, 0), (4, 0.2), (8, 0), (9.4, -1),
            Sharp(9.8, -14), Sharp(-40, -14)], top: (1, 6)),
        // The dip under the first vine has a floor: a frog that falls short catches the vine again from it.
        Terrain("Dip", [Sharp(9.6, -14), (9.8, -3.4), (13, -4), (18, -4.2), (23, -4), Sharp(26.2, -3.4), Sharp(26.4, -14)], top: (1, 4)),
        Terrain("Arch", [(13, 9.4), (15.6, 8.8), (19, 9), (21.6, 9.6), (22.2, 11.6), (19, 12.6), (15, 12.4), (12.6, 11)],
            TerrainKind.Mossy, top: (4, 7)),
        // A bank at the meadow's far end stops a frog flung in fast before the pit.
        Terrain("Meadow_Mid", [Sharp(26, -14), (26.2, -1), (27.6, 0), (32, 0.3), (37, 0.1), (40.4, 0.6), (42.2, 2.2),
            (43.2, 3.2), Sharp(43.8, 3), (44, 0), Sharp(44, -14)], top: (1, 7)),
        RockKnob("Rock_Vine_2", 50, 12.4, 3),
        RockKnob("Rock_Vine_3", 61, 12.8, 3),
        .. Pit("Pit", 43.8, 70.2, -1.4, -3.6),
        // The shelf under the canopy runs on to a column of ice: a frog flung along the shelf drops back onto it, and the
        // way on is up the vines and over the column's top.
        Terrain("Meadow_End", [Sharp(70, -14), (70.2, -1), (71.6, 0.4), (78, 0.6), (86, 0.4), (90, 0.8), (91.6, 2.6), Sharp(92.2, 5),
            (96, 5.2), (101, 5.3), Sharp(107.4, 5.2), Sharp(107.4, -14)], top: (1, 5)),
        Terrain("Ice_Column", [Sharp(106.6, -14), Sharp(106.6, 4.9), (106.2, 6.4), (106.6, 14), (107.2, 22), (107.6, 28), Sharp(108.2, 30.4),
            Sharp(111, 30.6), (111.6, 28.4), Sharp(112, 24.6), Sharp(111.8, -14)], TerrainKind.Ice),
        RockKnob("Rock_Climb_1", 102.6, 24.4, 2.2),
        RockKnob("Rock_Climb_2", 110, 39, 3),
        // The bluff past the column, where the frog lands, and the gorge beyond it under a bough and its leaves.
        Terrain("Bluff", [Sharp(111.2, -14), Sharp(111.2, 24.4), (112.6, 24.6), (117, 24.9), (123, 25), (127.6, 24.4), Sharp(129.4, 23.6),
            Sharp(130, -14)], top: (2, 5)),
        Terrain("Bough", [(121, 41.8), (126, 40.4), (136, 40.8), (146, 40.4), (156, 40.6), (162, 40.8), (165.4, 42.4), (161, 44.4),
            (151, 43.8), (139, 44.2), (127, 43.8), (122.4, 43.6)], TerrainKind.Mossy, top: (7, 11)),
        .. Pit("Gorge", 129.8, 168.2, 22.6, 14),
        Terrain("Far_Bank", [Sharp(168, -14), Sharp(168.2, 23.8), (169.8, 24.5), (174, 24.6), (184, 24.8), (189.6, 24.4), Sharp(191.4, 23.6),
            Sharp(192, -14)], top: (1, 5)),
        Terrain("Roof", [(188.6, 37.4), (192, 36), (200, 36.4), (208, 36), (216, 36.4), (222, 36.2), (225, 37.6), (221, 39.6),
            (210, 39.2), (200, 39.6), (191, 39.4)], TerrainKind.Mossy, top: (7, 10)),
        .. Pit("Hollow", 191.8, 223.2, 22.6, 12),
        // The ledge past the hollow ends in an ice cliff: the way on is up two vines, a spinner turning between them.
        Terrain("Ledge", [Sharp(223, -14), Sharp(223.2, 23.6), (224.8, 24.3), (229, 24.4), Sharp(236, 24.4), Sharp(236, -14)], top: (1, 4)),
        Terrain("Ice_Cliff", [Sharp(235.2, -14), Sharp(235.2, 24.2), (234.8, 26), (235.2, 34), (235.8, 40), (236.2, 44), Sharp(236.8, 45.8),
            Sharp(239.6, 46), (240.2, 44.2), Sharp(240.6, 41.8), Sharp(240.4, -14)], TerrainKind.Ice),
        RockKnob("Rock_Cliff_1", 231.4, 42.6, 2.2),
        RockKnob("Rock_Cliff_2", 238.6, 54, 3),
        // The summit past the cliff ends in a wall, so a frog flung at the gate drops into it rather than past it.
        Terrain("Summit", [Sharp(239.8, -14), Sharp(239.8, 41.6), (241.2, 41.8), (246, 42.1), Sharp(251.4, 42.2), (252.6, 44),
            (253.4, 51), (254, 56), Sharp(254.6, 58.6), (258, 59.2), (266, 59.6), (276, 59.7), (279, 60.6), Sharp(280.6, 62),
            Sharp(281, 52), Sharp(281, -14)], top: (2, 11)),
        // The summit's wall is iced over: the way up is two more vines, the second's top in leaves above the wall.
        Terrain("Ice_Summit", [Sharp(250.8, 42.1), (252, 44), (252.8, 51), (253.4, 56), Sharp(254, 59.2), Sharp(255.6, 59.4), Sharp(255.4, 58.2),
            (254.6, 55.6), (254, 50.6), (253.2, 43.6), Sharp(252.2, 42.1)], TerrainKind.Ice, order: 3),
        // Past the summit, fire thrown up from below under a bough hung with vines. First a dip with a floor, one
        // vine and one column of fire to cross; then a spiked pit, two vines and the fire between them; then a
        // wide pit, five vines, their tops in leaves, and four columns at two speeds, to the bank with the flag.
        Terrain("Fire_Dip", [Sharp(280.8, -14), Sharp(280.8, 51.6), (283, 51.2), (290, 51), (296, 51.2), Sharp(298.2, 51.6),
            Sharp(298.4, -14)], top: (1, 4)),
        Terrain("Fire_Ledge", [Sharp(298, -14), Sharp(298, 57.6), (299.2, 59.4), (303, 59.7), Sharp(306.2, 59.6), Sharp(306.4, -14)],
            top: (1, 3)),
        Terrain("Fire_Rest", [Sharp(332, -14), Sharp(332.2, 58.8), (333.8, 59.5), (338, 59.7), Sharp(340.2, 59.6), Sharp(340.4, -14)],
            top: (1, 3)),
        // The bank ends in an iced wall: the last vine lifts the frog onto the top, which runs down to the whirlpool against its far wall.
        Terrain("Fire_Bank", [Sharp(391.6, -14), Sharp(391.8, 58.8), (393.4, 59.6), (398, 59.8), Sharp(404.6, 59.8), (405, 64),
            Sharp(405.4, 72.4), (407, 71.9), (409.4, 70.8), Sharp(411.4, 70.7), (412.4, 73), (413.4, 80), (417, 84), Sharp(440, 85), Sharp(440, -14)],
            top: (1, 10)),
        Terrain("Ice_Bank", [Sharp(404.2, 59.7), (404.7, 64), Sharp(405.1, 72.6), Sharp(406.6, 72.2), Sharp(406.4, 71.6), (405.8, 64),
            Sharp(405.4, 59.7)], TerrainKind.Ice, order: 3),
        RockKnob("Rock_End", 401, 80, 3),
        Terrain("Bough_Fire", [(279, 76.2), (284, 74.6), (296, 74.8), (310, 74.4), (324, 74.8), (338, 74.4), (352, 74.6), (366, 74.8),
            (378, 74.4), (386, 74.8), (390.4, 76.4), (386, 78.6), (378, 78.2), (366, 78.6), (352, 78), (338, 78.4), (324, 77.8), (310, 78.4), (296, 77.8), (284, 78.2)], TerrainKind.Mossy,
            top: (10, 15)),
        .. Pit("Fire_Pit_1", 306, 332.4, 58.6, 50),
        .. Pit("Fire_Pit_2", 340, 392, 58.6, 50),
        FireSpout("Spout_Dip", (293.5, 51.6), (0, 1), 5, 2.4, 0),
        FireSpout("Spout_Pit_1", (316.5, 51.6), (0, 1), 5, 2.4, 0),
        FireSpout("Spout_Pit_2a", (349.5, 51.6), (0, 1), 5, 2.4, 0),
        FireSpout("Spout_Pit_2b", (358.5, 51.6), (0, 1), 7, 2.4, 0),
        FireSpout("Spout_Pit_2c", (367.5, 51.6), (0, 1), 5, 2.4, 0),
        FireSpout("Spout_Pit_2d", (376.5, 51.6), (0, 1), 7, 2.4, 0),
        SwingVine("Vine_Fire_1", (286, 74.6), 13),
        SwingVine("Vine_Fire_2", (311, 74.5), 13),
        SwingVine("Vine_Fire_3", (322, 74.7), 13),
        SwingVine("Vine_Fire_4", (345, 74.5), 13),
        SwingVine("Vine_Fire_5", (354, 74.6), 13),
        SwingVine("Vine_Fire_6", (363, 74.7), 13),
        SwingVine("Vine_Fire_7", (372, 74.5), 13),
        SwingVine("Vine_Fire_8", (381, 74.6), 13),
        SwingVine("Vine_End", (401, 80), 12),
        Foliage("Canopy_Fire", [(341, 72.6), (342, 78.6), (352, 80.4), (366, 80), (380, 80.6), (391, 79.4), (393.6, 76), (391.4, 71.4),
            (384, 70.6), (372, 71), (360, 70.6), (348, 71)]),
        Foliage("Canopy_End", [(396.4, 79.6), (397.6, 83.2), (401, 84.4), (404.6, 83.6), (405.6, 80.6), (404.2, 78), (401, 77.4), (397.8, 77.8)]),
        RockKnob("Rock_Top_1", 247, 53.4, 2.2),
        RockKnob("Rock_Top_2", 255.4, 67, 3),
        RockKnob("Rock_Pit_End", 75, 5.6, 2.4),
        Terrain("Canopy_Rock", [(92.6, 18.4), (95, 17.6), (98.6, 17.8), (100.6, 18.6), (100.8, 20.4), (97, 21.4), (93, 21.2), (92.2, 19.8)],
            TerrainKind.Mossy, top: (4, 7)),

        SwingVine("Vine_Arch", (17.6, 8.9), 7),
        SwingVine("Vine_Pit_1", (50, 12.4), 8),
        SwingVine("Vine_Pit_2", (61, 12.8), 8),
        SwingVine("Vine_Canopy", (96.6, 17.7), 11),
        SwingVine("Vine_Climb_1", (102.6, 24.4), 8),
        SwingVine("Vine_Climb_2", (110, 39), 8),
        SwingVine("Vine_Bough_1", (125, 40.6), 13),
        SwingVine("Vine_Bough_2", (134, 40.6), 13),
        SwingVine("Vine_Bough_3", (143, 40.6), 13),
        SwingVine("Vine_Bough_4", (152, 40.5), 13),
        SwingVine("Vine_Bough_5", (161, 40.8), 13),
        SwingVine("Vine_Roof_1", (196, 36.2), 10),
        SwingVine("Vine_Roof_2", (205, 36.2), 10),
        SwingVine("Vine_Roof_3", (214, 36.2), 10),
        Spinner("Spinner_1", (200.5, 25), 90),
        Spinner("Spinner_2", (209.5, 25), -90),
        SwingVine("Vine_Cliff_1", (231.4, 42.6), 7),
        SwingVine("Vine_Cliff_2", (238.6, 54), 7),
        Spinner("Spinner_3", (232, 50), 80),
        SwingVine("Vine_Top_1", (247, 53.4), 7),
        SwingVine("Vine_Top_2", (255.4, 67), 7),
        Foliage("Canopy_Top", [(250.8, 66.6), (252, 70.2), (255.4, 71.4), (259, 70.6), (260, 67.6), (258.6, 65), (255.4, 64.4), (252.2, 64.8)]),
        Foliage("Thicket", [(35.6, 0), (36.4, 3.4), (38.6, 5.2), (41.4, 5), (43.2, 3.8), (43.6, 2.6), (41, 0.4)]),
        Foliage("Canopy", [(91, 14.6), (93, 18.6), (97, 19.6), (101, 18.6), (102.4, 15.4), (101.4, 12.6), (97, 12), (92.4, 12.6)]),
        Foliage("Canopy_High", [(106, 37.6), (107.2, 41), (110, 42.2), (113.2, 41.4), (114.2, 38.8), (113, 36.4), (110, 35.8), (107.2, 36)]),
        Foliage("Canopy_Cliff", [(234, 53.6), (235.4, 57.4), (238.6, 58.6), (242, 57.8), (243, 55), (241.8, 52.6), (238.6, 51.8), (235.4, 52.2)]),
        Foliage("Canopy_Bough", [(119.6, 38.4), (121, 44.6), (131, 46.4), (143, 46), (155, 46.6), (165, 46.2), (168.4, 43), (166.6, 36.8),
            (160, 35.2), (150, 35.6), (140, 35.2), (130, 35.6), (122.6, 35.8)]),

        StartPoint((4, 1)),
        CheckPoints((34.6, 0.2), (74, 0.5), (184.2, 24.8), (275, 59.9), (395.4, 60)),
        Star((55.2, 14.6)),
        EndPoint((409.8, 72.2)),
        CameraZone("Camera_Start", (4, 4), (14, 12), CameraMode.Follow, offset: (4, 2, 0)),
        CameraZone("Camera_Pit", (56, 6), (26, 16), CameraMode.Follow, offset: (3, 3, 0)),
        CameraZone("Camera_Climb", (102, 20), (14, 28), CameraMode.Follow, offset: (2, 1, 0)),
        CameraZone("Camera_Gorge", (151, 30), (44, 20), CameraMode.Follow, offset: (4, -4, 0)),
        CameraZone("Camera_Hollow", (210, 29), (36, 18), CameraMode.Follow, offset: (4, -2, 0)),
        CameraZone("Camera_Cliff", (233, 36), (16, 26), CameraMode.Follow, offset: (2, 4, 0)),
        CameraZone("Camera_Summit", (248, 54), (16, 22), CameraMode.Follow, offset: (2, 3, 0)),
        CameraZone("Camera_Fire", (335, 66), (114, 30), CameraMode.Follow, offset: (4, -3, 0)),
        // On the bank the view rises to the last vine and the top above the iced wall.
        CameraZone("Camera_End", (404, 68), (24, 24), CameraMode.Follow, offset: (2, 3.5, 0)),
        .. CameraScope(-4, 410, 1, 70),
        Signpost("Sign_Vine", (-4.5, 0), "hint_vine"),
        Signpost("Sign_Leaves", (32.6, 0.3), "hint_leaves"),
        .. GrassRow("Tuft", [-12, -8, 0, 5], 0.2),
        .. GrassRow("Tuft_Dip", [12, 17, 22], -4.1),
        .. GrassRow("Tuft_Mid", [39, 42], 0.2),
        .. GrassRow("Tuft_End", [72, 79, 87], 0.6),
        .. GrassRow("Tuft_Shelf", [94.4, 103], 5.2),
        .. GrassRow("Tuft_Bluff", [115, 121, 126], 24.9),
        .. GrassRow("Tuft_Bank", [172, 179, 187], 24.7),
        .. GrassRow("Tuft_Ledge", [227, 233], 24.4),
        .. GrassRow("Tuft_Summit", [243.6, 247], 42.1),
        .. GrassRow("Tuft_Top", [262, 269], 59.6),
        .. GrassRow("Tuft_Fire_Dip", [284, 295], 51.1),
        .. GrassRow("Tuft_Fire_Bank", [394, 399], 59.8),
        .. GrassRow("Tuft_Fire_Top", [407.4, 410.6], 71.2),
    ];
}
