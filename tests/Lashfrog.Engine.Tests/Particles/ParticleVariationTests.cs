/*
 * Checks the values particles are born with and how drag, alignment and object scale act on them.
 * Burst makes a one-shot effect that releases its whole count at time 0, so one frame yields a
 * known number of particles to inspect. Each test sets the fields it needs through the callback,
 * runs that birth frame and reads either the raw Particles or the drawn look from GetParticle. The
 * random values are checked by range and not by exact value.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using static Lashfrog.Engine.Tests.Particles.ParticleFixture;

namespace Lashfrog.Engine.Tests.Particles;

/// <summary>Random spreads, drag, rim births, alignment and scale-free sizes.</summary>
public sealed class ParticleVariationTests
{
    /// <summary>
    /// The callback runs last, so a test can override any of the burst settings made here.
    /// </summary>
    private static ParticleEffect Burst(Runtime rt, int count, Action<ParticleEffect> setUp) => Make(rt, e =>
    {
        e.rateOverTime = 0f;
        e.bursts = [new ParticleBurst(0f, count)];
        e.looping = false;
        e.duration = 0f;
        setUp(e);
    });

    /// <summary>
    /// A spread is the full width around the start value, not a distance to each side: speed -3
    /// with spread 4 gives -5 to -1, and lifetime 1 with spread 0.6 gives 0.7 to 1.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(4f, 0f)]
    [InlineData(0f, 0.6f)]
    [InlineData(2f, 1f)]
    public void SpeedAndLifetimeSpreadEvenlyAroundTheirStartValues(float speedSpread, float lifetimeSpread)
    {
        var rt = new Runtime();
        var effect = Burst(rt, 400, e =>
        {
            e.shapeEnabled = false;
            e.startSpeed = -3f;
            e.startSpeedSpread = speedSpread;
            e.startLifetime = 1f;
            e.startLifetimeSpread = lifetimeSpread;
        });
        rt.Frame(Dt);
        Assert.Equal(400, effect.ParticleCount);

        // With the shape off particles leave along Y, so the Y velocity is the signed speed.
        var speeds = effect.Particles.ToArray().Select(p => p.Velocity.Y).ToArray();
        var lives = effect.Particles.ToArray().Select(p => p.StartLifetime).ToArray();
        AssertSpread(speeds, -3f, speedSpread);
        AssertSpread(lives, 1f, lifetimeSpread);
    }

    private static void AssertSpread(float[] values, float centre, float width)
    {
        Assert.All(values, v => Assert.InRange(v, centre - width / 2f - 1e-4f, centre + width / 2f + 1e-4f));
        // Over 400 draws both ends of the range are reached closely (or all are equal without a spread).
        Assert.Equal(width, values.Max() - values.Min(), width * 0.05f + 1e-4f);
    }

    [Fact]
    public void DragTakesItsShareOfTheSpeedEveryFrame()
    {
        var rt = new Runtime();
        var effect = Burst(rt, 1, e =>
        {
            e.shapeEnabled = false;
            e.startSpeed = 4f;
            e.drag = 3f;
        });
        // The birth frame applies no drag. The 30 frames that follow each keep 1 - 3 * Dt = 0.95
        // of the speed, leaving about 0.86 of the initial 4.
        rt.Frame(Dt);
        Run(rt, 0.5f);

        Assert.Equal(4f * MathF.Pow(1f - 3f * Dt, 30), effect.Particles[0].Velocity.Y, 3);
    }

    [Fact]
    public void DragAboveTheFrameRateStopsAParticleButNeverTurnsItBack()
    {
        var rt = new Runtime();
        var effect = Burst(rt, 1, e =>
        {
            e.shapeEnabled = false;
            e.startSpeed = 4f;
            // Here drag * Dt is about 16.7, so an unclamped factor 1 - drag * Dt would be about
            // -15.7 and fling the particle backwards. The factor has to stop at 0.
            e.drag = 1000f;
        });
        rt.Frame(Dt);
        rt.Frame(Dt);

        Assert.Equal(Vector3.Zero, effect.Particles[0].Velocity);
    }

    /// <summary>
    /// The innermost birth lies at radius * (1 - thickness): with radius 2 and thickness 0.5,
    /// births fall between 1 and 2 from the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void RadiusThicknessSetsHowDeepIntoTheDiscBirthsLie(float thickness, float innermost)
    {
        var rt = new Runtime();
        var effect = Burst(rt, 300, e =>
        {
            e.shapeType = ParticleShapeType.Circle;
            e.radius = 2f;
            e.radiusThickness = thickness;
        });
        rt.Frame(Dt);

        var distances = effect.Particles.ToArray().Select(p => new Vector2(p.Position.X, p.Position.Y).Length()).ToArray();
        Assert.All(distances, d => Assert.InRange(d, 2f * innermost - 1e-3f, 2f + 1e-3f));
        // The range check alone would pass if every birth sat on the rim, so one must also come
        // within 0.2 of the inner edge.
        Assert.True(distances.Min() < 2f * innermost + 0.2f, $"nearest birth at {distances.Min()}");
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.World, 70f)]
    [InlineData(ParticleSimulationSpace.Local, 70f)]
    public void AlignedParticlesPointTheirUpTheWayTheyWereSent(ParticleSimulationSpace space, float objectTurn)
    {
        var rt = new Runtime();
        var effect = Burst(rt, 50, e =>
        {
            e.simulationSpace = space;
            e.shapeType = ParticleShapeType.Circle;
            e.radius = 0f;
            e.startSpeed = 2f;
            e.alignToDirection = true;
        });
        // The turn is set before the first frame, so the burst is born with it in place.
        effect.Transform.Rotation = objectTurn;
        rt.Frame(Dt);

        for (var i = 0; i < effect.ParticleCount; i++)
        {
            var look = effect.GetParticle(i);
            // World particles store their velocity in world axes, local ones in the object's axes.
            // The local velocity must be turned by the object before it can be compared with the
            // drawn rotation.
            var moving = effect.simulationSpace == ParticleSimulationSpace.World
                ? effect.Particles[i].Velocity
                : new Vector3(effect.Transform.TransformDirection(new Vector2(effect.Particles[i].Velocity.X, effect.Particles[i].Velocity.Y)), 0f);
            var up = VectorMath.Rotate(Vector2.UnitY, look.Rotation);
            var along = Vector2.Normalize(new Vector2(moving.X, moving.Y));
            // A dot product above 0.9999 allows an error of about 0.8 degrees.
            Assert.True(Vector2.Dot(up, along) > 0.9999f, $"up {up} but moving {along}");
        }
    }

    [Fact]
    public void UnalignedParticlesKeepTheStartRotation()
    {
        var rt = new Runtime();
        var effect = Burst(rt, 20, e =>
        {
            e.simulationSpace = ParticleSimulationSpace.World;
            e.shapeType = ParticleShapeType.Circle;
            e.startRotation = 15f;
        });
        rt.Frame(Dt);

        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(15f, p.Rotation));
    }

    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(false, 1f)]
    public void SizesFollowTheObjectsScaleOnlyWhenAskedTo(bool follows, float factor)
    {
        var rt = new Runtime();
        var holder = rt.CreateObject("holder");
        // The negative X scale mirrors the object. The size must still come out positive: 0.5 *
        // 0.1 = 0.05, not -0.05.
        holder.Transform.LocalScale = new Vector3(-0.1f, 0.1f, 0.1f);
        var effect = Burst(rt, 1, e =>
        {
            e.simulationSpace = ParticleSimulationSpace.World;
            e.shapeEnabled = false;
            e.startSize = 0.5f;
            e.sizeFollowsScale = follows;
        });
        // Without keeping the world pose, the effect takes on the holder's scale, which the test
        // depends on.
        effect.Transform.SetParent(holder.Transform, keepWorldPose: false);
        rt.Frame(Dt);

        Assert.Equal(0.5f * factor, effect.GetParticle(0).Size, 5);
    }
}
