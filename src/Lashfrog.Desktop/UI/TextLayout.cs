namespace Lashfrog.Desktop.UI;

/// <summary>A string as codepoints split into lines, with each line's width at the font's base size.</summary>
internal sealed class TextLayout
{
    public TextLayout(int[] codepoints, (int Start, int Count, float BaseWidth)[] lines)
    {
        Codepoints = codepoints;
        Lines = lines;
    }

    public int[] Codepoints { get; }

    public (int Start, int Count, float BaseWidth)[] Lines { get; }

    /// <summary>A line's width in pixels at <paramref name="size"/> pixels with <paramref name="spacing"/> between letters.</summary>
    public static float Width((int Start, int Count, float BaseWidth) line, float size, float baseSize, float spacing) =>
        line.BaseWidth * size / baseSize + spacing * Math.Max(0, line.Count - 1);
}
