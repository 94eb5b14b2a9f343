/*
 * Checks what the Raylib audio backend does with a sound it cannot load: the reason must reach the
 * runtime's error log and the engine must carry on. Each test has Speaker build a runtime on a
 * temporary content folder, plays the source, advances a frame and hands the runtime to
 * RaylibAudio.Update. xUnit creates a new instance for each test, so every test gets its own
 * folder, which Dispose deletes.
 */
using Lashfrog.Desktop.Audio;
using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;

namespace Lashfrog.Desktop.Tests.Audio;

public sealed class RaylibAudioTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lashfrog-audio-" + Guid.NewGuid().ToString("N"));

    public RaylibAudioTests()
    {
        Directory.CreateDirectory(Path.Combine(Content, "scenes"));
        File.WriteAllText(Path.Combine(Content, "scenes", "build.json"), "{ \"scenes\": [] }");
    }

    private string Content => Path.Combine(_folder, "content");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A runtime on the test's content with one source playing <paramref name="clipPath"/>.</summary>
    private (Runtime Runtime, AudioSource Source) Speaker(string clipPath)
    {
        var runtime = new Runtime(new RuntimeOptions { ContentRoot = Content });
        runtime.BeginBatch();
        var source = runtime.CreateObject("Speaker").AddComponent<AudioSource>();
        source.clip = new AudioClip(clipPath);
        // One second outlasts the five frames of 1/60 s (about 0.083 s) played below, so the
        // source has not simply run out when IsPlaying is checked.
        source.duration = 1f;
        runtime.EndBatch();
        return (runtime, source);
    }

    [Fact]
    public void MissingSoundFileIsReportedOnceWithItsPathAndTheGameGoesOn()
    {
        var (runtime, source) = Speaker("sounds/missing.wav");

        using (var audio = new RaylibAudio(runtime))
        {
            source.Play();
            // Several updates are needed here: an error logged again in each frame would only show
            // from the second one on.
            for (var i = 0; i < 5; i++)
            {
                runtime.Frame(1f / 60f);
                audio.Update(runtime);
            }
            // A build machine may have no audio device; that notice must then appear just once
            // too, and it must not count among the errors.
            if (!audio.HasDevice)
                Assert.Equal(1, runtime.Log.Count("No audio device"));
        }

        var error = Assert.Single(runtime.Log.Errors);
        Assert.Equal("Sound 'sounds/missing.wav' could not be loaded: the file does not exist", error);
        Assert.True(source.IsPlaying);        // the engine keeps time for it all the same
    }

    [Fact]
    public void ASoundThroughALinkedFolderLeadingOutOfContentIsRefused()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "elsewhere"));
        File.WriteAllText(Path.Combine(_folder, "elsewhere", "outside.wav"), "not content");
        // The link lies inside content while its target is a sibling folder, so the clip path
        // itself looks local. The target file exists, which rules out the missing-file error.
        Directory.CreateSymbolicLink(Path.Combine(Content, "sounds"), Path.Combine(_folder, "elsewhere"));
        var (runtime, source) = Speaker("sounds/outside.wav");

        using (var audio = new RaylibAudio(runtime))
        {
            source.Play();
            runtime.Frame(1f / 60f);
            audio.Update(runtime);
        }

        Assert.Equal("Sound 'sounds/outside.wav' could not be loaded: 'sounds/outside.wav' links outside the content folder",
            Assert.Single(runtime.Log.Errors));
    }
}
