/*
 * Turns sprite paths into GPU textures on demand and keeps them until disposal. TryGet looks up a
 * path and raster height, and on a miss Load resolves the file and hands it to the SVG or PNG
 * route. A successful upload on either route passes through Finish, which sets up mipmaps and
 * sampling. Failures go through Broken, whose set stops later attempts. The cache owns the
 * textures, so callers must not unload them.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Raylib_cs;
using SkiaSharp;
using Svg.Skia;

namespace Lashfrog.Desktop.Ui;

/// <summary>
/// Textures of UI pictures. An SVG is rasterised at the height it is drawn at (rounded up to a step, so a
/// resize does not rasterise every frame); a PNG is loaded as it is. A file that cannot be loaded is reported
/// once with its reason and drawn as a plain rectangle.
/// </summary>
internal sealed class UiTextureCache : IDisposable
{
    private const int MaxPixels = 2048;
    private const int HeightStep = 64;

    private readonly Runtime _runtime;
    /// <summary>
    /// Keyed by raster height as well as path, so one SVG can hold several textures at once; null
    /// marks a load that failed.
    /// </summary>
    private readonly Dictionary<(string Path, int Height), Texture2D?> _textures = new();
    private readonly HashSet<string> _broken = new(StringComparer.Ordinal);

    public UiTextureCache(Runtime runtime) => _runtime = runtime;

    public bool TryGet(Sprite sprite, float pixelHeight, out Texture2D texture)
    {
        texture = default;
        // A failure at one height blocks the path at all heights, including those already loaded.
        if (_broken.Contains(sprite.Path))
            return false;
        var svg = sprite.Path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);
        // The division rounds up and then one more step is added: 100 pixels gives (2 + 1) * 64 =
        // 192, and 64 gives 128. Anything above 1920 ends at 2048. A PNG uses 0, so it has one
        // entry whatever size it is drawn at.
        var height = svg ? Math.Clamp(((int)MathF.Ceiling(pixelHeight / HeightStep) + 1) * HeightStep, HeightStep, MaxPixels) : 0;
        var key = (sprite.Path, height);
        if (!_textures.TryGetValue(key, out var cached))
        {
            cached = Load(sprite.Path, svg, height);
            _textures[key] = cached;
        }
        if (cached is not { } t)
            return false;
        texture = t;
        return true;
    }

    private Texture2D? Load(string path, bool svg, int height)
    {
        if (!_runtime.Content.TryResolve(path, out var file, out var error))
            return Broken(path, error);
        if (!File.Exists(file))
            return Broken(path, "the file does not exist");
        if (!svg && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return Broken(path, "only SVG and PNG pictures are read");
        return svg ? LoadSvg(path, file, height) : LoadPng(path, file);
    }

    private Texture2D? LoadPng(string path, string file)
    {
        var image = Raylib.LoadImage(file);
        unsafe
        {
            if (image.Data == null)
                return Broken(path, "not a readable PNG");
        }
        var texture = Raylib.LoadTextureFromImage(image);
        // The texture has its own copy in GPU memory, so the CPU image is freed here, before
        // Finish can return a failure.
        Raylib.UnloadImage(image);
        return Finish(path, texture);
    }

    private unsafe Texture2D? LoadSvg(string path, string file, int height)
    {
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(file);
        }
        catch (Exception e)
        {
            return Broken(path, $"not a readable SVG: {e.Message}");
        }
        if (picture is null || picture.CullRect.Width <= 0f || picture.CullRect.Height <= 0f)
            return Broken(path, "not a readable SVG, or it has no size");
        var bounds = picture.CullRect;
        var h = height;
        // Width follows the picture's proportions: 400 by 100 at height 192 gives 768. A very wide
        // picture is capped, and the separate x and y scales below then squeeze it to fit.
        var w = Math.Clamp((int)MathF.Ceiling(h * bounds.Width / bounds.Height), 1, MaxPixels);
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null)
            return Broken(path, $"could not make a {w}x{h} drawing surface");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(w / bounds.Width, h / bounds.Height);
        // CullRect need not start at 0,0, so its top-left corner is moved there. Coming after
        // Scale, the offset is in picture units.
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(picture);
        surface.Canvas.Flush();
        var data = new byte[w * h * 4];
        fixed (byte* p = data)
        {
            // The surface holds premultiplied colour; asking for Unpremul converts it to straight
            // alpha during the copy. Rows are packed at w * 4 bytes.
            if (!surface.ReadPixels(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)p, w * 4, 0, 0))
                return Broken(path, "could not read the rendered pixels");
            // The image only borrows the pinned array, so the upload must finish inside the fixed
            // block and UnloadImage must not be called on it.
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Finish(path, Raylib.LoadTextureFromImage(image));
        }
    }

    private Texture2D? Finish(string path, Texture2D texture)
    {
        if (texture.Id == 0)
            return Broken(path, "the graphics driver refused the texture");
        // Trilinear filtering blends between mip levels, so they are generated first.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        // Repeat (the default) lets bilinear filtering bleed the far edge into the border.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private Texture2D? Broken(string path, string reason)
    {
        // Add returns false for a path already in the set, which limits the log to one error per
        // path.
        if (_broken.Add(path))
            _runtime.Log.Error($"UI picture '{path}' could not be loaded: {reason}");
        return null;
    }

    public void Dispose()
    {
        // Unloading needs the graphics context to be still open. Null entries own nothing and are
        // skipped.
        foreach (var t in _textures.Values)
            if (t is { } texture)
                Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
