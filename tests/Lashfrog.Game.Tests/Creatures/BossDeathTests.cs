/*
 * Plays the boss's catch of the frog through the full game flow, from loading the level to the
 * reload after the death. BossLevel registers a level builder with the rig's loader and starts the
 * menus; the test then loads level 1, wakes the boss with Space and waits on game state, not on
 * fixed times. Comparing BigWawa instances before and after shows that the reload made a new boss.
 */
using System.Numerics;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Creatures;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Creatures;

/// <summary>The boss in a level of the whole flow: what it catches dies, and the death's reload builds it afresh.</summary>
public sealed class BossDeathTests
{
    private static GameRig BossLevel()
    {
        var rig = new GameRig(RigSetup.Menus with { Frog = RigFrog.Template, CameraAt = new Vector3(0f, 0f, -10f) });
        rig.Loader.Add("scenes/Level_1.json", rt =>
        {
            var sp = rt.CreateObject(GameNames.StartPoint);
            sp.Transform.Position = new Vector3(14f, 0.6f, 0f);
            sp.AddComponent<SpriteRenderer>();
            rt.CreateObject(GameNames.EndPoint).Transform.Position = new Vector3(200f, 1f, 0f);
            rt.CreateObject("CheckPoint_1", rt.CreateObject(GameNames.CheckPoints)).Transform.Position = new Vector3(100f, 1f, 0f);
            // The birth zone lies at -40, far behind the frog's start at 14, so Space and not the
            // frog's position wakes the boss. The die zone at 150 is well beyond the meeting
            // point, so the chase ends with the frog.
            BossPieces.Build(rt, birthX: -40f, dieX: 150f);
        });
        rig.Start();
        return rig;
    }

    [Fact]
    public void The_big_guy_kills_the_frog_it_catches_and_the_reload_brings_back_the_small_walker()
    {
        var rig = BossLevel();
        rig.Game.LoadLevel_X(1);
        rig.FramesUntil(() => rig.Game.stage == GamePlay.Stage.Game && rig.Frog.state == FrogState.Idle, 600);
        var first = rig.Runtime.FindComponent<BigWawa>()!;
        Assert.InRange(rig.FrogPosition.X, 13f, 15f);

        rig.Input.Keys.Add(Key.Space);
        rig.Frame();
        rig.Input.Keys.Clear();
        rig.FramesUntil(() => first.isMove, 600);
        Assert.True(first.bigGuy!.ActiveSelf);

        // The frog sits 14 units ahead on the floor; the boss runs into it.
        rig.FramesUntil(() => rig.Frog.isHurt || rig.Frog.IsDying, 600);
        Assert.InRange(first.bigGuy.Transform.Position.X, 8f, 14f);
        rig.FramesUntil(() => rig.Game.deathCount == 1, 300);

        // The old boss can still be found until the reload, so the wait asks for a different
        // instance, and for an idle frog, before anything is checked.
        rig.FramesUntil(() => rig.Runtime.FindComponent<BigWawa>() is { } b && b != first && rig.Frog.state == FrogState.Idle, 600);
        var again = rig.Runtime.FindComponent<BigWawa>()!;
        Assert.True(again.smallGuy!.ActiveSelf);
        Assert.False(again.bigGuy!.ActiveSelf);
        Assert.False(again.isMove);
        Assert.Equal(0f, again.speed);
        Assert.False(again.star!.ActiveSelf);
        // The new walker is back near x = 0, where the builder puts it, and not where the chase
        // ended.
        Assert.InRange(again.smallGuy.Transform.Position.X, -3f, 3f);
        Assert.Equal(1, rig.Game.deathCount);
    }
}
