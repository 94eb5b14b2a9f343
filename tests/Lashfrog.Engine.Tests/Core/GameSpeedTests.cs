/*
 * Checks the engine clock by feeding a runtime frames of known real length. Run sets speed, scale
 * and step length before the first frame, then hands the runtime back so a test can read its clock
 * or go on with more frames. StepProbe keeps the delta seen inside a physics step, for the test to
 * read once the frame is over.
 */
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Core;

/// <summary>The game speed sits under the time scale: game time runs at scale x speed, the physics keeping its steps.</summary>
public sealed class GameSpeedTests
{
    private static Runtime Run(float speed, float scale, float fixedDelta, int frames)
    {
        var rt = new Runtime();
        rt.Time.Speed = speed;
        rt.Time.TimeScale = scale;
        rt.Time.FixedDeltaTime = fixedDelta;
        for (var f = 0; f < frames; f++)
            rt.Frame(1f / 60);
        return rt;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.9f, 1f)]
    [InlineData(0.8f, 1f)]
    [InlineData(0.7f, 1f)]
    [InlineData(0.6f, 1f)]
    [InlineData(0.6f, 0.2f)]
    [InlineData(0.8f, 0.1f)]
    public void GameTimeRunsAtTheScaleTimesTheSpeedOfRealTime(float speed, float scale)
    {
        // The written step shrinks with the scale but not with the speed. At speed 0.6 and scale
        // 0.2, 600 frames give 1.2 s of game time in steps of 0.02 x 0.2 x 0.6 = 0.0024 s, which
        // makes 500.
        var rt = Run(speed, scale, 0.02f * scale, 600);
        Assert.Equal(10.0 * scale * speed, rt.Time.TimeSeconds, 4);
        Assert.Equal(10.0, rt.Time.UnscaledTimeSeconds, 4);
        // The physics keeps its 50 steps per real second whatever the speed, and its clock keeps up with the frames.
        Assert.InRange(rt.Time.FixedStepCount, 499, 500);
        Assert.Equal(rt.Time.TimeSeconds, rt.Time.FixedTimeSeconds, 2);
    }

    [Fact]
    public void APauseStopsASlowedGameAndTheSpeedStaysForAfter()
    {
        var rt = Run(0.7f, 1f, 0.02f, 60);
        var before = rt.Time.TimeSeconds;
        rt.Time.TimeScale = 0f;
        for (var f = 0; f < 60; f++)
            rt.Frame(1f / 60);
        // Compared without a tolerance: a paused frame must add exactly nothing.
        Assert.Equal(before, rt.Time.TimeSeconds);
        rt.Time.TimeScale = 1f;
        for (var f = 0; f < 60; f++)
            rt.Frame(1f / 60);
        Assert.Equal(before + 0.7, rt.Time.TimeSeconds, 4);
    }

    [Fact]
    public void TheStepHookReadsTheSlowedStepWhileTheWrittenStepLengthStays()
    {
        var rt = new Runtime();
        rt.Time.Speed = 0.6f;
        rt.Time.FixedDeltaTime = 0.02f;
        var probe = rt.CreateObject("probe").AddComponent<StepProbe>();
        // 0.05 s at speed 0.6 is 0.03 s of game time, enough for a 0.012 s step. Without a step
        // the probe would still hold 0.
        rt.Frame(0.05f);
        Assert.Equal(0.02f, rt.Time.FixedDeltaTime);
        Assert.Equal(0.012f, probe.Step, 5);
    }

    /// <summary>
    /// Zero does not pause the game; that is done through TimeScale.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void ASpeedThatIsNoSpeedReadsAsFull(float speed)
    {
        var rt = new Runtime();
        rt.Time.Speed = speed;
        Assert.Equal(1f, rt.Time.Speed);
    }

    private sealed class StepProbe : Component
    {
        public float Step;

        protected internal override void OnPhysicsStep() => Step = Time.DeltaTime;
    }
}
