using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Levels.FinaleParts;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// The whole toolbox, second turn, underground. Three chasms between two islands:
/// the first over spikes with fire hanging in it, the second over black water with a fountain spraying up out of it
/// and a gravity well guarding a ledge over the rocks, the third with spiny walkers on narrow pillars and a laser across
/// its mouth. Ice among the hanging rocks asks for the longer reach past it. Past the third, iron doors shut the
/// way and each opens to a switch rammed at full pull: first one hanging over the flag's ledge, then one on the wall
/// over its door across a chasm, then one over the next chasm with fire hanging low and a laser under it. Past the
/// third door a long chain of hanging rocks over spikes, fire and dark water ends on a flag's landing, where a fourth
/// switch hangs over the frog; its door lets a second chain through to the gate. The star hangs low over spikes where
/// that chain's long swing comes down to the landing, in view under the rocks.
/// </summary>
public sealed class Level17 : LevelSource
{
    private const double Floor = 0;

    // How far past the second door's ledge the third door's ledge ends, its chasm as wide as the one before it.
    private const double Step = 73.76;

    // Where a frog that rammed the fourth switch stands, the second chain reckoned from it.
    private const double ChainB = 497.43;

    public override int Number => 17;

    public override string About => "Level 17: the whole toolbox, second turn: three chasms in a cave, fire, water, a well, walkers and a laser, then three doors and their switches.";

