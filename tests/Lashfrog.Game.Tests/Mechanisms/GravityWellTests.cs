/*
 * Tests a circular zone that pulls bodies towards its centre with a constant force. Well builds
 * the zone, and Rider builds a weightless body whose tagged sensor is on a child object. What
 * decides the pull is the tag of a collider, while the velocity that changes belongs to the body
 * above it. The last test repeats this with the full playable frog in place of a rider.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class GravityWellTests
{
    private static (GameRig Rig, Gravity Well) Well(float force = 10f)
    {
        var rig = GameRig.Bare(0.02f);
        var obj = rig.Runtime.CreateObject("Well");
        obj.Transform.Position = new Vector3(0f, 0f, 0f);
        var zone = obj.AddComponent<CircleCollider>();
        zone.IsTrigger = true;
        zone.Radius = 6f;
        var well = obj.AddComponent<Gravity>();
        well.force = force;
        return (rig, well);
    }

    /// <summary>A weightless body whose only collider tagged <paramref name="childTag"/> sits on a bodiless child, as the frog's does.</summary>
    private static RigidBody Rider(GameRig rig, string name, Vector2 at, string ownTag, string? childTag)
    {
        // The child has a collider but no rigid body, so its contacts have to be traced to the
        // parent's body. Passing null for childTag leaves only the body's own collider, which
        // carries ownTag.
        var obj = rig.Runtime.CreateObject(name);
        obj.Tag = ownTag;
        obj.Layer = GameLayers.Frog;
        obj.Transform.Position = new Vector3(at, 0f);
        var body = obj.AddComponent<RigidBody>();
        body.GravityScale = 0f;
        obj.AddComponent<CircleCollider>().Radius = 0.4f;
        if (childTag is not null)
        {
            var sensor = rig.Runtime.CreateObject("Sensor", obj);
            sensor.Tag = childTag;
            sensor.Layer = GameLayers.Frog;
            var c = sensor.AddComponent<CircleCollider>();
            c.Radius = 0.5f;
            c.IsTrigger = true;
        }
        return body;
    }

    [Fact]
    public void The_well_pulls_the_body_of_a_Player_collider_on_a_bodiless_child()
    {
        var (rig, _) = Well(force: 10f);
        var frog = Rider(rig, "Frog", new Vector2(4f, 0f), GameTags.Frog, GameTags.Player);
        rig.Seconds(0.5f);
        // Mass 1, force 10 towards the centre for about half a second.
        Assert.InRange(frog.Velocity.X, -5.5f, -4f);
        Assert.Equal(0f, frog.Velocity.Y, 2);
    }

    /// <summary>
    /// The frog's own tag is not enough, with or without a sensor: only the Player tag on a
    /// collider brings the pull.
    /// </summary>
    [Theory]
    [InlineData("Untagged", null)]
    [InlineData(GameTags.Frog, null)]
    [InlineData(GameTags.Frog, "Untagged")]
    public void Bodies_without_a_Player_collider_feel_no_pull(string ownTag, string? childTag)
    {
        var (rig, _) = Well();
        var body = Rider(rig, "Stone", new Vector2(3f, 2f), ownTag, childTag);
        rig.Seconds(0.5f);
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void The_pull_has_one_strength_across_the_zone_and_none_at_the_centre()
    {
        var (rig, _) = Well(force: 10f);
        var near = Rider(rig, "Near", new Vector2(0f, 1f), "Untagged", GameTags.Player);
        var far = Rider(rig, "Far", new Vector2(-5f, 0f), "Untagged", GameTags.Player);
        var centre = Rider(rig, "Centre", Vector2.Zero, "Untagged", GameTags.Player);
        // Three frames of 0.02 s give a speed of about 0.6 and almost no movement. Over a longer
        // run the near body, 1 unit out, would reach the centre after about 0.45 s and be pulled
        // back.
        rig.Frame(3);
        // The distances are 1 and 5, so equal speeds rule out a force that grows or fades with
        // distance.
        Assert.Equal(near.Velocity.Length(), far.Velocity.Length(), 3);
        Assert.True(near.Velocity.Y < 0f && far.Velocity.X > 0f);
        // At the centre the direction has no length; normalising it would give NaN, so an exact
        // zero is required.
        Assert.Equal(Vector2.Zero, centre.Velocity);
    }

    [Fact]
    public void The_shipped_frog_is_pulled_into_a_well()
    {
        Gravity? well = null;
        var rig = GameRig.Play(populate: r =>
        {
            var obj = r.Runtime.CreateObject("Well");
            obj.Transform.Position = new Vector3(0f, 8f, 0f);
            var zone = obj.AddComponent<CircleCollider>();
            zone.IsTrigger = true;
            zone.Radius = 5f;
            well = obj.AddComponent<Gravity>();
            well.force = 40f;
        });
        // The frog is placed level with the well and 3 units to its right, inside the radius of 5.
        // The pull is therefore along negative x, where falling cannot be mistaken for it.
        rig.Frog.frogBody.Position = new Vector2(3f, 8f);
        rig.Frog.frogBody.Velocity = Vector2.Zero;
        rig.Seconds(0.3f);
        Assert.True(rig.Frog.frogBody.Velocity.X < -1f, $"the frog moved at {rig.Frog.frogBody.Velocity}");
    }
}
