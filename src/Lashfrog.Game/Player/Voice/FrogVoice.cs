using Lashfrog.Game.Audio;

namespace Lashfrog.Game.Player.Voice;

/// <summary>
/// The frog's named sounds (<see cref="FrogSounds"/>): each request is told to listeners in order, then played by
/// the audio manager when there is one. Without a manager the frog is silent and goes on.
/// </summary>
public sealed class FrogVoice
{
    /// <summary>Every named sound asked for, in order, with its volume factor (1 unless given).</summary>
    public event Action<string, float>? Requested;

    public AudioManager? Manager { get; set; }

    public void Play(string sound)
    {
        Requested?.Invoke(sound, 1f);
        Manager?.Play(sound);
    }

    public void Play(string sound, float volume)
    {
        Requested?.Invoke(sound, volume);
        Manager?.Play(sound, volume);
    }
}
