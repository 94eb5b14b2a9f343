/*
 * Checks how sequences, which are iterators run by the engine, start, wait, stop and restart.
 * StartSequence runs the routine at once up to its first wait, so entries made before any Frame
 * call carry frame 0; later frames resume it once its wait is over. The small routines at hand
 * write frame numbers or tags to a list, and the tests compare that list with the exact expected
 * one. A sequence belongs to the component that started it and ends when the component's object is
 * deactivated.
 */
using System.Collections;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tests.Core.Fixtures;

namespace Lashfrog.Engine.Tests.Core;

public sealed class SequenceTests
{
    /// <summary>
    /// Real seconds per frame, so 30 frames make half a second.
    /// </summary>
    private const float Frame = 1f / 60;

    private static SequenceHost Host(Runtime rt, string name = "host", GameObject? parent = null) =>
        rt.CreateObject(name, parent).AddComponent<SequenceHost>();

    /// <summary>
    /// Endless: adds one entry at the start and one per frame, so a gap or an early end shows in
    /// the list.
    /// </summary>
    private static IEnumerator CountFrames(List<long> ticks, Runtime rt)
    {
        while (true)
        {
            ticks.Add(rt.Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void DeactivatingTheObjectOrAnAncestorStopsItsSequencesForGood()
    {
        var rt = new Runtime();
        var parent = rt.CreateObject("parent");
        var own = new List<long>();
        var child = new List<long>();
        var ownHost = Host(rt);
        var ownSeq = ownHost.StartSequence(CountFrames(own, rt));
        var childSeq = Host(rt, "child", parent).StartSequence(CountFrames(child, rt));
        rt.Frame(Frame);
        rt.Frame(Frame);
        ownHost.GameObject.SetActive(false);
        parent.SetActive(false);
        rt.Frame(Frame);
        ownHost.GameObject.SetActive(true);
        parent.SetActive(true);
        // Both objects are active again, yet no entry 3 or 4 may appear: activation does not
        // revive a stopped sequence.
        rt.Frame(Frame);
        Assert.Equal([0L, 1, 2], own);
        Assert.Equal([0L, 1, 2], child);
        Assert.True(ownSeq.IsDone);
        Assert.True(childSeq.IsDone);
        Assert.Equal(0, rt.Sequences.RunningCount);
    }

    /// <summary>
    /// Writes its name at the start and then at the end of each frame, which makes the order among
    /// running sequences visible.
    /// </summary>
    private static IEnumerator Mark(string name, List<string> order)
    {
        while (true)
        {
            order.Add(name);
            yield return Wait.EndOfFrame;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARestartedSequenceRunsAsAFreshOneLastInTheOrderAndInTheSameObject(bool endedFirst)
    {
        var rt = new Runtime();
        var order = new List<string>();
        var host = Host(rt);
        var seq = host.StartSequence(Mark("a", order));
        Host(rt, "other").StartSequence(Mark("b", order));
        rt.Frame(Frame);
        // Covers both states a handle can be in: still running, where the restart must also end
        // the old routine, and already stopped.
        if (endedFirst)
        {
            host.StopSequence(seq);
            rt.Frame(Frame);
        }
        order.Clear();

        // The same handle gets a new routine and moves behind "b". Had it kept its old place, "c"
        // would come before "b" in the frames that follow.
        var again = host.RestartSequence(seq, Mark("c", order));
        rt.Frame(Frame);
        rt.Frame(Frame);

        Assert.Same(seq, again);
        Assert.False(again.IsDone);
        // At once as it starts, then after the one started before it, as a fresh sequence would be.
        Assert.Equal(["c", "b", "c", "b", "c"], order);
        // Just "b" and "c": the replaced routine "a" is no longer counted.
        Assert.Equal(2, rt.Sequences.RunningCount);
    }

    [Fact]
    public void ADisabledComponentKeepsItsSequencesRunning()
    {
        var rt = new Runtime();
        var ticks = new List<long>();
        var host = Host(rt);
        host.StartSequence(CountFrames(ticks, rt));
        // Disabling the component is weaker than deactivating its object, which would end the
        // sequence.
        host.Enabled = false;
        rt.Frame(Frame);
        rt.Frame(Frame);
        Assert.Equal([0L, 1, 2], ticks);
    }

    [Fact]
    public void AnInactiveObjectCannotStartASequence()
    {
        var rt = new Runtime();
        var host = Host(rt);
        host.GameObject.SetActive(false);
        var ticks = new List<long>();
        // The caller still gets a handle, already done, and the routine's body never runs, not
        // even up to its first wait.
        var seq = host.StartSequence(CountFrames(ticks, rt));
        rt.Frame(Frame);
        Assert.True(seq.IsDone);
        Assert.Empty(ticks);
        Assert.True(rt.Log.ErrorCount > 0);
    }

    /// <summary>
    /// Records the frame in which the given wait ends.
    /// </summary>
    private static IEnumerator WaitThen(object wait, List<long> doneAt, Runtime rt)
    {
        yield return wait;
        doneAt.Add(rt.Time.FrameCount);
    }

    /// <summary>
    /// Half a second is 30 frames at scale 1 and 5 s, or 300 frames, at scale 0.1. At scale 0 the
    /// scaled wait never ends, marked by -1. The 400 frames run below go past the longest of these.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 30)]
    [InlineData(0.1f, 300, 30)]
    [InlineData(0f, -1, 30)]
    public void ScaledWaitsFollowTheTimeScaleAndRealWaitsDoNot(float scale, int scaledFrame, int realFrame)
    {
        var rt = new Runtime();
        rt.Time.TimeScale = scale;
        var host = Host(rt);
        var scaled = new List<long>();
        var real = new List<long>();
        host.StartSequence(WaitThen(Wait.Seconds(0.5f), scaled, rt));
        host.StartSequence(WaitThen(Wait.RealSeconds(0.5f), real, rt));
        for (var i = 0; i < 400; i++)
            rt.Frame(Frame);
        Assert.Equal([realFrame], real);
        Assert.Equal(scaledFrame < 0 ? [] : [scaledFrame], scaled);
    }

    [Fact]
    public void AScaledWaitResumesWhenTheScaleComesBack()
    {
        var rt = new Runtime();
        var host = Host(rt);
        var done = new List<long>();
        host.StartSequence(WaitThen(Wait.Seconds(0.5f), done, rt));
        // 15 frames use up half of the wait, the 100 paused ones none of it, and 15 more finish
        // it: 15 + 100 + 15 = 130.
        for (var i = 0; i < 15; i++)
            rt.Frame(Frame);
        rt.Time.TimeScale = 0f;
        for (var i = 0; i < 100; i++)
            rt.Frame(Frame);
        Assert.Empty(done);
        rt.Time.TimeScale = 1f;
        for (var i = 0; i < 20; i++)
            rt.Frame(Frame);
        Assert.Equal([130L], done);
    }

    /// <summary>
    /// Begins and ends in the same call when frames is 0; otherwise ends that many frames after it
    /// began.
    /// </summary>
    private static IEnumerator Inner(List<string> log, Runtime rt, string name, int frames)
    {
        log.Add($"{rt.Time.FrameCount}:{name}.begin");
        for (var i = 0; i < frames; i++)
            yield return null;
        log.Add($"{rt.Time.FrameCount}:{name}.end");
    }

    /// <summary>
    /// Waits in two ways: for a handle that was started separately, and for a bare iterator, which
    /// begins only when it is yielded.
    /// </summary>
    private static IEnumerator Outer(List<string> log, Runtime rt, SequenceHost host)
    {
        log.Add($"{rt.Time.FrameCount}:outer.begin");
        yield return host.StartSequence(Inner(log, rt, "started", 2));
        log.Add($"{rt.Time.FrameCount}:outer.middle");
        yield return Inner(log, rt, "nested", 1);
        log.Add($"{rt.Time.FrameCount}:outer.end");
    }

    [Fact]
    public void ASequenceWaitsForTheSequencesItYieldsAndGoesOnInTheFrameTheyEnd()
    {
        var rt = new Runtime();
        var host = Host(rt);
        var log = new List<string>();
        var outer = host.StartSequence(Outer(log, rt, host));
        for (var i = 0; i < 5; i++)
            rt.Frame(Frame);
        // The started one takes two frames, 0 to 2, and the nested one a single frame, 2 to 3.
        // Neither hand-over costs a frame: the middle and the nested begin share frame 2 with the
        // first end.
        Assert.Equal(
            ["0:outer.begin", "0:started.begin", "2:started.end", "2:outer.middle", "2:nested.begin", "3:nested.end", "3:outer.end"],
            log);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void YieldingAnEndedSequenceGoesOnAtOnce()
    {
        var rt = new Runtime();
        var host = Host(rt);
        var log = new List<string>();
        // With no frames to wait, this sequence is over before StartSequence returns.
        var done = host.StartSequence(Inner(log, rt, "instant", 0));
        IEnumerator Waiter()
        {
            yield return done;
            log.Add($"{rt.Time.FrameCount}:after");
        }
        host.StartSequence(Waiter());
        // No Frame call is made: waiting for something already ended must not put the waiter off.
        Assert.Equal(["0:instant.begin", "0:instant.end", "0:after"], log);
    }

    /// <summary>
    /// Writes its tag with a running number, then waits the given number of frames, so copies with
    /// different tags and paces can be told apart in one list.
    /// </summary>
    private static IEnumerator Tagged(List<string> log, string tag, int every)
    {
        for (var i = 0; ; i++)
        {
            log.Add($"{tag}{i}");
            for (var f = 0; f < every; f++)
                yield return null;
        }
    }

    [Fact]
    public void CopiesOfOneRoutineRunAndStopIndependently()
    {
        var rt = new Runtime();
        var host = Host(rt);
        var other = Host(rt, "other");
        var log = new List<string>();
        var a = host.StartSequence(Tagged(log, "a", 1));
        var b = host.StartSequence(Tagged(log, "b", 2));
        var c = other.StartSequence(Tagged(log, "c", 1));
        rt.Frame(Frame);
        rt.Frame(Frame);
        host.StopSequence(a);
        rt.Frame(Frame);
        rt.Frame(Frame);
        host.StopAllSequences();
        rt.Frame(Frame);
        // The "b" copy writes at the start and in frames 2 and 4. "a" ends after a2, stopped by
        // its handle; stopping everything on the host ends "b" but leaves "c", which belongs to
        // another object and still writes c5.
        Assert.Equal(["a0", "b0", "c0", "a1", "c1", "a2", "b1", "c2", "c3", "b2", "c4", "c5"], log);
        Assert.True(a.IsDone);
        Assert.True(b.IsDone);
        Assert.False(c.IsDone);
    }

    [Fact]
    public void EndOfFrameWaitsResumeAfterTheLateHooks()
    {
        var rt = new Runtime();
        var journal = Journal.Create(rt);
        var recorder = rt.CreateObject("r").AddComponent<Recorder>();
        IEnumerator AtEnd()
        {
            yield return Wait.EndOfFrame;
            journal.Add("end-of-frame");
        }
        // Started before the first frame, so the wait ends in frame 1, behind the recorder's late
        // hook.
        recorder.StartSequence(AtEnd());
        rt.Frame(Frame);
        Assert.Equal(["r.start", "r.frame", "r.late", "end-of-frame"], journal.Names.Where(n => n != "r.create" && n != "r.enable" && n != "r.step"));
    }
}