    public override IEnumerable<SceneObject> Build() =>
    [
        CaveBackdrop(320, 6, 720, 60),
        Terrain("Roof", [Sharp(-40, 34), Sharp(-40, 22), (0, 21), (40, 23), (80, 22), (120, 24), (160, 22.5), (190, 24), (208, 26), (232, 26), (260, 25), (290, 24),
            (330, 24), (370, 25), (410, 24), (450, 23.5), (490, 23), (530, 22.5), (600, 23), (640, 22.5), Sharp(ChainB + 182, 22.5), Sharp(ChainB + 182, 34)],
            TerrainKind.Cave),
        Terrain("Ground_Start", [Sharp(-40, 16), (-34, 6), (-26, Floor), (0, Floor), (10, 0.1), (12.4, -0.8), Sharp(12.8, -16), Sharp(-40, -16)],
            TerrainKind.CaveMoss, top: (2, 4)),
        .. Pit("Chasm_1", 12.8, 59.2, -1, -6),
        Terrain("Island_1", [Sharp(59.2, -16), (59.6, -0.8), (62, Floor), (68, 0.1), (70.4, -0.8), Sharp(70.8, -16)], TerrainKind.CaveMoss, top: (1, 4)),
        Abyss("Chasm_2", 70.8, 129.2, -2.5),
        Pool("Black_Water", (100, -2.2), (58.4, 1.6)),
        Terrain("Island_2", [Sharp(129.2, -16), (129.6, -0.8), (132, Floor), (138, 0.1), (140.4, -0.8), Sharp(140.8, -16)], TerrainKind.CaveMoss, top: (1, 4)),
        .. Pit("Chasm_3", 140.8, 205.2, -1, -6),
        // The ledge is a rest after the third chasm; an iron door in the wall at its end keeps the way on shut.
        Terrain("Ledge_End", [Sharp(205.2, -16), Sharp(205.6, 5.6), (208, 6.9), (216, 6.8), (226, 6.8), (232, 6.9), (240, 6.9), (243, 7.0),
            (245.6, 6.4), Sharp(246, -16)], TerrainKind.CaveMoss, top: (1, 7)),
        Terrain("Wall_1", [Sharp(238.5, 14), Sharp(241.5, 14), Sharp(241.5, 30), Sharp(238.5, 30)], TerrainKind.Cave),
        .. Pit("Chasm_4", 246, 300, 3, -4),
        Terrain("Ledge_2", [Sharp(300, -16), Sharp(300, 7), (306, 7.1), (314, 7), (317.6, 6.4), Sharp(318, -16)], TerrainKind.CaveMoss, top: (1, 3)),
        Terrain("Wall_2", [Sharp(300, 14), Sharp(303, 14), Sharp(303, 30), Sharp(300, 30)], TerrainKind.Cave),
        .. Pit("Chasm_5", 318, 372, 4, -4),
        LowerLedge("Ledge_3", 372, 318 + Step, 5),
        Terrain("Wall_3", [Sharp(372, 12), Sharp(375, 12), Sharp(375, 30), Sharp(372, 30)], TerrainKind.Cave),
        .. ChainRun("A", 378.98, 5.1, ChainB + 12.8),
        .. ChainRun("B", ChainB, 5.155, ChainB + 150),
        // Past the second chain's long swing the star hangs low over spikes on the landing: a deep swing under the last
        // rocks sweeps through it, one too deep ends on the spikes.
        SpikeBed("Spikes_Star", ChainB + 104.6, ChainB + 110.4, 5.2),
        // The gate's ledge ends in the cave's wall.
        Terrain("Wall_End", [Sharp(ChainB + 140, 4), Sharp(ChainB + 182, 4), Sharp(ChainB + 182, 30), Sharp(ChainB + 140, 30)], TerrainKind.Cave),
        // Door 4: the switch hangs over the landing past the chain, as over the flag's ledge at the first door.
        Terrain("Knob_4", [Sharp(494.5, 26), Sharp(500.5, 26), (500.1, 17.2), (497.5, 16.3), (494.9, 17.2)], TerrainKind.Cave),
        SwitchFor("Switch_4", (497.5, 15.6), "Door_4", rotation: 180),
        Terrain("Wall_4", [Sharp(ChainB + 1.5, 12.1), Sharp(ChainB + 4.5, 12.1), Sharp(ChainB + 4.5, 30), Sharp(ChainB + 1.5, 30)], TerrainKind.Cave),
        DoorAt("Door_4", (ChainB + 3, 5.1), 7.0),
        Bedrock(-40, ChainB + 182, -14),

        // Chasm 1: fire hangs in the dark under the swings.
        Overhang("Rock_1", 8, 7.2, TerrainKind.CaveMoss),
        Overhang("Rock_2", 20, 7.8, TerrainKind.CaveMoss),
        Overhang("Rock_3", 32, 7.2, TerrainKind.CaveMoss),
        Overhang("Rock_4", 44, 8.0, TerrainKind.CaveMoss),
        Overhang("Rock_5", 56, 7.4, TerrainKind.CaveMoss),
        Fireball("Fire_1", (26, 0.5)),
        Fireball("Fire_2", (38, 0.8)),
        Fireball("Fire_3", (50, 0.5)),

        // Chasm 2: black water, a fountain spraying out of it, ice among the rocks, the well by the star.
        Overhang("Rock_6", 70, 7.6, TerrainKind.CaveMoss),
        Overhang("Rock_7", 82, 8.2, TerrainKind.CaveMoss),
        IceRock("Ice_1", 94, 8.0),
        Overhang("Rock_8", 101, 8.2, TerrainKind.CaveMoss),
        Overhang("Rock_9", 113, 8.0, TerrainKind.CaveMoss),
        Overhang("Rock_10", 125, 7.6, TerrainKind.CaveMoss),
        FountainAt("Spray_1", (88, -2), 2, 3.4, 20),
        RockKnob("Star_Ledge", 107, 11.6, 3, TerrainKind.Cave),
        GravityWell("Well_1", (100, 14), 1.6, 20),

        // Chasm 3: spiny walkers on pillars, a laser across the mouth.
        Terrain("Pillar_1", [Sharp(160, -8), Sharp(160, 0.6), Sharp(166, 0.6), Sharp(166, -8)], TerrainKind.Cave),
        Terrain("Pillar_2", [Sharp(184, -8), Sharp(184, 0.6), Sharp(190, 0.6), Sharp(190, -8)], TerrainKind.Cave),
        Walker("Guard_1", (163, 1.1), spiky: true, speed: 1),
        Walker("Guard_2", (187, 1.1), left: true, spiky: true, speed: 1),
        Post("Laser_Post", 143, -1, 1.8),
        LaserAt("Laser_1", (143.8, 1.4), 0),
        Overhang("Rock_11", 144, 7.6, TerrainKind.CaveMoss),
        Overhang("Rock_12", 156, 8.0, TerrainKind.CaveMoss),
        IceRock("Ice_2", 168, 8.2),
        Overhang("Rock_13", 180, 8.2, TerrainKind.CaveMoss),
        Overhang("Rock_14", 192, 9.0, TerrainKind.CaveMoss),
        Overhang("Rock_15", 212, 15.5, TerrainKind.CaveMoss),

        // Door 1: its switch hangs from a knob over the ledge, where a ram that goes wrong only drops the frog back.
        Terrain("Knob_1", [Sharp(227, 27), Sharp(233, 27), (232.6, 19.1), (230, 18.2), (227.4, 19.1)], TerrainKind.Cave),
        SwitchFor("Switch_1", (230, 17.5), "Door_1", rotation: 180),
        DoorAt("Door_1", (240, 7.0), 7.0),

        // Door 2: the switch sits on the wall over its door, across the fourth chasm: ram it from the rock, then pull through.
        Overhang("Rock_16", 249, 10.5, TerrainKind.CaveMoss),
        Overhang("Rock_17", 286, 12.5, TerrainKind.CaveMoss),
        SwitchFor("Switch_2", (299.4, 15.2), "Door_2", rotation: 90),
        DoorAt("Door_2", (301.5, 7.0), 7.0),

        // Door 3: the same over the last chasm, with fire hanging low between the rocks and before the door, and a
        // laser across the chasm's mouth under it all.
        LaserAt("Laser_2", (318.3, 0.8), 0),
        Overhang("Rock_18", 322, 10.5, TerrainKind.CaveMoss),
        Overhang("Rock_19", 338, 10.0, TerrainKind.CaveMoss),
        Fireball("Fire_4", (348.5, 5.5)),
        Overhang("Rock_20", 358, 9.5, TerrainKind.CaveMoss),
        SwitchFor("Switch_3", (371.4, 13.2), "Door_3", rotation: 90),
        Fireball("Fire_5", (369, 6.0)),
        DoorAt("Door_3", (373.5, 5.0), 7.0),

        StartPoint((0, 1)),
        CheckPoints((65, Floor + 0.2), (135, Floor + 0.2), (222, 7.0), (309, 7.2), (492, 5.3)),
        Star((ChainB + 107, 6.8)),
        EndPoint((ChainB + 124.3, 6.7)),
        CameraZone("Camera_Cave", (110, 6), (190, 16), CameraMode.Follow, offset: (0.5, 0, 0)),
        CameraZone("Camera_Doors", (272, 8), (92, 28), CameraMode.Follow, offset: (4, 1, 0)),
        // Over the last chasm the camera rises, so the switch by the door is in view from the rocks.
        CameraZone("Camera_Last", (357, 8), (78, 28), CameraMode.Follow, offset: (4, 3, 0)),
        .. CameraScope(-14, ChainB + 140, 2, 16),
        Signpost("Sign_Switch", (228, 6.85), "hint_switch"),
        Signpost("Sign_Danger", (-4, Floor + 0.05), "hint_danger"),
        Vine("Vine_1", (5, 7.4), 2.0), Vine("Vine_2", (45, 8.2), 1.6), Vine("Vine_3", (83, 8.4), 1.8), Vine("Vine_4", (181, 8.4), 1.6),
    ];

