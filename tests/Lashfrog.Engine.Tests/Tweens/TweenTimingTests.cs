/*
 * Checks how tweens count time and how the ease curves shape their values. The timing tests run
 * frames of 0.1 s and compare the value with one worked out by hand, for scaled and real time,
 * delays, and tweens made in the middle of a frame. The curve tests call Easing.Evaluate directly,
 * without a runtime. One more test measures the memory that the tween runner allocates while
 * tweens run.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tweens;

namespace Lashfrog.Engine.Tests.Tweens;

public sealed class TweenTimingTests
{
    private const float Frame = 0.1f;

    [Theory]
    // time scale, real time?, frames run, expected value of a linear tween 0 -> 10 over 1 s
    [InlineData(0f, false, 5, 0f)]
    [InlineData(0f, true, 5, 5f)]
    [InlineData(0.5f, false, 5, 2.5f)]
    [InlineData(0.5f, true, 5, 5f)]
    [InlineData(0.5f, false, 20, 10f)]
    [InlineData(0.5f, false, 19, 9.5f)]
    [InlineData(1f, false, 3, 3f)]
    [InlineData(1f, false, 30, 10f)]
    public void ValueFollowsScaledOrRealTime(float timeScale, bool realTime, int frames, float expected)
    {
        var rt = new Runtime();
        var value = 0f;
        var tween = rt.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetRealTime(realTime);
        // Set after the tween is made, so the scale has to be read as frames run and not fixed at
        // creation.
        rt.Time.TimeScale = timeScale;

        for (var i = 0; i < frames; i++)
            rt.Frame(Frame);

        // Elapsed time is frames times 0.1 s, times the scale unless real time is used. At scale
        // 0.5, 19 frames give 0.95 s and so 9.5, and the 20th brings it to 1 s and 10.
        Assert.Equal(expected, value, 4);
        // Each row below 10 stops short of the end, so the tween must still play. The rows at 10
        // have reached or passed it.
        Assert.Equal(expected < 10f, tween.IsPlaying);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        var rt = new Runtime();
        var value = 0f;
        var tween = rt.Tweens.To(() => value, v => value = v, 10f, 1f);
        for (var i = 0; i < 5; i++)
            rt.Frame(Frame);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // Out-quad is 1 - (1 - t)², so half way through it gives 0.75, or 7.5 of 10. A linear
        // default would give 5.
        Assert.Equal(7.5f, value, 4);
    }

    [Fact]
    public void DelayPostponesTheStartAndItsStartValue()
    {
        var rt = new Runtime();
        var value = 2f;
        rt.Tweens.To(() => value, v => value = v, 12f, 1f).SetEase(Ease.Linear).SetDelay(0.25f);

        // Two frames reach 0.2 s, still inside the delay of 0.25 s. The third reaches 0.3 s, and
        // the 0.05 s left over must count towards the tween instead of being lost, giving 4.4.
        rt.Frame(Frame);
        rt.Frame(Frame);
        Assert.Equal(2f, value);
        value = 4f; // changed during the delay: the tween starts from here
        rt.Frame(Frame);

        // 0.05 s past the delay, from 4 towards 12.
        Assert.Equal(4f + 8f * 0.05f, value, 4);
    }

    [Fact]
    public void TweenMadeDuringAFrameStartsCountingFromTheNextOne()
    {
        var rt = new Runtime();
        var value = 0f;
        var holder = rt.CreateObject("holder").AddComponent<StartsTweenOnFrame>();
        // The tween is made inside OnFrame, while a frame is running. That frame's 0.1 s is not
        // counted, so the value is still 0 after it and 1 after the next.
        holder.Start = () => rt.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);

        rt.Frame(Frame);
        Assert.Equal(0f, value);
        rt.Frame(Frame);
        Assert.Equal(1f, value, 4);
    }

    [Fact]
    public void ZeroLengthTweenSetsTheValueInTheFrameItIsMade()
    {
        var rt = new Runtime();
        var value = 60f;
        var holder = rt.CreateObject("holder").AddComponent<StartsTweenOnFrame>();
        // Differs from the tween above: with no length there is nothing to count, so the target
        // must be in place by the end of the same frame.
        holder.Start = () => rt.Tweens.To(() => value, v => value = v, 58f, 0f);

        rt.Frame(Frame);
        Assert.Equal(58f, value);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("mover");
        var f = 0f;
        // Lengths of 100 s keep the three tweens playing throughout, which the count at the end
        // confirms.
        obj.Transform.TweenPosition(new(5f, 5f, 0f), 100f);
        obj.Transform.ShakeScale(100f, new(0.2f, 0.2f, 0f), vibrato: 30);
        rt.Tweens.Punch(() => f, v => f = v, 2f, 100f);
        // Two frames run first, so that work done only once at the start of a tween stays out of
        // the measurement.
        rt.Frame(1f / 60);
        rt.Frame(1f / 60);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Advance is called on its own instead of through Frame, so only the tween runner's
        // allocations are counted.
        for (var i = 0; i < 200; i++)
            rt.Tweens.Advance();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(3, rt.Tweens.PlayingCount);
    }

    /// <summary>
    /// In-out-quad is 2t² in its first half, so 0.25 gives 0.125, and mirrored in the second, so
    /// 0.75 gives 0.875. Out-bounce first touches 1 at t = 1 / 2.75, where its first arc ends.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void EaseCurvesPassThroughTheirKnownPoints(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Compared exactly, since a tween's last value would miss its target if the curve ended
        // only near 1.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Continuous at the ends: no jump in the first or last hundredth.
        Assert.InRange(Easing.Evaluate(ease, 0.001f), -0.05f, 0.05f);
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.95f, 1.05f);
    }

    [Fact]
    public void OvershootingEasesGoPastTheEnd()
    {
        // Looks at t from 0.01 to 0.99, because both curves return to 1 at the end and rise above
        // it only in between.
        Assert.True(Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutBack, i / 100f)) > 1.05f);
        Assert.True(Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.OutElastic, i / 100f)) > 1.1f);
    }

    /// <summary>
    /// Built from the enum itself, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            data.Add(e);
        return data;
    }

    /// <summary>
    /// Runs a given action once, from within a frame, so that a test can make a tween at that
    /// moment.
    /// </summary>
    private sealed class StartsTweenOnFrame : Component
    {
        public Action? Start;

        protected internal override void OnFrame()
        {
            Start?.Invoke();
            // Cleared after the call, as otherwise every later frame would start another tween.
            Start = null;
        }
    }
}
