/*
 * Steps an engine runtime by hand in frames of 0.1 seconds and checks how an AudioSource keeps
 * time, volume and playing state. Build makes a runtime with one configured source, and Run
 * advances it, so expected times are frame counts times 0.1, with no real clock or sound file
 * length involved.
 */
using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// The clip's length is set by hand. One frame passes before Play is called, so PlaybackTime
    /// counts only the frames a test runs afterwards.
    /// </summary>
    private static (Runtime rt, AudioSource source) Build(float clipLength, bool loop = false, float pitch = 1f)
    {
        var rt = new Runtime();
        rt.BeginBatch();
        var source = rt.CreateObject("Speaker").AddComponent<AudioSource>();
        source.clip = new AudioClip("sounds/tongue_shoot.wav") { Length = clipLength };
        source.loop = loop;
        source.pitch = pitch;
        rt.EndBatch();
        rt.Frame(0.1f);
        return (rt, source);
    }

    private static void Run(Runtime rt, int frames)
    {
        for (var i = 0; i < frames; i++)
            rt.Frame(0.1f);
    }

    [Fact]
    public void PlayRestartsFromTheBeginningAndTheClipEndsByItself()
    {
        var (rt, source) = Build(clipLength: 1f);

        source.Play();
        Run(rt, 6);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.6f, source.PlaybackTime, 3);

        source.Play();
        Assert.Equal(0f, source.PlaybackTime);
        Assert.Equal(2, source.PlayCount);
        Run(rt, 6);
        Assert.True(source.IsPlaying);             // it would have ended by now without the restart

        // Eleven frames since the restart make 1.1 seconds, clearly past the 1 second clip, so the
        // result does not hang on float rounding at exactly 1.0.
        Run(rt, 5);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// PlaybackTime is a position in the clip, so pitch scales it: 12 frames at pitch 1 and 6
    /// frames at pitch 2 both cover 1.2 seconds, which wraps to 0.2.
    /// </summary>
    [Theory]
    [InlineData(1f, 12, 0.2f)]
    [InlineData(2f, 6, 0.2f)]
    public void LoopingClipWrapsAndPitchSpeedsItUp(float pitch, int frames, float expectedTime)
    {
        var (rt, source) = Build(clipLength: 1f, loop: true, pitch: pitch);

        source.Play();
        Run(rt, frames);

        Assert.True(source.IsPlaying);
        Assert.Equal(expectedTime, source.PlaybackTime, 3);
    }

    [Fact]
    public void MutedSourceKeepsPlayingSilentlyAndStopEndsIt()
    {
        var (rt, source) = Build(clipLength: 5f);
        rt.Audio.MasterVolume = 0.5f;
        source.volume = 0.8f;
        source.Play();
        // Master and source volume multiply: 0.5 times 0.8 is 0.4.
        Assert.Equal(0.4f, source.EffectiveVolume, 3);

        source.mute = true;
        Run(rt, 3);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.EffectiveVolume);

        source.mute = false;
        Assert.Equal(0.4f, source.EffectiveVolume, 3);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TimeScaleDoesNotSlowSoundAndDeactivationStopsIt()
    {
        var (rt, source) = Build(clipLength: 5f);
        rt.Time.TimeScale = 0f;
        source.Play();
        Run(rt, 3);
        // Three frames still add 0.3 seconds at time scale 0, so playback follows the unscaled
        // frame time.
        Assert.Equal(0.3f, source.PlaybackTime, 3);

        // Deactivation takes effect at once: no frame is run before the checks.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.DoesNotContain(source, rt.Audio.Sources);
    }

    [Fact]
    public void OneShotsAreListedForTheFrameTheyWereAskedIn()
    {
        var (rt, _) = Build(clipLength: 1f);
        var clip = new AudioClip("sounds/bounce.wav");

        rt.Audio.PlayOneShot(clip, 0.5f);
        Assert.Equal(0.5f, Assert.Single(rt.Audio.OneShots).Volume);

        rt.Frame(0.1f);
        Assert.Empty(rt.Audio.OneShots);
    }
}
