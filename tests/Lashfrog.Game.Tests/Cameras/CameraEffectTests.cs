/*
 * Tests the camera's effects, which write to separate offset channels for aim, shake, event shake
 * and bounce, while zoom changes the field of view. LockedRig supplies a camera that already
 * follows, and a test then starts an effect and steps frames. Durations are in seconds and a frame
 * is a sixtieth, so frame counts are chosen to land inside an effect or just past its end.
 */
using System.Numerics;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Cameras;

public sealed class CameraEffectTests
{
    private static GameRig LockedRig()
    {
        var rig = GameRig.Following(Vector3.Zero, new Vector3(0f, 0f, -10f));
        rig.Frame(2);
        Assert.True(rig.CameraF.isFollowing);
        return rig;
    }

    [Fact]
    public void AimClosesTenPercentOfTheGapTowardsEightUnitsAhead()
    {
        var rig = LockedRig();
        var frog = rig.FrogObject.AddComponent<Frog>();
        rig.CameraF.frog = frog;
        // The target is eight times the direction, (8, 4), and a tenth of the gap from zero gives
        // 0.8 and 0.4. The Z of 3 must not reach the offset.
        frog.direction = new Vector3(1f, 0.5f, 3f);
        rig.CameraF.Aim();
        Assert.Equal(0.8f, rig.CameraF.aim_offsets.X, 5);
        Assert.Equal(0.4f, rig.CameraF.aim_offsets.Y, 5);
        Assert.Equal(0f, rig.CameraF.aim_offsets.Z);
        rig.CameraF.Aim();
        // The second step closes a tenth of what is left: 0.8 + 7.2 × 0.1 = 1.52.
        Assert.Equal(0.8f + (8f - 0.8f) * 0.1f, rig.CameraF.aim_offsets.X, 5);
    }

    [Fact]
    public void ResetOffsetBringsEveryChannelToZeroAndLeavesTheView()
    {
        var rig = LockedRig();
        var c = rig.CameraF;
        c.aim_offsets = new Vector3(2f, 1f, 0f);
        c.shake_offsets = new Vector3(1f, 1f, 0f);
        c.bounce_offsets = new Vector3(0f, -1f, 0.5f);
        c.shake_EventOffsets = new Vector3(-1f, 0f, 0f);
        var view = c.theCamera!.fieldOfView;
        c.ResetOffset(0.3f);
        rig.Frame(10);
        Assert.NotEqual(Vector3.Zero, c.aim_offsets); // half-way through the 0.3 s
        // 25 frames have now run, past the 18 that 0.3 seconds take, so the channels must be
        // exactly zero.
        rig.Frame(15);
        Assert.Equal(Vector3.Zero, c.aim_offsets);
        Assert.Equal(Vector3.Zero, c.shake_offsets);
        Assert.Equal(Vector3.Zero, c.bounce_offsets);
        Assert.Equal(Vector3.Zero, c.shake_EventOffsets);
        Assert.Equal(view, c.theCamera.fieldOfView);
        Assert.Equal(new Vector3(0f, 0f, -10f), rig.CameraPosition);
    }

    [Fact]
    public void OverlappingShakesStayInThePlaneAndEndAtZero()
    {
        var rig = LockedRig();
        var c = rig.CameraF;
        c.Shake();
        rig.Frame(10);
        // The second shake starts while the first may still be running, so both write to the same
        // channel.
        c.Shake(0.5f, 0.5f);
        var maxXY = 0f;
        for (var i = 0; i < 30; i++)
        {
            rig.Frame();
            Assert.Equal(0f, c.shake_offsets.Z);
            Assert.Equal(-10f, rig.CameraPosition.Z, 5);
            // The largest offset is kept because a shake may pass close to zero in any single
            // frame.
            maxXY = MathF.Max(maxXY, new Vector2(c.shake_offsets.X, c.shake_offsets.Y).Length());
        }
        Assert.True(maxXY > 0.05f, "the shake moved the camera");
        rig.Frame(30);
        // Two shakes on one channel add up; float rounding of the two paths may leave a few 1e-8.
        Assert.True(c.shake_offsets.Length() < 1e-5f, $"shake channel back at zero, was {c.shake_offsets}");
    }

    [Fact]
    public void EventShakeUsesItsOwnChannel()
    {
        var rig = LockedRig();
        rig.CameraF.EventShake(0.8f, 2f);
        rig.Frame(5);
        Assert.NotEqual(Vector3.Zero, rig.CameraF.shake_EventOffsets);
        Assert.Equal(Vector3.Zero, rig.CameraF.shake_offsets);
    }

    [Fact]
    public void BounceSpringsBackAndAZeroBounceDoesNothing()
    {
        var rig = LockedRig();
        // A zero bounce must leave the channel at zero, so a caller need not check for it first.
        rig.CameraF.Bounce(Vector3.Zero);
        rig.Frame(3);
        Assert.Equal(Vector3.Zero, rig.CameraF.bounce_offsets);

        rig.CameraF.Bounce(new Vector3(0.5f, 0f, 0f));
        rig.Frame(3);
        Assert.NotEqual(0f, rig.CameraF.bounce_offsets.X);
        rig.Frame(20);
        Assert.Equal(Vector3.Zero, rig.CameraF.bounce_offsets);
    }

    [Fact]
    public void ZoomTweensTheViewAndResetZoomReturnsToTheDefault()
    {
        var rig = LockedRig();
        var c = rig.CameraF;
        c.defaultView = 60f;
        c.Zoom(130f, 1f);
        // One second is 60 frames; the extra one makes sure the tween has reached its end.
        rig.Frame(61);
        Assert.Equal(130f, c.theCamera!.fieldOfView, 3);
        c.ResetZoom();
        rig.Frame(13);
        Assert.Equal(60f, c.theCamera.fieldOfView, 3);
        Assert.Equal(Vector3.Zero, c.shake_offsets);
    }

    [Fact]
    public void AZoomAtOnceHoldsEvenWhileAnEarlierZoomWasUnderWay()
    {
        var rig = LockedRig();
        var c = rig.CameraF;
        c.defaultView = 60f;
        c.Zoom(90f, 0.2f);
        rig.Frame(3);
        // A duration of 0 sets the view before the next frame. The earlier tween had run 3 of its
        // 12 frames, and if it went on it would pull the view towards 90 during the 30 frames
        // below.
        c.Zoom(58f, 0f);
        Assert.Equal(58f, c.theCamera!.fieldOfView, 3);
        rig.Frame(30);
        Assert.Equal(58f, c.theCamera.fieldOfView, 3);
    }
}
