using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A block the frog smashes in break mode: each hit takes a hit point, and at none the block hides, loses its
/// collider, shakes the camera, bursts into pieces and holds time for a moment (the hit-stop). A frog whose
/// tongue holds the block lets go.
/// </summary>
public sealed class Breakable : Component, IBreakModeTarget
{
    public const float HitStopScale = 0.1f;
    public const float HitStopRealSeconds = 0.1f;

    public float maxHp = 1f;
    [NotAuthored] public float hp;
    public ParticleEffect? breakEffect;

    /// <summary>Kept for the level's effects; no behaviour plays it.</summary>
    public ParticleEffect? hitEffect;

    [NotAuthored] public Renderer? spriteRenderer;
    [NotAuthored] public Collider? collider2d;
    [NotAuthored, Needs] public CameraF? cameraF;
    [NotAuthored, Needs] public Frog? frogfrog;
    [NotAuthored] public RigidBody? frogBody;
    [NotAuthored, Needs] public AudioManager? audioManager;
    [NotAuthored, Needs] public GamePlay? gamePlay;

    /// <summary>Named sounds of a hit that leaves the block standing, and of the break; empty for none.</summary>
    public string sound_Hit = LevelSounds.Crack;
    public string sound_Break = LevelSounds.Break;

    /// <summary>True once the block has given way.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>How far the block is from whole (0) to broken (1), for its cracks.</summary>
    public float Damage => maxHp <= 0f ? (IsBroken ? 1f : 0f) : Math.Clamp(1f - hp / maxHp, 0f, 1f);

    protected override void OnStart()
    {
        collider2d = GetComponent<Collider>();
        spriteRenderer = (Renderer?)GetComponent<SpriteRenderer>() ?? GetComponent<SplineShape>();
        hp = maxHp;
        frogBody = frogfrog?.frogBody;
    }

    /// <summary>A break-mode hit from the frog: one hit point less.</summary>
    public void GetHit()
    {
        if (IsBroken)
            return;
        hp -= 1f;
        if (hp <= 0f)
        {
            IsBroken = true;
            Break();
        }
        else if (sound_Hit.Length > 0)
            audioManager?.Play(sound_Hit);
    }

    // When the hit-stop of the break ends, in real seconds; -1 when none runs. Timed here rather than by a sequence.
    private double _hitStopEndsAt = -1;

    private void Break()
    {
        if (spriteRenderer is not null)
            spriteRenderer.Enabled = false;
        if (collider2d is not null)
            collider2d.Enabled = false;
        cameraF?.Shake(0.5f, 0.5f);
        breakEffect?.Play();
        if (sound_Break.Length > 0)
            audioManager?.Play(sound_Break);
        FrogRelease.For(frogfrog, GameObject);
        Time.TimeScale = HitStopScale;
        _hitStopEndsAt = Time.UnscaledTimeSeconds + HitStopRealSeconds;
        ReturnToFrameWork();
    }

    protected override void OnFrame()
    {
        if (_hitStopEndsAt < 0)
        {
            // Nothing to time until it breaks.
            LeaveFrameWork();
            return;
        }
        if (Time.UnscaledTimeSeconds + 1e-7 < _hitStopEndsAt)
            return;
        _hitStopEndsAt = -1;
        // A pause taken during the hit-stop keeps its frozen time.
        if (gamePlay?.stage != GamePlay.Stage.Pause)
            Time.TimeScale = 1f;
    }

    /// <summary>Switched off, a block drops its hit-stop, as the break's wait would stop with it.</summary>
    protected override void OnDisable() => _hitStopEndsAt = -1;
}
