using System.Numerics;
using Lashfrog.Engine.Input;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Ghosts;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Tests.Shipped;

namespace Lashfrog.Game.Tests.Ghosts;

/// <summary>
/// The best run's ghost in the shipped game: Level 1 finished by its solution leaves its run beside the store,
/// and the next play of the level races it.
/// </summary>
public sealed class GhostPlayTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "lashfrog-ghostplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    private string GhostPath => GhostFile.PathOf(_data, 1, assisted: false);

    /// <summary>Plays Level 1 by its solution to the finish card; returns the game for a look at it.</summary>
    private ShippedGame FinishLevel1()
    {
        var game = new ShippedGame(_data, new ScriptedInput(ShippedGame.Solution(1)));
        game.Game.LoadLevel_X(1);
        Assert.True(game.FrameUntil(() => game.Game.stage == GamePlay.Stage.Finish, 60 * 60), "Level 1 was not finished");
        Assert.True(game.FrameUntil(() => game.Game.finishUI is { ActiveInHierarchy: true }, 3 * 60));
        return game;
    }

    private static GhostRunner Ghost(ShippedGame game) => game.Runtime.FindComponent<GhostRunner>()!;

    [Fact]
    public void AFinishedBestRunIsWrittenAndReadBackFrameForFrame()
    {
        using var game = FinishLevel1();
        var recorded = Ghost(game).Recording.ToArray();
        var time = game.Runtime.Preferences.GetFloat(game.Game.key_LevelTime + 1);
        // A frame for every 1/60 s of the run timer, from the first press to the finish.
        Assert.InRange(recorded.Length, (int)(time * GhostRun.SampleRate) - 2, (int)(time * GhostRun.SampleRate) + 2);
        Assert.True(Vector2.Distance(recorded[0].Position, recorded[^1].Position) > 20f, "the recording did not follow the frog");
        Assert.Contains(recorded, f => f.HasTip);

        Assert.True(File.Exists(GhostPath), "no ghost file beside the store");
        var stored = GhostFile.TryRead(GhostPath, 1, false, game.Runtime.Log);
        Assert.NotNull(stored);
        Assert.Equal(time, stored.Time);
        Assert.Equal(recorded.Length, stored.Frames.Count);
        for (var i = 0; i < recorded.Length; i++)
        {
            Assert.Equal(recorded[i].Position, stored.Frames[i].Position);
            Assert.Equal(recorded[i].HasTip, stored.Frames[i].HasTip);
        }
        // A first finish is a new best, with no ghost to compare against.
        Assert.Equal("New best!", game.Game.finish_Best!.text);
        Assert.False(game.Game.finish_Ghost!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheNextPlayRacesTheStoredRunOnTheRunTimer()
    {
        FinishLevel1().Dispose();
        var stored = GhostFile.TryRead(GhostPath, 1, false, new Lashfrog.Engine.Logging.Log())!;

        using var game = new ShippedGame(_data);
        game.PlayLevel(1);
        var ghost = Ghost(game);
        Assert.Equal(stored.Frames.Count, ghost.Raced!.Frames.Count);
        // Before the first press the ghost waits at the start with the frog.
        game.Frame(20);
        Assert.True(ghost.Shown);
        Assert.Equal(stored.Frames[0].Position, ghost.Now.Position);

        game.Hands.Fire = true;
        game.Frame();
        game.Hands.Fire = false;
        game.Frame(90);
        Assert.True(game.Game.timerStart);
        Assert.True(stored.TryAt(game.Game.timer, out var expected));
        Assert.True(Vector2.Distance(expected.Position, ghost.Now.Position) < 1e-3f);
        Assert.Equal(expected.Position.X, ghost.Transform.Position.X, 3);
        Assert.NotEqual(stored.Frames[0].Position, ghost.Now.Position);

        // Hidden by the setting, at once.
        game.Setting.Switch_Ghost();
        game.Frame();
        Assert.False(ghost.Shown);
        Assert.False(ghost.look!.Enabled);
    }

    [Fact]
    public void TheBestRunIsReadWhenTheLevelLoadsNotWhenItsRunBegins()
    {
        FinishLevel1().Dispose();

        using var game = new ShippedGame(_data);
        game.Game.LoadLevel_X(1);
        // The level is in; its run begins once the load's transition has opened. A file gone by then changes
        // nothing: it was read in the load's frame (a read of it in play would stall a frame).
        Assert.True(game.FrameUntil(() => game.Game.startPoint is not null, 10 * 60), "Level 1 did not load");
        File.Delete(GhostPath);
        Assert.True(game.FrameUntil(() => game.Game.stage == GamePlay.Stage.Game && Ghost(game).Shown, 10 * 60), "the run did not begin");
        Assert.NotNull(Ghost(game).Raced);
    }

    [Fact]
    public void TheFinishCardSetsASecondRunAgainstTheBestAndTheGhostAndAnEqualRunKeepsTheOldGhost()
    {
        float first;
        using (var game = FinishLevel1())
            first = game.Game.timer;
        var written = File.GetLastWriteTimeUtc(GhostPath);
        var bytes = File.ReadAllBytes(GhostPath);

        using var again = FinishLevel1();
        // The solution plays the same run: an equal time, not a new best.
        Assert.Equal(first, again.Game.timer, 3);
        Assert.Equal(FinishComparison.Best(again.Game.timer, first), again.Game.finish_Best!.text);
        Assert.StartsWith("Best ", again.Game.finish_Best.text);
        Assert.True(again.Game.finish_Ghost!.GameObject.ActiveSelf, "no ghost line after racing one");
        Assert.Equal(FinishComparison.Ghost(again.Game.timer, first), again.Game.finish_Ghost.text);
        Assert.Equal(bytes, File.ReadAllBytes(GhostPath));
        Assert.Equal(written, File.GetLastWriteTimeUtc(GhostPath));
    }

    [Fact]
    public void ErasingTheStoreErasesTheGhostsToo()
    {
        using var game = FinishLevel1();
        Assert.True(File.Exists(GhostPath));
        game.Game.Debug_Clean();
        Assert.False(File.Exists(GhostPath), "a ghost outlived its best time");
        Assert.Null(Ghost(game).Raced);
    }

    [Fact]
    public void ADamagedGhostFileIsIgnoredWithALogLineAndTheLevelPlays()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(GhostPath)!);
        File.WriteAllBytes(GhostPath, "LFGH and then nonsense"u8.ToArray());
        using var game = new ShippedGame(_data);
        game.PlayLevel(1);
        Assert.Null(Ghost(game).Raced);
        Assert.Contains(game.Runtime.Log.Errors, e => e.Contains(GhostPath) && e.Contains("ignored"));
        game.Frame(30);
        Assert.False(Ghost(game).Shown);
        Assert.Equal(GamePlay.Stage.Game, game.Game.stage);
    }

    [Fact]
    public void NoGhostFileIsNoGhostAndOneInfoLine()
    {
        using var game = new ShippedGame(_data);
        game.PlayLevel(1);
        game.Frame(30);
        Assert.Null(Ghost(game).Raced);
        Assert.False(Ghost(game).Shown);
        Assert.Equal(1, game.Runtime.Log.Count("Ghost: no best run of level 1"));
        Assert.DoesNotContain(game.Runtime.Log.Errors, e => e.Contains("Ghost"));
    }
}
