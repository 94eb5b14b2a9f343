/*
 * Clones level templates into a running rig and checks that their components have found their
 * parts and taken on their configured sizes. Place does the shared work: it makes a new rig,
 * fetches the template, clones it, runs two frames and fails on a logged error. The tests then
 * compare values that components derive from their own fields, such as a collider's size, so they
 * keep holding when the numbers in a template are retuned.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

/// <summary>The shipped mechanism templates load without errors and have their parts wired.</summary>
public sealed class MechanismTemplateTests
{
    /// <summary>
    /// The two frames come before the error check, so errors logged while the clone starts up fail
    /// the test as well as those from loading. A missing template reports the logged errors as its
    /// message.
    /// </summary>
    private static (GameRig Rig, GameObject Obj) Place(string template, Vector2 at)
    {
        var rig = GameRig.Play();
        var t = rig.Runtime.Templates.Get(template);
        Assert.True(t is not null, string.Join("; ", rig.Runtime.Log.Errors));
        var obj = rig.Runtime.Clone(t!, new Vector3(at, 0f), 0f);
        rig.Frame(2);
        Assert.Empty(rig.Runtime.Log.Errors);
        return (rig, obj);
    }

    [Fact]
    public void The_wind_plays_its_streaks_and_pushes_with_its_force()
    {
        var (_, obj) = Place("templates/level/wind.json", Vector2.Zero);
        var wind = obj.GetComponent<Wind>()!;
        Assert.NotNull(wind.particleEffect);
        Assert.True(wind.particleEffect!.IsEmitting);
        Assert.False(wind.marks!.ActiveSelf);
        // The area effector does the pushing, so the component's force has to be copied to it to
        // have an effect.
        Assert.Equal(wind.force, wind.areaEffector!.ForceMagnitude);
    }

    [Fact]
    public void The_fountain_has_all_its_effects()
    {
        var (_, obj) = Place("templates/level/fountain.json", new Vector2(0f, -30f));
        var f = obj.GetComponent<Fountain>()!;
        Assert.All(new[] { f.fountain_0, f.fountain_1, f.fountain_2, f.fountain_3, f.top_spume, f.top_left, f.top_right,
            f.top_middle, f.bottom_mist, f.bottom_middle, f.bottom_left, f.bottom_right, f.interactionEffect }, Assert.NotNull);
        Assert.Equal(new Vector2(f.width, f.height), f.colliderBox!.Size);
        // The top spume sits one unit below the fountain's full height, so it has to follow when
        // the height changes.
        Assert.Equal(f.height - 1f, f.top_spume!.shapePosition.Y, 4);
    }

    [Fact]
    public void The_mud_pool_sizes_its_inner_box_on_the_mud_layer()
    {
        var (_, obj) = Place("templates/level/mud.json", new Vector2(0f, -30f));
        var mud = obj.GetComponent<Mud>()!;
        Assert.Equal(Mud.InnerSize(mud.size, mud.thickness), mud.insideCollider!.Size);
        Assert.Equal(GameLayers.Mud, mud.insideCollider.GameObject.Layer);
    }

    [Fact]
    public void The_spawner_drops_crates_that_are_loose_and_small()
    {
        var (rig, obj) = Place("templates/level/spawner.json", new Vector2(0f, -30f));
        var spawn = obj.GetComponent<Spawn>()!;
        // Exactly one crate must exist after the two start-up frames. Single fails on none as well
        // as on several.
        var crate = Assert.Single(spawn.Clones);
        Assert.Equal(GameLayers.Loose, crate.Layer);
        Assert.Equal(GameTags.Small, crate.Tag);
        rig.Seconds(0.5f);
        // Half a second of falling must give a clear downward speed, which shows that the crate is
        // a moving body and not resting or fixed.
        Assert.True(crate.GetComponent<RigidBody>()!.Velocity.Y < -1f);
    }

    [Theory]
    [InlineData("templates/level/platform.json")]
    [InlineData("templates/level/crate.json")]
    [InlineData("templates/level/gravity_well.json")]
    [InlineData("templates/level/accelerator.json")]
    [InlineData("templates/level/bounce_board.json")]
    public void Loads_without_errors(string template)
    {
        // The assertions inside Place are the whole test.
        Place(template, new Vector2(40f, -30f));
    }
}
