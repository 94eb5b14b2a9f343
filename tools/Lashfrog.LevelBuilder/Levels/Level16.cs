using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Levels.FinaleParts;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The whole toolbox, first turn: a long valley under hanging rocks. Spikes and hovering fire below the first
/// swings; then a mud bottom where a spiny walker paces under a spinning bar, with ice among the rocks; then a
/// stretch where a laser sweeps the floor and a spout throws fire up between the holds. The star rides high on a
/// rock above the middle stretch; the gate waits on a cliff at the end.
/// </summary>
public sealed class Level16 : LevelSource
{
    private const double Floor = 0;

    public override int Number => 16;

    public override string About => "Level 16: the whole toolbox, first turn: spikes, fire, mud, walkers, ice and lasers in one valley.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(100, 6, 280),
        Terrain("Valley", [Sharp(-40, 14), Sharp(-34, 14), (-30, 8), (-26, 2), (-22, Floor), (60, Floor), (130, Floor), Sharp(206, Floor),
            Sharp(206, -14), Sharp(-40, -14)], top: (3, 7)),
        Terrain("Cliff", [Sharp(206, -14), Sharp(206, 6.5), (208, 6.9), (212, 6.7), (226, 6.8), (232, 6.9), Sharp(238, 7.1), Sharp(238, 24),
            Sharp(252, 24), Sharp(252, -14)], TerrainKind.Meadow, top: (1, 5)),
        Bedrock(-40, 252, -10),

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
        RockKnob("Knob_Star", 103, 15.2),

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

        StartPoint((0, 1)),
        CheckPoints((64, Floor + 0.2), (134, Floor + 0.2)),
        Star((103, 17.6)),
        EndPoint((234, 8.6)),
        CameraZone("Camera_Valley", (100, 7), (180, 16), CameraMode.Follow, offset: (0.5, 0, 0)),
        .. CameraScope(-14, 236, 4, 16),
        Signpost("Sign_Danger", (66, Floor + 0.05), "hint_danger"),
        .. GrassRow("Tuft", [-14, -6, 3, 8, 61, 66, 130, 134], Floor + 0.2),
        .. GrassRow("Tuft_Top", [210, 218, 226], 6.9),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (132, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (83, 8.4), 1.8), Vine("Vine_4", (181, 8.4), 1.6),
    ];
}
