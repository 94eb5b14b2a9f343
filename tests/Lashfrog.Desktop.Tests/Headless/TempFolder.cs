/*
 * Gives a test a directory of its own, named by a new GUID so that tests running side by side do
 * not collide. The constructor creates it, File and CopyOf fill it and return full paths, and
 * Dispose removes the whole tree.
 */
namespace Lashfrog.Desktop.Tests.Headless;

/// <summary>A fresh folder under the system's temporary folder, deleted on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"lashfrog-test-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string relative, string text)
    {
        var full = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        System.IO.File.WriteAllText(full, text);
        return full;
    }

    /// <summary>Copies a folder's files into a sub-folder of this one.</summary>
    public string CopyOf(string source, string name)
    {
        var target = System.IO.Path.Combine(Path, name);
        Directory.CreateDirectory(target);
        // A missing source gives an empty target folder, not an exception.
        if (Directory.Exists(source))
        {
            foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            {
                var dest = System.IO.Path.Combine(target, System.IO.Path.GetRelativePath(source, file));
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(dest)!);
                System.IO.File.Copy(file, dest);
            }
        }
        return target;
    }

    public void Dispose()
    {
        try
        {
            // A file still held open can raise IOException; the folder is then left behind and the
            // test does not fail.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
