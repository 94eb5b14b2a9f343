/*
 * Two ways in, a PNG file and an RGBA buffer, meet in the private TryUpload, which creates the
 * texture and then sets its mipmaps, filter and wrapping. Failure comes back as false with the
 * reason in error. On success the caller owns the texture and must unload it, as TextureCache
 * does.
 */
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Pictures onto the graphics card, with mipmaps and trilinear filtering. Edges clamp unless the picture is
/// tiled: wrapping an edge-to-edge picture lets filtering bleed its far edge into a thin line.
/// </summary>
internal static class TextureUpload
{
    public static bool TryLoadPng(string file, bool repeat, out Texture2D texture, out bool opaque, out string error)
    {
        texture = default;
        opaque = false;
        var image = Raylib.LoadImage(file);
        try
        {
            unsafe
            {
                // A failed load shows as null data or no size, not as an exception, so this test
                // comes before the pixels are read.
                if (image.Data == null || image.Width <= 0 || image.Height <= 0)
                {
                    error = "not a readable PNG";
                    return false;
                }
            }
            opaque = IsOpaque(image);
            return TryUpload(image, repeat, out texture, out error);
        }
        finally
        {
            // Runs on success too: the texture has its own copy of the pixels by then.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A picture with no alpha, or whose alpha is full everywhere.</summary>
    private static unsafe bool IsOpaque(Image image) => image.Format switch
    {
        PixelFormat.UncompressedGrayscale or PixelFormat.UncompressedR8G8B8 or PixelFormat.UncompressedR5G6B5 => true,
        PixelFormat.UncompressedR8G8B8A8 => RgbaPixels.AllOpaque(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4)),
        _ => false,
    };

    public static unsafe bool TryUpload(RgbaPixels pixels, bool repeat, out Texture2D texture, out string error)
    {
        // The image only borrows the managed array, which must stay pinned until the upload
        // returns and must not be passed to UnloadImage.
        fixed (byte* data = pixels.Data)
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return TryUpload(image, repeat, out texture, out error);
        }
    }

    private static bool TryUpload(Image image, bool repeat, out Texture2D texture, out string error)
    {
        texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id == 0)
        {
            error = "the graphics driver refused the texture";
            return false;
        }
        // Trilinear filtering blends between mipmap levels, so they are made first; the call
        // updates the mipmap count in texture.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        error = "";
        return true;
    }
}
