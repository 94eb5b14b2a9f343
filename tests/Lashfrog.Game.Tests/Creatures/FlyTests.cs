/*
 * Checks the force with which a fly keeps itself near its starting point. At each aiInterval an
 * idle fly pushes its blade with a steady lift, plus a brake while inside its radius or a pull
 * towards startPos when outside it. Fly builds one without gravity, so velocity changes come from
 * the fly alone, and UntilNextPush steps to the next push by watching lastPushTime. Tests then
 * compare the stored force, or the blade's velocity, with a value worked out by hand.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Creatures;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Creatures;

public sealed class FlyTests
{
    private const float Step = 0.02f;

    /// <summary>A weightless fly at <paramref name="at"/>: its blade a ball of mass 0.5 on the fly's own point.</summary>
    private static (GameRig Rig, FlyFly Fly) Fly(Vector2 at, float interval = 0.5f, float maxSpeed = 100f, float rotation = 0f)
    {
        FlyFly? fly = null;
        // FrameTime equals Step, so one Frame call is one step of 0.02 s. The frog is parked 900
        // units up, where it cannot touch the fly.
        var rig = new GameRig(RigSetup.Follow with { Camera = false, FrameTime = Step, FrogAt = new Vector3(0f, 900f, 0f), Populate = r =>
        {
            var obj = r.Runtime.CreateObject("Fly");
            obj.Transform.Position = new Vector3(at, 0f);
            var blade = r.Runtime.CreateObject("Blade", obj);
            blade.Transform.Position = new Vector3(at, 0f);
            blade.Transform.Rotation = rotation;
            var body = blade.AddComponent<RigidBody>();
            body.GravityScale = 0f;
            body.Mass = 0.5f;
            body.FreezeRotation = true;
            blade.AddComponent<CircleCollider>().Radius = 0.3f;
            fly = obj.AddComponent<FlyFly>();
            fly.blade = body;
            fly.aiInterval = interval;
            fly.baseForce = 20f;
            fly.moveForce = 3f;
            fly.maxSpeed = maxSpeed;
            fly.radius = 5f;
        } }).Build();
        return (rig, fly!);
    }

    /// <summary>Runs until the fly pushes again; returns the blade's velocity just before that push.</summary>
    private static Vector2 UntilNextPush(GameRig rig, FlyFly fly)
    {
        var last = fly.lastPushTime;
        var before = fly.blade!.Velocity;
        for (var i = 0; i < 500 && fly.lastPushTime == last; i++)
        {
            // The velocity is taken before each frame, because the frame that pushes may also
            // change it. The loop covers 500 frames, or 10 s, so a fly with an interval of 100
            // would fail the check below.
            before = fly.blade.Velocity;
            rig.Frame();
        }
        Assert.NotEqual(last, fly.lastPushTime);
        return before;
    }

    [Fact]
    public void The_first_push_comes_on_the_frame_the_fly_starts_and_the_next_one_an_interval_later()
    {
        var (rig, fly) = Fly(new Vector2(3f, 4f), interval: 0.5f);
        rig.Frame();
        Assert.Equal(new Vector3(3f, 4f, 0f), fly.startPos);
        var first = fly.lastPushTime;
        Assert.True(first < 0.05f, $"first push at {first}");

        UntilNextPush(rig, fly);
        // An interval of 0.5 s is 25 frames of 0.02 s; the range allows a frame or so of rounding.
        Assert.InRange(fly.lastPushTime - first, 0.49f, 0.53f);
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(-2f, 0f)]
    [InlineData(0f, -3f)]
    public void Inside_the_radius_the_push_is_the_lift_and_a_brake_against_the_motion(float vx, float vy)
    {
        var (rig, fly) = Fly(Vector2.Zero);
        rig.Frame();
        // The point (1, 2) is about 2.2 from the start, well within the radius of 5, so the drift
        // before the next push does not carry the blade out.
        fly.blade!.Position = new Vector2(1f, 2f);
        fly.blade.Velocity = new Vector2(vx, vy);

        var v = UntilNextPush(rig, fly);

        Assert.True(Vector2.Distance(fly.blade.Position, Vector2.Zero) < fly.radius);
        // The brake uses the velocity measured just before the push and not the row's numbers,
        // since the first push can still change the speed after it is set. Brake is added as a
        // factor, so its sign holds the direction.
        var expected = new Vector2(0f, fly.baseForce) + v * FlyFly.Brake;
        Assert.Equal(expected.X, fly.force.X, 2);
        Assert.Equal(expected.Y, fly.force.Y, 2);
    }

    [Theory]
    [InlineData(7f, -2f)]
    [InlineData(-12f, 3f)]
    [InlineData(0f, 9f)]
    public void Outside_the_radius_the_push_pulls_back_in_proportion_to_the_distance_with_no_brake(float dx, float dy)
    {
        var (rig, fly) = Fly(new Vector2(2f, 1f));
        rig.Frame();
        fly.blade!.Position = new Vector2(2f + dx, 1f + dy);
        // The blade is given some speed on purpose: if a brake were applied out here too, the
        // force would differ from the expected sum.
        fly.blade.Velocity = new Vector2(0.5f, 0.5f);

        UntilNextPush(rig, fly);

        var p = fly.blade.Transform.Position;
        // With the blade at an offset of (7, -2), for example, the pull is (-21, 6) and the lift
        // of 20 makes the force (-21, 26). The real position is used because the blade drifts
        // while waiting.
        var expected = new Vector2(0f, fly.baseForce) + (new Vector2(2f, 1f) - new Vector2(p.X, p.Y)) * fly.moveForce;
        Assert.Equal(expected.X, fly.force.X, 2);
        Assert.Equal(expected.Y, fly.force.Y, 2);
        // Further out, the pull is stronger.
        Assert.True(MathF.Abs(fly.force.X) + MathF.Abs(fly.force.Y - fly.baseForce) > fly.radius * fly.moveForce);
    }

    [Fact]
    public void A_push_acts_over_one_physics_step_in_the_blades_own_axes()
    {
        // An interval of 100 s leaves the first push as the only one in the test.
        var (rig, fly) = Fly(Vector2.Zero, interval: 100f, rotation: 90f);
        // The first push, at rest on its start: lift only, turned by the blade's quarter turn to point left.
        rig.Frame();
        rig.Frame();
        var v = fly.blade!.Velocity;
        // Force times step over mass: 20 * 0.02 / 0.5 = 0.8 units per second, all of it to the
        // left after the quarter turn.
        var impulse = fly.baseForce * Step / fly.blade.Mass;
        Assert.Equal(-impulse, v.X, 3);
        Assert.Equal(0f, v.Y, 3);
        // Five more frames without a change show that the force does not act on after its one
        // step.
        rig.Frame(5);
        Assert.Equal(v, fly.blade.Velocity);
    }

    [Fact]
    public void A_speed_over_the_cap_is_cut_to_exactly_the_cap_on_the_next_step_keeping_its_direction()
    {
        var (rig, fly) = Fly(Vector2.Zero, interval: 100f, maxSpeed: 4f);
        // The first push is over before the velocity is set, so it cannot bend the direction that
        // is checked.
        rig.Frame(2);
        // This is a speed of 50 along (0.6, -0.8), so a cut to 4 must give (2.4, -3.2).
        fly.blade!.Velocity = new Vector2(30f, -40f);
        rig.Frame();
        Assert.Equal(4f, fly.blade.Velocity.Length(), 3);
        Assert.Equal(0.6f, fly.blade.Velocity.X / 4f, 3);
        Assert.Equal(-0.8f, fly.blade.Velocity.Y / 4f, 3);
    }

    [Fact]
    public void A_fly_that_is_not_idle_pushes_nothing_and_says_so_at_every_interval()
    {
        var (rig, fly) = Fly(Vector2.Zero, interval: 0.2f);
        rig.Frame();
        fly.state = FlyFly.FlyFlyState.Died;
        fly.blade!.Velocity = new Vector2(1f, 0f);
        var pushed = fly.lastPushTime;
        // Lines logged earlier are subtracted, so the count covers the second that follows: 1 s at
        // 0.2 s per interval is 5, give or take one at the ends.
        var said = rig.Runtime.Log.Count("可能是死了");

        rig.Seconds(1f);

        Assert.Equal(pushed, fly.lastPushTime);
        // With no gravity and no push, the speed set above must remain exactly as it was.
        Assert.Equal(new Vector2(1f, 0f), fly.blade.Velocity);
        Assert.InRange(rig.Runtime.Log.Count("可能是死了") - said, 4, 6);
    }

    [Fact]
    public void A_fly_hovering_for_a_long_while_allocates_nothing_per_push()
    {
        var (rig, fly) = Fly(new Vector2(3f, 4f), interval: 0.1f);
        // These 1.2 s, about a dozen pushes, get first-use costs out of the way before counting.
        rig.Frame(60);
        var pushed = fly.lastPushTime;

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Frame(300);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The 300 frames last 6 s, so a last push at least 5 s later proves that the fly was
        // working while nothing was allocated; an idle fly would pass the zero check for nothing.
        Assert.True(fly.lastPushTime >= pushed + 5f, $"the fly stopped pushing: last push at {fly.lastPushTime}");
    }
}
