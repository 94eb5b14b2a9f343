/*
 * Checks how a spawner times, launches and removes its clones. Spawner sets up a rig with a
 * weightless template and lets each test choose the settings before the first frame; the track and
 * level-bounds tests build their own scenes. A clone either flies along a direction or joins a
 * track as a kinematic mover. It leaves the Clones list when its lifetime ends, when it is
 * switched off, when the cap is reached, or when its track or the level bounds end its trip. The
 * last test checks the facing angle on its own.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class SpawnTests
{
    /// <summary>A spawner at (0, 5) cloning a small weightless dynamic body kept far off as the template.</summary>
    private static (GameRig Rig, Spawn Spawn) Spawner(Action<Spawn> set, float frameTime = 1f / 60f)
    {
        var rig = GameRig.Bare(frameTime);
        // The template is a live body in the scene, so it is kept at (500, 500), where it cannot
        // meet its clones.
        var template = rig.Box("Crate", new Vector2(500f, 500f), new Vector2(0.5f, 0.5f));
        template.GravityScale = 0f;
        var obj = rig.Runtime.CreateObject("Spawner");
        obj.Transform.Position = new Vector3(0f, 5f, 0f);
        var spawn = obj.AddComponent<Spawn>();
        spawn.spawnObject = template.GameObject;
        set(spawn);
        return (rig, spawn);
    }

    [Fact]
    public void Spawns_on_the_first_frame_then_once_per_gap()
    {
        // With no lifetime the clones stay in the list, so a rise in its count marks a spawn.
        var (rig, spawn) = Spawner(s => { s.timeGap = 1f; s.lifeTime = 0f; });
        var times = new List<float>();
        var seen = 0;
        // 301 frames cover just over 5 s. The fifth spawn comes at about 4.13 s, and a sixth would
        // come only after 5.1 s.
        for (var f = 0; f < 60 * 5 + 1; f++)
        {
            rig.Frame(1);
            if (spawn.Clones.Count > seen)
            {
                seen = spawn.Clones.Count;
                times.Add(rig.Runtime.Time.Time);
            }
        }
        // Each later spawn comes on the frame after the gap has run out: 0, 1.03, 2.07, 3.1, 4.13.
        Assert.Equal(5, times.Count);
        Assert.InRange(times[0], 0f, 0.02f);
        // The frame on which a spawn falls may add up to two and a half frames, about 0.04 s, to
        // the gap.
        for (var i = 1; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], 1f, 1f + 2.5f / 60f);
    }

    /// <summary>
    /// NaN is listed because every ordered comparison with it is false, so a plain test for zero or
    /// less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_gap_of_zero_or_less_is_refused_with_a_log_line_and_the_minimum_used(float gap)
    {
        // A cap of 0 means no cap, and a lifetime of 0 no expiry, so the final count shows the
        // spawn rate alone.
        var (rig, spawn) = Spawner(s => { s.timeGap = gap; s.lifeTime = 0f; s.maxClones = 0; });
        rig.Seconds(1f);
        Assert.Contains(rig.Runtime.Log.Errors, e => e.Contains("timeGap") && e.Contains("Spawner"));
        Assert.Equal(Spawn.MinimumTimeGap, spawn.timeGap);
        // Ten a second, not sixty.
        Assert.InRange(spawn.Clones.Count, 9, 11);
    }

    [Fact]
    public void A_clone_thrown_into_the_air_faces_and_flies_along_the_direction()
    {
        // The direction has length 5, so it is scaled to (0.6, 0.8) before the speed of 10 makes
        // it (6, 8). The long gap keeps this to a single clone.
        var (rig, spawn) = Spawner(s => { s.direction = new Vector3(3f, 4f, 0f); s.speed = 10f; s.timeGap = 100f; });
        rig.Frame(2);
        var clone = Assert.Single(spawn.Clones);
        var body = clone.GetComponent<RigidBody>()!;
        Assert.Equal(6f, body.Velocity.X, 3);
        Assert.Equal(8f, body.Velocity.Y, 3);
        // An angle of 0 faces up, so this throw turns the clone by about -36.9 degrees.
        Assert.Equal(Spawn.VectorToEuler(new Vector3(3f, 4f, 0f)), clone.Transform.Rotation, 3);
        // The up axis points along the throw.
        Assert.Equal(0.6f, clone.Transform.Up.X, 2);
        Assert.Equal(0.8f, clone.Transform.Up.Y, 2);
        Assert.True(rig.Runtime.Log.Contains(Spawn.SpawnMessage));
    }

    [Fact]
    public void A_clone_thrown_with_no_direction_gets_no_velocity()
    {
        // Scaling a zero vector to length one would divide by zero and give NaN, which is not
        // equal to Vector2.Zero and would fail the check below.
        var (rig, spawn) = Spawner(s => { s.direction = Vector3.Zero; s.speed = 10f; s.timeGap = 100f; });
        rig.Frame(2);
        Assert.Equal(Vector2.Zero, Assert.Single(spawn.Clones).GetComponent<RigidBody>()!.Velocity);
    }

    [Fact]
    public void A_clone_on_a_track_becomes_a_kinematic_mover_heading_for_the_start_point()
    {
        var rig = GameRig.Bare();
        // The points are offsets from the track's position, which is also the spawner's. Start
        // point 1 therefore lies 6 units to the right, and the last point 4 units below that.
        var track = rig.Track(new Vector2(0f, 5f), [Vector2.Zero, new Vector2(6f, 0f), new Vector2(6f, -4f)],
            MoveMode.SingleTrack, EndPointMode.Distroy, speed: 5f);
        var template = rig.Box("Crate", new Vector2(500f, 500f), new Vector2(0.5f, 0.5f));
        var obj = rig.Runtime.CreateObject("Spawner");
        obj.Transform.Position = new Vector3(0f, 5f, 0f);
        var spawn = obj.AddComponent<Spawn>();
        spawn.spawnObject = template.GameObject;
        spawn.track = track;
        spawn.track_StartPoint = 1;
        // Longer than the whole test, so no second clone is sent and the list can be empty at the
        // end.
        spawn.timeGap = 10f;
        rig.Frame(2);
        var clone = Assert.Single(spawn.Clones);
        var mover = clone.GetComponent<MovingMode>()!;
        Assert.Same(track.GameObject, clone.Parent);
        // The template's body is dynamic; joining the track is what makes the clone's body
        // kinematic.
        Assert.Equal(RigidBodyType.Kinematic, clone.GetComponent<RigidBody>()!.BodyType);
        Assert.True(mover.hasTrack);
        Assert.Equal(1, mover.TargetIndex);
        // 6 + 4 units at 5 a second: gone by the track's end rule after about 2 s, back in the spawner's pool.
        rig.Seconds(2.5f);
        Assert.False(clone.ActiveSelf);
        Assert.NotNull(clone.Pool);
        Assert.Empty(spawn.Clones);
    }

    [Fact]
    public void Clones_are_removed_after_their_lifetime()
    {
        var (rig, spawn) = Spawner(s => { s.timeGap = 0.5f; s.lifeTime = 2f; });
        rig.Seconds(30f);
        // One every half second, each living 2 s: never more than five at once, however long the run.
        Assert.InRange(spawn.Clones.Count, 4, 5);
        // The template and up to six clones, counting those switched off and waiting in the pool.
        // Without reuse, 30 s at two a second would leave about sixty.
        Assert.InRange(rig.Runtime.AllObjects.Count(o => o.Name.StartsWith("Crate", StringComparison.Ordinal)), 5, 7);
    }

    [Fact]
    public void Clones_switched_off_by_the_level_bounds_are_removed_and_the_count_is_capped()
    {
        var (rig, spawn) = Spawner(s => { s.timeGap = 0.2f; s.lifeTime = 0f; s.maxClones = 6; });
        rig.Seconds(0.5f);
        var first = spawn.Clones[0];
        // Switching the clone off by hand stands for what the level bounds do; the spawner must
        // notice it within one frame.
        first.SetActive(false);
        rig.Frame(1);
        Assert.DoesNotContain(first, spawn.Clones);
        rig.Seconds(10f);
        // About fifty spawns fall due in these 10 s, and with no lifetime only the cap holds the
        // count at six.
        Assert.Equal(6, spawn.Clones.Count);
    }

    [Fact]
    public void Clones_that_leave_the_level_bounds_are_removed()
    {
        Spawn? spawn = null;
        var rig = GameRig.Play(populate: r =>
        {
            var cameraScope = r.Runtime.CreateObject(GameNames.CameraScope);
            // The camera scope spans x from 0 to 100. The spawner at 110 is outside it, yet still
            // inside the wider bounds that remove the clones.
            cameraScope.Transform.Position = new Vector3(50f, 25f, 0f);
            cameraScope.Transform.LocalScale = new Vector3(100f, 50f, 1f);
            r.CameraF.GetScope();
            var bounds = r.Runtime.CreateObject("FrogScope");
            bounds.AddComponent<BoxCollider>().IsTrigger = true;
            bounds.AddComponent<FrogScope>();
            // A weightless ball on the default layer: the bounds box itself ignores it, so only the spawner removes it.
            var template = r.Box("Ball", new Vector2(60f, 60f), new Vector2(0.4f, 0.4f));
            template.GravityScale = 0f;
            var obj = r.Runtime.CreateObject("Spawner");
            obj.Transform.Position = new Vector3(110f, 20f, 0f);
            spawn = obj.AddComponent<Spawn>();
            spawn.spawnObject = template.GameObject;
            spawn.direction = Vector3.UnitX;
            spawn.speed = 20f;
            spawn.timeGap = 0.25f;
            // Lifetime and cap are both off, which leaves crossing the bounds as the reason for a
            // clone to go.
            spawn.lifeTime = 0f;
            spawn.maxClones = 0;
        });
        rig.Seconds(0.3f);
        var first = spawn!.Clones[0];
        // Past x = 121 (the bounds' right edge) within about half a second: taken back, switched off.
        rig.FramesUntil(() => !first.ActiveSelf, 60);
        // Checked right when the clone goes off, since a pooled clone may be sent out again later
        // and be back in the list.
        Assert.DoesNotContain(first, spawn.Clones);
        rig.Seconds(20f);
        // Each lives about 0.55 s before it leaves: never more than three at once.
        Assert.InRange(spawn.Clones.Count, 1, 3);
        // A clone moves a third of a unit per frame at speed 20, so it may be seen slightly past
        // 121 before it is taken back.
        Assert.All(spawn.Clones, c => Assert.InRange(c.Transform.Position.X, 110f, 121.5f));
    }

    /// <summary>
    /// Angles are measured from straight up and grow counterclockwise, so right is -90 and left is
    /// 90. Straight down must come out as 180, not as the equal turn of -180.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 1f, -45f)]
    public void Facing_angle_turns_the_up_axis_along_the_direction(float x, float y, float degrees)
    {
        Assert.Equal(degrees, Spawn.VectorToEuler(new Vector3(x, y, 0f)), 1);
    }
}
