/*
 * Checks that riders stay on a moving platform with nothing but friction to hold them. Platform
 * builds a two-point track with a kinematic body as its child; each test then sets a rider on it,
 * lets it settle, and runs twelve seconds of frames past a RideWatch that sums travel and slip.
 * The watch has to be called once after each rig frame, because it compares every frame with the
 * one before.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

/// <summary>Nothing fixes a rider to a platform: the frog and a loose box must ride one through friction alone.</summary>
public sealed class RideTests
{
    private static MovingMode Platform(Runtime rt, Vector2 from, Vector2 to, MoveMode mode, float speed)
    {
        var trackObj = rt.CreateObject("Track");
        trackObj.Transform.Position = new Vector3(from, 0f);
        var shape = trackObj.AddComponent<SplineShape>();
        shape.AddPoint(Vector3.Zero);
        // Spline points are offsets from the track object, which already stands at from, so the
        // far end is to - from.
        shape.AddPoint(new Vector3(to - from, 0f));
        var track = trackObj.AddComponent<Track>();
        track.moveMode = mode;
        track.speed = speed;
        track.stayTime = 0.6f;
        var obj = rt.CreateObject("Platform", trackObj);
        obj.Transform.Position = new Vector3(from, 0f);
        var body = obj.AddComponent<RigidBody>();
        body.BodyType = RigidBodyType.Kinematic;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector2(4f, 0.5f);
        box.Friction = 0.8f;
        return obj.AddComponent<MovingMode>();
    }

    [Theory]
    [InlineData(MoveMode.BackAndForth, 3f, 0f)]
    [InlineData(MoveMode.BackAndForth, 0f, 3f)]
    [InlineData(MoveMode.Loop, 3f, 2f)]
    public void The_frog_at_rest_rides_a_moving_platform_without_sliding_off(MoveMode mode, float dx, float dy)
    {
        MovingMode? mover = null;
        var fixture = GameRig.Play(populate: r =>
            mover = Platform(r.Runtime, new Vector2(0f, -5f), new Vector2(dx * 3f, -5f + dy * 3f), mode, speed: 2.5f));
        var platform = mover!.rigidbody!;
        fixture.Frog.frogBody.Position = platform.Position + new Vector2(0f, 0.9f);
        fixture.Frog.frogBody.Velocity = Vector2.Zero;
        // A second to land and grip before the watch starts, or the drop would count in its
        // offsets.
        fixture.Seconds(1f);
        var ride = new RideWatch(platform, fixture.Frog.frogBody);
        for (var f = 0; f < 60 * 12; f++)
        {
            fixture.Frame();
            ride.Frame();
        }
        // Twelve seconds at 2.5 units a second make 30 units at most, so 20 leaves room for halts;
        // 2 is half the platform's width of 4.
        ride.AssertRode(halfWidth: 2f, minTravel: 20f);
    }

    [Fact]
    public void A_loose_box_rides_a_moving_platform()
    {
        var rig = GameRig.Bare();
        var mover = Platform(rig.Runtime, Vector2.Zero, new Vector2(8f, 0f), MoveMode.BackAndForth, speed: 2f);
        // The platform's top lies at 0.25 and the crate reaches 0.45 below its middle, so it
        // starts 0.05 above the top.
        var box = rig.Box("Crate", new Vector2(0f, 0.75f), new Vector2(0.9f, 0.9f), layer: GameLayers.Loose);
        box.Mass = 2f;
        box.GetComponent<BoxCollider>()!.Friction = 0.8f;
        rig.Seconds(0.5f);
        var ride = new RideWatch(mover.rigidbody!, box);
        for (var f = 0; f < 60 * 12; f++)
        {
            rig.Frame(1);
            ride.Frame();
        }
        ride.AssertRode(halfWidth: 2f, minTravel: 15f);
    }
}
