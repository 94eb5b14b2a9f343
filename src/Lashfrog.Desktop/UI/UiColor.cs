/*
 * Maps engine colours in the 0 to 1 range to byte channels.
 */
using Lashfrog.Engine.Mathematics;
using Raylib_cs;

namespace Lashfrog.Desktop.UI;

/// <summary>Converts the engine's float colours to Raylib's bytes.</summary>
internal static class UiColor
{
    /// <summary>
    /// Clamping before the cast stops wrapping; adding 0.5 rounds, so 0.5 becomes 128.
    /// </summary>
    public static Color From(Color4 c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
