/*
 * Walks up from a start folder to the one holding Lashfrog.slnx, then reads the shipped level
 * numbers from content/scenes/build.json below it. Root searches again on each access and throws
 * when neither walk finds the marker.
 */
namespace Lashfrog.Bench;

/// <summary>Finds the repository's folders from wherever the benchmark runs.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lashfrog.slnx")))
                    return dir.FullName;
            // Second try, for a program whose binaries lie outside the repository but which was
            // started inside it.
            for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lashfrog.slnx")))
                    return dir.FullName;
            throw new DirectoryNotFoundException("the repository root was not found");
        }
    }

    /// <summary>The levels the build list ships (Level_1 to Level_N), in order.</summary>
    public static IReadOnlyList<int> ShippedLevels()
    {
        using var list = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, "content", "scenes", "build.json")));
        var levels = new List<int>();
        foreach (var scene in list.RootElement.GetProperty("scenes").EnumerateArray())
        {
            var name = Path.GetFileNameWithoutExtension(scene.GetString() ?? "");
            // "Level_12" gives 12, while "Level_Demo" fails the parse and is skipped; the numbers
            // keep the file's order, unsorted.
            if (name.StartsWith("Level_", StringComparison.Ordinal) && int.TryParse(name["Level_".Length..], out var level))
                levels.Add(level);
        }
        return levels;
    }
}
