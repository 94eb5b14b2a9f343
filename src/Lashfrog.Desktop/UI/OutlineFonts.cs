using Raylib_cs;

namespace Lashfrog.Desktop.UI;

/// <summary>
/// Outlined text drawn in one pass: for an outline of r atlas pixels, a second atlas of the font's glyphs grown
/// by r (each glyph's coverage spread over a disc), so the outline is one run of text under the fill instead
/// of a ring of 8 to 32 copies. Built on first use for each radius, from the glyph images of the current font;
/// dropped when that font is rebuilt.
/// </summary>
internal sealed class OutlineFonts : IDisposable
{
    /// <summary>Radii past this (very thick outlines on small text) are drawn at this.</summary>
    public const int MaxRadius = 16;

    private readonly Dictionary<int, Font> _fonts = new();
    private Font _source;

    /// <summary>The outline font of <paramref name="radius"/> atlas pixels for <paramref name="source"/>.</summary>
    public unsafe Font For(Font source, int radius)
    {
        if (source.Texture.Id != _source.Texture.Id || source.Glyphs != _source.Glyphs)
        {
            Unload();
            _source = source;
        }
        radius = Math.Clamp(radius, 1, MaxRadius);
        if (!_fonts.TryGetValue(radius, out var font))
        {
            font = Build(source, radius);
            _fonts[radius] = font;
        }
        return font;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_fonts.Count > 0)
            Rlgl.DrawRenderBatchActive();
        foreach (var f in _fonts.Values)
            if (f.Texture.Id != 0)
                Raylib.UnloadFont(f);
        _fonts.Clear();
        _source = default;
    }

    private static unsafe Font Build(Font source, int radius)
    {
        var count = source.GlyphCount;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var disc = Disc(radius);
        for (var i = 0; i < count; i++)
        {
            var g = source.Glyphs[i];
            var grown = Grow(g.Image, radius, disc);
            glyphs[i] = new GlyphInfo
            {
                Value = g.Value,
                OffsetX = g.OffsetX - radius,
                OffsetY = g.OffsetY - radius,
                // Raylib advances by the box width when a glyph has no advance; the box is wider now.
                AdvanceX = g.AdvanceX != 0 ? g.AdvanceX : (int)source.Recs[i].Width,
                Image = grown,
            };
        }
        // Grown glyphs are inked to their edges: a wider gap keeps small (mipmapped) text from picking up its neighbours.
        var padding = Math.Max(4, source.GlyphPadding * 2);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, source.BaseSize, padding, 0);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        if (texture.Id == 0 || recs == null)
        {
            Raylib.UnloadFontData(glyphs, count);
            if (recs != null)
                Raylib.MemFree(recs);
            return source;
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Font
        {
            BaseSize = source.BaseSize,
            GlyphCount = count,
            GlyphPadding = padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    /// <summary>The offsets within <paramref name="radius"/> of the centre, with a soft rim for smooth edges.</summary>
    private static (int X, int Y, float Weight)[] Disc(int radius)
    {
        var offsets = new List<(int, int, float)>();
        for (var y = -radius - 1; y <= radius + 1; y++)
            for (var x = -radius - 1; x <= radius + 1; x++)
            {
                var weight = Math.Clamp(radius + 0.5f - MathF.Sqrt(x * x + y * y), 0f, 1f);
                if (weight > 0f)
                    offsets.Add((x, y, weight));
            }
        return [.. offsets];
    }

    /// <summary>A glyph image grown by <paramref name="radius"/> on each side, its coverage spread over the disc, as a grayscale image.</summary>
    private static unsafe Image Grow(Image image, int radius, (int X, int Y, float Weight)[] disc)
    {
        var w = image.Width;
        var h = image.Height;
        var gw = w + 2 * radius;
        var gh = h + 2 * radius;
        var output = (byte*)Raylib.MemAlloc((uint)Math.Max(1, gw * gh));
        new Span<byte>(output, gw * gh).Clear();
        var input = (byte*)image.Data;
        // Coverage is the glyph's alpha: the whole pixel of a font file's glyphs, the alpha byte of the built-in font's.
        var (stride, alphaAt) = image.Format switch
        {
            PixelFormat.UncompressedGrayscale => (1, 0),
            PixelFormat.UncompressedGrayAlpha => (2, 1),
            PixelFormat.UncompressedR8G8B8A8 => (4, 3),
            _ => (0, 0),
        };
        if (input != null && stride > 0)
        {
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                {
                    var a = input[(y * w + x) * stride + alphaAt];
                    if (a == 0)
                        continue;
                    foreach (var (dx, dy, weight) in disc)
                    {
                        var ox = x + radius + dx;
                        var oy = y + radius + dy;
                        if ((uint)ox >= (uint)gw || (uint)oy >= (uint)gh)
                            continue;
                        var v = (byte)(a * weight);
                        ref var o = ref output[oy * gw + ox];
                        if (v > o)
                            o = v;
                    }
                }
        }
        return new Image { Data = output, Width = gw, Height = gh, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }
}
