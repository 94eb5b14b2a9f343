/*
 * Checks that collisions can be switched off for one pair of colliders, switched on again, and
 * forgotten when a collider is destroyed. The tests start from BoxOverFloor, and read the result
 * from the body's height, from the contact messages its ContactLog gathered, and from
 * IsCollisionIgnored. That query is asked with the two colliders in the other order than they were
 * given, because a pair has no order.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

public sealed class IgnoredPairTests
{
    /// <summary>A box of 1 dropped from just above a floor at y = 0, a second floor far below, and a log on the box.</summary>
    private static (PhysicsScene Scene, BoxCollider Floor, BoxCollider Box, RigidBody Body, ContactLog Log) BoxOverFloor()
    {
        var scene = new PhysicsScene();
        var floor = scene.Floor(0f);
        var deep = scene.Object("Deep", new Vector2(0f, -20.5f));
        // The top of this floor is at -20.5 + 0.5 = -20, so the box of 1 comes to rest with its
        // centre at -19.5.
        PhysicsScene.Box(deep, new Vector2(40f, 1f));
        var body = scene.Body("Box", new Vector2(0f, 0.6f));
        var box = PhysicsScene.Box(body.GameObject, Vector2.One);
        var log = body.GameObject.AddComponent<ContactLog>();
        return (scene, floor, box, body, log);
    }

    [Fact]
    public void AnIgnoredPairPassesThroughAndStillTouchesEverythingElse()
    {
        var (scene, floor, box, body, log) = BoxOverFloor();
        // Set before the first step, so the log never gets a contact with the upper floor and
        // "Deep" stays its only entry.
        scene.Physics.IgnoreCollision(box, floor);
        scene.Steps(150);

        Assert.True(scene.Physics.IsCollisionIgnored(floor, box));
        // It fell through the first floor onto the deep one and rests there.
        Assert.Equal(-19.5f, body.Position.Y, 1);
        Assert.Equal(["Deep"], log.Collisions.Select(c => c.Other));
    }

    [Fact]
    public void IgnoringAPairThatTouchesEndsTheirContactAndRestoringItBringsItBack()
    {
        var (scene, floor, box, body, log) = BoxOverFloor();
        scene.Steps(60);
        Assert.Equal(0.5f, body.Position.Y, 1);
        Assert.Equal(1, log.Count("CollisionEnter"));

        scene.Physics.IgnoreCollision(floor, box);
        scene.Steps(2);
        Assert.Equal(1, log.Count("CollisionExit"));
        scene.Steps(30);
        Assert.True(body.Position.Y < 0f, $"the box should sink through the ignored floor, it is at {body.Position.Y}");

        // Back above it, the floor holds it again.
        scene.Physics.IgnoreCollision(floor, box, ignore: false);
        // No step runs between restoring the pair and lifting the body out, so the floor never has
        // to push out a box that is sunk in it. Clearing the velocity drops the speed gained while
        // sinking.
        body.Position = new Vector2(0f, 0.6f);
        body.Velocity = Vector2.Zero;
        scene.Steps(60);
        Assert.False(scene.Physics.IsCollisionIgnored(box, floor));
        Assert.Equal(0.5f, body.Position.Y, 1);
        Assert.Equal(2, log.Count("CollisionEnter"));
    }

    [Fact]
    public void ADestroyedColliderLeavesItsPairs()
    {
        var (scene, floor, box, _, _) = BoxOverFloor();
        scene.Physics.IgnoreCollision(box, floor);
        // The collider variable outlives its object, so the pair can still be asked about after
        // the step.
        scene.Runtime.Destroy(floor.GameObject);
        scene.Steps(1);
        Assert.False(scene.Physics.IsCollisionIgnored(box, floor));
    }
}
