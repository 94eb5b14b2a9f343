using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A fountain: a water column of <see cref="width"/> by <see cref="height"/> rising along the object's up axis.
/// Its trigger and its twelve effects are shaped from those two numbers; a splash follows the frog (or a small
/// thing) while it is in the column. What lifts bodies, if anything, is a force zone the level puts on the box.
/// </summary>
public sealed class Fountain : TriggerZone
{
    /// <summary>Below this downward pull the jets' lifetimes are worked out from the height instead of the gravity.</summary>
    public const float LeastGravity = 0.01f;

    private static readonly ZoneFilter Splashers = ZoneFilter.Tagged(GameTags.Small, GameTags.Frog);

    public float height = 8f;
    public float width = 4f;

    /// <summary>A tuning slot; no behaviour reads it.</summary>
    public LayerMask targetLayers;

    /// <summary>The jets' speed factor.</summary>
    public float b = 0.9f;

    public BoxCollider? colliderBox;
    public ParticleEffect? fountain_0;
    public ParticleEffect? fountain_1;
    public ParticleEffect? fountain_2;
    public ParticleEffect? fountain_3;
    public ParticleEffect? top_spume;
    public ParticleEffect? top_left;
    public ParticleEffect? top_right;
    public ParticleEffect? top_middle;
    public ParticleEffect? bottom_mist;
    public ParticleEffect? bottom_middle;
    public ParticleEffect? bottom_left;
    public ParticleEffect? bottom_right;
    public ParticleEffect? interactionEffect;

    protected override void OnStart()
    {
        colliderBox ??= GetComponent<BoxCollider>();
        ChangeEffectRange();
    }

    /// <summary>Sizes the column's trigger to the width and height, standing on the base.</summary>
    public void ChangeCollider()
    {
        colliderBox ??= GetComponent<BoxCollider>();
        if (colliderBox is null)
            return;
        colliderBox.Size = new Vector2(MathF.Max(0f, width), MathF.Max(0f, height));
        colliderBox.Offset = new Vector2(0f, height * 0.5f);
    }

    /// <summary>
    /// Reshapes the effects from the width, the height and <see cref="b"/>. Radii never go below 0 (a column
    /// narrower than 3 would give the widest jet a negative one), and a world without a downward pull times the
    /// jets by the height they climb rather than dividing by a zero gravity.
    /// </summary>
    public void ChangeEffectRange()
    {
        var w = MathF.Max(0f, width);
        var h = MathF.Max(0f, height);
        var e = MathF.Sqrt(h);
        var g = Physics.Gravity.Y;

        // Shapes: the jets, then the base, then the top.
        SetRadius(fountain_0, w * 0.5f - 1.5f);
        SetRadius(fountain_1, w * 0.5f * 0.8f);
        SetRadius(fountain_2, w * 0.5f * 0.5f);
        SetRadius(fountain_3, w * 0.5f);
        SetRadius(bottom_middle, w * 0.5f);
        SetPosition(bottom_left, new Vector3(-w * 0.5f, 0f, 0f));
        SetPosition(bottom_right, new Vector3(w * 0.5f, 0f, 0f));
        SetRadius(bottom_mist, w * 0.5f);
        SetPosition(top_middle, new Vector3(0f, h - 1f, 0f));
        SetRadius(top_middle, w * 0.5f - 0.5f);
        SetPosition(top_left, new Vector3(-w * 0.5f, h - 1f, 0f));
        SetPosition(top_right, new Vector3(w * 0.5f, h - 1f, 0f));
        SetPosition(top_spume, new Vector3(0f, h - 1f, 0f));
        SetRadius(top_spume, w * 0.5f);

        // Emission rates.
        SetRate(fountain_0, w * 4f);
        SetRate(fountain_1, RadiusOf(fountain_1) * 5f);
        SetRate(fountain_2, RadiusOf(fountain_2) * 10f);
        SetRate(fountain_3, w * 1.2f);
        SetRate(bottom_middle, w * 6f);
        SetRate(bottom_mist, w * 2f);
        SetRate(top_middle, w * 8f);
        SetRate(top_spume, w * 40f);

        // Start sizes.
        if (fountain_0 is not null)
            fountain_0.startSize = Math.Clamp(fountain_0.radius * 0.6f, 4f, 4f);
        if (fountain_1 is not null)
            fountain_1.startSize = Math.Clamp(fountain_1.radius * 0.6f, 1f, 4f);
        if (fountain_2 is not null)
            fountain_2.startSize = Math.Clamp(fountain_2.radius * 0.6f, 1f, 4f);

        // Speed and lifetime of each jet.
        SetJet(fountain_0, e, b, 8.83f, 3f, g, h);
        SetJet(fountain_1, e, b, 12.5f, 6f, g, h);
        SetJet(fountain_2, e, b, 12.5f, 6f, g, h);
        SetJet(fountain_3, e, b, 14.42f, 8f, g, h);

        // Room for the reshaped emission now, not while the fountain plays.
        foreach (var effect in (ReadOnlySpan<ParticleEffect?>)[fountain_0, fountain_1, fountain_2, fountain_3, bottom_middle,
                     bottom_left, bottom_right, bottom_mist, top_middle, top_left, top_right, top_spume])
            effect?.ReserveForEmission();
    }

    /// <summary>A jet's start speed: √height × b × <paramref name="k"/>.</summary>
    public static float JetSpeed(float e, float b, float k) => e * b * k;

    /// <summary>
    /// A jet's lifetime: √height × <paramref name="k"/> / (−gravity × <paramref name="divisor"/>); with no downward
    /// pull, the time its particles take to climb the column at their start speed.
    /// </summary>
    public static float JetLifetime(float e, float b, float k, float divisor, float gravityY, float height)
    {
        if (gravityY < -LeastGravity)
            return e * k / (gravityY * -divisor);
        var speed = JetSpeed(e, b, k);
        return speed > 0f ? height / speed : 0f;
    }

    private static void SetJet(ParticleEffect? jet, float e, float b, float k, float divisor, float g, float h)
    {
        if (jet is null)
            return;
        jet.startSpeed = JetSpeed(e, b, k);
        jet.startLifetime = JetLifetime(e, b, k, divisor, g, h);
    }

    private static void SetRadius(ParticleEffect? effect, float radius)
    {
        if (effect is not null)
            effect.radius = MathF.Max(0f, radius);
    }

    private static float RadiusOf(ParticleEffect? effect) => effect?.radius ?? 0f;

    private static void SetPosition(ParticleEffect? effect, Vector3 position)
    {
        if (effect is not null)
            effect.shapePosition = position;
    }

    private static void SetRate(ParticleEffect? effect, float rate)
    {
        if (effect is not null)
            effect.rateOverTime = MathF.Max(0f, rate);
    }

    // Any collider leaving stops the splash, so the zone hears everything and the splash picks its own.
    protected override ZoneFilter Filter => ZoneFilter.Anything;

    protected override void OnEnter(Collider other) => Splash(other);

    protected override void OnStay(Collider other) => Splash(other);

    protected override void OnExit(Collider other) => interactionEffect?.Stop();

    private void Splash(Collider other)
    {
        if (interactionEffect is null || !Splashers.Accepts(other.GameObject))
            return;
        interactionEffect.Transform.Position = other.Transform.Position;
        interactionEffect.Play();
    }
}
