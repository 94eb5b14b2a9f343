/*
 * Checks where the follow camera aims and how it gets there. A test sets up a camera and a frog
 * through GameRig, steps the world with Frame and reads the state of CameraF and the camera's
 * position. The camera has two phases: an approach that closes a share of the gap on each frame,
 * then, once the gap is under attractDistance, a locked follow marked by isFollowing. Scope bounds
 * act on the target, while shake offsets come on top of the bounded result.
 */
using System.Numerics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Cameras;

public sealed class CameraFollowTests
{
    [Theory]
    [InlineData(CameraMode.Follow_H, 5f + 1f, 20f + 2f, 3f - 10f)]
    [InlineData(CameraMode.Follow_V, 10f + 1f, 7f + 2f, 3f - 10f)]
    [InlineData(CameraMode.Follow, 5f + 1f, 7f + 2f, 4f + 3f - 10f)]
    [InlineData(CameraMode.MoveTO, 0f, 0f, 0f)]
    public void TargetPositionPerMode(CameraMode mode, float x, float y, float z)
    {
        // Frog, offset and base use different numbers on each axis, so a mix-up shows. Follow_H
        // takes x from the frog (5 + 1) and y from basePos (20 + 2), Follow_V the reverse, and the
        // frog's z of 4 counts in Follow alone. The base z of 30 appears in no row.
        var rig = GameRig.Following(new Vector3(5f, 7f, 4f), new Vector3(-3f, -3f, -10f), c =>
        {
            c.mode = mode;
            c.offset = new Vector3(1f, 2f, 3f);
            c.basePos = new Vector3(10f, 20f, 30f);
        });
        rig.Frame();
        Assert.Equal(new Vector3(x, y, z), rig.CameraF.GetTargetPos());
    }

    [Fact]
    public void StayTargetsTheCameraItself()
    {
        var rig = GameRig.Following(new Vector3(5f, 7f, 0f), new Vector3(-3f, 2f, -10f), c => c.mode = CameraMode.Stay);
        rig.Frame();
        Assert.Equal(rig.CameraPosition, rig.CameraF.GetTargetPos());
    }

    [Fact]
    public void ApproachEndsWithAStillFrameThenLocksOn()
    {
        var rig = GameRig.Following(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, -10f), c =>
        {
            c.speed = 0.5f;
            c.attractDistance = 1f;
        });
        rig.Frame();
        Assert.Equal(5f, rig.CameraPosition.X, 4);
        Assert.False(rig.CameraF.isFollowing);

        // Approach halves the gap each frame: 5, 7.5, 8.75, 9.375 (gap 0.625 < 1 on the next test).
        rig.Frame(3);
        Assert.Equal(9.375f, rig.CameraPosition.X, 4);
        rig.Frame();
        Assert.True(rig.CameraF.isFollowing);
        Assert.Equal(9.375f, rig.CameraPosition.X, 4); // the lock-on frame does not move

        rig.Frame();
        Assert.Equal(new Vector3(10f, 0f, -10f), rig.CameraPosition);
    }

    [Fact]
    public void MinimumYHoldsOnlyDuringTheApproach()
    {
        // With speed 1 the approach closes the whole gap in one frame, so the camera would land at
        // y = -50 at once; the first assertion therefore sees the floor of -5 and not a halfway
        // point.
        var rig = GameRig.Following(new Vector3(0f, -50f, 0f), new Vector3(0f, 0f, -10f), c =>
        {
            c.speed = 1f;
            c.attractDistance = 0.5f;
            c.minimunY = -5f;
        });
        rig.Frame();
        Assert.Equal(-5f, rig.CameraPosition.Y, 4);

        // Locked follow ignores the floor: bring the frog close to the floored camera, lock, then drop it.
        rig.FrogObject.Transform.Position = new Vector3(0f, -5f, 0f);
        rig.Frame(2);
        Assert.True(rig.CameraF.isFollowing);
        rig.FrogObject.Transform.Position = new Vector3(0f, -50f, 0f);
        rig.Frame();
        Assert.Equal(-50f, rig.CameraPosition.Y, 4);
    }

    [Fact]
    public void ScopeBoundsTheTargetButNotTheShakeChannels()
    {
        // The frog at x = 100 is far outside the scope, whose 8 by 6 size gives limits of 4 and 3
        // either side of zero. The bounded target is then x = 4, where the camera already stands.
        var rig = GameRig.Following(new Vector3(100f, 0f, 0f), new Vector3(4f, 0f, -10f), c => c.attractDistance = 0.5f);
        var scope = rig.AddScope(Vector2.Zero, new Vector2(8f, 6f));
        rig.CameraF.GetScope();
        Assert.True(rig.CameraF.haveCameraScope);
        Assert.Equal((4f, -4f, 3f, -3f), (rig.CameraF.max_X, rig.CameraF.min_X, rig.CameraF.max_Y, rig.CameraF.min_Y));
        Assert.False(scope.GetComponent<SpriteRenderer>()!.Enabled);

        rig.Frame(2); // already within reach of the bounded target: lock on, then follow
        Assert.True(rig.CameraF.isFollowing);
        // A shake of 2 on top of the bounded 4 gives 6, past max_X. Were the shake added before
        // the bounds, the camera would stay at 4.
        rig.CameraF.shake_offsets = new Vector3(2f, 0f, 0f);
        rig.Frame();
        Assert.Equal(6f, rig.CameraPosition.X, 4);
    }

    [Fact]
    public void LevelWithoutScopeIsUnbounded()
    {
        var rig = GameRig.Following(Vector3.Zero, new Vector3(0f, 0f, -10f));
        // The flag is set by hand first, so the test proves that GetScope clears it when the level
        // has no scope.
        rig.CameraF.haveCameraScope = true;
        rig.CameraF.GetScope();
        Assert.False(rig.CameraF.haveCameraScope);
        Assert.Equal(new Vector3(50f, -50f, 1f), rig.CameraF.Restrict(new Vector3(50f, -50f, 1f)));
    }

    [Fact]
    public void ChangeModeRestartsTheApproachEvenInTheSameMode()
    {
        var rig = GameRig.Following(Vector3.Zero, new Vector3(0f, 0f, -10f));
        rig.Frame(2);
        Assert.True(rig.CameraF.isFollowing);
        rig.CameraF.ChangeMode(rig.CameraF.target, rig.CameraF.mode, Vector3.Zero, Vector3.Zero);
        Assert.False(rig.CameraF.isFollowing);
    }

    [Fact]
    public void ALaterCameraControllerDestroysItsOwnObject()
    {
        var rig = GameRig.Following(Vector3.Zero, new Vector3(0f, 0f, -10f));
        var second = rig.Runtime.CreateObject("Second Camera");
        second.AddComponent<CameraF>();
        rig.Frame();
        Assert.True(second.IsDestroyed);
        Assert.Same(rig.CameraF, CameraF.Of(rig.Runtime));
    }
}
