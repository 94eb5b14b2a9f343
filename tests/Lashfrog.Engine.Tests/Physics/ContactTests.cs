/*
 * Checks which contact hooks fire, on which objects, how often and with what data. The tests build
 * a small PhysicsScene, attach ContactLog components, run fixed steps of 0.02 s and read the
 * recorded entries. PassThrough supplies the shared setup of a ball crossing a trigger zone, and
 * StepOf reads the step number back out of an entry. Other tests cover collisions, layers,
 * kinematic bodies, changes made from inside a hook and repeatable results.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>A zone 2 wide at x = 0 and a ball of radius 0.25 flying through it at 5 units/s.</summary>
    private static (PhysicsScene Scene, ContactLog Zone, ContactLog Ball, BoxCollider ZoneBox, RigidBody Body) PassThrough()
    {
        var scene = new PhysicsScene();
        var zoneObj = scene.Object("Zone", Vector2.Zero);
        var zoneBox = PhysicsScene.Box(zoneObj, new Vector2(2f, 2f), trigger: true);
        var zone = zoneObj.AddComponent<ContactLog>();
        var body = scene.Body("Ball", new Vector2(-3f, 0f), gravityScale: 0f);
        PhysicsScene.Circle(body.GameObject, 0.25f);
        var ball = body.GameObject.AddComponent<ContactLog>();
        // The ball moves 0.1 units a step from x = -3. It touches the zone at -1.25, after about
        // 18 steps, and is clear of it at 1.25, after about 43.
        body.Velocity = new Vector2(5f, 0f);
        return (scene, zone, ball, zoneBox, body);
    }

    [Fact]
    public void ABodyPassingThroughAZoneEntersOnceStaysEveryStepAndExitsOnce()
    {
        var (scene, zone, ball, _, _) = PassThrough();
        scene.Steps(80);

        Assert.Equal(1, zone.Count("TriggerEnter"));
        Assert.Equal(1, zone.Count("TriggerExit"));
        // Overlap while |x| < 1.25: 2.5 units at 0.1 units a step is 25 steps (one either way at the edges).
        var stays = zone.Count("TriggerStay");
        Assert.InRange(stays, 24, 26);
        var enterStep = StepOf(zone.Events.First(e => e.StartsWith("TriggerEnter")));
        var exitStep = StepOf(zone.Events.First(e => e.StartsWith("TriggerExit")));
        // Equal numbers mean no step between enter and exit goes without a stay, and that just one
        // of the two edge steps has one as well.
        Assert.Equal(exitStep - enterStep, stays);
        // Both sides hear about it, naming the other.
        Assert.Equal(zone.Events.Select(e => e.Replace(":Ball", "")), ball.Events.Select(e => e.Replace(":Zone", "")));
        Assert.Equal(0, zone.Count("CollisionEnter"));
    }

    [Fact]
    public void DisablingTheZoneWhileInsideEndsTheOverlapWithOneExit()
    {
        var (scene, zone, ball, zoneBox, _) = PassThrough();
        // After 25 steps the ball is at x = -0.5, well inside the zone. The steps that follow move
        // it only to about 0.2, so any exit comes from the disabling and not from leaving.
        scene.Steps(25);
        Assert.Equal(1, zone.Count("TriggerEnter"));
        zoneBox.Enabled = false;
        scene.Steps(3);
        Assert.Equal(1, ball.Count("TriggerExit"));
        // The count is taken after the exit, so three more steps without a new stay show that the
        // overlap really ended.
        var staysAfterDisable = ball.Count("TriggerStay");
        scene.Steps(3);
        Assert.Equal(staysAfterDisable, ball.Count("TriggerStay"));

        zoneBox.Enabled = true;
        scene.Steps(1);
        // The ball is still inside, so enabling the zone starts a second overlap with an enter of
        // its own.
        Assert.Equal(2, ball.Count("TriggerEnter"));
    }

    [Fact]
    public void DeactivatingTheBodyInsideGivesTheZoneAnExit()
    {
        var (scene, zone, _, _, body) = PassThrough();
        scene.Steps(25);
        body.GameObject.SetActive(false);
        scene.Steps(2);
        Assert.Equal(1, zone.Count("TriggerExit"));
        // The body comes back where it was, still inside, so the zone must report a fresh enter
        // within one step.
        body.GameObject.SetActive(true);
        scene.Steps(1);
        Assert.Equal(2, zone.Count("TriggerEnter"));
    }

    [Fact]
    public void DestroyingTheBodyInsideGivesTheZoneAnExit()
    {
        var (scene, zone, _, _, body) = PassThrough();
        scene.Steps(25);
        scene.Runtime.Destroy(body.GameObject);
        scene.Steps(2);
        Assert.Equal(1, zone.Count("TriggerExit"));
        // The exit names an object that is being destroyed, and reporting it must not raise an
        // error.
        Assert.Empty(scene.Runtime.Log.Errors);
    }

    [Fact]
    public void AHeadOnHitReportsRelativeVelocityAndNormalsPointingAtTheReceiver()
    {
        var scene = new PhysicsScene();
        var left = scene.Body("Left", new Vector2(-2f, 0f), gravityScale: 0f);
        PhysicsScene.Circle(left.GameObject, 0.5f);
        var leftLog = left.GameObject.AddComponent<ContactLog>();
        var right = scene.Body("Right", new Vector2(2f, 0f), gravityScale: 0f);
        PhysicsScene.Circle(right.GameObject, 0.5f);
        var rightLog = right.GameObject.AddComponent<ContactLog>();
        left.Velocity = new Vector2(5f, 0f);
        right.Velocity = new Vector2(-5f, 0f);
        // Full bounce makes the balls part again, which the exit check at the end needs. The gap
        // of 3 units closes at 10 units/s, so they meet after about 15 of the 40 steps.
        left.GetComponent<CircleCollider>()!.Bounciness = 1f;
        right.GetComponent<CircleCollider>()!.Bounciness = 1f;
        scene.Steps(40);

        var l = Assert.Single(leftLog.Collisions);
        var r = Assert.Single(rightLog.Collisions);
        Assert.Equal("Right", l.Other);
        Assert.Equal(10f, l.RelativeVelocity.Length(), 3);
        // Relative velocity is the other's velocity minus the receiver's own, taken before the
        // bounce: -5 - 5 = -10 for the left ball and 5 - (-5) = 10 for the right one.
        Assert.Equal(-10f, l.RelativeVelocity.X, 3);
        Assert.Equal(10f, r.RelativeVelocity.X, 3);
        // Out of the other collider, towards the receiver.
        Assert.Equal(-1f, l.Normal.X, 3);
        Assert.Equal(1f, r.Normal.X, 3);
        Assert.True(l.Points >= 1);
        Assert.Equal(1, leftLog.Count("CollisionExit"));
    }

    /// <summary>
    /// The collider sits on the child and the body on the parent. Both objects must get the enter,
    /// and each only once.
    /// </summary>
    [Fact]
    public void ContactHooksGoToTheBodysObjectToo()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Frog", new Vector2(0f, 1f));
        var child = scene.Object("Feet", new Vector2(0f, 1f), body.GameObject);
        PhysicsScene.Circle(child, 0.5f);
        var onBody = body.GameObject.AddComponent<ContactLog>();
        var onChild = child.AddComponent<ContactLog>();
        scene.Floor(0f);
        scene.Steps(50);
        Assert.Equal(1, onBody.Count("CollisionEnter"));
        Assert.Equal(1, onChild.Count("CollisionEnter"));
    }

    [Fact]
    public void LayersThatDoNotCollidePassThroughAndALayerChangeActsAtOnce()
    {
        var scene = new PhysicsScene();
        // Only the pair of layers 9 and 0 is switched off, so the body still rests on the floor
        // until its layer changes.
        scene.Physics.Matrix.SetCollides(9, 0, false);
        var floor = scene.Floor(0f);
        var body = scene.Body("Bit", new Vector2(0f, 0.5f));
        PhysicsScene.Circle(body.GameObject, 0.5f);
        scene.Steps(50);
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);

        body.GameObject.Layer = 9;
        // At a gravity scale of 1, 30 steps of free fall cover about 1.8 units, from 0.5 to about
        // -1.3. The limit of -1 leaves room for a delay of a step or two, so the existing contact
        // must be dropped promptly.
        scene.Steps(30);
        Assert.True(body.Transform.Position.Y < -1f, $"y = {body.Transform.Position.Y}");
        // The floor must still be simulated, or the fall would prove nothing about layers.
        Assert.True(floor.IsSimulated);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void AKinematicBodyReportsStaticContactsOnlyWithFullKinematicContacts(bool full, int expected)
    {
        var scene = new PhysicsScene();
        var wallObj = scene.Object("Wall", new Vector2(3f, 0f));
        PhysicsScene.Box(wallObj, new Vector2(1f, 4f));
        var mover = scene.Body("Mover", Vector2.Zero, RigidBodyType.Kinematic);
        PhysicsScene.Box(mover.GameObject, new Vector2(1f, 1f));
        var log = mover.GameObject.AddComponent<ContactLog>();
        mover.FullKinematicContacts = full;
        // The mover's front reaches the wall's face at x = 2.5 after 25 steps. By step 30 it is
        // 0.4 units into the wall, since a kinematic body isn't pushed back.
        mover.Velocity = new Vector2(4f, 0f);
        scene.Steps(30);
        Assert.Equal(expected, log.Count("CollisionEnter"));
        if (expected > 0)
            Assert.Equal(-1f, log.Collisions[0].Normal.X, 3);
    }

    /// <summary>
    /// No full kinematic contacts are needed for a trigger. The boxes overlap while the mover is
    /// between x = 2 and x = 4, from about step 25 to step 50, so 60 steps cover both enter and
    /// exit.
    /// </summary>
    [Fact]
    public void AKinematicBodyEntersAStaticTrigger()
    {
        var scene = new PhysicsScene();
        var zoneObj = scene.Object("Die", new Vector2(3f, 0f));
        PhysicsScene.Box(zoneObj, new Vector2(1f, 4f), trigger: true);
        var zone = zoneObj.AddComponent<ContactLog>();
        var mover = scene.Body("Boss", Vector2.Zero, RigidBodyType.Kinematic);
        PhysicsScene.Box(mover.GameObject, new Vector2(1f, 1f));
        mover.Velocity = new Vector2(4f, 0f);
        scene.Steps(60);
        Assert.Equal(1, zone.Count("TriggerEnter"));
        Assert.Equal(1, zone.Count("TriggerExit"));
    }

    [Theory]
    [InlineData("static trigger", "TriggerEnter", "TriggerExit")]
    [InlineData("kinematic trigger", "TriggerEnter", "TriggerExit")]
    [InlineData("kinematic with full contacts", "CollisionEnter", "CollisionExit")]
    public void AKinematicBodyGlidingPastRockMeetsWhatItCanPairWithAndNothingElse(string kind, string enter, string exit)
    {
        var scene = new PhysicsScene();
        // It joins first, so the pairs with later kinematic bodies are its own to find.
        var mover = scene.Body("Mover", Vector2.Zero, RigidBodyType.Kinematic);
        PhysicsScene.Box(mover.GameObject, new Vector2(1f, 1f));
        var log = mover.GameObject.AddComponent<ContactLog>();
        mover.Velocity = new Vector2(6f, 0f);
        // Rock all along its way, which a kinematic body without full contacts does not report.
        for (var i = 0; i < 8; i++)
            PhysicsScene.Box(scene.Object($"Rock {i}", new Vector2(1.5f * i, -0.9f)), new Vector2(1.4f, 1f));
        var thing = kind == "static trigger"
            ? scene.Object("Thing", new Vector2(6f, 0f))
            : scene.Body("Thing", new Vector2(6f, 0f), RigidBodyType.Kinematic).GameObject;
        PhysicsScene.Box(thing, new Vector2(1f, 3f), trigger: kind != "kinematic with full contacts");
        if (kind == "kinematic with full contacts")
            thing.GetComponent<RigidBody>()!.FullKinematicContacts = true;

        // The mover covers 12 units, past the thing at x = 6 and past the last rock.
        scene.Steps(100);

        // The whole list is compared, so a single entry about a rock fails the test. Stays are
        // left out and the step numbers cut off, because only the kinds, names and order matter
        // here.
        Assert.Equal([$"{enter}:Thing", $"{exit}:Thing"],
            log.Events.Where(e => !e.Contains("Stay", StringComparison.Ordinal)).Select(e => e[..e.IndexOf('@')]));
    }

    [Fact]
    public void WorldChangesInsideAContactReportAreSafe()
    {
        var scene = new PhysicsScene();
        scene.Floor(0f);
        var body = scene.Body("Crate", new Vector2(0f, 2f));
        PhysicsScene.Box(body.GameObject, new Vector2(1f, 1f));
        var log = body.GameObject.AddComponent<ContactLog>();
        GameObject? spawned = null;
        // Runs while the step is still reporting contacts. It destroys the other collider's
        // object, changes the body's type and mass, adds a new body and teleports the old one,
        // which all touch state the physics step is using.
        log.OnEnterCollision = c =>
        {
            scene.Runtime.DestroyImmediate(c.GameObject);
            body.BodyType = RigidBodyType.Static;
            body.BodyType = RigidBodyType.Dynamic;
            body.Mass = 2f;
            spawned = scene.Runtime.CreateObject("Spawned");
            spawned.AddComponent<RigidBody>();
            PhysicsScene.Circle(spawned, 0.3f);
            body.Transform.Position = new Vector3(10f, 10f, 0f);
        };
        scene.Steps(60);
        // Exceptions from hooks are logged and not passed on to the test, so the error log has to
        // be checked for the changes to count as having worked.
        Assert.Empty(scene.Runtime.Log.Errors);
        Assert.NotNull(spawned);
        // With the floor gone, the spawned body must fall from the origin and the crate from y =
        // 10. Both show that bodies changed inside the hook are still simulated afterwards.
        Assert.True(spawned!.Transform.Position.Y < -1f);
        Assert.True(body.Transform.Position.Y < 9f);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOthersStillRun()
    {
        var scene = new PhysicsScene();
        scene.Floor(0f);
        var body = scene.Body("Crate", new Vector2(0f, 1f));
        PhysicsScene.Box(body.GameObject, new Vector2(1f, 1f));
        var log = body.GameObject.AddComponent<ContactLog>();
        log.OnEnterCollision = _ => throw new InvalidOperationException("boom");
        // Added after the throwing log on the same object, so it shows that one failing component
        // doesn't keep the hook from the next.
        var second = body.GameObject.AddComponent<ContactLog>();
        scene.Steps(30);
        Assert.Contains(scene.Runtime.Log.Errors, e => e.Contains("OnCollisionEnter") && e.Contains("boom"));
        Assert.Equal(1, second.Count("CollisionEnter"));
    }

    [Fact]
    public void TheSameScenePlaysTheSameTwice()
    {
        // Builds a new scene each time, so the two runs share nothing through it. Boxes and
        // circles start close together at rising heights, so that they run into one another as
        // they fall.
        static List<string> Run()
        {
            var scene = new PhysicsScene();
            scene.Floor(0f);
            var events = new List<string>();
            for (var i = 0; i < 12; i++)
            {
                var body = scene.Body($"B{i}", new Vector2(i % 4 * 0.6f - 1f, 1f + i * 0.7f));
                if (i % 2 == 0)
                    PhysicsScene.Box(body.GameObject, new Vector2(0.5f, 0.5f));
                else
                    PhysicsScene.Circle(body.GameObject, 0.3f);
                body.GameObject.AddComponent<ContactLog>();
            }
            scene.Steps(120);
            foreach (var log in scene.Runtime.AllObjects.Select(o => o.GetComponent<ContactLog>()).Where(l => l is not null))
                events.AddRange(log!.Events.Select(e => $"{log.Name}:{e}"));
            // The R format writes enough digits to tell any two different floats apart, so even a
            // difference in the last bit of a pose fails the comparison.
            foreach (var o in scene.Runtime.AllObjects)
                events.Add($"{o.Name}={o.Transform.Position.X:R},{o.Transform.Position.Y:R},{o.Transform.Rotation:R}");
            return events;
        }
        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Reads the digits after the first @, so "TriggerEnter:Ball@18" gives 18. Names with an @ in
    /// them would break it.
    /// </summary>
    private static int StepOf(string e) => int.Parse(e[(e.IndexOf('@') + 1)..]);
}
