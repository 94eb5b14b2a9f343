using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Things that kill: a red-rock gorge crossed from knob to knob. First a pit floored with spikes under an easy swing,
/// then a ledge swept by fireballs from a spout (cross between two), then a chasm split by a laser beam (swing above
/// it, never hang low), and last a long slope up to the whirlpool down which boulders roll one after another: a frog
/// caught between a boulder and the ground is crushed, so it climbs by the knobs above their path. Past a flag on the
/// rise's top the gorge goes on: a spiked pit through which a spout throws fire up, a chasm between a low and a high
/// beam, a flag, and a spiked pit crossed by fire. Then fire rains: spouts under overhanging rocks drop fireballs in
/// steady columns, first onto a ledge beside the frog, then across a spiked chasm between two knobs, a flag, then
/// over a pit swept by a low beam and last two columns side by side with a knob between them. A slope climbs to a
/// last gap under a knob and the whirlpool against the wall. The star hangs low in that last gap.
/// </summary>
public sealed class Level8 : LevelSource
{
    private static readonly TerrainKind RedRock = new("sprites/level/rock.svg", 2.5, "#4a2a22", 0.14, "#b5653a", 0.3, "#e39a5a");

    public override int Number => 8;

    public override string About => "Level 8: fire, spikes, lasers and boulders.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(105, 6, 290),
        Terrain("Ground_Start", [Sharp(-30, 8), (-24, 2), (-16, 0.4), (-8, 0), (0, 0.2), (4, 0), (5.6, -0.8), (6, -2.6),
            Sharp(6.2, -16), Sharp(-30, -16)], RedRock, top: (2, 6)),
        Terrain("Spike_Bed", [Sharp(6.2, -16), (6.2, -3), (12, -3.1), (17.8, -3), Sharp(17.8, -16)], TerrainKind.Rock),
        Spikes("Spikes_1", (12, -3.05), 11.4),
        Terrain("Ledge_Fire", [(17.8, -2.6), (18.1, 2.6), (19, 3.2), (19.8, 2.4), (20.2, 0.1), (24, 0), (28, 0.1), (29.4, -0.8),
            (29.8, -2.6), Sharp(30, -16), Sharp(17.8, -16)], RedRock, top: (4, 6)),
        Abyss("Chasm", 30, 46.6, -2),
        Terrain("Slope", [(46.6, -2.6), (46.8, -0.6), (48, 0), (56, 2.8), (64, 5.6), (72, 8.4), (78, 9.4), (84, 9.6), (92, 10),
            (95.6, 9.9), (97, 9.1), (97.6, 7), Sharp(97.8, -16), Sharp(46.4, -16)], RedRock, top: (1, 10)),
        // Past the boulders' rise, the gorge goes on: a spiked pit through which a spout throws fire up, a chasm
        // between two beams, and a last pit where fire crosses and spikes wait, under the knobs.
        .. Pit("Pit_Fire", 97.8, 124, 7, -1),
        FireSpout("Fire_Up", (111, -0.4), (0, 1), 5, 2.2, rotation: 0),
        Terrain("Ledge_Beams", [Sharp(124, -16), (124, 6.6), (124.4, 8.6), (126, 9.2), (132, 9.4), (135.4, 9.1), (136, 7.4),
            Sharp(136.2, -16)], RedRock, top: (2, 5)),
        Abyss("Chasm_Beams", 136.2, 158, 6),
        LaserAt("Laser_Low", (136.3, 4.2), 0),
        LaserAt("Laser_High", (157.9, 21.5), 180),
        Terrain("Wall_High", [Sharp(157.8, 19.5), (158.6, 23), Sharp(170, 26), Sharp(170, 30), Sharp(157.8, 30)], RedRock),
        Terrain("Ledge_Rest", [Sharp(158, -16), (158, 6), (158.6, 8.4), (160, 9), (168, 9.2), (178, 9.3), (184, 9.1), (185.4, 8.4), (186, 6.4),
            Sharp(186.2, -16)], RedRock, top: (2, 7)),
        .. Pit("Pit_Last", 186.2, 214, 6, -1),
        FireSpout("Fire_Cross", (213.6, 8.2), (-1, 0), 4, 2.6, rotation: 90),
        Fireball("Fire_Hang", (200, 4.5)),
        Terrain("Ledge_End", [Sharp(214, -16), (214, 6), (214.6, 9), (216, 10), (224, 10.4), (232, 10.6), (240, 10.5),
            (243.4, 10.2), (244, 8.6), Sharp(244.2, -16)], RedRock, top: (2, 7)),
        // Past the last pit fire starts to rain: spouts under overhanging rocks drop fireballs in a steady column. First
        // on the ledge, then across a spiked chasm between two knobs, and last over a pit swept by a low beam, so the
        // frog that ducks the fire must not swing low.
        RockKnob("Rain_Rock_1", 234.5, 22.5, 2.6, kind: RedRock),
        FireSpout("Fire_Rain_1", (234.5, 22.2), (0, -1), 5, 2.2, rotation: 180),
        .. Pit("Pit_Rain", 244.2, 270, 8.6, -1),
        RockKnob("Rain_Rock_2", 257.5, 22.8, 2.6, kind: RedRock),
        FireSpout("Fire_Rain_2", (257.5, 22.5), (0, -1), 5, 2.2, rotation: 180),
        Terrain("Ledge_Mid", [Sharp(270, -16), (270, 7), (270.6, 9.6), (272, 10.4), (278, 10.6), (280.8, 10.2), (281.6, 8.6),
            Sharp(281.8, -16)], RedRock, top: (2, 5)),
        .. Pit("Pit_Beam", 281.8, 312, 8.6, -1),
        LaserAt("Laser_Rain", (282, 9.6), 0),
        RockKnob("Rain_Rock_3", 294, 23, 2.6, kind: RedRock),
        FireSpout("Fire_Rain_3", (294, 22.7), (0, -1), 5, 2.0, rotation: 180),
        Terrain("Ledge_Final", [Sharp(312, -16), (312, 7), (312.6, 9.8), (314, 10.8), (320, 11), (323.4, 10.7), (324, 9),
            Sharp(324.2, -16)], RedRock, top: (2, 5)),
        // Last, two columns of fire side by side over one more spiked pit, with a knob between them.
        .. Pit("Pit_Twin", 324.2, 350, 9, -1),
        RockKnob("Rain_Rock_4", 333, 23.4, 2.6, kind: RedRock),
        FireSpout("Fire_Rain_4", (333, 23.1), (0, -1), 5, 2.2, rotation: 180),
        RockKnob("Rain_Rock_5", 341.5, 23.6, 2.6, kind: RedRock),
        FireSpout("Fire_Rain_5", (341.5, 23.3), (0, -1), 5, 2.2, rotation: 180),
        // Over the pit a slope climbs to the whirlpool under a last knob.
        Terrain("Slope_End", [(350, 7), (350.6, 9.8), (352, 10.8), (358, 11), (362, 11.4), (370, 13.4), (378, 15.4),
            (386, 17.2), (392, 17.8), (400, 18), (404, 17.6), (406.4, 16.4), (407, 14.6), Sharp(407.2, -16), Sharp(350, -16)], RedRock, top: (2, 11)),
        // A last gap under a knob, the whirlpool against the wall beyond it.
        .. Pit("Pit_End", 407.2, 417, 17, 5),
        RockKnob("Knob_22", 412, 24.2, kind: RedRock),
        Terrain("Ledge_Whirl", [Sharp(417, -16), (417, 14), (417.6, 16.8), (419, 17.8), (426, 18), (429, 19.4), (431, 22), Sharp(432, 32),
            Sharp(446, 32), Sharp(446, -16)], RedRock, top: (2, 5)),
        RockKnob("Knob_21", 366, 22, kind: RedRock),
        RockKnob("Knob_1", 12, 7.4, kind: RedRock),
        RockKnob("Knob_2", 25.5, 8.2, kind: RedRock),
        RockKnob("Knob_3", 35, 9.2, kind: RedRock),
        RockKnob("Knob_4", 42, 9.6, kind: RedRock),
        RockKnob("Knob_5", 55, 11.6, kind: RedRock),
        RockKnob("Knob_6", 65, 14.4, kind: RedRock),
        RockKnob("Knob_7", 101, 16.8, kind: RedRock),
        RockKnob("Knob_8", 117, 17.6, kind: RedRock),
        RockKnob("Knob_9", 138.5, 15.8, kind: RedRock),
        RockKnob("Knob_10", 188, 16.2, kind: RedRock),
        RockKnob("Knob_11", 203, 17.4, kind: RedRock),
        RockKnob("Knob_12", 229, 17.5, kind: RedRock),
        RockKnob("Knob_13", 240, 17.8, kind: RedRock),
        RockKnob("Knob_14", 252, 18, kind: RedRock),
        RockKnob("Knob_15", 263, 18.2, kind: RedRock),
        RockKnob("Knob_16", 286.5, 18.2, kind: RedRock),
        RockKnob("Knob_17", 301, 18.6, kind: RedRock),
        RockKnob("Knob_18", 328.5, 18.4, kind: RedRock),
        RockKnob("Knob_19", 337.2, 18.8, kind: RedRock),
        RockKnob("Knob_20", 346, 18.6, kind: RedRock),

