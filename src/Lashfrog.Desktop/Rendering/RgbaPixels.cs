namespace Lashfrog.Desktop.Rendering;

/// <summary>Straight-alpha RGBA8 pixels, rows top to bottom.</summary>
internal readonly record struct RgbaPixels(int Width, int Height, byte[] Data);
