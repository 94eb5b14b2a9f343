using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Portals: what goes in one comes out of its partner at once, as fast and the same way. An ice wall no tongue holds
/// on stands past the start; a portal floats in front of it, and a pull towards the rock at the wall's foot carries
/// the frog through and out on the cliff top (a miss only lands at the wall's foot). On the cliff a chasm opens:
/// a portal hangs over it on the way to a far rock; pull through it to come out over the far ledge, or fall. Past the
/// ledge a pillar stands over the gulf: pull through the third portal to come out above it. From there the climb
/// comes again, higher each time: a second wall and chasm over the pillar's meadow, then two more with a spiked pit
/// in place of the meadow at the wall's foot, and a pillar like the first. Behind the last wall there is no cliff but
/// a spiked gulf: a green portal waits where the purple one lets the frog out and carries it on to the cliff across,
/// one pull through two portals. A last chasm, and the gate over the whirlpool, reached as the pillar was, with a wall
/// behind it that stops a frog coming out too fast. A flag stands on every chasm's far ledge and past the green
/// portal. The star hangs under the first overhang above the far ledge: a short pull up takes it and drops the frog
/// back onto the ledge; a pull too far out under the overhang drops it into the gulf.
/// </summary>
public sealed class Level12 : LevelSource
{
    public override int Number => 12;

    public override string About => "Level 12: portals keep the frog's speed and send it on from their partner.";

    /// <summary>Where the second climb starts: the frog's rest on the pillar, less the rest at the start.</summary>
    private static readonly V2 Second = (118.96, 16.97);

    /// <summary>One climb (wall and chasm) further on: the frog comes to rest on the chasm's far ledge, where the next wall's meadow begins.</summary>
    private static readonly V2 Third = Second + (81.79, 11.17);

    private static readonly V2 Fourth = Third + (81.79, 11.17);

    /// <summary>The fourth gate sends the frog onto a pillar like the first, where the fifth climb starts.</summary>
    private static readonly V2 Fifth = Fourth + Second;

    /// <summary>How far the green portal over the last gulf moves the frog on.</summary>
    private static readonly V2 Lift = (15, 5);

    /// <summary>
    /// Where the cliff and all past it stand: the green portal takes the frog off the tongue before the purple one's
    /// pull is spent, so it comes to rest this much short of where the pull alone would take it.
    /// </summary>
    private static readonly V2 Across = Lift + (-5.25, -0.18);

    /// <summary>A gate's pillar: what comes out of the gate portal at speed rolls to rest on its meadow, where the next wall begins.</summary>
    private static readonly ControlPoint[] PillarOutline = [Sharp(99, -14), (99, 14), (100, 16.6), (104, 17), (110, 17.1), (114.96, 16.97),
        (121.96, 17.17), (127.96, 17.07), Sharp(132.96, 17.17), Sharp(132.96, -14)];

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(230, 8, 520),
        HighClouds(-4, 525, 30, 81),
        Bedrock(-60, 600, -6),
        Terrain("Meadow_Start", [Sharp(-40, 8), (-30, 2.4), (-20, 0.6), (-10, 0.3), (-4, 0), (3, 0.2), (9, 0.1), Sharp(14, 0.2),
            Sharp(14, -14), Sharp(-40, -14)], top: (1, 7)),
        .. Climb("", (0, 0)),
        RockKnob("Gulf_Rock", 95.6, 17.2, 2.6),
        Terrain("Overhang", [(79, 21.4), (81.6, 20.8), (84.6, 21), (86.6, 21.8), (86.9, 23.6), (84, 24.6), (80, 24.4), (78.6, 23)],
            TerrainKind.Mossy, top: (4, 7)),
        // The pillar past the first gate portal: what comes out at speed rolls to rest on its meadow before the second wall.
        Terrain("Pillar", PillarOutline, top: (1, 8)),
        .. Pit("Gulf", 80.8, 99.2, 9.6, 2.2),
        PortalPair("Portal_Gate", (89.6, 17), (102.6, 19.8), "#ffd24de6"),

        // The second climb: the same wall and chasm, high over the gulf.
        .. Climb("_2", Second, flatEnd: true),
        // The third and fourth: no meadow at the wall's foot any more, a spiked pit instead; then the gate over the whirlpool.
        .. Pit("Pit_3", Third.X + 1.6, Third.X + 16.4, Third.Y, Third.Y - 7.2),
        .. Climb("_3", Third, flatEnd: true),
        .. Pit("Pit_4", Fourth.X + 1.6, Fourth.X + 16.4, Fourth.Y, Fourth.Y - 7.2),
        .. Climb("_4", Fourth),
        RockKnob("Gulf_Rock_4", Fourth.X + 95.6, Fourth.Y + 17.2, 2.6),
        Terrain("Overhang_4", Shift(Fourth, [(79, 21.4), (81.6, 20.8), (84.6, 21), (86.6, 21.8), (86.9, 23.6), (84, 24.6), (80, 24.4), (78.6, 23)]),
            TerrainKind.Mossy, top: (4, 7)),
        Terrain("Pillar_4", Shift(Fourth, PillarOutline), top: (1, 8)),
        .. Pit("Gulf_4", Fourth.X + 80.8, Fourth.X + 99.2, Fourth.Y + 9.6, Fourth.Y + 2.2),
        PortalPair("Portal_Gate_4", Fourth + (89.6, 17), Fourth + (102.6, 19.8), "#ffd24de6"),

