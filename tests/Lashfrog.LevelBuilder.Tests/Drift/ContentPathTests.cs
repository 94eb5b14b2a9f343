/*
 * Looks through the objects of each generated scene for strings shaped like content paths and
 * checks that each names a file under content/. The theory passes only relative paths, so the test
 * builds the file list again and picks its file by path.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Lashfrog.LevelBuilder;

namespace Lashfrog.LevelBuilder.Tests.Drift;

/// <summary>Every picture, sound and template a generated scene names is a file of content/.</summary>
public sealed partial class ContentPathTests
{
    public static TheoryData<string> GeneratedFiles => new(ContentBuild.Files().Select(f => f.RelativePath));

    [Theory]
    [MemberData(nameof(GeneratedFiles))]
    public void Every_content_path_a_generated_scene_names_exists(string relativePath)
    {
        var file = ContentBuild.Files().Single(f => f.RelativePath == relativePath);
        var named = file.Objects.SelectMany(o => Strings(o.ToJson())).Where(s => ContentPath().IsMatch(s)).Distinct().ToList();
        // Without this, a pattern that stopped matching would leave nothing to check and the test
        // would pass.
        Assert.NotEmpty(named);
        var missing = named.Where(p => !File.Exists(Repository.PathOf(Path.Combine("content", p)))).ToList();
        Assert.True(missing.Count == 0, $"{relativePath} names content that does not exist: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// Walks values at any depth; property names are not returned, and numbers, booleans and null
    /// give nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonNode? node) => node switch
    {
        JsonObject o => o.SelectMany(p => Strings(p.Value)),
        JsonArray a => a.SelectMany(Strings),
        JsonValue v when v.TryGetValue<string>(out var s) => [s],
        _ => [],
    };

    /// <summary>
    /// At least one folder is required, so sprites/level/vine.svg matches but vine.svg alone does
    /// not.
    /// </summary>
    [GeneratedRegex(@"^[a-z0-9_]+(/[A-Za-z0-9_.-]+)+\.(svg|png|wav|ogg|json|ttf)$")]
    private static partial Regex ContentPath();
}
