using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Particles;

/// <summary>
/// One live particle. Position and velocity are in the effect's simulation space (world, or the effect's own
/// local space); <see cref="ParticleEffect.GetParticle"/> gives the world-space look a renderer draws.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Diameter in world units at the effect's scale 1, after the size over life.</summary>
    public float Size;

    /// <summary>The colour now: start colour, colour over life and the fade-out alpha.</summary>
    public Color4 Color;

    /// <summary>Z rotation in degrees.</summary>
    public float Rotation;

    public float RemainingLifetime;
    public float StartLifetime;
    public float StartSize;
    public Color4 StartColor;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Age01 => StartLifetime <= 0f ? 1f : 1f - RemainingLifetime / StartLifetime;
}
