/*
 * Mirrors the engine's audio state into raylib once per frame. Update gives each source a Voice
 * through Follow, which rebinds it when the clip changes and then applies play state, volume and
 * pitch; StopVanished afterwards frees the voices of sources no longer listed, and one-shots play
 * last. The SoundBank owns the loaded sounds, while a Voice owns only its alias or music stream,
 * so voices must be released before the bank. Without a device, only the clips' files are checked.
 */
using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;
using Raylib_cs;

namespace Lashfrog.Desktop.Audio;

/// <summary>
/// Makes the engine's audio sources audible: effects as sounds (one alias per source, so each restarts on its
/// own), streamed clips as music streams fed every frame; pitch, looping, volume, mute and restart on play
/// follow the sources. Without an audio device it says so once and stays silent.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private readonly Runtime _runtime;
    private readonly SoundBank _bank;
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<AudioSource> _gone = new();
    private readonly bool _device;

    public RaylibAudio(Runtime runtime)
    {
        _runtime = runtime;
        _bank = new SoundBank(runtime);
        // Has to come before InitAudioDevice, since ALSA prints its complaints while the device is
        // being opened.
        SoundDriverQuiet.Apply();
        Raylib.InitAudioDevice();
        _device = Raylib.IsAudioDeviceReady();
        if (!_device)
            runtime.Log.Info("No audio device: the game plays without sound.");
    }

    public bool HasDevice => _device;

    /// <summary>Follows the sources once a frame, after the runtime's frame.</summary>
    public void Update(Runtime runtime)
    {
        if (!_device)
        {
            CheckFiles(runtime);
            return;
        }
        var frame = runtime.Time.FrameCount;
        var sources = runtime.Audio.Sources;
        for (var i = 0; i < sources.Count; i++)
            Follow(sources[i], frame);
        // Must follow the loop above: a voice not stamped with this frame's number counts as
        // vanished.
        StopVanished(frame);
        var shots = runtime.Audio.OneShots;
        for (var i = 0; i < shots.Count; i++)
            PlayOneShot(shots[i]);
    }

    private void CheckFiles(Runtime runtime)
    {
        var sources = runtime.Audio.Sources;
        for (var i = 0; i < sources.Count; i++)
            if (sources[i].clip is { } clip)
                _bank.Check(clip);
        var shots = runtime.Audio.OneShots;
        for (var i = 0; i < shots.Count; i++)
            _bank.Check(shots[i].Clip);
    }

    private void Follow(AudioSource source, long frame)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices[source] = voice;
        }
        voice.SeenFrame = frame;
        if (voice.Clip != source.clip)
            Rebind(voice, source.clip);
        if (!voice.HasSound && !voice.HasMusic)
            return;

        if (!source.IsPlaying)
        {
            if (voice.Playing)
                Halt(voice);
            // Keeps the count current while stopped; the next start is noticed through Playing
            // being false.
            voice.PlayCount = source.PlayCount;
            return;
        }
        var volume = source.EffectiveVolume;
        // Raylib needs a pitch above zero, so 0 or -1 plays as 0.01.
        var pitch = MathF.Max(source.pitch, 0.01f);
        if (voice.HasMusic)
        {
            // Music is a struct, so the changed copy is stored back for later calls to see the
            // looping flag.
            var music = voice.Music;
            music.Looping = source.loop;
            voice.Music = music;
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            // A play count that moved, say from 3 to 4, means Play was called again, so the stream
            // restarts even if it is already sounding.
            if (voice.PlayCount != source.PlayCount || !voice.Playing)
            {
                // Stopping rewinds the stream; PlayMusicStream alone would carry on from the
                // current position.
                Raylib.StopMusicStream(music);
                Raylib.PlayMusicStream(music);
            }
            // Refills the stream's buffers; without this call every frame the music runs dry.
            Raylib.UpdateMusicStream(music);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.SetSoundPitch(voice.Sound, pitch);
            var restart = voice.PlayCount != source.PlayCount || !voice.Playing;
            // Raylib sounds have no loop flag, so a looping one is started again once it has
            // ended.
            if (restart || (source.loop && !Raylib.IsSoundPlaying(voice.Sound)))
                Raylib.PlaySound(voice.Sound);
        }
        voice.PlayCount = source.PlayCount;
        voice.Playing = true;
    }

    private void Rebind(Voice voice, AudioClip? clip)
    {
        Release(voice);
        // Set after Release, which clears it, and before loading, so a clip that fails to load is
        // not tried again every frame.
        voice.Clip = clip;
        if (clip is null)
            return;
        if (clip.Streamed)
        {
            if (_bank.TryOpenMusic(clip, out var music))
            {
                voice.Music = music;
                voice.HasMusic = true;
            }
        }
        else if (_bank.TryGetSound(clip, out var sound))
        {
            // An alias shares the bank's samples but has its own playback, so two sources with one
            // clip do not cut each other off.
            voice.Sound = Raylib.LoadSoundAlias(sound);
            voice.HasSound = true;
        }
    }

    private void PlayOneShot(OneShotPlay shot)
    {
        if (shot.Clip.Streamed || !_bank.TryGetSound(shot.Clip, out var sound))
            return;
        Raylib.SetSoundVolume(sound, shot.Volume);
        Raylib.SetSoundPitch(sound, MathF.Max(shot.Pitch, 0.01f));
        Raylib.PlaySound(sound);
    }

    private void StopVanished(long frame)
    {
        _gone.Clear();
        foreach (var (source, voice) in _voices)
            if (voice.SeenFrame != frame)
                _gone.Add(source);
        foreach (var source in _gone)
        {
            Release(_voices[source]);
            _voices.Remove(source);
        }
    }

    private static void Halt(Voice voice)
    {
        if (voice.HasMusic)
            Raylib.StopMusicStream(voice.Music);
        if (voice.HasSound)
            Raylib.StopSound(voice.Sound);
        voice.Playing = false;
    }

    private static void Release(Voice voice)
    {
        Halt(voice);
        if (voice.HasMusic)
            Raylib.UnloadMusicStream(voice.Music);
        if (voice.HasSound)
            Raylib.UnloadSoundAlias(voice.Sound);
        // With the flags cleared, a further Release finds nothing to unload.
        voice.HasMusic = voice.HasSound = false;
        voice.Clip = null;
    }

    public void Dispose()
    {
        // Without a device, Update returns before creating voices or loading sounds, so there is
        // nothing to free.
        if (!_device)
            return;
        foreach (var voice in _voices.Values)
            Release(voice);
        _voices.Clear();
        // Comes after the aliases, which use these sounds' samples, and before the device closes.
        _bank.Dispose();
        Raylib.CloseAudioDevice();
    }
}
