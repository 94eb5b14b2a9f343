using Lashfrog.Engine.Particles;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Everything at once, in a meadow under a long rock ledge. Ram the stone wall by the bushes; then the switch of the
/// far door hangs under the ledge above a pond over a bottomless pit, with fireballs hovering over the water: ram
/// it, fall, and catch the ledge again before the fire or the water. Past the door a strip of spikes under a laser
/// beam: swing over both, then up a rise down which boulders roll to a flag among the bushes, and over a second pond
/// with fire hanging above it. The meadow goes on: a wall that takes two rams, a flag, a third pond whose door switch
/// hangs at its near edge with fire over the water, a rise under a lowering ledge with spikes along it, and over a
/// last pond between two fires, a flag and a wall that takes three rams before the whirlpool. The ground puffs dust
/// when the frog lands hard, the bushes rustle and shed leaves, the ponds splash. The star floats low between the
/// fires over the last pond.
/// </summary>
public sealed class Level9 : LevelSource
{
    public override int Number => 9;

    public override string About => "Level 9: switches, doors, blocks and hazards together, with contact effects and bushes.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(50, 4, 150),
        Terrain("Ground_Start", [Sharp(-28, 8), (-22, 2), (-14, 0.3), (-6, 0), (2, 0.1), (10, 0), (14.6, 0.1), (15.8, -0.8), (16.2, -2.6),
            Sharp(16.4, -16), Sharp(-28, -16)], top: (2, 7)).With(Dust("Ground_Start")).Holding(DustEffect()),
        Abyss("Pit", 16.4, 30.6, -2.2),
        Pool("Pond", (23.5, -1.4), (14.6, 1.6)),
        Terrain("Ground_Far", [(30.6, -2.6), (30.8, -0.8), (32, 0), (40, 0.1), (48, 0), (52, 0.2), (58, 2.2), (64, 4.4), (70, 5.4),
            (76, 5.6), (82, 6.2), (88, 6.3), (92.4, 6.1), (93.4, 5.2), (93.8, 3), Sharp(94, -16), Sharp(30.4, -16)], top: (1, 12)).With(Dust("Ground_Far")).Holding(DustEffect()),
        Terrain("Ledge", [Sharp(-28, 20), Sharp(-28, 9), (-20, 7.8), (-10, 7.6), (0, 7.7), (10, 7.5), (20, 7.6), (30, 7.4),
            (40, 7.6), (50, 7.5), (56, 7.9), (60, 10.6), (66, 12.2), (74, 12.8), (82, 13), (90, 13.2), (98, 13), (106, 13.1), (114, 13), (120, 13.4), (128, 13.2),
            (136, 13.0), (144, 13.2), (152, 13.1), (160, 13.3), (168, 13.0), (176, 13.4), (184, 14.6), (192, 16.6), (200, 17.8), (208, 18.2),
            (214, 18.4), (222, 18.6), (230, 19.2), (238, 18.8), (246, 18.3), (254, 18.3), (262, 18.4), Sharp(268, 22), Sharp(268, 28)],
            TerrainKind.Rock),
        // Over the rise the meadow breaks off again: a second pond over a pit, fire hanging over it, crossed from the
        // ledge, and the whirlpool among the bushes beyond.
        Abyss("Pit_2", 94, 112, 4.4),
        Pool("Pond_2", (103, 4.8), (18.6, 1.6)),
        Terrain("Ground_End", [(112, 3), (112.4, 5.2), (114, 6.2), (120, 6.4), (126, 6.3), (132, 6.2), (138, 6.3), (140.6, 6),
            (141.4, 4.6), (141.6, 3), Sharp(141.8, -16), Sharp(111.8, -16)], top: (1, 8)).With(Dust("Ground_End")).Holding(DustEffect()),
        // Past the second pond the meadow goes on under the ledge: a stone wall that takes two rams among the bushes, a
        // third pond over a pit with the switch of the far door hanging over it between two fires, and a rise
        // under a lowering ledge, spikes along it and fire hanging in the gap, to the whirlpool at its top.
        Block("Wall_2", (133.5, 9.7), (1.6, 7.0), hp: 2),
        Abyss("Pit_3", 141.8, 160, 4.4),
        Pool("Pond_3", (150.9, 4.8), (18.4, 1.6)),
        SwitchFor("Switch_2", (144, 12.2), "Door_2"),
        Fireball("Fire_5", (149.5, 8.4)),
        Fireball("Fire_6", (155.5, 9.0)),
        DoorAt("Door_2", (161.4, 6.3), 6.9),
        Terrain("Ground_Rise", [(160, 3), (160.4, 5.2), (162, 6.2), (170, 6.3), (176, 6.6), (182, 8.2), (190, 10.4), (198, 12.2),
            (204, 12.8), (210, 13.1), (216, 13.2), (220, 13), (221.4, 12.4), (221.8, 10.6), Sharp(222, -16), Sharp(159.8, -16)],
            top: (1, 12)).With(Dust("Ground_Rise")).Holding(DustEffect()),
        // Over the rise a last pond with fire over it, and a wall that takes two rams before the whirlpool.
        Abyss("Pit_4", 222, 240, 11.6),
        Pool("Pond_4", (231, 12.0), (18.4, 1.6)),
        Fireball("Fire_8", (227.5, 15)),
        Fireball("Fire_9", (235, 15.2)),
        Terrain("Ground_Last", [(240, 10), (240.4, 12.4), (242, 13.3), (250, 13.4), (258, 13.3), (264, 13.5), (266, 15), Sharp(267, 30),
            Sharp(280, 30), Sharp(280, -16), Sharp(239.8, -16)], top: (1, 5)).With(Dust("Ground_Last")).Holding(DustEffect()),
        Block("Wall_3", (253, 15.85), (1.6, 5.0), hp: 3),
        Spikes("Spikes_2", (186, 9.25), 6, rotation: 15),
        Fireball("Fire_7", (194, 14.2)),
        Fireball("Fire_3", (99, 7.2)),
        Fireball("Fire_4", (106.5, 7.6)),

