using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Things that kill: a red-rock gorge crossed from knob to knob. First a pit floored with spikes under an easy swing,
/// then a ledge swept by fireballs from a spout (cross between two), then a chasm split by a laser beam (swing above
/// it, never hang low), and last a long slope up to the whirlpool down which boulders roll one after another: a frog
/// caught between a boulder and the ground is crushed, so it climbs by the knobs above their path. The star hangs
/// low over the spikes.
/// </summary>
public sealed class Level8 : LevelSource
{
    private static readonly TerrainKind RedRock = new("sprites/level/rock.svg", 2.5, "#4a2a22", 0.14, "#b5653a", 0.3, "#e39a5a");

    public override int Number => 8;

    public override string About => "Level 8: fire, spikes, lasers and boulders.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(40, 4, 110),
        Terrain("Ground_Start", [Sharp(-30, 8), (-24, 2), (-16, 0.4), (-8, 0), (0, 0.2), (4, 0), (5.6, -0.8), (6, -2.6),
            Sharp(6.2, -16), Sharp(-30, -16)], RedRock, top: (2, 6)),
        Terrain("Spike_Bed", [Sharp(6.2, -16), (6.2, -3), (12, -3.1), (17.8, -3), Sharp(17.8, -16)], TerrainKind.Rock),
        Spikes("Spikes_1", (12, -3.05), 11.4),
        Terrain("Ledge_Fire", [(17.8, -2.6), (18.1, 2.6), (19, 3.2), (19.8, 2.4), (20.2, 0.1), (24, 0), (28, 0.1), (29.4, -0.8),
            (29.8, -2.6), Sharp(30, -16), Sharp(17.8, -16)], RedRock, top: (4, 6)),
        Abyss("Chasm", 30, 46.6, -2),
        Terrain("Slope", [(46.6, -2.6), (46.8, -0.6), (48, 0), (56, 2.8), (64, 5.6), (72, 8.4), (78, 9.4), (84, 9.6), (92, 10),
            Sharp(100, 16), Sharp(100, -16), Sharp(46.4, -16)], RedRock, top: (1, 8)),
        RockKnob("Knob_1", 12, 7.4, kind: RedRock),
        RockKnob("Knob_2", 25.5, 8.2, kind: RedRock),
        RockKnob("Knob_3", 35, 9.2, kind: RedRock),
        RockKnob("Knob_4", 42, 9.6, kind: RedRock),
        RockKnob("Knob_5", 55, 11.6, kind: RedRock),
        RockKnob("Knob_6", 65, 14.4, kind: RedRock),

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
        CheckPoints((23, 0.05), (48.6, 0.4)),
        Star((12, -0.8)),
        EndPoint((84, 11.4)),
        CameraZone("Camera_Gorge", (20, 3), (52, 14), CameraMode.Follow_H, basePos: (0, 3.6, 0)),
        CameraZone("Camera_Slope", (65, 9), (30, 16), CameraMode.Follow, offset: (0, 1, 0)),
        .. CameraScope(-6, 82, 2.5, 11),
        Signpost("Sign_Danger", (-4.5, 0.05), "hint_danger"),
        .. GrassRow("Tuft", [-12, -7, 1.5, 22, 26.5, 50, 58.5], 0.1),
        Deco("Bones", (3, 0.1), "sprites/level/crystal.svg", (0.6, 0.7), 2, color: "#ffd0b0"),
    ];
}
