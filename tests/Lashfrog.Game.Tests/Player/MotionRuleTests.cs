/*
 * Checks the motion rules with plain numbers and no running game. Break mode, charge and rope
 * length take the previous value as an argument and return the next one, so whoever calls them
 * keeps the state. The facing rules turn a direction, a velocity or an angle into a rotation, and
 * the bounds box is worked out from the camera's limits.
 */
using System.Numerics;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Tests.Player;

public sealed class MotionRuleTests
{
    [Theory]
    // breakMode before, speed as a fraction of breakSpeed -> breakMode after, effect off, effect stopped, played
    [InlineData(false, 1.01f, true, false, false, true)]
    [InlineData(true, 0.8f, true, false, false, false)]    // between 0.7 and 1 it keeps its value
    [InlineData(false, 0.8f, false, false, false, false)]
    [InlineData(true, 1.0f, true, false, false, false)]    // exactly breakSpeed does not start it, nor end it
    [InlineData(true, 0.69f, false, false, true, false)]   // below 0.7 it ends; the streak keeps its object
    [InlineData(true, 0.31f, false, false, true, false)]
    [InlineData(true, 0.29f, false, true, true, false)]    // below 0.3 the streak's object is switched off
    public void BreakModeHasHysteresis(bool before, float fraction, bool after, bool deactivate, bool stop, bool play)
    {
        // With 20 the mode starts above 20, ends below 14 and switches the streak's object off
        // below 6. The gap between 14 and 20 keeps a speed that hovers near one limit from
        // flipping the mode back and forth.
        const float breakSpeed = 20f;
        var step = BreakModeRule.Next(before, fraction * breakSpeed, breakSpeed);
        Assert.Equal(new BreakModeStep(after, deactivate, stop, play), step);
    }

    [Theory]
    [InlineData(1f)]     // normal time
    [InlineData(0.1f)]   // bullet time: the scaled frame is a tenth, the charge is not
    public void ChargeReachesMaxForceAfterPointEightSecondsOfRealTime(float timeScale)
    {
        // From 200 to 1000 at 1000 a second takes 0.8 s, or 48 frames of about 16.67 each: 47
        // frames give about 983.3 and the next one reaches the maximum. The rule is handed the
        // scaled frame and the time scale, so both rows must need the same number of frames.
        var force = 200f;
        const float realFrame = 1f / 60f;
        for (var frame = 0; frame < 47; frame++)
            force = ChargeRule.Next(force, realFrame * timeScale, 1000f, timeScale, 200f, 1000f);
        Assert.True(force < 1000f, $"47 frames (0.783 s) gave {force}");
        force = ChargeRule.Next(force, realFrame * timeScale, 1000f, timeScale, 200f, 1000f);
        Assert.Equal(1000f, force);
    }

    [Fact]
    public void ChargeAddsNothingWhileTimeStandsStill()
    {
        Assert.Equal(350f, ChargeRule.Next(350f, 0f, 1000f, 0f, 200f, 1000f));
    }

    /// <summary>
    /// Rotation 0 means facing up, and turning right is negative. None of these directions points
    /// below the horizontal, so none is mirrored.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -90f, false)]
    [InlineData(-1f, 0f, 90f, false)]
    [InlineData(0f, 1f, 0f, false)]
    [InlineData(1f, 1f, -45f, false)]
    [InlineData(-1f, 1f, 45f, false)]
    public void FacingTurnsTheUpAxisTowardsTheDirection(float x, float y, float rotation, bool mirrored)
    {
        var pose = Facing.ForDirection(new Vector2(x, y))!.Value;
        Assert.Equal(rotation, pose.Rotation, 2);
        Assert.Equal(mirrored, pose.Mirrored);
    }

    [Fact]
    public void FacingTheLowerLeftMirrorsAndUsesTheGamesConstant()
    {
        // atan(1) x 57.3 + 90 = 135.0075 with 57.3, 135 exactly with 180/pi.
        var pose = Facing.ForDirection(new Vector2(-1f, -1f))!.Value;
        Assert.True(pose.Mirrored);
        // The expected value is built from 57.3 on purpose: it comes to about -44.9967, so a
        // switch to an exact degree conversion, which gives -45, fails here.
        Assert.Equal(MathF.PI / 4f * 57.3f + 90f - 180f, pose.Rotation, 5);
        Assert.NotEqual(-45f, pose.Rotation);
    }

    /// <summary>
    /// Inside the range 180 is taken off, as in 269 - 180 = 89. Both ends stay as they are.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f, false)]
    [InlineData(90.5f, -89.5f, true)]
    [InlineData(269f, 89f, true)]
    [InlineData(270f, 270f, false)]
    public void FacingMirrorsStrictlyBetween90And270(float angle, float rotation, bool mirrored)
    {
        Assert.Equal(new FacingPose(rotation, mirrored), Facing.ForAngle(angle));
    }

    [Fact]
    public void AZeroDirectionHasNoFacing()
    {
        Assert.Null(Facing.ForDirection(Vector2.Zero));
    }

    /// <summary>
    /// A straight fall gives 0, the same as standing still, and not 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, -5f, 0f)]
    [InlineData(3f, 0f, -90f)]
    [InlineData(-3f, 0f, 90f)]
    public void TheBrakeTurnsByTheVelocityAndNeverToNaN(float vx, float vy, float expected)
    {
        var a = Facing.VelocityAngle(new Vector2(vx, vy));
        Assert.False(float.IsNaN(a));
        Assert.Equal(expected, a, 3);
    }

    [Fact]
    public void TheRopeOnlyShortens()
    {
        // The new length is the distance times 1.02, taken only if it is shorter than the old one:
        // 10 x 1.02 = 10.2, below 12.
        Assert.Equal(10.2f, RopeShortening.Shorten(12f, 10f), 4);
        Assert.Equal(1.02f, ShotLayout.RestDistance(RopeShortening.Shorten(12f, 10f), 9), 4);
        Assert.Equal(12f, RopeShortening.Shorten(12f, 11.9f));   // 11.9 x 1.02 = 12.138 > 12
        Assert.Equal(12f, RopeShortening.Shorten(12f, 20f));
    }

    [Fact]
    public void TheBoundsBoxHasItsMarginsAndOffset()
    {
        var box = FrogScopeBox.AroundCameraScope(0f, 100f, 0f, 50f);
        // The margins are 21 on the left and right, 42 below and 80 above, so a scope of 100 by 50
        // grows to 142 by 172.
        Assert.Equal(new FrogScopeBox(-21f, 121f, -42f, 130f), box);
        Assert.Equal(new Vector2(142f, 172f), box.Size);
        Assert.Equal(new Vector2(0f, 22f), FrogScopeBox.Offset);
    }
}
