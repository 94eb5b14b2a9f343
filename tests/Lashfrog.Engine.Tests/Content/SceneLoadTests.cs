/*
 * Loads scenes from temporary files through runtime.Scenes and checks the result as a game would
 * see it: which scene comes first, what a failed load leaves behind, where references may lead,
 * when creation hooks run, and whether instances of a template stay separate. ContentMarker serves
 * as the witness for hooks and references through its counters and its owner, ContentProbe for
 * nested and listed values. Tests that count start calls run a frame after the load before they
 * look.
 */
using Lashfrog.Engine.Scenes.Content;
using Lashfrog.Engine.Tests.Content.Components;

namespace Lashfrog.Engine.Tests.Content;

public sealed class SceneLoadTests
{
    /// <summary>
    /// Keeper's marker refers to the child Hand by its path from the root, so a good load also
    /// proves that a reference to a nested object is bound.
    /// </summary>
    private const string Good =
        "{ 'objects': [ " +
        "  { 'name': 'Keeper', 'components': [ { 'type': 'ContentMarker', 'fields': { 'value': 1, 'owner': { 'ref': 'Keeper/Hand' } } } ], " +
        "    'children': [ { 'name': 'Hand' } ] } ] }";

    [Fact]
    public void TheDefaultLoaderReadsTheFirstBuiltScene()
    {
        using var content = new TempContent()
            .Json("scenes/build.json", "{ 'scenes': ['scenes/Boot.json', 'scenes/Good.json'] }")
            .Json("scenes/Boot.json", "{ 'objects': [ { 'name': 'Boot' } ] }")
            .Json("scenes/Good.json", Good);
        // No scene names are passed, so the order comes from build.json above, where Boot stands
        // before Good.
        var runtime = content.Runtime();

        Assert.IsType<JsonSceneLoader>(runtime.Scenes.Loader);
        Assert.True(runtime.Scenes.LoadFirstScene());
        Assert.Equal("Boot", runtime.Scenes.ActiveSceneName);
        Assert.NotNull(runtime.Find("Boot"));
        Assert.Empty(runtime.Log.Errors);
    }

