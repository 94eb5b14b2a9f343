/*
 * Builds a wind area by hand, with an effector, streaks and marks, a camera and a weightless leaf,
 * and checks what turning or stopping the wind does. The effector's force, the object's mirroring
 * and the streaks are read right after each call, and the leaf's velocity after half a second of
 * physics. The last test moves the camera and expects the wind to follow.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class WindTests
{
    private static (GameRig Rig, Wind Wind, RigidBody Leaf, GameObject Camera) World(Wind.WindDirection start)
    {
        var rig = GameRig.Bare(0.02f);
        var rt = rig.Runtime;
        var camera = rt.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(3f, 2f, -10f);
        camera.AddComponent<Camera>();
        var obj = rt.CreateObject("Wind");
        var box = obj.AddComponent<BoxCollider>();
        // The area is a trigger, so the leaf can be inside it and is not pushed out.
        box.IsTrigger = true;
        box.Size = new Vector2(40f, 24f);
        var area = obj.AddComponent<AreaEffector>();
        var wind = obj.AddComponent<Wind>();
        wind.force = 5f;
        wind.direction = start;
        // The wind's references are wired here by hand, and this must be done before the first
        // frame runs.
        wind.marks = rt.CreateObject("Marks", obj);
        var effect = rt.CreateObject("Streaks", obj).AddComponent<ParticleEffect>();
        effect.playOnAwake = false;
        wind.particleEffect = effect;
        wind.areaEffector = area;
        // The leaf starts at the camera's x and y, because the wind moves to the camera and the
        // leaf has to lie inside its area.
        var leaf = rig.Box("Leaf", new Vector2(3f, 2f), new Vector2(0.5f, 0.5f));
        leaf.GravityScale = 0f;
        return (rig, wind, leaf, camera);
    }

    [Fact]
    public void A_still_wind_starts_without_force_or_streaks_and_blows_left_when_turned()
    {
        var (rig, wind, leaf, _) = World(Wind.WindDirection.Stop);
        rig.Frame(2);
        Assert.Equal(0f, wind.areaEffector!.ForceMagnitude);
        Assert.False(wind.particleEffect!.IsEmitting);
        Assert.False(wind.marks!.ActiveSelf);
        rig.Seconds(0.5f);
        Assert.Equal(Vector2.Zero, leaf.Velocity);

        wind.LeftWind();
        Assert.Equal(Wind.WindDirection.Left, wind.direction);
        // The force keeps its size and changes its sign, 5 to -5. The mirroring touches x only.
        Assert.Equal(-5f, wind.areaEffector.ForceMagnitude);
        Assert.Equal(new Vector3(-1f, 1f, 1f), wind.Transform.LocalScale);
        Assert.True(wind.particleEffect.IsEmitting);
        rig.Seconds(0.5f);
        Assert.True(leaf.Velocity.X < -1f, $"the leaf moved at {leaf.Velocity}");
    }

    [Fact]
    public void Turning_the_wind_turns_the_push_and_stopping_it_keeps_the_mirroring()
    {
        var (rig, wind, leaf, _) = World(Wind.WindDirection.Right);
        rig.Seconds(0.5f);
        Assert.True(leaf.Velocity.X > 1f);
        Assert.Equal(Vector3.One, wind.Transform.LocalScale);

        wind.LeftWind();
        // No frame runs between the two calls. Stopping clears the force and the streaks but
        // leaves both the direction and the scale as LeftWind set them, so the direction reads
        // Left and not Stop.
        wind.StopWind();
        Assert.Equal(0f, wind.areaEffector!.ForceMagnitude);
        Assert.False(wind.particleEffect!.IsEmitting);
        Assert.Equal(new Vector3(-1f, 1f, 1f), wind.Transform.LocalScale);
        Assert.Equal(Wind.WindDirection.Left, wind.direction);

        var before = leaf.Velocity;
        rig.Seconds(0.5f);
        // Stopping the wind does not brake the leaf: with no force and no gravity it keeps the
        // speed it had.
        Assert.Equal(before.X, leaf.Velocity.X, 3);

        wind.RightWind();
        Assert.Equal(Vector3.One, wind.Transform.LocalScale);
        var now = leaf.Velocity.X;
        rig.Seconds(0.5f);
        // Measured against the speed just before, since the leaf was already moving to the right.
        Assert.True(leaf.Velocity.X > now + 1f);
    }

    [Fact]
    public void The_wind_stays_on_the_camera_every_frame()
    {
        var (rig, wind, _, camera) = World(Wind.WindDirection.Right);
        for (var f = 0; f < 30; f++)
        {
            camera.Transform.Position = new Vector3(3f + f * 0.7f, 2f - f * 0.3f, -10f);
            rig.Frame();
            // The position is compared in the same frame in which the camera moved, so the wind
            // may not lag by a frame. Only x and y follow: z stays 0 although the camera is at
            // -10.
            Assert.Equal(new Vector3(3f + f * 0.7f, 2f - f * 0.3f, 0f), wind.Transform.Position);
        }
    }
}