        // Shown before they matter, behind the start: a beam into a knob and a hovering fireball.
        RockKnob("Knob_Show", -10, 6.2, kind: RedRock),
        LaserAt("Laser_Show", (-10.6, 0.15), 90),
        Fireball("Fire_Show", (-6.5, 3.2)),
        FireSpout("Fire_Spout", (28.9, 1.0), (-1, 0), 5, 2.4, rotation: 90),
        LaserAt("Laser_1", (29.9, -0.9), 0),
        LaserAt("Laser_2", (46.7, -2.2), 180),
        Placed("Boulders", "templates/level/spawner.json", (70.5, 13), 0.1)
            .Override(Lashfrog.LevelBuilder.Scenes.ComponentData.Of<Lashfrog.Game.Level.Mechanisms.Spawn>()
                .Set("spawnObject", new TemplateRef("templates/level/boulder.json"))
                .Set("timeGap", 2.5).Set("speed", 1).Set("direction", new V3(-1, 0, 0)).Set("lifeTime", 14).Set("maxClones", 6)),

        StartPoint((-2, 1)),
        CheckPoints((23, 0.05), (48.6, 0.4), (87, 10.1), (177.5, 9.3), (273, 10.5)),
        Star((411.6, 15.3)),
        EndPoint((427.6, 20)),
        CameraZone("Camera_Gorge", (20, 3), (52, 14), CameraMode.Follow_H, basePos: (0, 3.6, 0)),
        CameraZone("Camera_Slope", (65, 9), (30, 16), CameraMode.Follow, offset: (0, 1, 0)),
        CameraZone("Camera_Pits", (155, 11), (110, 20), CameraMode.Follow, offset: (0, -2.5, 0)),
        CameraZone("Camera_Rain", (324, 16), (228, 28), CameraMode.Follow, offset: (0, 0.5, 0)),
        .. CameraScope(-6, 422, 2.5, 17),
        Signpost("Sign_Danger", (-4.5, 0.05), "hint_danger"),
        .. GrassRow("Tuft", [-12, -7, 1.5, 22, 26.5, 50, 58.5], 0.1),
        .. GrassRow("Tuft_Far", [87, 93.5, 128, 133, 162, 171, 181], 9.1),
        .. GrassRow("Tuft_Rain", [220, 227, 241, 273, 279, 316, 321, 355], 10.5),
        .. GrassRow("Tuft_Top", [390, 397, 421], 17.9),
        Deco("Bones", (3, 0.1), "sprites/level/crystal.svg", (0.6, 0.7), 2, color: "#ffd0b0"),
    ];
}
