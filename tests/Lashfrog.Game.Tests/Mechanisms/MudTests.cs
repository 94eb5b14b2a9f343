/*
 * Checks that a mud pool sizes its parts from size and thickness, floats light bodies in its upper
 * layer and holds still those that reach its inner box. Pool builds the object by hand: an outer
 * trigger box with buoyancy and a child box marked by Mud_InsideBox. The tests run frames at a
 * 0.02 s step, then read the pool's colliders or a body's position and velocity.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class MudTests
{
    /// <summary>A pool centred at the origin, sized by the component, with its inner box as a child.</summary>
    private static (GameRig Rig, Mud Mud) Pool(Vector2 size, float thickness = 0.5f, float density = 3f)
    {
        var rig = GameRig.Bare(0.02f);
        var rt = rig.Runtime;
        var obj = rt.CreateObject("Mud");
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var buoyancy = obj.AddComponent<BuoyancyEffector>();
        buoyancy.Density = density;
        buoyancy.LinearDrag = 3f;
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.drawMode = SpriteDrawMode.Tiled;
        var inner = rt.CreateObject("Inside", obj);
        var innerBox = inner.AddComponent<BoxCollider>();
        innerBox.IsTrigger = true;
        inner.AddComponent<Mud_InsideBox>();
        var mud = obj.AddComponent<Mud>();
        // Both values are set before a frame has run, and the tests look at the derived sizes only
        // after one.
        mud.size = size;
        mud.thickness = thickness;
        return (rig, mud);
    }

    [Fact]
    public void The_pool_is_sized_from_size_and_thickness()
    {
        var (rig, mud) = Pool(new Vector2(6f, 2f));
        rig.Frame();
        Assert.Equal(new Vector2(6f, 2f), mud.mainCollider!.Size);
        // The thickness is taken once from each full dimension: 6 - 0.5 = 5.5 and 2 - 0.5 = 1.5.
        // The surface lies at half the height, 1 above the centre.
        Assert.Equal(new Vector2(5.5f, 1.5f), mud.insideCollider!.Size);
        Assert.Equal(1f, mud.buoyancyEffector!.SurfaceLevel);
        Assert.Equal(new Vector2(6f, 2f), mud.renderer!.size);
    }

    [Theory]
    [InlineData(0.3f, 0.2f)]
    [InlineData(0.6f, 0.6f)]
    public void A_pool_thinner_than_its_thickness_has_an_empty_inner_box(float width, float height)
    {
        // The result is clamped at zero on each axis: 0.3 by 0.2 gives 0 by 0, while 0.6 by 0.6
        // still leaves 0.1 by 0.1.
        Assert.Equal(new Vector2(MathF.Max(0f, width - 0.5f), MathF.Max(0f, height - 0.5f)), Mud.InnerSize(new Vector2(width, height), 0.5f));
    }

    [Fact]
    public void A_body_in_the_inner_box_is_held_still()
    {
        // A thickness of 2 leaves an inner box of 6 by 4, so a crate at (0, -1) starts inside it.
        // The low density keeps buoyancy from lifting it out.
        var (rig, _) = Pool(new Vector2(8f, 6f), thickness: 2f, density: 0.2f);
        var body = rig.Box("Crate", new Vector2(0f, -1f), new Vector2(0.6f, 0.6f), layer: GameLayers.Loose);
        body.Velocity = new Vector2(6f, 0f);
        rig.Frame(5);
        var held = body.Position;
        rig.Seconds(1f);
        // Gravity still acts within each step, but the body is stopped at the end of every one.
        Assert.InRange(Vector2.Distance(held, body.Position), 0f, 0.25f);
        Assert.InRange(body.Velocity.Length(), 0f, 0.25f);
    }

    [Fact]
    public void A_light_body_floats_in_the_upper_layer()
    {
        // The inner box is 2.5 high, so its top is at y 1.25. The crate starts just above the
        // surface at y 2 and must settle without reaching that box.
        var (rig, mud) = Pool(new Vector2(8f, 4f), thickness: 1.5f, density: 3f);
        var body = rig.Box("Crate", new Vector2(0f, 2.6f), new Vector2(0.8f, 0.8f), layer: GameLayers.Loose);
        body.Mass = 0.5f;
        rig.Seconds(4f);
        // Density 3 against 0.5 kg on 0.64 m²: it floats with most of it above the surface (y = 2).
        Assert.InRange(body.Position.Y, 1.7f, 2.4f);
        Assert.True(body.Position.Y > mud.insideCollider!.Size.Y * 0.5f, "it sank into the inner box");
    }

    [Fact]
    public void A_kinematic_platform_passes_through_the_inner_box()
    {
        var (rig, _) = Pool(new Vector2(8f, 4f));
        var platform = rig.Box("Platform", new Vector2(-6f, 0f), new Vector2(1f, 0.3f), RigidBodyType.Kinematic);
        platform.Velocity = new Vector2(3f, 0f);
        rig.Seconds(3f);
        Assert.Equal(new Vector2(3f, 0f), platform.Velocity);
        // Three seconds at speed 3 take it from -6 to 3, deep in the inner box, which reaches to
        // 3.75. A platform that had been stopped would fall short.
        Assert.InRange(platform.Position.X, 2.5f, 3.5f);
    }
}
