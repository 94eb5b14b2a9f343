/*
 * Casts rays and runs overlap queries in scenes that are never stepped, so colliders must be found
 * as soon as they are set up. Most tests start from Row, where the frog surrounds the origin that
 * the rays leave from; whether it is hit depends on QueriesStartInColliders, set before the cast.
 * The wall positions and layers in Row fix the distances and names expected.
 */
using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>A frog (circle at the origin) and boxes 1 wide centred at x = 3, 6 and 9, on layers 0, 12 and 0.</summary>
    private static PhysicsScene Row()
    {
        var scene = new PhysicsScene();
        var frog = scene.Body("Frog", Vector2.Zero, RigidBodyType.Kinematic);
        frog.GameObject.Layer = 6;
        PhysicsScene.Circle(frog.GameObject, 0.5f);
        var layers = new[] { 0, 12, 0 };
        for (var i = 0; i < 3; i++)
        {
            var wall = scene.Object($"Wall{i}", new Vector2(3f * (i + 1), 0f));
            wall.Layer = layers[i];
            PhysicsScene.Box(wall, new Vector2(1f, 4f));
        }
        return scene;
    }

    [Fact]
    public void ARayFromInsideAColliderSkipsItWhenTheOptionIsOff()
    {
        var scene = Row();
        scene.Physics.QueriesStartInColliders = false;
        var hit = scene.Physics.RayCast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.All);
        Assert.True(hit.HasHit);
        Assert.Equal("Wall0", hit.GameObject!.Name);
        // Wall0 is centred at x = 3 and is 1 wide, so its near face is at 3 - 0.5 = 2.5.
        Assert.Equal(2.5f, hit.Distance, 4);
        Assert.Equal(new Vector2(2.5f, 0f), hit.Point);
        Assert.Equal(-1f, hit.Normal.X, 4);
        Assert.Equal(0, hit.Layer);
        // The walls have a collider but no RigidBody, unlike the frog.
        Assert.Null(hit.Body);
    }

    [Fact]
    public void ARayFromInsideAColliderReportsItAtTheStartWhenTheOptionIsOn()
    {
        var scene = Row();
        scene.Physics.QueriesStartInColliders = true;
        var hit = scene.Physics.RayCast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.All);
        Assert.Equal("Frog", hit.GameObject!.Name);
        Assert.Equal(0f, hit.Distance);
        // The ray crosses no surface at its start, so the normal expected is the reverse of its
        // direction.
        Assert.Equal(-Vector2.UnitX, hit.Normal);
        Assert.Equal(6, hit.Layer);
        Assert.NotNull(hit.Body);
    }

    [Fact]
    public void AllHitsComeNearestFirstAndTheMaskFiltersLayers()
    {
        var scene = Row();
        scene.Physics.QueriesStartInColliders = false;
        var hits = new List<RayHit>();
        // The direction has length 2, yet the distances expected are in world units: 2.5, not
        // 1.25.
        scene.Physics.RayCastAll(Vector2.Zero, new Vector2(2f, 0f), 20f, LayerMask.All, hits);
        Assert.Equal(["Wall0", "Wall1", "Wall2"], hits.Select(h => h.GameObject!.Name));
        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(h => MathF.Round(h.Distance, 3)));

        // Clears bit 12 of the full mask, which drops Wall1 alone. The same list is passed again,
        // so the exact match below also requires the three earlier hits to be gone.
        var notLoose = new LayerMask(LayerMask.All.Bits & ~(1 << 12));
        scene.Physics.RayCastAll(Vector2.Zero, Vector2.UnitX, 20f, notLoose, hits);
        Assert.Equal(["Wall0", "Wall2"], hits.Select(h => h.GameObject!.Name));

        // Wall0 is nearer but on layer 0, so a collider outside the mask must not block the ray.
        var onlyLoose = scene.Physics.RayCast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.Of(12));
        Assert.Equal("Wall1", onlyLoose.GameObject!.Name);

        // A reach of 2 ends before the first face at 2.5.
        var tooShort = scene.Physics.RayCast(Vector2.Zero, Vector2.UnitX, 2f, LayerMask.All);
        Assert.False(tooShort.HasHit);
    }

    [Fact]
    public void TriggersAreHitOnlyWhenQueriesHitTriggers()
    {
        var scene = new PhysicsScene();
        var zone = scene.Object("Zone", new Vector2(3f, 0f));
        PhysicsScene.Box(zone, new Vector2(1f, 1f), trigger: true);
        scene.Physics.QueriesHitTriggers = false;
        Assert.False(scene.Physics.RayCast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.All).HasHit);
        scene.Physics.QueriesHitTriggers = true;
        Assert.True(scene.Physics.RayCast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.All).HasHit);
    }

    [Fact]
    public void OverlapQueriesFindTheCollidersThere()
    {
        var scene = Row();
        // Wall1 spans x 5.5 to 6.5 and y -2 to 2, which holds (6.2, 1); x = 4.5 lies in the gap
        // after Wall0 ends at 3.5.
        Assert.Equal("Wall1", scene.Physics.OverlapPoint(new Vector2(6.2f, 1f), LayerMask.All)!.Name);
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(4.5f, 0f), LayerMask.All));
        var found = new List<Collider>();
        // The circle spans x 3.4 to 5.6, so it reaches 0.1 into each neighbouring wall.
        scene.Physics.OverlapCircle(new Vector2(4.5f, 0f), 1.1f, LayerMask.All, found);
        Assert.Equal(["Wall0", "Wall1"], found.Select(c => c.Name));
    }
}
