/*
 * Carries a colour as an immutable value: blending, multiplying and changing alpha return a new
 * one, and none of them clamps a channel to 0..1.
 */
using System.Numerics;

namespace Lashfrog.Engine.Mathematics;

/// <summary>An RGBA colour with float channels in 0..1.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1f, 1f, 1f);
    public static readonly Color4 Black = new(0f, 0f, 0f);
    public static readonly Color4 Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color4 Red = new(1f, 0f, 0f);
    public static readonly Color4 Green = new(0f, 1f, 0f);
    public static readonly Color4 Blue = new(0f, 0f, 1f);

    public Color4 WithAlpha(float a) => new(R, G, B, a);

    /// <summary>
    /// Alpha blends like the other channels, and t is not clamped, so a t outside 0..1 runs past a
    /// or b.
    /// </summary>
    public static Color4 Lerp(Color4 a, Color4 b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);

    public static Color4 operator *(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(string text, out Color4 color)
    {
        color = default;
        if (string.IsNullOrEmpty(text) || text[0] != '#' || (text.Length != 7 && text.Length != 9))
            return false;
        if (!uint.TryParse(text.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out var v))
            return false;
        // Six digits carry no alpha, so they move up one byte and FF fills the low one: "#FF8000"
        // becomes FF8000FF, which unpacks to 1, 0.502, 0, 1.
        if (text.Length == 7)
            v = (v << 8) | 0xFF;
        color = new Color4(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
