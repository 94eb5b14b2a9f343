using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Chain swings: a chasm with no floor under a row of floating rocks. Fling from the first, catch the next two in
/// mid-air, swing and let go on the upswing; rest on the island. Two more catches, higher up, reach a second island,
/// and two more, a low rock and a high one, a third; then chain three more and let go with all the momentum to fly
/// up onto the high cliff. The first gap is too wide for one fling: each rock must be caught. The star floats low
/// under the second rock: a longer rope reaches it.
/// </summary>
public sealed class Level2 : LevelSource
{
    // The first chain ends on the island, the second and third on the next islands; past them the way to the cliff.
    private const double A = 8;
    private const double B = 56;

    public override int Number => 2;

    public override string About => "Level 2: chain swings and let go with momentum.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(56, 5, 134),
        Terrain("Ledge_Start", [(-60, 0.5), (-12, 0.3), (-6, 0.1), (-1, 0), (0.6, -0.6), (1.0, -3), Sharp(0.4, -14), Sharp(-60, -14)],
            top: (0, 2)),
        Island("Island", A),
        Island("Island_2", A + 24),
        Island("Island_3", A + 48),
        Terrain("Cliff_End", [(43.2 + B, -0.6), (44 + B, 1.4), (48 + B, 1.7), (53 + B, 1.5), (56.5 + B, 2), (58 + B, 5),
            (58.5 + B, 12), (64 + B, 12.5), Sharp(170, 12.8), Sharp(170, -14), Sharp(44 + B, -14), (43 + B, -6), (43.2 + B, -2.4)],
            top: (1, 4)),
        RockKnob("Rock_1", 5, 7.4),
        RockKnob("Rock_2", 12.5, 7.8),
        RockKnob("Rock_2b", 20, 8.4),
        RockKnob("Rock_6", 37, 7.8),
        RockKnob("Rock_7", 44.5, 8.8),
        // The third chain: a low rock, then a high one.
        RockKnob("Rock_8", 61, 7.2),
        RockKnob("Rock_9", 68.5, 9.6),
        RockKnob("Rock_3", 28 + B, 7.6),
        RockKnob("Rock_4", 35.5 + B, 8.4),
        RockKnob("Rock_5", 47.5 + B, 10.4),
        // The chasm has spikes at the bottom of its darkness, under the floating islands; the ground goes on past
        // the level's ends and down.
        Bedrock(-60, 170, -10),
        .. Pit("Chasm", 0.0, 100.2, -2.2, -5.2),
        StartPoint((-2, 1)),
        CheckPoints((21 + A, 0.25), (45 + A, 0.25), (69 + A, 0.25)),
        Star((12.3, -2.4)),
        EndPoint((54.8 + B, 3.5)),
        CameraZone("Camera_Start", (-3, 4), (14, 14), CameraMode.Follow, offset: (1, 1.5, 0)),
        // The way turns up over the last gap: the camera leads up and ahead to show the cliff. The frog swings
        // through here, so the camera is still on its way, which adds the aim look-ahead twice: the offset takes
        // one back out.
        CameraZone("Camera_Up", (40 + B, 8), (3, 20), CameraMode.Follow, offset: (-1.7, -0.6, 0)),
        .. CameraScope(-6, 56 + B, 1, 9),
        Signpost("Sign_Chain", (-5, 0.05), "hint_chain"),
        Signpost("Sign_Star", (23 + A, 0.05), "hint_star"),
        .. GrassRow("Tuft", [-10, -7.5, -3.2, 19.2 + A, 22.6 + A, 43.2 + A, 46.6 + A, 67.2 + A, 70.6 + A], 0.2),
        .. GrassRow("Tuft_High", [45.5 + B, 49 + B, 51.5 + B], 1.7),
        Vine("Vine_1", (4.2, 7.5), 1.8), Vine("Vine_2", (13.3, 7.9), 2.2), Vine("Vine_2b", (19.3, 8.5), 1.6),
        Vine("Vine_6", (37.7, 7.9), 2.0), Vine("Vine_7", (43.8, 8.9), 1.4),
        Vine("Vine_8", (61.6, 7.3), 1.8), Vine("Vine_9", (67.9, 9.7), 1.5), Vine("Vine_3", (27.2 + B, 7.7), 1.6),
        Vine("Vine_4", (36.2 + B, 8.5), 2.4), Vine("Vine_5", (46.9 + B, 10.5), 1.6),
    ];

    /// <summary>A meadow island to rest on between chains, <paramref name="dx"/> along from the first.</summary>
    private static SceneObject Island(string name, double dx) =>
        Terrain(name, [(17.6 + dx, -1.2), (18.6 + dx, 0), (21 + dx, 0.25), (23.6 + dx, 0), (24.4 + dx, -1.2),
            (23 + dx, -3.5), (21 + dx, -4.4), (19 + dx, -3.6)], top: (0, 4));
}
