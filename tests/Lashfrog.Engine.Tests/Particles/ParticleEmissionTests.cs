/*
 * Tests when particles are born, how many stay alive, and how large a store an effect keeps for
 * them. The tests configure an effect through Make, before it is created, then advance the runtime
 * by fixed steps of 1/60 second and read counts and the two state flags. IsEmitting tells whether
 * births go on, while IsPlaying also stays true during a start delay and until the last particle
 * has died. Lifetimes, rates and run lengths are picked together, so changing one of them usually
 * means recalculating the expected count.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using static Lashfrog.Engine.Tests.Particles.ParticleFixture;

namespace Lashfrog.Engine.Tests.Particles;

public sealed class ParticleEmissionTests
{
    [Fact]
    public void BurstsEmitTheirCountAtTheirTimes()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.rateOverTime = 0f;
            e.looping = false;
            e.duration = 1f;
            e.startLifetime = 5f;
            e.bursts = [new ParticleBurst(0f, 30), new ParticleBurst(0.5f, 12)];
        });

        rt.Frame(Dt);
        Assert.Equal(30, effect.ParticleCount);
        // 24 more frames reach about 0.4 s, short of the second burst at 0.5 s. The next 12 frames
        // pass it, giving 30 + 12 = 42.
        Run(rt, 0.4f);
        Assert.Equal(30, effect.ParticleCount);
        Run(rt, 0.2f);
        Assert.Equal(42, effect.ParticleCount);
        // Runs well past the duration of 1 s. No burst comes again because the effect does not
        // loop, and the lifetime of 5 s keeps all 42 alive.
        Run(rt, 1f);
        Assert.Equal(42, effect.ParticleCount);
        Assert.False(effect.IsEmitting);
    }

    [Fact]
    public void LoopingBurstsRepeatEveryCycle()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.rateOverTime = 0f;
            e.duration = 0.5f;
            e.startLifetime = 10f;
            e.bursts = [new ParticleBurst(0f, 5)];
        });
        // Cycles begin at 0, 0.5, 1 and 1.5 s, and the run ends before the one at 2 s: 4 × 5 = 20.
        // The long lifetime means that none has died.
        Run(rt, 1.9f);
        Assert.Equal(20, effect.ParticleCount);
    }

    [Theory]
    [InlineData(50f, 2f)]
    [InlineData(7f, 3f)]
    [InlineData(240f, 0.5f)]
    public void RateOverTimeEmitsAboutRateTimesTime(float rate, float seconds)
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.rateOverTime = rate;
            e.startLifetime = 100f;
            e.duration = 1f;
            e.maxParticles = 10_000;
        });
        rt.Frame(Dt); // the start frame: the effect begins playing here
        var before = effect.ParticleCount;
        Run(rt, seconds);

        // For 7 per second over 3 s this accepts 19.5 to 22.5 around 21. The long lifetime and the
        // high cap make the count a pure sum of births.
        Assert.InRange(effect.ParticleCount - before, rate * seconds - 1.5f, rate * seconds + 1.5f);
    }

    [Fact]
    public void NonLoopingEffectStopsEmittingAfterItsDurationAndStopsPlayingWhenTheLastParticleDies()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.looping = false;
            e.duration = 1f;
            e.startLifetime = 0.5f;
            e.rateOverTime = 30f;
        });
        Run(rt, 0.9f);
        Assert.True(effect.IsEmitting);
        // Now at about 1.1 s: emission ended at 1 s, but particles born shortly before that live
        // until about 1.5 s, so the effect still plays.
        Run(rt, 0.2f);
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        Assert.True(effect.ParticleCount > 0);

        Run(rt, 0.3f); // 1.4 s: the last births are still alive
        Assert.True(effect.IsPlaying);
        Run(rt, 0.15f); // past duration + lifetime
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void StopKeepsLiveParticlesUntilTheyDieAndStopWithClearDropsThem()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.rateOverTime = 40f;
            e.startLifetime = 1f;
        });
        Run(rt, 1.5f);
        var live = effect.ParticleCount;
        // 40 per second with a lifetime of 1 s levels off at about 40 alive.
        Assert.InRange(live, 35, 45);

        effect.Stop();
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        var last = live;
        // 50 frames are about 0.83 s, less than the 1 s lifetime, so the youngest particles must
        // still be there afterwards. The 0.3 s that follow take the total past 1 s and leave none.
        for (var i = 0; i < 50; i++)
        {
            rt.Frame(Dt);
            Assert.True(effect.ParticleCount <= last, "emitted after Stop");
            last = effect.ParticleCount;
        }
        Assert.True(effect.ParticleCount > 0, "live particles vanished before their time");
        Run(rt, 0.3f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);

        effect.Play();
        Run(rt, 0.5f);
        Assert.True(effect.ParticleCount > 0);
        // No frame runs between this call and the checks, so clearing has to take effect at once.
        effect.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void PlayWhileEmittingCarriesOnWithoutRestartingTheCycle()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.looping = false;
            e.duration = 1f;
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 3)];
        });
        Run(rt, 0.5f);
        // Called in the middle of the cycle. A restart would fire the burst at time 0 again,
        // giving 6 particles, and would leave CycleTime near 0.2 instead of 0.7.
        effect.Play();
        Run(rt, 0.2f);
        Assert.Equal(3, effect.ParticleCount);
        Assert.InRange(effect.CycleTime, 0.65f, 0.75f);
    }

    [Fact]
    public void NothingMovesWhileTimeStandsStill()
    {
        var rt = new Runtime();
        var effect = Make(rt, e => e.rateOverTime = 20f);
        Run(rt, 0.5f);
        var count = effect.ParticleCount;
        var first = effect.Particles[0];
        // The frames below are still stepped; only the scaled time is zero, so nothing may be
        // born, die or move.
        rt.Time.TimeScale = 0f;
        Run(rt, 1f);

        Assert.Equal(count, effect.ParticleCount);
        Assert.Equal(first.Position, effect.Particles[0].Position);
    }

    [Fact]
    public void PlayOnAwakeOffWaitsForPlay()
    {
        var rt = new Runtime();
        var effect = Make(rt, e => e.playOnAwake = false);
        Run(rt, 0.5f);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);

        effect.Play();
        Run(rt, 0.5f);
        Assert.True(effect.IsEmitting);
        // With the rate left at its default, about five births are expected in half a second.
        Assert.InRange(effect.ParticleCount, 4, 6);
    }

    [Fact]
    public void StartDelayHoldsTheFirstBirths()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.startDelay = 0.5f;
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 4)];
        });
        // Ends at 0.45 s, just inside the delay. The effect already counts as playing though
        // nothing is born, and the next 0.1 s carries it over the 0.5 s mark.
        Run(rt, 0.45f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.True(effect.IsPlaying);
        Run(rt, 0.1f);
        Assert.Equal(4, effect.ParticleCount);
    }

    [Fact]
    public void MaxParticlesCapsTheLiveCount()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.maxParticles = 25;
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 100)];
        });
        rt.Frame(Dt);
        Assert.Equal(25, effect.ParticleCount);
    }

    [Fact]
    public void PlayStartsTheEffectsUnderIt()
    {
        var rt = new Runtime();
        // The batch holds back creation until EndBatch, so that playOnAwake = false and the bursts
        // are in place before any of the three effects starts.
        rt.BeginBatch();
        var root = rt.CreateObject("portal");
        var stream = root.AddComponent<ParticleEffect>();
        var child = rt.CreateObject("sparks", root).AddComponent<ParticleEffect>();
        var grandchild = rt.CreateObject("glow", child.GameObject).AddComponent<ParticleEffect>();
        foreach (var e in new[] { stream, child, grandchild })
        {
            e.playOnAwake = false;
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 2)];
        }
        rt.EndBatch();
        rt.Frame(Dt);

        // Only the root is told to play, yet the child and the grandchild emit their two particles
        // as well. Stop reaches down the same way.
        stream.Play();
        rt.Frame(Dt);
        Assert.Equal(new[] { 2, 2, 2 }, new[] { stream.ParticleCount, child.ParticleCount, grandchild.ParticleCount });

        stream.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(child.IsPlaying);
        Assert.False(grandchild.IsPlaying);
    }

    [Fact]
    public void DeactivatingTheObjectClearsItAndReactivatingPlaysAgain()
    {
        var rt = new Runtime();
        var effect = Make(rt, e => e.rateOverTime = 30f);
        Run(rt, 0.5f);
        // Deactivation empties the effect immediately, without a frame. Activating it again starts
        // it with no call to Play, since playOnAwake was left on.
        effect.GameObject.SetActive(false);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);

        effect.GameObject.SetActive(true);
        Run(rt, 0.5f);
        Assert.True(effect.IsEmitting);
        Assert.True(effect.ParticleCount > 0);
    }

    [Fact]
    public void SteadyEmissionAllocatesNothing()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.rateOverTime = 200f;
            e.startLifetime = 0.5f;
            e.bursts = [new ParticleBurst(0.2f, 10)];
            e.gravityModifier = 1f;
            e.simulationSpace = ParticleSimulationSpace.World;
        });
        // One second is twice the lifetime, so the live count has settled and the store has its
        // working size before the measurement begins.
        Run(rt, 1f);
        effect.Play(); // the first call makes its cached delegates

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // Steps the effect directly instead of through rt.Frame, so that only its own work is
            // measured. Play is repeated while it emits, a path which must also cost nothing.
            effect.Simulate(Dt);
            effect.Play();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a hollow result: zero bytes would mean little if no particles were being
        // simulated.
        Assert.True(effect.ParticleCount > 50);
    }

    /// <summary>
    /// The 308 for 200 alive equals 200 × 1.5 + 8. Small needs, such as 10 alive or a burst of 40,
    /// end at the floor of 64, and 2000 alive is cut to the default maxParticles of 1000.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 0, 64)]     // a few alive: the floor
    [InlineData(200f, 1f, 0, 308)]   // rate times lifetime, with room to spare
    [InlineData(0f, 1f, 40, 64)]     // one burst
    [InlineData(2000f, 1f, 0, 1000)] // never above the cap
    public void TheStoreFitsWhatTheEmissionKeepsAlive(float rate, float lifetime, int burst, int expected)
    {
        var rt = new Runtime();
        var effect = ParticleFixture.Make(rt, e =>
        {
            e.rateOverTime = rate;
            e.startLifetime = lifetime;
            e.looping = false;
            if (burst > 0)
                e.bursts = [new ParticleBurst(0f, burst)];
        });
        rt.Frame(ParticleFixture.Dt);
        Assert.Equal(expected, effect.StoreSize);
    }

    [Fact]
    public void EmissionRaisedAfterTheStartGrowsTheStoreUpToTheCapAndNoFurther()
    {
        var rt = new Runtime();
        var effect = ParticleFixture.Make(rt, e =>
        {
            e.rateOverTime = 10f;
            e.startLifetime = 2f;
            e.maxParticles = 150;
        });
        rt.Frame(ParticleFixture.Dt);
        // 10 × 2 = 20 alive needs no more than the floor.
        Assert.Equal(64, effect.StoreSize);

        // Written to a playing effect without reserving anew, so the store has to grow during
        // emission. At 600 per second the cap of 150 is reached after a quarter of a second, and
        // the rest of the run shows that neither store nor count goes beyond it.
        effect.rateOverTime = 600f;
        ParticleFixture.Run(rt, 1f);
        Assert.Equal(150, effect.StoreSize);
        Assert.Equal(150, effect.ParticleCount);
    }

    [Fact]
    public void ReservingAfterAReshapeMakesRoomBeforeTheEffectPlays()
    {
        var rt = new Runtime();
        var effect = ParticleFixture.Make(rt, e => e.playOnAwake = false);
        // This frame creates the effect with its old settings; the new rate and lifetime come only
        // afterwards, so the store needs an explicit reserve call.
        rt.Frame(ParticleFixture.Dt);
        effect.rateOverTime = 100f;
        effect.startLifetime = 3f;
        effect.ReserveForEmission();
        // 100 × 3 = 300 alive, and 300 × 1.5 + 8 = 458, the same proportion as the 308 for 200.
        Assert.Equal(458, effect.StoreSize);
    }
}
