namespace Lashfrog.Game.Tests.Levels;

/// <summary>A fresh preference folder for one play-through, removed afterwards.</summary>
internal sealed class LevelDataFolder : IDisposable
{
    public LevelDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lashfrog-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A folder left behind in the temp directory harms nothing.
        }
    }
}
