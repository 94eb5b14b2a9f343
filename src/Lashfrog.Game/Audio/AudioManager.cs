using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Audio;

/// <summary>
/// Plays the game's named effects and music, each entry on a source of its own, and drives the music source
/// that plays from the start. One per game, on the object "AudioManager"; a later copy removes itself.
/// </summary>
[Service]
public sealed class AudioManager : Component
{
    /// <summary>The factor of the two-argument <see cref="Play(string, float)"/>.</summary>
    public const float ScaledPlayFactor = 0.04f;

    public List<Sound> audios = new();
    public List<Sound> bgms = new();
    public ISoundSwitches? setting;
    public AudioSource? bgm;

    /// <summary>The single manager of a runtime.</summary>
    public static AudioManager? Of(Runtime runtime) => runtime.Single<AudioManager>();

    protected override void OnCreate()
    {
        if (!ClaimSingleInstance())
            return;
        Runtime.MarkPersistent(GameObject);
        foreach (var s in audios)
            GiveSource(s);
        foreach (var s in bgms)
            GiveSource(s);
    }

    private void GiveSource(Sound s)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.clip = s.clip;
        source.pitch = s.pitch;
        source.loop = s.isLoop;
        s.source = source;
    }

    protected override void OnStart()
    {
        SetMusicVolume();
        bgm?.Play();
    }

    public bool Has(string _name) => FindIn(audios, _name) is not null;

    public void Play(string _name)
    {
        var s = FindIn(audios, _name);
        if (s is null)
        {
            Log.Error("没有找到：" + _name + "音频");
            return;
        }
        if (!SoundOn)
            return;
        PlayAt(s, s.volume * s.volume);
    }

    public void Play(string _name, float _v)
    {
        var s = FindIn(audios, _name);
        if (s is null)
        {
            Log.Error("没有找到：" + _name + "音频");
            return;
        }
        if (!SoundOn)
            return;
        PlayAt(s, s.volume * s.volume * _v * ScaledPlayFactor);
    }

    public void PlayMusic(string _name)
    {
        var s = FindIn(bgms, _name);
        if (s is null)
        {
            Log.Error("没有找到BGM：" + _name);
            return;
        }
        SetMusicVolume();
        s.source?.Play();
    }

    public void SetMusicVolume()
    {
        var on = setting?.MusicOn ?? true;
        foreach (var s in bgms)
            if (s.source is not null)
                s.source.volume = on ? s.volume * s.volume : 0f;
    }

    public void SetBgm(bool _on)
    {
        if (bgm is not null)
            bgm.mute = !_on;
    }

    public void SetAudioVolume()
    {
        foreach (var s in audios)
            if (s.source is not null)
                s.source.volume = s.volume * s.volume;
    }

    /// <summary>Without a settings object effects play, as they would with the switch on.</summary>
    private bool SoundOn => setting?.SoundOn ?? true;

    private static void PlayAt(Sound s, float volume)
    {
        if (s.source is null)
            return;
        s.source.volume = volume;
        s.source.Play();
    }

    private static Sound? FindIn(List<Sound> table, string name)
    {
        foreach (var s in table)
            if (s.name == name)
                return s;
        return null;
    }
}
