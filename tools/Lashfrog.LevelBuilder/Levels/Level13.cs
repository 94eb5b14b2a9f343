using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Cannons: one swallows the frog that flies into it, holds it while the player turns the barrel (in slow motion,
/// with a wider view) and fires it on release, spinning, weightless for a moment. The first stands on the meadow
/// before a cliff: pull into it and fire up onto the cliff (a poor shot falls back to the meadow). On the cliff's
/// edge a second one faces a wide chasm: fire across to the far shelf. On the shelf the last one sits under the
/// gate's crag: fire high into the cannon hanging in the sky, which catches the frog in flight, and from there down
/// into the whirlpool. The star floats high over the chasm: fire steep from the edge to take it.
/// </summary>
public sealed class Level13 : LevelSource
{
    public override int Number => 13;

    public override string About => "Level 13: cannons swallow the frog and fire it where the player aims.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(50, 10, 130),
        Bedrock(-60, 170, -6),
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
        // The gate's crag, walled behind: a frog fired at the gate that would fly past it hits the wall and drops in.
        Terrain("Crag", [Sharp(101.8, -14), (102, 10), (103, 16), (106, 18.4), Sharp(111.6, 18.6), (112.6, 20), (113.2, 26),
            (114.4, 32), (118, 34), Sharp(150, 35), Sharp(150, -14)], top: (3, 4)),
        .. Pit("Chasm", 39, 73.4, 9.6, 1.4),

        .. CannonAt("Cannon_Meadow", (8, 1.6), -40, 16),
        .. CannonAt("Cannon_Edge", (33, 13.8), -60, 22),
        .. CannonAt("Cannon_Shelf", (88, 11.8), -20, 24),
        Placed("Cannon_Sky", "templates/level/cannon.json", (93, 22)).Rotated(-100),

        StartPoint((-2, 1)),
        CheckPoints((22.5, 12.6), (80.6, 10.6)),
        Star((58.4, 24.6)),
        EndPoint((110, 20.4)),
        CameraZone("Camera_Start", (2, 4), (18, 12), CameraMode.Follow, offset: (2, 2, 0)),
        CameraZone("Camera_Edge", (32, 15), (12, 10), CameraMode.Follow, offset: (8, 3, 0)),
        CameraZone("Camera_Shelf", (92, 14), (18, 10), CameraMode.Follow, offset: (3, 5, 0)),
        .. CameraScope(-4, 112, 2, 26),
        Signpost("Sign_Cannon", (-4.5, 0), "hint_cannon"),
        .. GrassRow("Tuft", [-12, -8, 0, 5, 13], 0.2),
        .. GrassRow("Tuft_Cliff", [21, 29, 36], 12.3),
        .. GrassRow("Tuft_Shelf", [83, 90, 97], 10.6),
        .. GrassRow("Tuft_Crag", [107, 115], 18.5),
    ];
}
