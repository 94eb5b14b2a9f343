using System.Text;
using Lashfrog.LevelBuilder.Boot;
using Lashfrog.LevelBuilder.Levels;
using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder;

/// <summary>Every content file the builder writes.</summary>
public static class ContentBuild
{
    public static IEnumerable<SceneFile> Files() => [BootScene.ToFile(), .. LevelCatalogue.All.Select(l => l.ToFile())];

    /// <summary>Writes every file under <paramref name="root"/> (the folder holding content/); returns the paths written.</summary>
    public static List<string> WriteAll(string root)
    {
        var written = new List<string>();
        foreach (var file in Files())
        {
            var path = Path.Combine(root, file.RelativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, file.ToText(), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
            written.Add(path);
        }
        return written;
    }

    /// <summary>The repository root: the nearest folder at or above <paramref name="start"/> holding Lashfrog.slnx.</summary>
    public static string? FindRepositoryRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lashfrog.slnx")))
                return dir.FullName;
        return null;
    }
}
