using Lashfrog.Engine.Tests.Content.Components;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>A field typed by an interface binds the component on the referenced object that implements it.</summary>
public sealed class InterfaceReferenceTests
{
    [Fact]
    public void AnInterfaceFieldBindsTheImplementingComponent()
    {
        using var content = new TempContent().Json("scenes/S.json",
            "{ 'objects': [ { 'name': 'Source', 'components': [ { 'type': 'ContentMarker' }, { 'type': 'ContentSource', 'fields': { 'amount': 7 } } ] }, " +
            "  { 'name': 'Sink', 'components': [ { 'type': 'ContentSink', 'fields': { 'source': { 'ref': 'Source' } } } ] } ] }");
        var runtime = content.Runtime("scenes/S.json");
        Assert.True(runtime.Scenes.LoadSceneImmediate("S"));
        var sink = runtime.Find("Sink")!.GetComponent<ContentSink>()!;
        Assert.Same(runtime.Find("Source")!.GetComponent<ContentSource>(), sink.source);
        Assert.Equal(7, sink.source!.Amount);
        Assert.Empty(runtime.Log.Errors);
    }

    [Fact]
    public void AnObjectWithoutAnImplementingComponentIsAnError()
    {
        using var content = new TempContent().Json("scenes/S.json",
            "{ 'objects': [ { 'name': 'Source', 'components': [ { 'type': 'ContentMarker' } ] }, " +
            "  { 'name': 'Sink', 'components': [ { 'type': 'ContentSink', 'fields': { 'source': { 'ref': 'Source' } } } ] } ] }");
        var runtime = content.Runtime("scenes/S.json");
        Assert.False(runtime.Scenes.LoadSceneImmediate("S"));
        var error = Assert.Single(runtime.Log.Errors);
        Assert.Contains("$.objects[1].components[0].fields.source.ref: 'Source' has no IContentSource component", error);
    }
}
