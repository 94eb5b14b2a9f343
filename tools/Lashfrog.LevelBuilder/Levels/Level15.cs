using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Portals, cannons, vines and leaves together. A portal takes the frog past the ice wall onto the cliff; at the
/// cliff's edge a cannon waits on the way to a rock over the chasm: pull into it and fire across. On the far shelf a
/// canopy of leaves hides the vine that leads up to the gate's ledge, its tip showing below the leaves: pull up it
/// and drop to the whirlpool. The star floats high over the chasm, for a steeper shot.
/// </summary>
public sealed class Level15 : LevelSource
{
    public override int Number => 15;

    public override string About => "Level 15: portals, cannons, vines and leaves together.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(50, 8, 130),
        Bedrock(-60, 170, -6),
        Terrain("Meadow_Start", [Sharp(-40, 8), (-30, 2.4), (-20, 0.6), (-10, 0.3), (-4, 0), (3, 0.2), (9, 0.1), Sharp(14, 0.2),
            Sharp(14, -14), Sharp(-40, -14)], top: (1, 7)),
        Terrain("Ice_Wall", [Sharp(13.6, -0.4), Sharp(16.4, -0.4), (16.6, 5), Sharp(16.6, 10.4), Sharp(13.8, 10.4), (13.6, 5)],
            TerrainKind.Ice),
        Terrain("Cliff", [Sharp(16.4, -14), Sharp(16.4, 10), (20, 10.3), (26, 10.1), (32, 10.3), (37, 10), (38.6, 9.2),
            Sharp(39, -14)], top: (1, 5)),
        RockKnob("Rock_Foot", 12.2, 2.6, 2.4),
        RockKnob("Rock_Chasm", 41.6, 10.6, 2.2),
        // The far shelf steps up to the gate's ledge, walled behind; a canopy above the step hides the vine that leads up.
        Terrain("Shelf", [Sharp(75.6, -14), (75.8, 6), (77, 7.8), (82, 8.1), (84.4, 8.4), (86, 10.2), Sharp(86.6, 12.6),
            (90.4, 12.8), Sharp(95, 12.8), (96, 14.6), (96.6, 23.6), (97.8, 29), (102, 31), Sharp(150, 32), Sharp(150, -14)],
            top: (1, 4)),
        Terrain("Canopy_Rock", [(87, 25.8), (89.4, 25), (93, 25.2), (95, 26), (95.2, 27.8), (91.4, 28.8), (87.4, 28.6), (86.6, 27.2)],
            TerrainKind.Mossy, top: (4, 7)),
        .. Pit("Chasm", 38.8, 76, 8.6, 1.2),

        PortalPair("Portal_Wall", (8.4, 2.4), (18.4, 12.4)),
        .. CannonAt("Cannon_Edge", (36, 11.4), -60, 22),
        SwingVine("Vine_Canopy", (91, 25.1), 11),
        Foliage("Canopy", [(85.4, 22), (87.4, 26), (91.4, 27), (95.4, 26), (96.8, 22.8), (95.8, 20), (91.4, 19.4), (86.8, 20)]),
        Foliage("Bush_Shelf", [(78.4, 7.8), (79, 10.6), (80.8, 11.8), (83, 11.2), (84.2, 9.6), (84, 8.2)]),

        StartPoint((-2, 1)),
        CheckPoints((30.6, 10.2), (83.2, 8.2)),
        Star((62, 22)),
        EndPoint((92.4, 14.5)),
        CameraZone("Camera_Start", (2, 4), (18, 12), CameraMode.Follow, offset: (9, 5, 0)),
        CameraZone("Camera_Edge", (32, 13), (14, 10), CameraMode.Follow, offset: (8, 3, 0)),
        CameraZone("Camera_Shelf", (84, 14), (14, 12), CameraMode.Follow, offset: (3, 5, 0)),
        .. CameraScope(-4, 98, 2, 26),
        Signpost("Sign_Portal", (-4.5, 0), "hint_portal"),
        Signpost("Sign_Cannon", (24, 10.2), "hint_cannon"),
        .. GrassRow("Tuft", [-12, -8, 0, 5], 0.2),
        .. GrassRow("Tuft_Cliff", [21, 29, 34], 10.2),
        .. GrassRow("Tuft_Shelf", [79], 8),
        .. GrassRow("Tuft_Ledge", [89], 12.8),
    ];
}
