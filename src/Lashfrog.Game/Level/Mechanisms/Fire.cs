using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A fireball: a moving body with a trigger zone that burns the frog and goes out on its first touch, frog or
/// wall alike, and is taken away 2 s later (switched off, or back to its spawner's pool). Only solid colliders
/// put it out: the level's own trigger zones (its bounds, camera boxes, wind) enclose fires from the start and
/// would put out every one at once.
/// </summary>
public sealed class Fire : Component
{
    public const float RemoveAfterSeconds = 2f;

    public ParticleEffect? fireEffect;
    public ParticleEffect? collisionEffect;

    /// <summary>Named sound played when the fire goes out; empty for none.</summary>
    public string sound_Out = LevelSounds.FireOut;

    [NotAuthored, Needs] public AudioManager? audioManager;

    /// <summary>True once the fire has gone out.</summary>
    public bool IsOut { get; private set; }

    // When the fire went out, in scaled seconds; it is taken away RemoveAfterSeconds later.
    private double _outAt;

    /// <summary>A burning fire has nothing to do each frame; it comes back to the frame loop when it goes out.</summary>
    protected override void OnStart()
    {
        if (!IsOut)
            LeaveFrameWork();
    }

    protected override void OnFrame()
    {
        if (!IsOut)
        {
            LeaveFrameWork();
            return;
        }
        // As a wait of scaled seconds would: the time scale at 0 holds it.
        if (Time.TimeSeconds + 1e-7 >= _outAt + RemoveAfterSeconds)
        {
            LeaveFrameWork();
            // A spawner's fire goes back to its pool; a placed one is switched off for good, as taking it apart
            // would make garbage in play.
            if (GameObject.Pool is null)
                Runtime.SwitchOffAtFrameEnd(GameObject);
            else
                Destroy(GameObject);
        }
    }

    /// <summary>A fire used again by its spawner burns anew.</summary>
    protected override void OnReuse()
    {
        IsOut = false;
        _outAt = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsOut || !PutsOut(other))
            return;
        if (other.GameObject.CompareTag(GameTags.Frog) && other.GameObject.GetComponent<Frog>() is { } frog)
            StartSequence(frog.Burn());
        GoOut();
    }

    /// <summary>A solid collider, or a body's: anything but a zone.</summary>
    public static bool PutsOut(Collider other) => !other.IsTrigger;

    private void GoOut()
    {
        IsOut = true;
        if (GetComponent<RigidBody>() is { } body)
            body.Velocity = Vector2.Zero;
        if (GetComponent<Collider>() is { } own)
            own.Enabled = false;
        fireEffect?.Stop();
        _outAt = Time.TimeSeconds;
        ReturnToFrameWork();
        collisionEffect?.Play();
        if (sound_Out.Length > 0)
            audioManager?.Play(sound_Out);
    }
}
