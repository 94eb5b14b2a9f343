/*
 * Checks how a Hide zone fades its leaves while the frog is inside it and brings them back once
 * the frog has left. Foliage builds a rig with the zone at the origin and the frog parked outside,
 * and the tests then move the frog in and out by setting its position and read zone.Alpha between
 * frames. Alpha changes by a fixed step per frame, so lengths are counted in frames, and the
 * checks allow for an overshoot of one step at either end. After a move, FramesUntil waits for the
 * first change in alpha, because the zone has to notice the frog before a fade begins.
 */
using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class HideTests
{
    /// <summary>
    /// The frog waits 10 units to the left, well clear of the zone, so the two start-up frames pass
    /// without a fade. The leaves are given an alpha of 0.4, which lets a test tell that the zone
    /// sets it to 1 itself while the green of 0.6 survives.
    /// </summary>
    private static (GameRig Rig, Hide Zone) Foliage(float frameTime)
    {
        var rig = new GameRig(RigSetup.Zones with { FrameTime = frameTime }).Build();
        rig.FrogObject.Transform.Position = new Vector3(-10f, 0f, 0f);
        var zone = rig.Zone<Hide>(Vector2.Zero, 2f);
        var leaves = rig.Runtime.CreateObject("Leaves", zone.GameObject).AddComponent<SplineShape>();
        leaves.color = new Lashfrog.Engine.Mathematics.Color4(0.2f, 0.6f, 0.2f, 0.4f);
        rig.Frame(2);
        return (rig, zone);
    }

    /// <summary>
    /// Returns the number of frames run before the condition turned false, or the limit if it never
    /// did, so a stuck fade fails the caller's range check instead of hanging the test.
    /// </summary>
    private static int FramesWhile(GameRig rig, Func<bool> condition, int limit = 400)
    {
        var n = 0;
        while (condition() && n < limit)
        {
            rig.Frame();
            n++;
        }
        return n;
    }

    [Fact]
    public void Its_leaves_pair_only_with_the_frogs_layer_so_vines_in_them_cost_nothing()
    {
        var (rig, zone) = Foliage(1f / 60f);
        Assert.Equal(LayerMask.Of(GameLayers.Frog), zone.GetComponent<Collider>()!.TriggerLayers);
        rig.FrogObject.Transform.Position = Vector3.Zero;
        rig.FramesUntil(() => zone.Alpha < 1f, 10);
        Assert.True(zone.Alpha < 1f, "the frog on its layer still fades the leaves");
    }

    [Fact]
    public void It_starts_opaque_keeping_its_colour()
    {
        var (_, zone) = Foliage(1f / 60f);
        Assert.Equal(1f, zone.Alpha);
        Assert.Equal(0.6f, zone.renderer!.color.G);
    }

    /// <summary>The step is a sixtieth of a second over the fade time per frame: 1 s and 0.5 s at 60 fps, twice that at 30.</summary>
    [Theory]
    [InlineData(60, 60, 30)]
    [InlineData(30, 60, 30)]
    [InlineData(120, 60, 30)]
    public void A_full_fade_out_and_in_take_the_same_number_of_frames_at_any_rate(int fps, int outFrames, int inFrames)
    {
        var (rig, zone) = Foliage(1f / fps);
        rig.FrogObject.Transform.Position = Vector3.Zero;
        rig.FramesUntil(() => zone.Alpha < 1f, 10);
        // The added 1 is the frame on which FramesUntil saw the alpha move, which belongs to the
        // fade but was run before the counting began.
        var fadingOut = 1 + FramesWhile(rig, () => zone.Alpha > 0f);
        Assert.InRange(fadingOut, outFrames - 1, outFrames + 1);
        // The last step may carry alpha past 0, but by no more than one fade-out step. The fade-in
        // step is twice as large, hence the 2 * FrameStep allowed above 1 further down.
        Assert.InRange(zone.Alpha, -Hide.FrameStep, 0f);
        Assert.Equal(0.6f, zone.renderer!.color.G);

        rig.FrogObject.Transform.Position = new Vector3(-10f, 0f, 0f);
        rig.FramesUntil(() => zone.Alpha > 0f, 10);
        var fadingIn = 1 + FramesWhile(rig, () => zone.Alpha < 1f);
        Assert.InRange(fadingIn, inFrames - 1, inFrames + 1);
        Assert.InRange(zone.Alpha, 1f, 1f + 2f * Hide.FrameStep);
        // Out and in together take 90 frames, so the time depends on the rate: 1.5 s at 60 fps and
        // 0.75 s at 120, with two frames of tolerance.
        var seconds = (fadingOut + fadingIn) / (float)fps;
        Assert.True(MathF.Abs(seconds - 90f / fps) <= 2f / fps, $"{seconds} s at {fps} fps");
    }

    [Fact]
    public void Leaving_half_way_stops_the_fade_out_and_fades_in_twice_as_fast_from_there()
    {
        var (rig, zone) = Foliage(1f / 60f);
        rig.FrogObject.Transform.Position = Vector3.Zero;
        // Thirty of the 60 fade-out frames bring alpha to about 0.5. The wide range absorbs the
        // frames spent noticing the frog.
        rig.Frame(30);
        var reached = zone.Alpha;
        Assert.InRange(reached, 0.3f, 0.7f);
        rig.FrogObject.Transform.Position = new Vector3(-10f, 0f, 0f);
        rig.FramesUntil(() => zone.Alpha > reached, 10);
        var before = zone.Alpha;
        rig.Frame();
        // One fade-in step is a sixtieth over 0.5, about 0.033. A fade-out still running would
        // take about 0.017 off it again.
        Assert.Equal(Hide.FrameStep / Hide.FadeInTime, zone.Alpha - before, 4);
        rig.Frame(40);
        Assert.True(zone.Alpha >= 1f);
        rig.Frame(5);
        Assert.True(zone.Alpha < 1f + 2f * Hide.FrameStep, "a fade-out still running would fight the fade-in");
    }

    [Fact]
    public void Coming_back_during_the_fade_in_carries_the_fade_out_on_from_the_alpha_reached()
    {
        var (rig, zone) = Foliage(1f / 60f);
        rig.FrogObject.Transform.Position = Vector3.Zero;
        // Seventy frames outlast the 60 of a full fade-out, so the fade-in starts from about 0.
        // Twelve frames at about 0.033 then reach roughly 0.4, part of the way back.
        rig.Frame(70);
        rig.FrogObject.Transform.Position = new Vector3(-10f, 0f, 0f);
        rig.Frame(12);
        var reached = zone.Alpha;
        Assert.InRange(reached, 0.2f, 0.6f);
        rig.FrogObject.Transform.Position = Vector3.Zero;
        rig.FramesUntil(() => zone.Alpha < reached, 10);
        var before = zone.Alpha;
        rig.Frame();
        Assert.Equal(-Hide.FrameStep / Hide.FadeOutTime, zone.Alpha - before, 4);
    }

    [Fact]
    public void Anything_but_the_frog_leaves_it_opaque()
    {
        var (rig, zone) = Foliage(1f / 60f);
        rig.Body("Crate", Vector2.Zero, Lashfrog.Game.Common.GameLayers.Loose);
        rig.Frame(20);
        Assert.Equal(1f, zone.Alpha);
    }

    [Fact]
    public void Passing_behind_the_foliage_again_and_again_allocates_nothing()
    {
        var (rig, zone) = Foliage(1f / 60f);
        void Pass()
        {
            rig.FrogObject.Transform.Position = Vector3.Zero;
            rig.Frame(40);
            rig.FrogObject.Transform.Position = new Vector3(-10f, 0f, 0f);
            rig.Frame(40);
        }
        // One pass runs before measuring, so that one-time allocations on first use do not count.
        Pass();

        var least = 1f;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            rig.FrogObject.Transform.Position = Vector3.Zero;
            rig.Frame(40);
            // Forty frames inside lower alpha to about 1 - 40/60 = 0.33, and the lowest value
            // shows that the fades really ran. Without it, a zone that did nothing would also
            // allocate nothing.
            least = MathF.Min(least, zone.Alpha);
            rig.FrogObject.Transform.Position = new Vector3(-10f, 0f, 0f);
            rig.Frame(40);
        }
        // The counter is read before the assertions, whose own allocations would otherwise be
        // included.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.InRange(least, 0.2f, 0.5f);
        Assert.True(zone.Alpha >= 1f);
    }
}
