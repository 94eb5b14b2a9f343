using System.Numerics;
using Lashfrog.Desktop.Rendering;

namespace Lashfrog.Desktop.Tests.Rendering;

/// <summary>A particle is left out only when its quad, turned any way, lies wholly beyond one edge of the screen.</summary>
public sealed class ParticleCullingTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    [Theory]
    [InlineData(640f, 360f, 10f, false)] // in the middle
    [InlineData(-15f, 360f, 10f, true)] // left of the screen by more than its corner reaches
    [InlineData(-13f, 360f, 10f, false)] // left of it, but a turned corner still reaches in
    [InlineData(640f, -15f, 10f, true)] // above
    [InlineData(1294f, 360f, 10f, false)] // right of it, a corner reaching in
    [InlineData(1295f, 360f, 10f, true)] // right of it
    [InlineData(640f, 735f, 10f, true)] // below
    [InlineData(-100f, -100f, 200f, false)] // a big one over the corner
    public void AParticleIsOffScreenOnlyWhenNoTurnOfItsQuadReachesIn(float x, float y, float half, bool off)
    {
        Assert.Equal(off, ParticleDrawer.OffScreen(new Vector2(x, y), half, Screen));
    }
}
