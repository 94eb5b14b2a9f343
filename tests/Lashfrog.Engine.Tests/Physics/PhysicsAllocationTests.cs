/*
 * Counts the bytes the current thread allocates while scenes run that have already been warmed up,
 * and checks alongside that the physics still behaves. Two tests that keep clear of the library's
 * own allocations, and the one with triggers, compare the raw count with zero; the others go
 * through OwnBytes, which takes off what the library allocated inside its step. Several tests
 * switch objects off and on and expect the same Aether bodies and fixtures back, and some compare
 * a reused body with a new one. Chain builds the swinging weight that three of the tests share.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

/// <summary>
/// Steady play allocates nothing in the physics layer. The scenes keep clear of the one thing Aether itself
/// allocates for at every step (the continuous-collision test of a dynamic body against a static or kinematic
/// one it is near), so any byte counted here is ours.
/// </summary>
public sealed class PhysicsAllocationTests
{
    /// <summary>
    /// Chain puts its links on this layer, and the aim ray's mask has to include it for the ray to
    /// hit them.
    /// </summary>
    private const int TongueLayer = 9;

    [Fact]
    public void ASteadySwingOnATenLinkSpringChainAllocatesNothing()
    {
        var scene = new PhysicsScene();
        var (weight, _) = Chain(scene);
        var aimMask = LayerMask.Of(0, TongueLayer);
        var hits = 0;
        void Frame()
        {
            // The aim ray of every frame, crossing the chain.
            if (scene.Physics.RayCast(new Vector2(-4f, 8f), new Vector2(1f, 0f), 8f, aimMask).HasHit)
                hits++;
            scene.Steps(1);
        }
        // Warm-up: code gets compiled and buffers grow to their working size here, before the
        // count begins.
        for (var i = 0; i < 60; i++)
            Frame();
        var start = weight.Position;

        // The counter belongs to this thread, so tests running beside this one do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // These checks give the zero its weight: a chain that slept, hung still or was missed by
        // the ray could allocate nothing without proving anything.
        Assert.True(Vector2.Distance(start, weight.Position) > 0.5f, $"the weight barely moved: {start} to {weight.Position}");
        Assert.False(weight.IsSleeping);
        Assert.True(hits > 0, "the aim ray never crossed the chain");
    }

    [Fact]
    public void ABallPulsingInSizeOnTheFloorAllocatesNothingOfItsOwnAndRestsOnItsNewSize()
    {
        var scene = new PhysicsScene();
        scene.Floor(0f);
        var ball = scene.Body("Ball", new Vector2(0f, 0.5f));
        PhysicsScene.Circle(ball.GameObject, 0.5f);
        var step = 0;
        void Pulse()
        {
            // The scale runs between 0.7 and 1.3, so the radius runs between 0.35 and 0.65 and the
            // fixture has to follow it step by step.
            var s = 1f + 0.3f * MathF.Sin(step++ * 0.2f);
            ball.Transform.LocalScale = new Vector3(s, s, 1f);
            scene.Steps(1);
        }
        for (var i = 0; i < 60; i++)
            Pulse();

        // The ball is a dynamic body touching a static floor, the case in which Aether allocates
        // for itself, so its share has to be taken off.
        var own = OwnBytes(scene, 200, Pulse);
        Assert.Equal(0, own);

        // The radius is now 0.5 * 2 = 1, so the ball should rest with its centre at y = 1.
        ball.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        scene.Steps(80);
        Assert.InRange(ball.Position.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void ATipStuckToADifferentRockAtEachShotAllocatesNothingOfItsOwn()
    {
        var scene = new PhysicsScene();
        var rocks = Enumerable.Range(0, 6).Select(i => scene.Body($"Rock {i}", new Vector2(i * 2f, 6f), RigidBodyType.Static)).ToList();
        var tip = scene.Body("Tip", new Vector2(0f, 5f), gravityScale: 0f);
        PhysicsScene.Circle(tip.GameObject, 0.1f);
        var spring = tip.GameObject.AddComponent<SpringJoint>();
        spring.Distance = 0.5f;
        var weld = tip.GameObject.AddComponent<FixedJoint>();
        var shot = 0;
        void Shoot()
        {
            // The index is read before shot goes up, and the weld's index after it. Shot 0 ties
            // the spring to rock 0 and the weld to rock 3, so the two joints hold different rocks.
            var rock = rocks[shot++ % rocks.Count];
            spring.ConnectedBody = rock;
            weld.ConnectedBody = rocks[(shot + 2) % rocks.Count];
            // Half a unit below the rock is the spring's rest distance, so a shot starts with the
            // spring slack.
            tip.Transform.Position = new Vector3(rock.Position + new Vector2(0f, -0.5f), 0f);
            scene.Steps(3);
        }
        // Six shots take both joints once round the rocks, so the counted shots meet only pairs
        // that were joined before.
        for (var i = 0; i < rocks.Count; i++)
            Shoot();

        var own = OwnBytes(scene, 60, Shoot);

        Assert.Equal(0, own);
        // By now shot points one past the last rock used. After 6 + 60 = 66 shots the remainder is
        // 0, which stands for the last rock, number 5.
        Assert.Same(rocks[shot % rocks.Count == 0 ? rocks.Count - 1 : shot % rocks.Count - 1].Native, spring.Native!.BodyB);
    }

    /// <summary>
    /// The rows vary the distance from the origin, where floats grow coarser, and the size of the
    /// turn. Neither rounding nor a turn of 97 degrees a step may pass for a change of shape.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(200.5f, 25f, 2f)]
    [InlineData(-1500f, 800f, 2f)]
    [InlineData(200.5f, 25f, 97f)]
    public void ABodyTurnedByCodeKeepsTheFixturesOfItsChildColliders(float x, float y, float degreesPerStep)
    {
        var scene = new PhysicsScene();
        var spinner = scene.Body("Spinner", new Vector2(x, y), RigidBodyType.Kinematic);
        // The boxes sit on child objects without a body of their own, so their fixtures hang on
        // the spinner and depend on the child's place relative to it.
        var left = PhysicsScene.Box(scene.Object("Left", new Vector2(x - 2f, y), spinner.GameObject), new Vector2(1f, 0.4f));
        var right = PhysicsScene.Box(scene.Object("Right", new Vector2(x + 2f, y), spinner.GameObject), new Vector2(1f, 0.4f));
        right.Transform.LocalRotation = 90f;
        void Turn()
        {
            spinner.Transform.Rotation += degreesPerStep;
            scene.Steps(1);
        }
        for (var i = 0; i < 60; i++)
            Turn();
        // Copied into a list after the warm-up, to compare with the fixtures left after 400 more
        // turns. New fixtures of equal shape would not pass.
        var fixtures = left.Fixtures.Concat(right.Fixtures).ToList();

        var own = OwnBytes(scene, 400, Turn);

        Assert.Equal(0, own);
        Assert.Equal(fixtures, left.Fixtures.Concat(right.Fixtures).ToList());
        // The children still turn with it: after the turns the right box lies along the spinner's arm again.
        var arm = right.Transform.Position.ToVector2() - spinner.Transform.Position.ToVector2();
        // The box was placed 2 from the spinner, and 460 turns may not let that distance drift.
        Assert.Equal(2f, arm.Length(), 3);
    }

    [Fact]
    public void TheFirstRaysOfAWorldAllocateNothingOfTheirOwn()
    {
        var scene = new PhysicsScene();
        var rock = scene.Body("Rock", new Vector2(5f, 0f), RigidBodyType.Static);
        PhysicsScene.Box(rock.GameObject, new Vector2(1f, 4f));
        // There is no warm-up ray, since the first rays are what is measured. The steps only bring
        // the rock into the world.
        scene.Steps(2);
        var hits = 0;

        // The delegate is made before OwnBytes takes its first reading, so its own allocation is
        // not counted.
        var own = OwnBytes(scene, 1, () =>
        {
            if (scene.Physics.RayCast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.All).HasHit)
                hits++;
            // This ray passes at y = 10, far above the rock, which ends at 2. Adding 10 tells a
            // wrong hit here from a missed hit above: just the first ray hitting gives 1.
            if (scene.Physics.RayCast(new Vector2(0f, 10f), Vector2.UnitX, 20f, LayerMask.All).HasHit)
                hits += 10;
        });

        Assert.Equal(0, own);
        Assert.Equal(1, hits);
    }

    [Fact]
    public void ATongueOfJoinedBodiesSwitchedOffAndOnAllocatesNothingOfItsOwnAndKeepsItsAetherBodies()
    {
        var scene = new PhysicsScene();
        scene.Floor(0f);
        var frog = scene.Body("Frog", new Vector2(0f, 0.5f));
        PhysicsScene.Circle(frog.GameObject, 0.5f);
        // A parent without a body, so one SetActive call switches all eight bits with their bodies
        // and joints.
        var tongue = scene.Object("Tongue", new Vector2(0f, 2f));
        var bits = new List<RigidBody>();
        var above = frog;
        for (var i = 0; i < 8; i++)
        {
            var bit = scene.Object($"Bit {i}", new Vector2(0.3f * (i + 1), 2f), tongue);
            var body = bit.AddComponent<RigidBody>();
            body.GravityScale = 0.5f;
            var spring = bit.AddComponent<SpringJoint>();
            spring.ConnectedBody = above;
            spring.Distance = 0.3f;
            above = body;
            bits.Add(body);
        }
        void Shot()
        {
            // The bits come back wherever the last shot left them, as nothing here resets their
            // places.
            tongue.SetActive(true);
            scene.Steps(4);
            tongue.SetActive(false);
            scene.Steps(2);
        }
        Shot();
        // Shot ends with the tongue switched off, so the Aether bodies are found in Spare at this
        // point and not in Native.
        var natives = bits.Select(b => b.Spare).ToList();

        var own = OwnBytes(scene, 20, Shot);

        Assert.Equal(0, own);
        tongue.SetActive(true);
        // Without this check, two lists full of nulls would compare as equal below.
        Assert.All(natives, n => Assert.NotNull(n));
        // Read with no step after SetActive, so the bodies must be back as soon as the tongue is
        // switched on.
        Assert.Equal(natives, bits.Select(b => b.Native).ToList());
    }

    [Fact]
    public void ATipWithACircleSwitchedOffAndOnKeepsItsFixtureAndStillCollides()
    {
        var scene = new PhysicsScene();
        scene.Floor(0f);
        var tip = scene.Body("Tip", new Vector2(0f, 2f));
        var circle = PhysicsScene.Circle(tip.GameObject, 0.25f);
        void Shot()
        {
            // Place and speed are set before the tip is switched on, so from the second shot on it
            // has to take up values given to it while off.
            tip.Position = new Vector2(0f, 2f);
            tip.Velocity = Vector2.Zero;
            tip.GameObject.SetActive(true);
            scene.Steps(3);
            tip.GameObject.SetActive(false);
            scene.Steps(1);
        }
        Shot();
        // Switched on just long enough to read the fixture, then off again, so that the counted
        // shots start from the state in which a shot ends.
        tip.GameObject.SetActive(true);
        var fixture = Assert.Single(circle.Fixtures);
        tip.GameObject.SetActive(false);

        var own = OwnBytes(scene, 20, Shot);

        Assert.Equal(0, own);
        tip.GameObject.SetActive(true);
        Assert.Same(fixture, Assert.Single(circle.Fixtures));
        // Still a solid circle of its size: it falls and comes to rest on the floor.
        scene.Steps(150);
        // The radius is 0.25, with 0.03 allowed either way for the solver's slack.
        Assert.InRange(tip.Position.Y, 0.22f, 0.28f);
    }

    /// <summary>
    /// The resting height is the distance from the body's origin down to the lowest point of the
    /// shape: half of 0.5 for the box, and 0.5 for both the L and the upright capsule.
    /// </summary>
    [Theory]
    [InlineData("box", 0.25f)]
    [InlineData("concave polygon", 0.5f)]
    [InlineData("capsule", 0.5f)]
    public void AShapeSwitchedOffAndOnKeepsItsFixturesAllocatesNothingOfItsOwnAndStillCollides(string shape, float restingHeight)
    {
        var scene = new PhysicsScene();
        scene.Floor(0f);
        var crate = scene.Body("Crate", new Vector2(0f, 2f));
        // Keeps the shape upright, as a shape that tipped over would rest at another height.
        crate.FreezeRotation = true;
        var collider = Shape(crate.GameObject, shape);
        void Shot()
        {
            crate.Position = new Vector2(0f, 2f);
            crate.Velocity = Vector2.Zero;
            crate.GameObject.SetActive(true);
            scene.Steps(3);
            crate.GameObject.SetActive(false);
            scene.Steps(1);
        }
        Shot();
        crate.GameObject.SetActive(true);
        // A copy, so the expected fixtures stay as they are now whatever happens to the collider's
        // own collection.
        var fixtures = collider.Fixtures.ToList();
        crate.GameObject.SetActive(false);

        var own = OwnBytes(scene, 20, Shot);

        Assert.Equal(0, own);
        crate.GameObject.SetActive(true);
        Assert.Equal(fixtures, collider.Fixtures);
        // Still solid, of its size: it falls and comes to rest on the floor.
        scene.Steps(150);
        Assert.InRange(crate.Position.Y, restingHeight - 0.03f, restingHeight + 0.03f);
    }

    /// <summary>
    /// Heights follow from the box of 1 by 0.5. Size: 1.5 / 2 = 0.75. Offset: the bottom lies 0.5 -
    /// 0.25 above the origin, which rests at -0.25. Scale: 0.5 * 3 / 2 = 0.75. Negative infinity
    /// marks the trigger, which never comes to rest.
    /// </summary>
    [Theory]
    [InlineData("size", 0.75f)]
    [InlineData("offset", -0.25f)]
    [InlineData("scale", 0.75f)]
    [InlineData("trigger", float.NegativeInfinity)]
    public void ABoxChangedWhileSwitchedOffComesBackAsItsNewShape(string change, float restingHeight)
    {
        var scene = new PhysicsScene();
        scene.Floor(0f);
        var crate = scene.Body("Crate", new Vector2(0f, 2f));
        crate.FreezeRotation = true;
        var box = PhysicsScene.Box(crate.GameObject, new Vector2(1f, 0.5f));
        // Lets the old shape become a real fixture first, so that there is something outdated to
        // bring back.
        scene.Steps(2);
        crate.GameObject.SetActive(false);
        // One property changes at a time while the crate is off, so each kind of change has to be
        // noticed by itself.
        switch (change)
        {
            case "size": box.Size = new Vector2(1f, 1.5f); break;
            case "offset": box.Offset = new Vector2(0f, 0.5f); break;
            case "scale": crate.Transform.LocalScale = new Vector3(1f, 3f, 1f); break;
            default: box.IsTrigger = true; break;
        }
        crate.Position = new Vector2(0f, 2f);
        crate.Velocity = Vector2.Zero;
        crate.GameObject.SetActive(true);
        scene.Steps(150);
        // A trigger does not collide, so the crate must have dropped well below the floor.
        if (float.IsNegativeInfinity(restingHeight))
            Assert.True(crate.Position.Y < -2f, $"a trigger box stood on the floor at {crate.Position.Y}");
        else
            Assert.InRange(crate.Position.Y, restingHeight - 0.03f, restingHeight + 0.03f);
    }

    /// <summary>
    /// Run gives both crates the same past and the same start, and differs only in whether the old
    /// crate returns or a new one is made. Comparing the two ends shows whether anything is left
    /// over from the kinematic time.
    /// </summary>
    [Fact]
    public void ABodyLeftKinematicComesBackDynamicOnItsOwnAetherBodyAndMovesExactlyAsANewBodyWould()
    {
        (Vector2, float, Vector2, bool) Run(bool reuse)
        {
            var scene = new PhysicsScene();
            scene.Floor(0f);
            var crate = scene.Body("Crate", new Vector2(0f, 3f));
            PhysicsScene.Box(crate.GameObject, new Vector2(0.5f, 0.5f));
            // Carried along as a track carries a crate, then sent back to the pool.
            crate.BodyType = RigidBodyType.Kinematic;
            crate.Velocity = new Vector2(2f, 0.5f);
            crate.AngularVelocity = 45f;
            scene.Steps(40);
            // Remembered while the crate is still on, to tell later whether it came back on the
            // same Aether body.
            var native = crate.Native;
            crate.GameObject.SetActive(false);
            scene.Steps(2);
            var place = new Vector2(1f, 3f);
            if (reuse)
            {
                // Type, place, rotation and both speeds are set before the crate is switched on.
                // The 45 degrees a second and the tilt it built up would otherwise go into the
                // second run.
                crate.BodyType = RigidBodyType.Dynamic;
                crate.Transform.Position = new Vector3(place, 0f);
                crate.Transform.Rotation = 0f;
                crate.Velocity = new Vector2(0.5f, 0f);
                crate.AngularVelocity = 0f;
                crate.GameObject.SetActive(true);
            }
            else
            {
                crate = scene.Body("Crate 2", place);
                PhysicsScene.Box(crate.GameObject, new Vector2(0.5f, 0.5f));
                // The same push as the reused crate gets. Rotation and spin are already zero on a
                // new body.
                crate.Velocity = new Vector2(0.5f, 0f);
            }
            // Taken right after the switch, before a step. It is false for the new crate, so only
            // the reused run's value is checked.
            var kept = crate.Native == native;
            scene.Steps(80);
            return (crate.Position, crate.Rotation, crate.Velocity, kept);
        }
        var fresh = Run(reuse: false);
        var used = Run(reuse: true);
        Assert.True(used.Item4, "the crate came back on a new Aether body");
        // Compared with no tolerance: the same body state must give the same floats after 80
        // steps.
        Assert.Equal((fresh.Item1, fresh.Item2, fresh.Item3), (used.Item1, used.Item2, used.Item3));
        // A crate of 0.5 rests at about 0.25. This rules out two runs that agree only because
        // neither crate fell.
        Assert.True(fresh.Item1.Y < 0.3f, $"the crate did not fall: {fresh.Item1}");
    }

    /// <summary>
    /// Builds the collider for a shape name. Any name other than "box" and "capsule" gives the L,
    /// which is how "concave polygon" gets there.
    /// </summary>
    private static Collider Shape(GameObject obj, string shape)
    {
        switch (shape)
        {
            case "box":
                return PhysicsScene.Box(obj, new Vector2(1f, 0.5f));
            case "capsule":
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.Size = new Vector2(0.5f, 1f);
                return capsule;
            default:
                // An L, split into convex pieces: several fixtures.
                var polygon = obj.AddComponent<PolygonCollider>();
                polygon.Points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0f), new(0f, 0f), new(0f, 0.5f), new(-0.5f, 0.5f)];
                return polygon;
        }
    }

    [Fact]
    public void ACircleResizedWhileSwitchedOffComesBackAtItsNewSize()
    {
        var scene = new PhysicsScene();
        scene.Floor(0f);
        var ball = scene.Body("Ball", new Vector2(0f, 2f));
        var circle = PhysicsScene.Circle(ball.GameObject, 0.25f);
        scene.Steps(2);
        ball.GameObject.SetActive(false);
        // Changed while the ball is off. Coming back with the old fixture would leave it resting
        // at 0.25, well outside the range checked below.
        circle.Radius = 0.75f;
        ball.GameObject.SetActive(true);
        scene.Steps(150);
        Assert.InRange(ball.Position.Y, 0.72f, 0.78f);
    }

    /// <summary>
    /// Run lets a box spin and fall, switches it off, and starts again from (1, 3) with either the
    /// same body or a new one. Contacts, spin or sleep time kept from the first part would make the
    /// two ends differ.
    /// </summary>
    [Fact]
    public void ABodySwitchedOffAndOnMovesExactlyAsANewBodyWould()
    {
        (Vector2, float, Vector2) Run(bool reuse)
        {
            var scene = new PhysicsScene();
            scene.Floor(0f);
            var ball = scene.Body("Ball", new Vector2(0f, 3f));
            PhysicsScene.Box(ball.GameObject, new Vector2(0.5f, 0.5f));
            ball.AngularVelocity = 90f;
            scene.Steps(40);
            ball.GameObject.SetActive(false);
            scene.Steps(2);
            var place = new Vector2(1f, 3f);
            if (reuse)
            {
                // A new body starts at rest and unturned, so the reused one is brought to that
                // same state before it is switched on.
                ball.Transform.Position = new Vector3(place, 0f);
                ball.Transform.Rotation = 0f;
                ball.Velocity = Vector2.Zero;
                ball.AngularVelocity = 0f;
                ball.GameObject.SetActive(true);
            }
            else
            {
                ball = scene.Body("Ball 2", place);
                PhysicsScene.Box(ball.GameObject, new Vector2(0.5f, 0.5f));
            }
            scene.Steps(60);
            return (ball.Position, ball.Rotation, ball.Velocity);
        }
        // Exact equality again, for place, rotation and velocity after 60 steps.
        Assert.Equal(Run(reuse: false), Run(reuse: true));
    }

    [Fact]
    public void ShotsThatSwitchJointsAndMoveTheTipAllocateNothingOnceEachPairHasBeenJoined()
    {
        var scene = new PhysicsScene();
        var (weight, links) = Chain(scene);
        var ceiling = scene.Body("Ceiling", new Vector2(3f, 12f), RigidBodyType.Kinematic);
        var welds = new List<FixedJoint>();
        foreach (var link in links)
        {
            var weld = link.GameObject.AddComponent<FixedJoint>();
            weld.ConnectedBody = weight;
            // The welds start switched off, so the chain hangs by its springs until the first
            // shot.
            weld.Enabled = false;
            welds.Add(weld);
        }
        // A second weld on the last link, beside the one made for it in the loop. This one moves
        // between weight and ceiling.
        var tip = links[^1].GameObject.AddComponent<FixedJoint>();
        tip.ConnectedBody = weight;
        void Shot()
        {
            // Stow: the bits welded to the body, the tip to the body.
            foreach (var weld in welds)
                weld.Enabled = true;
            scene.Steps(3);
            // Shoot: the welds let go, the tip sticks to the ceiling.
            foreach (var weld in welds)
                weld.Enabled = false;
            tip.Enabled = false;
            // Reconnected while off, so the joint comes on with its new body already set.
            tip.ConnectedBody = ceiling;
            tip.AutoConfigureConnectedAnchor = true;
            tip.Enabled = true;
            scene.Steps(10);
            // Ties the tip back to the weight for the stow that opens the next shot. No step
            // follows here, so the change first acts there.
            tip.ConnectedBody = weight;
        }
        // The second shot starts from the state the first one leaves, and so also covers the tip's
        // return from ceiling to weight before the count begins.
        Shot();
        Shot();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
            Shot();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the switching took hold: a shot ends with the tip joined and the welds let
        // go.
        Assert.True(tip.IsActive);
        Assert.All(welds, w => Assert.False(w.IsActive));
    }

    /// <summary>
    /// Build makes a complete new scene each time it is called, so the warm-up run and the counted
    /// run share no bodies or contacts.
    /// </summary>
    [Fact]
    public void BodiesMovingInsideTriggersAllocateNothing()
    {
        (PhysicsScene Scene, List<RigidBody> Links, StayCounter Stays) Build()
        {
            var scene = new PhysicsScene();
            var (weight, links) = Chain(scene);
            // A room-sized static trigger around the whole swing (a camera scope), and a sensor on the weight.
            var scope = scene.Object("Scope", new Vector2(2f, 5f));
            // It spans x from -10 to 14 and y from -7 to 17. The chain and the sweeper, which
            // covers 5.2 in 260 steps, stay inside, so the number of overlaps is constant.
            PhysicsScene.Box(scope, new Vector2(24f, 24f), trigger: true);
            var stays = scope.AddComponent<StayCounter>();
            PhysicsScene.Circle(weight.GameObject, 0.6f, trigger: true);
            var kinematic = scene.Body("Sweeper", new Vector2(-3f, 7f), RigidBodyType.Kinematic);
            PhysicsScene.Box(kinematic.GameObject, new Vector2(0.5f, 0.5f), trigger: true);
            kinematic.Velocity = new Vector2(1f, 0f);
            return (scene, links, stays);
        }
        // The same run once before, so that code first reached late in it is compiled before the count, whatever
        // the tests running beside this one have compiled already.
        Build().Scene.Steps(260);

        var (scene, links, stays) = Build();
        // The overlaps have all begun by the end of these steps, so the counted ones bring stays
        // and no first contacts with the scope.
        scene.Steps(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var staysBefore = stays.Count;
        scene.Steps(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Every link, the weight (solid and sensor) and the sweeper, every step.
        Assert.Equal(0, allocated);
        // With ten links that is 13 colliders a step, so 200 steps must give 2600 stays. A lower
        // number would mean the zero came from overlaps that were not reported.
        Assert.Equal(200 * (links.Count + 3), stays.Count - staysBefore);
    }

    /// <summary>The bytes <paramref name="times"/> runs of <paramref name="run"/> allocate, less what Aether allocates inside its step.</summary>
    private static long OwnBytes(PhysicsScene scene, int times, Action run)
    {
        // Both counters are read before and after, and the library's growth is taken from the
        // thread's. If the thread allocated 5000 bytes and 4800 of them fell inside Aether's step,
        // 200 are left. The caller's delegate exists before the first reading, so it does not
        // count.
        var libraryBefore = scene.Physics.LibraryAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times; i++)
            run();
        return GC.GetAllocatedBytesForCurrentThread() - before - (scene.Physics.LibraryAllocatedBytes - libraryBefore);
    }

    private sealed class StayCounter : Lashfrog.Engine.Core.Component
    {
        public int Count;

        /// <summary>
        /// Called once per step for each collider inside the trigger, so a body with two colliders
        /// counts twice.
        /// </summary>
        protected internal override void OnTriggerStay(Collider other) => Count++;
    }

    /// <summary>A weight hung from a static hook by ten springy links, let go from the side so it swings.</summary>
    private static (RigidBody Weight, List<RigidBody> Links) Chain(PhysicsScene scene)
    {
        var hook = scene.Body("Hook", new Vector2(0f, 10f), RigidBodyType.Static);
        var above = hook;
        var links = new List<RigidBody>();
        for (var i = 0; i < 10; i++)
        {
            // Links start in a level row, 0.3 apart like the springs' rest distance, with the
            // weight next at 3.3. Nothing is stretched at first, and gravity alone starts the
            // swing.
            var link = scene.Body($"Link{i}", new Vector2(0.3f * (i + 1), 10f));
            link.Mass = 0.05f;
            link.GameObject.Layer = TongueLayer;
            PhysicsScene.Circle(link.GameObject, 0.08f);
            var spring = link.GameObject.AddComponent<SpringJoint>();
            spring.ConnectedBody = above;
            spring.Distance = 0.3f;
            spring.Frequency = 8f;
            spring.DampingRatio = 0.3f;
            // Kept in order from the hook outwards, so the last entry is the link next to the
            // weight.
            links.Add(link);
            above = link;
        }
        var weight = scene.Body("Weight", new Vector2(3.3f, 10f));
        PhysicsScene.Box(weight.GameObject, new Vector2(0.5f, 0.5f));
        var last = weight.GameObject.AddComponent<SpringJoint>();
        last.ConnectedBody = above;
        last.Distance = 0.3f;
        last.Frequency = 8f;
        return (weight, links);
    }
}
