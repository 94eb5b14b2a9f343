using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Audio;

/// <summary>
/// Plays one clip at a time: <see cref="Play"/> starts it from the beginning (restarting it if it plays),
/// <see cref="Stop"/> ends it. The engine keeps the play position in real time, so whether a source is playing
/// is known without a sound device; a backend makes it audible. A muted source goes on playing, silently.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;

    public float pitch = 1f;

    public bool loop;

    /// <summary>0..1; louder values play at full volume.</summary>
    public float volume = 1f;

    public bool mute;

    public bool playOnAwake;

    /// <summary>The clip's length in seconds when the backend does not know it (no device, headless).</summary>
    public float duration;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Counts the starts: a backend that sees it change starts its sound again from the beginning.</summary>
    public int PlayCount { get; private set; }

    /// <summary>The game's names for the source's settings.</summary>
    public float Volume { get => volume; set => volume = value; }

    public float Pitch { get => pitch; set => pitch = value; }

    public bool Loop { get => loop; set => loop = value; }

    public bool Mute { get => mute; set => mute = value; }

    public AudioClip? Clip { get => clip; set => clip = value; }

    /// <summary>The length used to tell when a clip ends: the backend's, else <see cref="duration"/>; 0 when unknown.</summary>
    public float ClipLength => clip is { Length: > 0f } c ? c.Length : duration;

    /// <summary>The volume the backend plays at: 0 when muted, else the volume clamped to 0..1 times the master volume.</summary>
    public float EffectiveVolume => mute ? 0f : Math.Clamp(volume, 0f, 1f) * Runtime.Audio.MasterVolume;

    protected internal override void OnEnable()
    {
        Runtime.Audio.Register(this);
        if (playOnAwake && !IsPlaying)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        Runtime.Audio.Unregister(this);
    }

    protected internal override void OnDestroyed() => Runtime.Audio.Unregister(this);

    protected internal override void OnFrame()
    {
        Runtime.Audio.AdvanceToCurrentFrame();
        // A silent source has nothing to advance: it leaves the frame loop until it plays.
        if (!IsPlaying)
            LeaveFrameWork();
    }

    public void Play()
    {
        if (clip is null)
        {
            Log.Error($"AudioSource on '{GameObject.Path}' has no clip to play");
            return;
        }
        Runtime.Audio.AdvanceToCurrentFrame();
        IsPlaying = true;
        ReturnToFrameWork();
        PlaybackTime = 0f;
        PlayCount++;
    }

    public void Stop()
    {
        IsPlaying = false;
        PlaybackTime = 0f;
    }

    /// <summary>Moves the play position by <paramref name="realSeconds"/>; a clip of unknown length plays until stopped.</summary>
    internal void Advance(float realSeconds)
    {
        if (!IsPlaying)
            return;
        PlaybackTime += realSeconds * MathF.Max(pitch, 0f);
        var length = ClipLength;
        if (length <= 0f || PlaybackTime < length)
            return;
        if (loop)
            PlaybackTime %= length;
        else
        {
            IsPlaying = false;
            PlaybackTime = 0f;
        }
    }
}
