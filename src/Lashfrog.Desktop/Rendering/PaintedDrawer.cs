/*
 * Acts as both drawer and painter: Draw stores the pass's view and the renderer's colour, then
 * hands itself to Paint, which calls back into the shape methods. Those methods project with the
 * stored view and multiply their colours by the stored tint, so they are meant to be called from
 * within Paint. Pictures and filled shapes each open and close their own triangle batch, while
 * lines overwrite whatever the ribbon held.
 */
using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Draws painted renderers: hands each one a painter that projects its world points through the pass's camera
/// and draws them as the other drawers do (quads on the triangle batch, lines as ribbons, pictures from the
/// texture cache), tinted by the renderer's colour.
/// </summary>
internal sealed class PaintedDrawer : IRendererDrawer, IPainter
{
    private const int DiscSegments = 32;

    private readonly TextureCache _textures;
    private readonly RibbonBuilder _ribbon;
    /// <summary>
    /// Set only while Paint runs; Picture needs its GameObject for the texture lookup and draws the
    /// placeholder when this is null.
    /// </summary>
    private PaintedRenderer? _current;
    private ViewContext _view;
    private Color4 _tint = Color4.White;

    public PaintedDrawer(TextureCache textures, RibbonBuilder ribbon)
    {
        _textures = textures;
        _ribbon = ribbon;
    }

    public float Time => _view.Time;

    public void Draw(Renderer renderer, in ViewContext view)
    {
        var painted = (PaintedRenderer)renderer;
        _current = painted;
        _view = view;
        _tint = painted.color;
        try
        {
            painted.Paint(this);
        }
        finally
        {
            // Runs even when Paint throws, so the renderer is not held past its own draw; the view
            // and tint stay until the next one.
            _current = null;
        }
    }

    public void Picture(Sprite sprite, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft, Color4 tint)
    {
        var bl = Project(bottomLeft);
        var br = Project(bottomRight);
        var tr = Project(topRight);
        var tl = Project(topLeft);
        if (_current is null || !_textures.TryGet(sprite, _current.GameObject, out var texture))
        {
            SpriteDrawer.Placeholder(bl, br, tr, tl);
            return;
        }
        var c = (tint * _tint).ToRaylib();
        TriangleBatch.Begin(texture);
        // Texture rows run top to bottom, so the bottom corners take v = 1.
        TriangleBatch.Quad(bl, br, tr, tl,
            new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f),
            c, c, c, c);
        TriangleBatch.End();
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color4 color)
    {
        var k = (color * _tint).ToRaylib();
        TriangleBatch.Begin(null);
        TriangleBatch.Quad(Project(a), Project(b), Project(c), Project(d),
            Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, k, k, k, k);
        TriangleBatch.End();
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color4 color)
    {
        TriangleBatch.Begin(null);
        TriangleBatch.Triangle(Project(a), Project(b), Project(c), Vector2.Zero, Vector2.Zero, Vector2.Zero, (color * _tint).ToRaylib());
        TriangleBatch.End();
    }

    public void Line(ReadOnlySpan<Vector3> points, float width, Color4 color, bool closed = false)
    {
        if (points.Length < 2)
            return;
        _ribbon.Clear();
        for (var i = 0; i < points.Length; i++)
            _ribbon.Add(points[i], width, color);
        _ribbon.MeasureLength();
        // The tint is passed here and left out of the points' colours, because the ribbon
        // multiplies it in itself; doing both would apply it twice.
        _ribbon.Draw(_view.Camera, _view.Screen, null, 0f, 0f, closed, _tint);
    }

    /// <summary>
    /// The circle lies in the world's XY plane at the centre's depth, so a turned camera turns it
    /// too.
    /// </summary>
    public void Disc(Vector3 centre, float radius, Color4 color)
    {
        var k = (color * _tint).ToRaylib();
        var middle = Project(centre);
        var previous = Project(centre + new Vector3(radius, 0f, 0f));
        TriangleBatch.Begin(null);
        for (var i = 1; i <= DiscSegments; i++)
        {
            // Each step is 360 / 32 = 11.25 degrees: i = 8 reaches +Y, and i = 32 comes back to
            // the starting point, closing the fan.
            var (sin, cos) = MathF.SinCos(i * (2f * MathF.PI / DiscSegments));
            var next = Project(centre + new Vector3(cos * radius, sin * radius, 0f));
            TriangleBatch.Triangle(middle, previous, next, Vector2.Zero, Vector2.Zero, Vector2.Zero, k);
            previous = next;
        }
        TriangleBatch.End();
    }

    private Vector2 Project(Vector3 world) => _view.Camera.WorldToScreen(world, _view.Screen);
}
