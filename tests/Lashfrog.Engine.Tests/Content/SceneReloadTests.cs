/*
 * Each test writes one scene file into a temporary content folder, builds a runtime on it, loads
 * the scene and then loads it again through that same runtime. Anything the runtime kept from the
 * first load is therefore in play at the second. Tests that need a changed file rewrite it between
 * the two loads, and the results are read back from the ContentProbe on object P.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tests.Content.Components;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>
/// Loading a scene again (a restart, a death) builds it as the first load did: from the plan of an unchanged
/// file, with fresh objects and values and its warnings logged again; a file whose bytes changed is read again.
/// </summary>
public sealed class SceneReloadTests
{
    private const string Scene = "scenes/Again.json";

    /// <summary>
    /// The single quotes become double quotes in TempContent.Json. The tint's 2 is out of range on
    /// purpose, so that a load has a warning to log, and the partner reference points back at P
    /// itself.
    /// </summary>
    private static string Probe(string label, int count) =>
        "{ 'objects': [ { 'name': 'P', 'components': [ { 'type': 'ContentProbe', 'fields': " +
        $"{{ 'label': '{label}', 'count': {count}, 'numbers': [1, 2], 'tint': [2, 0, 0], 'partner': {{ 'ref': 'P' }} }} }} ] }} ] }}";

    [Fact]
    public void AnUnchangedSceneLoadsAgainAsFreshObjects()
    {
        using var content = new TempContent().Json(Scene, Probe("pond", 3));
        var runtime = content.Runtime(Scene);
        Assert.True(runtime.Scenes.LoadSceneImmediate("Again"));
        var first = runtime.Find("P")!.GetComponent<ContentProbe>()!;
        // Spoils the first load's list: if the second load shared it, its numbers would read 1, 2,
        // 99.
        first.numbers.Add(99);

        Assert.True(runtime.Scenes.LoadSceneImmediate("Again"));

        var second = runtime.Find("P")!.GetComponent<ContentProbe>()!;
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.Equal(("pond", 3), (second.label, second.count));
        Assert.Equal([1, 2], second.numbers);
        Assert.NotSame(first.numbers, second.numbers);
        Assert.Same(second, second.partner);
        Assert.Empty(runtime.Log.Errors);
    }

    [Fact]
    public void EveryLoadLogsTheScenesWarnings()
    {
        using var content = new TempContent().Json(Scene, Probe("pond", 3));
        var runtime = content.Runtime(Scene);

        Assert.True(runtime.Scenes.LoadSceneImmediate("Again"));
        Assert.True(runtime.Scenes.LoadSceneImmediate("Again"));

        Assert.Equal(2, runtime.Log.Lines.Count(line =>
            line.Message == $"warning: {Scene}: $.objects[0].components[0].fields.tint: colour channels go from 0 to 1; [2, 0, 0, 1] is read as [1, 0, 0, 1]"));
    }

    [Theory]
    // The same length as the first text, so only its bytes tell it apart.
    [InlineData("reed", 3)]
    [InlineData("pond", 4)]
    public void AChangedFileIsReadAgain(string label, int count)
    {
        using var content = new TempContent().Json(Scene, Probe("pond", 3));
        var runtime = content.Runtime(Scene);
        Assert.True(runtime.Scenes.LoadSceneImmediate("Again"));
        // Guards the test's own data: a different length would let a check of file size alone
        // pass.
        Assert.Equal(Probe("pond", 3).Length, Probe(label, count).Length);
        content.Json(Scene, Probe(label, count));

        Assert.True(runtime.Scenes.LoadSceneImmediate("Again"));

        var probe = runtime.Find("P")!.GetComponent<ContentProbe>()!;
        Assert.Equal((label, count), (probe.label, probe.count));
    }

    [Fact]
    public void AFileBrokenAfterAGoodLoadFailsWithItsError()
    {
        using var content = new TempContent().Json(Scene, Probe("pond", 3));
        var runtime = content.Runtime(Scene);
        Assert.True(runtime.Scenes.LoadSceneImmediate("Again"));
        // Only the count is followed by "3,", so the text becomes 'count': x, which no JSON parser
        // accepts.
        content.Json(Scene, Probe("pond", 3).Replace("3,", "x,"));

        Assert.False(runtime.Scenes.LoadSceneImmediate("Again"));

        Assert.Contains($"Scene 'Again' failed to load: {Scene}: $: not valid JSON", Assert.Single(runtime.Log.Errors));
        // The failed load leaves the earlier scene standing, so P is still found with its old
        // label.
        Assert.Equal("pond", runtime.Find("P")!.GetComponent<ContentProbe>()!.label);
    }
}
