using System.Runtime.CompilerServices;

namespace Lashfrog.Engine.Tests.Content;

/// <summary>
/// Each folder under Golden/ holds a content tree and expected.json: the objects that loading its
/// scenes/Main.json must build, written by <see cref="SceneDump"/>. Set LASHFROG_UPDATE_GOLDEN=1 to rewrite
/// the expected files after a deliberate change, then review the diff.
/// </summary>
public sealed class GoldenSceneTests
{
    [Theory]
    [InlineData("kinds")]
    [InlineData("instances")]
    public void SceneBuildsTheExpectedObjects(string name)
    {
        var folder = Path.Combine(SourceFolder(), "Golden", name);
        using var content = new TempContent().CopyFrom(Path.Combine(folder, "content"));
        var runtime = content.Runtime("scenes/Main.json");

        Assert.True(runtime.Scenes.LoadSceneImmediate("Main"), string.Join("\n", runtime.Log.Errors));
        Assert.Empty(runtime.Log.Errors);

        var actual = SceneDump.Of(runtime);
        var expectedPath = Path.Combine(folder, "expected.json");
        if (Environment.GetEnvironmentVariable("LASHFROG_UPDATE_GOLDEN") == "1")
            File.WriteAllText(expectedPath, actual);
        Assert.Equal(File.ReadAllText(expectedPath).Replace("\r\n", "\n"), actual);
    }

    private static string SourceFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
