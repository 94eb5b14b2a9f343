/*
 * Loads the creature templates by their paths and checks that they work as placed, with their own
 * tuning and not values set by a test. Place clones a template into a playable world, lets it
 * start and fails on any logged error. The tests then watch the creature over many frames and
 * compare its range of movement with the ledge, ground or point it was given.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Creatures;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Creatures;

/// <summary>The shipped creature templates load, are wired, and behave with their tuning in a world with gravity.</summary>
public sealed class CreatureTemplateTests
{
    private static (GameRig Rig, GameObject Obj) Place(string template, Vector2 at, Action<GameRig>? more = null)
    {
        var rig = GameRig.Play(populate: more);
        var t = rig.Runtime.Templates.Get(template);
        // A missing template fails here with the logged errors as the message, so a bad file shows
        // its cause and not a null reference further on.
        Assert.True(t is not null, string.Join("; ", rig.Runtime.Log.Errors));
        var obj = rig.Runtime.Clone(t!, new Vector3(at, 0f), 0f);
        // Two frames let the components start, so the error check also covers problems that appear
        // when the creature first runs.
        rig.Frame(2);
        Assert.Empty(rig.Runtime.Log.Errors);
        return (rig, obj);
    }

    [Theory]
    [InlineData("templates/creatures/fly.json", GameLayers.Default)]
    [InlineData("templates/creatures/wasp.json", GameLayers.Slippery)]
    public void A_fly_hovers_about_its_point_under_gravity_bobbing_with_its_wings_beating(string template, int layer)
    {
        var start = new Vector2(40f, 30f);
        var (rig, obj) = Place(template, start);
        var fly = obj.GetComponent<FlyFly>()!;
        var machine = obj.GetComponent<FlyFly_StateMachine>()!;
        Assert.IsType<Idle_FFState>(machine.state);
        Assert.Equal(Idle_FFState.IdleClip, machine.animator!.CurrentClip);
        Assert.Equal(layer, fly.blade!.GameObject.Layer);
        Assert.NotNull(fly.blade.GetComponentInChildren<FlyWings>());

        // The limits start at the opposite extremes, so the first frame sets all of them.
        float low = float.MaxValue, high = float.MinValue, far = 0f;
        for (var i = 0; i < 600; i++)
        {
            rig.Frame();
            var p = fly.blade.Position;
            low = MathF.Min(low, p.Y);
            high = MathF.Max(high, p.Y);
            far = MathF.Max(far, Vector2.Distance(p, start));
            // A speed over the cap is cut on a later step, so a reading in between may be slightly
            // above it; the 0.5 allows for that.
            Assert.True(fly.blade.Velocity.Length() <= fly.maxSpeed + 0.5f);
        }
        Assert.True(far < 1.2f, $"the fly strayed {far} from its point");
        // Staying near the point is not enough: a fly that hung still would pass the first check,
        // so this one asks for some rise and fall.
        Assert.True(high - low > 0.03f, "the fly did not bob");
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Fact]
    public void The_fly_s_thread_runs_from_its_body_to_the_knot_above()
    {
        var (rig, obj) = Place("templates/creatures/fly.json", new Vector2(40f, 30f));
        rig.Frame(30);
        var fly = obj.GetComponent<FlyFly>()!;
        // The match is exact, so the line's end must be set from the body's final place in the
        // frame; a line that lagged a frame behind would fail.
        Assert.Equal(new Vector3(fly.blade!.Position, 0f), fly.bladeLine!.GetPosition(0));
        Assert.Equal(fly.lineAnchor!.Position, fly.bladeLine.GetPosition(1));
        Assert.True(fly.lineAnchor.Position.Y > fly.blade.Position.Y + 2f);
    }

    [Theory]
    [InlineData("templates/creatures/walker.json")]
    [InlineData("templates/creatures/walker_spiky.json")]
    public void A_walker_paces_its_ledge_without_falling_off(string template)
    {
        // The ledge spans x from 37 to 43 with its top at y = 20. The ranges below work both ways:
        // the walker may not pass an edge, and in 900 frames it must come within 1.2 of each.
        var (rig, obj) = Place(template, new Vector2(40f, 20.5f), r => r.Block("Ledge", new Vector2(40f, 19.5f), new Vector2(6f, 1f)));
        var w = obj.GetComponent<Wawa>()!;
        float left = float.MaxValue, right = float.MinValue;
        for (var i = 0; i < 900; i++)
        {
            rig.Frame();
            left = MathF.Min(left, w.Transform.Position.X);
            right = MathF.Max(right, w.Transform.Position.X);
        }
        Assert.InRange(w.Transform.Position.Y, 20.3f, 20.7f);
        Assert.InRange(left, 37f, 38.2f);
        Assert.InRange(right, 41.8f, 43f);
        Assert.True(w.effect_Move!.IsPlaying);
    }

    [Fact]
    public void The_boss_stands_on_its_ground_before_in_and_after_the_chase()
    {
        // The boss's object is 1.32 below the ground, whose top is at y = 10.
        BigWawa? boss = null;
        // The ground and the star go in through the callback, so they are in the level before the
        // boss is cloned into it.
        var (rig, obj) = Place("templates/creatures/boss.json", new Vector2(0f, 10f - 1.32f), r =>
        {
            r.Block("Ground", new Vector2(20f, 9.5f), new Vector2(80f, 1f));
            r.Runtime.CreateObject(GameNames.Star).Transform.Position = new Vector3(30f, 14f, 0f);
        });
        boss = obj.GetComponent<BigWawa>()!;
        // This covers both the references that a level supplies and those that the boss finds for
        // itself, such as the star and the big guy's body and renderer.
        Assert.All(new object?[] { boss.smallGuy, boss.bigGuy, boss.effect_Birth_1, boss.effect_Birth_2, boss.effect_Move,
            boss.effect_Small, boss.effect_Inpact, boss.effect_Die, boss.star, boss.rig_Big, boss.renderer_BigGuy }, Assert.NotNull);
        Assert.Equal(GameNames.BigWawa, boss.bigGuy!.Name);
        // The boss's object is at 8.68; 1.32 up to the ground and 0.48 more to the small guy's
        // middle make 10.48.
        Assert.Equal(10.48f, boss.smallGuy!.Transform.Position.Y, 1);

        rig.Input.Keys.Add(Key.Space);
        rig.Frame();
        rig.Input.Keys.Clear();
        rig.FramesUntil(() => boss.isMove, 400);
        // The big guy's body reaches down to the ground and 4.6 above it.
        var body = boss.bigGuy.GetComponent<CircleCollider>()!;
        // Offset and radius are in the collider's unscaled units, so both have to be multiplied by
        // BigScale to compare them with world heights.
        var centre = boss.bigGuy.Transform.Position.Y + body.Offset.Y * BigWawa.BigScale;
        Assert.InRange(centre - body.Radius * BigWawa.BigScale, 9.9f, 10.4f);
        Assert.InRange(centre + body.Radius * BigWawa.BigScale, 14f, 15f);

        rig.Input.Keys.Add(Key.K);
        rig.Frame();
        rig.Input.Keys.Clear();
        // The death's last step, the small guy walking off, comes at 10 s, so by now it has walked
        // for a moment and must still be on the ground.
        rig.Seconds(10.5f);
        Assert.True(boss.smallGuy.ActiveSelf);
        Assert.InRange(boss.smallGuy.Transform.Position.Y, 10.3f, 10.7f);
        Assert.True(boss.star!.ActiveSelf);
        Assert.Empty(rig.Runtime.Log.Errors);
    }
}
