namespace Lashfrog.Engine.Audio;

/// <summary>A sound or music file named by its content path ("sounds/shoot.wav", "music/theme.ogg").</summary>
public sealed class AudioClip
{
    public AudioClip(string path, bool streamed = false)
    {
        Path = path;
        Streamed = streamed;
    }

    public string Path { get; }

    /// <summary>Music is streamed from the file; effects are loaded whole.</summary>
    public bool Streamed { get; }

    /// <summary>Seconds of sound at pitch 1; 0 until known (the backend fills it in when it loads the file).</summary>
    public float Length { get; set; }

    /// <summary>The clip's name: its file name without folders and extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public override string ToString() => Path;
}
