namespace Lashfrog.Game.Audio;

/// <summary>
/// The player's sound and music switches as the audio manager reads them; the settings screen fills it.
/// </summary>
public interface ISoundSwitches
{
    bool SoundOn { get; }

    bool MusicOn { get; }
}
