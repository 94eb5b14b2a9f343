using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;
using Raylib_cs;

namespace Lashfrog.Desktop.Audio;

/// <summary>
/// Loaded sound files by content path. A file that is missing or unreadable is reported once, with the file
/// and the reason, and stays silent. Loading a clip also tells the engine its length.
/// </summary>
internal sealed class SoundBank : IDisposable
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly HashSet<string> _broken = new(StringComparer.Ordinal);
    private readonly HashSet<string> _checked = new(StringComparer.Ordinal);

    public SoundBank(Runtime runtime) => _runtime = runtime;

    public bool TryGetSound(AudioClip clip, out Sound sound)
    {
        sound = default;
        if (!_sounds.TryGetValue(clip.Path, out var cached))
        {
            cached = LoadSound(clip);
            _sounds[clip.Path] = cached;
        }
        if (cached is not { } s)
            return false;
        if (clip.Length <= 0f && s.Stream.SampleRate > 0)
            clip.Length = (float)s.FrameCount / s.Stream.SampleRate;
        sound = s;
        return true;
    }

    /// <summary>A new stream of a music file for one source; the caller unloads it.</summary>
    public bool TryOpenMusic(AudioClip clip, out Music music)
    {
        music = default;
        if (_broken.Contains(clip.Path) || !TryFile(clip, out var file))
            return false;
        music = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(music))
        {
            Report(clip.Path, "not a WAV, OGG or MP3 file that can be streamed");
            return false;
        }
        if (clip.Length <= 0f)
            clip.Length = Raylib.GetMusicTimeLength(music);
        return true;
    }

    /// <summary>Without a device nothing loads, but a missing file is still reported, once.</summary>
    public void Check(AudioClip clip)
    {
        if (_checked.Add(clip.Path))
            TryFile(clip, out _);
    }

    private Sound? LoadSound(AudioClip clip)
    {
        if (!TryFile(clip, out var file))
            return null;
        var sound = Raylib.LoadSound(file);
        if (!Raylib.IsSoundValid(sound))
        {
            Report(clip.Path, "not a WAV or OGG file that can be decoded");
            return null;
        }
        return sound;
    }

    private bool TryFile(AudioClip clip, out string file)
    {
        if (!_runtime.Content.TryResolve(clip.Path, out file, out var error))
        {
            Report(clip.Path, error);
            return false;
        }
        if (!File.Exists(file))
        {
            Report(clip.Path, "the file does not exist");
            return false;
        }
        return true;
    }

    private void Report(string path, string reason)
    {
        if (_broken.Add(path))
            _runtime.Log.Error($"Sound '{path}' could not be loaded: {reason}");
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values)
            if (s is { } sound)
                Raylib.UnloadSound(sound);
        _sounds.Clear();
    }
}
