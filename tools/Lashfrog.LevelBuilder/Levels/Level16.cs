using Lashfrog.Game.Cameras;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Levels.FinaleParts;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The whole toolbox, first turn: a long valley under hanging rocks. Spikes and hovering fire below the first
/// swings; then a mud bottom where a spiny walker paces under a spinning bar, with ice among the rocks; then a
/// stretch where a laser sweeps the floor, up to a flag on a cliff. Past it the holds start to move: a platform
/// rides over a meadow, two more take turns over spikes, and the last climbs past hanging fire to the gate's
/// cliff, where a frog hanging low burns. The star hangs under a knob over the flag's ledge, where a pull up through it ends over the pit.
/// </summary>
public sealed class Level16 : LevelSource
{
    private const double Floor = 0;

    public override int Number => 16;

    public override string About => "Level 16: the whole toolbox, first turn: spikes, fire, mud, walkers, ice and lasers in one valley, then platforms to ride.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(230, 6, 560),
        Terrain("Valley", [Sharp(-40, 14), Sharp(-34, 14), (-30, 8), (-26, 2), (-22, Floor), (60, Floor), (130, Floor), Sharp(206, Floor),
            Sharp(206, -14), Sharp(-40, -14)], top: (3, 7)),
        // The cliff top is a rest after the laser; past it the ground falls to a meadow where the first platform rides.
        Terrain("Cliff", [Sharp(206, -14), Sharp(206, 6.5), (208, 6.9), (212, 6.7), (226, 6.8), (232, 6.9), (236, 6.4), (239.5, 2.6),
            (243, 0.2), (250, Floor), (270, 0.1), (290, Floor), (298, 0.1), (301, -0.8), Sharp(301.6, -14)], TerrainKind.Meadow, top: (1, 13)),
        .. Pit("Pit_1", 301.6, 358.4, -1, -6),
        Terrain("Ledge_1", [Sharp(358.4, -14), (358.8, -0.8), (361, Floor), (370, 0.1), (372.4, -0.8), Sharp(372.8, -14)], TerrainKind.Meadow, top: (1, 4)),
        .. Pit("Pit_2", 372.8, 440, -1, -6),
        Terrain("Ledge_End", [Sharp(440, -14), Sharp(440.4, 5.6), (443, 6.9), (452, 6.8), (460, 6.9), Sharp(466, 7.1), Sharp(466, 26),
            Sharp(480, 26), Sharp(480, -14)], TerrainKind.Meadow, top: (1, 4)),
        Bedrock(-40, 480, -10),

        // Stretch 1: spikes and hovering fire under the first swings.
        SpikeBed("Spikes_1", 12, 58, Floor),
        Overhang("Rock_1", 8, 7.2),
        Overhang("Rock_2", 20, 7.8),
        Overhang("Rock_3", 32, 7.2),
        Overhang("Rock_4", 44, 8.0),
        Overhang("Rock_5", 56, 7.4),
        Fireball("Fire_1", (26, 1.8)),
        Fireball("Fire_2", (38, 2.0)),
        Fireball("Fire_3", (50, 1.8)),

        // Stretch 2: a mud bottom with a spiny walker and a spinner; ice among the rocks.
        MudPool("Mud_1", (99, Floor + 0.25), (50, 0.5)),
        Walker("Guard_1", (92, Floor + 0.5), spiky: true),
        Walker("Guard_2", (108, Floor + 0.5), left: true, spiky: true),
        Spinner("Spinner_1", (101, 2.2), 90),
        Overhang("Rock_6", 70, 7.6),
        Overhang("Rock_7", 82, 8.2),
        IceRock("Ice_1", 94, 8.0),
        Overhang("Rock_8", 101, 8.2),
        Overhang("Rock_9", 113, 8.0),
        Overhang("Rock_10", 125, 7.6),

