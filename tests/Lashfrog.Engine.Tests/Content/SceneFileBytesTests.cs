/*
 * Writes scene files byte by byte, past the text helpers, and checks what the loader makes of the
 * encoding. Write makes the runtime and puts the bytes in place; a test then loads the scene as
 * Bytes and reads the tag of Pond, whose ö shows whether the bytes were decoded rightly.
 */
using System.Text;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>
/// A scene file is read as text is read: a byte order mark (UTF-8 or UTF-16) is skipped, and bytes that are not
/// UTF-8 become replacement characters instead of failing the load.
/// </summary>
public sealed class SceneFileBytesTests
{
    /// <summary>
    /// The ö is the telling character: two bytes in UTF-8, C3 B6, and another two in UTF-16.
    /// </summary>
    private const string Scene = "{ \"objects\": [ { \"name\": \"Pond\", \"tag\": \"Frösche\" } ] }";

    public static TheoryData<string, byte[]> Files => new()
    {
        { "plain UTF-8", Encoding.UTF8.GetBytes(Scene) },
        { "UTF-8 with its mark", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Scene)] },
        { "UTF-16 with its mark", [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(Scene)] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void TheSceneReadsTheSameInEveryTextEncoding(string kind, byte[] bytes)
    {
        using var content = new TempContent();
        var runtime = Write(content, bytes);

        Assert.True(runtime.Scenes.LoadSceneImmediate("Bytes"), kind);
        Assert.Equal("Frösche", runtime.Find("Pond")!.Tag);
        Assert.Empty(runtime.Log.Errors);
    }

    [Fact]
    public void BytesThatAreNotUtf8ReadAsReplacementCharacters()
    {
        var cut = Scene.IndexOf('ö');
        // Replaces the ö by the single byte 0xFF, which never occurs in UTF-8, so exactly one
        // replacement character is expected in its place.
        byte[] bytes = [.. Encoding.UTF8.GetBytes(Scene[..cut]), 0xFF, .. Encoding.UTF8.GetBytes(Scene[(cut + 1)..])];
        using var content = new TempContent();
        var runtime = Write(content, bytes);

        Assert.True(runtime.Scenes.LoadSceneImmediate("Bytes"));
        Assert.Equal("Fr\uFFFDsche", runtime.Find("Pond")!.Tag);
        Assert.Empty(runtime.Log.Errors);
    }

    /// <summary>
    /// After the first mark is skipped, the second remains as the character U+FEFF, which JSON does
    /// not allow before a value.
    /// </summary>
    [Fact]
    public void ASecondMarkIsNotSkipped()
    {
        using var content = new TempContent();
        var runtime = Write(content, [0xEF, 0xBB, 0xBF, 0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Scene)]);

        Assert.False(runtime.Scenes.LoadSceneImmediate("Bytes"));
        Assert.Contains("scenes/Bytes.json: $: not valid JSON", Assert.Single(runtime.Log.Errors));
    }

    private static Runtime Write(TempContent content, byte[] bytes)
    {
        var runtime = content.Runtime("scenes/Bytes.json");
        // WriteAllBytes creates no folders, so scenes must exist by now. Writing after the runtime
        // is made also means that the bytes can be read no earlier than the load.
        File.WriteAllBytes(Path.Combine(content.Root, "scenes", "Bytes.json"), bytes);
        return runtime;
    }
}
