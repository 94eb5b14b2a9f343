using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Pull yourself up a shaft: a cave well with ledges on alternate walls. Stick the tongue to the wall just above the
/// next ledge, hold to be drawn up, let go and drop onto it. At the top the well opens into a tunnel that runs right
/// to a second well, taller and narrower: up it the same way, reaching past a strip of ice the tongue slips off,
/// then out into an upper tunnel that runs right to the gate. The star waits in a pocket in the left wall, across
/// from the checkpoint ledge.
/// </summary>
public sealed class Level3 : LevelSource
{
    private const string Crystal = "sprites/level/crystal.svg";
    private const string Mushroom = "sprites/level/mushroom.svg";
    private const string Glow = "sprites/level/lantern_glow.svg";

    public override int Number => 3;

    public override string About => "Level 3: pull yourself up a shaft.";

    public override IEnumerable<SceneObject> Build() =>
    [
        CaveBackdrop(20, 34, 64, 78),
        Terrain("Cave_Floor", [(-4.6, 0.3), (-2, 0), (2, 0.1), (4.6, 0.4), Sharp(4.6, -6), Sharp(-4.6, -6)],
            TerrainKind.CaveMoss, top: (0, 3)),
        // The left wall runs up the well, with ledge L1, the star pocket and ledge L2, then over the tunnel.
        Terrain("Wall_Left", [Sharp(-4.6, -6), (-4.4, 4), (-4.6, 13.1), (-3.3, 13.5), (-2.9, 13.9), (-3.1, 14.3),
            (-4.5, 14.6), Sharp(-4.4, 18.6), (-7.6, 18.8), (-8.6, 21), (-7.8, 23.4),
            Sharp(-4.5, 23.6), (-4.4, 27.1), (-3.3, 27.5), (-2.9, 27.9), (-3.1, 28.3), (-4.6, 28.6),
            (-4.4, 36), (-4.2, 40), (0, 40.4), (8, 40.2), (16, 40.5), (19.8, 40.3),
            // The second well's left wall, with ledges L3 and L4, then the upper tunnel's ceiling.
            Sharp(21, 40.8), (21.1, 44), (21, 47.1), (22.3, 47.5), (22.7, 47.9), (22.5, 48.3),
            (21.1, 48.6), (21, 54), (21.1, 58), (21, 61.1), (22.3, 61.5), (22.7, 61.9), (22.5, 62.3),
            (21.1, 62.6), (21, 68), (21.2, 74.2), (26, 74.6), (34, 74.4), (42, 74.7), (48, 74.4),
            Sharp(56, 74.8), Sharp(56, 130), Sharp(-70, 130), Sharp(-70, -6)], TerrainKind.Cave),
        // Both walls reach far past the cave, so the finish zoom-out shows rock all round.
        // The right wall carries ledges R1 and R2, then turns into the tunnel floor; past it, the second well's
        // right wall with ledges R3 and R4 and the upper tunnel's floor.
        Terrain("Wall_Right", [Sharp(4.6, -6), Sharp(110, -6), Sharp(110, 130), Sharp(54, 130), Sharp(54, 80), (53.6, 74), (53.8, 70.5),
            (51, 68.2), (44, 67.9), (36, 68.2), (31, 67.9), (29.6, 67.4), (29.4, 62), (29.6, 55.7),
            (28.1, 55.4), (27.9, 55.0), (28.3, 54.6), (29.4, 54.2), (29.5, 48), (29.6, 41.7),
            (28.1, 41.4), (27.9, 41.0), (28.3, 40.6), (29.4, 40.2), (29.5, 36), (28.6, 34.6),
            (26, 34.2), (18, 33.9), (10, 34.2), (6, 33.9), (4.6, 33.4), (4.4, 28), (4.6, 21.7),
            (3.1, 21.4), (2.9, 21.0), (3.3, 20.6), (4.4, 20.2), (4.5, 14), (4.6, 7.7),
            (3.1, 7.4), (2.9, 7.0), (3.3, 6.6), (4.4, 6.2), (4.3, 2)], TerrainKind.Cave),
        // Ice on the left wall between L3 and L4: from R4 the tongue must reach past it to the rock above L4.
        Terrain("Ice_1", [Sharp(20.9, 53.4), (21.45, 53.6), (21.5, 57), (21.45, 60.3), Sharp(20.9, 60.5)], TerrainKind.Ice),
        StartPoint((-2.5, 1)),
        CheckPoints((3.8, 21.4), (19.5, 34.4)),
        Star((-6.4, 21.3)),
        EndPoint((51.2, 70.6)),
        CameraZone("Camera_Shaft", (0, 3), (9, 6), CameraMode.Follow_V),
        // The frog flies through the boxes past the first well, so the camera is still on its way, which adds the
        // upward aim look-ahead twice: they sit lower by one look-ahead to keep the frog in view.
        CameraZone("Camera_Tunnel", (7, 37), (3, 6), CameraMode.Follow_H, basePos: (0, 34.6, 0)),
        CameraZone("Camera_Shaft_2", (23.5, 37), (3, 6), CameraMode.Follow_V, offset: (0, -2.4, 0), basePos: (25.3, 0, 0)),
        CameraZone("Camera_Tunnel_2", (34, 71), (3, 6), CameraMode.Follow_H, basePos: (0, 67.5, 0)),
        .. CameraScope(-1.5, 49, 4, 71.2),
        Signpost("Sign_Pull", (-0.6, 0.05), "hint_pull"),
        Deco("Crystal_1", (-3.6, 0.05), Crystal, (0.9, 1.1), 2),
        Deco("Crystal_2", (-4.1, 14.3), Crystal, (0.6, 0.8), 2, flip: true),
        Deco("Crystal_3", (-7.4, 18.8), Crystal, (0.8, 1.0), 2),
        Deco("Crystal_4", (12, 34.1), Crystal, (1.0, 1.2), 2),
        Deco("Mushroom_1", (3.4, 0.3), Mushroom, (0.9, 0.8), 2),
        Deco("Mushroom_2", (4.2, 7.5), Mushroom, (0.6, 0.5), 2, flip: true),
        Deco("Mushroom_3", (-4.2, 28.4), Mushroom, (0.6, 0.5), 2),
        Deco("Mushroom_4", (19, 33.95), Mushroom, (0.9, 0.8), 2),
        Deco("Glow_1", (-7, 20.6), Glow, (4, 4), 1, pivot: (0.5, 0.5)),
        Deco("Glow_2", (12, 35), Glow, (4, 4), 1, pivot: (0.5, 0.5)),
        Deco("Glow_3", (-3.6, 14.8), Glow, (3, 3), 1, pivot: (0.5, 0.5)),
        Deco("Crystal_5", (28.6, 41.5), Crystal, (0.6, 0.8), 2, flip: true),
        Deco("Mushroom_5", (21.8, 48.5), Mushroom, (0.6, 0.5), 2),
        Deco("Crystal_6", (40, 68.1), Crystal, (1.0, 1.2), 2),
        Deco("Crystal_7", (28.6, 55.5), Crystal, (0.6, 0.8), 2, flip: true),
        Deco("Mushroom_6", (21.8, 62.5), Mushroom, (0.6, 0.5), 2),
        Deco("Glow_4", (25.3, 50), Glow, (4, 4), 1, pivot: (0.5, 0.5)),
        Deco("Glow_5", (25.3, 64), Glow, (4, 4), 1, pivot: (0.5, 0.5)),
        Vine("Vine_1", (-2, 40.3), 2.4), Vine("Vine_2", (9, 40.2), 1.8), Vine("Vine_3", (17, 40.4), 2.2),
        Vine("Vine_4", (4.4, 33.4), 1.4), Vine("Vine_5", (30, 74.5), 2.0), Vine("Vine_6", (44, 74.6), 1.8),
        Vine("Vine_7", (29.4, 67.4), 1.4),
    ];
}
