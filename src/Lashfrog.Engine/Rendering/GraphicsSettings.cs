namespace Lashfrog.Engine.Rendering;

/// <summary>
/// How much the drawing may cost, set by the game's quality choice and obeyed by the backend and the particle
/// effects: neither changes play, only how much is drawn. The host that draws fills <see cref="FrameTimes"/>.
/// </summary>
public sealed class GraphicsSettings
{
    private float _particleDensity = 1f;

    /// <summary>The share of particles emitted, 0..1; an effect emits this many of its births and skips the rest.</summary>
    public float ParticleDensity
    {
        get => _particleDensity;
        set => _particleDensity = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Full-screen post effects (slow motion, hurt) are drawn; off, the world is drawn straight to the screen.</summary>
    public bool PostEffects { get; set; } = true;

    /// <summary>How long the drawn frames take; null where nothing is drawn (headless runs).</summary>
    public IFrameTimes? FrameTimes { get; set; }
}
