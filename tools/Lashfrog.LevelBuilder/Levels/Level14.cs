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
/// to fly on to the far meadow. There a canopy of leaves hides the last vine, only its tip showing below: pull up it
/// and drop onto the gate's shelf. The star hangs high over the pit between the two vines, for a frog that flies high.
/// </summary>
public sealed class Level14 : LevelSource
{
    public override int Number => 14;

    public override string About => "Level 14: swing on vines; leaves thin out around the frog.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(45, 8, 120),
        Bedrock(-60, 150, -6),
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
        // The gate's shelf ends in a wall, so a frog flung at the gate drops into it rather than past it.
        Terrain("Meadow_End", [Sharp(70, -14), (70.2, -1), (71.6, 0.4), (78, 0.6), (86, 0.4), (90, 0.8), (91.6, 2.6), Sharp(92.2, 5),
            (96, 5.2), Sharp(100.6, 5.2), (101.6, 7), (102.2, 16), (103.4, 22), (108, 24), Sharp(140, 25), Sharp(140, -14)], top: (1, 5)),
        RockKnob("Rock_Pit_End", 75, 5.6, 2.4),
        Terrain("Canopy_Rock", [(92.6, 18.4), (95, 17.6), (98.6, 17.8), (100.6, 18.6), (100.8, 20.4), (97, 21.4), (93, 21.2), (92.2, 19.8)],
            TerrainKind.Mossy, top: (4, 7)),

        SwingVine("Vine_Arch", (17.6, 8.9), 7),
        SwingVine("Vine_Pit_1", (50, 12.4), 8),
        SwingVine("Vine_Pit_2", (61, 12.8), 8),
        SwingVine("Vine_Canopy", (96.6, 17.7), 11),
        Foliage("Thicket", [(35.6, 0), (36.4, 3.4), (38.6, 5.2), (41.4, 5), (43.2, 3.8), (43.6, 2.6), (41, 0.4)]),
        Foliage("Canopy", [(91, 14.6), (93, 18.6), (97, 19.6), (101, 18.6), (102.4, 15.4), (101.4, 12.6), (97, 12), (92.4, 12.6)]),

        StartPoint((4, 1)),
        CheckPoints((34.6, 0.2), (74, 0.5)),
        Star((55.2, 14.6)),
        EndPoint((98, 6.9)),
        CameraZone("Camera_Start", (4, 4), (14, 12), CameraMode.Follow, offset: (4, 2, 0)),
        CameraZone("Camera_Pit", (56, 6), (26, 16), CameraMode.Follow, offset: (3, 3, 0)),
        .. CameraScope(-4, 104, 1, 18),
        Signpost("Sign_Vine", (-4.5, 0), "hint_vine"),
        Signpost("Sign_Leaves", (32.6, 0.3), "hint_leaves"),
        .. GrassRow("Tuft", [-12, -8, 0, 5], 0.2),
        .. GrassRow("Tuft_Dip", [12, 17, 22], -4.1),
        .. GrassRow("Tuft_Mid", [39, 42], 0.2),
        .. GrassRow("Tuft_End", [72, 79, 87], 0.6),
        .. GrassRow("Tuft_Shelf", [94.4], 5.2),
    ];
}
