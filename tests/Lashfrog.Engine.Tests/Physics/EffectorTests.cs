/*
 * Checks the area force and buoyancy effectors by the motion they give to bodies inside a trigger
 * box. The tests build a zone, add the effector to the same object, run a fixed number of steps
 * and compare velocity or height with a value worked out by hand. A step is 0.02 s, so 50 steps
 * make one second. Bodies in the wind tests have gravity switched off, which leaves the zone as
 * the source of any speed they gain.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

public sealed class EffectorTests
{
    [Fact]
    public void AnAreaForceZonePushesBodiesInsideAndReadsItsSettingsEachStep()
    {
        var scene = new PhysicsScene();
        var wind = scene.Object("Wind", Vector2.Zero);
        PhysicsScene.Box(wind, new Vector2(20f, 20f), trigger: true);
        var area = wind.AddComponent<AreaEffector>();
        area.ForceMagnitude = 2f;
        area.ForceAngle = 0f;
        area.UseGlobalAngle = true;
        var inside = scene.Body("Leaf", Vector2.Zero, gravityScale: 0f);
        PhysicsScene.Circle(inside.GameObject, 0.25f);
        // The zone reaches 10 from the origin, so a body at x = 30 is never inside it.
        var outside = scene.Body("Stone", new Vector2(30f, 0f), gravityScale: 0f);
        PhysicsScene.Circle(outside.GameObject, 0.25f);

        scene.Steps(51);
        // 2 N on 1 kg for 50 steps (the first step finds the overlap): 2 m/s.
        Assert.Equal(2f, inside.Velocity.X, 3);
        Assert.Equal(0f, inside.Velocity.Y, 4);
        Assert.Equal(Vector2.Zero, outside.Velocity);

        // Changed between steps with no other call, so the effector has to read its settings
        // afresh. Minus 2 N along 90 degrees points down: 25 steps are 0.5 s, which adds -1 m/s in
        // y and leaves the 2 m/s in x untouched.
        area.ForceMagnitude = -2f;
        area.ForceAngle = 90f;
        scene.Steps(25);
        Assert.Equal(2f, inside.Velocity.X, 3);
        Assert.Equal(-1f, inside.Velocity.Y, 3);
    }

    [Fact]
    public void AnAreaForceZoneTurnsWithItsObjectUnlessTheAngleIsGlobal()
    {
        var scene = new PhysicsScene();
        var wind = scene.Object("Wind", Vector2.Zero);
        wind.Transform.Rotation = 90f;
        PhysicsScene.Box(wind, new Vector2(20f, 20f), trigger: true);
        var area = wind.AddComponent<AreaEffector>();
        // The force angle is left at its default, so the direction is the object's own x axis: (0,
        // 1) after the turn of 90 degrees, and (1, 0) once the angle is global.
        area.ForceMagnitude = 1f;
        Assert.Equal(0f, area.ForceDirection.X, 5);
        Assert.Equal(1f, area.ForceDirection.Y, 5);
        area.UseGlobalAngle = true;
        Assert.Equal(1f, area.ForceDirection.X, 5);
    }

    [Fact]
    public void AnAreaForceZoneLeavesMaskedLayersAlone()
    {
        var scene = new PhysicsScene();
        var wind = scene.Object("Wind", Vector2.Zero);
        PhysicsScene.Box(wind, new Vector2(20f, 20f), trigger: true);
        var area = wind.AddComponent<AreaEffector>();
        area.ForceMagnitude = 5f;
        area.UseGlobalAngle = true;
        area.UseColliderMask = true;
        area.ColliderMask = Lashfrog.Engine.Mathematics.LayerMask.Of(12);
        var bit = scene.Body("Bit", Vector2.Zero, gravityScale: 0f);
        // The mask holds layer 12 alone and this body is on 9. Had the zone acted, 5 N would have
        // given it a clear speed within the 20 steps.
        bit.GameObject.Layer = 9;
        PhysicsScene.Circle(bit.GameObject, 0.25f);
        scene.Steps(20);
        Assert.Equal(Vector2.Zero, bit.Velocity);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.25f)]
    public void ALightBoxFloatsWithItsWeightOfLiquidUnderTheSurface(float mass)
    {
        var scene = new PhysicsScene();
        var pool = scene.Object("Mud", Vector2.Zero);
        PhysicsScene.Box(pool, new Vector2(20f, 10f), trigger: true);
        var liquid = pool.AddComponent<BuoyancyEffector>();
        // Level with the top of the pool's box, which is 10 high and centred on 0.
        liquid.SurfaceLevel = 5f;
        liquid.Density = 1f;
        // Strong drag takes the bobbing out, so that the box is nearly still after 12 s and its
        // height can be compared.
        liquid.LinearDrag = 10f;
        var box = scene.Body("Crate", new Vector2(0f, 7f));
        PhysicsScene.Box(box.GameObject, new Vector2(1f, 1f));
        box.Mass = mass;
        box.FreezeRotation = true; // a light square tips over in a liquid; this measures the lift alone
        scene.Steps(600);

        // Floating: submerged area = mass / density, so the centre sits 0.5 - mass above the surface.
        Assert.Equal(5f + 0.5f - mass, box.Transform.Position.Y, 2);
        Assert.True(box.Velocity.Length() < 0.01f);
    }

    [Fact]
    public void AHeavyBoxSinksAndTheSurfaceLevelCanBeMoved()
    {
        var scene = new PhysicsScene();
        var pool = scene.Object("Mud", Vector2.Zero);
        // The box reaches up to y = 20, so both surface levels used here, 5 and 8, lie inside the
        // trigger.
        PhysicsScene.Box(pool, new Vector2(20f, 40f), trigger: true);
        var liquid = pool.AddComponent<BuoyancyEffector>();
        liquid.SurfaceLevel = 5f;
        liquid.Density = 1f;
        var heavy = scene.Body("Rock", new Vector2(-3f, 4f));
        PhysicsScene.Box(heavy.GameObject, new Vector2(1f, 1f));
        // Three times as heavy as the liquid it can displace with its area of 1, so it sinks. The
        // cork at 0.5 floats half under, with its centre on the surface.
        heavy.Mass = 3f;
        var light = scene.Body("Cork", new Vector2(3f, 4f));
        PhysicsScene.Box(light.GameObject, new Vector2(1f, 1f));
        light.Mass = 0.5f;
        light.FreezeRotation = true;
        liquid.LinearDrag = 3f;
        scene.Steps(300);
        Assert.True(heavy.Transform.Position.Y < 0f, $"rock at {heavy.Transform.Position.Y}");
        Assert.Equal(5f, light.Transform.Position.Y, 1);

        liquid.SurfaceLevel = 8f;
        scene.Steps(400);
        Assert.Equal(8f, light.Transform.Position.Y, 1);
    }
}
