using Lashfrog.WindowFixture;
using SkiaSharp;

namespace Lashfrog.Desktop.Tests.Window;

/// <summary>
/// What is cut round an opaque band still looks as it did drawn whole: the same picture above the band as when
/// the band is a hair short of opaque (and nothing is cut), no seam of background at its edge, and what is drawn
/// in front of it left alone.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class OpaqueBandWindowTests
{
    private readonly DisplayServer _display;

    public OpaqueBandWindowTests(DisplayServer display) => _display = display;

    [SkippableFact]
    public void APictureCutRoundAnOpaqueBandShowsWhatItShowedWhole()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        using var cut = new FixtureRun(_display.Display!, "bands");
        using var whole = new FixtureRun(_display.Display!, "bands-soft");
        var edge = FixtureRun.ToScreen(BandScene.BandAt with { Y = BandScene.BandTop }).Y;
        var behind = FixtureRun.ToScreen(BandScene.BehindAt);
        var x = behind.X;

        // Above the band: the gradient, row for row the same as drawn whole.
        var top = FixtureRun.ToScreen(BandScene.BehindAt with { Y = BandScene.BehindAt.Y + BandScene.BehindSize.Y / 2f }).Y;
        for (var y = (int)top + 2; y <= (int)edge - 1; y++)
        {
            var c = cut.Picture.At(x, y);
            var w = whole.Picture.At(x, y);
            Assert.True(Near(c, w, 3), $"row {y}: {c} cut, {w} whole");
            Assert.True(c.Red + c.Blue > 200 && c.Green < 40, $"row {y} shows {c}, not the gradient");
        }
        // The gradient runs red to blue down the rows it keeps, so its texture was not shifted by the cut.
        Assert.True(cut.Picture.At(x, top + 4).Red > cut.Picture.At(x, edge - 2).Red + 40, "the gradient's red fades downwards");

        // At the edge and below it: the band, with no row of background between.
        for (var y = (int)edge - 1; y <= (int)edge + 2; y++)
            Assert.True(Screenshot.Brightness(cut.Picture.At(x, y)) > 40, $"row {y} at the band's edge is {cut.Picture.At(x, y)}");
        for (var y = (int)edge + 2; y < 720; y += 20)
        {
            var c = cut.Picture.At(x, y);
            Assert.True(c.Green > 190 && c.Red < 20 && c.Blue < 20, $"row {y} under the edge is {c}");
        }

        // What is drawn after the band is not cut by it.
        var front = FixtureRun.ToScreen(BandScene.FrontAt);
        var yellow = cut.Picture.At(front.X, front.Y);
        Assert.True(yellow.Red > 230 && yellow.Green > 230 && yellow.Blue < 30, $"the square in front is {yellow}");
    }

    private static bool Near(SKColor a, SKColor b, int tolerance) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;
}