    [Fact]
    public void BrokenSceneLeavesTheLoadedSceneUntouched()
    {
        // Intruder is valid and stands before the broken object, so a loader that added objects
        // while still reading would leave it behind.
        using var content = new TempContent()
            .Json("scenes/Good.json", Good)
            .Json("scenes/Broken.json", "{ 'objects': [ { 'name': 'Intruder' }, { 'name': 'X', 'components': [ { 'type': 'ContentMarker', 'fields': { 'owner': { 'ref': 'Nobody' } } } ] } ] }");
        var runtime = content.Runtime("scenes/Good.json", "scenes/Broken.json");
        Assert.True(runtime.Scenes.LoadSceneImmediate("Good"));
        // Lets Keeper's marker reach one create call and one start call, the state that the failed
        // load must not change.
        runtime.Frame(1f / 60);
        var keeper = runtime.Find("Keeper")!;
        var marker = keeper.GetComponent<ContentMarker>()!;

        var load = runtime.Scenes.LoadSceneAsync("Broken");
        // The request is carried out within this one frame, failure included.
        runtime.Frame(1f / 60);

        Assert.True(load.IsDone);
        Assert.False(load.Succeeded);
        Assert.Equal("Good", runtime.Scenes.ActiveSceneName);
        Assert.Same(keeper, runtime.Find("Keeper"));
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper.FindChild("Hand"), marker.owner);
        // Still 1 and 1 after the second frame: the old scene was neither rebuilt nor started
        // again.
        Assert.Equal((1, 1), (marker.createCalls, marker.startCalls));
        Assert.Null(runtime.Find("Intruder"));
        var error = Assert.Single(runtime.Log.Errors);
        Assert.Contains("scenes/Broken.json: $.objects[1].components[0].fields.owner.ref: no object 'Nobody' in this file", error);
    }

    [Fact]
    public void ReferencesResolveInsideTheFileOnly()
    {
        using var content = new TempContent()
            .Json("scenes/Own.json",
                "{ 'objects': [ { 'name': 'Seeker', 'components': [ { 'type': 'ContentMarker', 'fields': { 'owner': { 'ref': 'Home/Target' } } } ] }, " +
                "  { 'name': 'Home', 'children': [ { 'name': 'Target' } ] } ] }")
            .Json("scenes/Outside.json",
                "{ 'objects': [ { 'name': 'Seeker', 'components': [ { 'type': 'ContentMarker', 'fields': { 'owner': { 'ref': 'Persistent' } } } ] } ] }");
        var runtime = content.Runtime("scenes/Own.json", "scenes/Outside.json");
        // These objects live outside the files. Home/Target has the same path as an object in
        // Own.json and serves as a decoy, while Persistent is a name that Outside.json refers to
        // but does not define.
        var persistent = runtime.CreateObject("Persistent");
        var home = runtime.CreateObject("Home");
        runtime.CreateObject("Target", home);
        runtime.MarkPersistent(persistent);
        runtime.MarkPersistent(home);

        Assert.True(runtime.Scenes.LoadSceneImmediate("Own"));
        var owner = runtime.Find("Seeker")!.GetComponent<ContentMarker>()!.owner!;
        // Names and paths are the same for both targets, so the scene and the parent decide which
        // one was bound.
        Assert.Same(runtime.Scenes.ActiveScene, owner.Scene);
        Assert.Equal("Home/Target", owner.Path);
        Assert.NotSame(home, owner.Parent);

        Assert.False(runtime.Scenes.LoadSceneImmediate("Outside"));
        // That a single error is in the log also shows that the load of Own added none.
        Assert.Contains("scenes/Outside.json: $.objects[0].components[0].fields.owner.ref: no object 'Persistent' in this file", Assert.Single(runtime.Log.Errors));
    }

    /// <summary>
    /// First refers to Last, which comes after it in the file. Its owner can be set at creation
    /// only if the whole scene is built and bound before any hook runs.
    /// </summary>
    [Fact]
    public void CreationHooksRunAfterEveryObjectAndFieldOfTheSceneExists()
    {
        using var content = new TempContent().Json("scenes/Order.json",
            "{ 'objects': [ " +
            "  { 'name': 'First', 'components': [ { 'type': 'ContentMarker', 'fields': { 'owner': { 'ref': 'Last' } } } ] }, " +
            "  { 'name': 'Sleeper', 'active': false, 'components': [ { 'type': 'ContentMarker', 'fields': { 'owner': { 'ref': 'First' } } } ] }, " +
            "  { 'name': 'Last' } ] }");
        var runtime = content.Runtime("scenes/Order.json");

        Assert.True(runtime.Scenes.LoadSceneImmediate("Order"));
        runtime.Frame(1f / 60);

        var first = runtime.Find("First")!.GetComponent<ContentMarker>()!;
        Assert.True(first.ownerSetAtCreate);
        Assert.Equal(1, first.startCalls);
        var sleeper = runtime.RootObjects.Single(o => o.Name == "Sleeper");
        Assert.False(sleeper.ActiveSelf);
        // An object that is inactive in the file is built, but its hook has not run after the load
        // and a frame. Activating it below brings one create call and one start call, not a repeat
        // of either.
        Assert.Equal(0, sleeper.GetComponent<ContentMarker>()!.createCalls);

        sleeper.SetActive(true);
        runtime.Frame(1f / 60);
        Assert.Equal((1, 1), (sleeper.GetComponent<ContentMarker>()!.createCalls, sleeper.GetComponent<ContentMarker>()!.startCalls));
    }

    [Fact]
    public void InstancesOfOneTemplateShareNoValues()
    {
        using var content = new TempContent()
            .Json("templates/probe.json", "{ 'name': 'P', 'components': [ { 'type': 'ContentProbe', 'fields': { 'numbers': [1], 'tuning': { 'steps': 4 }, 'fade': [ { 't': 0, 'color': '#000000' } ] } } ] }")
            .Json("scenes/Two.json",
                "{ 'objects': [ { 'name': 'P1', 'template': 'templates/probe.json' }, " +
                "  { 'name': 'P2', 'template': 'templates/probe.json', 'overrides': [ { 'type': 'ContentProbe', 'fields': { 'tuning': { 'stiffness': 9 } } } ] } ] }");
        var runtime = content.Runtime("scenes/Two.json");

        Assert.True(runtime.Scenes.LoadSceneImmediate("Two"));

        var p1 = runtime.Find("P1")!.GetComponent<ContentProbe>()!;
        var p2 = runtime.Find("P2")!.GetComponent<ContentProbe>()!;
        // The contents of the two lists are the same, so only identity can show sharing; with a
        // shared list, a change to one instance would reach the other.
        Assert.NotSame(p1.numbers, p2.numbers);
        Assert.NotSame(p1.tuning, p2.tuning);
        Assert.NotSame(p1.fade, p2.fade);
        // Neither file gives P1 a stiffness, so 2 is the value the component itself starts with,
        // while 4 comes from the template.
        Assert.Equal((2f, 4), (p1.tuning.stiffness, p1.tuning.steps));
        // An override of a nested value sets only the fields it names; the template's others stay.
        Assert.Equal((9f, 4), (p2.tuning.stiffness, p2.tuning.steps));
    }
}
