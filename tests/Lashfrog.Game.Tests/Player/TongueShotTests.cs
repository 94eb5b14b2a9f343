/*
 * Checks the state one shot carries, mostly on a bare TongueShot with distances and times passed
 * in by hand, so no physics runs. The last test goes through a played frog instead, to show that
 * the frog's fields read and write the same shot object.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

/// <summary>One shot's bookkeeping on its own: its time, the tip's reach, what it stuck to.</summary>
public sealed class TongueShotTests
{
    [Fact]
    public void TheFarthestReachIsKeptAndASpringBackIsMeasuredFromIt()
    {
        var shot = new TongueShot();
        foreach (var d in new[] { 1f, 3f, 4f, 3.7f })
            shot.TrackReach(d);
        Assert.Equal((3.7f, 4f), (shot.Reach, shot.FarthestReach));
        // The tip has fallen back 4 - 3.7 = 0.3, under the limit of 0.5; at 3.4 it is 0.6 and
        // counts.
        Assert.False(shot.SprangBack(0.5f));
        shot.TrackReach(3.4f);
        Assert.True(shot.SprangBack(0.5f));
        shot.Stow();
        shot.TrackReach(2f);
        // Without the reset in Stow the old 4 would still be the farthest.
        Assert.Equal(2f, shot.FarthestReach);
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.15f, true)]
    public void AShotIsSpentOnlyAfterItsDelay(float elapsed, bool older)
    {
        var shot = new TongueShot();
        shot.Fire(2f);
        Assert.Equal(older, shot.OlderThan(0.1f, 2f + elapsed));
    }

    [Fact]
    public void ANewShotHasStuckToNothingUntilItsTipHolds()
    {
        var rock = new Runtime().CreateObject("Rock");
        var shot = new TongueShot();
        shot.StickTo(rock);
        // Firing clears what the shot before it stuck to.
        shot.Fire(1f);
        Assert.False(shot.Stuck);
        shot.StickTo(rock);
        Assert.True(shot.Stuck);
        Assert.Same(rock, shot.Held);
        shot.StickTo(null);
        // Sticking to null still counts as stuck, so Stuck cannot be read off Held being set.
        Assert.True(shot.Stuck);
        Assert.Null(shot.Held);
    }

    [Fact]
    public void TheFrogsShotFieldsAreTheShotsOwn()
    {
        var rig = GameRig.Play();
        rig.Frog.minApexDistance = 7f;
        rig.Frog.pull_CloseToApex = true;
        Assert.Equal(7f, rig.Frog.Shot.RopeLength);
        Assert.True(rig.Frog.Shot.Tightened);
        rig.Frog.ShootTongue3(new System.Numerics.Vector3(0f, 1f, 0f));
        Assert.False(rig.Frog.Shot.Tightened);
        Assert.Equal(rig.Runtime.Time.Time, rig.Frog.shootTime);
        Assert.Equal(new System.Numerics.Vector3(0f, 1f, 0f), rig.Frog.Shot.Direction);
    }
}
