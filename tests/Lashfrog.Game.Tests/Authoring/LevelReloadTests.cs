/*
 * Drives LevelReload against a private copy of the content folder, so that Level_1.json can be
 * edited without touching the shipped one. A test brings a ShippedGame to the wanted state, calls
 * Request and, if it is accepted, steps frames until the reload has ended. The outcome is then
 * read from Reloads, which rises only on success, from LastError and LastFile, and from the
 * objects in the level.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Game.Authoring;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Level.Goals;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Shipped;

namespace Lashfrog.Game.Tests.Authoring;

/// <summary>
/// The designer's reload, on a copy of the shipped content: a broken file leaves the level in play as it was
/// and says where and why; a good one is read from disk again and the frog comes back at its lit flag.
/// </summary>
public sealed class LevelReloadTests : IDisposable
{
    private readonly string _content = Path.Combine(Path.GetTempPath(), "lashfrog-reload-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls the constructor for each test, so an edit made by one test is never seen by the
    /// next.
    /// </summary>
    public LevelReloadTests() => CopyFolder(Path.Combine(ShippedGame.RepositoryRoot, "content"), _content);

    private string LevelFile => Path.Combine(_content, "scenes", "Level_1.json");

    [Fact]
    public void ABrokenFileLeavesTheLevelInPlayAndSaysTheFileThePathAndTheReason()
    {
        using var game = new ShippedGame(contentRoot: _content);
        game.PlayLevel(1);
        // The object itself is kept, not just its name, because a rebuilt level would hold another
        // object under the same name.
        var start = game.Runtime.Find(GameNames.StartPoint)!;
        var frogAt = game.Frog.Transform.Position;
        var text = File.ReadAllText(LevelFile);
        // Swapping the type name leaves the JSON well formed, so the load fails on the unknown
        // component and not on the syntax.
        File.WriteAllText(LevelFile, text.Replace("\"type\": \"CameraBox\"", "\"type\": \"NoSuchThing\""));
        var reload = new LevelReload(game.Runtime);

        // Request answers true even for a broken file: it only accepts the reload, and the error
        // appears while the frames run.
        Assert.True(reload.Request());
        Assert.True(game.FrameUntil(() => !reload.Busy, 10));
        // Three more frames give a late change to the level the chance to show before the checks.
        game.Frame(3);

        Assert.NotNull(reload.LastError);
        Assert.Contains("scenes/Level_1.json", reload.LastError);
        // The expected text stops before the index, so the test does not depend on where the first
        // CameraBox stands in the file.
        Assert.Contains("$.objects[", reload.LastError);
        Assert.Contains("NoSuchThing", reload.LastError);
        Assert.Equal("scenes/Level_1.json", reload.LastFile);
        Assert.Contains(game.Runtime.Log.Errors, e => e.Contains("NoSuchThing"));
        // The same objects, the frog still in play where it was.
        Assert.Same(start, game.Runtime.Find(GameNames.StartPoint));
        Assert.False(start.IsDestroyed);
        Assert.Equal(GamePlay.Stage.Game, game.Game.stage);
        Assert.Equal(FrogState.Idle, game.Frog.state);
        Assert.True(System.Numerics.Vector3.Distance(frogAt, game.Frog.Transform.Position) < 0.5f);
        Assert.Equal(0, reload.Reloads);
    }

    [Fact]
    public void AGoodFileIsReadAgainAndTheFrogComesBackAtItsFlag()
    {
        using var game = new ShippedGame(contentRoot: _content);
        game.PlayLevel(1);
        var flags = game.Runtime.Find(GameNames.CheckPoints)!;
        // The flag is lit by calling Active directly, so the frog is not at it when the reload is
        // requested.
        var second = flags.Transform.GetChild(1).GameObject;
        second.GetComponent<CheckPoint>()!.Active();
        game.Frame();
        var oldFlag = game.Game.checkPoint!;
        // The path is saved as text because the reload destroys the old flag; it is what ties the
        // old flag to its replacement.
        var flagPath = oldFlag.Path;
        // The designer adds a thing; the reload must read it from the file.
        var text = File.ReadAllText(LevelFile);
        File.WriteAllText(LevelFile, text.Replace("\"objects\": [", "\"objects\": [ { \"name\": \"JustAdded\" },"));
        var reload = new LevelReload(game.Runtime);

        Assert.True(reload.Request());
        Assert.True(game.FrameUntil(() => reload.Reloads == 1 && game.Frog.state == FrogState.Idle
            && game.Game.stage == GamePlay.Stage.Game, 5 * 60), string.Join(" | ", game.Runtime.Log.Errors));

        Assert.Null(reload.LastError);
        Assert.NotNull(game.Runtime.Find("JustAdded"));
        // The old flag must be gone and a different object must stand at the same path, which
        // shows that the level was rebuilt and the lit flag found again in it.
        Assert.True(oldFlag.IsDestroyed);
        var newFlag = game.Game.checkPoint!;
        Assert.NotSame(oldFlag, newFlag);
        Assert.Equal(flagPath, newFlag.Path);
        Assert.True(game.Game.FlagLit);
        Assert.True(System.Numerics.Vector3.Distance(newFlag.Transform.Position, game.Frog.Transform.Position) < 1.5f,
            $"the frog is at {game.Frog.Transform.Position}, the flag at {newFlag.Transform.Position}");
        // Coming back at the flag after a reload must not be counted as a death.
        Assert.Equal(0, game.Game.deathCount);
    }

    [Fact]
    public void WithNoFlagLitTheReloadStartsTheLevelAfreshAtItsStart()
    {
        using var game = new ShippedGame(contentRoot: _content);
        game.PlayLevel(1);
        // A timer set away from zero makes the later check for 0 prove a reset.
        game.Game.timer = 12f;
        var reload = new LevelReload(game.Runtime);

        Assert.True(reload.Request());
        Assert.True(game.FrameUntil(() => reload.Reloads == 1 && game.Frog.state == FrogState.Idle, 5 * 60));

        var start = game.Runtime.Find(GameNames.StartPoint)!;
        // With no flag lit, the start point itself serves as the check point.
        Assert.Same(start, game.Game.checkPoint);
        Assert.True(System.Numerics.Vector3.Distance(start.Transform.Position, game.Frog.Transform.Position) < 1.5f);
        Assert.False(game.Game.timerStart);
        Assert.Equal(0f, game.Game.timer);
    }

    [Fact]
    public void OnTheHomeScreenThereIsNothingToReload()
    {
        using var game = new ShippedGame(contentRoot: _content);
        game.Frame(10);
        var reload = new LevelReload(game.Runtime);
        // The refusal comes at once, with the reason in LastError, so no frames need to run.
        Assert.False(reload.Request());
        Assert.Contains("nothing to reload", reload.LastError);
    }

    /// <summary>
    /// Copies the files of one folder, then calls itself for each subfolder. File.Copy throws if
    /// the target exists, so the destination must be new, as the Guid in its name provides.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from))
            CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_content, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
