/*
 * Loads small scenes in which a listener's signal field, typed by an interface, names another
 * object, and checks which component it is bound to. One test gives the named object a component
 * that implements the interface, the other leaves it out and expects the load to fail.
 */
using Lashfrog.Engine.Tests.Content.Components;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>A field typed by an interface refers to the component on the named object that implements it.</summary>
public sealed class InterfaceReferenceTests
{
    [Fact]
    public void AnInterfaceFieldBindsToTheImplementingComponent()
    {
        // ContentMarker stands first on Tower and does not implement the interface, so taking the
        // object's first component would bind wrongly.
        using var content = new TempContent().Json("scenes/S.json",
            "{ 'objects': [ " +
            "  { 'name': 'Tower', 'components': [ { 'type': 'ContentMarker' }, { 'type': 'ContentBeacon', 'fields': { 'strength': 7 } } ] }, " +
            "  { 'name': 'Ear', 'components': [ { 'type': 'ContentListener', 'fields': { 'signal': { 'ref': 'Tower' } } } ] } ] }");
        var runtime = content.Runtime("scenes/S.json");

        Assert.True(runtime.Scenes.LoadSceneImmediate("S"));

        var listener = runtime.Find("Ear")!.GetComponent<ContentListener>()!;
        Assert.Same(runtime.Find("Tower")!.GetComponent<ContentBeacon>(), listener.signal);
        // The authored strength is read back through the interface, which shows that the bound
        // component has its own fields set.
        Assert.Equal(7, listener.signal!.Strength);
        Assert.Empty(runtime.Log.Errors);
    }

    [Fact]
    public void AnObjectWithoutAnImplementingComponentIsReported()
    {
        using var content = new TempContent().Json("scenes/S.json",
            "{ 'objects': [ " +
            "  { 'name': 'Tower', 'components': [ { 'type': 'ContentMarker' } ] }, " +
            "  { 'name': 'Ear', 'components': [ { 'type': 'ContentListener', 'fields': { 'signal': { 'ref': 'Tower' } } } ] } ] }");
        var runtime = content.Runtime("scenes/S.json");

        Assert.False(runtime.Scenes.LoadSceneImmediate("S"));

        var error = Assert.Single(runtime.Log.Errors);
        // The path leads to the ref inside Ear, objects[1], where the author must make the
        // correction, and not to Tower.
        Assert.Contains("scenes/S.json: $.objects[1].components[0].fields.signal.ref: 'Tower' has no IContentSignal component", error);
    }
}
