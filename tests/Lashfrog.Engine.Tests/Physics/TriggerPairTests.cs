/*
 * Counts the events a ContactLog records for shapes that overlap from the start, to pin down which
 * trigger pairs are reported. Each test puts the log on a trigger's object, steps the scene and
 * checks the entries, which read like TriggerEnter:B@1: event, other object, step. Bodies get no
 * gravity and no velocity, so they are not sent apart during the run.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

/// <summary>Which trigger pairs are reported: the same rules as solid contacts, each pair once.</summary>
public sealed class TriggerPairTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ATriggerOnABodyJoinedToAnotherSeesItOnlyWhenTheJointLetsThemCollide(bool enableCollision, int enters)
    {
        var scene = new PhysicsScene();
        var hook = scene.Body("Hook", new Vector2(0f, 5f), gravityScale: 0f);
        PhysicsScene.Box(hook.GameObject, new Vector2(1f, 1f));
        // The circle spans x -0.2 + 0.1 = -0.1 to 0.7 and the hook's box -0.5 to 0.5, so they
        // overlap and the joint's setting alone decides the outcome.
        var bit = scene.Body("Bit", new Vector2(0.3f, 5f), gravityScale: 0f);
        PhysicsScene.Circle(bit.GameObject, 0.4f, trigger: true);
        var log = bit.GameObject.AddComponent<ContactLog>();
        var joint = bit.GameObject.AddComponent<FixedJoint>();
        joint.ConnectedBody = hook;
        joint.EnableCollision = enableCollision;
        scene.Steps(10);
        Assert.Equal(enters, log.Count("TriggerEnter"));
    }

    [Fact]
    public void TwoOverlappingTriggersReportThePairOnceToEachSide()
    {
        var scene = new PhysicsScene();
        var a = scene.Body("A", Vector2.Zero, gravityScale: 0f);
        PhysicsScene.Circle(a.GameObject, 0.5f, trigger: true);
        var logA = a.GameObject.AddComponent<ContactLog>();
        // B has no body; the one on A is enough for both sides to hear the pair.
        var b = scene.Object("B", new Vector2(0.6f, 0f));
        PhysicsScene.Box(b, new Vector2(1f, 1f), trigger: true);
        var logB = b.AddComponent<ContactLog>();
        scene.Steps(5);
        // Enter and the first Stay both fall on step 1, so five steps give five Stays, and a pair
        // reported twice would give ten.
        Assert.Equal(["TriggerEnter:B@1", "TriggerStay:B@1", "TriggerStay:B@2"], logA.Events.Take(3));
        Assert.Equal(5, logA.Count("TriggerStay"));
        Assert.Equal(5, logB.Count("TriggerStay"));
        Assert.Equal(1, logB.Count("TriggerEnter"));
    }

    [Fact]
    public void TwoStaticTriggersNeverReportEachOther()
    {
        var scene = new PhysicsScene();
        var a = scene.Object("A", Vector2.Zero);
        PhysicsScene.Box(a, new Vector2(2f, 2f), trigger: true);
        var log = a.AddComponent<ContactLog>();
        var b = scene.Object("B", new Vector2(0.5f, 0f));
        PhysicsScene.Box(b, new Vector2(2f, 2f), trigger: true);
        // C is solid, so A is also tested against a bodiless collider that is not a trigger.
        var c = scene.Object("C", new Vector2(-0.5f, 0f));
        PhysicsScene.Box(c, new Vector2(2f, 2f));
        scene.Steps(5);
        Assert.Empty(log.Events);
    }
}
