using System.Numerics;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Draws spline shapes: the fill from the shape's triangles (a picture tiled in local units), then the edge. A
/// fill of a picture with no transparent pixel at full alpha is drawn with blending off; a shape wholly off the
/// screen, edge and all, is not drawn.
/// </summary>
internal sealed class ShapeDrawer : IRendererDrawer
{
    private readonly TextureCache _textures;
    private readonly RibbonBuilder _ribbon;
    private readonly BlendSwitch _blend;
    private Vector2[] _screen = new Vector2[64];
    private Vector2[] _uv = new Vector2[64];

    public ShapeDrawer(TextureCache textures, RibbonBuilder ribbon, BlendSwitch blend)
    {
        _textures = textures;
        _ribbon = ribbon;
        _blend = blend;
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
        var z = 0f;
        for (var i = 0; i < n; i++)
        {
            var world = transform.TransformPoint(new Vector3(outline[i], 0f));
            z = world.Z;
            _screen[i] = view.Camera.WorldToScreen(world, view.Screen);
        }
        var hasEdge = shape.edgeWidth > 0f && shape.edgeColor.A > 0f;
        // The edge reaches out half its width beyond the outline, up to its mitre cap at a sharp corner.
        var reach = 2f + (hasEdge ? shape.edgeWidth * 0.5f * RibbonBuilder.MaxMiter * view.Camera.PixelsPerUnit(z, view.Screen.Y) : 0f);
        // The ribbon is shared with lines and trails: it is sized for every shape's edge, drawn or not, in the
        // first frame of the scene, so a longer line later in play finds the room made.
        if (hasEdge)
            _ribbon.Reserve(n + 1);
        if (OffScreen(_screen.AsSpan(0, n), reach, view.Screen))
            return;
        var tris = shape.Triangles;
        if (shape.filled && tris.Count >= 3)
        {
            Texture2D? texture = null;
            var opaque = false;
            var tileSize = Vector2.One;
            if (shape.fillSprite is { } sprite && _textures.TryGet(sprite, shape.GameObject, out var t, out opaque, repeat: true))
            {
                texture = t;
                tileSize = new Vector2(MathF.Max(sprite.WorldSize.X, 0.01f), MathF.Max(sprite.WorldSize.Y, 0.01f));
            }
            for (var i = 0; i < n; i++)
            {
                var local = outline[i];
                _uv[i] = new Vector2(local.X / tileSize.X, 1f - local.Y / tileSize.Y);
            }
            var color = (shape.fillColor * shape.color).ToRaylib();
            // The fill's triangles meet edge to edge, so an opaque one paints each pixel once either way.
            if (texture is not null && opaque && color.A == 255)
                _blend.Opaque();
            TriangleBatch.Begin(texture);
            for (var k = 0; k + 2 < tris.Count; k += 3)
            {
                int a = tris[k], b = tris[k + 1], c = tris[k + 2];
                TriangleBatch.Triangle(_screen[a], _screen[b], _screen[c], _uv[a], _uv[b], _uv[c], color);
            }
            TriangleBatch.End();
            _blend.Blended();
        }

        if (hasEdge)
        {
            _ribbon.Clear();
            var edge = shape.edgeColor;
            for (var i = 0; i < n; i++)
                _ribbon.Add(transform.TransformPoint(new Vector3(outline[i], 0f)), shape.edgeWidth, edge);
            _ribbon.MeasureLength();
            _ribbon.Draw(view.Camera, view.Screen, null, 0f, 0f, shape.closed, shape.color);
        }
    }

    /// <summary>True when every point lies more than <paramref name="reach"/> pixels beyond one edge of the screen.</summary>
    internal static bool OffScreen(ReadOnlySpan<Vector2> points, float reach, Vector2 screen)
    {
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        foreach (var p in points)
        {
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            top = MathF.Min(top, p.Y);
            bottom = MathF.Max(bottom, p.Y);
        }
        return right < -reach || bottom < -reach || left > screen.X + reach || top > screen.Y + reach;
    }
}
