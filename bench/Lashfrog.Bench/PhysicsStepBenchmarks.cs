/*
 * Builds the same pile, spring chain and trigger zone in an engine runtime and in a bare Aether
 * world, then times one step of each. Setup must run before either benchmark method: it creates
 * both worlds, fills them and steps them equally until the pile has settled. The two builders
 * share the position functions and repeat the sizes, masses and spring values by hand, so a change
 * to one scene has to be made in the other as well for the comparison to hold.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Lashfrog.Bench;

/// <summary>
/// One 0.02 s physics step of a busy scene, through the engine and through raw Aether built from the same
/// bodies: 150 dynamic bodies (boxes and circles) piled on a floor between two walls, 20 of them a spring chain
/// hung from a static hook, and a trigger zone. Sleeping is off so every step does the full work; the engine
/// side also syncs transforms, tracks contacts and delivers reports to ten listeners.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmarks
{
    private const float Dt = 0.02f;
    /// <summary>
    /// The total includes the chain: bodies 0 to 129 form the pile and 130 to 149 the chain.
    /// </summary>
    private const int Bodies = 150;
    private const int Chain = 20;

    private Runtime _runtime = null!;
    private PhysicsWorld _physics = null!;
    private World _raw = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        _physics = _runtime.Physics;
        _raw = new World(new AVector2(0f, -9.81f));
        BuildEngineScene();
        BuildRawScene();
        // The step is measured settled-in: the pile has landed and the lists are sized.
        for (var i = 0; i < 300; i++)
        {
            // Both worlds get 300 steps, 6 simulated seconds, and the engine's reports are
            // dispatched as in the benchmark, so its lists grow here and not while it is measured.
            _physics.Step(Dt);
            _physics.DispatchContacts();
            _raw.Step(Dt);
        }
    }

    [Benchmark(Baseline = true)]
    public void RawAether() => _raw.Step(Dt);

    [Benchmark]
    public void Engine()
    {
        _physics.Step(Dt);
        // Counted in the engine's time, since the step alone would leave out delivering the
        // reports to the listeners.
        _physics.DispatchContacts();
    }

    /// <summary>
    /// Rows of twelve from the bottom up: body 0 is at (-6, 1), body 12 at (-6, 2.1) and body 129
    /// at (3.45, 12). The spacing of 1.05 by 1.1 keeps bodies 0.8 wide from overlapping at the
    /// start, and the columns fit between the walls' inner faces at x = -6.5 and 6.5.
    /// </summary>
    private static Vector2 PilePosition(int i) => new(-6f + i % 12 * 1.05f, 1f + i / 12 * 1.1f);

    /// <summary>
    /// Takes the index within the chain, from 0 to 19. The links start in a level line from x = 8.4
    /// to x = 16, beyond the right wall, and swing down from the hook at (8, 12) during the
    /// settling steps.
    /// </summary>
    private static Vector2 ChainPosition(int i) => new(8f + 0.4f * (i + 1), 12f);

    private void BuildEngineScene()
    {
        StaticBox("Floor", new Vector2(0f, -0.5f), new Vector2(40f, 1f));
        StaticBox("Left", new Vector2(-7f, 10f), new Vector2(1f, 20f));
        StaticBox("Right", new Vector2(7f, 10f), new Vector2(1f, 20f));
        var zone = _runtime.CreateObject("Zone");
        zone.Transform.Position = new Vector3(0f, 2f, 0f);
        zone.AddComponent<BoxCollider>().Size = new Vector2(12f, 4f);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var hook = _runtime.CreateObject("Hook");
        hook.Transform.Position = new Vector3(8f, 12f, 0f);
        var hookBody = hook.AddComponent<RigidBody>();
        hookBody.BodyType = RigidBodyType.Static;

        // Only chained bodies move this on, so it is still the hook when body 130, the first link,
        // is tied.
        RigidBody above = hookBody;
        for (var i = 0; i < Bodies; i++)
        {
            var chained = i >= Bodies - Chain;
            var obj = _runtime.CreateObject($"Body {i}");
            var p = chained ? ChainPosition(i - (Bodies - Chain)) : PilePosition(i);
            obj.Transform.Position = new Vector3(p, 0f);
            var body = obj.AddComponent<RigidBody>();
            body.Mass = chained ? 0.1f : 1f;
            if (i % 2 == 0)
                obj.AddComponent<BoxCollider>().Size = new Vector2(0.8f, 0.8f);
            else
                obj.AddComponent<CircleCollider>().Radius = 0.4f;
            // This picks twelve bodies, 0, 13 and so on up to 143: ten in the pile and two in the
            // chain.
            if (i % 13 == 0)
                obj.AddComponent<ContactCounter>();
            body.Native!.SleepingAllowed = false;
            if (chained)
            {
                var spring = obj.AddComponent<SpringJoint>();
                spring.ConnectedBody = above;
                // Equal to the spacing of the links, so the springs start at rest length.
                spring.Distance = 0.4f;
                spring.Frequency = 8f;
                spring.DampingRatio = 0.5f;
                above = body;
            }
        }
    }

    private void StaticBox(string name, Vector2 position, Vector2 size)
    {
        var obj = _runtime.CreateObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        obj.AddComponent<BoxCollider>().Size = size;
    }

    private void BuildRawScene()
    {
        _raw.CreateBody(new AVector2(0f, -0.5f), 0f, BodyType.Static).CreateRectangle(40f, 1f, 1f, AVector2.Zero);
        _raw.CreateBody(new AVector2(-7f, 10f), 0f, BodyType.Static).CreateRectangle(1f, 20f, 1f, AVector2.Zero);
        _raw.CreateBody(new AVector2(7f, 10f), 0f, BodyType.Static).CreateRectangle(1f, 20f, 1f, AVector2.Zero);
        // The zone becomes a sensor, so bodies pass through it while Aether still keeps contacts
        // for it.
        var zone = _raw.CreateBody(new AVector2(0f, 2f), 0f, BodyType.Static).CreateRectangle(12f, 4f, 0f, AVector2.Zero);
        zone.IsSensor = true;
        var above = _raw.CreateBody(new AVector2(8f, 12f), 0f, BodyType.Static);
        for (var i = 0; i < Bodies; i++)
        {
            var chained = i >= Bodies - Chain;
            var p = chained ? ChainPosition(i - (Bodies - Chain)) : PilePosition(i);
            var body = _raw.CreateBody(new AVector2(p.X, p.Y), 0f, BodyType.Dynamic);
            body.SleepingAllowed = false;
            body.AngularDamping = 0.05f;
            if (i % 2 == 0)
                body.CreateRectangle(0.8f, 0.8f, 1f, AVector2.Zero).Friction = 0.4f;
            else
                body.CreateCircle(0.4f, 1f).Friction = 0.4f;
            // Mass and inertia as they follow from density 1 are saved before the mass is
            // replaced, then the inertia is scaled by the same factor. A box of 0.8 by 0.8 has
            // mass 0.64 and inertia 0.0683; at mass 1 the inertia becomes 0.1067, and for a link
            // of mass 0.1 it becomes 0.01067.
            var densityMass = body.Mass;
            var inertia = body.Inertia;
            var mass = chained ? 0.1f : 1f;
            body.Mass = mass;
            body.Inertia = inertia * mass / densityMass;
            if (chained)
            {
                // The anchors are local to the bodies, so the spring joins their centres; the
                // length set here replaces the one taken from the starting positions.
                var spring = new DistanceJoint(body, above, AVector2.Zero, AVector2.Zero, false)
                {
                    Length = 0.4f,
                    Frequency = 8f,
                    DampingRatio = 0.5f,
                };
                _raw.Add(spring);
                above = body;
            }
        }
    }
}
