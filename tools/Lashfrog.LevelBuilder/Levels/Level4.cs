using Lashfrog.Game.Cameras;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Ride what moves: the tongue sticks to a moving platform's wood, and the platform carries the hanging frog. First
/// over a shallow dip with a floor (a fall costs a second try), then on a platform circling a deep pit (let go as it
/// passes over the far ledge), then on crates a chute hands to a rail over the last chasm, one every few seconds:
/// catch one, ride it and let go over the whirlpool before the rail swallows the crate. The star floats deep under the circling
/// platform's lowest run: hang on at full length instead of pulling up, and the swing sweeps through it.
/// </summary>
public sealed class Level4 : LevelSource
{
    public override int Number => 4;

    public override string About => "Level 4: ride moving platforms and a chute's crates.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(45, 4, 110),
        Terrain("Meadow_Start", [Sharp(-30, 6), (-26, 2.4), (-20, 0.8), (-14, 0.4), (-8, 0.2), (-3, 0), (1.5, -0.1), (3.2, -1.2),
            Sharp(3.6, -14), Sharp(-30, -14)], top: (1, 7)),
        // A shallow dip: a frog that drops from the first platform lands here and tries again.
        Terrain("Dip_Floor", [Sharp(3.6, -14), (3.6, -3.6), (6, -4.2), (11, -4.4), (16, -4.1), (18.2, -3.4), Sharp(18.4, -14)],
            top: (1, 5)),
        Terrain("Ledge_B", [(18.4, -1.2), (19.6, 0), (24, 0.3), (29, 0.1), (31.2, -1.3), Sharp(31.6, -14), Sharp(18.4, -14)],
            top: (0, 3)),
        Terrain("Ledge_C", [(54.8, -1.3), (56, 0), (59, 0.2), (61.6, -0.2), (62.6, -1.6), Sharp(63, -14), Sharp(54.4, -14)],
            top: (0, 3)),
        Terrain("Meadow_End", [(84.6, 0.8), (85.8, 2), (91, 2.3), (97, 2.1), (101, 2.6), (102, 11), (106, 12.5), Sharp(125, 13),
            Sharp(125, -14), Sharp(84.2, -14)], top: (0, 4)),
        Abyss("Pit_Loop", 31.6, 54.4, -1.5),
        Abyss("Pit_Crates", 63, 84.2, 5.5),
        Terrain("Ceiling_Start", [Sharp(-30, 9.5), (-14, 9.5), (-8, 9.2), (-4, 9.8), (-2.5, 11), Sharp(-1.5, 18), Sharp(-30, 18)], TerrainKind.Rock),

        // One platform back and forth over the dip; it waits by the start (the far end of its run) for the frog.
        TrackPath("Track_1", [(21.5, 6.5), (3, 6.5)], MoveMode.BackAndForth, speed: 3, stayTime: 2.2,
            movers: [Platform("Platform_1", (0, 0))]),
        // One platform round a rectangle over the deep pit: left along the top, down, right along the bottom, up.
        TrackPath("Track_2", [(58, 10), (34, 10), (34, 5), (58, 5)], MoveMode.Loop, speed: 3.2,
            movers: [Platform("Platform_2", (-24, -5), firstTarget: 3)]),
        // The chute hands each crate to the rail, which runs it over the chasm into the hopper.
        Spawner("Chute", (64, 10.6), gap: 3.2, track: "Track_Crates", trackStart: 1),
        TrackPath("Track_Crates", [(64, 8.5), (65, 8.5), (88, 8.5)], MoveMode.SingleTrack, speed: 3.4, end: EndPointMode.Distroy),
        Deco("Hopper", (88.4, 8.2), "sprites/mechanisms/spawner.svg", (1.8, 2.1), 8, rotation: 180, pivot: (0.5, 0.3)),

        StartPoint((-1.5, 1)),
        CheckPoints((24, 0.3), (58.5, 0.2)),
        Star((40.4, -7.2)),
        EndPoint((89.2, 4)),
        CameraZone("Camera_Start", (0, 4), (14, 12), CameraMode.Follow, offset: (0, 1.5, 0)),
        CameraZone("Camera_Loop", (44, 6), (18, 14), CameraMode.Follow, offset: (0, 1, 0)),
        // Under the crates' rail the camera looks lower, so the gate's meadow is in view before the frog lets go.
        CameraZone("Camera_Crates", (76, 7), (22, 8), CameraMode.Follow, offset: (0, -3.5, 0)),
        .. CameraScope(-4, 96, -0.5, 9),
        Signpost("Sign_Ride", (-4.5, -0.02), "hint_platform"),
        Signpost("Sign_Crate", (56.5, -0.02), "hint_crate"),
        .. GrassRow("Tuft", [-11, -6, 0, 21, 27, 57.5], 0.2),
        .. GrassRow("Tuft_End", [86.5, 93, 97.5], 2.2),
        .. GrassRow("Tuft_Dip", [7, 12, 15.5], -4.2),
        Deco("Flower_1", (-8.5, 0.15), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (28, 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Deco("Flower_3", (98.5, 2.3), "sprites/level/flower.svg", (0.8, 1.0), 2),
    ];
}
