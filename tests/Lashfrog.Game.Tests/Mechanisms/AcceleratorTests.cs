/*
 * Tests the accelerator pad, which replaces a body's velocity with its own speed along its right
 * axis. Pad builds one with a burst effect that starts silent, and the tests run frames until that
 * effect plays, which marks the moment the pad fired. Loose, kinematic and static bodies are tried
 * in a bare rig. The frog's flow buff and the camera punch need the full play rig, where the pad
 * is added through the populate callback.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class AcceleratorTests
{
    private static Accelerator Pad(GameRig rig, Vector2 at, float rotation, float speed = 12f, float flowTime = 0.8f)
    {
        var obj = rig.Runtime.CreateObject("Accelerator");
        obj.Transform.Position = new Vector3(at, 0f);
        obj.Transform.Rotation = rotation;
        obj.Transform.LocalScale = new Vector3(3f, 0.5f, 1f);
        var zone = obj.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector2(1f, 2f);
        var pad = obj.AddComponent<Accelerator>();
        pad.speed = speed;
        pad.flowTime = flowTime;
        var fx = rig.Runtime.CreateObject("Burst", obj).AddComponent<ParticleEffect>();
        // The effect must not start by itself, or waiting for IsPlaying would succeed before
        // anything touched the pad.
        fx.playOnAwake = false;
        fx.looping = false;
        fx.duration = 0.5f;
        pad.effeect = fx;
        return pad;
    }

    [Theory]
    [InlineData(0f, 0f, -20f)]
    [InlineData(30f, 15f, -3f)]
    [InlineData(90f, -8f, 0f)]
    [InlineData(-135f, 2f, 30f)]
    public void A_body_leaves_with_exactly_the_pad_speed_along_its_right_axis(float rotation, float vx, float vy)
    {
        var rig = GameRig.Bare(0.02f);
        var pad = Pad(rig, Vector2.Zero, rotation);
        // The ball starts 0.03 s of travel before the pad's centre, whatever its direction: a
        // velocity of (0, -20) puts it at (0, 0.6).
        var ball = rig.Body("Ball", -new Vector2(vx, vy) * 0.03f, GameLayers.Loose);
        ball.Velocity = new Vector2(vx, vy);
        Assert.True(rig.RunUntil(() => pad.effeect!.IsPlaying, 1f));
        // The incoming velocity must leave no trace. At 90 degrees the result is (0, 12), and at
        // -135 degrees about (-8.49, -8.49), however the ball came in.
        var expected = new Vector2(MathF.Cos(rotation * MathF.PI / 180f), MathF.Sin(rotation * MathF.PI / 180f)) * 12f;
        Assert.Equal(expected.X, ball.Velocity.X, 2);
        Assert.Equal(expected.Y, ball.Velocity.Y, 2);
    }

    [Theory]
    [InlineData(RigidBodyType.Kinematic)]
    [InlineData(RigidBodyType.Static)]
    public void A_body_that_does_not_move_by_forces_is_left_alone(RigidBodyType type)
    {
        var rig = GameRig.Bare(0.02f);
        var pad = Pad(rig, Vector2.Zero, 0f);
        var block = rig.Box("Block", new Vector2(0f, 3f), new Vector2(0.5f, 0.5f), type);
        if (type == RigidBodyType.Kinematic)
            block.Velocity = new Vector2(0f, -2f);
        // In two seconds the kinematic block moves from y = 3 to y = -1, straight through the pad
        // at the origin, and must keep its velocity.
        rig.Seconds(2f);
        Assert.False(pad.effeect!.IsPlaying);
        Assert.Equal(type == RigidBodyType.Kinematic ? new Vector2(0f, -2f) : Vector2.Zero, block.Velocity);
    }

    [Fact]
    public void The_frog_is_launched_with_the_flow_buff_and_punches_the_camera()
    {
        Accelerator? pad = null;
        var rig = GameRig.Play(populate: r => pad = Pad(r, new Vector2(0f, -2f), 45f, speed: 15f, flowTime: 0.8f));
        var frog = rig.Frog;
        frog.frogBody.Position = new Vector2(0f, 0f);
        // At 6 units a second the two units down to the pad take about a third of a second, well
        // within the limit of one second below.
        frog.frogBody.Velocity = new Vector2(0f, -6f);
        var buff = frog.GetComponent<Buff_Flow>()!;
        Assert.True(rig.RunUntil(() => pad!.effeect!.IsPlaying, 1f));
        Assert.Equal(15f, frog.frogBody.Velocity.Length(), 1);
        Assert.True(buff.isFlowing);
        Assert.Equal(0f, frog.frogBody.GravityScale);
        // The buff starts at the pad's flowTime of 0.8 s; the range allows for a few steps having
        // passed since.
        Assert.InRange(buff.time, 0.7f, 0.8f);
        // Give the camera a few frames to pick up the punch.
        rig.Frame(3);
        Assert.NotEqual(Vector3.Zero, rig.CameraF.bounce_offsets);
        // Against the launch: down and to the left.
        Assert.True(rig.CameraF.bounce_offsets.X < 0f && rig.CameraF.bounce_offsets.Y < 0f);
    }

    [Fact]
    public void A_longer_running_buff_keeps_its_time()
    {
        Accelerator? pad = null;
        var rig = GameRig.Play(populate: r => pad = Pad(r, new Vector2(0f, -2f), 0f, flowTime: 0.3f));
        var buff = rig.Frog.GetComponent<Buff_Flow>()!;
        // The buff already has more time than the pad's 0.3 s. Up to 0.3 s may run off during the
        // fall, hence the lower bound of 1.2; a pad that overwrote the time would leave 0.3 at
        // most.
        buff.GetBuff(1.5f);
        rig.Frog.frogBody.Position = new Vector2(0f, 0f);
        rig.Frog.frogBody.Velocity = new Vector2(0f, -6f);
        Assert.True(rig.RunUntil(() => pad!.effeect!.IsPlaying, 1f));
        Assert.InRange(buff.time, 1.2f, 1.5f);
    }

    [Fact]
    public void Other_bodies_do_not_punch_the_camera()
    {
        Accelerator? pad = null;
        // The pad stands 20 units to the side, so that the ball sets it off and not the frog.
        var rig = GameRig.Play(populate: r => pad = Pad(r, new Vector2(20f, 0f), 0f));
        var ball = rig.Body("Ball", new Vector2(20f, 1.5f), GameLayers.Loose);
        ball.Velocity = new Vector2(0f, -5f);
        Assert.True(rig.RunUntil(() => pad!.effeect!.IsPlaying, 1f));
        rig.Frame(3);
        Assert.Equal(Vector3.Zero, rig.CameraF.bounce_offsets);
        // The full pad speed proves that the pad did act on the ball, so the still camera is not
        // just the result of a miss.
        Assert.Equal(12f, ball.Velocity.X, 2);
    }
}