    /// <summary>
    /// A long chain of hanging rocks from a frog standing at (<paramref name="ox"/>, <paramref name="oy"/>): the first
    /// chasm's swings again, fire hanging under them, ice among them, over spikes and dark water.
    /// </summary>
    private static IEnumerable<SceneObject> ChainRun(string id, double ox, double oy, double end)
    {
        (double X, double Y)[] rocks = [(8, 7.2), (20, 7.8), (32, 7.2), (44, 8.0), (56, 7.4), (70, 7.6), (82, 8.2), (101, 8.2), (113, 8.0), (125, 7.6)];
        for (int i = 0; i < rocks.Length; i++)
            yield return Overhang($"Rock_{id}{i + 1}", ox + rocks[i].X, oy + rocks[i].Y, TerrainKind.CaveMoss);
        yield return IceRock($"Ice_{id}", ox + 94, oy + 8.0);
        yield return Fireball($"Fire_{id}1", (ox + 26, oy + 0.5));
        yield return Fireball($"Fire_{id}2", (ox + 38, oy + 0.8));
        yield return Fireball($"Fire_{id}3", (ox + 50, oy + 0.5));
        yield return RockKnob($"Knob_{id}", ox + 107, oy + 11.6, 3, TerrainKind.Cave);
        yield return Vine($"Vine_{id}1", (ox + 45, oy + 8.2), 1.6);
        yield return Vine($"Vine_{id}2", (ox + 83, oy + 8.4), 1.8);
        foreach (var pit in Pit($"Chasm_{id}1", ox + 12.8, ox + 59.2, oy - 1, oy - 6))
            yield return pit;
        yield return Terrain($"Island_{id}", [Sharp(ox + 59.2, -16), (ox + 59.6, oy - 0.8), (ox + 62, oy), (ox + 68, oy + 0.1), (ox + 70.4, oy - 0.8),
            Sharp(ox + 70.8, -16)], TerrainKind.CaveMoss, top: (1, 4));
        foreach (var pit in Pit($"Chasm_{id}2", ox + 70.8, ox + 104, oy - 1, oy - 6))
            yield return pit;
        yield return LowerLedge($"Landing_{id}", ox + 104, end, oy);
    }

    /// <summary>A ledge behind a door from <paramref name="x0"/> to the chasm at <paramref name="x1"/>, its top at <paramref name="y"/>.</summary>
    private static SceneObject LowerLedge(string name, double x0, double x1, double y) =>
        Terrain(name, [Sharp(x0, -16), Sharp(x0, y), (x0 + 6, y + 0.1), (x0 + 14, y), (x1 - 0.4, y - 0.6), Sharp(x1, -16)], TerrainKind.CaveMoss,
            top: (1, 3));
}
