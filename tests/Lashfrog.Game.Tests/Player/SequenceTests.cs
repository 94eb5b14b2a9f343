/*
 * Drives the frog's hurt, burn, death and birth routines and checks their timing and what happens
 * when they overlap. The routines belong to the frog, but a Hazard component usually starts them,
 * so a starter that is destroyed halfway can be tested too. DeathHandovers counts the deaths
 * passed on to the controller and must end at 1 however many causes meet. The waits count real
 * time, since a hurt slows the game's clock and a burn stops it.
 */
using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

/// <summary>Hurt, burn, death and birth, timed in real seconds at 60 frames a second.</summary>
public sealed class SequenceTests
{
    /// <summary>A hazard: it only starts the frog's sequences on its own component.</summary>
    private sealed class Hazard : Component
    {
        /// <summary>
        /// The routine runs up to its first wait at once, so tests can check its first effects
        /// without stepping a frame.
        /// </summary>
        public void Run(IEnumerator routine) => StartSequence(routine);
    }

    private static Hazard MakeHazard(GameRig f, string name = "Hazard") =>
        f.Runtime.CreateObject(name).AddComponent<Hazard>();

    /// <summary>
    /// Stops at the limit when no death is handed over, so a missing one shows as 200 frames and
    /// not as an endless loop. The frog's count is not reset, so a second call on the same rig
    /// returns 0.
    /// </summary>
    private static int FramesUntilHandover(GameRig f, int limit = 200)
    {
        var frames = 0;
        while (f.Frog.DeathHandovers == 0 && frames < limit)
        {
            f.Frame();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// At 60 frames a second 1 s is 60 frames, 0.86 s is 51.6 and so 52, and 0.8 s is 48. One frame
    /// either way is allowed.
    /// </summary>
    [Theory]
    [InlineData("hurt", 60)]   // 0.2 s of slow motion + 0.8 s
    [InlineData("burn", 52)]   // 0.06 s frozen + 0.8 s (0.86 s, to the next whole frame)
    [InlineData("bounds", 48)] // the death alone
    public void TheControllersDeathHandlingStartsAfterTheRightRealTime(string cause, int frames)
    {
        var f = GameRig.Play();
        var hazard = MakeHazard(f);
        hazard.Run(cause switch { "hurt" => f.Frog.Hurt(), "burn" => f.Frog.Burn(), _ => f.Frog.Death() });
        Assert.InRange(FramesUntilHandover(f), frames - 1, frames + 1);
        Assert.Equal(1, f.Frog.DeathHandovers);
    }

    [Fact]
    public void HurtSlowsTimeWithTheRedScreenAndTurnsTheColliderOff()
    {
        var f = GameRig.Play();
        MakeHazard(f).Run(f.Frog.Hurt());
        Assert.Equal(Lashfrog.Game.Player.Frog.HurtTimeScale, f.Runtime.Time.TimeScale, 4);
        Assert.True(f.Frog.postProcess_Hurt!.ActiveSelf);
        Assert.False(f.Frog.bodyCollider!.Enabled);
        Assert.True(f.Frog.eye_died!.ActiveSelf);
        // A quarter of a second is past the 0.2 s of slow motion but well inside the 0.8 s of the
        // death.
        f.Seconds(0.25f);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        Assert.False(f.Frog.postProcess_Hurt.ActiveSelf);
        Assert.Equal(FrogState.Die, f.Frog.state);
        Assert.False(f.Frog.eye_died.ActiveSelf);
    }

    [Fact]
    public void BurnFreezesTimeAndKeepsTheCollider()
    {
        var f = GameRig.Play();
        MakeHazard(f).Run(f.Frog.Burn());
        Assert.Equal(0f, f.Runtime.Time.TimeScale);
        Assert.True(f.Frog.bodyCollider!.Enabled);
        // Five frames are about 0.083 s, just past the 0.06 s freeze.
        f.Frame(5);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
    }

    [Fact]
    public void TwoHazardsInOneFrameGiveOneSlowMotionAndOneDeath()
    {
        var f = GameRig.Play();
        MakeHazard(f, "Spikes").Run(f.Frog.Hurt());
        MakeHazard(f, "Fire").Run(f.Frog.Burn());
        // A burn that took effect would have set the scale to 0, so this shows the second hazard
        // was ignored.
        Assert.Equal(Lashfrog.Game.Player.Frog.HurtTimeScale, f.Runtime.Time.TimeScale, 4);
        FramesUntilHandover(f);
        // Two more seconds leave time for a late second death to show up.
        f.Frame(120);
        Assert.Equal(1, f.Frog.DeathHandovers);
    }

    [Fact]
    public void LeavingTheBoundsDuringABurnOrAHazardDuringTheDeathAddsNoSecondDeath()
    {
        var f = GameRig.Play();
        MakeHazard(f, "Fire").Run(f.Frog.Burn());
        MakeHazard(f, "Bounds").Run(f.Frog.Death());
        // Twenty frames are a third of a second: the freeze is over and the death is still
        // running.
        f.Frame(20);
        Assert.Equal(FrogState.Die, f.Frog.state);
        MakeHazard(f, "Spikes").Run(f.Frog.Hurt());
        Assert.False(f.Frog.isHurt);
        Assert.Equal(1f, f.Runtime.Time.TimeScale);
        f.Frame(150);
        Assert.Equal(1, f.Frog.DeathHandovers);
    }

    [Fact]
    public void TheDeathGoesOnWhenTheHazardThatStartedItIsGone()
    {
        var f = GameRig.Play();
        var hazard = MakeHazard(f);
        hazard.Run(f.Frog.Hurt());
        f.Frame(3);
        f.Runtime.Destroy(hazard.GameObject);
        // Three of about 60 frames are gone, which leaves about 57. The frog must carry the
        // sequence on by itself once the hazard is destroyed.
        Assert.InRange(FramesUntilHandover(f), 55, 60);
        Assert.False(f.Frog.isHurt);
    }

    /// <summary>
    /// Brake and hurt both give time back when they end, and that must not undo a pause made
    /// meanwhile. The waits outlast them: 10 frames against 0.1 s, 20 frames against 0.2 s.
    /// </summary>
    [Fact]
    public void APauseDuringTheBrakeOrTheHurtStaysFrozen()
    {
        var f = GameRig.Play();
        f.Frog.StartStop();
        f.Game.Pause();
        f.Frame(10);
        Assert.Equal(0f, f.Runtime.Time.TimeScale);

        var g = GameRig.Play();
        MakeHazard(g).Run(g.Frog.Hurt());
        g.Game.Pause();
        g.Frame(20);
        Assert.Equal(0f, g.Runtime.Time.TimeScale);
    }

    [Fact]
    public void ADashThatEndsAfterADeathDoesNotSetTheDeadFrogFree()
    {
        var f = GameRig.Play(FrogControlStyle.Dash);
        f.Input.Stick = new Vector2(1f, 0f);
        f.Input.Fire = true;
        f.Frame(3);
        f.Input.Fire = false;
        f.Frame();
        MakeHazard(f).Run(f.Frog.Death());
        // Long enough for the dash to end on its own; its ending must leave the Die state alone.
        f.Seconds(0.4f);
        Assert.Equal(FrogState.Die, f.Frog.state);
    }

    [Fact]
    public void BirthKeepsTheFrogStillAndHiddenThenGrowsItAndSetsItFree()
    {
        var f = GameRig.Play();
        var at = new Vector3(4f, 2f, 0f);
        MakeHazard(f, "Controller").Run(f.Frog.Birth(at));
        Assert.Equal(FrogState.Die, f.Frog.state);
        Assert.False(f.Frog.spriteRenderer!.Enabled);
        Assert.Equal(RigidBodyType.Static, f.Frog.frogBody.BodyType);
        f.Seconds(0.9f);
        Assert.Equal(new Vector2(4f, 2f), f.FrogPosition);
        Assert.Equal(FrogState.Die, f.Frog.state);
        // The frog is set free between 0.9 and 1.05 s, while it is still growing, so its scale is
        // checked as a range here and as 1 only half a second later.
        f.Seconds(0.15f);
        Assert.Equal(FrogState.Idle, f.Frog.state);
        Assert.True(f.Frog.spriteRenderer.Enabled);
        Assert.Equal(RigidBodyType.Dynamic, f.Frog.frogBody.BodyType);
        Assert.InRange(f.Frog.Transform.LocalScale.Y, 0.1f, 0.6f);
        f.Seconds(0.5f);
        Assert.Equal(1f, f.Frog.Transform.LocalScale.Y, 3);
        Assert.True(f.FrogPosition.Y < 2f, "the frog falls once it is free");
    }

    [Fact]
    public void TheControlStyleSettingTakesEffectAtTheNextBirth()
    {
        var f = GameRig.Play();
        f.Frog.SetControlStyle((int)FrogControlStyle.Dash);
        // The new style is only noted for now. The next birth applies it and changes the ray's
        // layer mask along with it.
        Assert.Equal(FrogControlStyle.NewClassical, f.Frog.controlStyle);
        MakeHazard(f).Run(f.Frog.Birth(Vector3.Zero));
        Assert.Equal(FrogControlStyle.Dash, f.Frog.controlStyle);
        Assert.Equal(f.Frog.ray_LayerMask_Dash, f.Frog.ray_LayerMask);
    }
}
