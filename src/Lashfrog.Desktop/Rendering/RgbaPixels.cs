namespace Lashfrog.Desktop.Rendering;

/// <summary>Straight-alpha RGBA8 pixels, rows top to bottom.</summary>
internal readonly record struct RgbaPixels(int Width, int Height, byte[] Data)
{
    /// <summary>True when no pixel lets anything through: the picture may be drawn without blending.</summary>
    public bool IsOpaque => AllOpaque(Data);

    /// <summary>True when every fourth byte (the alpha of RGBA8) is 255; false for an empty or ragged buffer.</summary>
    public static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length == 0 || rgba.Length % 4 != 0)
            return false;
        for (var i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255)
                return false;
        return true;
    }
}
