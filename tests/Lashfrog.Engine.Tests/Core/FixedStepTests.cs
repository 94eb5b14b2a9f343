/*
 * Covers how frame time is turned into fixed physics steps. Each test sets the time scale or the
 * step length on a fresh runtime, feeds it frames of a chosen length and reads how many steps ran
 * or which delta the hooks saw.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tests.Core.Fixtures;

namespace Lashfrog.Engine.Tests.Core;

public sealed class FixedStepTests
{
    /// <summary>
    /// Each pair gives scale / step = 50 steps per real second, for example 0.1 / 0.002.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f)]
    [InlineData(0.1f, 0.002f)]
    [InlineData(0.5f, 0.01f)]
    public void StepsPerRealSecondStayConstantWhenTheStepIsScaledWithTime(float scale, float fixedDelta)
    {
        var rt = new Runtime();
        rt.Time.TimeScale = scale;
        rt.Time.FixedDeltaTime = fixedDelta;
        var perSecond = new List<long>();
        for (var second = 0; second < 10; second++)
        {
            var before = rt.Time.FixedStepCount;
            for (var f = 0; f < 60; f++)
                rt.Frame(1f / 60);
            perSecond.Add(rt.Time.FixedStepCount - before);
        }
        // A step near the edge of a second may fall on either side of it, hence 50 give or take
        // one. The total over ten seconds may miss only one of 500, so rounding must not add up.
        Assert.All(perSecond, n => Assert.InRange(n, 49, 51));
        Assert.InRange(rt.Time.FixedStepCount, 499, 500);
    }

    [Fact]
    public void NoStepsRunWhileTimeStandsStill()
    {
        var rt = new Runtime();
        var journal = Journal.Create(rt);
        rt.CreateObject("r").AddComponent<Recorder>();
        rt.Time.TimeScale = 0f;
        for (var i = 0; i < 30; i++)
            rt.Frame(1f / 60);
        Assert.Equal(0, rt.Time.FixedStepCount);
        Assert.DoesNotContain("r.step", journal.Names);
        Assert.Equal(30, journal.Names.Count(n => n == "r.frame"));
    }

    [Fact]
    public void ASlowFrameRunsAtMostEightSteps()
    {
        var rt = new Runtime();
        rt.Time.FixedDeltaTime = 0.01f;
        // A third of a second holds 33 steps of 0.01, well over the limit.
        rt.Frame(1f / 3);
        Assert.Equal(Runtime.MaxFixedStepsPerFrame, rt.FixedStepsLastFrame);
        rt.Frame(1f / 60);
        // Time beyond the limit is dropped. If it were carried over, this frame would hit the
        // limit again instead of running the one or two steps that 1/60 second holds.
        Assert.InRange(rt.FixedStepsLastFrame, 1, 2);
    }

    [Fact]
    public void TheStepHookReadsTheFixedDeltaAndTheFrameHookTheScaledFrame()
    {
        var rt = new Runtime();
        rt.Time.TimeScale = 0.5f;
        var probe = rt.CreateObject("probe").AddComponent<DeltaProbe>();
        // The scaled frame is 0.05 × 0.5 = 0.025, just enough for one step of 0.02; a shorter
        // frame would leave stepDelta at 0.
        rt.Frame(0.05f);
        Assert.Equal(0.02f, probe.stepDelta);
        Assert.Equal(0.025f, probe.frameDelta, 6);
    }

    private sealed class DeltaProbe : Component
    {
        public float stepDelta;
        public float frameDelta;

        protected internal override void OnPhysicsStep() => stepDelta = Time.DeltaTime;

        protected internal override void OnFrame() => frameDelta = Time.DeltaTime;
    }
}
