/*
 * Checks how a trail records the path of a moving object and forgets it again. Scene puts a Mover
 * and a TrailRenderer on one object, and each rt.Frame moves the object and lets the trail record.
 * Points run from the oldest at index 0 to the newest, and they leave by age, by a full ring or by
 * re-enabling the trail. Frames last 1/60 second, so a speed of 6 means 0.1 units a frame.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Tests.Rendering;

public sealed class TrailRendererTests
{
    private sealed class Mover : Component
    {
        public Vector3 velocity;

        /// <summary>
        /// Moves by the frame's delta time, so the distance per frame is speed / 60 at normal time
        /// scale.
        /// </summary>
        protected internal override void OnFrame() => Transform.Position += velocity * Time.DeltaTime;
    }

    private static (Runtime, TrailRenderer, Mover) Scene(float trailTime, float minDistance, int capacity = 128)
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("Frog");
        var mover = obj.AddComponent<Mover>();
        var trail = obj.AddComponent<TrailRenderer>();
        trail.time = trailTime;
        trail.minVertexDistance = minDistance;
        trail.capacity = capacity;
        return (rt, trail, mover);
    }

    [Fact]
    public void LaysAPointEachTimeTheObjectHasMovedFarEnough()
    {
        var (rt, trail, mover) = Scene(10f, 0.5f);
        mover.velocity = new Vector3(6f, 0f, 0f); // 0.1 per frame
        for (var i = 0; i < 30; i++)
            rt.Frame(1f / 60f);
        // 3 units travelled, a point every 0.5 units, plus the first one.
        Assert.InRange(trail.PointCount, 6, 7);
        for (var i = 1; i < trail.PointCount; i++)
            Assert.True(trail.GetPoint(i).Position.X - trail.GetPoint(i - 1).Position.X >= 0.5f - 1e-4f);
    }

    [Fact]
    public void PointsAgeOutInScaledTime()
    {
        var (rt, trail, mover) = Scene(0.5f, 0.01f);
        mover.velocity = new Vector3(6f, 0f, 0f);
        rt.Time.TimeScale = 0.5f;
        for (var i = 0; i < 120; i++)
            rt.Frame(1f / 60f);
        // Two real seconds at half speed is one game second: only the last half game-second remains.
        var oldest = trail.GetPoint(0).Time;
        // The lower bound matters too: it shows that points aren't dropped well before their 0.5
        // seconds are up.
        Assert.InRange(rt.Time.Time - oldest, 0.45f, 0.51f);

        // At rest, 90 frames at half speed are 0.75 game seconds, longer than the 0.5 a point
        // lives.
        mover.velocity = Vector3.Zero;
        for (var i = 0; i < 90; i++)
            rt.Frame(1f / 60f);
        Assert.True(trail.PointCount <= 1);
    }

    [Fact]
    public void AFullRingDropsTheOldestPoint()
    {
        var (rt, trail, mover) = Scene(100f, 0.01f, capacity: 8);
        // One unit per frame, so 20 frames lay far more points than the ring's 8.
        mover.velocity = new Vector3(60f, 0f, 0f);
        for (var i = 0; i < 20; i++)
            rt.Frame(1f / 60f);
        Assert.Equal(8, trail.PointCount);
        Assert.Equal(trail.Transform.Position.X, trail.GetPoint(7).Position.X, 3);
        // Eight points one unit apart span 7 units, so the oldest kept one is 7 behind the object.
        Assert.Equal(trail.Transform.Position.X - 7f, trail.GetPoint(0).Position.X, 3);
    }

    [Fact]
    public void ReEnablingStartsAFreshTrail()
    {
        var (rt, trail, mover) = Scene(10f, 0.01f);
        mover.velocity = new Vector3(6f, 0f, 0f);
        for (var i = 0; i < 10; i++)
            rt.Frame(1f / 60f);
        // No frame runs between the switch off and on, so the toggle itself has to clear the
        // points. A kept one would leave index 0 near the origin.
        trail.Enabled = false;
        trail.Transform.Position = new Vector3(100f, 0f, 0f);
        trail.Enabled = true;
        rt.Frame(1f / 60f);
        Assert.True(trail.GetPoint(0).Position.X >= 100f);
    }

    [Fact]
    public void RecordingAllocatesNothing()
    {
        var (rt, trail, mover) = Scene(0.3f, 0.05f, capacity: 64);
        mover.velocity = new Vector3(6f, 3f, 0f);
        // Two seconds of warm-up, well past the 0.3 a point lives, let one-time allocations happen
        // and points start to expire before the count begins.
        for (var i = 0; i < 120; i++)
            rt.Frame(1f / 60f);
        // Counts this thread's allocations, so tests running on other threads don't disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            rt.Frame(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing because nothing was recorded.
        Assert.True(trail.PointCount > 2);
    }
}
