/*
 * Compares the level scenes named in content/scenes/build.json with those in LevelCatalogue, as
 * sets, so that a level missing on either side fails while order and repeats do not matter.
 */
using System.Text.Json;
using Lashfrog.LevelBuilder.Levels;

namespace Lashfrog.LevelBuilder.Tests.Drift;

public sealed class BuildListTests
{
    [Fact]
    public void The_built_scenes_list_holds_exactly_the_levels_the_builder_writes()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Repository.PathOf("content/scenes/build.json")));
        // Scenes without the Level_ prefix are dropped, as the catalogue side holds only levels.
        var listed = doc.RootElement.GetProperty("scenes").EnumerateArray()
            .Select(s => s.GetString()!)
            .Where(s => s.StartsWith("scenes/Level_", StringComparison.Ordinal))
            .ToHashSet();
        var built = LevelCatalogue.All.Select(l => $"scenes/{l.SceneName}.json").ToHashSet();
        Assert.True(listed.SetEquals(built),
            $"content/scenes/build.json lists {string.Join(", ", listed.Order())}; the level catalogue builds {string.Join(", ", built.Order())}");
    }
}
