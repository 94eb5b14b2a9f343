/*
 * Decodes a saved PNG and answers colour questions about it; Load is the way in, as the
 * constructor is private, and it fails the test when the file is missing or cannot be decoded.
 */
using SkiaSharp;

namespace Lashfrog.Desktop.Tests.Window;

/// <summary>A PNG the window saved, read back for pixel checks.</summary>
public sealed class Screenshot
{
    private readonly SKBitmap _bitmap;

    private Screenshot(SKBitmap bitmap) => _bitmap = bitmap;

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public static Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var bitmap = SKBitmap.Decode(path);
        Assert.NotNull(bitmap);
        return new Screenshot(bitmap);
    }

    /// <summary>
    /// Points outside read the nearest edge pixel: on a 1280-wide picture x = 1300 reads column
    /// 1279.
    /// </summary>
    public SKColor At(float x, float y) =>
        _bitmap.GetPixel(Math.Clamp((int)x, 0, Width - 1), Math.Clamp((int)y, 0, Height - 1));

    /// <summary>Pixels in the box around (x, y) that satisfy <paramref name="match"/>.</summary>
    public int Count(float x, float y, int halfWidth, int halfHeight, Func<SKColor, bool> match)
    {
        // Both ends of each range count, and positions outside the picture are left out, not
        // clamped as in At.
        var n = 0;
        for (var py = (int)y - halfHeight; py <= (int)y + halfHeight; py++)
            for (var px = (int)x - halfWidth; px <= (int)x + halfWidth; px++)
                if (px >= 0 && py >= 0 && px < Width && py < Height && match(_bitmap.GetPixel(px, py)))
                    n++;
        return n;
    }

    /// <summary>
    /// 0 for any grey, 255 for pure yellow.
    /// </summary>
    public static int Saturation(SKColor c) =>
        Math.Max(c.Red, Math.Max(c.Green, c.Blue)) - Math.Min(c.Red, Math.Min(c.Green, c.Blue));

    public static int Brightness(SKColor c) => (c.Red + c.Green + c.Blue) / 3;
}
