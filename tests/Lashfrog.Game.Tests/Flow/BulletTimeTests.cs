/*
 * Pins down how bullet time sets the time scale and the physics step together, and how pause,
 * continue and finish act on each. The normal step of 0.02 s is multiplied by the scale, which
 * keeps about 50 steps in a real second however slow the game runs. Each test has its own rig and
 * calls the controller directly, then reads the clock, the step and the post-process object.
 */
using Lashfrog.Engine.Time;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Flow;

public sealed class BulletTimeTests
{
    [Fact]
    public void BulletTimeSlowsGameTimeButKeepsThePhysicsStepsPerRealSecond()
    {
        var rig = GameRig.Started();
        var time = rig.Runtime.Time;
        var steps0 = time.FixedStepCount;
        rig.Seconds(1f);
        var normalSteps = time.FixedStepCount - steps0;

        rig.Game.BulletTime(0.1f);
        Assert.Equal(0.1f, time.TimeScale);
        Assert.Equal(0.002f, time.FixedDeltaTime, 6);
        Assert.True(rig.Game.PostProcess_BulletTime!.ActiveSelf);
        // The first frames also spend what the normal step left in the accumulator; measure after them.
        rig.Seconds(0.5f);
        // From here 1 real second gives 0.1 game seconds, and 0.1 / 0.002 is 50 steps, as many as
        // at normal speed.
        var clock = time.TimeSeconds;
        var steps1 = time.FixedStepCount;
        rig.Seconds(1f);
        Assert.Equal(0.1, time.TimeSeconds - clock, 2);
        Assert.InRange(time.FixedStepCount - steps1, normalSteps - 1, normalSteps + 1);
    }

    [Fact]
    public void BulletTimeWithoutAScaleUsesTheControllersOwn()
    {
        var rig = GameRig.Started();
        rig.Game.BulletTime();
        Assert.Equal(0.25f, rig.Runtime.Time.TimeScale);
        // 0.02 * 0.25 = 0.005, so the default scale shortens the step by the same rule as a given
        // one.
        Assert.Equal(0.005f, rig.Runtime.Time.FixedDeltaTime, 6);
    }

    [Fact]
    public void EndingBulletTimeAfterAPauseResumesNormalTime()
    {
        var rig = GameRig.Started();
        rig.Game.BulletTime(0.3f);
        rig.Game.Pause();
        // No Continue is called: ending bullet time alone sets the scale to 1, though the pause
        // had put it at 0.
        rig.Game.EndBulletTime();
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.Equal(0.02f, rig.Runtime.Time.FixedDeltaTime);
        Assert.False(rig.Game.PostProcess_BulletTime!.ActiveSelf);
    }

    [Fact]
    public void APauseInBulletTimeKeepsTheShortStepUntilBulletTimeEnds()
    {
        var rig = GameRig.Started();
        rig.PlayLevel(1);
        rig.Game.BulletTime(0.1f);
        rig.Game.Pause();
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        Assert.Equal(0.002f, rig.Runtime.Time.FixedDeltaTime, 6);
        Assert.True(rig.Game.PostProcess_BulletTime!.ActiveSelf);
        // Continue brings the scale back to 1, not to the 0.1 from before the pause, and leaves
        // the short step alone; only EndBulletTime restores that.
        rig.Game.Continue();
        rig.Seconds(2f);
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.Equal(0.002f, rig.Runtime.Time.FixedDeltaTime, 6);
        rig.Game.EndBulletTime();
        Assert.Equal(0.02f, rig.Runtime.Time.FixedDeltaTime);
    }

    [Fact]
    public void AFrozenBulletTimeHoldsTheStepAboveZeroAndTakesNoSteps()
    {
        var rig = GameRig.Started();
        rig.Game.BulletTime(0f);
        // 0.02 * 0 would give a step of no length, which could never use up accumulated time, so
        // the step stops at a minimum.
        Assert.Equal(GameTime.MinimumFixedDeltaTime, rig.Runtime.Time.FixedDeltaTime);
        var steps = rig.Runtime.Time.FixedStepCount;
        rig.Seconds(0.5f);
        Assert.Equal(steps, rig.Runtime.Time.FixedStepCount);
        rig.Game.EndBulletTime();
        rig.Seconds(0.5f);
        // Half a second at the normal 0.02 s step is 25 steps, give or take one.
        Assert.InRange(rig.Runtime.Time.FixedStepCount - steps, 24, 26);
    }

    [Fact]
    public void FinishEndsBulletTime()
    {
        var rig = GameRig.Started();
        rig.PlayLevel(1);
        rig.Game.BulletTime(0.1f);
        // Finish undoes the scale, the step and the effect object itself, with no call to
        // EndBulletTime here.
        rig.Game.Finish();
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.Equal(0.02f, rig.Runtime.Time.FixedDeltaTime);
        Assert.False(rig.Game.PostProcess_BulletTime!.ActiveSelf);
    }
}
