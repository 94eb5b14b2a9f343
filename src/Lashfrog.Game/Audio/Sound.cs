using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Audio;

/// <summary>An entry of the audio manager's tables: a named clip played on its own source.</summary>
public sealed class Sound
{
    /// <summary>Compared exactly, case and all.</summary>
    public string name = "";
    public AudioClip? clip;
    public bool isLoop;

    /// <summary>The base volume; the source plays at its square.</summary>
    public float volume = 1f;
    public float pitch = 1f;

    [NotAuthored] public AudioSource? source;
}
