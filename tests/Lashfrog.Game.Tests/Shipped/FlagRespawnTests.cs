using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Level.Goals;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>
/// The flag respawn assist on the shipped Level 1: off (as made), a death restarts the level from its start; on,
/// a death with a flag lit goes back to the flag through ReTry_Cotinue, the timer running and the level not
/// reloaded, and the level's things that must be set back (a chase's boss) hear of it.
/// </summary>
public sealed class FlagRespawnTests
{
    /// <summary>Stands in for a chase's boss: notes each birth at a flag it is told of.</summary>
    private sealed class BossStandIn : Component, IFlagRespawn
    {
        public readonly List<Vector3> Calls = new();

        public void OnFlagRespawn(Vector3 flag) => Calls.Add(flag);
    }

    /// <summary>
    /// Taken after the flag is lit and before the death, so a reload or a new run shows up as a
    /// difference from `Loads` or `StartTime`.
    /// </summary>
    private sealed record Run(CheckPoint Flag, BossStandIn Boss, float StartTime, int Loads);

    private static Run DieAfterTheFirstFlag(ShippedGame game, bool assist)
    {
        // The switch flips the setting, so this turns it on because a fresh game starts with it
        // off.
        if (assist)
            game.Setting.Switch_FlagRespawn();
        game.PlayLevel(1);
        var boss = game.Runtime.CreateObject("Boss").AddComponent<BossStandIn>();
        // Fire held for one frame towards a point 6 right of and 6 above the frog makes a tap; the
        // press is what starts the run timer.
        game.Hands.PointerWorld = new Vector2(game.Frog.Transform.Position.X + 6f, game.Frog.Transform.Position.Y + 6f);
        game.Hands.Fire = true;
        game.Frame();
        game.Hands.Fire = false;
        game.Frame(30);
        Assert.True(game.Game.timerStart);
        var flag = game.Runtime.Find(GameNames.CheckPoints)!.Transform.GetChild(0).GameObject.GetComponent<CheckPoint>()!;
        flag.Active();
        game.Frame();
        var run = new Run(flag, boss, game.Game.startTime, game.SceneLoads);
        game.StartDeath();
        // `FrameUntil` tests its condition before running a frame, so waiting for the death count
        // first keeps the next wait from passing on the frog's state before it died.
        Assert.True(game.FrameUntil(() => game.Game.deathCount == 1, 2 * 60), "the death did not run its course");
        Assert.True(game.FrameUntil(() => game.Frog.state == FrogState.Idle && game.Game.stage == GamePlay.Stage.Game, 3 * 60),
            $"the frog was not born again: {game.Frog.state}, {game.Game.stage}");
        game.Frame(2);
        return run;
    }

    [Fact]
    public void OffADeathRestartsTheLevelFromItsStart()
    {
        using var game = new ShippedGame();
        Assert.False(game.Setting.flagRespawn, "the assist is on in a fresh game");
        var run = DieAfterTheFirstFlag(game, assist: false);
        // Exactly one load since the snapshot: the restart is a single reload, which also destroys
        // the old flag object.
        Assert.Equal(run.Loads + 1, game.SceneLoads);
        Assert.True(run.Flag.GameObject.IsDestroyed);
        Assert.False(game.Game.FlagLit);
        Assert.Empty(run.Boss.Calls);
        Assert.False(game.Game.timerStart, "the restarted run's timer did not wait for a press");
        Assert.True(Vector3.Distance(game.Game.startPoint!.Transform.Position, game.Frog.Transform.Position) < 1f);
        Assert.False(game.Game.runAssisted);
    }

    [Fact]
    public void OnADeathGoesBackToTheLitFlagWithTheTimerRunningAndTheBossSetBack()
    {
        using var game = new ShippedGame();
        var run = DieAfterTheFirstFlag(game, assist: true);
        Assert.Equal(run.Loads, game.SceneLoads);
        Assert.False(run.Flag.GameObject.IsDestroyed, "the level was reloaded");
        Assert.Same(run.Flag.GameObject, game.Game.checkPoint);
        var flagAt = run.Flag.Transform.Position;
        Assert.True(Vector3.Distance(flagAt, game.Frog.Transform.Position) < 1f, $"born at {game.Frog.Transform.Position}, the flag is at {flagAt}");
        Assert.True(game.Game.timerStart, "the timer stopped");
        Assert.Equal(run.StartTime, game.Game.startTime);
        // One call, carrying the flag's own position; a second notice or another point would fail.
        Assert.Equal([flagAt], run.Boss.Calls);
        Assert.True(game.Game.runAssisted, "a run with the flag respawn counts with the others");
    }

    [Fact]
    public void OnWithNoFlagLitADeathStillRestartsFromTheStart()
    {
        using var game = new ShippedGame();
        game.Setting.Switch_FlagRespawn();
        game.PlayLevel(1);
        // Read after `PlayLevel`, whose own load would otherwise be counted as the restart.
        var loads = game.SceneLoads;
        game.StartDeath();
        Assert.True(game.FrameUntil(() => game.Game.deathCount == 1, 2 * 60));
        Assert.True(game.FrameUntil(() => game.SceneLoads == loads + 1, 60), "the level was not reloaded");
    }

    [Fact]
    public void TheChoiceIsKeptInTheStore()
    {
        // A folder passed in by the caller is left alone by `ShippedGame.Dispose`, so the test
        // deletes it itself.
        var data = Path.Combine(Path.GetTempPath(), "lashfrog-flagrespawn-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first game is disposed before the second is built, so the second can know the
            // choice only from the folder they share.
            using (var first = new ShippedGame(data))
                first.Setting.Switch_FlagRespawn();
            using var second = new ShippedGame(data);
            Assert.True(second.Setting.flagRespawn);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
