using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Creatures;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Creatures;

public sealed class WalkerTests
{
    /// <summary>
    /// A walker standing on a floor from x = <paramref name="floorFrom"/> to <paramref name="floorTo"/> (top at y = 0),
    /// its centre half a unit up at <paramref name="x"/>, facing the sign of <paramref name="scaleX"/>.
    /// </summary>
    private static (GameRig Rig, Wawa Walker) Walker(float x, float floorFrom, float floorTo, float scaleX = 1f,
        Action<GameRig>? more = null)
    {
        Wawa? walker = null;
        var rig = new GameRig(RigSetup.Follow with { Camera = false, FrameTime = 0.02f, FrogAt = new Vector3(0f, 900f, 0f), Populate = r =>
        {
            r.Block("Floor", new Vector2((floorFrom + floorTo) / 2f, -0.5f), new Vector2(floorTo - floorFrom, 1f));
            more?.Invoke(r);
            var obj = r.Runtime.CreateObject("Wawa");
            obj.Transform.Position = new Vector3(x, 0.5f, 0f);
            obj.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
            var body = obj.AddComponent<RigidBody>();
            body.FreezeRotation = true;
            var round = obj.AddComponent<CircleCollider>();
            round.Radius = 0.45f;
            round.Friction = 0f;
            walker = obj.AddComponent<Wawa>();
            walker.defaultSpeed = 2f;
            walker.ray_Front_Extent = 0.6f;
            walker.ray_Down_Extent = 0.8f;
        } }).Build();
        return (rig, walker!);
    }

    private static float X(Wawa w) => w.Transform.Position.X;

    [Fact]
    public void It_walks_along_its_right_axis_at_its_speed_without_falling()
    {
        var (rig, w) = Walker(0f, -20f, 20f);
        rig.Seconds(1f);
        Assert.Equal(2f, w.rigidbody!.Velocity.X, 3);
        Assert.Equal(0f, w.rigidbody.Velocity.Y, 3);
        Assert.InRange(X(w), 1.8f, 2.1f);
        Assert.Equal(0.5f, w.Transform.Position.Y, 1);
    }

    [Fact]
    public void Placed_with_a_negative_x_scale_it_walks_against_its_right_axis()
    {
        var (rig, w) = Walker(0f, -20f, 20f, scaleX: -1f);
        rig.Seconds(1f);
        Assert.Equal(-1f, w.dir_Front);
        Assert.InRange(X(w), -2.1f, -1.8f);
    }

    [Fact]
    public void It_turns_on_the_step_a_wall_comes_within_its_front_ray()
    {
        var (rig, w) = Walker(0f, -20f, 20f, more: r => r.Block("Wall", new Vector2(3.5f, 1f), new Vector2(1f, 2f)));
        rig.FramesUntil(() => w.turns > 0, 200);
        // The wall's face is at x = 3; the turn came with the face within the front ray's 0.6.
        Assert.InRange(3f - X(w), 0.5f, 0.61f);
        Assert.Equal(-1f, w.dir_Front);
        Assert.True(w.Transform.LocalScale.X < 0f);
        rig.Seconds(0.5f);
        Assert.InRange(X(w), 1.3f, 2.5f);
        Assert.True(w.rigidbody!.Velocity.X < 0f);
    }

    [Fact]
    public void It_turns_at_a_ledge_before_walking_off_it()
    {
        var (rig, w) = Walker(0f, -20f, 2f);
        rig.FramesUntil(() => w.turns > 0, 200);
        // The front-down ray starts 0.6 ahead: the edge at x = 2 is lost once the walker is past 1.4.
        Assert.InRange(X(w), 1.35f, 1.45f);
        rig.Seconds(2f);
        Assert.InRange(X(w), -3f, 0f);
        Assert.Equal(0.5f, w.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_wall_at_the_ledge_turns_it_twice_on_one_step_so_it_keeps_its_way()
    {
        // Near the floor's end at 2, with a wall floating over the gap beyond it: from the first step both rays
        // say turn, the wall ahead (its face at 2.1) and the missing ground at 2.2.
        var (rig, w) = Walker(1.6f, -20f, 2f, more: r => r.Block("Wall", new Vector2(2.35f, 1f), new Vector2(0.5f, 1.2f)));
        rig.FramesUntil(() => w.turns >= 2, 5);
        Assert.Equal(2, w.turns);
        Assert.Equal(1f, w.dir_Front);
        Assert.True(w.Transform.LocalScale.X > 0f);
    }

    [Fact]
    public void Between_two_walls_it_paces_and_walks_where_it_faces_after_every_turn_and_restart()
    {
        var (rig, w) = Walker(0f, -20f, 20f, more: r =>
        {
            r.Block("Wall_L", new Vector2(-3.5f, 1f), new Vector2(1f, 2f));
            r.Block("Wall_R", new Vector2(3.5f, 1f), new Vector2(1f, 2f));
        });
        rig.FramesUntil(() => w.turns == 3, 1200);
        Assert.Equal(-1f, w.dir_Front);

        // Stopped, it is held still; started again it goes on the way it faces, not the way it first walked.
        w.Stop();
        rig.Seconds(0.5f);
        var stoppedAt = X(w);
        Assert.Equal(Vector2.Zero, w.rigidbody!.Velocity);
        rig.Seconds(0.5f);
        Assert.Equal(stoppedAt, X(w), 3);

        w.Move();
        rig.Seconds(0.3f);
        Assert.Equal(-1f, w.dir_Front);
        Assert.True(X(w) < stoppedAt, $"walked from {stoppedAt} to {X(w)} while facing left");
        for (var i = 0; i < 3; i++)
        {
            var before = w.turns;
            rig.FramesUntil(() => w.turns > before, 600);
            rig.Seconds(0.2f);
            Assert.Equal(MathF.Sign(w.Transform.LocalScale.X), MathF.Sign(w.rigidbody.Velocity.X));
        }
        Assert.InRange(X(w), -3f, 3f);
    }

    [Fact]
    public void A_stopped_walker_neither_turns_nor_moves_at_a_ledge()
    {
        var (rig, w) = Walker(1.6f, -20f, 2f);
        rig.Frame();
        w.Stop();
        var at = X(w);
        var turns = w.turns;
        rig.Seconds(1f);
        Assert.Equal(at, X(w), 3);
        Assert.Equal(turns, w.turns);
    }

    [Fact]
    public void Die_only_writes_its_name_to_the_log()
    {
        var (rig, w) = Walker(0f, -20f, 20f);
        rig.Frame();
        w.Die();
        Assert.True(rig.Runtime.Log.Contains("Wawa死了"));
        Assert.Equal(2f, w.speed);
    }
}
