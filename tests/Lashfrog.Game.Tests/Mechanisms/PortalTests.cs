/*
 * Checks that a portal moves a body to its partner with its velocity kept, and that it does so
 * only for bodies on certain layers heading towards its centre. PortalAt builds one portal with
 * its two effects, and Pair links two of them through other_Protai. The tests place a body, give
 * it a velocity and run the rig until it turns up elsewhere or a time runs out. An arriving body
 * sits at the partner's centre and moves away from it, which is why it is not sent straight back.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class PortalTests
{
    /// <summary>A portal at <paramref name="at"/> under <paramref name="parent"/>, with a stream and a second stream under it.</summary>
    private static Portal PortalAt(GameRig rig, GameObject parent, string name, Vector2 at)
    {
        var obj = rig.Runtime.CreateObject(name, parent);
        obj.Transform.Position = new Vector3(at, 0f);
        var zone = obj.AddComponent<CircleCollider>();
        zone.Radius = 0.8f;
        zone.IsTrigger = true;
        var portal = obj.AddComponent<Portal>();
        // The streams hang under the portals' parent and not under the portal, so their shape
        // positions are relative to that parent.
        var stream = rig.Runtime.CreateObject("Stream_" + name, parent).AddComponent<ParticleEffect>();
        stream.playOnAwake = false;
        stream.looping = false;
        stream.duration = 0.3f;
        stream.shapeType = ParticleShapeType.Line;
        var sparkle = rig.Runtime.CreateObject("Sparkle", stream.GameObject).AddComponent<ParticleEffect>();
        sparkle.playOnAwake = false;
        sparkle.looping = false;
        portal.effect = stream;
        portal.effect_2 = sparkle;
        return portal;
    }

    /// <summary>
    /// The positions a and b are in world space and are set after the parent has been moved, so
    /// parentAt changes only the frame in which the streams are shaped.
    /// </summary>
    private static (Portal A, Portal B) Pair(GameRig rig, Vector2 a, Vector2 b, Vector2? parentAt = null)
    {
        var parent = rig.Runtime.CreateObject("Portals");
        parent.Transform.Position = new Vector3(parentAt ?? Vector2.Zero, 0f);
        var pa = PortalAt(rig, parent, "A", a);
        var pb = PortalAt(rig, parent, "B", b);
        // The links can only be set once both portals exist, and they are needed in both
        // directions for a two-way pair.
        pa.other_Protai = pb.GameObject;
        pb.other_Protai = pa.GameObject;
        return (pa, pb);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(20f)]
    public void A_loose_body_comes_out_of_the_partner_with_its_velocity_and_is_not_sent_back(float speed)
    {
        var rig = GameRig.Bare(0.02f);
        var (a, b) = Pair(rig, new Vector2(0f, 0f), new Vector2(12f, 5f));
        var ball = rig.Body("Ball", new Vector2(-2f, 0f), GameLayers.Loose);
        ball.Velocity = new Vector2(speed, 0f);
        // At speed 20 the ball could also pass x 6 by flying straight on past A, so the check on y
        // 5 below is what proves it came out at B.
        Assert.True(rig.RunUntil(() => ball.Position.X > 6f, 1f), $"the ball never went through; it is at {ball.Position}");
        Assert.Equal(5f, ball.Position.Y, 1);
        Assert.Equal(speed, ball.Velocity.X, 2);
        Assert.Equal(0f, ball.Velocity.Y, 2);
        // Arriving at B's centre moving right, on through B and out of it, never back at A.
        var flight = 3f / speed;
        // The condition is never true, so this simply runs for the given time: 0.5 s at speed 6 or
        // 0.15 s at speed 20, three units of flight either way.
        rig.RunUntil(() => false, flight);
        Assert.True(ball.Position.X > 12f + 2f, $"the ball is at {ball.Position}, it should have flown on past B");
        Assert.True(ball.Position.Y > 4.9f, "the ball went back through to A");
    }

    [Fact]
    public void The_frog_goes_through_at_speed_with_its_tongue_stowed_and_its_velocity_kept()
    {
        var rig = GameRig.Play();
        var (a, b) = Pair(rig, new Vector2(3f, 0f), new Vector2(-20f, 6f));
        rig.Frog.frogBody.GravityScale = 0f;
        rig.FrogBody.Velocity = new Vector2(25f, 0f);
        // The frog moves right, so a position left of -10 can only be reached through the portal
        // to B at x -20.
        Assert.True(rig.RunUntil(() => rig.FrogPosition.X < -10f, 1f), $"the frog is at {rig.FrogPosition}");
        Assert.Equal(6f, rig.FrogPosition.Y, 1);
        Assert.True(rig.FrogBody.Velocity.X > 24f);
        Assert.Equal(FrogState.Idle, rig.Frog.state);
        // It flies on from B, whose centre it reached moving away from A: no bounce.
        rig.Seconds(0.3f);
        // At a speed of 25, 0.3 s carries the frog about 7.5 units past B, so 5 leaves room for a
        // little loss.
        Assert.True(rig.FrogPosition.X > -20f + 5f, $"the frog is at {rig.FrogPosition}");
        Assert.Equal(6f, rig.FrogPosition.Y, 1);
        Assert.True(a.effect!.IsPlaying);
    }

    [Theory]
    [InlineData(-4f, 0f)]
    [InlineData(0f, 0f)]
    public void A_body_that_enters_moving_away_from_the_centre_or_standing_still_stays(float vx, float vy)
    {
        var rig = GameRig.Bare(0.02f);
        var (a, _) = Pair(rig, new Vector2(0f, 0f), new Vector2(12f, 5f));
        // Inside the zone already, left of the centre: moving left is moving away.
        var ball = rig.Body("Ball", new Vector2(-0.3f, 0f), GameLayers.Loose);
        ball.Velocity = new Vector2(vx, vy);
        rig.Frame(10);
        // The partner is at y 5 and the ball moves only along y 0, so its height alone tells
        // whether it was teleported. A stream that is not playing confirms that the portal did not
        // fire.
        Assert.True(ball.Position.Y < 1f, $"the ball was teleported to {ball.Position}");
        Assert.False(a.effect!.IsPlaying);
    }

    [Fact]
    public void A_body_on_no_portal_layer_is_ignored()
    {
        var rig = GameRig.Bare(0.02f);
        Pair(rig, new Vector2(0f, 0f), new Vector2(12f, 5f));
        var ball = rig.Body("Ball", new Vector2(-2f, 0f), GameLayers.Default);
        ball.Velocity = new Vector2(8f, 0f);
        rig.RunUntil(() => false, 0.5f);
        Assert.Equal(0f, ball.Position.Y, 2);
        // In 0.5 s at speed 8 the ball covers 4 units, from -2 to about 2, so it has crossed A's
        // centre and not merely stopped short of the zone.
        Assert.True(ball.Position.X > 1f);
    }

    [Fact]
    public void A_one_way_portal_sends_a_body_to_any_object_and_nothing_comes_back()
    {
        var rig = GameRig.Bare(0.02f);
        var parent = rig.Runtime.CreateObject("Portals");
        var a = PortalAt(rig, parent, "A", Vector2.Zero);
        var exit = rig.Runtime.CreateObject("Exit");
        exit.Transform.Position = new Vector3(0f, 20f, 0f);
        // The exit is a bare object without a Portal component: the destination only has to supply
        // a position, and nothing there could send the ball back.
        a.other_Protai = exit;
        var ball = rig.Body("Ball", new Vector2(-2f, 0f), GameLayers.Loose);
        ball.Velocity = new Vector2(10f, 0f);
        Assert.True(rig.RunUntil(() => ball.Position.Y > 10f, 1f));
        Assert.Equal(0f, ball.Position.X, 0);
    }

    /// <summary>The stream is shaped along the line: half the distance as radius, centred between them, turned towards the partner.</summary>
    [Theory]
    [InlineData(10f, 0f, 0f)]
    [InlineData(-10f, 0f, -180f)]
    [InlineData(6f, 8f, 53.1f)]
    [InlineData(6f, -8f, -53.1f)]
    public void The_stream_is_laid_along_the_line_to_the_partner(float dx, float dy, float rotation)
    {
        var rig = GameRig.Bare(0.02f);
        // With the parent at (1, 1), a stream placed in world space instead of relative to the
        // parent would be off by one unit on both axes.
        var (a, _) = Pair(rig, new Vector2(2f, 1f), new Vector2(2f + dx, 1f + dy), parentAt: new Vector2(1f, 1f));
        var ball = rig.Body("Ball", new Vector2(0.5f, 1f), GameLayers.Loose);
        ball.Velocity = new Vector2(10f, 0f);
        // The shape is read as soon as the stream plays, so it has to be laid out by then and not
        // some frames later.
        Assert.True(rig.RunUntil(() => a.effect!.IsPlaying, 0.5f));
        var d = MathF.Sqrt(dx * dx + dy * dy);
        Assert.Equal(d * 0.5f, a.effect!.radius, 3);
        Assert.Equal(d * 5f, a.effect.radiusSpeed, 3);
        // The midpoint in world space less the parent's position. For an offset of (6, 8) that is
        // (5, 5) - (1, 1) = (4, 4), with a distance of 10 and therefore a radius of 5.
        Assert.Equal(2f + dx * 0.5f - 1f, a.effect.shapePosition.X, 3);
        Assert.Equal(1f + dy * 0.5f - 1f, a.effect.shapePosition.Y, 3);
        // The sign matters: a partner straight to the left must give -180, and 180 would fail
        // although it is the same direction.
        Assert.Equal(rotation, a.effect.shapeRotation.Z, 0);
        Assert.Equal(a.effect.shapeRotation, a.effect_2!.shapeRotation);
        Assert.Equal(d * 0.5f, a.effect_2.radius, 3);
    }
}
