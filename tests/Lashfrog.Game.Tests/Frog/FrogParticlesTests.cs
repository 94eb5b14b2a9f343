/*
 * Drives particle effects through whole runtime frames, checking that a one-off burst dies out
 * after its lifetime, that a rate-fed stream ends after a stop, and that a burst is cut to the
 * effect's capacity.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.FrogTests;

public sealed class FrogParticlesTests
{
    [Fact]
    public void ABurstLivesItsLifetimeAndAStreamStopsOnStop()
    {
        var rt = new Runtime();
        var burst = rt.CreateObject("Burst").AddComponent<FrogParticles>();
        burst.burst = 10;
        burst.lifetime = 0.5f;
        var stream = rt.CreateObject("Stream").AddComponent<FrogParticles>();
        stream.burst = 0;
        stream.rate = 60f;
        rt.Frame(1f / 60f);
        burst.Play();
        stream.Play();
        Assert.Equal(10, burst.LiveParticleCount);
        Assert.True(burst.isPlaying);
        // Thirty frames of 1/60 s make 0.5 s, the burst's whole lifetime; at 60 particles a second
        // the stream has emitted about 30, well over the 10 asked for.
        for (var i = 0; i < 30; i++)
            rt.Frame(1f / 60f);
        Assert.True(stream.LiveParticleCount > 10);
        stream.Stop();
        for (var i = 0; i < 60; i++)
            rt.Frame(1f / 60f);
        Assert.Equal(0, burst.LiveParticleCount);
        Assert.False(burst.isPlaying);
        Assert.False(stream.isPlaying);
    }

    [Fact]
    public void ItNeverHoldsMoreThanItsCapacity()
    {
        var rt = new Runtime();
        var fx = rt.CreateObject("Fx").AddComponent<FrogParticles>();
        fx.capacity = 8;
        fx.burst = 20;
        // The capacity is set before the first frame, and the burst of 20 must then stop at 8.
        rt.Frame(1f / 60f);
        fx.Play();
        Assert.Equal(8, fx.LiveParticleCount);
    }
}
