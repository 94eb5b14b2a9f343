using System.Numerics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

/// <summary>
/// Zones that do not move see only what moves through them: the exact shape decides, not its box, and a body
/// wholly inside is seen on every step.
/// </summary>
public sealed class StillZoneTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, 5)] // inside the diamond
    [InlineData(1.9f, 1.9f, 0)] // inside its box, outside the diamond
    [InlineData(1.1f, 1.1f, 5)] // across its edge
    public void ARotatedZoneSeesABodyOnlyWhereItsShapeIs(float x, float y, int stays)
    {
        var scene = new PhysicsScene();
        var zone = scene.Object("Diamond", Vector2.Zero);
        zone.Transform.Rotation = 45f;
        PhysicsScene.Box(zone, new Vector2(3f, 3f), trigger: true);
        var log = zone.AddComponent<ContactLog>();
        var body = scene.Body("Ball", new Vector2(x, y), gravityScale: 0f);
        PhysicsScene.Circle(body.GameObject, 0.2f);
        scene.Steps(5);
        Assert.Equal(stays, log.Count("TriggerStay"));
        Assert.Equal(stays > 0 ? 1 : 0, log.Count("TriggerEnter"));
    }

    [Fact]
    public void ABodyFlyingPastARowOfZonesEntersAndLeavesEachInTurnAndAFarZoneHearsNothing()
    {
        var scene = new PhysicsScene();
        var logs = new List<ContactLog>();
        for (var i = 0; i < 3; i++)
        {
            var zone = scene.Object($"Zone {i}", new Vector2(2f + 3f * i, 0f));
            PhysicsScene.Box(zone, new Vector2(1f, 1f), trigger: true);
            logs.Add(zone.AddComponent<ContactLog>());
        }
        var far = scene.Object("Far", new Vector2(0f, 40f));
        PhysicsScene.Box(far, new Vector2(1f, 1f), trigger: true);
        var farLog = far.AddComponent<ContactLog>();
        var around = scene.Object("Around", new Vector2(5f, 0f));
        PhysicsScene.Box(around, new Vector2(30f, 10f), trigger: true);
        var aroundLog = around.AddComponent<ContactLog>();
        var body = scene.Body("Ball", Vector2.Zero, gravityScale: 0f);
        PhysicsScene.Circle(body.GameObject, 0.2f);
        body.Velocity = new Vector2(10f, 0f);

        scene.Steps(60);

        Assert.All(logs, l => Assert.Equal(1, l.Count("TriggerEnter")));
        Assert.All(logs, l => Assert.Equal(1, l.Count("TriggerExit")));
        var enters = logs.Select(l => Step(l.Events.Single(e => e.StartsWith("TriggerEnter", StringComparison.Ordinal)))).ToList();
        Assert.Equal(enters.Order(), enters);
        Assert.Empty(farLog.Events);
        Assert.Equal(1, aroundLog.Count("TriggerEnter"));
        Assert.Equal(0, aroundLog.Count("TriggerExit"));
        Assert.Equal(60, aroundLog.Count("TriggerStay"));
    }

    [Fact]
    public void TwoTriggersOnMovingBodiesReportThePairOnce()
    {
        var scene = new PhysicsScene();
        var a = scene.Body("A", Vector2.Zero, gravityScale: 0f);
        PhysicsScene.Circle(a.GameObject, 0.5f, trigger: true);
        var logA = a.GameObject.AddComponent<ContactLog>();
        var b = scene.Body("B", new Vector2(0.6f, 0f), gravityScale: 0f);
        PhysicsScene.Circle(b.GameObject, 0.5f, trigger: true);
        var logB = b.GameObject.AddComponent<ContactLog>();
        scene.Steps(5);
        Assert.Equal(["TriggerEnter:B@1", "TriggerStay:B@1"], logA.Events.Take(2));
        Assert.Equal(5, logA.Count("TriggerStay"));
        Assert.Equal(5, logB.Count("TriggerStay"));
        Assert.Equal(1, logB.Count("TriggerEnter"));
    }

    [Theory]
    [InlineData(0, 40)] // many movers: found by their left edges
    [InlineData(17, 6)] // a few: tested one by one
    public void AZoneAmongMoversHearsExactlyTheOnesItsBoxMeetsInTheOrderTheyCame(int first, int balls)
    {
        var scene = new PhysicsScene();
        var zone = scene.Object("Zone", new Vector2(20f, 0f));
        PhysicsScene.Box(zone, new Vector2(2f, 2f), trigger: true);
        var log = zone.AddComponent<ContactLog>();
        // A row of small movers from far left to far right: only those over the zone (x 19 to 21) touch it.
        for (var i = first; i < first + balls; i++)
        {
            var ball = scene.Body($"Ball {i}", new Vector2(i, 0f), gravityScale: 0f);
            PhysicsScene.Circle(ball.GameObject, 0.3f);
        }
        // A long plank whose left end lies far left of every small mover near the zone, but reaches into it.
        var plank = scene.Body("Plank", new Vector2(9f, 0.5f), gravityScale: 0f);
        PhysicsScene.Box(plank.GameObject, new Vector2(20.4f, 0.2f));
        // A ball whose box starts just past the zone's right edge.
        var past = scene.Body("Past", new Vector2(21.35f, -0.8f), gravityScale: 0f);
        PhysicsScene.Circle(past.GameObject, 0.3f);

        scene.Steps(1);

        Assert.Equal(["TriggerEnter:Ball 19@1", "TriggerEnter:Ball 20@1", "TriggerEnter:Ball 21@1", "TriggerEnter:Plank@1"],
            log.Events.Where(e => e.StartsWith("TriggerEnter", StringComparison.Ordinal)));
    }

    private static int Step(string e) => int.Parse(e[(e.IndexOf('@') + 1)..], System.Globalization.CultureInfo.InvariantCulture);
}
