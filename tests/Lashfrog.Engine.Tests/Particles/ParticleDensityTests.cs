/*
 * Sets the density on a fresh runtime, plays an effect and compares particle counts, or the game's
 * next random number, with the expected ones. Rates are measured over time with a tolerance, while
 * bursts are counted exactly after one frame. The last test reads the setting back to check its
 * limits.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using static Lashfrog.Engine.Tests.Particles.ParticleFixture;

namespace Lashfrog.Engine.Tests.Particles;

/// <summary>
/// The graphics settings' particle density thins what an effect emits, its steady rate and its bursts (a burst
/// keeps at least one), and never touches the game's random numbers: fewer particles change only the look.
/// </summary>
public sealed class ParticleDensityTests
{
    [Theory]
    [InlineData(1f, 120f)]
    [InlineData(0.5f, 60f)]
    [InlineData(0.25f, 30f)]
    [InlineData(0f, 0f)]
    public void TheRateIsScaledByTheDensity(float density, float expected)
    {
        var rt = new Runtime();
        rt.Graphics.ParticleDensity = density;
        var effect = Make(rt, e =>
        {
            e.rateOverTime = 60f;
            // A lifetime far beyond the run and a high cap keep deaths and the limit out of the
            // count, so the difference in ParticleCount equals the number of births.
            e.startLifetime = 100f;
            e.duration = 1f;
            e.maxParticles = 10_000;
        });
        rt.Frame(Dt);
        var before = effect.ParticleCount;
        Run(rt, 2f);
        // Full density gives 60 × 2 = 120 births; 0.5 gives 60. The margin of 1.5 absorbs the
        // fraction of a particle pending at either end.
        Assert.InRange(effect.ParticleCount - before, expected - 1.5f, expected + 1.5f);
    }

    /// <summary>
    /// 40 × 0.35 = 14 is plain scaling. 2 × 0.35 = 0.7 and 1 × 0.1 = 0.1 are both held at one, but
    /// a burst that asks for 0 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 40, 40)]
    [InlineData(0.35f, 40, 14)]
    [InlineData(0.35f, 2, 1)]
    [InlineData(0.1f, 1, 1)]
    [InlineData(0.5f, 0, 0)]
    public void ABurstIsScaledAndKeepsAtLeastOne(float density, int count, int expected)
    {
        var rt = new Runtime();
        rt.Graphics.ParticleDensity = density;
        var effect = Make(rt, e =>
        {
            e.rateOverTime = 0f;
            e.looping = false;
            e.duration = 1f;
            e.startLifetime = 5f;
            e.bursts = [new ParticleBurst(0f, count)];
        });
        rt.Frame(Dt);
        Assert.Equal(expected, effect.ParticleCount);
    }

    [Fact]
    public void TheDensityChangesNoRandomNumberOfTheGame()
    {
        // Plays a seeded game and returns the next number its generator draws. Rate, burst and
        // both spreads make the two densities birth different numbers of particles, so if births
        // drew from rt.Random the results would drift apart.
        int NextAfterPlay(float density)
        {
            var rt = new Runtime(new RuntimeOptions { Seed = 7 });
            rt.Graphics.ParticleDensity = density;
            Make(rt, e =>
            {
                e.rateOverTime = 90f;
                e.startSpeedSpread = 2f;
                e.startLifetimeSpread = 0.5f;
                e.bursts = [new ParticleBurst(0.2f, 25)];
            });
            Run(rt, 1.5f);
            return rt.Random.Range(0, int.MaxValue);
        }
        Assert.Equal(NextAfterPlay(1f), NextAfterPlay(0.2f));
    }

    /// <summary>
    /// Values beyond either end are moved to that end, while NaN, which has no nearest end, reads
    /// back as full density.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void ADensityOutsideZeroToOneIsHeldInside(float set, float read)
    {
        var rt = new Runtime();
        rt.Graphics.ParticleDensity = set;
        Assert.Equal(read, rt.Graphics.ParticleDensity);
    }
}
