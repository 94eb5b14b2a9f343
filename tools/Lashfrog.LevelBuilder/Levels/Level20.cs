using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Levels.FinaleParts;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The final chase. The small walker paces behind the start again; swinging past the first rock wakes it, and the
/// big guy runs the length of a valley three times as long as the first chase's, faster the further behind he is.
/// Nine stretches with a flag between each: overhangs over open ground; spikes with fire hovering over them and a
/// high road of knobs; ice among the rocks; wasps and spinning bars over the line at dusk; spikes again with ice
/// between; vines hanging from ice, the only hold there; flies for holds, wasps beside them; fire thrown up from
/// the floor between the low rocks, or a high road of knobs over it; red beams low over the floor, wasps above
/// them. The last run mixes ice, vines, flies and a spinning bar up to the great
/// wall. The frog swings up over it; the big guy crashes into it, shrinks back to the small walker, and the star
/// comes out over the dark gap beyond the wall while the frog crosses it to the gate among the flowers.
/// </summary>
public sealed class Level20 : LevelSource
{
    /// <summary>The valley floor the boss runs on.</summary>
    private const double Floor = 0;

    /// <summary>Where the vines, the flies, the fire from the floor and the last run begin, each just past a flag.</summary>
    private const double Six = 312;
    private const double Seven = 456;
    private const double Eight = 632;
    private const double Nine = 764;
    private const double Ten = 880;

    /// <summary>Where the great wall stands, and the boss crashes.</summary>
    private const double WallX = 1000;

    /// <summary>The dark gap on top of the wall, between the wall's crest and the gate's ledge.</summary>
    private const double GapFrom = WallX + 14;
    private const double GapTo = WallX + 30;

    /// <summary>The ledge of the gate, above the crest.</summary>
    private const double Ledge = 9;

    public override int Number => 20;

    public override string About => "Level 20: the final chase, nine stretches and the last run, up to the great wall.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(WallX / 2, 6, WallX + 140),
        Terrain("Valley", [Sharp(-44, 14), Sharp(-40, 14), (-36, 8), (-32, 2), (-30, Floor), (60, Floor), (180, Floor), Sharp(WallX, Floor),
            Sharp(WallX, -14), Sharp(-44, -14)], top: (3, 7)),
        Terrain("Stone", [(-11.6, Floor), (-11.2, 0.7), (-10.4, 0.8), (-10, Floor)], TerrainKind.Rock),
        Terrain("Wall", [Sharp(WallX, -16), Sharp(WallX, 6.5), (WallX + 2, 6.9), (WallX + 6, 6.7), (WallX + 11, 6.8), (GapFrom - 0.6, 6.4),
            Sharp(GapFrom, 5.6), Sharp(GapFrom, -16)], TerrainKind.Meadow, top: (1, 4)),
        .. Pit("Gap", GapFrom, GapTo, 5.4, -2),
        Terrain("Gate_Ledge", [Sharp(GapTo, -16), Sharp(GapTo, Ledge - 0.8), (GapTo + 0.6, Ledge), (GapTo + 8, Ledge + 0.1), (GapTo + 16, Ledge + 0.2),
            Sharp(GapTo + 22, Ledge + 0.3), Sharp(GapTo + 22, 26), Sharp(GapTo + 40, 26), Sharp(GapTo + 40, -16)], TerrainKind.Meadow, top: (2, 5)),
        Bedrock(-44, GapTo + 40, -10),

        // Stretch 1: overhangs over open ground.
        Overhang("Rock_1", 8, 7.2),
        Overhang("Rock_2", 20, 7.8),
        Overhang("Rock_3", 32, 7.2),
        Overhang("Rock_4", 44, 8.0),
        Overhang("Rock_5", 56, 7.4),

