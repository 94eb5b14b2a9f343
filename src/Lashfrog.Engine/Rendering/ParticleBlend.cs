namespace Lashfrog.Engine.Rendering;

public enum ParticleBlend
{
    /// <summary>Particles cover what is behind them by their alpha.</summary>
    Alpha,

    /// <summary>Particles add their light to what is behind them (sparks, glows).</summary>
    Additive,
}
