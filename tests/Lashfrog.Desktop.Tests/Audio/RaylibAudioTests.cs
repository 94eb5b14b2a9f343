using Lashfrog.Desktop.Audio;
using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;

namespace Lashfrog.Desktop.Tests.Audio;

public sealed class RaylibAudioTests
{
    [Fact]
    public void MissingSoundFileIsReportedOnceWithItsPathAndTheGameGoesOn()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lashfrog-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "scenes"));
        File.WriteAllText(Path.Combine(folder, "scenes", "build.json"), "{ \"scenes\": [] }");
        try
        {
            var runtime = new Runtime(new RuntimeOptions { ContentRoot = folder });
            runtime.BeginBatch();
            var source = runtime.CreateObject("Speaker").AddComponent<AudioSource>();
            source.clip = new AudioClip("sounds/missing.wav");
            source.duration = 1f;
            runtime.EndBatch();

            using (var audio = new RaylibAudio(runtime))
            {
                source.Play();
                for (var i = 0; i < 5; i++)
                {
                    runtime.Frame(1f / 60f);
                    audio.Update(runtime);
                }
                if (!audio.HasDevice)
                    Assert.Equal(1, runtime.Log.Count("No audio device"));
            }

            var error = Assert.Single(runtime.Log.Errors);
            Assert.Equal("Sound 'sounds/missing.wav' could not be loaded: the file does not exist", error);
            Assert.True(source.IsPlaying);        // the engine keeps time for it all the same
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASoundThroughALinkedFolderLeadingOutOfContentIsRefused()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lashfrog-audio-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        Directory.CreateDirectory(Path.Combine(folder, "elsewhere"));
        File.WriteAllText(Path.Combine(content, "scenes", "build.json"), "{ \"scenes\": [] }");
        File.WriteAllText(Path.Combine(folder, "elsewhere", "outside.wav"), "not content");
        Directory.CreateSymbolicLink(Path.Combine(content, "sounds"), Path.Combine(folder, "elsewhere"));
        try
        {
            var runtime = new Runtime(new RuntimeOptions { ContentRoot = content });
            runtime.BeginBatch();
            var source = runtime.CreateObject("Speaker").AddComponent<AudioSource>();
            source.clip = new AudioClip("sounds/outside.wav");
            source.duration = 1f;
            runtime.EndBatch();

            using (var audio = new RaylibAudio(runtime))
            {
                source.Play();
                runtime.Frame(1f / 60f);
                audio.Update(runtime);
            }

            Assert.Equal("Sound 'sounds/outside.wav' could not be loaded: 'sounds/outside.wav' links outside the content folder",
                Assert.Single(runtime.Log.Errors));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
