/*
 * Runs movers along tracks in a small game rig and checks the order of their arrivals, their
 * speed, their pauses and where they stop, then restarts and a mover without a track. A test
 * builds the rig, then the track, then the mover, and subscribes to Arrived last. Setting off from
 * the starting point is therefore not among the recorded arrivals. Frames or seconds are then
 * played, and the body, the travel state and the target index are read back.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class TrackMoverTests
{
    /// <summary>
    /// Corners run anticlockwise from the top right. The sides are 4, 2, 4 and 2 units, so a lap is
    /// 12 units and takes 3 s of travel at speed 4.
    /// </summary>
    private static readonly Vector2[] Rectangle = [new(2f, 1f), new(-2f, 1f), new(-2f, -1f), new(2f, -1f)];

    // A regular pentagon of radius 3, first point above the centre, clockwise.
    private static readonly Vector2[] Pentagon = Enumerable.Range(0, 5)
        .Select(k => 3f * new Vector2(MathF.Sin(k * Track.FullTurn / 5f), MathF.Cos(k * Track.FullTurn / 5f))).ToArray();

    /// <summary>
    /// Any name other than "rectangle" gives the pentagon, so a misspelt name in a test row does
    /// not fail by itself.
    /// </summary>
    private static Vector2[] Shape(string name) => name == "rectangle" ? Rectangle : Pentagon;

    /// <summary>Runs a mover standing on point 0 (its first arrival, as it is made) and records the points it reaches next.</summary>
    private static (GameRig Rig, MovingMode Mover, List<int> Order) Run(string shape, MoveMode mode, EndPointMode end,
        float seconds, float frameTime = 1f / 60f, float speed = 4f)
    {
        var rig = GameRig.Bare(frameTime);
        var track = rig.Track(new Vector2(5f, 3f), Shape(shape), mode, end, speed, stayTime: 0.5f);
        var mover = rig.Mover(track);
        var order = new List<int>();
        // The mover already exists here, so its arrival on point 0 has passed and the expected
        // orders begin with 1.
        mover.Arrived += order.Add;
        rig.Seconds(seconds);
        return (rig, mover, order);
    }

    /// <summary>
    /// Each row lists the first arrivals after point 0. Loop wraps from the last index to 0.
    /// BackAndForth names a turning point once, as in 2, 3, 2. Only SingleTrack is run with both
    /// end modes.
    /// </summary>
    public static TheoryData<string, MoveMode, EndPointMode, int[]> Orders => new()
    {
        { "rectangle", MoveMode.SingleTrack, EndPointMode.Stay, [1, 2, 3] },
        { "rectangle", MoveMode.SingleTrack, EndPointMode.Distroy, [1, 2, 3] },
        { "rectangle", MoveMode.Loop, EndPointMode.Stay, [1, 2, 3, 0, 1, 2, 3, 0] },
        { "rectangle", MoveMode.BackAndForth, EndPointMode.Stay, [1, 2, 3, 2, 1, 0, 1, 2, 3] },
        { "polygon", MoveMode.SingleTrack, EndPointMode.Stay, [1, 2, 3, 4] },
        { "polygon", MoveMode.SingleTrack, EndPointMode.Distroy, [1, 2, 3, 4] },
        { "polygon", MoveMode.Loop, EndPointMode.Stay, [1, 2, 3, 4, 0, 1, 2, 3, 4, 0] },
        { "polygon", MoveMode.BackAndForth, EndPointMode.Stay, [1, 2, 3, 4, 3, 2, 1, 0, 1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Mover_visits_the_points_in_the_order_of_its_rules(string shape, MoveMode mode, EndPointMode end, int[] expected)
    {
        // 60 s is ample: the longest row has 12 pentagon legs of about 3.53 units, some 10.6 s of
        // travel at speed 4 before pauses.
        var (rig, mover, order) = Run(shape, mode, end, seconds: 60f);
        // Loop and BackAndForth keep travelling, so only the start of the record is compared. If
        // the mover stopped early, Take returns fewer items and the comparison fails.
        var got = order.Take(expected.Length).ToArray();
        Assert.Equal(expected, got);
        if (mode == MoveMode.SingleTrack)
        {
            // A single track must also end: one arrival beyond the last point would make the count
            // too large.
            Assert.Equal(expected.Length, order.Count);
            if (end == EndPointMode.Distroy)
                Assert.True(mover.GameObject.IsDestroyed);
            else
            {
                Assert.Equal(TravelState.Finished, mover.State);
                Assert.Equal(Vector2.Zero, mover.rigidbody!.Velocity);
                var last = mover.track!.WorldPoint(expected[^1]);
                // The mover may stop slightly off the point. The limit is 4 x 0.021 = 0.084 units,
                // the way covered at speed 4 in 0.021 s.
                Assert.InRange(Vector2.Distance(mover.rigidbody.Position, new Vector2(last.X, last.Y)), 0f, 4f * 0.021f);
            }
        }
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Theory]
    [InlineData("rectangle")]
    [InlineData("polygon")]
    public void Mover_travels_straight_between_points_at_the_track_speed(string shape)
    {
        var rig = GameRig.Bare();
        // The track lies at the origin, so its local points can be compared with world positions
        // without an offset.
        var track = rig.Track(Vector2.Zero, Shape(shape), MoveMode.Loop, speed: 3f);
        var mover = rig.Mover(track);
        var points = Shape(shape);
        var worst = 0f;
        for (var f = 0; f < 600; f++)
        {
            rig.Frame(1);
            var p = mover.rigidbody!.Position;
            // Distance from the segment the mover is on: the one ending at its target.
            var b = points[mover.TargetIndex];
            // Adding Length - 1 before the remainder keeps the index from going negative: for
            // target 0 of the rectangle, (0 + 3) % 4 gives 3, the start of the closing side.
            var a = points[(mover.TargetIndex + points.Length - 1) % points.Length];
            worst = MathF.Max(worst, DistanceToSegment(p, a, b));
            // Speed is checked only while travelling, and the first three frames are left out so
            // that the start does not count.
            if (mover.State == TravelState.Travelling && f > 2)
                Assert.Equal(3f, mover.rigidbody.Velocity.Length(), 3);
        }
        // The limit applies to the worst frame of the whole run, corners included, where the
        // target changes near a point and not exactly on it.
        Assert.InRange(worst, 0f, 0.1f);
    }

    [Fact]
    public void Back_and_forth_pauses_at_the_far_end_only()
    {
        var rig = GameRig.Bare();
        var track = rig.Track(Vector2.Zero, [Vector2.Zero, new Vector2(4f, 0f)], MoveMode.BackAndForth, speed: 4f, stayTime: 0.75f);
        var mover = rig.Mover(track);
        var arrivals = new List<(int Index, float Time)>();
        mover.Arrived += i => arrivals.Add((i, rig.Runtime.Time.Time));
        rig.Seconds(6f);
        // 1 after a 1 s leg, a 0.75 s stay and the leg back to 0, then 1 again with no stay at 0.
        Assert.Equal([1, 0, 1], arrivals.Take(3).Select(a => a.Index));
        // The first time is used without subtracting a start, which works because the mover is set
        // up before any frame has run.
        Assert.InRange(arrivals[0].Time, 0.95f, 1.05f);
        // 0.75 s of stay plus a 1 s leg is 1.75 s, with 0.05 s of slack on each side. A pause at
        // point 0 would lengthen the next gap in the same way and push it out of its range.
        Assert.InRange(arrivals[1].Time - arrivals[0].Time, 1.7f, 1.8f);
        Assert.InRange(arrivals[2].Time - arrivals[1].Time, 0.95f, 1.05f);
    }

    [Theory]
    [InlineData(1f / 10f)]
    [InlineData(1f / 4f)]
    [InlineData(1f / 60f)]
    public void A_low_frame_rate_does_not_step_over_a_point(float frameTime)
    {
        // At 10 and 4 frames a second a frame holds several physics steps: the mover covers more than one step's
        // distance between two re-aims, and a one-step arrival test would miss the point and circle it for ever.
        var (rig, mover, order) = Run("rectangle", MoveMode.SingleTrack, EndPointMode.Stay, seconds: 8f, frameTime, speed: 6f);
        // The three legs of 4, 2 and 4 units take about 1.7 s at speed 6, so 8 s leaves room for
        // pauses. The whole list is compared, so a skipped or repeated point fails.
        Assert.Equal([1, 2, 3], order);
        Assert.Equal(TravelState.Finished, mover.State);
        var last = mover.track!.WorldPoint(3);
        // The allowed miss grows with the frame: 0.23 units at 60 frames a second, 0.73 at 10 and
        // 1.63 at 4.
        Assert.InRange(Vector2.Distance(mover.rigidbody!.Position, new Vector2(last.X, last.Y)), 0f, 6f * frameTime + 0.13f);
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    /// <summary>
    /// The reach is the frame time rounded up to whole fixed steps, and at least one step. A frame
    /// of 0.05 s over steps of 0.02 s is 2.5 steps, so 3 steps or 0.06 s. The exact multiples, 0.02
    /// and 0.1, must not gain an extra step through float rounding.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f / 60f, 0.02f)]
    [InlineData(0.02f, 0.02f, 0.02f)]
    [InlineData(0.02f, 0.1f, 0.1f)]
    [InlineData(0.02f, 0.05f, 0.06f)]
    [InlineData(0.01f, 1f / 60f, 0.02f)]
    public void Arrival_reach_covers_the_physics_steps_of_a_frame(float fixedStep, float frameTime, float expected)
    {
        Assert.Equal(expected, MovingMode.ArrivalReach(fixedStep, frameTime), 4);
    }

    [Fact]
    public void A_mover_of_speed_zero_never_arrives_and_stands_still()
    {
        var rig = GameRig.Bare();
        var track = rig.Track(Vector2.Zero, Rectangle, MoveMode.Loop, speed: 0f);
        // Starting on point 1 with point 2 as target keeps the mover from standing on its target,
        // which would count as an arrival without any movement.
        var mover = rig.Mover(track, startAt: 1, firstTarget: 2);
        var start = mover.rigidbody!.Position;
        var arrived = 0;
        mover.Arrived += _ => arrived++;
        rig.Seconds(3f);
        Assert.Equal(0, arrived);
        // Compared exactly, so even a tiny drift over the 3 s fails.
        Assert.Equal(start, mover.rigidbody.Position);
    }

    [Fact]
    public void An_index_past_the_points_is_reported_and_ends_the_travel()
    {
        var rig = GameRig.Bare();
        var track = rig.Track(Vector2.Zero, Rectangle, MoveMode.Loop);
        // The rectangle has indices 0 to 3, so 7 names no point. The mover has to log this and
        // finish, and the frames must run on without an exception.
        var mover = rig.Mover(track, firstTarget: 7);
        rig.Frame(3);
        Assert.Contains(MovingMode.OutOfRangeMessage, rig.Runtime.Log.Errors);
        Assert.Equal(TravelState.Finished, mover.State);
    }

    [Fact]
    public void Points_on_top_of_each_other_do_not_hang_the_frame()
    {
        var rig = GameRig.Bare();
        var track = rig.Track(Vector2.Zero, [Vector2.Zero, Vector2.Zero], MoveMode.Loop);
        var mover = rig.Mover(track);
        var arrivals = 0;
        mover.Arrived += _ => arrivals++;
        rig.Frame(10);
        // With no distance between the points each arrival leads straight to the next. Ten frames
        // must give at least one arrival a frame and at most four on average, so the chain is
        // bounded within a frame.
        Assert.InRange(arrivals, 10, 40);
    }

    /// <summary>Puts a mover back on point <paramref name="at"/> of its track and sends it off again towards <paramref name="first"/>.</summary>
    private static void SendAgain(MovingMode mover, Track track, int at, int first)
    {
        var p = track.WorldPoint(at);
        // Position and velocity are reset before GetInTrack, so the new travel begins on the point
        // with no speed left from the old one.
        mover.rigidbody!.Position = new Vector2(p.X, p.Y);
        mover.rigidbody.Velocity = Vector2.Zero;
        mover.GetInTrack(track, first);
    }

    /// <summary>
    /// At speed 4 the first leg takes 1 s, so 0.9 s interrupts it after about 3.6 of 4 units. The
    /// single track needs 2.5 s of travel, so after 5 s it has finished.
    /// </summary>
    [Theory]
    [InlineData(MoveMode.BackAndForth, 0.9f)]
    [InlineData(MoveMode.BackAndForth, 2.2f)]
    [InlineData(MoveMode.Loop, 1.3f)]
    [InlineData(MoveMode.SingleTrack, 5f)]
    public void A_restarted_travel_moves_frame_for_frame_as_a_fresh_one(MoveMode mode, float runFirst)
    {
        // Restarted mid-leg, in the far-end pause or after a finished run, as a pooled crate is sent out again.
        var rig = GameRig.Bare();
        var used = rig.Track(new Vector2(5f, 3f), Rectangle, mode, speed: 4f, stayTime: 0.5f);
        // Same shape and settings, 20 units higher, so the two movers stay clear of each other.
        var fresh = rig.Track(new Vector2(5f, 23f), Rectangle, mode, speed: 4f, stayTime: 0.5f);
        var again = rig.Mover(used);
        rig.Seconds(runFirst);

        SendAgain(again, used, at: 0, first: 1);
        // No frame runs between the restart and the making of this mover, so both begin at the
        // same moment of the clock and of the physics steps.
        var first = rig.Mover(fresh, startAt: 0, firstTarget: 1);
        var arrivals = (Again: new List<(int, float)>(), First: new List<(int, float)>());
        again.Arrived += i => arrivals.Again.Add((i, rig.Runtime.Time.Time));
        first.Arrived += i => arrivals.First.Add((i, rig.Runtime.Time.Time));
        for (var f = 0; f < 60 * 6; f++)
        {
            rig.Frame();
            var a = again.rigidbody!.Position - new Vector2(5f, 3f);
            var b = first.rigidbody!.Position - new Vector2(5f, 23f);
            // Each position is taken relative to its own track. The small tolerance allows for
            // float rounding, which differs between heights near 3 and near 23.
            Assert.True(Vector2.Distance(a, b) < 1e-3f, $"frame {f}: restarted at {a}, fresh at {b}");
            Assert.Equal(first.State, again.State);
            Assert.Equal(first.TargetIndex, again.TargetIndex);
        }
        // Two empty lists would be equal, so the comparison below proves something only if
        // arrivals took place.
        Assert.NotEmpty(arrivals.First);
        Assert.Equal(arrivals.First, arrivals.Again);
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Fact]
    public void A_mover_restarted_after_a_warm_up_allocates_nothing()
    {
        var rig = GameRig.Bare();
        var track = rig.Track(Vector2.Zero, Rectangle, MoveMode.BackAndForth, speed: 4f, stayTime: 0.5f);
        var mover = rig.Mover(track);
        // Warm-up: a few sends, through legs and the far-end pause.
        for (var i = 0; i < 3; i++)
        {
            SendAgain(mover, track, at: 0, first: 1);
            rig.Seconds(4f);
        }
        var arrived = 0;
        // Subscribed before the first reading, so the allocation of the handler is not counted.
        mover.Arrived += _ => arrived++;

        // This counter covers the calling thread only, so the test sees what the rig allocates
        // while running frames on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
        {
            SendAgain(mover, track, at: 0, first: 1);
            rig.Seconds(4f);
        }
        // Read before the assertions, because building their message strings allocates too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A mover that stands still would also allocate nothing. Points 1, 2 and 3 need 2.5 s of
        // travel, so each 4 s send must bring at least three arrivals.
        Assert.True(arrived >= 5 * 3, $"the mover stopped: {arrived} arrivals");
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Fact]
    public void A_free_mover_turns_back_at_a_wall_and_keeps_its_way_when_pushed()
    {
        var rig = GameRig.Bare();
        // The wall's left face is at 6 - 0.5 = 5.5. The block is 1 wide, so it touches the wall
        // with its centre at about x = 5, inside the range checked at the end.
        rig.Block("Wall_Right", new Vector2(6f, 0f), new Vector2(1f, 4f));
        var obj = rig.Runtime.CreateObject("Block");
        var body = obj.AddComponent<RigidBody>();
        body.BodyType = RigidBodyType.Kinematic;
        obj.AddComponent<BoxCollider>().Size = new Vector2(1f, 1f);
        var mover = obj.AddComponent<MovingMode>();
        // No frame has run and the test sets none of these values, so they must hold as soon as
        // the component has been added.
        Assert.False(mover.hasTrack);
        Assert.True(body.FullKinematicContacts);
        Assert.Equal(new Vector2(2f, 0f), body.Velocity);

        // A dynamic ball flies into it from the left, against its way: the mover undoes the push.
        var ball = rig.Box("Ball", new Vector2(-3f, 0f), new Vector2(0.5f, 0.5f));
        ball.GravityScale = 0f;
        // The ball closes in at 8 - 2 = 6 units a second and has a little over 2 units to cover,
        // so it hits well within the 0.6 s.
        ball.Velocity = new Vector2(8f, 0f);
        rig.Seconds(0.6f);
        Assert.Equal(new Vector2(2f, 0f), body.Velocity);

        Assert.True(rig.RunUntil(() => body.Velocity.X < 0f, 4f));
        // The turn at the wall reverses the velocity without changing the speed.
        Assert.Equal(new Vector2(-2f, 0f), body.Velocity);
        Assert.InRange(body.Position.X, 4f, 5.6f);
    }

    /// <summary>
    /// Projects p onto the line through a and b and clamps the result to the segment, so a point
    /// beyond an end is measured to that end. For p (0, 1.1), a (2, 1) and b (-2, 1), t is 8 / 16 =
    /// 0.5, the nearest point is (0, 1) and the distance 0.1. The two ends must differ, as their
    /// squared distance is the divisor.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }
}