        Block("Wall_1", (7, 3.78), (1.6, 7.6)),
        SwitchFor("Switch_1", (21, 6.7), "Door_1"),
        DoorAt("Door_1", (34, 0.1), 7.4),
        Fireball("Fire_1", (19.6, 1.2)),
        Fireball("Fire_2", (26.6, 1.5)),
        Spikes("Spikes_1", (44, 0.05), 8.4),
        LaserAt("Laser_1", (39.4, 1.15), 0),
        Terrain("Laser_Post", [Sharp(38.6, -0.2), Sharp(39.3, -0.2), Sharp(39.3, 1.7), Sharp(38.6, 1.7)], TerrainKind.Rock),
        Placed("Boulders", "templates/level/spawner.json", (67, 9.5), 0.1)
            .Override(ComponentData.Of<Spawn>()
                .Set(nameof(Spawn.spawnObject), new TemplateRef("templates/level/boulder.json"))
                .Set(nameof(Spawn.timeGap), 3.0).Set(nameof(Spawn.speed), 1).Set(nameof(Spawn.direction), new V3(-1, 0, 0))
                .Set(nameof(Spawn.lifeTime), 9).Set(nameof(Spawn.maxClones), 4)),
        BushAt("Bush_1", (-8, 0)),
        BushAt("Bush_2", (2.5, 0.1)),
        BushAt("Bush_3", (72.5, 5.45)),
        BushAt("Bush_4", (81, 6.1)),
        BushAt("Bush_5", (117, 6.3)),
        BushAt("Bush_6", (126.2, 6.3)),
        BushAt("Bush_7", (138.2, 6.3)),
        BushAt("Bush_8", (167, 6.3)),
        BushAt("Bush_9", (206, 12.9)),
        BushAt("Bush_10", (248, 13.35)),

