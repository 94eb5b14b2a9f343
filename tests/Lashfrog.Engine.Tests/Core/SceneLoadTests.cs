/*
 * Checks when a scene change takes effect, what survives it and how a failed one is reported.
 * TwoScenes builds a runtime whose scenes are made by code, with A loaded, and journals each load
 * notification among the component hooks. A load is only queued when asked for and is carried out
 * by a later Frame call, so the tests look at the state on both sides of that call.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tests.Core.Fixtures;
using Lashfrog.Tests.Shared;

namespace Lashfrog.Engine.Tests.Core;

public sealed class SceneLoadTests
{
    private static Runtime TwoScenes(out Journal journal)
    {
        var loader = new CodeSceneLoader()
            .Add("scenes/A.json", rt => rt.CreateObject("a-thing").AddComponent<Recorder>())
            .Add("scenes/B.json", rt =>
            {
                rt.CreateObject("b-first").AddComponent<Recorder>();
                rt.CreateObject("b-second").AddComponent<Recorder>();
            });
        // Missing is in the build list but has no scene behind it, so loading it gets past the
        // name check and fails on the file.
        var runtime = loader.CreateRuntime("scenes/A.json", "scenes/B.json", "scenes/Missing.json");
        journal = Journal.Create(runtime);
        // Looks the journal up through the runtime because a lambda cannot capture an out
        // parameter. Subscribed before the first load, so that A is journaled too.
        runtime.Scenes.SceneLoaded += s => Journal.Of(runtime).Add($"loaded {s.Name}");
        Assert.True(runtime.Scenes.LoadFirstScene());
        return runtime;
    }

    [Fact]
    public void ABackgroundLoadCompletesAtTheNextFrameAndKeepsPersistentObjects()
    {
        var rt = TwoScenes(out var journal);
        var keeper = rt.CreateObject("keeper");
        rt.CreateObject("keeper-child", keeper);
        // Only the root is marked; its child must survive along with it.
        rt.MarkPersistent(keeper);
        var aThing = rt.Find("a-thing")!;
        rt.Frame(1f / 60);

        var op = rt.Scenes.LoadSceneAsync("B");
        Assert.False(op.IsDone);
        Assert.Same(aThing, rt.Find("a-thing"));
        // Drops what scene A wrote while starting, so that the journal begins with the change
        // itself.
        journal.Calls.Clear();
        rt.Frame(1f / 60);

        Assert.True(op.IsDone);
        Assert.True(op.Succeeded);
        Assert.Equal("B", rt.Scenes.ActiveSceneName);
        Assert.True(aThing.IsDestroyed);
        Assert.Null(rt.Find("a-thing"));
        Assert.Same(keeper, rt.Find("keeper"));
        Assert.NotNull(rt.Find("keeper/keeper-child"));
        Assert.NotNull(rt.Find("Journal"));
        // The old scene goes first; every new creation precedes the notification, which precedes the starts.
        Assert.Equal(
            ["a-thing.disable", "a-thing.destroyed", "b-first.create", "b-first.enable", "b-second.create", "b-second.enable", "loaded B", "b-first.start", "b-second.start"],
            journal.Names.Take(9));
    }

    [Fact]
    public void AFailedLoadKeepsTheCurrentSceneAndReportsTheFile()
    {
        var rt = TwoScenes(out _);
        var op = rt.Scenes.LoadSceneAsync("Missing");
        // This name fails the build list check, unlike Missing, so the two requests give two
        // different errors.
        var unknown = rt.Scenes.LoadSceneAsync("NotBuilt");
        rt.Frame(1f / 60);
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.False(unknown.Succeeded);
        Assert.Equal("A", rt.Scenes.ActiveSceneName);
        Assert.NotNull(rt.Find("a-thing"));
        Assert.Contains(rt.Log.Errors, e => e.Contains("scenes/Missing.json"));
        Assert.Contains(rt.Log.Errors, e => e.Contains("'NotBuilt' is not in the build list"));
    }

    [Fact]
    public void ALoadAskedForDuringALoadedHandlerWaitsForTheFollowingFrame()
    {
        var rt = TwoScenes(out _);
        var reloads = 0;
        rt.Scenes.SceneLoaded += s =>
        {
            // The counter lets only the first load of B ask for A. If that request ran at once, A
            // would already be active after the first frame below.
            if (s.Name == "B" && reloads++ == 0)
                rt.Scenes.LoadScene("A");
        };
        rt.Scenes.LoadScene("B");
        rt.Frame(1f / 60);
        Assert.Equal("B", rt.Scenes.ActiveSceneName);
        rt.Frame(1f / 60);
        Assert.Equal("A", rt.Scenes.ActiveSceneName);
    }
}
