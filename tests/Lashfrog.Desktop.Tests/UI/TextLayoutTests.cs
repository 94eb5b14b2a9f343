using Lashfrog.Desktop.UI;
using Lashfrog.Engine.Core;

namespace Lashfrog.Desktop.Tests.UI;

/// <summary>Laying out UI text: a string never seen before (a running timer's) is written into kept buffers.</summary>
public sealed class TextLayoutTests
{
    /// <summary>A long run's timer texts, "00.00" on, more of them than the library keeps layouts for.</summary>
    private static string[] TimerTexts(int count) => Enumerable.Range(0, count).Select(i => $"{i / 100:00}.{i % 100:00}").ToArray();

    [Fact]
    public void NewStringsAfterTheFirstThousandAreLaidOutWithoutAllocating()
    {
        using var fonts = new FontLibrary(new Runtime());
        var texts = TimerTexts(4000);
        for (var i = 0; i < 2000; i++)
            fonts.Layout(texts[i]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var codepoints = 0;
        for (var i = 2000; i < texts.Length; i++)
            codepoints += fonts.Layout(texts[i]).Codepoints.Length;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2000 * 5, codepoints);
    }

    [Theory]
    [InlineData("05.24", new[] { 5 })]
    [InlineData("Level 3\nThe cave", new[] { 7, 8 })]
    [InlineData("a\n\nb", new[] { 1, 0, 1 })]
    [InlineData("星星 ★", new[] { 4 })]
    public void AStringLaidOutOverAnotherHoldsOnlyItsOwnLinesAndCodepoints(string text, int[] lineLengths)
    {
        using var fonts = new FontLibrary(new Runtime());
        // Longer strings in every slot first, so this one is written over another's buffers.
        for (var i = 0; i < 1100; i++)
            fonts.Layout($"a much longer string than any below, number {i}\nwith a second line\nand a third");

        var layout = fonts.Layout(text);

        Assert.Equal(lineLengths, layout.Lines.ToArray().Select(l => l.Count));
        Assert.Equal(text.Replace("\n", "", StringComparison.Ordinal).Select(c => (int)c), layout.Codepoints.ToArray());
        var start = 0;
        foreach (var line in layout.Lines)
        {
            Assert.Equal(start, line.Start);
            start += line.Count;
        }
        // Asked again, the same string gives the same layout.
        Assert.Same(layout, fonts.Layout(text));
    }
}
