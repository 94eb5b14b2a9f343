/*
 * Checks the runtime's view, which tells whether a point, widened by a reach, can be seen by the
 * watched camera. A test places a camera, hands it to Watch and runs a frame, after which Sees
 * answers for that camera. Camera changes are likewise followed by a frame before the next
 * question.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Tests.Rendering;

public sealed class PlayViewTests
{
    /// <summary>A 60° camera 10 units in front of z = 0 at 1280x720 sees 10.26 units to each side and 5.77 up and down there.</summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 0f, true)]
    [InlineData(11f, 0f, 0f, 0f, false)]
    [InlineData(11f, 0f, 0f, 1f, true)] // within the reach past the edge
    [InlineData(0f, 6f, 0f, 0f, false)]
    [InlineData(0f, 6f, 1f, 0f, true)] // deeper, the view is wider
    [InlineData(0f, 0f, -12f, 0f, false)] // behind the camera
    public void ItSeesWhatTheCameraShowsAtThePointsDepthGrownByTheReach(float x, float y, float z, float reach, bool seen)
    {
        var rt = new Runtime();
        var camera = rt.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        rt.View.Watch(camera);
        rt.Frame(1f / 60);
        Assert.Equal(seen, rt.View.Sees(new Vector3(x, y, z), reach));
    }

    [Fact]
    public void ItFollowsTheCameraFrameByFrameAndSeesAllWithoutOne()
    {
        var rt = new Runtime();
        var far = new Vector3(100f, 0f, 0f);
        // With no camera watched nothing is ruled out, not even a point 100 units away.
        Assert.True(rt.View.Sees(far, 0f));
        var camera = rt.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        rt.View.Watch(camera);
        rt.Frame(1f / 60);
        Assert.False(rt.View.Sees(far, 0f));

        // From x = 95 the view reaches about 105.3 at z = 0, which takes in x = 100.
        camera.Transform.Position = new Vector3(95f, 0f, -10f);
        rt.Frame(1f / 60);
        Assert.True(rt.View.Sees(far, 0f));

        // At 10 degrees the view is about 1.56 units to each side, so from x = 80 it ends near
        // 81.6.
        camera.fieldOfView = 10f;
        camera.Transform.Position = new Vector3(80f, 0f, -10f);
        rt.Frame(1f / 60);
        Assert.False(rt.View.Sees(far, 0f));

        // A disabled camera counts as none, so the far point is seen again although the view
        // itself still excludes it.
        camera.Enabled = false;
        rt.Frame(1f / 60);
        Assert.True(rt.View.Sees(far, 0f));
    }
}
