using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Tweens;

/// <summary>Tweens of a renderer's tint (a sprite's colour) and a camera's field of view, owned by their objects.</summary>
public static class RenderingTweenShortcuts
{
    /// <summary>Tweens the tint of a sprite (or any renderer) to <paramref name="to"/>, alpha included.</summary>
    public static Tween TweenColor(this Renderer renderer, Color4 to, float duration) =>
        renderer.Runtime.Tweens.To(() => renderer.color, c => renderer.color = c, to, duration).SetOwner(renderer.GameObject);

    /// <summary>Tweens the vertical field of view, in degrees.</summary>
    public static Tween TweenFieldOfView(this Camera camera, float degrees, float duration) =>
        camera.Runtime.Tweens.To(() => camera.fieldOfView, f => camera.fieldOfView = f, degrees, duration).SetOwner(camera.GameObject);
}
