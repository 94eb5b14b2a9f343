using System.Numerics;
using Lashfrog.Desktop.Rendering;

namespace Lashfrog.Desktop.Tests.Rendering;

/// <summary>A spline shape is skipped only when its outline lies wholly beyond one edge of the screen, by more than its edge reaches.</summary>
public sealed class ShapeCullingTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    private static Vector2[] Box(float x0, float y0, float x1, float y1) =>
        [new(x0, y0), new(x1, y0), new(x1, y1), new((x0 + x1) / 2f, y1 + 5f), new(x0, y1)];

    [Theory]
    [InlineData(100f, 100f, 300f, 200f, 0f, false)] // on the screen
    [InlineData(-400f, 100f, -50f, 200f, 10f, true)] // left of it, farther than the edge reaches
    [InlineData(-400f, 100f, -5f, 200f, 10f, false)] // left of it, but its edge reaches in
    [InlineData(100f, -300f, 300f, -20f, 10f, true)] // above
    [InlineData(1300f, 100f, 1500f, 200f, 10f, true)] // right of it
    [InlineData(1285f, 100f, 1500f, 200f, 10f, false)] // just right of it, within the edge's reach
    [InlineData(100f, 740f, 300f, 900f, 10f, true)] // below
    [InlineData(-500f, -500f, 1800f, 1200f, 0f, false)] // round the whole screen
    [InlineData(-500f, 100f, 1800f, 200f, 0f, false)] // across it from side to side
    public void AShapeIsOffScreenOnlyWhenWhollyBeyondOneEdgeAndItsReach(float x0, float y0, float x1, float y1, float reach, bool off)
    {
        Assert.Equal(off, ShapeDrawer.OffScreen(Box(x0, y0, x1, y1), reach, Screen));
    }
}
