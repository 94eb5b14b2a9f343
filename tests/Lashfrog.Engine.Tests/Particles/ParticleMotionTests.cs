/*
 * Checks where particles are born, which way they move and how they look as they age. Most tests
 * use a single burst at time 0 and step one frame, because particles born in that frame have not
 * moved yet; further frames then show the motion alone. Particles gives the simulated values,
 * while GetParticle gives them as placed by the emitter's transform, which matters for local space
 * and for mirrored emitters.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using static Lashfrog.Engine.Tests.Particles.ParticleFixture;

namespace Lashfrog.Engine.Tests.Particles;

public sealed class ParticleMotionTests
{
    [Fact]
    public void SameSeedGivesTheSameParticles()
    {
        var a = Snapshot(seed: 11);
        var b = Snapshot(seed: 11);
        var c = Snapshot(seed: 12);

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    /// <summary>
    /// Plays one second with a given seed and copies the particles out, so that two runs can be
    /// compared value by value. The circle shape gives the seed something to vary.
    /// </summary>
    private static Particle[] Snapshot(int seed)
    {
        var rt = new Runtime(new RuntimeOptions { Seed = seed });
        var effect = Make(rt, e =>
        {
            e.shapeType = ParticleShapeType.Circle;
            e.rateOverTime = 30f;
            e.gravityModifier = 0.5f;
        });
        Run(rt, 1f);
        return effect.Particles.ToArray();
    }

    /// <summary>
    /// The cone with radius 0 makes all births share one point, leaving only the spread of
    /// directions. The box takes its extent from boxSize, so its radius of 0 plays no part.
    /// </summary>
    [Theory]
    [InlineData(ParticleShapeType.Circle, 2f, 0f)]
    [InlineData(ParticleShapeType.Cone, 1.5f, 30f)]
    [InlineData(ParticleShapeType.Cone, 0f, 10f)]
    [InlineData(ParticleShapeType.Box, 0f, 0f)]
    [InlineData(ParticleShapeType.Line, 3f, 0f)]
    public void BirthsLieOnTheShapeAndMoveItsWay(ParticleShapeType shape, float radius, float angle)
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.shapeType = shape;
            e.radius = radius;
            e.angle = angle;
            e.boxSize = new Vector3(4f, 1f, 1f);
            e.shapePosition = new Vector3(1f, 2f, 0f);
            e.startSpeed = 2f;
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 200)];
        });
        rt.Frame(Dt);
        Assert.Equal(200, effect.ParticleCount);

        var centre = new Vector3(1f, 2f, 0f);
        foreach (var p in effect.Particles)
        {
            // Born this frame: not yet moved.
            var offset = p.Position - centre;
            var direction = Vector3.Normalize(p.Velocity);
            Assert.Equal(2f, p.Velocity.Length(), 3);
            switch (shape)
            {
                case ParticleShapeType.Circle:
                    Assert.True(offset.Length() <= radius + 1e-3f);
                    // A particle born at the very centre has no outward direction, and normalizing
                    // a zero offset would give NaN, so such births are let through. For the
                    // others, a dot product near 1 means the velocity points along the offset.
                    Assert.True(offset.Length() < 1e-3f || Vector3.Dot(Vector3.Normalize(offset), direction) > 0.999f, "not outwards");
                    break;
                case ParticleShapeType.Cone:
                    Assert.InRange(offset.X, -radius - 1e-3f, radius + 1e-3f);
                    Assert.Equal(0f, offset.Y, 3);
                    // The cone opens around up, so the Y part of a unit direction is the cosine of
                    // its tilt. At 30 degrees it must be at least about 0.866.
                    Assert.True(direction.Y >= MathF.Cos(angle * VectorMath.DegToRad) - 1e-3f, $"outside the cone: {direction}");
                    break;
                case ParticleShapeType.Box:
                    // The limits are half of boxSize on each side of the centre: 4 / 2 = 2 across
                    // and 1 / 2 = 0.5 up and down.
                    Assert.InRange(offset.X, -2f - 1e-3f, 2f + 1e-3f);
                    Assert.InRange(offset.Y, -0.5f - 1e-3f, 0.5f + 1e-3f);
                    Assert.Equal(1f, direction.Y, 3);
                    break;
                case ParticleShapeType.Line:
                    Assert.InRange(offset.X, -radius - 1e-3f, radius + 1e-3f);
                    Assert.Equal(0f, offset.Y, 3);
                    Assert.Equal(1f, direction.Y, 3);
                    break;
            }
        }
    }

    [Fact]
    public void ShapeRotationTurnsTheDirection()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.shapeType = ParticleShapeType.Line;
            e.radius = 0f;
            // A line emits upwards when it is not turned. A quarter turn counterclockwise about Z
            // takes (0, 1) to (-1, 0), hence the expected X of -1.
            e.shapeRotation = new Vector3(0f, 0f, 90f);
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 1)];
        });
        rt.Frame(Dt);
        var v = Vector3.Normalize(effect.Particles[0].Velocity);
        Assert.Equal(-1f, v.X, 4);
        Assert.Equal(0f, v.Y, 4);
    }

    [Fact]
    public void GravityModifierScalesTheWorldsGravity()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.shapeEnabled = false;
            e.startSpeed = 0f;
            e.gravityModifier = 2f;
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 1)];
        });
        // Births happen in this frame with zero velocity, so the half second that follows is the
        // full time gravity acts. Twice the gravity over 0.5 s gives exactly one times its Y
        // value.
        rt.Frame(Dt);
        Run(rt, 0.5f);

        Assert.Equal(rt.Physics.Gravity.Y * 2f * 0.5f, effect.Particles[0].Velocity.Y, 2);
    }

    [Fact]
    public void WorldParticlesStayBehindAMovingEmitterAndLocalOnesGoWithIt()
    {
        var rt = new Runtime();
        var world = Make(rt, e => Still(e, ParticleSimulationSpace.World), "world");
        var local = Make(rt, e => Still(e, ParticleSimulationSpace.Local), "local");
        // Both particles are born while the emitters stand at the origin. Moving the emitters
        // before this frame would place both births at x = 5 and hide the difference between the
        // spaces.
        rt.Frame(Dt);

        world.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Position = new Vector3(5f, 0f, 0f);
        local.Transform.Rotation = 90f;
        rt.Frame(Dt);

        Assert.Equal(Vector3.Zero, world.GetParticle(0).Position);
        Assert.Equal(new Vector3(5f, 0f, 0f), local.GetParticle(0).Position);
        // The particle has no turn of its own here; the 90 degrees are those of its emitter.
        Assert.Equal(90f, local.GetParticle(0).Rotation);
    }

    /// <summary>
    /// Sets up one particle without shape or speed, so any change in where it appears can only come
    /// from the emitter's transform.
    /// </summary>
    private static void Still(ParticleEffect e, ParticleSimulationSpace space)
    {
        e.simulationSpace = space;
        e.shapeEnabled = false;
        e.startSpeed = 0f;
        e.rateOverTime = 0f;
        e.bursts = [new ParticleBurst(0f, 1)];
    }

    [Fact]
    public void MirroredEmitterMirrorsItsParticles()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.shapeType = ParticleShapeType.Line;
            e.radius = 0f;
            e.shapeRotation = new Vector3(0f, 0f, -90f); // blowing right
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 1)];
        });
        // Set before the first frame, so the particle is born under the mirrored scale. The shape
        // still blows right in the emitter's own space, and the scale of -1 on X turns that to the
        // left.
        effect.Transform.LocalScale = new Vector3(-1f, 1f, 1f); // a wind turned to blow left
        rt.Frame(Dt);
        Run(rt, 0.5f);

        Assert.True(effect.GetParticle(0).Position.X < -1f);
    }

    [Fact]
    public void ColourFadesOutAndSizeFollowsItsLife()
    {
        var rt = new Runtime();
        var effect = Make(rt, e =>
        {
            e.startColor = new Color4(1f, 0.5f, 0.2f, 0.8f);
            e.colorOverLifetime = new Gradient(Color4.White, new Color4(0f, 0f, 0f, 1f));
            e.endSizeMultiplier = 3f;
            e.startSize = 2f;
            e.startLifetime = 2f;
            e.rateOverTime = 0f;
            e.bursts = [new ParticleBurst(0f, 1)];
        });
        rt.Frame(Dt);
        // One second after birth is half of the 2 s lifetime, so 1 s remains and Age01 is 0.5.
        Run(rt, 1f);

        var p = effect.Particles[0];
        Assert.Equal(1f, p.RemainingLifetime, 2);
        Assert.Equal(0.5f, p.Age01, 2);
        Assert.Equal(0.4f, p.Color.A, 2);
        Assert.Equal(0.5f, p.Color.R, 2);
        // The multiplier runs from 1 to 3 over the life and stands at 2 halfway, so a start size
        // of 2 gives 4.
        Assert.Equal(4f, p.Size, 2);
        Assert.Equal(p.Color, effect.GetParticle(0).Color);
    }
}
