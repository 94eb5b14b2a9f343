/*
 * Runs scene files written to a temporary folder through AddSceneFile, then plays, reloads or
 * loads them by the name that call hands back. Three tests write a copy of the shipped Level_1, so
 * only the file's name and place differ from a level known to load. xUnit builds a new instance
 * for each test case, so the constructor and Dispose give each case its own folder.
 */
using Lashfrog.Game.Authoring;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Shipped;

namespace Lashfrog.Game.Tests.Authoring;

/// <summary>
/// A designer's scene file from outside the content folder (--level-file): it plays as a level, what it names
/// still comes from inside the content folder, and its finishes leave the player's progress alone.
/// </summary>
public sealed class LevelFileTests : IDisposable
{
    /// <summary>
    /// The fresh Guid keeps test cases that run at the same time out of each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lashfrog-level-file-" + Guid.NewGuid().ToString("N"));

    public LevelFileTests() => Directory.CreateDirectory(_folder);

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static string LevelOne => File.ReadAllText(Path.Combine(ShippedGame.RepositoryRoot, "content", "scenes", "Level_1.json"));

    [Fact]
    public void AFileNamedAsANewLevelPlaysAndItsFinishWritesNoRecords()
    {
        using var game = new ShippedGame();
        game.Frame(5);
        // Read before the level is played, so that the value after the finish has something to be
        // compared with.
        var unlocked = game.Game.unlockedLevel;
        // The scene's name comes from the file name without its extension; on failure the returned
        // error becomes the assertion's message.
        Assert.True(game.Runtime.Scenes.AddSceneFile(Write("Level_21.json", LevelOne), out var name, out var error), error);
        Assert.Equal("Level_21", name);

        Assert.True(LevelFilePlay.Play(game.Runtime, name));
        // All three conditions are needed: the stage and the frog's state alone could be met by
        // another scene. After 360 frames without success the logged errors are shown as the
        // reason.
        Assert.True(game.FrameUntil(() => game.Game.stage == GamePlay.Stage.Game && game.Frog.state == FrogState.Idle
            && game.Runtime.Scenes.ActiveSceneName == "Level_21", 6 * 60), string.Join(" | ", game.Runtime.Log.Errors));
        Assert.Equal(21, game.Game.currentLevel);

        game.Game.Finish();
        // Two seconds pass before the records are read, so a write made shortly after the finish
        // would still be caught.
        game.Seconds(2f);
        var prefs = game.Runtime.Preferences;
        Assert.Equal(unlocked, game.Game.unlockedLevel);
        Assert.False(prefs.HasKey(game.Game.key_LevelTime + 21));
        // 22 is the level after 21, the number an ordinary unlock would have stored here.
        Assert.NotEqual(22, prefs.GetInt(game.Game.key_Unlock));
        Assert.Empty(game.Runtime.Log.Errors);
    }

    [Fact]
    public void TheReloadReadsALevelFileAgainFromWhereItLies()
    {
        using var game = new ShippedGame();
        game.Frame(5);
        var file = Write("Level_21.json", LevelOne);
        game.Runtime.Scenes.AddSceneFile(file, out var name, out _);
        LevelFilePlay.Play(game.Runtime, name);
        Assert.True(game.FrameUntil(() => game.Game.stage == GamePlay.Stage.Game && game.Frog.state == FrogState.Idle
            && game.Runtime.Scenes.ActiveSceneName == name, 6 * 60));
        // The level in play was loaded from the old text, so JustAdded can turn up only if the
        // reload reads the disk again.
        File.WriteAllText(file, LevelOne.Replace("\"objects\": [", "\"objects\": [ { \"name\": \"JustAdded\" },"));

        var reload = new LevelReload(game.Runtime);
        Assert.True(reload.Request());
        Assert.True(game.FrameUntil(() => reload.Reloads == 1 && game.Frog.state == FrogState.Idle, 5 * 60),
            string.Join(" | ", game.Runtime.Log.Errors));
        Assert.NotNull(game.Runtime.Find("JustAdded"));
        // For an added file the full path is reported, whereas a level from the content folder is
        // reported relative to that folder.
        Assert.Equal(file, reload.LastFile);
    }

    [Fact]
    public void AFileWithAnotherNamePlaysAsAPracticeFromItsStartPoint()
    {
        using var game = new ShippedGame();
        game.Frame(5);
        // The name holds no level number, yet the file must still reach the Game stage with the
        // frog at the start point.
        Assert.True(game.Runtime.Scenes.AddSceneFile(Write("cliffs.json", LevelOne), out var name, out _));
        LevelFilePlay.Play(game.Runtime, name);
        Assert.True(game.FrameUntil(() => game.Game.stage == GamePlay.Stage.Game && game.Frog.state == FrogState.Idle
            && game.Runtime.Scenes.ActiveSceneName == "cliffs", 6 * 60), string.Join(" | ", game.Runtime.Log.Errors));
        var start = game.Game.startPoint!;
        Assert.True(System.Numerics.Vector3.Distance(start.Transform.Position, game.Frog.Transform.Position) < 1.5f);
    }

    /// <summary>
    /// The first path climbs out and then names a content folder again, and is still refused for
    /// leaving. The second is rooted and is refused for its form, with a different message.
    /// </summary>
    [Theory]
    [InlineData("../content/sprites/level/scope.svg", "leaves the content folder")]
    [InlineData("/etc/scope.svg", "is not a content path")]
    public void WhatTheFileNamesMustStillLieInsideTheContentFolder(string picture, string reason)
    {
        using var game = new ShippedGame();
        game.Frame(5);
        // With two dollar signs, single braces are plain JSON and only the doubled braces around
        // picture insert a value.
        var file = Write("Level_22.json", $$"""{ "objects": [ { "name": "Odd", "components": [ { "type": "SpriteRenderer", "fields": { "sprite": "{{picture}}" } } ] } ] }""");
        Assert.True(game.Runtime.Scenes.AddSceneFile(file, out var name, out _));
        var load = game.Runtime.Scenes.LoadSceneAsync(name);
        game.Frame();

        // A refused load still counts as done. The failure is carried by Succeeded and Error,
        // which names the file, the place inside it and the reason, and the scene that was active
        // stays active.
        Assert.True(load.IsDone);
        Assert.False(load.Succeeded);
        Assert.Contains(file, load.Error);
        Assert.Contains("$.objects[0].components[0].fields.sprite", load.Error);
        Assert.Contains(reason, load.Error);
        Assert.Equal("Boot", game.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void AMissingFileIsRefusedWithTheReason()
    {
        using var game = new ShippedGame();
        Assert.False(game.Runtime.Scenes.AddSceneFile(Path.Combine(_folder, "nowhere.json"), out _, out var error));
        Assert.Contains("does not exist", error);
    }

    public void Dispose()
    {
        // An IOException during clean-up, such as a file still held open, must not turn a passed
        // test into a failed one.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
