using System.Numerics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Cameras;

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
        var rig = new CameraRig(new Vector3(5f, 7f, 4f), new Vector3(-3f, -3f, -10f), c =>
        {
            c.mode = mode;
            c.offset = new Vector3(1f, 2f, 3f);
            c.basePos = new Vector3(10f, 20f, 30f);
        });
        rig.Frames();
        Assert.Equal(new Vector3(x, y, z), rig.Controller.GetTargetPos());
    }

    [Fact]
    public void StayTargetsTheCameraItself()
    {
        var rig = new CameraRig(new Vector3(5f, 7f, 0f), new Vector3(-3f, 2f, -10f), c => c.mode = CameraMode.Stay);
        rig.Frames();
        Assert.Equal(rig.CameraPosition, rig.Controller.GetTargetPos());
    }

    [Fact]
    public void ApproachEndsWithAStillFrameThenLocksOn()
    {
        var rig = new CameraRig(new Vector3(10f, 0f, 0f), new Vector3(0f, 0f, -10f), c =>
        {
            c.speed = 0.5f;
            c.attractDistance = 1f;
        });
        rig.Frames();
        Assert.Equal(5f, rig.CameraPosition.X, 4);
        Assert.False(rig.Controller.isFollowing);

        // Approach halves the gap each frame: 5, 7.5, 8.75, 9.375 (gap 0.625 < 1 on the next test).
        rig.Frames(3);
        Assert.Equal(9.375f, rig.CameraPosition.X, 4);
        rig.Frames();
        Assert.True(rig.Controller.isFollowing);
        Assert.Equal(9.375f, rig.CameraPosition.X, 4); // the lock-on frame does not move

        rig.Frames();
        Assert.Equal(new Vector3(10f, 0f, -10f), rig.CameraPosition);
    }

    [Fact]
    public void MinimumYHoldsOnlyDuringTheApproach()
    {
        var rig = new CameraRig(new Vector3(0f, -50f, 0f), new Vector3(0f, 0f, -10f), c =>
        {
            c.speed = 1f;
            c.attractDistance = 0.5f;
            c.minimunY = -5f;
        });
        rig.Frames();
        Assert.Equal(-5f, rig.CameraPosition.Y, 4);

        // Locked follow ignores the floor: bring the frog close to the floored camera, lock, then drop it.
        rig.Frog.Transform.Position = new Vector3(0f, -5f, 0f);
        rig.Frames(2);
        Assert.True(rig.Controller.isFollowing);
        rig.Frog.Transform.Position = new Vector3(0f, -50f, 0f);
        rig.Frames();
        Assert.Equal(-50f, rig.CameraPosition.Y, 4);
    }

    [Fact]
    public void ScopeBoundsTheTargetButNotTheShakeChannels()
    {
        var rig = new CameraRig(new Vector3(100f, 0f, 0f), new Vector3(4f, 0f, -10f), c => c.attractDistance = 0.5f);
        var scope = rig.AddScope(Vector2.Zero, new Vector2(8f, 6f));
        rig.Controller.GetScope();
        Assert.True(rig.Controller.haveCameraScope);
        Assert.Equal((4f, -4f, 3f, -3f), (rig.Controller.max_X, rig.Controller.min_X, rig.Controller.max_Y, rig.Controller.min_Y));
        Assert.False(scope.GetComponent<SpriteRenderer>()!.Enabled);

        rig.Frames(2); // already within reach of the bounded target: lock on, then follow
        Assert.True(rig.Controller.isFollowing);
        rig.Controller.shake_offsets = new Vector3(2f, 0f, 0f);
        rig.Frames();
        Assert.Equal(6f, rig.CameraPosition.X, 4);
    }

    [Fact]
    public void LevelWithoutScopeIsUnbounded()
    {
        var rig = new CameraRig(Vector3.Zero, new Vector3(0f, 0f, -10f));
        rig.Controller.haveCameraScope = true;
        rig.Controller.GetScope();
        Assert.False(rig.Controller.haveCameraScope);
        Assert.Equal(new Vector3(50f, -50f, 1f), rig.Controller.Restrict(new Vector3(50f, -50f, 1f)));
    }

    [Fact]
    public void ChangeModeRestartsTheApproachEvenInTheSameMode()
    {
        var rig = new CameraRig(Vector3.Zero, new Vector3(0f, 0f, -10f));
        rig.Frames(2);
        Assert.True(rig.Controller.isFollowing);
        rig.Controller.ChangeMode(rig.Controller.target, rig.Controller.mode, Vector3.Zero, Vector3.Zero);
        Assert.False(rig.Controller.isFollowing);
    }

    [Fact]
    public void ALaterCameraControllerDestroysItsOwnObject()
    {
        var rig = new CameraRig(Vector3.Zero, new Vector3(0f, 0f, -10f));
        var second = rig.Runtime.CreateObject("Second Camera");
        second.AddComponent<CameraF>();
        rig.Frames();
        Assert.True(second.IsDestroyed);
        Assert.Same(rig.Controller, CameraF.Of(rig.Runtime));
    }
}
