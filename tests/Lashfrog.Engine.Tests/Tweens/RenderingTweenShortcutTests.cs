/*
 * Checks the tween shortcuts on rendering components by running a runtime frame by frame at 60
 * frames a second and reading the component's own property. A sprite's colour and a camera's field
 * of view must land exactly on their targets. The camera test also destroys the owner to see its
 * tween end.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.Tweens;

namespace Lashfrog.Engine.Tests.Tweens;

public sealed class RenderingTweenShortcutTests
{
    [Fact]
    public void SpriteColourGoesToBlackAndBack()
    {
        var rt = new Runtime();
        var sprite = rt.CreateObject("wawa").AddComponent<SpriteRenderer>();
        sprite.TweenColor(Color4.Black, 3f).SetEase(Ease.Linear);
        for (var i = 0; i < 90; i++)
            rt.Frame(1f / 60);
        // Ninety frames are 1.5 s of 3 s, so a linear fade from 1 to 0 stands at 0.5, while alpha
        // is 1 at both ends and must not move.
        Assert.Equal(0.5f, sprite.color.R, 3);
        Assert.Equal(1f, sprite.color.A);

        for (var i = 0; i < 90; i++)
            rt.Frame(1f / 60);
        Assert.Equal(Color4.Black, sprite.color);
    }

    [Fact]
    public void FieldOfViewTweenEndsAtItsTargetAndDiesWithTheCamera()
    {
        var rt = new Runtime();
        var camera = rt.CreateObject("Main Camera").AddComponent<Camera>();
        camera.fieldOfView = 60f;
        var zoom = camera.TweenFieldOfView(75f, 0.1f);
        for (var i = 0; i < 10; i++)
            rt.Frame(1f / 60);
        // Ten frames last about 0.17 s, past the 0.1 s tween, so the value must be the target
        // itself and not a last interpolated step.
        Assert.Equal(75f, camera.fieldOfView);
        Assert.True(zoom.IsComplete);

        var back = camera.TweenFieldOfView(60f, 1f);
        rt.Destroy(camera.GameObject);
        rt.Frame(1f / 60);
        Assert.False(back.IsPlaying);
    }
}
