using Lashfrog.Engine.Audio;
using Raylib_cs;

namespace Lashfrog.Desktop.Audio;

/// <summary>What one audio source sounds through: its own alias of a loaded sound, or its own music stream.</summary>
internal sealed class Voice
{
    public AudioClip? Clip;
    public Sound Sound;
    public Music Music;
    public bool HasSound;
    public bool HasMusic;
    public int PlayCount;
    public bool Playing;
    public long SeenFrame;
}
