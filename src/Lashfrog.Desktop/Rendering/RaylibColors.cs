using Lashfrog.Engine.Mathematics;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>Conversions from the engine's float colours to Raylib's bytes.</summary>
internal static class RaylibColors
{
    public static Color ToRaylib(this Color4 c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));
}
