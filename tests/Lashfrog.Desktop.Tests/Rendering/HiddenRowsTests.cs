using System.Numerics;
using Lashfrog.Desktop.Rendering;

namespace Lashfrog.Desktop.Tests.Rendering;

/// <summary>
/// Which rows an opaque band across the screen hides from what was drawn before it, and how a quad drawn before
/// it is cut round them: the parts left keep the texture rows they showed whole.
/// </summary>
public sealed class HiddenRowsTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);
    private const float Seam = HiddenRows.Seam;

    private static HiddenRows Band(HiddenRows hidden, float x0, float y0, float x1, float y1) =>
        hidden.With(new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0), new Vector2(x0, y0), Screen);

    public static TheoryData<string, float, float, float, float, float, float> Bands => new()
    {
        // what, the quad (x0, y0, x1, y1), the rows it hides (top, bottom; equal for none)
        { "a hill base from 400 to the bottom", -50f, 400f, 1330f, 900f, 400f + Seam, 720f },
        { "a band from the top edge", 0f, -20f, 1280f, 100f, 0f, 100f - Seam },
        { "a band in the middle", -10f, 300f, 1290f, 500f, 300f + Seam, 500f - Seam },
        { "exactly the screen's width", 0f, 300f, 1280f, 500f, 300f + Seam, 500f - Seam },
        { "a pixel short on the left", 1f, 300f, 1290f, 500f, 0f, 0f },
        { "a pixel short on the right", -10f, 300f, 1279f, 500f, 0f, 0f },
        { "too thin to hide a row", -10f, 300f, 1290f, 301.5f, 0f, 0f },
        { "the whole screen", -10f, -10f, 1290f, 730f, 0f, 720f },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void AnUprightQuadAsWideAsTheScreenHidesTheRowsItSpans(string what, float x0, float y0, float x1, float y1, float top, float bottom)
    {
        var hidden = Band(HiddenRows.None, x0, y0, x1, y1);
        if (top >= bottom)
            Assert.True(hidden.IsEmpty, $"{what}: {hidden}");
        else
            Assert.True(hidden == new HiddenRows(top, bottom), $"{what}: {hidden}");
        // Mirrored (the other winding and the other edge first) gives the same rows.
        var mirrored = HiddenRows.None.With(new Vector2(x1, y0), new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), Screen);
        Assert.Equal(hidden.IsEmpty, mirrored.IsEmpty);
        if (!hidden.IsEmpty)
            Assert.Equal(hidden, mirrored);
    }

    [Fact]
    public void ATurnedBandHidesNothing()
    {
        // Wider than the screen but tilted by a few pixels over its length: its rows are not whole.
        var hidden = HiddenRows.None.With(new(-50f, 703f), new(1330f, 700f), new(1330f, 400f), new(-50f, 403f), Screen);
        Assert.True(hidden.IsEmpty, hidden.ToString());
    }

    [Fact]
    public void BandsThatMeetJoinAndOfTwoApartTheTallerStays()
    {
        var low = Band(HiddenRows.None, -10f, 500f, 1290f, 800f);
        var joined = Band(low, -10f, 300f, 1290f, 520f);
        Assert.Equal(new HiddenRows(300f + Seam, 720f), joined);
        var apart = Band(low, -10f, 100f, 1290f, 150f);
        Assert.Equal(low, apart);
        var taller = Band(low, -10f, 0f, 1290f, 400f);
        Assert.Equal(new HiddenRows(0f, 400f - Seam), taller);
    }

    [Fact]
    public void ABandFromTheTopAndOneFromTheBottomThatMeetCoverTheScreen()
    {
        var both = Band(Band(HiddenRows.None, -10f, 350f, 1290f, 730f), -10f, -10f, 1290f, 360f);
        Assert.True(both.CoversAll(Screen), both.ToString());
        var gap = Band(Band(HiddenRows.None, -10f, 350f, 1290f, 730f), -10f, -10f, 1290f, 340f);
        Assert.False(gap.CoversAll(Screen), gap.ToString());
    }

    private static UprightQuad Quad(float x0, float y0, float x1, float y1, float vAtBottom, float vAtTop) =>
        new(new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0), new Vector2(x0, y0), vAtBottom, vAtTop);

    /// <summary>The texture row an uncut quad shows at screen row y.</summary>
    private static float VAt(UprightQuad q, float y) => q.VBottom + (q.VTop - q.VBottom) * (y - q.Bl.Y) / (q.Tl.Y - q.Bl.Y);

    public static TheoryData<string, float, float, int> Cuts => new()
    {
        // what, the quad's rows (y0, y1), the parts left; the hidden rows are 300 to 500
        { "across the whole band", 100f, 700f, 2 },
        { "into the band from above", 100f, 400f, 1 },
        { "into the band from below", 450f, 700f, 1 },
        { "inside the band", 320f, 480f, 0 },
        { "above it", 50f, 250f, 1 },
        { "below it", 550f, 700f, 1 },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void AQuadIsCutRoundTheHiddenRowsKeepingItsTextureRows(string what, float y0, float y1, int expected)
    {
        var hidden = new HiddenRows(300f, 500f);
        Span<UprightQuad> parts = stackalloc UprightQuad[2];
        // Texture rows run 1 at the bottom edge to -1 at the top (two tiles), as the sprite drawer sets them.
        var whole = Quad(200f, y0, 900f, y1, 1f, -1f);
        var count = hidden.Cut(whole, parts);
        Assert.True(expected == count, $"{what}: {count} parts");
        for (var i = 0; i < count; i++)
        {
            var p = parts[i];
            Assert.True(p.IsUpright, $"{what}: part {i} {p}");
            Assert.Equal(whole.Bl.X, p.Bl.X);
            Assert.Equal(whole.Br.X, p.Br.X);
            // Nothing of a part lies in the hidden rows, and it stays within the quad.
            Assert.True(p.Lower <= hidden.Top || p.Upper >= hidden.Bottom, $"{what}: part {i} {p} reaches into the hidden rows");
            Assert.True(p.Upper >= whole.Upper && p.Lower <= whole.Lower, $"{what}: part {i} {p} grew");
            // Its edges show the texture rows the whole quad showed there.
            Assert.Equal(VAt(whole, p.Bl.Y), p.VBottom, 4);
            Assert.Equal(VAt(whole, p.Tl.Y), p.VTop, 4);
        }
        // Together the parts keep every seen row of the quad.
        var seen = 0f;
        for (var i = 0; i < count; i++)
            seen += parts[i].Lower - parts[i].Upper;
        var expectedSeen = (y1 - y0) - MathF.Max(0f, MathF.Min(y1, hidden.Bottom) - MathF.Max(y0, hidden.Top));
        Assert.Equal(expectedSeen, seen, 3);
    }

    [Fact]
    public void AFlippedQuadKeepsItsTextureTheRightWayUp()
    {
        // Mirrored in y: the bl-br edge is the upper one and carries the texture's top row.
        var hidden = new HiddenRows(400f, 720f);
        var flipped = new UprightQuad(new(0f, 200f), new(500f, 200f), new(500f, 600f), new(0f, 600f), 0f, 1f);
        Span<UprightQuad> parts = stackalloc UprightQuad[2];
        Assert.Equal(1, hidden.Cut(flipped, parts));
        var part = parts[0];
        Assert.Equal(200f, part.Bl.Y);
        Assert.Equal(0f, part.VBottom);
        Assert.Equal(400f, part.Tl.Y);
        Assert.Equal(0.5f, part.VTop, 4);
    }

    [Fact]
    public void ATurnedQuadIsLeftWhole()
    {
        var hidden = new HiddenRows(300f, 500f);
        var turned = new UprightQuad(new(100f, 600f), new(800f, 640f), new(820f, 240f), new(120f, 200f), 1f, 0f);
        Span<UprightQuad> parts = stackalloc UprightQuad[2];
        Assert.Equal(1, hidden.Cut(turned, parts));
        Assert.Equal(turned, parts[0]);
    }
}