        // Stretch 2: spikes with fire hovering over them; overhangs low, knobs high.
        SpikeBed("Spikes_1", 70, 92, Floor),
        SpikeBed("Spikes_2", 98, 120, Floor),
        Fireball("Fire_1", (76, 1.6)),
        Fireball("Fire_2", (89, 1.8)),
        Fireball("Fire_3", (102, 1.6)),
        Fireball("Fire_4", (115, 1.8)),
        Overhang("Rock_6", 70, 7.6),
        Overhang("Rock_7", 82, 8.2),
        Overhang("Rock_8", 95, 7.6),
        Overhang("Rock_9", 108, 8.0),
        Overhang("Rock_10", 120, 7.6),
        RockKnob("Knob_1", 76, 12.5),
        RockKnob("Knob_2", 89, 13),
        RockKnob("Knob_3", 102, 12.5),
        RockKnob("Knob_4", 115, 13),

        // Stretch 3: ice where the next hold would be; reach past it to the rock beyond.
        Overhang("Rock_11", 132, 7.6),
        IceRock("Ice_1", 144, 8.0),
        Overhang("Rock_12", 156, 8.0),
        IceRock("Ice_2", 168, 8.2),
        Overhang("Rock_13", 180, 9.0),

        // Stretch 4: wasps and spinning bars over the line.
        Overhang("Rock_14", 192, 7.6),
        Overhang("Rock_15", 204, 8.0),
        Overhang("Rock_16", 216, 7.4),
        Overhang("Rock_17", 228, 8.0),
        Overhang("Rock_18", 240, 7.6),
        Spinner("Spinner_1", (198, 14), 70),
        Spinner("Spinner_2", (222, 14.5), -70),
        Wasp("Wasp_1", (210, 16)),
        Wasp("Wasp_2", (234, 16.5)),

        // Stretch 5: spikes again with ice between the rocks.
        SpikeBed("Spikes_3", 250, 306, Floor),
        Overhang("Rock_19", 252, 8.0),
        IceRock("Ice_3", 264, 8.0),
        Overhang("Rock_20", 276, 7.6),
        IceRock("Ice_4", 288, 8.2),
        Overhang("Rock_21", 300, 9.0),

        // Stretch 6: vines hang from ice, and the vine is the hold. First over grass, then over spikes, then with
        // fire hovering under the swings.
        IceRock("Ice_5", Six + 12, 8.6),
        SwingVine("Swing_1", (Six + 12, 8.7), 4),
        Overhang("Rock_22", Six + 24, 7.6),
        SpikeBed("Spikes_4", Six + 18, Six + 88, Floor),
        IceRock("Ice_6", Six + 36, 8.6),
        SwingVine("Swing_2", (Six + 36, 8.7), 4),
        Overhang("Rock_23", Six + 48, 7.8),
        IceRock("Ice_7", Six + 60, 8.6),
        SwingVine("Swing_3", (Six + 60, 8.7), 4),
        IceRock("Ice_8", Six + 72, 8.8),
        SwingVine("Swing_4", (Six + 72, 8.9), 4),
        Overhang("Rock_24", Six + 84, 7.6),
        SpikeBed("Spikes_5", Six + 94, Six + 138, Floor),
        IceRock("Ice_9", Six + 96, 8.6),
        SwingVine("Swing_5", (Six + 96, 8.7), 4),
        Fireball("Fire_5", (Six + 102, 2.4)),
        IceRock("Ice_10", Six + 108, 8.8),
        SwingVine("Swing_6", (Six + 108, 8.9), 4),
        Fireball("Fire_6", (Six + 114, 2.6)),
        IceRock("Ice_11", Six + 120, 8.6),
        SwingVine("Swing_7", (Six + 120, 8.7), 4),
        Fireball("Fire_7", (Six + 126, 2.4)),
        Overhang("Rock_25", Six + 132, 9.0),

