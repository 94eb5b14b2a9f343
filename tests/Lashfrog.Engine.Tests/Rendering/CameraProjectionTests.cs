/*
 * Checks a camera's mapping between world and screen in a 1280x720 view, and which camera a
 * runtime picks as main. The projection tests take a camera from MakeCamera, which looks along +z,
 * and compare its answers with trigonometry or with its own inverse. Depth is a world z, not a
 * distance, so a camera at z = -10 sees depth 0 from 10 units away. The main-camera test builds
 * its own runtime because it needs two cameras in one.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Tests.Rendering;

public sealed class CameraProjectionTests
{
    /// <summary>
    /// Screen y grows downwards: the centre is (640, 360) and the top edge is y = 0.
    /// </summary>
    private static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>
    /// Builds the camera in a runtime of its own, so no other camera or object can affect the
    /// result. The rotation is in degrees.
    /// </summary>
    private static Camera MakeCamera(Vector3 position, float fov, float rotation = 0f)
    {
        var rt = new Runtime();
        var cam = rt.CreateObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = position;
        cam.Transform.Rotation = rotation;
        cam.fieldOfView = fov;
        return cam;
    }

    [Theory]
    [InlineData(60f, 0f)]
    [InlineData(58f, 0f)]
    [InlineData(130f, 0f)]
    [InlineData(60f, 5f)]
    public void TopEdgeOfTheViewIsDistanceTimesTanOfHalfTheFieldOfView(float fov, float depth)
    {
        var cam = MakeCamera(new Vector3(3f, -2f, -10f), fov);
        // The camera stands at z = -10, so the distance is depth + 10: at 60 degrees and depth 5,
        // 15 * tan(30°) = 8.66.
        var half = (depth + 10f) * MathF.Tan(fov * 0.5f * MathF.PI / 180f);
        Assert.Equal(half, cam.VisibleHalfHeight(depth), 3);
        var top = cam.WorldToScreen(new Vector3(3f, -2f + half, depth), Screen);
        Assert.Equal(640f, top.X, 2);
        Assert.Equal(0f, top.Y, 2);
        // The view's full height, 2 * half, fills 720 pixels: at 60 degrees and depth 0 that is
        // 720 / 11.55 = 62.4 pixels per unit.
        Assert.Equal(Screen.Y / (2f * half), cam.PixelsPerUnit(depth, Screen.Y), 3);
    }

    [Theory]
    [InlineData(100f, 50f, 0f, 0f)]
    [InlineData(1200f, 700f, 0f, 0f)]
    [InlineData(640f, 360f, 12f, 0f)]
    [InlineData(10f, 20f, 3f, 30f)]
    public void ScreenToWorldUndoesWorldToScreen(float sx, float sy, float depth, float rotation)
    {
        var cam = MakeCamera(new Vector3(-4f, 7f, -10f), 62f, rotation);
        var world = cam.ScreenToWorld(new Vector2(sx, sy), Screen, depth);
        Assert.Equal(depth, world.Z);
        var back = cam.WorldToScreen(world, Screen);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void PointsAboveTheCameraAreHigherOnScreenAndRightIsRight()
    {
        var cam = MakeCamera(new Vector3(0f, 0f, -10f), 60f);
        var p = cam.WorldToScreen(new Vector3(1f, 1f, 0f), Screen);
        Assert.True(p.X > 640f);
        Assert.True(p.Y < 360f);
    }

    [Fact]
    public void FartherLayersMoveLessWhenTheCameraMoves()
    {
        var cam = MakeCamera(new Vector3(0f, 0f, -10f), 60f);
        var nearBefore = cam.WorldToScreen(Vector3.Zero, Screen);
        var farBefore = cam.WorldToScreen(new Vector3(0f, 0f, 30f), Screen);
        cam.Transform.Position = new Vector3(2f, 0f, -10f);
        var nearShift = nearBefore.X - cam.WorldToScreen(Vector3.Zero, Screen).X;
        var farShift = farBefore.X - cam.WorldToScreen(new Vector3(0f, 0f, 30f), Screen).X;
        Assert.True(nearShift > 0f && farShift > 0f);
        // The layers are 10 and 40 units from the camera, so the far one shifts a quarter as much:
        // about 31.2 pixels against 124.7.
        Assert.Equal(nearShift / 4f, farShift, 2);
    }

    [Fact]
    public void ACameraOnThePlaneStaysFinite()
    {
        var cam = MakeCamera(new Vector3(1f, 1f, 0f), 60f);
        Assert.True(cam.VisibleHalfHeight(0f) > 0f);
        // The point is slightly off the camera's axis at distance zero, so a plain division by the
        // distance would give infinity.
        var p = cam.WorldToScreen(new Vector3(1.001f, 1f, 0f), Screen);
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        Assert.False(cam.IsInFront(0f));
        Assert.True(cam.IsInFront(1f));
    }

    [Fact]
    public void OrthographicIgnoresDepth()
    {
        var cam = MakeCamera(new Vector3(0f, 0f, -10f), 60f);
        cam.orthographic = true;
        cam.orthographicSize = 4f;
        Assert.Equal(4f, cam.VisibleHalfHeight(0f));
        Assert.Equal(4f, cam.VisibleHalfHeight(50f));
    }

    [Fact]
    public void TheMainCameraIsTheOneMarkedMain()
    {
        var rt = new Runtime();
        var background = rt.CreateObject("BackgroundCamera").AddComponent<Camera>();
        // The unmarked camera is created first, so picking the first one found would fail. Once
        // the marked one is inactive, the unmarked one is still accepted.
        background.isMain = false;
        var main = rt.CreateObject("Main Camera").AddComponent<Camera>();
        Assert.Same(main, Camera.FindMain(rt));
        main.GameObject.SetActive(false);
        Assert.Same(background, Camera.FindMain(rt));
    }
}
