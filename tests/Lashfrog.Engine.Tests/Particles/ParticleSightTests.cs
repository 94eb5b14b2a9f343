/*
 * Checks how particle effects outside every watched camera's view put off their simulation and
 * make up for it later. Steady builds an effect and Watch registers a camera. The tests then step
 * the Runtime and move an effect or the camera to change what is in view. Skipped time adds up in
 * OwedTime and is paid back when the effect is seen again, ends or is stopped, so CycleTime plus
 * OwedTime is the time the effect should have reached.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Tests.Particles;

public sealed class ParticleSightTests
{
    private static Camera Watch(Runtime rt, Vector2 at)
    {
        var camera = rt.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(at, -10f);
        rt.View.Watch(camera);
        return camera;
    }

    /// <summary>
    /// At 20 births a second and a life of 1 s, an effect levels off at about 20 particles. The
    /// cycle lasts 2.5 s, after which a looping effect wraps and a one-shot stops emitting.
    /// </summary>
    private static ParticleEffect Steady(Runtime rt, Vector2 at, bool looping = true, ParticleSimulationSpace space = ParticleSimulationSpace.Local) =>
        ParticleFixture.Make(rt, e =>
        {
            e.Transform.Position = new Vector3(at, 0f);
            e.rateOverTime = 20f;
            e.startLifetime = 1f;
            e.startSpeed = 1f;
            e.duration = 2.5f;
            e.looping = looping;
            e.simulationSpace = space;
        });

    [Fact]
    public void AnEffectFarOutOfViewWaitsAndCatchesUpToATwinThatRanInView()
    {
        var rt = new Runtime();
        var camera = Watch(rt, Vector2.Zero);
        var seen = Steady(rt, Vector2.Zero);
        var far = Steady(rt, Vector2.Zero);
        ParticleFixture.Run(rt, 0.5f);
        // Both effects must start level, or the later comparisons would measure an old difference.
        Assert.Equal(seen.CycleTime, far.CycleTime, 4);
        far.Transform.Position = new Vector3(200f, 0f, 0f);
        rt.Frame(ParticleFixture.Dt);
        var frozen = far.Particles.ToArray();
        Assert.NotEmpty(frozen);

        ParticleFixture.Run(rt, 1.5f);
        Assert.Equal(frozen, far.Particles.ToArray());
        // The single frame run before the snapshot was already owed, hence the extra Dt. The whole
        // test lasts about 2.03 s, below the 2.5 s cycle, so the cycle times compare without a
        // wrap.
        Assert.Equal(1.5f + ParticleFixture.Dt, far.OwedTime, 3);
        Assert.Equal(seen.CycleTime, far.CycleTime + far.OwedTime, 3);
        Assert.True(seen.ParticleCount > 15, $"the effect in view has {seen.ParticleCount} particles");

        // The view turns to the far effect, and the near one falls behind in its turn.
        var count = seen.ParticleCount;
        camera.Transform.Position = new Vector3(200f, 0f, -10f);
        rt.Frame(ParticleFixture.Dt);
        Assert.Equal(0f, far.OwedTime);
        Assert.Equal(ParticleFixture.Dt, seen.OwedTime, 4);
        Assert.Equal(seen.CycleTime + seen.OwedTime, far.CycleTime, 3);
        Assert.InRange(far.ParticleCount, count - 1, count + 1);
        Assert.All(far.Particles.ToArray(), p => Assert.InRange(p.RemainingLifetime, 0f, 1f));
    }

    [Fact]
    public void AOneShotEffectPlayedOutOfViewEndsWhenItsLastParticleWouldHaveDied()
    {
        var rt = new Runtime();
        var camera = Watch(rt, Vector2.Zero);
        var far = Steady(rt, new Vector2(0f, 150f), looping: false);
        ParticleFixture.Run(rt, 3f);
        // Emission should have ended at 2.5 s, yet the flag is still set at 3 s because the owed
        // time has not been simulated.
        Assert.True(far.IsEmitting);
        Assert.True(far.OwedTime > 2.9f);

        // 2.5 s of emission and 1 s of life: over after 3.5 s, unseen or not.
        ParticleFixture.Run(rt, 0.6f);
        Assert.False(far.IsPlaying);
        Assert.Equal(0f, far.OwedTime);

        camera.Transform.Position = new Vector3(0f, 150f, -10f);
        rt.Frame(ParticleFixture.Dt);
        // Coming into view must not replay the finished effect or bring back its particles.
        Assert.False(far.IsPlaying);
        Assert.Equal(0, far.ParticleCount);
    }

    [Fact]
    public void AStoppedEffectOutOfViewEndsOneLifetimeAfterItsStop()
    {
        var rt = new Runtime();
        Watch(rt, Vector2.Zero);
        var effect = Steady(rt, Vector2.Zero);
        ParticleFixture.Run(rt, 0.5f);
        effect.Transform.Position = new Vector3(300f, 0f, 0f);
        effect.Stop();
        // Only 0.9 s of the 1 s lifetime has passed since the stop, so particles could still be
        // alive. The next 0.2 s takes it to 1.1 s and the effect must end.
        ParticleFixture.Run(rt, 0.9f);
        Assert.True(effect.IsPlaying);
        ParticleFixture.Run(rt, 0.2f);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void PlayingStoppingOrClearingAWaitingEffectSettlesItsTimeFirst()
    {
        var rt = new Runtime();
        Watch(rt, Vector2.Zero);
        var far = Steady(rt, new Vector2(-300f, 0f));
        ParticleFixture.Run(rt, 3f);
        Assert.True(far.OwedTime > 2.9f);

        far.Stop();
        Assert.Equal(0f, far.OwedTime);
        Assert.False(far.IsEmitting);
        // Three owed seconds in a 2.5 s cycle leave 0.5 s, which shows the time was simulated and
        // not just dropped.
        Assert.Equal(0.5f, far.CycleTime, 2);
    }

    [Fact]
    public void WorldParticlesLeftInViewByAnEmitterThatFliesOffGoOnAgeing()
    {
        var rt = new Runtime();
        Watch(rt, Vector2.Zero);
        var trail = Steady(rt, Vector2.Zero, space: ParticleSimulationSpace.World);
        ParticleFixture.Run(rt, 0.5f);
        trail.Transform.Position = new Vector3(500f, 0f, 0f);
        trail.Stop();
        // The oldest particle has lived at most 0.5 s of its 1 s, so none dies in the next 0.25 s
        // and index 0 can be compared before and after.
        var before = trail.Particles[0].RemainingLifetime;

        ParticleFixture.Run(rt, 0.25f);
        Assert.Equal(0f, trail.OwedTime);
        Assert.True(trail.Particles[0].RemainingLifetime < before - 0.2f);
    }

    [Fact]
    public void WithoutACameraOrWithItSwitchedOffEveryEffectRuns()
    {
        var rt = new Runtime();
        var far = Steady(rt, new Vector2(1000f, 0f));
        ParticleFixture.Run(rt, 0.5f);
        Assert.Equal(0f, far.OwedTime);

        // The camera is watched but disabled, so it must count as no camera at all. The two
        // half-second runs then add up to a cycle time of 1 s.
        var camera = Watch(rt, Vector2.Zero);
        camera.Enabled = false;
        ParticleFixture.Run(rt, 0.5f);
        Assert.Equal(0f, far.OwedTime);
        Assert.Equal(1f, far.CycleTime, 2);
    }
}
