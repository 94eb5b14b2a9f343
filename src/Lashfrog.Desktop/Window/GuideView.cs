using System.Numerics;
using Lashfrog.Desktop.Rendering;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Window;

/// <summary>
/// The designer's guides of the F1 overlay (the grid, say): every component that draws guides, through the main
/// camera, as one-pixel lines. The list is kept, so it allocates nothing while shown.
/// </summary>
internal sealed class GuideView : IGuidePainter
{
    private readonly List<IDrawsGuides> _guides = new();
    private Engine.Rendering.Camera _camera = null!;
    private Vector2 _screen;

    public void Draw(Runtime runtime, int width, int height)
    {
        if (Engine.Rendering.Camera.FindMain(runtime) is not { } camera)
            return;
        _camera = camera;
        _screen = new Vector2(width, height);
        _guides.Clear();
        runtime.FindComponents(_guides);
        foreach (var guide in _guides)
            if (guide is not Component { Enabled: false })
                guide.DrawGuides(this);
    }

    public void Line(Vector3 from, Vector3 to, Color4 color) =>
        Raylib.DrawLineV(_camera.WorldToScreen(from, _screen), _camera.WorldToScreen(to, _screen), color.ToRaylib());
}
