/*
 * Gives one test a folder of its own: the constructor creates it under a unique name, File builds
 * paths in it without creating anything, and Dispose deletes it with its contents, swallowing an
 * IOException so that failed cleanup does not fail the test.
 */
namespace Lashfrog.Engine.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempDirectory : IDisposable
{
    public TempDirectory() => Path = Directory.CreateTempSubdirectory("lashfrog-prefs-").FullName;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