        // Stretch 7: flies for holds. One over grass, then over spikes, then with wasps hanging beside them.
        Overhang("Rock_26", Seven + 12, 7.6),
        Fly("Fly_1", (Seven + 24, 6.8)),
        Overhang("Rock_27", Seven + 36, 8.0),
        SpikeBed("Spikes_6", Seven + 18, Seven + 104, Floor),
        Fly("Fly_2", (Seven + 48, 6.8)),
        Fly("Fly_3", (Seven + 60, 7.0)),
        Overhang("Rock_28", Seven + 72, 7.8),
        Fly("Fly_4", (Seven + 84, 6.8)),
        Overhang("Rock_29", Seven + 96, 8.0),
        SpikeBed("Spikes_7", Seven + 110, Seven + 166, Floor),
        Fly("Fly_5", (Seven + 108, 6.8)),
        Wasp("Wasp_3", (Seven + 114, 4.2)),
        Fly("Fly_6", (Seven + 120, 7.0)),
        Wasp("Wasp_4", (Seven + 126, 10.4)),
        Fly("Fly_7", (Seven + 132, 6.8)),
        Wasp("Wasp_5", (Seven + 138, 4.4)),
        Overhang("Rock_30", Seven + 144, 8.0),
        Fly("Fly_8", (Seven + 156, 7.0)),
        Overhang("Rock_31", Seven + 168, 9.0),

        // Stretch 8: fire thrown up from the floor between the low rocks; or the high road of knobs over it.
        SpikeBed("Spikes_8", Eight + 8, Eight + 128, Floor),
        Overhang("Rock_32", Eight + 12, 7.6),
        FireSpout("Spout_1", (Eight + 18, 0.4), (0, 1), 8, 2.8, 0),
        Overhang("Rock_33", Eight + 24, 8.0),
        Overhang("Rock_34", Eight + 36, 7.6),
        FireSpout("Spout_2", (Eight + 42, 0.4), (0, 1), 8, 2.6, 0),
        Overhang("Rock_35", Eight + 48, 8.2),
        FireSpout("Spout_3", (Eight + 54, 0.4), (0, 1), 8, 2.6, 0),
        Overhang("Rock_36", Eight + 60, 7.6),
        Overhang("Rock_37", Eight + 72, 8.0),
        FireSpout("Spout_4", (Eight + 78, 0.4), (0, 1), 8, 2.4, 0),
        Overhang("Rock_38", Eight + 84, 7.6),
        FireSpout("Spout_5", (Eight + 90, 0.4), (0, 1), 8, 2.4, 0),
        Overhang("Rock_39", Eight + 96, 8.2),
        FireSpout("Spout_6", (Eight + 102, 0.4), (0, 1), 8, 2.4, 0),
        Overhang("Rock_40", Eight + 108, 7.6),
        Overhang("Rock_41", Eight + 120, 9.0),
        RockKnob("Knob_5", Eight + 18, 13.4),
        RockKnob("Knob_6", Eight + 42, 13.6),
        RockKnob("Knob_7", Eight + 54, 13.2),
        RockKnob("Knob_8", Eight + 78, 13.6),
        RockKnob("Knob_9", Eight + 90, 13.2),
        RockKnob("Knob_10", Eight + 102, 13.6),

        // Stretch 9: red beams run low between posts over the floor; keep the swings above them. First over grass,
        // then a long one over spikes, then one with wasps hanging in the gaps above.
        Overhang("Rock_42", Nine + 12, 7.6),
        .. Fence("Fence_1", Nine + 16, Nine + 28, 2.0),
        Overhang("Rock_43", Nine + 24, 8.0),
        SpikeBed("Spikes_9", Nine + 30, Nine + 110, Floor),
        Overhang("Rock_44", Nine + 36, 7.6),
        .. Fence("Fence_2", Nine + 34, Nine + 66, 2.2),
        Overhang("Rock_45", Nine + 48, 8.2),
        Overhang("Rock_46", Nine + 60, 7.6),
        Overhang("Rock_47", Nine + 72, 8.0),
        .. Fence("Fence_3", Nine + 72, Nine + 104, 2.4),
        Wasp("Wasp_6", (Nine + 78, 10.2)),
        Overhang("Rock_48", Nine + 84, 7.6),
        Wasp("Wasp_7", (Nine + 102, 10.4)),
        Overhang("Rock_49", Nine + 96, 8.2),
        Overhang("Rock_50", Nine + 108, 9.0),

