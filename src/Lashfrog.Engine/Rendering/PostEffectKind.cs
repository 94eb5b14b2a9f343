namespace Lashfrog.Engine.Rendering;

public enum PostEffectKind
{
    /// <summary>Bullet time: the picture loses colour, turns slightly blue and darkens at the edges.</summary>
    SlowMotion,

    /// <summary>Hurt: a pulsing red vignette.</summary>
    Hurt,
}
