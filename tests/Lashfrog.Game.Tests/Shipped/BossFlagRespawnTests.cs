using System.Numerics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Creatures;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Level.Goals;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>
/// The real boss of the shipped Level 10 under the flag respawn assist: a death with the first flag lit brings the
/// frog back to the flag, and the boss, if it was awake, is born again behind the flag instead of going on from
/// where it was (on top of the frog, or running a birth or chase meant for the start).
/// </summary>
public sealed class BossFlagRespawnTests
{
    public enum DeathAt { Asleep, InTheBirth, CaughtInTheChase }

    private const float Tolerance = 1f;

    [Theory]
    [InlineData(DeathAt.Asleep)]
    [InlineData(DeathAt.InTheBirth)]
    [InlineData(DeathAt.CaughtInTheChase)]
    public void ADeathAtTheFlagSetsTheBossBackBehindIt(DeathAt when)
    {
        using var game = new ShippedGame();
        game.Setting.Switch_FlagRespawn();
        game.PlayLevel(10);
        var boss = game.Runtime.FindComponent<BigWawa>()!;
        Assert.NotNull(boss.smallGuy);
        Assert.NotNull(boss.bigGuy);
        var smallAtStart = boss.smallGuy!.Transform.Position;
        game.Game.timerStart = true;
        var flag = game.Runtime.Find(GameNames.CheckPoints)!.Transform.GetChild(0).GameObject.GetComponent<CheckPoint>()!;
        flag.Active();
        game.Frame();
        var flagAt = flag.Transform.Position;

        switch (when)
        {
            case DeathAt.Asleep:
                game.StartDeath();
                break;
            case DeathAt.InTheBirth:
                boss.Change_Birth();
                game.Seconds(2f);
                game.StartDeath();
                break;
            case DeathAt.CaughtInTheChase:
                boss.Change_Birth();
                Assert.True(game.FrameUntil(() => game.Game.deathCount == 1, 15 * 60), "the boss never caught the idle frog");
                break;
        }
        Assert.True(game.FrameUntil(() => game.Game.deathCount == 1, 3 * 60), "the death did not run its course");
        Assert.True(game.FrameUntil(() => game.Frog.state == FrogState.Idle && game.Game.stage == GamePlay.Stage.Game, 3 * 60),
            $"the frog was not born again: {game.Frog.state}, {game.Game.stage}");
        Assert.True(Vector3.Distance(flagAt, game.Frog.Transform.Position) < Tolerance, $"born at {game.Frog.Transform.Position}");

        if (when == DeathAt.Asleep)
        {
            Assert.False(boss.bigGuy!.ActiveSelf, "a boss that never woke was woken");
            Assert.True(boss.smallGuy.ActiveSelf);
            Assert.True(MathF.Abs(boss.smallGuy.Transform.Position.X - smallAtStart.X) < 4f, "the sleeping boss was moved");
            return;
        }

        // Born again behind the flag: not running yet, and nowhere near the frog.
        Assert.False(boss.isMove, "the boss went on chasing through the birth at the flag");
        var behind = flagAt.X - BigWawa.RespawnBehind;
        Assert.True(MathF.Abs(boss.bigGuy!.Transform.Position.X - behind) < 2f,
            $"the boss is at {boss.bigGuy.Transform.Position.X}, not behind the flag at {behind}");

        // Its new birth runs to the end once and the chase starts from behind the flag, the frog still alive.
        Assert.True(game.FrameUntil(() => boss.isMove, 7 * 60), "the boss was not born again");
        Assert.Equal(1, game.Game.deathCount);
        Assert.False(boss.smallGuy.ActiveSelf);
        Assert.Equal(BigWawa.BigScale, boss.bigGuy.Transform.LocalScale.X, 2);
        Assert.True(flagAt.X - boss.bigGuy.Transform.Position.X > BigWawa.RespawnBehind / 2,
            $"the chase starts at {boss.bigGuy.Transform.Position.X}, on top of the frog at {flagAt.X}");
    }

    [Fact]
    public void AfterItsCrashTheBossStaysDownAndTheStarOut()
    {
        using var game = new ShippedGame();
        game.Setting.Switch_FlagRespawn();
        game.PlayLevel(10);
        var boss = game.Runtime.FindComponent<BigWawa>()!;
        boss.Change_Birth();
        // Crash it as it starts to run: the small guy sleeps close to the start, so a longer chase reaches the frog.
        Assert.True(game.FrameUntil(() => boss.isMove, 7 * 60), "the boss was not born");
        boss.Crash();
        game.Seconds(8f);
        var star = boss.star!;
        Assert.True(star.ActiveSelf);
        var smallAt = boss.smallGuy!.Transform.Position;

        boss.OnFlagRespawn(new Vector3(smallAt.X + 40f, 0f, 0f));
        game.Frame(60);
        Assert.True(star.ActiveSelf, "the star went back in");
        Assert.False(boss.bigGuy!.ActiveSelf, "the crashed boss was born again");
        Assert.True(boss.smallGuy.ActiveSelf);
    }
}
