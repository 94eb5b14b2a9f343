/*
 * Paints the UI each frame by walking the object tree of each active canvas, parents before
 * children, so a child lands on top of its parent. Draw stores the screen size first, because
 * placement and the large-panel test further down read it. Each placed object gets a pixel
 * rectangle and a pixels-per-unit factor, and its image, text and selection ring are drawn from
 * those two. Text takes its line layout and atlas from the font library, and its outline from a
 * matching atlas of grown glyphs.
 */
using System.Numerics;
using Lashfrog.Desktop.Rendering;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.UI;
using Raylib_cs;

namespace Lashfrog.Desktop.UI;

/// <summary>
/// Draws the canvases over the world, lowest sort order first and each tree in hierarchy order (later
/// siblings on top): rounded panels with shadows and outlines, pictures, outlined text in the merged font,
/// lines in screen pixels, and a ring around the control the keyboard or gamepad has selected.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private const int CornerSegments = 16;
    private const float LineHeight = 1.15f;

    private readonly FontLibrary _fonts;
    private readonly OutlineFonts _outlines = new();
    private readonly TextureCache _textures;
    private readonly BlendSwitch _blend = new();
    /// <summary>
    /// The current frame's size in pixels, set at the start of Draw and read by DrawNode and
    /// Filled.
    /// </summary>
    private Vector2 _screen;

    /// <summary>An opaque plain panel at least this share of the screen is drawn with blending off.</summary>
    private const float LargeShare = 0.25f;

    /// <summary>Draws with the window's one texture cache, which its owner disposes.</summary>
    internal UiRenderer(FontLibrary fonts, TextureCache textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    /// <summary>
    /// Only the outline atlases are created here; the font library is handed in and is not
    /// disposed.
    /// </summary>
    public void Dispose() => _outlines.Dispose();

    /// <summary>Elements drawn in the last frame (images and texts).</summary>
    public int LastDrawCount { get; private set; }

    public void Draw(Runtime runtime, int width, int height)
    {
        _screen = new Vector2(width, height);
        runtime.Ui.ScreenSize = _screen;
        LastDrawCount = 0;
        var canvases = runtime.Ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled)
                DrawNode(canvases[i].GameObject, isRoot: true);
    }

    private void DrawNode(GameObject obj, bool isRoot)
    {
        // An inactive object hides its whole subtree. A nested canvas is left out with its subtree
        // too, as Draw starts canvases from its own list and would otherwise paint one twice.
        if (!obj.ActiveSelf || (!isRoot && obj.GetComponent<Canvas>() is not null))
            return;
        // Lines carry their own points and need no placement, so one is drawn even if TryPlace
        // fails.
        if (!isRoot && obj.GetComponent<UiLine>() is { Enabled: true } line)
            DrawLine(line);
        if (!isRoot && UiLayout.TryPlace(obj, _screen, out var placement))
        {
            var rect = placement.ScreenRect(_screen);
            // Sizes in canvas units (font size, corner radius, outline, offsets) become pixels
            // through this factor: a canvas scale of 2 and an object scale of 1.5 make a 20 unit
            // font 60 pixels. Only the vertical scale counts, so text and corners are not
            // stretched.
            var pixelsPerUnit = placement.Canvas.ScaleFactor(_screen) * placement.Scale.Y;
            if (obj.GetComponent<UiImage>() is { Enabled: true } image)
                DrawImage(image, rect, pixelsPerUnit);
            if (obj.GetComponent<UiText>() is { Enabled: true } text)
                DrawText(text, rect, pixelsPerUnit);
            if (obj.GetComponent<UiSelectable>() is { IsSelected: true } selected)
                DrawSelection(selected, rect, pixelsPerUnit);
        }
        // Children are visited even when this object has no placement, so a plain grouping object
        // does not hide them.
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            DrawNode(children[i].GameObject, isRoot: false);
    }

    /// <summary>Segments with a round cap at each joint, so a bending line keeps its thickness.</summary>
    private void DrawLine(UiLine line)
    {
        var points = line.Points;
        if (points.Length < 2 || line.color.A <= 0f || line.width <= 0f)
            return;
        var color = UiColor.From(line.color);
        var radius = line.width * 0.5f;
        for (var i = 0; i < points.Length - 1; i++)
        {
            Raylib.DrawLineEx(points[i], points[i + 1], line.width, color);
            Raylib.DrawCircleV(points[i + 1], radius, color);
        }
        // The loop caps the end of each segment, which leaves only the very first point without
        // one.
        Raylib.DrawCircleV(points[0], radius, color);
        LastDrawCount++;
    }

    private void DrawImage(UiImage image, UiRect r, float k)
    {
        var color = image.DrawColor;
        var radius = image.cornerRadius * k;
        if (image.shadowColor.A > 0f)
        {
            // Y is subtracted because offsets point up while screen Y grows downwards: an offset
            // of (0, -4) at 2 pixels per unit puts the shadow 8 pixels lower. The shadow's alpha
            // is multiplied by the image's, so both fade together.
            var s = new UiRect(r.X + image.shadowOffset.X * k, r.Y - image.shadowOffset.Y * k, r.Width, r.Height);
            Filled(s, radius, image.shadowColor.WithAlpha(image.shadowColor.A * color.A), image.fillAmount, image.fillMethod);
        }
        // Without a sprite, or when no texture can be had for it, the element is drawn as a plain
        // coloured panel.
        if (image.sprite is { } sprite && _textures.TryGetForUi(sprite, r.Height, image.GameObject, out var texture))
            DrawPicture(texture, r, color, image);
        else if (color.A > 0f)
            Filled(r, radius, color, image.fillAmount, image.fillMethod);
        if (image.outlineWidth > 0f && image.outlineColor.A > 0f)
        {
            var w = image.outlineWidth * k;
            // Half the outline width comes off each side, and off the radius below: 100 pixels
            // wide with a 4 pixel outline gives 96, starting 2 further in. The floor at zero
            // covers outlines thicker than the element.
            var inset = new Rectangle(r.X + w * 0.5f, r.Y + w * 0.5f, MathF.Max(r.Width - w, 0f), MathF.Max(r.Height - w, 0f));
            Raylib.DrawRectangleRoundedLinesEx(inset, Roundness(MathF.Max(radius - w * 0.5f, 0f), inset.Width, inset.Height), CornerSegments, w,
                UiColor.From(image.outlineColor.WithAlpha(image.outlineColor.A * color.A)));
        }
        LastDrawCount++;
    }

    private static void DrawPicture(Texture2D texture, UiRect r, Color4 tint, UiImage image)
    {
        var dest = r;
        if (image.preserveAspect && texture.Height > 0)
        {
            // Fits the picture inside the rectangle and centres it: a 200 by 100 texture in a 100
            // by 100 box has aspect 2, so it is drawn 100 by 50, 25 pixels down.
            var aspect = (float)texture.Width / texture.Height;
            var w = MathF.Min(r.Width, r.Height * aspect);
            var h = w / aspect;
            dest = new UiRect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
        }
        var src = new Rectangle(0f, 0f, texture.Width, texture.Height);
        var fill = Math.Clamp(image.fillAmount, 0f, 1f);
        if (fill < 1f && image.fillMethod == UiFillMethod.Horizontal)
        {
            // Source and destination are cut by the same share, so the picture is uncovered rather
            // than squeezed.
            src.Width *= fill;
            dest = dest with { Width = dest.Width * fill };
        }
        else if (fill < 1f && image.fillMethod == UiFillMethod.Vertical)
        {
            // Fills from the bottom: at 0.25 a 100 pixel high texture is read from row 75 down,
            // into the lowest quarter of the destination.
            src.Y = texture.Height * (1f - fill);
            src.Height *= fill;
            dest = new UiRect(dest.X, dest.Y + dest.Height * (1f - fill), dest.Width, dest.Height * fill);
        }
        Raylib.DrawTexturePro(texture, src, new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), Vector2.Zero, 0f, UiColor.From(tint));
    }

    /// <summary>A plain rounded rectangle, cut to its fill amount (a bar from the left or bottom, or a pie from the top).</summary>
    private void Filled(UiRect r, float radius, Color4 color, float fillAmount, UiFillMethod method)
    {
        var fill = Math.Clamp(fillAmount, 0f, 1f);
        if (fill <= 0f)
            return;
        var c = UiColor.From(color);
        if (fill < 1f && method == UiFillMethod.Radial)
        {
            // Angle -90 is the top, so a fill of 0.25 sweeps clockwise from there to the
            // right-hand side. The pie's radius is half the shorter side.
            Raylib.DrawCircleSector(r.Center, MathF.Min(r.Width, r.Height) * 0.5f, -90f, -90f + 360f * fill, 64, c);
            return;
        }
        // Partial bars are drawn whole under a scissor, so rounded corners keep their shape
        // instead of being recomputed for a narrower rectangle.
        var clip = fill < 1f;
        if (clip)
        {
            if (method == UiFillMethod.Horizontal)
                Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width * fill), (int)MathF.Ceiling(r.Height) + 1);
            else
            {
                // The visible part starts below the empty share: Y 10, height 40 and fill 0.25
                // give 40.
                var top = r.Y + r.Height * (1f - fill);
                Raylib.BeginScissorMode((int)r.X, (int)top, (int)MathF.Ceiling(r.Width) + 1, (int)MathF.Ceiling(r.Height * fill) + 1);
            }
        }
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        // The test uses the converted alpha byte, since anything below 255 must blend. On a 1280
        // by 720 screen the area needed is 230400 pixels.
        if (radius <= 0.5f && c.A == 255 && r.Width * r.Height >= _screen.X * _screen.Y * LargeShare)
        {
            // A large opaque panel (a menu's sky) fills without blending: far cheaper in a software renderer.
            _blend.Opaque();
            Raylib.DrawRectangleRec(rect, c);
            // Blending has to be back on before the next element, which may be translucent or have
            // soft edges.
            _blend.Blended();
        }
        else if (radius <= 0.5f)
            Raylib.DrawRectangleRec(rect, c);
        else
            Raylib.DrawRectangleRounded(rect, Roundness(radius, r.Width, r.Height), CornerSegments, c);
        if (clip)
            Raylib.EndScissorMode();
    }

    private static float Roundness(float radius, float w, float h)
    {
        // Raylib wants the radius as a share of half the shorter side: 10 pixels on a 100 by 40
        // panel is 0.5. Larger radii stop at 1, and an empty rectangle gives 0 instead of dividing
        // by zero.
        var side = MathF.Min(w, h);
        return side <= 0f ? 0f : Math.Clamp(2f * radius / side, 0f, 1f);
    }

    private void DrawText(UiText text, UiRect r, float k)
    {
        if (string.IsNullOrEmpty(text.text) || text.color.A <= 0f)
            return;
        // Layout comes before Font because new characters can make it rebuild the atlas, which
        // unloads the font held until then.
        var layout = _fonts.Layout(text.text);
        var font = _fonts.Font;
        var size = text.fontSize * k;
        var spacing = text.letterSpacing * k;
        var widest = 0f;
        foreach (var line in layout.Lines)
            widest = MathF.Max(widest, TextLayout.Width(line, size, font.BaseSize, spacing));
        if (text.shrinkToFit && widest > r.Width && widest > 0f)
        {
            // Width is linear in size and spacing, so scaling both by one factor fits exactly: 300
            // pixels in a 200 pixel box turns size 60 into 40. Text that already fits is not
            // enlarged.
            var fit = r.Width / widest;
            size *= fit;
            spacing *= fit;
        }
        // Also keeps the division by size in DrawOutline away from zero.
        if (size < 1f)
            return;
        var lineStep = size * LineHeight;
        // The last line counts its size, not a full step: three lines at size 20 take 2 * 23 + 20
        // = 66 pixels.
        var blockHeight = lineStep * (layout.Lines.Length - 1) + size;
        var (alignX, alignY) = Align(text.alignment);
        // Alignment is a share of the leftover space, which goes negative when the text is taller
        // than its box; centred text then overflows equally above and below.
        var top = r.Y + (r.Height - blockHeight) * alignY;
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var line = layout.Lines[i];
            // A blank line draws nothing but still takes up its step, as the position comes from
            // the index.
            if (line.Count == 0)
                continue;
            var width = TextLayout.Width(line, size, font.BaseSize, spacing);
            var at = new Vector2(r.X + (r.Width - width) * alignX, top + lineStep * i);
            if (text.shadowColor.A > 0f)
                DrawRun(font, layout, line, at + new Vector2(text.shadowOffset.X, -text.shadowOffset.Y) * k, size, spacing,
                    text.shadowColor.WithAlpha(text.shadowColor.A * text.color.A));
            if (text.outlineWidth > 0f && text.outlineColor.A > 0f)
                DrawOutline(font, layout, line, at, size, spacing, text.outlineWidth * k, text.outlineColor.WithAlpha(text.outlineColor.A * text.color.A));
            DrawRun(font, layout, line, at, size, spacing, text.color);
        }
        LastDrawCount++;
    }

    /// <summary>The outline as one run of the glyphs grown by its width (in the atlas's pixels), under the fill.</summary>
    private void DrawOutline(Font font, TextLayout layout, (int Start, int Count, float BaseWidth) line, Vector2 at, float size, float spacing, float width, Color4 color)
    {
        // Converts screen pixels to atlas pixels: a 3 pixel outline on size 32 text with a base
        // size of 64 needs radius 6. The grown glyphs keep their advances and are offset by the
        // radius, so the same position and spacing line up with the fill.
        var radius = (int)MathF.Round(width * font.BaseSize / size);
        DrawRun(_outlines.For(font, radius), layout, line, at, size, spacing, color);
    }

    private static unsafe void DrawRun(Font font, TextLayout layout, (int Start, int Count, float BaseWidth) line, Vector2 at, float size, float spacing, Color4 color)
    {
        // The codepoints of all lines share one buffer, pinned for the native call; line.Start
        // picks where this line begins.
        fixed (int* cps = layout.Codepoints)
            Raylib.DrawTextCodepoints(font, cps + line.Start, line.Count, at, size, spacing, UiColor.From(color));
    }

    /// <summary>
    /// Each factor is the share of free space placed before the text; values not listed are
    /// centred.
    /// </summary>
    private static (float X, float Y) Align(UiTextAlignment a) => a switch
    {
        UiTextAlignment.UpperLeft => (0f, 0f),
        UiTextAlignment.Upper => (0.5f, 0f),
        UiTextAlignment.UpperRight => (1f, 0f),
        UiTextAlignment.Left => (0f, 0.5f),
        UiTextAlignment.Right => (1f, 0.5f),
        UiTextAlignment.LowerLeft => (0f, 1f),
        UiTextAlignment.Lower => (0.5f, 1f),
        UiTextAlignment.LowerRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };

    private static void DrawSelection(UiSelectable selected, UiRect r, float k)
    {
        var pad = 8f * k;
        var ring = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2f * pad, r.Height + 2f * pad);
        // Adding the padding keeps the ring's corners concentric with the image's; a control
        // without an image gets the padding alone as its radius.
        var radius = (selected.GetComponent<UiImage>()?.cornerRadius ?? 0f) * k + pad;
        // The ring stays at least 3 pixels thick, which takes over below 0.6 pixels per unit.
        Raylib.DrawRectangleRoundedLinesEx(ring, Roundness(radius, ring.Width, ring.Height), CornerSegments, MathF.Max(3f, 5f * k), new Color(255, 255, 255, 230));
    }

}
