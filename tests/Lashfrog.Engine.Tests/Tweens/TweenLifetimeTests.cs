/*
 * Checks when a tween stops and whether its completion callback runs. Tweens end by running out,
 * by Kill with or without completion, by the loss of their owner, or by a setter that throws.
 * Tweens made through a Transform belong to its object, while those made with Tweens.To act on
 * local variables and have no owner here. The tests advance the runtime in steps of 0.1 s, then
 * read the tween's flags, the value and a count of callbacks.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tweens;

namespace Lashfrog.Engine.Tests.Tweens;

public sealed class TweenLifetimeTests
{
    /// <summary>
    /// A coarse step keeps the sums short: a tween of 1 s takes ten frames and moves by a tenth of
    /// its way in each when it is linear.
    /// </summary>
    private const float Dt = 0.1f;

    [Fact]
    public void TweenEndsWhenItsOwnerIsDestroyed()
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("platform");
        var completed = 0;
        var tween = obj.Transform.TweenPosition(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completed++);
        rt.Frame(Dt);
        rt.Frame(Dt);
        var before = obj.Transform.Position;

        rt.Destroy(obj);
        rt.Frame(Dt);
        for (var i = 0; i < 20; i++)
            rt.Frame(Dt);

        Assert.False(tween.IsPlaying);
        // Losing the owner stops the tween without completing it, so IsComplete stays false and
        // OnComplete must not run.
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completed);
        // The linear tween covers 10 units in ten frames, so this leaves room for one more step of
        // 1 unit but not for a second.
        Assert.True(Vector3.Distance(before, obj.Transform.Position) < 1.01f, "moved on after its owner was destroyed");
        Assert.Equal(0, rt.Tweens.PlayingCount);
    }

    [Fact]
    public void TweenEndsWhenAnAncestorOfItsOwnerIsDeactivated()
    {
        var rt = new Runtime();
        var parent = rt.CreateObject("parent");
        var child = rt.CreateObject("child", parent);
        var tween = child.Transform.TweenScale(new Vector3(5f), 1f);
        rt.Frame(Dt);
        parent.SetActive(false);
        var scale = child.Transform.LocalScale;
        // The parent is active again before the next frame, so looking at the active state only
        // once a frame would miss the change. Deactivation itself has to end the tween, and
        // activation must not revive it.
        parent.SetActive(true);
        rt.Frame(Dt);

        Assert.False(tween.IsPlaying);
        Assert.Equal(scale, child.Transform.LocalScale);
    }

    [Fact]
    public void TweenOwnedByAnInactiveObjectNeverRuns()
    {
        var rt = new Runtime();
        var obj = rt.CreateObject("hidden");
        obj.SetActive(false);
        var tween = obj.Transform.TweenLocalPosition(Vector3.One, 0.5f);
        rt.Frame(Dt);
        // One frame is enough for the tween to be dropped, and the position shows that it did not
        // take even a first step.
        Assert.False(tween.IsPlaying);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
    }

    [Fact]
    public void OnCompleteRunsOnceAtTheEnd()
    {
        var rt = new Runtime();
        var value = 0f;
        var calls = new List<float>();
        // The callback stores the value it sees, so the expected list { 1 } proves both that it
        // ran once and that the final value was written before it. The 0.35 s tween ends within
        // the fourth frame.
        var tween = rt.Tweens.To(() => value, v => value = v, 1f, 0.35f).OnComplete(() => calls.Add(value));
        for (var i = 0; i < 10; i++)
            rt.Frame(Dt);
        // The tween has already completed, so this must not call the callback again.
        tween.Kill(complete: true);

        Assert.Equal(new[] { 1f }, calls);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void KillWithoutCompletionStopsWhereItIsAndSkipsTheCallback()
    {
        var rt = new Runtime();
        var value = 0f;
        var calls = 0;
        var tween = rt.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => calls++);
        rt.Frame(Dt);
        rt.Frame(Dt);
        tween.Kill();
        for (var i = 0; i < 20; i++)
            rt.Frame(Dt);

        // Two of ten linear steps give 0.2, and the twenty frames after the kill must not change
        // it.
        Assert.Equal(0.2f, value, 4);
        Assert.Equal(0, calls);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void KillWithCompletionDuringTheDelayJumpsToTheEndOnce()
    {
        var rt = new Runtime();
        var colour = Lashfrog.Engine.Mathematics.Color4.White;
        var calls = 0;
        var tween = rt.Tweens.To(() => colour, c => colour = c, Lashfrog.Engine.Mathematics.Color4.Black, 2f)
            .SetDelay(1f).OnComplete(() => calls++);
        rt.Frame(Dt);
        // Only 0.1 s of the 1 s delay has passed, so the tween has not yet written anything.
        // Completing it must still set the target and call back. The second Kill and the frame
        // after it must do nothing more.
        tween.Kill(complete: true);
        tween.Kill(complete: true);
        rt.Frame(Dt);

        Assert.Equal(Lashfrog.Engine.Mathematics.Color4.Black, colour);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CompletionCallbackMayStartTheNextTween()
    {
        var rt = new Runtime();
        var y = 0f;
        Tween? second = null;
        // The new tween is added from within the runner's own pass over the tweens, which must
        // cope with that. Ten frames leave time for both tweens of 0.3 s.
        rt.Tweens.To(() => y, v => y = v, 3.5f, 0.3f).OnComplete(() =>
            second = rt.Tweens.To(() => y, v => y = v, 2.4f, 0.3f));
        for (var i = 0; i < 10; i++)
            rt.Frame(Dt);

        Assert.NotNull(second);
        Assert.False(second.IsPlaying);
        Assert.Equal(2.4f, y);
    }

    [Fact]
    public void FailingSetterIsReportedAndStopsOnlyItsTween()
    {
        var rt = new Runtime();
        var good = 0f;
        // The exception must not escape from Frame. Two frames run but a single error is expected,
        // so the tween has to stop at its first failure and not fail again in each frame.
        var bad = rt.Tweens.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);
        var fine = rt.Tweens.To(() => good, v => good = v, 1f, 1f);
        rt.Frame(Dt);
        rt.Frame(Dt);

        Assert.False(bad.IsPlaying);
        Assert.True(fine.IsPlaying);
        Assert.True(good > 0f);
        Assert.Single(rt.Log.Errors);
    }

    [Fact]
    public void RotationTweenOfAChildEndsAtTheWorldAngleAsked()
    {
        var rt = new Runtime();
        var parent = rt.CreateObject("arm");
        parent.Transform.Rotation = 30f;
        var child = rt.CreateObject("hand", parent);
        child.Transform.TweenRotation(120f, 0.5f);
        for (var i = 0; i < 6; i++)
            rt.Frame(Dt);

        // The target is a world angle: with the parent at 30, the child needs a local angle of 90
        // to stand at 120.
        Assert.Equal(120f, child.Transform.Rotation, 4);
        Assert.Equal(90f, child.Transform.LocalRotation, 4);
    }
}