        // Stretch 3: a laser along the floor and fire thrown up between the holds.
        SpikeBed("Spikes_2", 140, 200, Floor),
        Post("Laser_Post", 138, Floor, 1.6),
        LaserAt("Laser_1", (138.8, 1.2), 0),
        Overhang("Rock_11", 144, 7.6),
        Overhang("Rock_12", 156, 8.0),
        IceRock("Ice_2", 168, 8.2),
        Overhang("Rock_13", 180, 8.2),
        Overhang("Rock_14", 192, 9.0),
        Overhang("Rock_15", 212, 15.5),

        // Platform 1: ride one over the meadow, where a fall costs nothing.
        TrackPath("Track_1", [(242, 9.5), (274, 9.5)], MoveMode.BackAndForth, speed: 4, stayTime: 1,
            movers: [Platform("Platform_1", (4, 0), firstTarget: 0)]),
        Overhang("Rock_16", 288, 9.0),

        // Platforms 2 and 3: over spikes, each riding its own stretch, the second coming while the first goes.
        TrackPath("Track_2", [(312, 9), (326, 9)], MoveMode.BackAndForth, speed: 3, stayTime: 0.6,
            movers: [Platform("Platform_2", (0, 0))]),
        TrackPath("Track_3", [(334, 9.5), (348, 9.5)], MoveMode.BackAndForth, speed: 3, stayTime: 0.6,
            movers: [Platform("Platform_3", (14, 0), firstTarget: 0)]),
        Overhang("Rock_18", 364, 9.0),

        // Platform 4: climbing over fire hanging in the last pit; hang low on it and burn.
        TrackPath("Track_4", [(378, 7), (414, 12)], MoveMode.BackAndForth, speed: 4, stayTime: 1.5,
            movers: [Platform("Platform_4", (19.8, 2.75), firstTarget: 0)]),
        // The star hangs under a knob over the ledge's far end: a pull up through it carries on over the pit.
        RockKnob("Knob_Star", 371.5, 12.4, 2.4),
        Fireball("Fire_4", (390, 4.2)),
        Fireball("Fire_5", (402, 6.0)),
        IceRock("Ice_3", 396, 14.8),
        Overhang("Rock_17", 426, 14.0),

        StartPoint((0, 1)),
        CheckPoints((64, Floor + 0.2), (134, Floor + 0.2), (226, 7.0), (366, Floor + 0.2)),
        Star((371.2, 10.5)),
        EndPoint((460, 8.6)),
        CameraZone("Camera_Valley", (100, 7), (180, 16), CameraMode.Follow, offset: (0.5, 0, 0)),
        // Past the cliff the camera looks ahead, so each platform is in view before it is needed.
        CameraZone("Camera_Meadow", (253, 8), (94, 28), CameraMode.Follow, offset: (5, 0.5, 0)),
        CameraZone("Camera_Pit", (330, 8), (60, 28), CameraMode.Follow, offset: (4, -1.5, 0)),
        CameraZone("Camera_Ledge", (369, 8), (18, 28), CameraMode.Follow, offset: (6, 3, 0)),
        CameraZone("Camera_Climb", (420, 8), (84, 28), CameraMode.Follow, offset: (4, 1.5, 0)),
        .. CameraScope(-14, 462, 3, 16),
        Signpost("Sign_Platform", (244, Floor + 0.05), "hint_platform"),
        Signpost("Sign_Danger", (66, Floor + 0.05), "hint_danger"),
        .. GrassRow("Tuft", [-14, -6, 3, 8, 61, 66, 130, 134], Floor + 0.2),
        .. GrassRow("Tuft_Top", [210, 218, 230], 6.9),
        .. GrassRow("Tuft_Meadow", [252, 261, 274, 283, 293, 363, 369], Floor + 0.2),
        .. GrassRow("Tuft_End", [446, 454], 6.9),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (132, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (83, 8.4), 1.8), Vine("Vine_4", (181, 8.4), 1.6),
    ];
}
