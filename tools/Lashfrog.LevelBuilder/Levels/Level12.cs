using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Portals: what goes in one comes out of its partner at once, as fast and the same way. An ice wall no tongue holds
/// on stands past the start; a portal floats in front of it, and a pull towards the rock at the wall's foot carries
/// the frog through and out on the cliff top (a miss only lands at the wall's foot). On the cliff a chasm opens:
/// a portal hangs over it on the way to a far rock; pull through it to come out over the far ledge, or fall. Past the
/// ledge the gate stands on a pillar: swing from the overhang, let go into the last portal and drop out above the
/// whirlpool. The star hangs under the overhang above the far ledge: a pull up takes it, and a slip there drops into the gulf.
/// </summary>
public sealed class Level12 : LevelSource
{
    public override int Number => 12;

    public override string About => "Level 12: portals keep the frog's speed and send it on from their partner.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(45, 8, 120),
        Bedrock(-60, 160, -6),
        Terrain("Meadow_Start", [Sharp(-40, 8), (-30, 2.4), (-20, 0.6), (-10, 0.3), (-4, 0), (3, 0.2), (9, 0.1), Sharp(14, 0.2),
            Sharp(14, -14), Sharp(-40, -14)], top: (1, 7)),
        // The ice wall past the start, too high and too slippery to climb; the cliff top lies behind it.
        Terrain("Ice_Wall", [Sharp(13.6, -0.4), Sharp(16.4, -0.4), (16.6, 5), Sharp(16.6, 10.4), Sharp(13.8, 10.4), (13.6, 5)],
            TerrainKind.Ice),
        Terrain("Cliff", [Sharp(16.4, -14), Sharp(16.4, 10), (20, 10.3), (26, 10.1), (32, 10.3), (37, 10), (38.6, 9.2),
            Sharp(39, -14)], top: (1, 5)),
        RockKnob("Rock_Foot", 12.2, 2.6, 2.4),
        RockKnob("Chasm_Rock", 47.6, 16, 3),
        RockKnob("Gulf_Rock", 95.6, 17.2, 2.6),
        Terrain("Far_Ledge", [Sharp(61.4, -14), (61.6, 8), (63, 10.6), (68, 11), (74, 10.8), (79, 11.2), (80.6, 10),
            Sharp(81, -14)], top: (1, 5)),
        Terrain("Overhang", [(79, 21.4), (81.6, 20.8), (84.6, 21), (86.6, 21.8), (86.9, 23.6), (84, 24.6), (80, 24.4), (78.6, 23)],
            TerrainKind.Mossy, top: (4, 7)),
        // The gate's pillar, walled behind: what comes out of the last portal at speed hits the wall and drops in.
        Terrain("Pillar", [Sharp(99, -14), (99, 14), (100, 16.6), (104, 17), Sharp(108.6, 17), (109.6, 18.4), (110.4, 24),
            (111.4, 30), (116, 32), Sharp(140, 33), Sharp(140, -14)], top: (1, 4)),
        .. Pit("Chasm", 38.8, 61.6, 8.6, 1.2),
        .. Pit("Gulf", 80.8, 99.2, 9.6, 2.2),

        PortalPair("Portal_Wall", (8.4, 2.4), (18.4, 12.4)),
        PortalPair("Portal_Chasm", (42.6, 14.4), (66, 14.2), "#52d1ffe6"),
        PortalPair("Portal_Gate", (89.6, 17), (102.6, 19.8), "#ffd24de6"),

        StartPoint((-2, 1)),
        CheckPoints((31, 10.3), (76.5, 11)),
        Star((82.6, 18.6)),
        EndPoint((107.4, 18.8)),
        CameraZone("Camera_Start", (2, 4), (18, 12), CameraMode.Follow, offset: (9, 5, 0)),
        CameraZone("Camera_Cliff", (28, 14), (22, 12), CameraMode.Follow, offset: (6, 2, 0)),
        CameraZone("Camera_Ledge", (72, 15), (18, 12), CameraMode.Follow, offset: (6, 3, 0)),
        .. CameraScope(-4, 108, 2, 20),
        Signpost("Sign_Portal", (-4.5, 0), "hint_portal"),
        .. GrassRow("Tuft", [-12, -8, 0, 5], 0.2),
        .. GrassRow("Tuft_Cliff", [21, 29, 36], 10.2),
        .. GrassRow("Tuft_Ledge", [65, 73, 78], 11),
        .. GrassRow("Tuft_Pillar", [102, 109], 16.9),
        Vine("Vine_1", (46.4, 16.1), 1.4), Vine("Vine_3", (81, 21.1), 1.8),
        Vine("Vine_4", (85.4, 21.4), 1.2),
    ];
}
