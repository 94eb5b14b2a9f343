using System.Numerics;
using Lashfrog.Desktop.Rendering;

namespace Lashfrog.Desktop.Tests.Rendering;

/// <summary>
/// Which pictures may be drawn without blending (no pixel with alpha under 255), and which sprites cover the
/// whole screen (the quad holds all four of its corners), so that what lies under them need not be drawn.
/// </summary>
public sealed class OpaqueDrawingTests
{
    private static byte[] Pixels(params byte[] alphas)
    {
        var data = new byte[alphas.Length * 4];
        for (var i = 0; i < alphas.Length; i++)
        {
            data[i * 4] = 200;
            data[i * 4 + 1] = 100;
            data[i * 4 + 2] = 50;
            data[i * 4 + 3] = alphas[i];
        }
        return data;
    }

    public static TheoryData<string, byte[], bool> Rasters => new()
    {
        { "all full", Pixels(255, 255, 255, 255), true },
        { "one soft edge pixel", Pixels(255, 255, 254, 255), false },
        { "a hole at the start", Pixels(0, 255, 255, 255), false },
        { "a hole at the end", Pixels(255, 255, 255, 0), false },
        { "one full pixel", Pixels(255), true },
        { "empty", [], false },
        { "not whole pixels", [255, 255, 255, 255, 255, 255], false },
    };

    [Theory]
    [MemberData(nameof(Rasters))]
    public void APictureIsOpaqueOnlyWhenEveryAlphaIsFull(string what, byte[] rgba, bool opaque)
    {
        Assert.True(opaque == RgbaPixels.AllOpaque(rgba), what);
        if (rgba.Length > 0 && rgba.Length % 4 == 0)
            Assert.Equal(opaque, new RgbaPixels(rgba.Length / 4, 1, rgba).IsOpaque);
    }

    [Fact]
    public void FullColourDoesNotCountOnlyAlphaDoes()
    {
        // Black and white are as opaque as any colour; a 255 in a colour channel is no alpha.
        Assert.True(RgbaPixels.AllOpaque([0, 0, 0, 255, 255, 255, 255, 255]));
        Assert.False(RgbaPixels.AllOpaque([255, 255, 255, 128, 255, 255, 255, 255]));
    }

    private static readonly Vector2 Screen = new(1280f, 720f);

    private static bool Covers(Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl) =>
        SpriteDrawer.Contains(bl, br, tr, tl, Vector2.Zero) && SpriteDrawer.Contains(bl, br, tr, tl, new Vector2(Screen.X, 0f))
        && SpriteDrawer.Contains(bl, br, tr, tl, Screen) && SpriteDrawer.Contains(bl, br, tr, tl, new Vector2(0f, Screen.Y));

    [Theory]
    [InlineData(-10f, -10f, 1290f, 730f, true)] // larger than the screen
    [InlineData(0f, 0f, 1280f, 720f, true)] // exactly the screen
    [InlineData(1f, -10f, 1290f, 730f, false)] // one pixel short on the left
    [InlineData(-10f, -10f, 1290f, 700f, false)] // short at the bottom
    [InlineData(100f, 100f, 200f, 200f, false)] // a small sprite
    public void AnUprightQuadCoversTheScreenOnlyWhenItHoldsAllOfIt(float x0, float y0, float x1, float y1, bool covers)
    {
        var bl = new Vector2(x0, y1);
        var br = new Vector2(x1, y1);
        var tr = new Vector2(x1, y0);
        var tl = new Vector2(x0, y0);
        Assert.Equal(covers, Covers(bl, br, tr, tl));
        // Mirrored (the other winding) gives the same answer.
        Assert.Equal(covers, Covers(br, bl, tl, tr));
    }

    [Fact]
    public void ATurnedQuadCoversOnlyWhenItsCornersStayOutside()
    {
        var centre = Screen * 0.5f;
        Vector2[] Turned(float halfWidth, float halfHeight, float degrees)
        {
            var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
            Vector2 P(float x, float y) => centre + new Vector2(x * cos - y * sin, x * sin + y * cos);
            return [P(-halfWidth, halfHeight), P(halfWidth, halfHeight), P(halfWidth, -halfHeight), P(-halfWidth, -halfHeight)];
        }
        var big = Turned(1200f, 1200f, 30f);
        Assert.True(Covers(big[0], big[1], big[2], big[3]));
        // Just as wide as the screen, but turned: its sides cut the corners off.
        var tight = Turned(660f, 380f, 10f);
        Assert.False(Covers(tight[0], tight[1], tight[2], tight[3]));
    }
}