        // The last climb: behind the wall no cliff but a spiked gulf, and over it a green portal right where the
        // purple one lets the frog out, sending it on to the cliff across. Then the chasm once more, and the gate.
        .. Climb("_5", Fifth, chain: (Lift, Across)),
        .. Gate(Fifth + Across),

        StartPoint((-2, 1)),
        CheckPoints((31, 10.3), (76.5, 11), Second + (76.5, 11), Third + (76.5, 11), Fourth + (76.5, 11), Fifth + Across + (31, 10.3)),
        Star((79.3, 19.4)),
        CameraZone("Camera_Start", (2, 4), (18, 12), CameraMode.Follow, offset: (9, 5, 0)),
        CameraZone("Camera_Ledge", (72, 15), (18, 12), CameraMode.Follow, offset: (6, 3, 0)),
        CameraZone("Camera_Ledge_4", Fourth + (72, 15), (18, 12), CameraMode.Follow, offset: (6, 3, 0)),
        // Before the last wall the view looks on past it, to the green portal over the gulf.
        CameraZone("Camera_Chain_5", Fifth + (4, 5), (20, 12), CameraMode.Follow, offset: (11, 4, 0)),
        .. CameraScope(-4, Fifth.X + Across.X + 114, 2, Fifth.Y + Across.Y + 20),
        Signpost("Sign_Portal", (-4.5, 0), "hint_portal"),
        .. GrassRow("Tuft", [-12, -8, 0, 5], 0.2),
        .. GrassRow("Tuft_Pillar", [102, 109, 119, 126], 17.1),
        .. GrassRow("Tuft_Pillar_4", [Fourth.X + 102, Fourth.X + 109, Fourth.X + 119, Fourth.X + 126], Fourth.Y + 17.1),
        Vine("Vine_3", (81, 21.1), 1.8), Vine("Vine_4", (85.4, 21.4), 1.2),
        Vine("Vine_3_4", Fourth + (81, 21.1), 1.8), Vine("Vine_4_4", Fourth + (85.4, 21.4), 1.2),
    ];

    /// <summary>The gate past the far ledge of the climb at <paramref name="d"/>: a pull at the rock over the gulf through the gold portal puts the frog on the pillar by the whirlpool.</summary>
    private static IEnumerable<SceneObject> Gate(V2 d)
    {
        yield return RockKnob("Gulf_Rock_Gate", d.X + 95.6, d.Y + 17.2, 2.6);
        yield return Terrain("Overhang_Gate", Shift(d, [(79, 21.4), (81.6, 20.8), (84.6, 21), (86.6, 21.8), (86.9, 23.6), (84, 24.6), (80, 24.4), (78.6, 23)]),
            TerrainKind.Mossy, top: (4, 7));
        // The gate's pillar, walled behind: what comes out of the last portal at speed hits the wall and drops in.
        yield return Terrain("Pillar_Gate", Shift(d, [Sharp(99, -14), (99, 14), (100, 16.6), (104, 17), Sharp(108.6, 17), (109.6, 18.4), (110.4, 24),
            (111.4, 30), (116, 32), Sharp(140, 33), Sharp(140, -14)]), top: (1, 4));
        foreach (var o in Pit("Gulf_Gate", d.X + 80.8, d.X + 99.2, d.Y + 9.6, d.Y + 2.2))
            yield return o;
        yield return PortalPair("Portal_Gate_Last", d + (89.6, 17), d + (102.6, 19.8), "#ffd24de6");
        yield return EndPoint(d + (107.4, 18.8));
        yield return CameraZone("Camera_Ledge_Gate", d + (72, 15), (18, 12), CameraMode.Follow, offset: (6, 3, 0));
        foreach (var o in GrassRow("Tuft_Pillar_Gate", [d.X + 102, d.X + 109], d.Y + 16.9))
            yield return o;
        yield return Vine("Vine_3_Gate", d + (81, 21.1), 1.8);
        yield return Vine("Vine_4_Gate", d + (85.4, 21.4), 1.2);
    }

    /// <summary>
    /// The wall and the chasm moved by <paramref name="d"/>: the ice wall with its portal and the rock at its foot, the cliff top, the chasm with its portal and rock, and the far ledge (ending flat, as the next wall's meadow, when <paramref name="flatEnd"/>).
    /// Each piece stands where it stood in the first climb, so the same pulls carry the frog through.
    /// </summary>
    private static IEnumerable<SceneObject> Climb(string tag, V2 d, bool flatEnd = false, (V2 Lift, V2 Across)? chain = null)
    {
        // The ice wall past the meadow, too high and too slippery to climb; the cliff top lies behind it.
        yield return Terrain("Ice_Wall" + tag, Shift(d, [Sharp(13.6, -0.4), Sharp(16.4, -0.4), (16.6, 5), Sharp(16.6, 10.4), Sharp(13.8, 10.4), (13.6, 5)]),
            TerrainKind.Ice);
        yield return RockKnob("Rock_Foot" + tag, d.X + 12.2, d.Y + 2.6, 2.4);
        yield return PortalPair("Portal_Wall" + tag, d + (8.4, 2.4), d + (18.4, 12.4));
        if (chain is (V2 lift, V2 across))
        {
            // No cliff behind the wall: earth under it, then the gulf. The green portal stands where the purple one's
            // frog flies level, so it carries on at the same speed from its partner over the cliff across.
            yield return Terrain("Wall_Foot" + tag, Shift(d, [Sharp(13.8, -14), Sharp(13.8, -0.2), Sharp(16.4, -0.2), Sharp(16.4, -14)]));
            foreach (var o in Pit("Gulf_Chain" + tag, d.X + 16.4, d.X + across.X + 16.4, d.Y + 8, d.Y + 0.8))
                yield return o;
            yield return PortalPair("Portal_Chain" + tag, d + (22.6, 12.7), d + lift + (22.6, 12.7), "#7dff6be6");
            d += across;
        }
        yield return Terrain("Cliff" + tag, Shift(d, [Sharp(16.4, -14), Sharp(16.4, 10), (20, 10.3), (26, 10.1), (32, 10.3), (37, 10), (38.6, 9.2),
            Sharp(39, -14)]), top: (1, 5));
        yield return RockKnob("Chasm_Rock" + tag, d.X + 47.6, d.Y + 16, 3);
        yield return flatEnd
            ? Terrain("Far_Ledge" + tag, Shift(d, [Sharp(61.4, -14), (61.6, 8), (63, 10.6), (68, 11), (74, 10.8), (79, 11.2), (81, 11.1),
                Sharp(83.4, 11.1), Sharp(83.4, -14)]), top: (1, 6))
            : Terrain("Far_Ledge" + tag, Shift(d, [Sharp(61.4, -14), (61.6, 8), (63, 10.6), (68, 11), (74, 10.8), (79, 11.2), (80.6, 10),
                Sharp(81, -14)]), top: (1, 5));
        foreach (var o in Pit("Chasm" + tag, d.X + 38.8, d.X + 61.6, d.Y + 8.6, d.Y + 1.2))
            yield return o;
        yield return PortalPair("Portal_Chasm" + tag, d + (42.6, 14.4), d + (66, 14.2), "#52d1ffe6");
        yield return CameraZone("Camera_Cliff" + tag, d + (28, 14), (22, 12), CameraMode.Follow, offset: (6, 2, 0));
        foreach (var o in GrassRow("Tuft_Cliff" + tag, [d.X + 21, d.X + 29, d.X + 36], d.Y + 10.2))
            yield return o;
        foreach (var o in GrassRow("Tuft_Ledge" + tag, [d.X + 65, d.X + 73, d.X + 78], d.Y + 11))
            yield return o;
        yield return Vine("Vine_1" + tag, d + (46.4, 16.1), 1.4);
    }

    /// <summary>
    /// The outline moved by <paramref name="d"/>. A piece's bottom corners (at -14) move with it, keeping its curves
    /// as they were, and then go on straight down to the bedrock; where a side already runs straight down, its
    /// corner just moves down the line (three corners in a line would leave the piece without a body).
    /// </summary>
    private static ControlPoint[] Shift(V2 d, ControlPoint[] points)
    {
        var moved = new List<ControlPoint>();
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i] with { X = points[i].X + d.X, Y = points[i].Y + d.Y };
            var next = i == 0 ? points[1] : points[i - 1];
            if (points[i].Y != -14 || d.Y == 0)
                moved.Add(p);
            else if (next.X == points[i].X)
                moved.Add(p with { Y = -14 });
            else if (i == 0)
                moved.AddRange([p with { Y = -14 }, p]);
            else
                moved.AddRange([p, p with { Y = -14 }]);
        }
        return [.. moved];
    }
}
