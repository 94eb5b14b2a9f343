/*
 * Plays the frog's birth and a charged shot in a GameRig and inspects the live particles of its
 * effects. The checks take burst counts, start sizes and cone angles from the effects themselves,
 * so retuning those values does not break them. Timing matters: each test looks once before the
 * burst is due and once after.
 */
using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The shipped frog's particle effects, played by its moves.</summary>
public sealed class FrogEffectTests
{
    /// <summary>
    /// Lets the test run the frog's Birth routine on a component of a separate object, through
    /// StartSequence.
    /// </summary>
    private sealed class Runner : Component
    {
        public void Run(IEnumerator routine) => StartSequence(routine);
    }

    [Fact]
    public void TheBirthBurstIsThrownAtTheBirthPlaceInWorldSizesThoughTheGateLeftTheFrogSmall()
    {
        var f = GameRig.Play();
        // The end gate swallows the frog at a tenth of its size; the next birth starts from there.
        f.Frog.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        f.Runtime.CreateObject("Runner").AddComponent<Runner>().Run(f.Frog.Birth(new Vector3(3f, 2f, 0f)));
        var effect = f.Frog.birthEffect!;
        // The burst has to come between 0.45 and 0.55 seconds after the start: none before, the
        // full count after.
        f.Seconds(0.45f);
        Assert.Equal(0, effect.ParticleCount);
        f.Seconds(0.1f);

        Assert.Equal(effect.bursts[0].count, effect.ParticleCount);
        for (var i = 0; i < effect.ParticleCount; i++)
        {
            var look = effect.GetParticle(i);
            Assert.True(Vector2.Distance(new Vector2(3f, 2f), new Vector2(look.Position.X, look.Position.Y)) < 0.5f, $"particle at {look.Position}");
            // A particle that took on the frog's scale of 0.1 would be about a tenth of the start
            // size and fail this half-size limit.
            Assert.True(look.Size > 0.5f * effect.startSize, $"particle of size {look.Size}");
        }
    }

    [Fact]
    public void ChargingStreamsSparksAndTheShotEndsThemWithABurstThrownAlongIt()
    {
        var f = GameRig.Play();
        var charge = f.Frog.chargeEffect!;
        var shot = f.Frog.shootEffect!;
        f.Input.Stick = new Vector2(1f, 0f);
        f.Input.Fire = true;
        f.Frame(12);
        Assert.True(charge.IsEmitting);
        Assert.True(charge.ParticleCount > 0);
        Assert.Equal(0, shot.ParticleCount);

        f.Input.Fire = false;
        f.Frame(2);
        Assert.False(charge.IsEmitting);
        Assert.Equal(shot.bursts[0].count, shot.ParticleCount);
        // One degree of slack is added to the cone's angle. The dot product of two unit vectors is
        // the cosine of the angle between them, so a larger value means closer to the shot; at an
        // angle of 20 the limit would be cos 21°, about 0.93.
        var cone = MathF.Cos((shot.angle + 1f) * MathF.PI / 180f);
        foreach (var p in shot.Particles)
            Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(p.Velocity.X, p.Velocity.Y)), Vector2.UnitX) > cone, $"spark going {p.Velocity}");
    }
}