        // The last run: ice and vines, flies, a spinning bar, up to the great wall.
        SpikeBed("Spikes_10", Ten + 8, WallX - 6, Floor),
        Overhang("Rock_51", Ten + 12, 7.6),
        IceRock("Ice_12", Ten + 24, 8.6),
        SwingVine("Swing_8", (Ten + 24, 8.7), 4),
        Fly("Fly_9", (Ten + 36, 6.8)),
        Overhang("Rock_52", Ten + 48, 8.0),
        Spinner("Spinner_3", (Ten + 54, 14.5), 80),
        IceRock("Ice_13", Ten + 60, 8.8),
        SwingVine("Swing_9", (Ten + 60, 8.9), 4),
        Fly("Fly_10", (Ten + 72, 7.0)),
        Wasp("Wasp_8", (Ten + 78, 10.6)),
        Overhang("Rock_53", Ten + 84, 8.2),
        IceRock("Ice_14", Ten + 96, 8.8),
        SwingVine("Swing_10", (Ten + 96, 8.9), 4),
        Overhang("Rock_54", Ten + 108, 9.0),
        Overhang("Rock_55", WallX + 6, 15.5),

        // Over the wall: a dark gap, a rock over it, the gate's ledge beyond.
        Overhang("Rock_56", GapFrom + 14, 18.6),

        Boss((-18, Floor + 0.48), Floor, [(2, 8)], dieX: WallX, minSpeed: 5, maxSpeed: 20, a: 0.6, b: 1),

        StartPoint((0, 1)),
        CheckPoints((64, Floor + 0.2), (128, Floor + 0.2), (186, Floor + 0.2), (246, Floor + 0.2), (Six, Floor + 0.2), (Seven, Floor + 0.2),
            (Eight, Floor + 0.2), (Nine, Floor + 0.2), (Ten, Floor + 0.2)),
        Star((GapFrom + 15, 10.6)),
        EndPoint((GapTo + 18, Ledge + 1.9)),
        CameraZone("Camera_Valley", (60, 6), (100, 14), CameraMode.Follow, offset: (0.5, 0, 0)),
        CameraZone("Camera_Dusk", (216, 6), (60, 14), CameraMode.Follow, offset: (0.5, 0, 0)),
        CameraZone("Camera_Last", ((Six + WallX) / 2, 6), (WallX - Six, 14), CameraMode.Follow, offset: (0.5, 0, 0)),
        .. CameraScope(-14, GapTo + 18, 4, 14),
        Signpost("Sign_Danger", (-4, Floor + 0.05), "hint_danger"),
        .. GrassRow("Tuft", [-24, -6, 3, 14, 26, 38, 50, 62, 66, 124, 130, 140, 156, 170, 186, 196, 210, 226, 240, 246, Six - 4, Six + 3,
            Six + 10, Seven - 3, Seven + 4, Seven + 12, Eight - 6, Eight + 4, Nine - 4, Nine + 5, Nine + 16, Ten - 4, Ten + 5], Floor + 0.2),
        .. GrassRow("Tuft_Top", [WallX + 6, WallX + 10, GapTo + 4, GapTo + 12], 6.9),
        Deco("Flower_1", (-3, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (127, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Deco("Flower_3", (GapTo + 10, Ledge + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_4", (GapTo + 14, Ledge + 0.15), "sprites/level/flower.svg", (0.9, 1.1), 2, flip: true),
        Deco("Flower_5", (GapTo + 20.5, Ledge + 0.25), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_6", (Seven - 1, Floor + 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (83, 8.4), 1.8), Vine("Vine_4", (181, 9.2), 1.6),
        Vine("Vine_5", (217, 7.6), 1.8), Vine("Vine_6", (301, 9.2), 1.6), Vine("Vine_7", (Seven + 37, 8.2), 1.6),
        Vine("Vine_8", (Eight + 61, 7.8), 1.8), Vine("Vine_9", (Nine + 109, 9.2), 1.6),
    ];

    /// <summary>A red beam at <paramref name="y"/> from a post at <paramref name="x0"/> to a post at <paramref name="x1"/>, low over the floor.</summary>
    private static IEnumerable<SceneObject> Fence(string name, double x0, double x1, double y)
    {
        yield return Post(name + "_Post_1", x0, Floor, y + 0.5);
        yield return Post(name + "_Post_2", x1, Floor, y + 0.5);
        yield return LaserAt(name + "_Beam", (x0 + 0.45, y), 0);
    }
}
