namespace Lashfrog.Desktop.UI;

/// <summary>
/// A string as codepoints split into lines, with each line's width at the font's base size. The buffers are kept
/// and written again for the next string laid out in them, so a new string (a running timer's) makes nothing.
/// </summary>
internal sealed class TextLayout
{
    private int[] _codepoints;
    private (int Start, int Count, float BaseWidth)[] _lines;
    private int _codepointCount;
    private int _lineCount;

    public TextLayout(int codepointRoom = 32, int lineRoom = 2)
    {
        _codepoints = new int[Math.Max(codepointRoom, 1)];
        _lines = new (int, int, float)[Math.Max(lineRoom, 1)];
    }

    public ReadOnlySpan<int> Codepoints => _codepoints.AsSpan(0, _codepointCount);

    public ReadOnlySpan<(int Start, int Count, float BaseWidth)> Lines => _lines.AsSpan(0, _lineCount);

    public int CodepointCount => _codepointCount;

    /// <summary>Empties the layout for another string; the buffers stay.</summary>
    public void Clear()
    {
        _codepointCount = 0;
        _lineCount = 0;
    }

    public void AddCodepoint(int codepoint)
    {
        if (_codepointCount == _codepoints.Length)
            Array.Resize(ref _codepoints, _codepoints.Length * 2);
        _codepoints[_codepointCount++] = codepoint;
    }

    public void AddLine(int start, int count, float baseWidth)
    {
        if (_lineCount == _lines.Length)
            Array.Resize(ref _lines, _lines.Length * 2);
        _lines[_lineCount++] = (start, count, baseWidth);
    }

    /// <summary>A line's width in pixels at <paramref name="size"/> pixels with <paramref name="spacing"/> between letters.</summary>
    public static float Width((int Start, int Count, float BaseWidth) line, float size, float baseSize, float spacing) =>
        line.BaseWidth * size / baseSize + spacing * Math.Max(0, line.Count - 1);
}
