/*
 * Checks the real window's output pixel by pixel: each test runs a fixture scene through
 * FixtureRun and compares colours in its Picture at points worked out from the scene's own
 * constants. FixtureRun.ToScreen turns scene positions into picture coordinates, so a sample
 * follows its object when a FixtureScene constant changes. Colours are tested as ranges, which
 * leaves room for blending and rounding. Both tests go through RequireDisplay, which skips them
 * when the shared DisplayServer has no display. The second test runs the fixture twice, plain and
 * with a post effect, and compares the two pictures.
 */
using Lashfrog.WindowFixture;
using SkiaSharp;

namespace Lashfrog.Desktop.Tests.Window;

/// <summary>
/// Membership of this collection supplies the DisplayServer to the constructor; without it xUnit
/// could not resolve that parameter.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowDrawingTests
{
    private readonly DisplayServer _display;

    public WindowDrawingTests(DisplayServer display) => _display = display;

    /// <summary>
    /// Skip.If throws when there is no display, so the return is reached only with a non-null
    /// value. That exception counts as a skip only under SkippableFact or SkippableTheory; under a
    /// plain Fact the test would fail.
    /// </summary>
    private string RequireDisplay()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        return _display.Display!;
    }

    [SkippableFact]
    public void EveryRendererShowsWhereTheCameraPutsIt()
    {
        using var run = new FixtureRun(RequireDisplay());
        var shot = run.Picture;
        Assert.Equal(1280, shot.Width);
        Assert.Equal(720, shot.Height);

        // The line's gradient: red at its start, blue at its end.
        var start = shot.At(FixtureRun.ToScreen(FixtureRun.Lerp(FixtureScene.LineFrom, FixtureScene.LineTo, 0.03f)).X,
            FixtureRun.ToScreen(FixtureScene.LineFrom).Y);
        // X is taken 3% in from the tip, where the pixel could blend with the background, while Y
        // is the tip's own. On an even red-to-blue gradient, 0.97 gives blue near 247 and red near
        // 8.
        var end = shot.At(FixtureRun.ToScreen(FixtureRun.Lerp(FixtureScene.LineFrom, FixtureScene.LineTo, 0.97f)).X,
            FixtureRun.ToScreen(FixtureScene.LineTo).Y);
        Assert.True(start.Red > 200 && start.Blue < 60, $"line start is {start}");
        Assert.True(end.Blue > 200 && end.Red < 60, $"line end is {end}");
        var middle = FixtureRun.ToScreen(FixtureRun.Lerp(FixtureScene.LineFrom, FixtureScene.LineTo, 0.5f));
        var mid = shot.At(middle.X, middle.Y);
        // An even blend gives about 127 in both channels; a hard switch between the two colours
        // would leave one of them near 0.
        Assert.True(mid.Red is > 90 and < 170 && mid.Blue is > 90 and < 170, $"line middle is {mid}");

        // A white picture tinted green comes out green.
        var sprite = FixtureRun.ToScreen(FixtureScene.SpriteAt);
        var tinted = shot.At(sprite.X, sprite.Y);
        Assert.True(tinted.Green > 230 && tinted.Red < 20 && tinted.Blue < 20, $"sprite centre is {tinted}");

        // A missing picture: a magenta outline and one error naming the file.
        var missing = FixtureRun.ToScreen(FixtureScene.MissingAt);
        // An outline need not cover the sprite's own point, so matching pixels are counted over an
        // 80 by 80 region.
        var magenta = shot.Count(missing.X, missing.Y, 80, 80, c => c.Red > 200 && c.Green < 80 && c.Blue > 200);
        Assert.True(magenta > 100, $"{magenta} magenta pixels around the missing sprite");
        Assert.Contains("Sprite 'sprites/missing.svg' could not be loaded: the file does not exist", run.Result.StandardError);

        // Particles: an orange glow at each live particle, none between them.
        for (var i = 0; i < FixtureParticles.Count; i++)
        {
            var at = FixtureRun.ToScreen(FixtureScene.ParticlesAt + new System.Numerics.Vector3(i * FixtureParticles.Spacing, 0f, 0f));
            var glow = shot.At(at.X, at.Y);
            Assert.True(glow.Red > 200 && glow.Green is > 100 and < 200 && glow.Blue < 90, $"particle {i} is {glow}");
        }
        // The dark sample lies one scene unit along Y from particle 0, off the row that runs along
        // X.
        var gap = FixtureRun.ToScreen(FixtureScene.ParticlesAt + new System.Numerics.Vector3(0f, 1f, 0f));
        Assert.True(Screenshot.Brightness(shot.At(gap.X, gap.Y)) < 40, "nothing drawn beside the particles");

        // A renderer that paints itself: square, disc, bar and picture, each in its colour where it put it.
        Assert.True(IsNear(shot.At(P(FixturePainted.SquareOffset).X, P(FixturePainted.SquareOffset).Y), FixturePainted.SquareColor), "painted square");
        Assert.True(IsNear(shot.At(P(FixturePainted.DiscOffset).X, P(FixturePainted.DiscOffset).Y), FixturePainted.DiscColor), "painted disc");
        var bar = P(FixtureRun.Lerp(FixturePainted.BarFrom, FixturePainted.BarTo, 0.5f));
        Assert.True(IsNear(shot.At(bar.X, bar.Y), FixturePainted.BarColor), $"painted bar is {shot.At(bar.X, bar.Y)}");
        var picture = P(FixturePainted.PictureOffset);
        Assert.True(IsNear(shot.At(picture.X, picture.Y), FixturePainted.PictureTint), $"painted picture is {shot.At(picture.X, picture.Y)}");
        // The disc is round: the corner of its bounding square stays background.
        var corner = P(FixturePainted.DiscOffset + new System.Numerics.Vector3(0.45f, 0.45f, 0f));
        // An offset of 0.45 on both axes is about 0.64 from the disc's centre, so a square
        // reaching 0.45 each way would show here.
        Assert.True(Screenshot.Brightness(shot.At(corner.X, corner.Y)) < 40, "nothing painted outside the disc");

        // Text in its colour.
        var text = FixtureRun.ToScreen(FixtureScene.TextAt);
        var yellow = shot.Count(text.X, text.Y, 200, 40, c => c.Red > 200 && c.Green > 200 && c.Blue < 80);
        Assert.True(yellow > 150, $"{yellow} text-coloured pixels");

        // Outlined UI text: white letters ringed in cyan, the ring drawn in one pass of grown glyphs.
        var c = FixtureScene.OutlinedTextCentre;
        // The centre is used without ToScreen, so it is already in picture coordinates.
        var white = shot.Count(c.X, c.Y, 300, 60, p => p.Red > 230 && p.Green > 230 && p.Blue > 230);
        var cyan = shot.Count(c.X, c.Y, 300, 60, p => p.Red < 60 && p.Green > 200 && p.Blue > 200);
        Assert.True(white > 100, $"{white} white letter pixels");
        Assert.True(cyan > 100, $"{cyan} cyan outline pixels");
        // Nothing of the outline strays far above or below the line of text.
        var above = shot.Count(c.X, c.Y - 60, 300, 30, p => p.Red < 60 && p.Green > 200 && p.Blue > 200);
        Assert.True(above < 10, $"{above} cyan pixels well above the text");
    }

    private static System.Numerics.Vector2 P(System.Numerics.Vector3 offset) => FixtureRun.ToScreen(FixtureScene.PaintedAt + offset);

    /// <summary>
    /// Expected channels run from 0 to 1 and are scaled to 0 to 255. Each may be off by less than
    /// 40: an expected 0.5 is 127.5, so 88 to 167 pass. Alpha is not compared.
    /// </summary>
    private static bool IsNear(SKColor c, Lashfrog.Engine.Mathematics.Color4 expected) =>
        Math.Abs(c.Red - expected.R * 255f) < 40f && Math.Abs(c.Green - expected.G * 255f) < 40f && Math.Abs(c.Blue - expected.B * 255f) < 40f;

    [SkippableTheory]
    [InlineData("slow")]
    [InlineData("hurt")]
    public void APostEffectChangesThePicture(string effect)
    {
        var display = RequireDisplay();
        // The two runs differ only in the effect argument, so the plain picture is the baseline
        // for the checks below.
        using var plain = new FixtureRun(display);
        using var withEffect = new FixtureRun(display, effect);
        var sprite = FixtureRun.ToScreen(FixtureScene.SpriteAt);
        SKColor Corner(FixtureRun run) => run.Picture.At(6, 6);
        SKColor Sprite(FixtureRun run) => run.Picture.At(sprite.X, sprite.Y);

        if (effect == "slow")
        {
            // Colour drains away and the edges darken.
            Assert.True(Screenshot.Saturation(Sprite(withEffect)) < Screenshot.Saturation(Sprite(plain)) - 100,
                $"sprite {Sprite(plain)} became {Sprite(withEffect)}");
            Assert.True(Screenshot.Brightness(Corner(withEffect)) < Screenshot.Brightness(Corner(plain)) - 5,
                $"corner {Corner(plain)} became {Corner(withEffect)}");
            Assert.True(Sprite(withEffect).Blue > Sprite(withEffect).Red, "a cool tint");
        }
        else
        {
            // The edges turn red; the middle keeps its colours.
            var corner = Corner(withEffect);
            // Red must beat green in the same pixel and also beat the plain run's red; a corner
            // that only grew brighter and grey would fail the first half.
            Assert.True(corner.Red > corner.Green + 60 && corner.Red > Corner(plain).Red + 60, $"corner {Corner(plain)} became {corner}");
            // The middle of a 1280 by 720 picture, the size the other test pins.
            var centre = withEffect.Picture.At(640, 360);
            var before = plain.Picture.At(640, 360);
            Assert.True(Math.Abs(centre.Red - before.Red) < 30, $"centre {before} became {centre}");
        }
    }
}
