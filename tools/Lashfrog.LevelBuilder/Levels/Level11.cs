using Lashfrog.Game.Cameras;
using Lashfrog.LevelBuilder.Pieces;
using Lashfrog.LevelBuilder.Scenes;
using static Lashfrog.LevelBuilder.Pieces.LevelKit;

namespace Lashfrog.LevelBuilder.Levels;

/// <summary>
/// Living holds. Flies hang on silk threads and bob: the tongue sticks to them as to rock, first over the start
/// meadow, then across a pit. On the ledge beyond, a walker paces; past it, a walker walks upside down under a
/// long ceiling over the second pit, a hold that moves, with a wasp hovering where a careless swing would go. A
/// spiny walker guards the next ledge: land behind it. Over the last pit flies and wasps mix; read which is which
/// (wasps are striped and the tongue slips off them). The star hangs high over the second pit, above the ceiling
/// walker's road: pull up from it.
/// </summary>
public sealed class Level11 : LevelSource
{
    public override int Number => 11;

    public override string About => "Level 11: flies and walkers as holds and obstacles.";

    public override IEnumerable<SceneObject> Build() =>
    [
        SkyBackdrop(70, 6, 200),
        Terrain("Meadow_Start", [Sharp(-30, 8), (-26, 2.4), (-20, 0.5), (-10, 0.2), (0, 0), (10, 0.1), (13, -0.4), (14, -1.6),
            Sharp(14.4, -14), Sharp(-30, -14)], top: (1, 6)),
        Terrain("Ledge_1", [(39.6, -1.4), (40.6, 0), (46, 0.2), (52, 0.1), (55.4, -1.2), Sharp(55.8, -14), Sharp(39.2, -14)], top: (0, 4)),
        Terrain("Ledge_2", [(83.6, -1.4), (84.6, 0), (90, 0.2), (96, 0.1), (99.4, -1.3), Sharp(99.8, -14), Sharp(83.2, -14)], top: (0, 4)),
        Terrain("Stone_2", [(87, 0.1), (87.4, 1.0), (88.2, 1.1), (88.6, 0.1)], TerrainKind.Rock),
        Terrain("Meadow_End", [(121.6, -1.4), (122.6, 0), (132, 0.3), (140, 0.2), (146, 0.6), (148, 8), Sharp(160, 9), Sharp(160, -14),
            Sharp(121.2, -14)], top: (0, 5)),
        Terrain("Ceiling", [(58, 9.6), (60, 8.5), (70, 8.4), (80, 8.5), (82, 9.6), (80, 11.4), (70, 11.8), (60, 11.4)], TerrainKind.Mossy,
            top: (4, 7)),
        Bedrock(-30, 160, -10),
        .. Pit("Pit_1", 14.0, 40.0, -1.6, -4.6),
        .. Pit("Pit_2", 55.4, 84.0, -1.4, -4.6),
        .. Pit("Pit_3", 99.4, 122.0, -1.4, -4.6),

        // Beat one: a fly over the meadow, then two across the first pit.
        Fly("Fly_1", (8, 6.5)),
        Fly("Fly_2", (20, 6.8)),
        Fly("Fly_3", (32, 6.8)),
        Walker("Walker_1", (48, 0.68)),
        Fly("Fly_Ledge_1", (46, 7)),
        // Beat two: the walker under the ceiling carries a hold across the second pit; a wasp waits below its road.
        // Upside down under the rock, weightless, so that it clings on.
        Walker("Walker_Ceiling", (64, 7.92), speed: 1.4).Rotated(180)
            .Override(ComponentData.Of<Lashfrog.Engine.Physics.RigidBody>().Set("GravityScale", 0)),
        Wasp("Wasp_1", (71, 3.6)),
        Fly("Fly_4", (80, 6.8)),
        Walker("Walker_Spiky", (94, 0.68), left: true, spiky: true),
        Fly("Fly_Ledge_2", (92, 7.2)),
        // Beat three: flies and wasps over the last pit.
        Fly("Fly_5", (104, 7)),
        Wasp("Wasp_2", (110, 9.5)),
        Fly("Fly_6", (116, 7)),
        Wasp("Wasp_3", (109, 3.4)),

        StartPoint((0, 1)),
        CheckPoints((44, 0.4), (85.6, 0.4)),
        Star((70, 14.5)),
        EndPoint((125.6, 1.5)),
        CameraZone("Camera_Flies", (60, 5), (130, 14), CameraMode.Follow, offset: (0, 0.5, 0)),
        .. CameraScope(-12, 140, 3, 12),
        .. GrassRow("Tuft", [-14, -4, 5, 11, 42, 51, 91, 97, 126, 137], 0.2),
        Deco("Flower_1", (-6, 0.15), "sprites/level/flower.svg", (0.8, 1.0), 2),
        Deco("Flower_2", (53, 0.1), "sprites/level/flower.svg", (0.8, 1.0), 2, flip: true),
        Vine("Vine_1", (61, 8.8), 1.6), Vine("Vine_2", (79, 8.8), 1.4),
    ];
}
