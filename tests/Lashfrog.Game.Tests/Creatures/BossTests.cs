/*
 * Follows the boss through its life: the walking small guy, the timed birth of the big guy, the
 * chase, the crash and the timed death. Boss builds the world and runs its first frame, and Chase
 * carries it to the point where isMove turns true, so tests of the chase begin there. Many tests
 * put the frog back at a chosen gap after each frame, since both speed and rumble depend on that
 * distance. Births are timed on the unscaled clock and deaths on the scaled one.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Creatures;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Creatures;

public sealed class BossTests
{
    private const float Step = 0.02f;

    private static (GameRig Rig, BigWawa Boss) Boss(float dieX = 60f)
    {
        BigWawa? boss = null;
        // The frog starts at x = -20, outside the birth zone that spans 5 to 7, so the boss stays
        // asleep until a test wakes it.
        var rig = new GameRig(RigSetup.Zones with { Camera = true, FrogAt = new Vector3(-20f, 3f, 0f),
            Populate = r => boss = BossPieces.Build(r.Runtime, dieX: dieX) }).Build();
        rig.Frame();
        return (rig, boss!);
    }

    private static GameObject Big(BigWawa b) => b.bigGuy!;

    private static GameObject Small(BigWawa b) => b.smallGuy!;

    private static void PutFrog(GameRig rig, Vector2 at)
    {
        rig.FrogBody.Position = at;
        // Without this the frog would carry its fall or run into the new place, and repeated
        // placing would build up speed.
        rig.FrogBody.Velocity = Vector2.Zero;
    }

    /// <summary>Wakes the boss by the frog entering the birth zone, and runs until the chase begins.</summary>
    private static void Chase(GameRig rig, BigWawa boss, float frogAhead = 12f)
    {
        // This point is inside the birth zone only while BossPieces.Build keeps its default birthX
        // of 6.
        PutFrog(rig, new Vector2(6f, 2f));
        rig.FramesUntil(() => Big(boss).ActiveSelf, 10);
        rig.FramesUntil(() => boss.isMove, 400);
        PutFrog(rig, new Vector2(Big(boss).Transform.Position.X + frogAhead, 3f));
    }

    [Fact]
    public void At_start_the_small_guy_walks_and_the_big_guy_and_the_star_are_away()
    {
        var (rig, boss) = Boss();
        Assert.True(Small(boss).ActiveSelf);
        Assert.False(Big(boss).ActiveSelf);
        Assert.NotNull(boss.star);
        Assert.False(boss.star!.ActiveSelf);
        Assert.False(boss.isMove);
        Assert.Equal(1.5f, boss.smallWawa!.speed);
        Assert.Same(rig.CameraF, boss.cameraF);
    }

    [Fact]
    public void The_birth_takes_its_steps_on_time_in_real_seconds_even_in_slow_motion()
    {
        var (rig, boss) = Boss();
        // At half speed, a birth timed on the scaled clock would reach its 3 second step after 6
        // real seconds, and the checks below would fail.
        rig.Runtime.Time.TimeScale = 0.5f;
        PutFrog(rig, new Vector2(6f, 2f));
        rig.FramesUntil(() => Big(boss).ActiveSelf, 10);
        var t0 = rig.Runtime.Time.UnscaledTime;
        float Since() => rig.Runtime.Time.UnscaledTime - t0;

        // At once: the small guy stops, the big guy stands in its place, unseen, at its own size.
        Assert.Equal(0f, boss.smallWawa!.speed);
        Assert.Equal(Vector3.One, Big(boss).Transform.LocalScale);
        Assert.Equal(0f, boss.renderer_BigGuy!.color.A);
        Assert.Equal(Small(boss).Transform.Position.X, Big(boss).Transform.Position.X, 1);
        Assert.True(boss.effect_Birth_1!.IsPlaying);

        // Each step is caught between two readings, one just before and one just after it: here
        // the small guy goes away at 3 s, and the big guy has its full size by about 5 s.
        rig.FramesUntil(() => Since() >= 2.9f, 400);
        Assert.True(Small(boss).ActiveSelf);
        rig.FramesUntil(() => Since() >= 3.05f, 400);
        Assert.False(Small(boss).ActiveSelf);
        Assert.True(Big(boss).ActiveSelf);

        rig.FramesUntil(() => Since() >= 5.05f, 400);
        Assert.Equal(BigWawa.BigScale, Big(boss).Transform.LocalScale.X, 1);
        Assert.Equal(1f, boss.renderer_BigGuy.color.R, 1);
        Assert.False(boss.isMove);

        rig.FramesUntil(() => boss.isMove, 400);
        Assert.InRange(Since(), 5.65f, 5.8f);
        Assert.Equal(BigWawa.LandY, Big(boss).Transform.LocalPosition.Y, 1);
        Assert.True(boss.effect_Birth_2!.IsPlaying);
        Assert.True(boss.effect_Move!.IsPlaying);
    }

    [Fact]
    public void The_frog_entering_the_birth_zone_again_while_the_big_guy_is_out_changes_nothing()
    {
        var (rig, boss) = Boss();
        Chase(rig, boss);
        // The frog must leave and spend a few frames outside, so that its return counts as a fresh
        // entry. A birth that ran again would put the scale back to one and the alpha to 0.
        PutFrog(rig, new Vector2(-30f, 2f));
        rig.Frame(3);
        var birthZone = Big(boss).Transform.Parent!.Find("Birth")!.Position;
        PutFrog(rig, new Vector2(birthZone.X, birthZone.Y));
        rig.Frame(5);
        Assert.Equal(BigWawa.BigScale, Big(boss).Transform.LocalScale.X, 2);
        Assert.Equal(1f, boss.renderer_BigGuy!.color.A, 2);
        Assert.True(boss.isMove);
    }

    /// <summary>
    /// The speed is dis_Speed_b + dis_Speed_a * distance, here 2 + 0.5 * distance, held between 4
    /// and 20. The lower limit gives way at a distance of 4 and the upper one takes over at 36, so
    /// the 30 row (2 + 15) is free of both.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f)]      // 2 + 0: raised to the least speed
    [InlineData(3f, 4f)]      // 3.5: still the least
    [InlineData(10f, 7f)]     // 2 + 5
    [InlineData(30f, 17f)]
    [InlineData(50f, 20f)]    // 27: held to the most
    [InlineData(400f, 20f)]
    public void The_chase_speed_follows_the_distance_within_its_two_limits(float distance, float expected)
    {
        var (_, boss) = Boss();
        Assert.Equal(expected, boss.SpeedAt(distance), 4);
    }

    [Fact]
    public void With_the_frog_fifty_ahead_the_speed_is_b_plus_fifty_a_and_the_rumble_0_285_above_or_level()
    {
        // The same distance must come out at both heights, so it is measured along x alone: at a
        // height of 40 the straight line would be about 64.
        foreach (var height in new[] { 3f, 40f })
        {
            var (rig, boss) = Boss(dieX: 500f);
            // The usual limit of 20 would hide the result, since 2 + 0.5 * 50 is 27.
            boss.MaxSpeed = 100f;
            Chase(rig, boss, frogAhead: 50f);
            rig.FrogBody.GravityScale = 0f;
            for (var i = 0; i < 15; i++)
            {
                PutFrog(rig, new Vector2(Big(boss).Transform.Position.X + 50f, height));
                rig.Frame();
            }
            Assert.Equal(boss.dis_Speed_b + boss.dis_Speed_a * 50f, boss.speed, 0);
            // The boss closes in a little between the placing of the frog and the reading: at
            // speed 27 a step of 0.02 s is 0.54 units, hence the room below 50.
            Assert.InRange(boss.FrogDistance(), 49f, 50.01f);
            Assert.Equal(0.285f, boss.shakeStrength, 2);
        }
    }

    [Fact]
    public void The_big_guy_runs_along_its_right_axis_at_the_speed_worked_out_on_the_step_before()
    {
        var (rig, boss) = Boss(dieX: 500f);
        Chase(rig, boss, frogAhead: 20f);
        rig.Frame();
        // The speed is read before the step, because the step moves the body with this value and
        // then works out a new one.
        var speed = boss.speed;
        var x = Big(boss).Transform.Position.X;
        rig.Runtime.Frame(Step);
        Assert.Equal(speed * Step, Big(boss).Transform.Position.X - x, 2);
        Assert.Equal(0f, boss.rig_Big!.Velocity.Y, 4);
    }

    /// <summary>
    /// The rows lie on 0.0057 * (100 - distance), held between 0 and 0.4. At 50 that is 0.285 and
    /// at 80 it is 0.114, while at 29 it would be just over 0.4 and is held.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(29f, 0.4f)]
    [InlineData(50f, 0.285f)]
    [InlineData(80f, 0.114f)]
    [InlineData(100f, 0f)]
    [InlineData(150f, 0f)]
    public void The_rumble_grows_as_the_boss_nears_from_nothing_at_a_hundred_units_to_0_4(float distance, float expected)
    {
        Assert.Equal(expected, BigWawa.ShakeStrengthAt(distance), 3);
    }

    [Fact]
    public void While_chasing_it_rumbles_the_camera_every_cold_down_without_a_gap()
    {
        var (rig, boss) = Boss(dieX: 500f);
        Chase(rig, boss, frogAhead: 15f);
        var shakes = new List<float>();
        var last = boss.shakeTime;
        var moved = 0;
        for (var i = 0; i < 60; i++)
        {
            rig.Frame();
            PutFrog(rig, new Vector2(Big(boss).Transform.Position.X + 15f, 3f));
            // A changed shakeTime marks a new rumble. The value from before the loop is not
            // recorded, so the list holds just the rumbles that begin during these frames.
            if (boss.shakeTime != last)
                shakes.Add(last = boss.shakeTime);
            // Counting frames with a moved camera checks that each rumble lasts until about the
            // next one; the times alone would not show a pause between them.
            if (rig.CameraF.shake_EventOffsets != Vector3.Zero)
                moved++;
        }
        Assert.InRange(shakes.Count, 5, 7);
        Assert.All(shakes.Zip(shakes.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.19f, 0.23f));
        Assert.Equal(0.4f, boss.shakeStrength, 3);
        Assert.True(moved > 40, $"the camera moved on {moved} of 60 frames");
    }

    [Fact]
    public void A_stopped_boss_holds_the_big_guy_still_on_every_step()
    {
        var (rig, boss) = Boss();
        Chase(rig, boss);
        boss.Stop();
        // A velocity forced in after Stop must be gone one frame later, which shows that the boss
        // holds the body at zero on each step and not just once when it stops.
        boss.rig_Big!.Velocity = new Vector2(9f, 0f);
        rig.Frame();
        Assert.Equal(Vector2.Zero, boss.rig_Big.Velocity);
        var x = Big(boss).Transform.Position.X;
        rig.Seconds(1f);
        Assert.Equal(x, Big(boss).Transform.Position.X, 3);
    }

    [Fact]
    public void The_die_zone_crashes_the_big_guy_and_its_death_takes_its_steps_on_time()
    {
        var (rig, boss) = Boss(dieX: 30f);
        Chase(rig, boss, frogAhead: 10f);
        var star = boss.star!;
        for (var i = 0; i < 400 && boss.isMove; i++)
        {
            rig.Frame();
            // The frog is held at height 30, above the die zone's top at 8 and out of the big
            // guy's reach, so it is the big guy that meets the zone.
            PutFrog(rig, new Vector2(Big(boss).Transform.Position.X + 10f, 30f));
        }
        Assert.False(boss.isMove);
        var t0 = rig.Runtime.Time.Time;
        float Since() => rig.Runtime.Time.Time - t0;
        // The die zone's near side is at 29; the big guy's body reaches 2.3 ahead of its middle.
        Assert.InRange(Big(boss).Transform.Position.X, 26f, 27.5f);
        Assert.Equal(0f, boss.speed);
        Assert.True(boss.effect_Inpact!.IsPlaying);
        // The effect may still be playing out its last particles after the crash, so it fails only
        // if it is also emitting new ones.
        Assert.False(boss.effect_Move!.IsPlaying && boss.effect_Move.IsEmitting);

        rig.FramesUntil(() => Since() >= 1.95f, 400);
        Assert.False(boss.effect_Die!.IsPlaying);
        rig.FramesUntil(() => Since() >= 2.05f, 400);
        Assert.True(boss.effect_Die.IsPlaying);

        // The star stays away through the darkening and comes out at the death's third step, 3 s in.
        rig.FramesUntil(() => Since() >= 4.95f, 400);
        Assert.False(star.ActiveSelf);
        rig.FramesUntil(() => Since() >= 5.05f, 400);
        Assert.True(star.ActiveSelf);
        Assert.True(Big(boss).ActiveSelf);

        // At 7 s the big guy gives way to the small one, which stands still until 10 s and then
        // gets its default speed back.
        rig.FramesUntil(() => Since() >= 7.05f, 400);
        Assert.False(Big(boss).ActiveSelf);
        Assert.True(Small(boss).ActiveSelf);
        Assert.Equal(1f, Small(boss).Transform.LocalScale.Y, 2);
        Assert.Equal(0f, boss.smallWawa!.speed);

        rig.FramesUntil(() => Since() >= 10.05f, 400);
        Assert.Equal(boss.smallWawa.defaultSpeed, boss.smallWawa.speed);
        // Nothing starts the chase again.
        rig.Seconds(3f);
        Assert.False(boss.isMove);
        Assert.False(Big(boss).ActiveSelf);
    }

    [Fact]
    public void Space_wakes_the_boss_and_K_held_crashes_it()
    {
        // The die zone at 500 is out of the chase's reach here, so the crash can come from the K
        // key alone.
        var (rig, boss) = Boss(dieX: 500f);
        rig.Input.Keys.Add(Key.Space);
        rig.Frame();
        rig.Input.Keys.Clear();
        Assert.True(Big(boss).ActiveSelf);
        rig.FramesUntil(() => boss.isMove, 400);

        rig.Input.Keys.Add(Key.K);
        rig.Frame(3);
        rig.Input.Keys.Clear();
        Assert.False(boss.isMove);
        Assert.True(boss.effect_Inpact!.IsPlaying);
        var star = boss.star!;
        // This is just past the 5 s at which a death brings out the star.
        rig.Seconds(5.2f);
        Assert.True(star.ActiveSelf);
    }

    /// <summary>Frames until the boss runs (or the limit), without a closure to count.</summary>
    private static void FramesUntilRunning(GameRig rig, BigWawa boss, int limit)
    {
        for (var i = 0; i < limit && !boss.isMove; i++)
            rig.Frame();
    }

    /// <summary>Bytes made on this thread so far, less the physics library's own (counted apart, as in the profile).</summary>
    private static long GameBytes(GameRig rig)
    {
        // The figure is a running total for the calling thread, so it has meaning only as the
        // difference between two readings on the same thread.
        return GC.GetAllocatedBytesForCurrentThread() - rig.Runtime.Physics.LibraryAllocatedBytes;
    }

    [Fact]
    public void A_birth_a_crash_and_a_death_make_nothing_once_a_first_boss_has_been_through_them()
    {
        // This first boss takes the one-time costs, such as compiling methods and filling static
        // data, out of the measured runs. Its 8.5 s go past the swap back to the small guy at 7 s.
        var (warm, first) = Boss();
        Chase(warm, first);
        first.Crash();
        warm.Seconds(8.5f);

        // The second birth of a boss (born again at a flag) and its crash and death.
        var (rig, boss) = Boss();
        Chase(rig, boss);
        var flag = new Vector3(Big(boss).Transform.Position.X + 30f, 0f, 0f);
        rig.Frame(5);
        // Each span is read right around the boss's own work. Placing the frog and the assertions
        // stay outside, so what they might allocate is not counted against the boss.
        var before = GameBytes(rig);
        boss.OnFlagRespawn(flag);
        FramesUntilRunning(rig, boss, 400);
        var birth = GameBytes(rig) - before;
        Assert.True(boss.isMove, "the boss was not born again");
        Assert.Equal(BigWawa.BigScale, Big(boss).Transform.LocalScale.X, 3);

        PutFrog(rig, new Vector2(Big(boss).Transform.Position.X + 12f, 3f));
        before = GameBytes(rig);
        boss.Crash();
        rig.Seconds(8.5f);
        var death = GameBytes(rig) - before;
        Assert.True(boss.star!.ActiveSelf, "the death did not run its course");
        Assert.True(Small(boss).ActiveSelf);
        Assert.False(Big(boss).ActiveSelf);

        Assert.Equal((0L, 0L), (birth, death));
    }
}
