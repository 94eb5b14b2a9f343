using System.Numerics;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>Draws spline shapes: the fill from the shape's triangles (a picture tiled in local units), then the edge.</summary>
internal sealed class ShapeDrawer : IRendererDrawer
{
    private readonly TextureCache _textures;
    private readonly RibbonBuilder _ribbon;
    private Vector2[] _screen = new Vector2[64];
    private Vector2[] _uv = new Vector2[64];

    public ShapeDrawer(TextureCache textures, RibbonBuilder ribbon)
    {
        _textures = textures;
        _ribbon = ribbon;
    }

    void IRendererDrawer.Draw(Renderer renderer, in ViewContext view) => Draw((SplineShape)renderer, view);

    public void Draw(SplineShape shape, in ViewContext view)
    {
        var outline = shape.Outline;
        var n = outline.Count;
        if (n < 2)
            return;
        if (_screen.Length < n)
        {
            _screen = new Vector2[Math.Max(n, _screen.Length * 2)];
            _uv = new Vector2[_screen.Length];
        }
        var transform = shape.Transform;
        var tris = shape.Triangles;
        if (shape.filled && tris.Count >= 3)
        {
            Texture2D? texture = null;
            var tileSize = Vector2.One;
            if (shape.fillSprite is { } sprite && _textures.TryGet(sprite, shape.GameObject, out var t, repeat: true))
            {
                texture = t;
                tileSize = new Vector2(MathF.Max(sprite.WorldSize.X, 0.01f), MathF.Max(sprite.WorldSize.Y, 0.01f));
            }
            for (var i = 0; i < n; i++)
            {
                var local = outline[i];
                _screen[i] = view.Camera.WorldToScreen(transform.TransformPoint(new Vector3(local, 0f)), view.Screen);
                _uv[i] = new Vector2(local.X / tileSize.X, 1f - local.Y / tileSize.Y);
            }
            var color = (shape.fillColor * shape.color).ToRaylib();
            TriangleBatch.Begin(texture);
            for (var k = 0; k + 2 < tris.Count; k += 3)
            {
                int a = tris[k], b = tris[k + 1], c = tris[k + 2];
                TriangleBatch.Triangle(_screen[a], _screen[b], _screen[c], _uv[a], _uv[b], _uv[c], color);
            }
            TriangleBatch.End();
        }

        if (shape.edgeWidth > 0f && shape.edgeColor.A > 0f)
        {
            _ribbon.Clear();
            var edge = shape.edgeColor;
            for (var i = 0; i < n; i++)
                _ribbon.Add(transform.TransformPoint(new Vector3(outline[i], 0f)), shape.edgeWidth, edge);
            _ribbon.MeasureLength();
            _ribbon.Draw(view.Camera, view.Screen, null, 0f, 0f, shape.closed, shape.color);
        }
    }
}
