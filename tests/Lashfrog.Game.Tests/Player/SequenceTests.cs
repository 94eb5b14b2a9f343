using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Practice;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Tests.Player;

/// <summary>Hurt, burn, death and birth, timed in real seconds at 60 frames a second.</summary>
public sealed class SequenceTests
{
    /// <summary>A hazard: it only starts the frog's sequences on its own component.</summary>
    private sealed class Hazard : Component
    {
        public void Run(IEnumerator routine) => StartSequence(routine);
    }

    private static Hazard MakeHazard(FrogFixture f, string name = "Hazard") =>
        f.Runtime.CreateObject(name).AddComponent<Hazard>();

    private static int FramesUntilHandover(FrogFixture f, int limit = 200)
    {
        var frames = 0;
        while (f.Frog.DeathHandovers == 0 && frames < limit)
        {
            f.Step();
            frames++;
        }
        return frames;
    }

    [Theory]
    [InlineData("hurt", 60)]   // 0.2 s of slow motion + 0.8 s
    [InlineData("burn", 52)]   // 0.06 s frozen + 0.8 s (0.86 s, to the next whole frame)
    [InlineData("bounds", 48)] // the death alone
    public void TheControllersDeathHandlingStartsAfterTheRightRealTime(string cause, int frames)
    {
        var f = new FrogFixture();
        var hazard = MakeHazard(f);
        hazard.Run(cause switch { "hurt" => f.Frog.Hurt(), "burn" => f.Frog.Burn(), _ => f.Frog.Death() });
        Assert.InRange(FramesUntilHandover(f), frames - 1, frames + 1);
        Assert.Equal(1, f.Frog.DeathHandovers);
    }

    [Fact]
    public void HurtSlowsTimeWithTheRedScreenAndTurnsTheColliderOff()
    {
        var f = new FrogFixture();
        MakeHazard(f).Run(f.Frog.Hurt());
        Assert.Equal(Lashfrog.Game.Player.Frog.HurtTimeScale, f.Runtime.Time.TimeScale, 4);
        Assert.True(f.Frog.postProcess_Hurt!.ActiveSelf);
        Assert.False(f.Frog.bodyCollider!.Enabled);
        Assert.True(f.Frog.eye_died!.ActiveSelf);
        f.StepSeconds(0.25f);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.Frog.postProcess_Hurt.ActiveSelf);
        Assert.Equal(FrogState.Die, f.Frog.state);
        Assert.False(f.Frog.eye_died.ActiveSelf);
    }

    [Fact]
    public void BurnFreezesTimeAndKeepsTheCollider()
    {
        var f = new FrogFixture();
        MakeHazard(f).Run(f.Frog.Burn());
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(f.Frog.bodyCollider!.Enabled);
        f.Step(5);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void TwoHazardsInOneFrameGiveOneSlowMotionAndOneDeath()
    {
        var f = new FrogFixture();
        MakeHazard(f, "Spikes").Run(f.Frog.Hurt());
        MakeHazard(f, "Fire").Run(f.Frog.Burn());
        Assert.Equal(Lashfrog.Game.Player.Frog.HurtTimeScale, f.Runtime.Time.TimeScale, 4);
        FramesUntilHandover(f);
        f.Step(120);
        Assert.Equal(1, f.Frog.DeathHandovers);
    }

    [Fact]
    public void LeavingTheBoundsDuringABurnOrAHazardDuringTheDeathAddsNoSecondDeath()
    {
        var f = new FrogFixture();
        MakeHazard(f, "Fire").Run(f.Frog.Burn());
        MakeHazard(f, "Bounds").Run(f.Frog.Death());
        f.Step(20);
        Assert.Equal(FrogState.Die, f.Frog.state);
        MakeHazard(f, "Spikes").Run(f.Frog.Hurt());
        Assert.False(f.Frog.isHurt);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        f.Step(150);
        Assert.Equal(1, f.Frog.DeathHandovers);
    }

    [Fact]
    public void TheDeathGoesOnWhenTheHazardThatStartedItIsGone()
    {
        var f = new FrogFixture();
        var hazard = MakeHazard(f);
        hazard.Run(f.Frog.Hurt());
        f.Step(3);
        f.Runtime.Destroy(hazard.GameObject);
        Assert.InRange(FramesUntilHandover(f), 55, 60);
        Assert.False(f.Frog.isHurt);
    }

    [Fact]
    public void APauseDuringTheBrakeOrTheHurtStaysFrozen()
    {
        var f = new FrogFixture();
        f.Frog.StartStop();
        f.GamePlay.Pause();
        f.Step(10);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);

        var g = new FrogFixture();
        MakeHazard(g).Run(g.Frog.Hurt());
        g.GamePlay.Pause();
        g.Step(20);
        Assert.Equal(0f, g.Runtime.Time.TimeScale);
    }

    [Fact]
    public void ADashThatEndsAfterADeathDoesNotSetTheDeadFrogFree()
    {
        var f = new FrogFixture(FrogControlStyle.Dash);
        f.Input.Stick = new Vector2(1f, 0f);
        f.Input.Fire = true;
        f.Step(3);
        f.Input.Fire = false;
        f.Step();
        MakeHazard(f).Run(f.Frog.Death());
        f.StepSeconds(0.4f);
        Assert.Equal(FrogState.Die, f.Frog.state);
    }

    [Fact]
    public void BirthKeepsTheFrogStillAndHiddenThenGrowsItAndSetsItFree()
    {
        var f = new FrogFixture();
        var at = new Vector3(4f, 2f, 0f);
        MakeHazard(f, "Controller").Run(f.Frog.Birth(at));
        Assert.Equal(FrogState.Die, f.Frog.state);
        Assert.False(f.Frog.spriteRenderer!.Enabled);
        Assert.Equal(RigidBodyType.Static, f.Frog.frogBody.BodyType);
        f.StepSeconds(0.9f);
        Assert.Equal(new Vector2(4f, 2f), f.FrogPosition);
        Assert.Equal(FrogState.Die, f.Frog.state);
        f.StepSeconds(0.15f);
        Assert.Equal(FrogState.Idle, f.Frog.state);
        Assert.True(f.Frog.spriteRenderer.Enabled);
        Assert.Equal(RigidBodyType.Dynamic, f.Frog.frogBody.BodyType);
        Assert.InRange(f.Frog.Transform.LocalScale.Y, 0.1f, 0.6f);
        f.StepSeconds(0.5f);
        Assert.Equal(1f, f.Frog.Transform.LocalScale.Y, 3);
        Assert.True(f.FrogPosition.Y < 2f, "the frog falls once it is free");
    }

    [Fact]
    public void TheControlStyleSettingTakesEffectAtTheNextBirth()
    {
        var f = new FrogFixture();
        f.Frog.SetControlStyle((int)FrogControlStyle.Dash);
        Assert.Equal(FrogControlStyle.NewClassical, f.Frog.controlStyle);
        MakeHazard(f).Run(f.Frog.Birth(Vector3.Zero));
        Assert.Equal(FrogControlStyle.Dash, f.Frog.controlStyle);
        Assert.Equal(f.Frog.ray_LayerMask_Dash, f.Frog.ray_LayerMask);
    }
}
