using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Rendering;

/// <summary>A full-screen look applied over the world while its object is active (the game shows and hides it).</summary>
public sealed class PostEffect : Component
{
    public PostEffectKind kind;

    /// <summary>Strength 0..1.</summary>
    public float intensity = 1f;
}
