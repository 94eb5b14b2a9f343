/*
 * Builds one set of rocks, zones, frog and tongue in two physics worlds that never touch each
 * other, so that a step of each can be timed against the other. The constructor fills both from
 * shared position functions, which keeps the layouts equal. Each step method then advances its own
 * clock, sets the frog's velocity from that clock and steps its world. On the engine side the
 * contact reports are dispatched after the step, and the listeners on the zones add them up in
 * Heard.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Lashfrog.Bench;

/// <summary>
/// A scene shaped like a level, built twice from the same numbers, through the engine and in raw Aether: many
/// fixed trigger zones (checkpoints, camera boxes, one boundary round it all), fixed rock along the edges, and
/// few moving bodies: a frog driven round a loop through the zones with a ten-segment spring tongue trailing.
/// Raw Aether keeps its own sensor contacts for the zones; the engine finds its trigger pairs and delivers them.
/// </summary>
public sealed class LevelLikeScene
{
    public const float Dt = 0.02f;
    public const int Checkpoints = 60;
    public const int CameraBoxes = 8;
    public const int Rocks = 30;
    public const int TongueSegments = 10;
    /// <summary>
    /// At 18 units and 8 seconds the frog is given a speed of 2π / 8 × 18, about 14.1 units a
    /// second, or 0.28 units a step; a lap takes 400 steps.
    /// </summary>
    private const float LoopRadius = 18f;
    private const float LoopSeconds = 8f;

    private readonly Runtime _runtime = new();
    private readonly World _raw = new(new AVector2(0f, -9.81f));
    private RigidBody _frog = null!;
    private Body _rawFrog = null!;
    /// <summary>
    /// Each world keeps its own clock, so one side can be stepped more often than the other and its
    /// frog still follows the loop from the start.
    /// </summary>
    private float _time;
    private float _rawTime;

    public LevelLikeScene()
    {
        BuildEngine();
        BuildRaw();
    }

    public PhysicsWorld Physics => _runtime.Physics;

    public World Raw => _raw;

    /// <summary>The number of trigger reports the engine's zones heard so far.</summary>
    public int Heard { get; private set; }

    /// <summary>
    /// The velocity is written anew before each step, so what gravity and the tongue's pull did to
    /// it in the last step does not build up. Dispatching belongs to the measured work: it is what
    /// calls the zone listeners.
    /// </summary>
    public void StepEngine()
    {
        _time += Dt;
        _frog.Velocity = LoopVelocity(_time);
        _runtime.Physics.Step(Dt);
        _runtime.Physics.DispatchContacts();
    }

    public void StepRaw()
    {
        _rawTime += Dt;
        var v = LoopVelocity(_rawTime);
        _rawFrog.LinearVelocity = new AVector2(v.X, v.Y);
        _raw.Step(Dt);
    }

    /// <summary>
    /// The derivative of a circle of LoopRadius round the origin. At t = 0 it gives (0, 14.1),
    /// straight up, which fits a start at (18, 0); from another start the loop would be shifted off
    /// the zones' centre.
    /// </summary>
    private static Vector2 LoopVelocity(float t)
    {
        var w = 2f * MathF.PI / LoopSeconds;
        return new Vector2(-MathF.Sin(w * t), MathF.Cos(w * t)) * (LoopRadius * w);
    }

    /// <summary>
    /// Four rows of 15, filled left to right: i = 0 is at (-36, -12), i = 15 starts the next row at
    /// (-36, -4.5), and i = 59 is at (35.4, 10.5). The integer division picks the row, so more than
    /// 60 checkpoints would add rows upwards.
    /// </summary>
    private static Vector2 Checkpoint(int i) => new(-36f + i % 15 * 5.1f, -12f + i / 15 * 7.5f);

    /// <summary>
    /// Two rows of four: i = 0 is at (-30, -8) and i = 7 at (30, 8). Boxes of 16 by 14 leave gaps
    /// of 4 across and 2 between the rows.
    /// </summary>
    private static Vector2 CameraBox(int i) => new(-30f + i % 4 * 20f, -8f + i / 4 * 16f);

    /// <summary>
    /// The first half lies along y = -24 and the second along y = 24, both starting at x = -40.
    /// Rocks 4 wide every 5.4 units leave gaps of 1.4.
    /// </summary>
    private static (Vector2 Position, Vector2 Size) Rock(int i) =>
        i < Rocks / 2
            ? (new Vector2(-40f + i * 5.4f, -24f), new Vector2(4f, 2f))
            : (new Vector2(-40f + (i - Rocks / 2) * 5.4f, 24f), new Vector2(4f, 2f));

    private static Vector2 FrogStart => new(LoopRadius, 0f);

    private void BuildEngine()
    {
        for (var i = 0; i < Rocks; i++)
        {
            var (p, size) = Rock(i);
            Box($"Rock {i}", p, size, trigger: false);
        }
        // The listener gets its Scene right after it is added; its handlers use it without a null
        // check, so it must be set before the first dispatch.
        for (var i = 0; i < Checkpoints; i++)
            Box($"CheckPoint {i}", Checkpoint(i), new Vector2(1.6f, 3f), trigger: true).AddComponent<ZoneListener>().Scene = this;
        for (var i = 0; i < CameraBoxes; i++)
            Box($"Camera {i}", CameraBox(i), new Vector2(16f, 14f), trigger: true).AddComponent<ZoneListener>().Scene = this;
        Box("Bounds", Vector2.Zero, new Vector2(90f, 60f), trigger: true).AddComponent<ZoneListener>().Scene = this;

        var frog = _runtime.CreateObject("Frog");
        frog.Transform.Position = new Vector3(FrogStart, 0f);
        _frog = frog.AddComponent<RigidBody>();
        frog.AddComponent<CircleCollider>().Radius = 0.4f;
        // The sensor is a child object with a collider and no RigidBody of its own; in the raw
        // scene its counterpart is a second fixture on the frog's body.
        var sensor = _runtime.CreateObject("PlayerSensor");
        sensor.Transform.SetParent(frog.Transform);
        sensor.Transform.LocalPosition = Vector3.Zero;
        var sensorCollider = sensor.AddComponent<CircleCollider>();
        sensorCollider.Radius = 0.1f;
        sensorCollider.IsTrigger = true;
        _frog.Native!.SleepingAllowed = false;

        // Each segment is tied to the one before it and the first to the frog. Segments start 0.3
        // apart, from x = 18.3 to x = 21, which is the springs' rest length, so none begins
        // stretched.
        var above = _frog;
        for (var i = 0; i < TongueSegments; i++)
        {
            var segment = _runtime.CreateObject($"Tongue {i}");
            segment.Transform.Position = new Vector3(FrogStart.X + 0.3f * (i + 1), 0f, 0f);
            var body = segment.AddComponent<RigidBody>();
            body.Mass = 0.05f;
            segment.AddComponent<CircleCollider>().Radius = 0.1f;
            body.Native!.SleepingAllowed = false;
            var spring = segment.AddComponent<SpringJoint>();
            spring.ConnectedBody = above;
            spring.Distance = 0.3f;
            spring.Frequency = 10f;
            spring.DampingRatio = 0.7f;
            above = body;
        }
    }

    private GameObject Box(string name, Vector2 position, Vector2 size, bool trigger)
    {
        var obj = _runtime.CreateObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    private void BuildRaw()
    {
        for (var i = 0; i < Rocks; i++)
        {
            var (p, size) = Rock(i);
            RawBox(p, size, sensor: false);
        }
        for (var i = 0; i < Checkpoints; i++)
            RawBox(Checkpoint(i), new Vector2(1.6f, 3f), sensor: true);
        for (var i = 0; i < CameraBoxes; i++)
            RawBox(CameraBox(i), new Vector2(16f, 14f), sensor: true);
        RawBox(Vector2.Zero, new Vector2(90f, 60f), sensor: true);

        _rawFrog = _raw.CreateBody(new AVector2(FrogStart.X, FrogStart.Y), 0f, BodyType.Dynamic);
        _rawFrog.SleepingAllowed = false;
        _rawFrog.CreateCircle(0.4f, 1f).Friction = 0.4f;
        // Density 0 keeps the sensor from adding to the frog's mass.
        _rawFrog.CreateCircle(0.1f, 0f).IsSensor = true;
        var above = _rawFrog;
        for (var i = 0; i < TongueSegments; i++)
        {
            var body = _raw.CreateBody(new AVector2(FrogStart.X + 0.3f * (i + 1), 0f), 0f, BodyType.Dynamic);
            body.SleepingAllowed = false;
            body.CreateCircle(0.1f, 1f).Friction = 0.4f;
            // The inertia per unit of mass is read before the mass is overwritten, then scaled to
            // the new mass. For a circle of radius 0.1 it is 0.1² / 2 = 0.005, so at mass 0.05 the
            // inertia becomes 0.00025.
            var inertia = body.Inertia / body.Mass;
            body.Mass = 0.05f;
            body.Inertia = inertia * 0.05f;
            // The last argument, false, makes the anchors local to the bodies, so zero ties centre
            // to centre.
            _raw.Add(new DistanceJoint(body, above, AVector2.Zero, AVector2.Zero, false)
            {
                Length = 0.3f,
                Frequency = 10f,
                DampingRatio = 0.7f,
            });
            above = body;
        }
    }

    private void RawBox(Vector2 position, Vector2 size, bool sensor)
    {
        var fixture = _raw.CreateBody(new AVector2(position.X, position.Y), 0f, BodyType.Static)
            .CreateRectangle(size.X, size.Y, 1f, AVector2.Zero);
        fixture.IsSensor = sensor;
    }

    /// <summary>A zone that hears the frog and its tongue come, stay and go.</summary>
    public sealed class ZoneListener : Component
    {
        public LevelLikeScene? Scene;

        /// <summary>
        /// Being nested lets the listener reach the private setter of Heard.
        /// </summary>
        protected internal override void OnTriggerEnter(Collider other) => Scene!.Heard++;

        protected internal override void OnTriggerStay(Collider other) => Scene!.Heard++;

        protected internal override void OnTriggerExit(Collider other) => Scene!.Heard++;
    }
}
