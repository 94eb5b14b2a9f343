/*
 * Feeds a trail's stored points and then its current head into the ribbon builder it was given,
 * which is cleared for each trail, then measured and drawn without a texture.
 */
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Rendering;

/// <summary>Draws trails from their oldest point to the object: width and colour by age, the head at t = 0.</summary>
internal sealed class TrailDrawer : IRendererDrawer
{
    private readonly RibbonBuilder _ribbon;

    public TrailDrawer(RibbonBuilder ribbon) => _ribbon = ribbon;

    void IRendererDrawer.Draw(Renderer renderer, in ViewContext view) => Draw((TrailRenderer)renderer, view);

    public void Draw(TrailRenderer trail, in ViewContext view)
    {
        trail.Expire();
        var count = trail.PointCount;
        if (count == 0)
            return;
        var now = trail.Time.Time;
        // The floor keeps the division by life finite when time is zero.
        var life = MathF.Max(trail.time, 1e-4f);
        _ribbon.Clear();
        for (var i = 0; i < count; i++)
        {
            var p = trail.GetPoint(i);
            // With a life of 2, a point 0.5 old gets t = 0.25.
            var t = (now - p.Time) / life;
            _ribbon.Add(p.Position, trail.WidthAt(t), trail.colorGradient.Evaluate(Math.Clamp(t, 0f, 1f)));
        }
        // Added last, so a single stored point already makes a two-point ribbon.
        _ribbon.Add(trail.HeadPosition, trail.WidthAt(0f), trail.colorGradient.Evaluate(0f));
        _ribbon.MeasureLength();
        _ribbon.Draw(view.Camera, view.Screen, null, 0f, 0f, false, trail.color);
    }
}