        StartPoint((-2, 1)),
        CheckPoints((12.5, 0.05), (35.6, 0.05), (76, 5.6), (137, 6.3), (244.5, 13.35)),
        Star((231.3, 16.6)),
        EndPoint((263.4, 15)),
        CameraZone("Camera_Meadow", (24, 3), (60, 12), CameraMode.Follow_H, basePos: (0, 3.4, 0)),
        CameraZone("Camera_Rise", (68, 7), (24, 14), CameraMode.Follow, offset: (0, 0.5, 0)),
        CameraZone("Camera_Pond", (104, 8), (36, 14), CameraMode.Follow, offset: (0, 0.5, 0)),
        CameraZone("Camera_Far", (200, 13), (160, 22), CameraMode.Follow, offset: (0, 0.5, 0)),
        .. CameraScope(-8, 256, 3.4, 14),
        Signpost("Sign_Bush", (-4.5, 0.05), "hint_bush"),
        Signpost("Sign_Switch", (11, 0.05), "hint_switch"),
        .. GrassRow("Tuft", [-12, -5, 0, 5, 10.5, 14, 33, 49, 53, 56], 0.1),
        Deco("Flower_1", (-1, 0.15), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (50.2, 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Vine("Vine_1", (4, 7.6), 1.8), Vine("Vine_2", (14, 7.5), 2.2), Vine("Vine_3", (29, 7.4), 1.6),
        Vine("Vine_4", (38, 7.55), 2.0), Vine("Vine_5", (45, 7.5), 1.4),
        Vine("Vine_6", (96, 13), 1.8), Vine("Vine_7", (109, 13), 1.6),
        .. GrassRow("Tuft_End", [86, 90, 115, 122, 129, 164, 172], 6.2),
        Vine("Vine_8", (126, 13.3), 1.6), Vine("Vine_9", (145, 13.2), 1.8), Vine("Vine_10", (157, 13.3), 1.4),
        Vine("Vine_11", (178, 13.6), 1.8),
        Deco("Flower_3", (131, 6.2), "sprites/level/flower.svg", (0.8, 1.0), 2),
    ];

    /// <summary>A hard landing on the ground puffs dust where the frog touches it.</summary>
    private static ComponentData Dust(string ground) =>
        ComponentData.Of<EffectShooter>()
            .Set(nameof(EffectShooter.triggerSpeed), 9)
            .Set(nameof(EffectShooter.soundsName_Enter), new[] { LevelSounds.Thud })
            .Set(nameof(EffectShooter.particles_Enter), new[] { new Ref($"{ground}/Dust") });

    private static SceneObject DustEffect() =>
        new SceneObject("Dust").At((0, 0, -0.2)).With(ComponentData.Of<ParticleEffect>()
            .Set(nameof(ParticleEffect.looping), false)
            .Set(nameof(ParticleEffect.duration), 0.6)
            .Set(nameof(ParticleEffect.playOnAwake), false)
            .Set(nameof(ParticleEffect.rateOverTime), 0)
            .Set(nameof(ParticleEffect.bursts), new System.Text.Json.Nodes.JsonArray(new System.Text.Json.Nodes.JsonObject { ["time"] = 0, ["count"] = 10 }))
            .Set(nameof(ParticleEffect.startLifetime), 0.7)
            .Set(nameof(ParticleEffect.startSpeed), 2.5)
            .Set(nameof(ParticleEffect.startSize), 0.8)
            .Set(nameof(ParticleEffect.startColor), "#e6d2b0c0")
            .Set(nameof(ParticleEffect.shapeType), ParticleShapeType.Cone)
            .Set(nameof(ParticleEffect.angle), 70)
            .Set(nameof(ParticleEffect.radius), 0.3)
            .Set(nameof(ParticleEffect.simulationSpace), ParticleSimulationSpace.World)
            .Set(nameof(ParticleEffect.endSizeMultiplier), 1.8)
            .Set(nameof(ParticleEffect.sprite), new SpriteData("sprites/mechanisms/dust.svg", (1, 1)))
            .Set(nameof(ParticleEffect.sortingOrder), 12));
}
