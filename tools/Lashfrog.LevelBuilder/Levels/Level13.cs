using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Cannons: one swallows the frog that flies into it, holds it while the player turns the barrel (in slow motion,
/// with a wider view) and fires it on release, spinning, weightless for a moment. The first stands on the meadow
/// before a cliff: pull into it and fire up onto the cliff (a poor shot falls back to the meadow). On the cliff's
/// edge a second one faces a wide chasm: fire across to the far shelf. On the shelf the next one sits under the
/// crag: fire high into the cannon hanging in the sky, which catches the frog in flight, and from there onto the
/// crag, where the frog rolls into a cannon at its end. Then the sky cannons carry it over spiked gulfs: one to a
/// ledge (whose raised edge stops the frog under a cannon it pulls up into), three in a row to a terrace. The terrace
/// ends at an ice wall too high to fire over: fire into the portal before it and out of its partner past the top,
/// into a sky cannon there, and down onto the high crag. From the crag's edge fire down into a portal low in a
/// spiked pit to come out high over its far side, into a sky cannon that fires on to a mesa; from the mesa four sky
/// cannons, up and down, to the gate, walled behind and dipping to the whirlpool. Flags stand on the cliff, the
/// shelf, the crag, the terrace and the mesa; a rock over each cannon past a flag lets a frog back at the flag hang
/// and drop in. The star floats high over the first chasm: fire steep from the edge to take it.
/// </summary>
public sealed class Level13 : LevelSource
{
    public override int Number => 13;

    public override string About => "Level 13: cannons swallow the frog and fire it where the player aims.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(180, 10, 420),
        Bedrock(-60, 440, -6),
        Terrain("Meadow_Start", [Sharp(-40, 8), (-30, 2.4), (-20, 0.6), (-10, 0.3), (-4, 0), (4, 0.2), (12, 0.1), Sharp(17, 0.2),
            Sharp(17, -14), Sharp(-40, -14)], top: (1, 7)),
        Terrain("Cliff", [Sharp(16.6, -14), Sharp(16.6, 0), (17.4, 6), Sharp(18, 12), (22, 12.4), (30, 12.2), (36, 12.5),
            (38.4, 12), (39, 10), Sharp(39.4, -14)], top: (3, 7)),
        Terrain("Cliff_Face", [Sharp(16.2, -0.4), Sharp(16.9, -0.4), (17.6, 6), Sharp(18.2, 12.2), Sharp(17.6, 12.2), (17, 6),
            Sharp(16.2, 0)], TerrainKind.Ice),
        RockKnob("Rock_Meadow", 13.6, 2.2, 2.2),
        RockKnob("Rock_Edge", 40.4, 12.8, 2.2),
        RockKnob("Rock_Shelf", 93.6, 12.2, 2),
        Terrain("Shelf", [Sharp(73, -14), (73.2, 8), (74.4, 10.2), (80, 10.5), (86, 10.6), (94, 10.4), (100, 10.8), (102, 10), Sharp(102.4, -14)],
            top: (1, 5)),
        Terrain("Crag", [Sharp(101.8, -14), (102, 10), (103, 16), (106, 18.4), (112, 18.6), (118, 18.5), (124, 18.6), (128.6, 18.4),
            Sharp(129.4, 18.1), Sharp(129.6, -14)], top: (3, 7)),
        .. Pit("Chasm", 39, 73.4, 9.6, 1.4),

        // Past the crag the sky cannons carry the frog over spiked gulfs: one, then three in a row.
        RockKnob("Rock_Crag", 123.2, 25.6, 2),
        .. CannonAt("Cannon_Crag", (123, 20), -30, 24),
        .. Pit("Gulf", 129.6, 146, 18.4, 10),
        SkyCannon("Cannon_Sky_Gulf", (137.8, 25.5)),
        // Its far edge rises: a frog rolling in stops under the cannon, and a pull up at the rock above takes it in.
        Terrain("Ledge", [Sharp(145.8, -14), (146, 16), (147.4, 19.2), (152, 19.6), (158, 19.5), (161, 20.3), (162.4, 21.9), Sharp(163.2, 22.9),
            Sharp(163.4, -14)], top: (2, 7)),
        RockKnob("Rock_Ledge", 158.6, 29.6, 2),
        SkyCannon("Cannon_Ledge", (159.6, 24.4), 0),
        .. Pit("Gulf_Wide", 163.4, 203, 20.2, 10.6),
        SkyCannon("Cannon_Sky_1", (171, 26.5)),
        SkyCannon("Cannon_Sky_2", (181, 30)),
        SkyCannon("Cannon_Sky_3", (191, 27)),
        Terrain("Terrace", [Sharp(202.8, -14), (203, 17), (204.4, 20.2), (210, 20.6), (216, 20.5), Sharp(225.4, 20.5), Sharp(225.4, 19.6), Sharp(228.2, 19.6), Sharp(228.2, -14)],
            top: (2, 5)),

        // The terrace ends at an ice wall too high to fire over; a portal hangs before it, its partner past the top,
        // and a sky cannon there takes the frog on to the gate.
        Terrain("Ice_Wall", [Sharp(225, 20), Sharp(228.4, 20), (228.6, 40), Sharp(228.6, 62), Sharp(225.2, 62), (225, 40)], TerrainKind.Ice),
        RockKnob("Rock_Terrace", 218.6, 27.6, 2),
        .. CannonAt("Cannon_Terrace", (218.4, 22), -30, 24),
        PortalPair("Portal_Wall", (222.6, 26.6), (232.6, 38)),
        SkyCannon("Cannon_Sky_Top", (238.5, 44.4)),
        Terrain("High_Crag", [Sharp(228, -14), Sharp(228, 30), (232, 32.4), (240, 32.6), (246, 32.5), (250, 32.6), Sharp(253.4, 32.5),
            Sharp(253.6, -14)], top: (1, 5)),
        .. CannonAt("Cannon_High", (252.4, 34.4), -30, 24),
        RockKnob("Rock_High", 256.2, 34.8, 1.8),

        // A portal low in a spiked pit, its partner high over the far side: fire down into it to come out above,
        // falling into the sky cannon that waits there.
        .. Pit("Pit_Dive", 253.6, 290, 32.4, 18),
        PortalPair("Portal_Dive", (261.4, 29), (282, 44), "#52d1ffe6"),
        SkyCannon("Cannon_Sky_Dive", (284.1, 42.7)),
        // The mesa's far edge rises, so a frog rolling in stops short of the gulf, under the cannon: a pull up at the
        // rock above takes it in.
        Terrain("Mesa", [Sharp(289.8, -14), (290, 30), (291.4, 33.6), (296, 34), (302, 34.1), (307, 34), (310, 34.8), (311.4, 36.4),
            Sharp(312.2, 37.4), Sharp(312.4, -14)], top: (2, 8)),
        SkyCannon("Cannon_Mesa", (306, 38.6), 0),
        RockKnob("Rock_Mesa", 305, 43.8, 2),

        // Four sky cannons up and down over the last gulf, then the gate.
        .. Pit("Gulf_Last", 312.4, 352, 37, 24),
        SkyCannon("Cannon_Sky_4", (318, 40)),
        SkyCannon("Cannon_Sky_5", (327, 46)),
        SkyCannon("Cannon_Sky_6", (336, 41)),
        SkyCannon("Cannon_Sky_7", (345, 47)),
        // The gate's crag, walled behind: a frog fired at the gate that would fly past it hits the wall and drops in.
        // Its top dips to the whirlpool, so a frog that lands either side of it rolls in.
        Terrain("Gate_Crag", [Sharp(352, -14), Sharp(352.2, 38.8), (353.4, 39.6), (355.6, 40.2), (358, 39.5), (360.4, 40.2), Sharp(361.6, 40.8),
            (362.6, 42), (363.2, 47), (364.4, 53), (368, 55), Sharp(400, 56), Sharp(400, -14)], top: (2, 6)),

        .. CannonAt("Cannon_Meadow", (8, 1.6), -40, 16),
        .. CannonAt("Cannon_Edge", (33, 13.8), -60, 22),
        .. CannonAt("Cannon_Shelf", (88, 11.8), -20, 24),
        SkyCannon("Cannon_Sky", (93, 22)),

        StartPoint((-2, 1)),
        CheckPoints((22.5, 12.6), (80.6, 10.6), (110, 18.9), (208, 20.8), (306.6, 34.3)),
        Star((58.4, 24.6)),
        EndPoint((358, 41.4)),
        CameraZone("Camera_Start", (2, 4), (18, 12), CameraMode.Follow, offset: (2, 2, 0)),
        CameraZone("Camera_Edge", (32, 15), (12, 10), CameraMode.Follow, offset: (8, 3, 0)),
        CameraZone("Camera_Shelf", (92, 14), (18, 10), CameraMode.Follow, offset: (3, 5, 0)),
        CameraZone("Camera_Crag", (118, 21), (20, 10), CameraMode.Follow, offset: (8, 3, 0)),
        CameraZone("Camera_Ledge", (154, 22), (16, 10), CameraMode.Follow, offset: (8, 1, 0)),
        CameraZone("Camera_Terrace", (214, 24), (22, 10), CameraMode.Follow, offset: (4, 5, 0)),
        CameraZone("Camera_High", (246, 36), (18, 10), CameraMode.Follow, offset: (7, 1, 0)),
        CameraZone("Camera_Mesa", (302, 37), (20, 10), CameraMode.Follow, offset: (8, 4, 0)),
        CameraZone("Camera_Gate", (349, 44), (12, 10), CameraMode.Follow, offset: (4, -3, 0)),
        .. CameraScope(-4, 366, 2, 48),
        Signpost("Sign_Cannon", (-4.5, 0), "hint_cannon"),
        .. GrassRow("Tuft", [-12, -8, 0, 5, 13], 0.2),
        .. GrassRow("Tuft_Cliff", [21, 29, 36], 12.3),
        .. GrassRow("Tuft_Shelf", [83, 90, 97], 10.6),
        .. GrassRow("Tuft_Crag", [107, 115, 121], 18.5),
        .. GrassRow("Tuft_Ledge", [149, 154, 160], 19.5),
        .. GrassRow("Tuft_Terrace", [207, 213, 221], 20.5),
        .. GrassRow("Tuft_High", [233, 240, 246], 32.5),
        .. GrassRow("Tuft_Mesa", [294, 300], 34),
        .. GrassRow("Tuft_Gate", [355, 360], 40),
    ];

    /// <summary>A cannon hanging in the sky, its barrel first turned <paramref name="rotation"/> degrees (down and back unless given), that catches the frog fired into it.</summary>
    private static SceneObject SkyCannon(string name, V2 pos, double rotation = -100) =>
        Placed(name, "templates/level/cannon.json", pos).Rotated(rotation);
}
