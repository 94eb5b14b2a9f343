/*
 * Plays the frog's whole passage through a cannon: flying in, being held, aiming, being shot out
 * and coming back. Most tests build a playable rig, use Swallowed to bring the frog into the
 * Cannon state, then drive stick and fire input frame by frame and read the frog's state, body and
 * position. Holding fire moves the frog to Cannon_Aim, and the release shoots it and returns it to
 * Idle, so input has to be followed by frames before anything is checked. The last theory needs no
 * frog and checks only the conversion from direction to angle.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class CannonTests
{
    /// <summary>
    /// Builds a cannon whose 0.8 radius zone is a trigger, so the frog can fly into it instead of
    /// bouncing off. shootSpeed is set before any frame runs.
    /// </summary>
    private static Cannon CannonAt(GameRig rig, Vector2 at, float shootSpeed = 20f)
    {
        var obj = rig.Runtime.CreateObject("Cannon");
        obj.Transform.Position = new Vector3(at, 0f);
        var zone = obj.AddComponent<CircleCollider>();
        zone.Radius = 0.8f;
        zone.IsTrigger = true;
        var cannon = obj.AddComponent<Cannon>();
        cannon.shootSpeed = shootSpeed;
        return cannon;
    }

    /// <summary>Sends the free frog into a cannon a few units to its right and waits until it is swallowed.</summary>
    private static Cannon Swallowed(GameRig rig, Vector2 entryVelocity, float shootSpeed = 20f)
    {
        var from = rig.FrogPosition;
        // The cannon stands 3 units along the entry direction, so a straight flight meets its
        // centre. For a velocity of (8, 2) that is about (2.91, 0.73) from the frog.
        var cannon = CannonAt(rig, from + Vector2.Normalize(entryVelocity) * 3f, shootSpeed);
        // Without gravity the path stays straight; a falling frog could miss the zone or arrive
        // with another direction.
        rig.Frog.frogBody.GravityScale = 0f;
        rig.Frog.frogBody.Velocity = entryVelocity;
        rig.FramesUntil(() => rig.Frog.state == FrogState.Cannon, 120);
        return cannon;
    }

    [Fact]
    public void Entering_swallows_the_frog_holds_it_still_at_the_cannon_and_hands_over_its_velocity()
    {
        var rig = GameRig.Play();
        var cannon = Swallowed(rig, new Vector2(8f, 2f));
        Assert.Same(cannon, rig.Frog.cannon);
        Assert.Equal(RigidBodyType.Static, rig.FrogBody.BodyType);
        Assert.Equal(cannon.Transform.Position.X, rig.FrogPosition.X, 3);
        Assert.Equal(cannon.Transform.Position.Y, rig.FrogPosition.Y, 3);
        // The frog's own damping has taken a little off on the way in.
        Assert.InRange(cannon.direction.X, 7.6f, 8f);
        // Damping shrinks both components alike, so the ratio 2 / 8 = 0.25 survives although the
        // speed itself has dropped.
        Assert.Equal(0.25f, cannon.direction.Y / cannon.direction.X, 2);
        // Half a second more shows that the hold lasts and is not just the state of the entry
        // frame.
        rig.Seconds(0.5f);
        Assert.Equal(FrogState.Cannon, rig.Frog.state);
        Assert.Equal(cannon.Transform.Position.X, rig.FrogPosition.X, 3);
    }

    /// <summary>
    /// Rotation 0 points the barrel up and positive angles turn left, so entries to the right give
    /// negative angles and entries to the left positive ones. For (6, 1) the direction lies at
    /// about 9.5 degrees, and the barrel at about -80.5.
    /// </summary>
    [Theory]
    [InlineData(6f, 1f, -180f, 0f)]
    [InlineData(6f, -3f, -180f, 0f)]
    [InlineData(-6f, 1f, 0f, 180f)]
    [InlineData(-6f, -3f, 0f, 180f)]
    public void The_barrel_turns_its_up_axis_along_the_entry_velocity(float vx, float vy, float low, float high)
    {
        var rig = GameRig.Play();
        var cannon = Swallowed(rig, new Vector2(vx, vy));
        Assert.InRange(cannon.Transform.Rotation, low, high);
        var up = cannon.Transform.Up;
        var along = Vector2.Normalize(new Vector2(vx, vy));
        // The range above only fixes the side; a dot product over 0.99 holds the barrel to within
        // about 8 degrees of the entry direction.
        Assert.True(Vector2.Dot(up, along) > 0.99f, $"the barrel points {up}, not along {along}");
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(15f)]
    public void A_shot_with_no_aiming_fires_along_the_entry_velocity_at_the_cannon_speed_and_spins(float entrySpeed)
    {
        var rig = GameRig.Play();
        // Entry speeds of 3 and 15 must both end in a shot at 20, which shows that the speed comes
        // from shootSpeed and only the direction from the entry.
        var entry = Vector2.Normalize(new Vector2(3f, 1f)) * entrySpeed;
        Swallowed(rig, entry, shootSpeed: 20f);
        rig.Input.Stick = Vector2.Zero;
        rig.Input.Fire = true;
        rig.Frame(3);
        Assert.Equal(FrogState.Cannon_Aim, rig.Frog.state);
        // The release fires, not the press: the frog is still in Cannon_Aim until the frame after
        // this.
        rig.Input.Fire = false;
        rig.Frame();

        Assert.Equal(FrogState.Idle, rig.Frog.state);
        Assert.Equal(RigidBodyType.Dynamic, rig.FrogBody.BodyType);
        var v = rig.FrogBody.Velocity;
        Assert.Equal(20f, v.Length(), 1);
        Assert.True(Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(entry)) > 0.999f);
        Assert.Equal(Cannon.ShotSpin, rig.FrogBody.AngularVelocity, 0);
        Assert.True(rig.Frog.buff_Flow!.isFlowing);
        Assert.Equal(0f, rig.FrogBody.GravityScale);
    }

    /// <summary>Every control style aims the barrel with its own stick and fires on the release of its own button.</summary>
    [Theory]
    [InlineData(FrogControlStyle.Classical)]
    [InlineData(FrogControlStyle.Simplified)]
    [InlineData(FrogControlStyle.NewClassical)]
    [InlineData(FrogControlStyle.Dash)]
    public void Every_control_style_aims_and_fires_the_cannon_and_the_frog_flies_free(FrogControlStyle style)
    {
        var rig = GameRig.Play(style);
        var cannon = Swallowed(rig, new Vector2(8f, 0f));
        // Up is at right angles to the entry along x. Left unaimed, the barrel would stay near -90
        // degrees, so a rotation near 0 can come only from the stick.
        rig.Input.Stick = new Vector2(0f, 1f);
        rig.Input.Fire = true;
        rig.Frame(10);
        Assert.Equal(FrogState.Cannon_Aim, rig.Frog.state);
        Assert.InRange(cannon.Transform.Rotation, -0.5f, 0.5f);
        rig.Input.Fire = false;
        rig.Frame();

        Assert.Equal(FrogState.Idle, rig.Frog.state);
        Assert.Equal(0f, rig.FrogBody.Velocity.X, 1);
        Assert.Equal(20f, rig.FrogBody.Velocity.Y, 1);
        // The shot is reported as a new entry into the zone the frog sits in; it must fly on, not be swallowed again.
        rig.Seconds(0.6f);
        Assert.NotEqual(FrogState.Cannon, rig.Frog.state);
        // At 20 units per second, 0.6 s covers at most about 12 units, so asking for 5 leaves room
        // for slowing down but not for being caught again.
        Assert.True(rig.FrogPosition.Y > cannon.Transform.Position.Y + 5f, $"the frog is at {rig.FrogPosition}");
        // The frog is far beyond the 0.8 zone by now, so the flag must have been cleared.
        Assert.False(cannon.firedFrogInside);
    }

    [Fact]
    public void A_frog_that_flew_out_is_swallowed_again_when_it_comes_back()
    {
        var rig = GameRig.Play();
        var cannon = Swallowed(rig, new Vector2(8f, 0f));
        rig.Tap(new Vector2(1f, 0f), frames: 3);
        rig.Seconds(0.4f);
        Assert.Equal(FrogState.Idle, rig.Frog.state);
        // The frog is put back 3 units to the left, outside the zone, so its approach makes a real
        // new entry. Spin and gravity are cleared to repeat the first straight flight.
        rig.Frog.MoveTo(new Vector3(cannon.Transform.Position.X - 3f, cannon.Transform.Position.Y, 0f));
        rig.FrogBody.GravityScale = 0f;
        rig.FrogBody.AngularVelocity = 0f;
        rig.FrogBody.Velocity = new Vector2(8f, 0f);
        // No assertion follows: the test rests on the frog reaching the Cannon state within this
        // wait.
        rig.FramesUntil(() => rig.Frog.state == FrogState.Cannon, 120);
    }

    /// <summary>The frog made static in the cannon stops touching the level's bounds too; that is no way out of the level.</summary>
    [Fact]
    public void A_full_shot_inside_the_level_bounds_neither_kills_the_frog_nor_stops_the_bounds_working()
    {
        var rig = GameRig.Play(populate: fx =>
        {
            fx.AddScope(new Vector2(0f, 0f), new Vector2(60f, 30f));
            fx.CameraF.GetScope();
            var bounds = fx.Runtime.CreateObject("FrogScope");
            bounds.AddComponent<BoxCollider>().IsTrigger = true;
            bounds.AddComponent<FrogScope>();
        });
        rig.Seconds(1.2f);
        var cannon = Swallowed(rig, new Vector2(8f, 0f));
        // The frog sits in the cannon long enough for a lost contact with the bounds to show its
        // effect as a death.
        rig.Seconds(1.5f);
        Assert.Equal(FrogState.Cannon, rig.Frog.state);
        Assert.False(rig.Frog.IsDying);

        rig.Tap(new Vector2(0f, 1f), frames: 4);
        rig.Seconds(1f);
        Assert.False(rig.Frog.IsDying);
        // IsDying alone could miss a death that had already run its course, so the count is
        // checked as well.
        Assert.Equal(0, rig.Game.deathCount);
        Assert.NotEqual(FrogState.Cannon, rig.Frog.state);
        Assert.True(rig.FrogPosition.Y > cannon.Transform.Position.Y + 8f);

        // Still in force: the frog put far outside the box dies.
        rig.Frog.MoveTo(new Vector3(500f, 0f, 0f));
        rig.Frame(3);
        Assert.True(rig.Frog.IsDying);
    }

    /// <summary>
    /// The expected value is the direction's own angle less 90 degrees: (1, 1) lies at 45 and gives
    /// -45. Straight down is expected as 180, not as the equivalent -180.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 1f, -45f)]
    public void VectorToEuler_points_the_up_axis_along_the_direction(float x, float y, float degrees)
    {
        var rig = GameRig.Bare();
        var cannon = CannonAt(rig, Vector2.Zero);
        Assert.Equal(degrees, cannon.VectorToEuler(new Vector3(x, y, 0f)), 1);
    }
}
