using SkiaSharp;
using Svg.Skia;

namespace Lashfrog.Desktop.Rendering;

/// <summary>Renders an SVG file to straight-alpha RGBA pixels at a chosen pixel size.</summary>
internal static class SvgRasterizer
{
    /// <summary>Rasterises at <paramref name="worldHeight"/> x <paramref name="pixelsPerUnit"/> pixels high, with the picture's own aspect.</summary>
    public static bool TryRasterize(string file, int maxPixels, float pixelsPerUnit, float worldHeight, out RgbaPixels pixels, out string error)
    {
        pixels = default;
        using var svg = new SKSvg();
        if (!TryLoad(svg, file, out var picture, out error))
            return false;
        // Pixel size from the world size at the view's scale; aspect from the picture.
        var bounds = picture.CullRect;
        var aspect = bounds.Width / bounds.Height;
        var heightPx = worldHeight * pixelsPerUnit;
        var widthPx = heightPx * aspect;
        var fit = MathF.Min(1f, maxPixels / MathF.Max(widthPx, heightPx));
        var w = Math.Clamp((int)MathF.Ceiling(widthPx * fit), 4, maxPixels);
        var h = Math.Clamp((int)MathF.Ceiling(heightPx * fit), 4, maxPixels);
        return TryRender(picture, w, h, out pixels, out error);
    }

    /// <summary>Rasterises exactly <paramref name="height"/> pixels high; the width follows the picture's aspect, up to <paramref name="maxWidth"/>.</summary>
    public static bool TryRasterizeToHeight(string file, int height, int maxWidth, out RgbaPixels pixels, out string error)
    {
        pixels = default;
        using var svg = new SKSvg();
        if (!TryLoad(svg, file, out var picture, out error))
            return false;
        var bounds = picture.CullRect;
        var w = Math.Clamp((int)MathF.Ceiling(height * bounds.Width / bounds.Height), 1, maxWidth);
        return TryRender(picture, w, height, out pixels, out error);
    }

    /// <summary>Loads the file into <paramref name="svg"/> (which owns the picture); false unless the picture has a size.</summary>
    private static bool TryLoad(SKSvg svg, string file, out SKPicture picture, out string error)
    {
        SKPicture? loaded;
        picture = null!;
        try
        {
            loaded = svg.Load(file);
        }
        catch (Exception e)
        {
            error = $"not a readable SVG: {e.Message}";
            return false;
        }
        if (loaded is null)
        {
            error = "not a readable SVG";
            return false;
        }
        if (loaded.CullRect.Width <= 0f || loaded.CullRect.Height <= 0f)
        {
            error = "the SVG has no size";
            return false;
        }
        picture = loaded;
        error = "";
        return true;
    }

    private static bool TryRender(SKPicture picture, int w, int h, out RgbaPixels pixels, out string error)
    {
        pixels = default;
        var bounds = picture.CullRect;
        var premul = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premul);
        if (surface is null)
        {
            error = $"could not make a {w}x{h} drawing surface";
            return false;
        }
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / bounds.Width, h / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();

        var data = new byte[w * h * 4];
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        unsafe
        {
            fixed (byte* p = data)
            {
                if (!surface.ReadPixels(straight, (IntPtr)p, w * 4, 0, 0))
                {
                    error = "could not read the rendered pixels";
                    return false;
                }
            }
        }
        pixels = new RgbaPixels(w, h, data);
        error = "";
        return true;
    }
}
