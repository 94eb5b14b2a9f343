using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class BounceBoardTests
{
    private static GameRig Board(float rotation = 0f, float force = 500f)
    {
        var rig = GameRig.Bare(0.02f);
        var board = rig.Block("Board", Vector2.Zero, new Vector2(4f, 0.4f));
        board.Transform.Rotation = rotation;
        board.AddComponent<BounceBoard>().force = force;
        return rig;
    }

    private static RigidBody Drop(GameRig rig, int layer, Vector2 at)
    {
        var body = rig.Box("Thing", at, new Vector2(0.6f, 0.6f), layer: layer);
        body.FreezeRotation = true;
        return body;
    }

    [Theory]
    [InlineData(GameLayers.Frog)]
    [InlineData(GameLayers.Loose)]
    public void The_frog_and_loose_things_are_kicked_off_the_board(int layer)
    {
        var rig = Board(force: 500f);
        var body = Drop(rig, layer, new Vector2(0f, 1.5f));
        rig.Seconds(1f);
        // Dropped from 1 m: without the kick it would be back on the board by now.
        Assert.True(body.Position.Y > 2f || body.Velocity.Y > 3f, $"at {body.Position}, moving {body.Velocity}");
    }

    [Theory]
    [InlineData(GameLayers.Tongue)]
    [InlineData(GameLayers.Default)]
    public void Other_layers_are_not_kicked(int layer)
    {
        var rig = Board(force: 500f);
        var body = Drop(rig, layer, new Vector2(0f, 1.5f));
        var highest = float.MinValue;
        for (var f = 0; f < 100; f++)
        {
            rig.Frame();
            if (f > 40)
                highest = MathF.Max(highest, body.Position.Y);
        }
        Assert.InRange(highest, 0f, 0.6f);
    }

    [Fact]
    public void The_kick_comes_once_per_contact_and_points_away_from_the_board()
    {
        // A tilted board and a gentle kick: the box is pushed off along the board's normal, once.
        var rig = Board(rotation: 30f, force: 120f);
        var body = Drop(rig, GameLayers.Loose, new Vector2(0f, 0.56f));
        body.GravityScale = 0f;
        body.Velocity = new Vector2(0.5f, -0.87f);
        rig.Seconds(0.5f);
        var normal = new Vector2(-MathF.Sin(30f * MathF.PI / 180f), MathF.Cos(30f * MathF.PI / 180f));
        var v = body.Velocity;
        Assert.True(Vector2.Dot(v, normal) > 1f, $"moving {v}");
        // A second kick would double the speed off the board: 120 N over one 0.02 s step on 0.36 kg is 6.7 m/s.
        Assert.InRange(Vector2.Dot(v, normal), 1f, 8f);
    }

    [Fact]
    public void A_body_resting_on_the_board_is_not_kicked_again_while_the_contact_lasts()
    {
        // Weighed down the kick cannot lift it, so the contact lasts; once its weight is gone, any kick after the
        // first would send it off the board.
        var rig = Board(force: 60f);
        var body = Drop(rig, GameLayers.Loose, new Vector2(0f, 0.5f));
        body.Mass = 10f;
        rig.Seconds(1f);
        Assert.InRange(body.Position.Y, 0.45f, 0.55f);
        body.GravityScale = 0f;
        rig.Seconds(1f);
        Assert.InRange(body.Position.Y, 0.45f, 0.55f);
        Assert.InRange(body.Velocity.Y, -0.01f, 0.01f);
    }
}
