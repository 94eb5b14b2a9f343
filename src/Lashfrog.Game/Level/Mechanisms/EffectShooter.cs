using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Audio;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// Splashes, puffs and thuds: when a body enters or leaves the object's trigger zone, or hits, rubs or leaves its
/// collider at <see cref="triggerSpeed"/> or faster, the object's effects move to the contact, turn to the motion
/// and play, and its named sounds play. The same effects serve every contact.
/// </summary>
public sealed class EffectShooter : Component
{
    /// <summary>Radians to degrees, as the effects' angles take them.</summary>
    public const float RadToDeg = 57.3f;

    public List<string> soundsName_Enter = new();
    public List<string> soundsName_Exit = new();
    public float triggerSpeed = 3f;
    public List<ParticleEffect> particles_Enter = new();
    public List<ParticleEffect> particles_Exit = new();
    public List<ParticleEffect> particles_Stay = new();
    [NotAuthored, Needs] public AudioManager? audioManager;

    /// <summary>Fast enough to react: at or above the threshold.</summary>
    public static bool FastEnough(Vector2 v, float threshold) => v.Length() >= threshold;

    /// <summary>Entering a zone: the effects' up axis points back against the motion.</summary>
    public static float EnterAngle(Vector2 v) => Atan(v) + (v.X > 0f ? 90f : -90f);

    /// <summary>Leaving a zone: the effects' up axis points along the motion.</summary>
    public static float ExitAngle(Vector2 v) => Atan(v) + (v.X > 0f ? -90f : 90f);

    /// <summary>A hit: the effects' up axis points along the bounce, the relative velocity reflected about the normal.</summary>
    public static float ImpactAngle(Vector2 relativeVelocity, Vector2 normal) => ExitAngle(Vector2.Reflect(relativeVelocity, normal));

    /// <summary>
    /// atan(y / x) in degrees, with the division as floating point gives it (x = 0 gives ±90); a standing body,
    /// which only a zero threshold lets through, has no direction and gives 0.
    /// </summary>
    private static float Atan(Vector2 v)
    {
        var a = MathF.Atan(v.Y / v.X) * RadToDeg;
        return float.IsNaN(a) ? 0f : a;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var v = other.AttachedBody?.Velocity ?? Vector2.Zero;
        if (!FastEnough(v, triggerSpeed))
            return;
        Shoot(particles_Enter, other.GameObject.Transform.Position, EnterAngle(v));
        PlayAll(soundsName_Enter);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var v = other.AttachedBody?.Velocity ?? Vector2.Zero;
        if (!FastEnough(v, triggerSpeed))
            return;
        Shoot(particles_Exit, other.GameObject.Transform.Position, ExitAngle(v));
        PlayAll(soundsName_Exit);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var r = collision.RelativeVelocity;
        if (!FastEnough(r, triggerSpeed))
            return;
        var p = new Vector3(collision.Point, 0f);
        Shoot(particles_Enter, p, ImpactAngle(r, collision.Normal));
        PlayAll(soundsName_Enter);
    }

    protected override void OnCollisionExit(Collision collision)
    {
        var r = collision.RelativeVelocity;
        if (!FastEnough(r, triggerSpeed))
            return;
        Shoot(particles_Exit, collision.Transform.Position, ExitAngle(VectorMath.SafeNormalize(r)));
        PlayAll(soundsName_Exit);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (!FastEnough(collision.RelativeVelocity, triggerSpeed))
            return;
        var p = collision.Transform.Position;
        foreach (var effect in particles_Stay)
        {
            effect.Transform.Position = p;
            effect.Play();
        }
    }

    private static void Shoot(List<ParticleEffect> effects, Vector3 at, float angle)
    {
        foreach (var effect in effects)
        {
            effect.Transform.Position = at;
            effect.Transform.Rotation = angle;
            effect.Play();
        }
    }

    private void PlayAll(List<string> names)
    {
        if (audioManager is null)
            return;
        foreach (var name in names)
            audioManager.Play(name);
    }
}
