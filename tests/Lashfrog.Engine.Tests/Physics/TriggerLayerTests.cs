using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

/// <summary>
/// A trigger that keeps to some layers pairs only with what lies on them, or with what listens to triggers itself;
/// the rest passes through it unseen, on both sides.
/// </summary>
public sealed class TriggerLayerTests
{
    private const int BallLayer = 3;
    private const int OtherLayer = 5;

    [Theory]
    [InlineData(-1, false, 1, 0, RigidBodyType.Dynamic)] // every layer: as ever
    [InlineData(BallLayer, false, 1, 0, RigidBodyType.Dynamic)] // the ball's layer
    [InlineData(OtherLayer, false, 0, 0, RigidBodyType.Dynamic)] // another layer: nobody hears the ball
    [InlineData(OtherLayer, true, 1, 1, RigidBodyType.Dynamic)] // another layer, but the ball listens: both sides hear as ever
    [InlineData(-1, false, 1, 0, RigidBodyType.Kinematic)] // a kinematic ball's pairs are found apart, by the same rule
    [InlineData(BallLayer, false, 1, 0, RigidBodyType.Kinematic)]
    [InlineData(OtherLayer, false, 0, 0, RigidBodyType.Kinematic)]
    [InlineData(OtherLayer, true, 1, 1, RigidBodyType.Kinematic)]
    public void AStillZoneHearsABallInItOnlyOnItsLayersOrWhenTheBallListens(int layer, bool ballListens, int zoneEnters, int ballEnters, RigidBodyType type)
    {
        var scene = new PhysicsScene();
        var zone = scene.Object("Zone", Vector2.Zero);
        var box = PhysicsScene.Box(zone, new Vector2(3f, 3f), trigger: true);
        if (layer >= 0)
            box.TriggerLayers = LayerMask.Of(layer);
        var zoneLog = zone.AddComponent<ContactLog>();
        var ball = scene.Body("Ball", new Vector2(0.3f, 0.2f), type, gravityScale: 0f);
        ball.GameObject.Layer = BallLayer;
        PhysicsScene.Circle(ball.GameObject, 0.2f);
        var ballLog = ballListens ? ball.GameObject.AddComponent<ContactLog>() : null;

        scene.Steps(4);

        Assert.Equal(zoneEnters, zoneLog.Count("TriggerEnter"));
        Assert.Equal(zoneEnters * 4, zoneLog.Count("TriggerStay"));
        Assert.Equal(ballEnters, ballLog?.Count("TriggerEnter") ?? 0);
    }

    [Theory]
    [InlineData(BallLayer, 1)]
    [InlineData(OtherLayer, 0)]
    public void AZoneCarriedByABodyHearsAStillBlockOnlyOnItsLayers(int layer, int enters)
    {
        var scene = new PhysicsScene();
        var carrier = scene.Body("Carrier", Vector2.Zero, gravityScale: 0f);
        var box = PhysicsScene.Box(carrier.GameObject, new Vector2(2f, 2f), trigger: true);
        box.TriggerLayers = LayerMask.Of(layer);
        var log = carrier.GameObject.AddComponent<ContactLog>();
        var block = scene.Object("Block", new Vector2(0.5f, 0f));
        block.Layer = BallLayer;
        PhysicsScene.Box(block, new Vector2(0.5f, 0.5f));

        scene.Steps(3);

        Assert.Equal(enters, log.Count("TriggerEnter"));
        Assert.Equal(enters * 3, log.Count("TriggerStay"));
    }

    [Fact]
    public void ABallThatMovesOntoTheZonesLayerWhileInsideIsHeardFromThen()
    {
        var scene = new PhysicsScene();
        var zone = scene.Object("Zone", Vector2.Zero);
        PhysicsScene.Box(zone, new Vector2(3f, 3f), trigger: true).TriggerLayers = LayerMask.Of(BallLayer);
        var log = zone.AddComponent<ContactLog>();
        var ball = scene.Body("Ball", Vector2.Zero, gravityScale: 0f);
        ball.GameObject.Layer = OtherLayer;
        PhysicsScene.Circle(ball.GameObject, 0.2f);
        scene.Steps(3);
        Assert.Empty(log.Events);

        ball.GameObject.Layer = BallLayer;
        scene.Steps(2);
        Assert.Equal(1, log.Count("TriggerEnter"));
        Assert.Equal(2, log.Count("TriggerStay"));
    }
}
