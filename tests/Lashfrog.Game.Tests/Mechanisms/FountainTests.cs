/*
 * Checks how a fountain turns its width and height into particle settings and a trigger box, and
 * how its splash follows things in the column. Build assembles the fountain with its effects and
 * returns it with the rig; a frame must then run before the effect values are read. The first
 * three tests read these values for an ordinary size, for very narrow widths and for gravity that
 * does not pull down. The last one moves bodies in and out of the column and watches a single
 * splash effect.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class FountainTests
{
    private static (GameRig Rig, Fountain Fountain) Build(float width, float height, Vector2? gravity = null)
    {
        var rig = GameRig.Bare(0.02f);
        // Gravity is set before the fountain exists, because the jets' lifetimes depend on it.
        if (gravity is Vector2 g)
            rig.Runtime.Physics.Gravity = g;
        var rt = rig.Runtime;
        var obj = rt.CreateObject("Fountain");
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var f = obj.AddComponent<Fountain>();
        f.width = width;
        f.height = height;
        // Makes an effect as a child of the fountain that does not start by itself.
        ParticleEffect Fx(string name)
        {
            var e = rt.CreateObject(name, obj).AddComponent<ParticleEffect>();
            e.playOnAwake = false;
            return e;
        }
        f.fountain_0 = Fx("Jet_0");
        f.fountain_1 = Fx("Jet_1");
        f.fountain_2 = Fx("Jet_2");
        f.fountain_3 = Fx("Jet_3");
        f.top_spume = Fx("Top_Spume");
        f.top_left = Fx("Top_Left");
        f.top_right = Fx("Top_Right");
        f.top_middle = Fx("Top_Middle");
        f.bottom_mist = Fx("Bottom_Mist");
        f.bottom_middle = Fx("Bottom_Middle");
        f.bottom_left = Fx("Bottom_Left");
        f.bottom_right = Fx("Bottom_Right");
        var splash = rt.CreateObject("Splash").AddComponent<ParticleEffect>();
        // The splash must be silent at first, so that any emission seen later comes from a body in
        // the column.
        splash.playOnAwake = false;
        f.interactionEffect = splash;
        // Called only after width and height are assigned, since the box takes its size and offset
        // from them.
        f.ChangeCollider();
        return (rig, f);
    }

    [Fact]
    public void Effects_are_shaped_from_width_and_height()
    {
        var (rig, f) = Build(10f, 16f);
        rig.Frame();
        var j0 = f.fountain_0!;
        Assert.Equal(3.5f, j0.radius, 4);
        Assert.Equal(40f, j0.rateOverTime, 4);
        Assert.Equal(4f, j0.startSize);
        // The speed is 35.32 times 0.9, while the lifetime below divides the full 35.32 by 29.43,
        // giving about 1.2 s. The divisors of the jets are multiples of 9.81: three times here,
        // six times for 58.86 and eight times for 78.48.
        Assert.Equal(31.788f, j0.startSpeed, 3);
        Assert.Equal(35.32f / 29.43f, j0.startLifetime, 3);

        Assert.Equal(4f, f.fountain_1!.radius, 4);
        Assert.Equal(20f, f.fountain_1.rateOverTime, 4);
        Assert.Equal(2.4f, f.fountain_1.startSize, 4);
        Assert.Equal(4f * 0.9f * 12.5f, f.fountain_1.startSpeed, 3);
        Assert.Equal(50f / 58.86f, f.fountain_1.startLifetime, 3);

        Assert.Equal(2.5f, f.fountain_2!.radius, 4);
        Assert.Equal(25f, f.fountain_2.rateOverTime, 4);
        Assert.Equal(1.5f, f.fountain_2.startSize, 4);

        Assert.Equal(5f, f.fountain_3!.radius, 4);
        Assert.Equal(12f, f.fountain_3.rateOverTime, 4);
        Assert.Equal(4f * 0.9f * 14.42f, f.fountain_3.startSpeed, 3);
        Assert.Equal(4f * 14.42f / 78.48f, f.fountain_3.startLifetime, 3);

        // The side effects sit at half the width to the left and right: 10 / 2 = 5.
        Assert.Equal(new Vector3(-5f, 0f, 0f), f.bottom_left!.shapePosition);
        Assert.Equal(new Vector3(5f, 0f, 0f), f.bottom_right!.shapePosition);
        Assert.Equal(60f, f.bottom_middle!.rateOverTime, 4);
        Assert.Equal(20f, f.bottom_mist!.rateOverTime, 4);
        // The top effects sit at y = 15, one unit below the height of 16.
        Assert.Equal(new Vector3(0f, 15f, 0f), f.top_middle!.shapePosition);
        Assert.Equal(4.5f, f.top_middle.radius, 4);
        Assert.Equal(80f, f.top_middle.rateOverTime, 4);
        Assert.Equal(new Vector3(-5f, 15f, 0f), f.top_left!.shapePosition);
        Assert.Equal(new Vector3(5f, 15f, 0f), f.top_right!.shapePosition);
        Assert.Equal(400f, f.top_spume!.rateOverTime, 4);
        Assert.Equal(5f, f.top_spume.radius, 4);

        Assert.Equal(new Vector2(10f, 16f), f.colliderBox!.Size);
        // An offset of half the height makes the box rise from the fountain's origin up to 16
        // instead of being centred on it.
        Assert.Equal(new Vector2(0f, 8f), f.colliderBox.Offset);
    }

    /// <summary>
    /// The middle top radius fits half the width less 0.5: width 10 gives 4.5 and width 2 gives
    /// 0.5. Width 0.6 would give -0.2, and a negative width less still, so both must end at 0.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0.5f)]
    [InlineData(0.6f, 0f, 0f)]
    [InlineData(-1f, 0f, 0f)]
    public void A_narrow_fountain_never_gets_a_negative_radius(float width, float jet0, float topMiddle)
    {
        var (rig, f) = Build(width, 6f);
        rig.Frame();
        Assert.Equal(jet0, f.fountain_0!.radius, 4);
        Assert.Equal(topMiddle, f.top_middle!.radius, 4);
        Assert.All(new[] { f.fountain_1!, f.fountain_2!, f.fountain_3!, f.top_spume!, f.bottom_mist!, f.bottom_middle! },
            e => Assert.True(e.radius >= 0f && e.rateOverTime >= 0f));
        // The size has a floor of its own, so even a width of -1 leaves particles of at least 1.
        Assert.True(f.fountain_1!.startSize >= 1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_world_without_downward_gravity_times_the_jets_by_the_height(float gravityY)
    {
        // Zero gravity would make a divisor of zero, and upward gravity a lifetime of the wrong
        // sign, so both need another way of timing.
        var (rig, f) = Build(6f, 9f, new Vector2(0f, gravityY));
        rig.Frame();
        foreach (var jet in new[] { f.fountain_0!, f.fountain_1!, f.fountain_2!, f.fountain_3! })
        {
            Assert.True(float.IsFinite(jet.startLifetime) && jet.startLifetime > 0f, $"{jet.Name}: {jet.startLifetime}");
            // Speed times lifetime must equal the height: a jet leaving at 18 would have to live
            // 0.5 s to cover 9 units.
            Assert.Equal(9f, jet.startSpeed * jet.startLifetime, 3);
        }
    }

    [Fact]
    public void The_splash_follows_the_frog_or_a_small_thing_in_the_column_and_stops_when_they_leave()
    {
        var (rig, f) = Build(4f, 8f);
        // The stone lies inside the column, which spans x from -2 to 2 and y from 0 to 8, but it
        // has neither the frog's nor the small tag and must be ignored.
        var stone = rig.Body("Stone", new Vector2(0.5f, 3f), GameLayers.Default);
        rig.Seconds(0.2f);
        Assert.False(f.interactionEffect!.IsEmitting);

        var pebble = rig.Body("Pebble", new Vector2(-1f, 2f), GameLayers.Loose, GameTags.Small);
        rig.Seconds(0.1f);
        Assert.True(f.interactionEffect.IsEmitting);
        Assert.Equal(new Vector3(-1f, 2f, 0f), f.interactionEffect.Transform.Position);

        var frog = rig.Body("Frog", new Vector2(1f, 5f), GameLayers.Frog, GameTags.Frog);
        rig.Seconds(0.1f);
        var at = f.interactionEffect.Transform.Position;
        // Both bodies qualify now, and the test leaves open which one the splash follows.
        Assert.True(at == new Vector3(1f, 5f, 0f) || at == new Vector3(-1f, 2f, 0f));

        // At speed 40 the frog covers about 8 units in 0.2 s and is well past the edge at x = 2.
        // The pebble is still inside, so the splash has to return to it and not stop.
        frog.Velocity = new Vector2(40f, 0f);
        rig.Seconds(0.2f);
        Assert.Equal(new Vector3(-1f, 2f, 0f), f.interactionEffect.Transform.Position);
        pebble.Velocity = new Vector2(-40f, 0f);
        rig.Seconds(0.2f);
        Assert.False(f.interactionEffect.IsEmitting);
        // The ignored stone has not moved at all, so the column has not pushed it either.
        Assert.Equal(new Vector2(0.5f, 3f), stone.Position);
    }
}
