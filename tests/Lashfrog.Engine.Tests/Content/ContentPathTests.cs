/*
 * Loads small scenes that name a picture or a template by a doubtful path and checks whether the
 * load is refused, and with which reason. WithLinks builds the setting: good files under Root,
 * others beside it in Folder, and symbolic links from one to the other. The first two tests expect
 * a single error at the exact JSON path; the last shows that a link is fine as long as its target
 * stays inside.
 */
using Lashfrog.Engine.Tests.Content.Components;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>Content names files inside content/ only: paths that leave it, directly or through links, are refused.</summary>
public sealed class ContentPathTests
{
    /// <summary>
    /// The backslash row is unescaped twice: four in the C# source are two in the JSON text, which
    /// the JSON parser reads as one, as the message shows. In sprites/../../outside.png the first
    /// step up only undoes sprites; the second leaves the folder.
    /// </summary>
    [Theory]
    [InlineData("../outside.png", "'../outside.png' leaves the content folder")]
    [InlineData("sprites/../../outside.png", "'sprites/../../outside.png' leaves the content folder")]
    [InlineData("/etc/passwd", "'/etc/passwd' is not a content path")]
    [InlineData("sprites\\\\inside.png", "'sprites\\inside.png' is not a content path")]
    [InlineData("sprites/out.png", "'sprites/out.png' links outside the content folder")]
    [InlineData("linked/outside.png", "'linked/outside.png' links outside the content folder")]
    [InlineData("sprites", "'sprites' is a folder, not a file")]
    [InlineData("", "the path is empty")]
    public void SpritePathOutsideContentIsRefused(string path, string reason)
    {
        using var content = WithLinks();
        content.Json("scenes/S.json", "{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'picture': '" + path + "' } } ] } ] }");
        var runtime = content.Runtime("scenes/S.json");

        Assert.False(runtime.Scenes.LoadSceneImmediate("S"));

        Assert.Contains($"scenes/S.json: $.objects[0].components[0].fields.picture: {reason}", Assert.Single(runtime.Log.Errors));
        Assert.Empty(runtime.AllObjects);
    }

    [Theory]
    [InlineData("templates/linked/t.json", "'templates/linked/t.json' links outside the content folder")]
    [InlineData("templates/../../t.json", "'templates/../../t.json' leaves the content folder")]
    public void TemplatePathOutsideContentIsRefused(string path, string reason)
    {
        using var content = WithLinks();
        // The link is a folder in the middle of the path, so checking only the last part of
        // templates/linked/t.json would miss it.
        Directory.CreateSymbolicLink(Path.Combine(content.Root, "templates", "linked"), Path.Combine(content.Folder, "elsewhere"));
        content.Json("scenes/S.json", "{ 'objects': [ { 'template': '" + path + "' } ] }");
        var runtime = content.Runtime("scenes/S.json");

        Assert.False(runtime.Scenes.LoadSceneImmediate("S"));

        Assert.Contains($"scenes/S.json: $.objects[0].template: {reason}", Assert.Single(runtime.Log.Errors));
    }

    [Fact]
    public void LinksThatStayInsideContentAreFollowed()
    {
        using var content = WithLinks();
        File.CreateSymbolicLink(Path.Combine(content.Root, "sprites", "alias.png"), Path.Combine(content.Root, "sprites", "inside.png"));
        content.Json("scenes/S.json", "{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'picture': 'sprites/alias.png' } } ] } ] }");
        var runtime = content.Runtime("scenes/S.json");

        Assert.True(runtime.Scenes.LoadSceneImmediate("S"), string.Join("\n", runtime.Log.Errors));
        // The sprite keeps the path as the scene wrote it, not the link's target inside.png.
        Assert.Equal("sprites/alias.png", runtime.Find("A")!.GetComponent<ContentProbe>()!.picture!.Path);
    }

    /// <summary>A content folder with a picture inside, files outside it, and links that lead out.</summary>
    private static TempContent WithLinks()
    {
        var content = new TempContent()
            .Write("sprites/inside.png", "picture")
            .Write("templates/plain.json", "{ \"name\": \"Plain\" }");
        // The outside files really exist, so a refusal cannot be put down to a missing file.
        File.WriteAllText(Path.Combine(content.Folder, "outside.png"), "picture outside");
        Directory.CreateDirectory(Path.Combine(content.Folder, "elsewhere"));
        File.WriteAllText(Path.Combine(content.Folder, "elsewhere", "outside.png"), "picture outside");
        File.WriteAllText(Path.Combine(content.Folder, "elsewhere", "t.json"), "{ \"name\": \"T\" }");
        File.WriteAllText(Path.Combine(content.Folder, "t.json"), "{ \"name\": \"T\" }");
        // One link is a file and the other a folder, to cover a link at the end of a path and one
        // on the way.
        File.CreateSymbolicLink(Path.Combine(content.Root, "sprites", "out.png"), Path.Combine(content.Folder, "outside.png"));
        Directory.CreateSymbolicLink(Path.Combine(content.Root, "linked"), Path.Combine(content.Folder, "elsewhere"));
        return content;
    }
}
