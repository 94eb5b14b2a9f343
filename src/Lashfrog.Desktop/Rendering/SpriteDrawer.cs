using System.Numerics;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Draws sprite renderers: one projected quad each, tiled by texture repeat, mirrored by swapping coordinates. A
/// picture with no transparent pixel drawn at full alpha is drawn with blending off. An upright quad is cut
/// round the rows that later opaque bands paint over.
/// </summary>
internal sealed class SpriteDrawer : IRendererDrawer
{
    private static readonly Color Magenta = new(255, 0, 255, 255);

    private readonly TextureCache _textures;
    private readonly BlendSwitch _blend;

    public SpriteDrawer(TextureCache textures, BlendSwitch blend)
    {
        _textures = textures;
        _blend = blend;
    }

    void IRendererDrawer.Draw(Renderer renderer, in ViewContext view) => Draw((SpriteRenderer)renderer, view, HiddenRows.None);

    /// <summary>Draws the sprite but for the rows later opaque bands paint over.</summary>
    public void Draw(SpriteRenderer renderer, in ViewContext view, HiddenRows hidden)
    {
        var sprite = renderer.sprite;
        if (sprite is null)
            return;
        Corners(renderer, view, out var bl, out var br, out var tr, out var tl);
        // Off the screen: nothing to draw, and no texture switch to break the batch for.
        if (OffScreen(bl, br, tr, tl, view.Screen))
            return;

        var tiled = renderer.drawMode == SpriteDrawMode.Tiled;
        if (!_textures.TryGet(sprite, renderer.GameObject, out var texture, out var opaque, repeat: tiled))
        {
            _blend.Blended();
            Placeholder(bl, br, tr, tl);
            return;
        }

        // Texture rows run top to bottom; whole tiles start at the bottom-left corner.
        var tiles = renderer.TileCount;
        float u0 = 0f, u1 = tiles.X, vBottom = 1f, vTop = 1f - tiles.Y;
        if (renderer.flipX)
            (u0, u1) = (u1, u0);
        if (renderer.flipY)
            (vBottom, vTop) = (vTop, vBottom);
        var c = renderer.color.ToRaylib();
        if (opaque && c.A == 255)
            _blend.Opaque();
        else
            _blend.Blended();
        Span<UprightQuad> parts = stackalloc UprightQuad[2];
        var count = hidden.Cut(new UprightQuad(bl, br, tr, tl, vBottom, vTop), parts);
        if (count == 0)
            return;
        TriangleBatch.Begin(texture);
        for (var i = 0; i < count; i++)
        {
            var q = parts[i];
            TriangleBatch.Quad(
                q.Bl, q.Br, q.Tr, q.Tl,
                new Vector2(u0, q.VBottom), new Vector2(u1, q.VBottom), new Vector2(u1, q.VTop), new Vector2(u0, q.VTop),
                c, c, c, c);
        }
        TriangleBatch.End();
    }

    /// <summary>
    /// True when the sprite is drawn opaque over the whole screen, so nothing before it in the frame can show.
    /// Only a sprite whose picture is already loaded counts: the question must not load one.
    /// </summary>
    public bool CoversScreen(SpriteRenderer renderer, in ViewContext view)
    {
        if (!IsOpaque(renderer))
            return false;
        Corners(renderer, view, out var bl, out var br, out var tr, out var tl);
        return Contains(bl, br, tr, tl, Vector2.Zero) && Contains(bl, br, tr, tl, new Vector2(view.Screen.X, 0f))
            && Contains(bl, br, tr, tl, view.Screen) && Contains(bl, br, tr, tl, new Vector2(0f, view.Screen.Y));
    }

    /// <summary>
    /// The rows hidden from what is drawn before this sprite: <paramref name="hidden"/>, and the rows this sprite
    /// paints over if it is opaque and spans the screen's width.
    /// </summary>
    public HiddenRows HiddenUnder(SpriteRenderer renderer, in ViewContext view, HiddenRows hidden)
    {
        if (!IsOpaque(renderer))
            return hidden;
        Corners(renderer, view, out var bl, out var br, out var tr, out var tl);
        return hidden.With(bl, br, tr, tl, view.Screen);
    }

    /// <summary>Drawn opaque: full alpha over a picture with no transparent pixel, already loaded (the question must not load one).</summary>
    private bool IsOpaque(SpriteRenderer renderer) =>
        renderer.sprite is { } sprite && renderer.color.ToRaylib().A == 255
        && _textures.IsLoadedOpaque(sprite, renderer.drawMode == SpriteDrawMode.Tiled);

    private static void Corners(SpriteRenderer renderer, in ViewContext view, out Vector2 bl, out Vector2 br, out Vector2 tr, out Vector2 tl)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        renderer.GetWorldCorners(corners);
        bl = view.Camera.WorldToScreen(corners[0], view.Screen);
        br = view.Camera.WorldToScreen(corners[1], view.Screen);
        tr = view.Camera.WorldToScreen(corners[2], view.Screen);
        tl = view.Camera.WorldToScreen(corners[3], view.Screen);
    }

    /// <summary>True when <paramref name="p"/> lies inside (or on) the convex quad a-b-c-d, in either winding.</summary>
    internal static bool Contains(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 p)
    {
        var s0 = Cross(a, b, p);
        var s1 = Cross(b, c, p);
        var s2 = Cross(c, d, p);
        var s3 = Cross(d, a, p);
        return (s0 >= 0f && s1 >= 0f && s2 >= 0f && s3 >= 0f) || (s0 <= 0f && s1 <= 0f && s2 <= 0f && s3 <= 0f);
    }

    private static float Cross(Vector2 from, Vector2 to, Vector2 p) =>
        (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);

    /// <summary>True when the quad lies wholly beyond one edge of the screen.</summary>
    internal static bool OffScreen(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 screen) =>
        (a.X < 0f && b.X < 0f && c.X < 0f && d.X < 0f)
        || (a.Y < 0f && b.Y < 0f && c.Y < 0f && d.Y < 0f)
        || (a.X > screen.X && b.X > screen.X && c.X > screen.X && d.X > screen.X)
        || (a.Y > screen.Y && b.Y > screen.Y && c.Y > screen.Y && d.Y > screen.Y);

    /// <summary>A broken picture shows where it should be: a magenta outline with a cross.</summary>
    internal static void Placeholder(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl)
    {
        Raylib.DrawLineEx(bl, br, 3f, Magenta);
        Raylib.DrawLineEx(br, tr, 3f, Magenta);
        Raylib.DrawLineEx(tr, tl, 3f, Magenta);
        Raylib.DrawLineEx(tl, bl, 3f, Magenta);
        Raylib.DrawLineEx(bl, tr, 1.5f, Magenta);
        Raylib.DrawLineEx(br, tl, 1.5f, Magenta);
    }
}
