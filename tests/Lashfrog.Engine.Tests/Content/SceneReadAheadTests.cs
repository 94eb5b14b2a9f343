/*
 * Compares loading a scene that was prepared on a worker thread with loading it directly.
 * ReadAhead calls Prepare and waits for it to end, after which a test may change the file or load
 * another scene first, and then loads Ahead. The evidence is the log: the template and the scene
 * each hold one colour out of range, so warnings that come early, get lost or appear twice change
 * the count.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tests.Content.Components;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>
/// A scene read ahead on a worker thread (a level chosen while its transition plays) loads as one read at its
/// load: the same objects, the same lines in the log in the same order, and a file changed or broken since is
/// read again and reported by its load.
/// </summary>
public sealed class SceneReadAheadTests
{
    private const string Scene = "scenes/Ahead.json";
    private const string Other = "scenes/Other.json";

    // The template's colour and the scene's own are clamped, each with a warning.
    private const string Template = "{ 'name': 'T', 'components': [ { 'type': 'ContentProbe', 'fields': { 'tint': [0, 3, 0] } } ] }";

    /// <summary>
    /// The first entry gives no name and is found as T, the name in the template. The label is what
    /// tells a changed file from the one read ahead.
    /// </summary>
    private static string Ahead(string label) =>
        "{ 'objects': [ { 'template': 'templates/tinted.json' }, " +
        $"{{ 'name': 'P', 'components': [ {{ 'type': 'ContentProbe', 'fields': {{ 'label': '{label}', 'tint': [2, 0, 0] }} }} ] }} ] }}";

    private static TempContent Content() => new TempContent()
        .Json("templates/tinted.json", Template)
        .Json(Scene, Ahead("pond"))
        .Json(Other, "{ 'objects': [ { 'name': 'O' } ] }");

    private static List<string> Warnings(Runtime runtime) =>
        runtime.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("warning:", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Waiting makes the order certain: the read is over before the test goes on. The limit turns a
    /// read that hangs into a failed test instead of a stuck run.
    /// </summary>
    private static void ReadAhead(Runtime runtime, string name)
    {
        runtime.Scenes.Prepare(name);
        Assert.True(runtime.Scenes.LastPreparation!.Wait(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void ASceneReadAheadLoadsAndLogsAsOneReadAtItsLoad()
    {
        using var content = Content();
        var plain = content.Runtime(Scene, Other);
        Assert.True(plain.Scenes.LoadSceneImmediate("Ahead"));
        // The second load takes place without a new preparation, so it checks that one read ahead
        // does not alter the loads after it.
        Assert.True(plain.Scenes.LoadSceneImmediate("Ahead"));
        var ahead = content.Runtime(Scene, Other);

        ReadAhead(ahead, "Ahead");
        // By now the worker has met both colours, but their warnings are held back until the load.
        Assert.Empty(Warnings(ahead));
        Assert.True(ahead.Scenes.LoadSceneImmediate("Ahead"));
        Assert.True(ahead.Scenes.LoadSceneImmediate("Ahead"));

        // Two loads with two clamped colours give 3 lines, not 4, since one of the warnings is not
        // repeated. The fixed count also keeps the comparison below from passing on two empty
        // lists.
        Assert.Equal(3, Warnings(plain).Count);
        Assert.Equal(Warnings(plain), Warnings(ahead));
        Assert.Equal("pond", ahead.Find("P")!.GetComponent<ContentProbe>()!.label);
        Assert.Equal(1f, ahead.Find("T")!.GetComponent<ContentProbe>()!.tint.G);
        Assert.Empty(ahead.Log.Errors);
    }

    [Fact]
    public void ASceneChangedAfterItWasReadAheadIsReadAgain()
    {
        using var content = Content();
        var runtime = content.Runtime(Scene, Other);
        ReadAhead(runtime, "Ahead");
        content.Json(Scene, Ahead("reed"));

        Assert.True(runtime.Scenes.LoadSceneImmediate("Ahead"));

        Assert.Equal("reed", runtime.Find("P")!.GetComponent<ContentProbe>()!.label);
        // One warning for the template and one for the scene; lines kept from the outdated read
        // would raise the count.
        Assert.Equal(2, Warnings(runtime).Count);
    }

    [Fact]
    public void ABrokenSceneReadAheadFailsAtItsLoadWithItsError()
    {
        using var content = Content();
        content.Json(Scene, "{ 'objects': [ { 'name': 'P', 'components': [ { 'type': 'Nope' } ] } ] }");
        var runtime = content.Runtime(Scene, Other);
        ReadAhead(runtime, "Ahead");
        // Preparing a broken scene reports nothing by itself; the error appears when the scene is
        // loaded.
        Assert.Empty(runtime.Log.Errors);

        Assert.False(runtime.Scenes.LoadSceneImmediate("Ahead"));

        Assert.Contains($"{Scene}: $.objects[0].components[0].type: unknown component type 'Nope'", Assert.Single(runtime.Log.Errors));
    }

    /// <summary>
    /// Loading Other in between passes over what was read for Ahead, with or without a preparation
    /// of its own. In both cases the template's warning must be neither lost with the unused read
    /// nor logged a second time when Ahead is loaded.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASceneReadAheadButNotLoadedStillLogsItsTemplatesLinesOnce(bool otherReadAheadToo)
    {
        using var content = Content();
        var runtime = content.Runtime(Scene, Other);
        ReadAhead(runtime, "Ahead");
        if (otherReadAheadToo)
            ReadAhead(runtime, "Other");

        Assert.True(runtime.Scenes.LoadSceneImmediate("Other"));
        Assert.True(runtime.Scenes.LoadSceneImmediate("Ahead"));

        var warnings = Warnings(runtime);
        Assert.Single(warnings, w => w.StartsWith("warning: templates/tinted.json:", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.StartsWith($"warning: {Scene}:", StringComparison.Ordinal));
    }
}
