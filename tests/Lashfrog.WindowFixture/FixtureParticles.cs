using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.WindowFixture;

/// <summary>A still particle system: a row of orange dots from its position to the right, drawn additively.</summary>
public sealed class FixtureParticles : Renderer, IParticleView
{
    public const int Count = 5;
    public const float Spacing = 0.8f;
    public const float Size = 0.7f;
    public static readonly Color4 Orange = new(1f, 0.55f, 0.1f);

    public int LiveParticleCount => Count;

    public Sprite? ParticleSprite => null;

    public ParticleBlend Blend => ParticleBlend.Additive;

    public ParticleVisual GetParticle(int index) =>
        new(Transform.Position + new Vector3(index * Spacing, 0f, 0f), Size, 0f, Orange);
}
