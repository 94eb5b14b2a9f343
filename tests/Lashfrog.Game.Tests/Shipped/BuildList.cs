/*
 * Gives tests the level numbers from the shipped build list, in the order the file has them and
 * without sorting.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>The levels content/scenes/build.json ships, each found by its scene's name (scenes/Level_N.json), in order.</summary>
internal static partial class BuildList
{
    public static IReadOnlyList<int> Levels()
    {
        var build = Path.Combine(ShippedGame.RepositoryRoot, "content", "scenes", "build.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(build));
        var levels = new List<int>();
        // Scenes whose names don't fit the whole pattern are skipped; "scenes/Level_10.json" gives
        // 10. An entry that is JSON null would throw in Match.
        foreach (var scene in doc.RootElement.GetProperty("scenes").EnumerateArray())
            if (LevelScene().Match(scene.GetString()!) is { Success: true } m)
                levels.Add(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        return levels;
    }

    [GeneratedRegex(@"^scenes/Level_(\d+)\.json$")]
    private static partial Regex LevelScene();
}
