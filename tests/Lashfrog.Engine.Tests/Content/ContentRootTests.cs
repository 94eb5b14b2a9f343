/*
 * Checks how ContentRoot turns a path under the content folder into a real one when symbolic links
 * are in the way. The constructor builds a temporary tree: real files inside the root, others
 * beside it, two links leading out and one staying in. A test makes its own ContentRoot over that
 * tree and checks the returned flag together with the error text. xUnit makes a new instance for
 * each case, so no case sees another's files.
 */
using Lashfrog.Engine.Scenes;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>
/// The root's own checks, which every reader of content goes through (the scene loader, and the window's
/// pictures, fonts and sounds): a link anywhere on the way must not lead out of content/.
/// </summary>
public sealed class ContentRootTests : IDisposable
{
    private readonly TempContent _content = new();

    public ContentRootTests()
    {
        // The file in texts also makes that folder exist, which the link texts/out.json needs
        // below.
        _content.Write("sounds/inside.wav", "inside").Write("texts/inside.json", "{}");
        Directory.CreateDirectory(Path.Combine(_content.Folder, "elsewhere"));
        File.WriteAllText(Path.Combine(_content.Folder, "elsewhere", "outside.wav"), "outside");
        File.WriteAllText(Path.Combine(_content.Folder, "outside.json"), "{}");
        Directory.CreateSymbolicLink(Path.Combine(_content.Root, "linked"), Path.Combine(_content.Folder, "elsewhere"));
        Directory.CreateSymbolicLink(Path.Combine(_content.Root, "alias"), Path.Combine(_content.Root, "sounds"));
        File.CreateSymbolicLink(Path.Combine(_content.Root, "texts", "out.json"), Path.Combine(_content.Folder, "outside.json"));
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// The path linked/missing.wav names nothing even outside, yet the expected error is about the
    /// link, not about a missing file.
    /// </summary>
    [Theory]
    [InlineData("linked/outside.wav")]
    [InlineData("linked/missing.wav")]
    [InlineData("texts/out.json")]
    public void APathThroughALinkLeadingOutIsRefused(string path)
    {
        var root = new ContentRoot(_content.Root);

        Assert.False(root.TryResolve(path, out var full, out var error));
        Assert.Equal($"'{path}' links outside the content folder", error);
        // A refused path hands back an empty string, so no outside location reaches the caller.
        Assert.Equal("", full);
        Assert.False(root.TryReadText(path, out var text, out _));
        Assert.Equal("", text);
    }

    [Fact]
    public void ALinkedFolderThatStaysInsideIsFollowed()
    {
        var root = new ContentRoot(_content.Root);

        Assert.True(root.TryResolveFile("alias/inside.wav", out var full, out var error), error);
        Assert.Equal("inside", File.ReadAllText(full));
    }

    [Theory]
    [InlineData("sounds", "'sounds' is a folder, not a file")]
    [InlineData("sounds/none.wav", "'sounds/none.wav' does not exist")]
    [InlineData("linked/outside.wav", "'linked/outside.wav' links outside the content folder")]
    public void ResolvingAFileNeedsAnExistingFileInside(string path, string reason)
    {
        Assert.False(new ContentRoot(_content.Root).TryResolveFile(path, out _, out var error));
        Assert.Equal(reason, error);
    }
}
