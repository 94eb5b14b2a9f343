namespace Lashfrog.Engine.Rendering;

/// <summary>
/// What the backend reads to draw a particle system: its live particles and their look. A particle
/// component that derives from <see cref="Renderer"/> and implements this is drawn with the other renderers,
/// in its sorting order, tinted by <see cref="Renderer.color"/>.
/// </summary>
public interface IParticleView
{
    int LiveParticleCount { get; }

    /// <summary>Particle <paramref name="index"/> (0 to <see cref="LiveParticleCount"/> - 1).</summary>
    ParticleVisual GetParticle(int index);

    /// <summary>The picture of each particle; null draws a soft round dot.</summary>
    Sprite? ParticleSprite { get; }

    ParticleBlend Blend { get; }
}
