/*
 * Checks that a component can leave the per-frame calls and return without upsetting their order.
 * A private Recorder logs its name and frame number in OnFrame, and may wake another one from
 * there. Four builds A to D, called in that order, with one shared log. The last two tests watch
 * Resting on a particle effect and an audio source, which leave and return by themselves.
 */
using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Tests.Particles;

namespace Lashfrog.Engine.Tests.Core;

/// <summary>
/// Components with nothing to do leave the per-frame calls and come back in their place: the calls keep the
/// order they would have had, and idle effects and silent sounds are among those that leave.
/// </summary>
public sealed class FrameWorkTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Null until Four assigns it, which must happen before the first frame, as OnFrame writes
        /// to it without a check.
        /// </summary>
        public List<string> Calls = null!;
        public Recorder? WakesOnFrame;
        public long WakeAt = -1;

        protected internal override void OnFrame()
        {
            Calls.Add($"{Name}@{Time.FrameCount}");
            if (WakesOnFrame is { } other && Time.FrameCount == WakeAt)
                other.Wake();
        }

        public void Rest() => LeaveFrameWork();

        public void Wake() => ReturnToFrameWork();
    }

    private static (Runtime, List<string>, Recorder[]) Four()
    {
        var rt = new Runtime();
        var log = new List<string>();
        var recorders = new[] { "A", "B", "C", "D" }
            .Select(n =>
            {
                var r = rt.CreateObject(n).AddComponent<Recorder>();
                r.Calls = log;
                return r;
            })
            .ToArray();
        // Gets the first frame over with, then empties the log, so tests start with components
        // already in the loop.
        rt.Frame(0.1f);
        log.Clear();
        return (rt, log, recorders);
    }

    [Fact]
    public void AComponentWokenByOneAfterItInTheFrameIsCalledFromTheNextFrameInItsPlace()
    {
        var (rt, log, r) = Four();
        r[0].Rest();
        rt.Frame(0.1f);
        rt.Frame(0.1f);
        r[2].WakesOnFrame = r[0];
        // Names the next frame, since the count goes up as a frame begins.
        r[2].WakeAt = rt.Time.FrameCount + 1;
        rt.Frame(0.1f);
        rt.Frame(0.1f);
        var f = rt.Time.FrameCount;
        // C wakes A in frame f - 1, when A's turn has already passed. A is therefore missing there
        // and comes back in frame f, ahead of B and not at the end.
        Assert.Equal(
            [$"B@{f - 3}", $"C@{f - 3}", $"D@{f - 3}", $"B@{f - 2}", $"C@{f - 2}", $"D@{f - 2}",
             $"B@{f - 1}", $"C@{f - 1}", $"D@{f - 1}", $"A@{f}", $"B@{f}", $"C@{f}", $"D@{f}"],
            log);
    }

    [Fact]
    public void AComponentWokenByOneBeforeItInTheFrameIsCalledInTheSameFrame()
    {
        var (rt, log, r) = Four();
        r[3].Rest();
        rt.Frame(0.1f);
        rt.Frame(0.1f);
        r[1].WakesOnFrame = r[3];
        r[1].WakeAt = rt.Time.FrameCount + 1;
        rt.Frame(0.1f);
        var f = rt.Time.FrameCount;
        // B wakes D before D's turn comes, so D still runs in this frame, in last place.
        Assert.Equal([$"A@{f}", $"B@{f}", $"C@{f}", $"D@{f}"], log.Skip(log.Count - 4));
        // D rested through the two earlier frames, so its one entry is from the frame that woke
        // it.
        Assert.Single(log, e => e.StartsWith("D@", StringComparison.Ordinal));
    }

    [Fact]
    public void AnIdleEffectLeavesTheFrameLoopAndPlayingBringsItBack()
    {
        var rt = new Runtime();
        var effect = ParticleFixture.Make(rt, e =>
        {
            e.playOnAwake = false;
            e.rateOverTime = 30f;
            e.startLifetime = 0.5f;
            e.looping = false;
            e.duration = 0.5f;
        });
        ParticleFixture.Run(rt, 0.1f);
        Assert.True(effect.Resting);

        effect.Play();
        Assert.False(effect.Resting);
        ParticleFixture.Run(rt, 0.3f);
        // 30 per second over 0.3 seconds gives about 9 particles, and none has yet reached its
        // lifetime of 0.5.
        Assert.InRange(effect.ParticleCount, 7, 11);

        // Emission ends after 0.5 seconds and the last particle dies by about 1.0, so 1.8 seconds
        // in all leave the effect empty.
        ParticleFixture.Run(rt, 1.5f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.True(effect.Resting);
    }

    [Fact]
    public void ASilentSoundLeavesTheFrameLoopAndPlayingBringsItBack()
    {
        var rt = new Runtime();
        rt.BeginBatch();
        var source = rt.CreateObject("Speaker").AddComponent<AudioSource>();
        // The length is set by hand, so the test knows when the sound ends.
        source.clip = new AudioClip("sounds/tongue_shoot.wav") { Length = 1f };
        rt.EndBatch();
        rt.Frame(0.1f);
        rt.Frame(0.1f);
        Assert.True(source.Resting);

        source.Play();
        Assert.False(source.Resting);
        for (var i = 0; i < 5; i++)
            rt.Frame(0.1f);
        Assert.Equal(0.5f, source.PlaybackTime, 3);
        // With the five frames before, this makes 1.3 seconds, past the clip's end at 1.
        for (var i = 0; i < 8; i++)
            rt.Frame(0.1f);
        Assert.False(source.IsPlaying);
        Assert.True(source.Resting);
    }
}
