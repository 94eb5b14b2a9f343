using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Audio;

/// <summary>
/// The audio state of a runtime that a backend plays: the live sources, the one-shot plays of this frame and
/// the master volume. It advances every source's play position once a frame, in real time.
/// </summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;
    private readonly List<AudioSource> _sources = new();
    private readonly List<OneShotPlay> _oneShots = new();
    private long _advancedFrame = -1;
    private float _masterVolume = 1f;

    internal AudioSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>0..1, applied to every source and one-shot.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sources on active objects, in the order they became active.</summary>
    public IReadOnlyList<AudioSource> Sources
    {
        get
        {
            AdvanceToCurrentFrame();
            return _sources;
        }
    }

    /// <summary>The one-shot plays asked for in the current frame.</summary>
    public IReadOnlyList<OneShotPlay> OneShots
    {
        get
        {
            DropOldOneShots();
            return _oneShots;
        }
    }

    /// <summary>Plays a clip once over whatever else plays; the backend picks it up this frame.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        DropOldOneShots();
        _oneShots.Add(new OneShotPlay(clip, Math.Clamp(volume, 0f, 1f) * _masterVolume, pitch, _runtime.Time.FrameCount));
    }

    internal void Register(AudioSource source)
    {
        AdvanceToCurrentFrame();
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    /// <summary>
    /// Brings every source's play position up to this frame. Reading the sources does it, and so does the
    /// sources' own frame: whichever comes first in a frame advances them all by that frame's real time.
    /// </summary>
    internal void AdvanceToCurrentFrame()
    {
        var frame = _runtime.Time.FrameCount;
        if (frame == _advancedFrame)
            return;
        _advancedFrame = frame;
        var dt = _runtime.Time.UnscaledDeltaTime;
        for (var i = 0; i < _sources.Count; i++)
            _sources[i].Advance(dt);
    }

    private void DropOldOneShots()
    {
        var frame = _runtime.Time.FrameCount;
        var kept = 0;
        for (var i = 0; i < _oneShots.Count; i++)
            if (_oneShots[i].Frame == frame)
                _oneShots[kept++] = _oneShots[i];
        _oneShots.RemoveRange(kept, _oneShots.Count - kept);
    }
}
