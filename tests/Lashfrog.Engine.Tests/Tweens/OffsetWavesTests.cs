/*
 * Checks OffsetWaves, which adds shakes and punches to a value held by its caller, against the
 * tween runner doing the same job. One test drives two runtimes in step and compares the two
 * values after every frame. The other counts the bytes allocated while waves keep starting and
 * overlapping. In both, waves are started before the frame and advanced after it, with that
 * frame's delta time and frame count.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tweens;

namespace Lashfrog.Engine.Tests.Tweens;

/// <summary>Shakes and punches kept by their owner follow the runner's shake and punch tweens exactly, and make nothing.</summary>
public sealed class OffsetWavesTests
{
    private const float Frame = 1f / 60f;

    /// <summary>What starts every ten frames, in turn: a shake, a punch, or a slower time scale.</summary>
    public static TheoryData<string> Plans => new() { "shake", "punch", "shake+shake", "punch+shake+punch", "shake+time-scale" };

    [Theory]
    [MemberData(nameof(Plans))]
    public void TheValueFollowsTheTweensFrameForFrame(string plan)
    {
        // Both runtimes get the same seed, because a shake draws on the runtime's random numbers
        // and the two sides can only agree if they draw the same ones.
        var tweened = new Runtime(new RuntimeOptions { Seed = 7 });
        var kept = new Runtime(new RuntimeOptions { Seed = 7 });
        var waves = new OffsetWaves();
        var a = Vector3.Zero;
        var b = Vector3.Zero;
        var steps = plan.Split('+');
        for (var f = 0; f < 120; f++)
        {
            // Steps start at frames 0, 10 and 20, so a 0.5 s punch or 0.8 s shake (30 or 48
            // frames) is still running when the next step comes.
            if (f % 10 == 0 && f / 10 < steps.Length)
            {
                switch (steps[f / 10])
                {
                    case "shake":
                        tweened.Tweens.Shake(() => a, v => a = v, 0.8f, 0.5f, 30, 90f, fadeOut: true, ignoreZ: true);
                        waves.Shake(kept.Random, kept.Time.FrameCount, 0.8f, 0.5f, 30, 90f, fadeOut: true, ignoreZ: true);
                        break;
                    case "punch":
                        tweened.Tweens.Punch(() => a, v => a = v, new Vector3(0.3f, -0.2f, 0f), 0.5f, 4, 1f);
                        waves.Punch(kept.Time.FrameCount, new Vector3(0.3f, -0.2f, 0f), 0.5f, 4, 1f);
                        break;
                    case "time-scale":
                        tweened.Time.TimeScale = 0.5f;
                        kept.Time.TimeScale = 0.5f;
                        break;
                }
            }
            tweened.Frame(Frame);
            kept.Frame(Frame);
            waves.Advance(ref b, kept.Time.DeltaTime, kept.Time.FrameCount);
            Assert.Equal(a, b);
        }
        // The 120 frames outlast every plan. The longest is the shake slowed to half speed at
        // frame 10, with about 0.63 s left, which then takes some 76 more frames.
        Assert.False(waves.IsRunning);
        Assert.True(b.Length() < 1e-5f, $"back at the start, was {b}");
    }

    [Fact]
    public void ShakesAndPunchesStartedInPlayAllocateNothing()
    {
        var rt = new Runtime();
        var waves = new OffsetWaves();
        var value = Vector3.Zero;
        void Bump(int i)
        {
            if (i % 7 == 0)
                waves.Shake(rt.Random, rt.Time.FrameCount, 0.8f, 0.5f, 30, 90f);
            if (i % 5 == 0)
                waves.Punch(rt.Time.FrameCount, new Vector3(0.2f, 0f, 0f), 0.2f, 4);
            rt.Frame(Frame);
            waves.Advance(ref value, rt.Time.DeltaTime, rt.Time.FrameCount);
        }
        // Sixty frames outlast a 48-frame shake, so waves have already ended and overlapped as
        // much as they will before the counting starts.
        for (var i = 0; i < 60; i++)
            Bump(i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            Bump(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The last shake starts at i = 294, so waves are still active after i = 299 and the count
        // covered real work.
        Assert.True(waves.IsRunning);
    }
}
