using System.Numerics;
using Lashfrog.Desktop.Rendering;

namespace Lashfrog.Desktop.Tests.Rendering;

/// <summary>A sprite is skipped only when its quad lies wholly beyond one edge of the screen.</summary>
public sealed class SpriteCullingTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    [Theory]
    [InlineData(100f, 100f, 200f, 200f, false)] // inside
    [InlineData(-50f, 100f, 50f, 200f, false)] // across the left edge
    [InlineData(1200f, 650f, 1400f, 800f, false)] // across the bottom-right corner
    [InlineData(-300f, 100f, -10f, 200f, true)] // left of the screen
    [InlineData(100f, -300f, 200f, -1f, true)] // above
    [InlineData(1290f, 100f, 1400f, 200f, true)] // right of it
    [InlineData(100f, 730f, 200f, 900f, true)] // below
    [InlineData(-100f, -100f, 1400f, 900f, false)] // larger than the screen
    public void AQuadIsOffScreenOnlyWhenWhollyBeyondOneEdge(float x0, float y0, float x1, float y1, bool off)
    {
        var bl = new Vector2(x0, y1);
        var br = new Vector2(x1, y1);
        var tr = new Vector2(x1, y0);
        var tl = new Vector2(x0, y0);
        Assert.Equal(off, SpriteDrawer.OffScreen(bl, br, tr, tl, Screen));
    }

    [Fact]
    public void ATurnedQuadReachingInFromTwoSidesIsKept()
    {
        // A long diagonal: every corner off the screen, but not all beyond the same edge.
        Assert.False(SpriteDrawer.OffScreen(new(-100f, 800f), new(-50f, 820f), new(1400f, -80f), new(1350f, -100f), Screen));
    }
}
