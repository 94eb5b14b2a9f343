using Lashfrog.Desktop.Hosting;

namespace Lashfrog.Desktop.Tests.Hosting;

/// <summary>The profile keeps what the physics library allocates inside its step apart from the game's own bytes.</summary>
public sealed class FrameProfilerTests
{
    [Fact]
    public void BytesTheLibraryAllocatedAreCountedApartFromTheFramesOwn()
    {
        var profiler = new FrameProfiler();
        long library = 0;
        byte[]? kept = null;
        for (var frame = 0; frame < 200; frame++)
        {
            profiler.BeginFrame(library);
            var before = GC.GetAllocatedBytesForCurrentThread();
            kept = new byte[1000];
            library += GC.GetAllocatedBytesForCurrentThread() - before;
            profiler.EndFrame(fixedSteps: 1, completedLoad: false, library);
        }

        var summary = profiler.Summarize();
        Assert.Equal(0, summary.MaxBytes);
        Assert.InRange(summary.LibraryMedianBytes, 1000, 1100);
        Assert.Equal(1000, kept!.Length);
    }

    [Fact]
    public void TheSecondAfterALoadIsWarmUpAndASaveIsReportedApart()
    {
        var profiler = new FrameProfiler();
        byte[]? kept = null;
        const int loadAt = 200;
        const int saveAt = 400;
        for (var frame = 0; frame < 500; frame++)
        {
            profiler.BeginFrame();
            // Play allocates in the first second after the load and in the frame that saves, never else.
            var warm = frame > loadAt && frame <= loadAt + FrameProfiler.WarmUpFrames;
            if (warm || frame == saveAt)
                kept = new byte[frame == saveAt ? 50_000 : 2_000];
            profiler.EndFrame(fixedSteps: 1, completedLoad: frame == loadAt, saved: frame == saveAt);
        }

        var summary = profiler.Summarize();
        Assert.Equal(0, summary.MaxBytes);
        Assert.Equal(500 - FrameProfiler.WarmUpFrames * 2 - 1 - 1, summary.SteadyFrames);
        Assert.Equal(1, summary.SavingFrames);
        Assert.InRange(summary.SavingMaxBytes, 50_000, 50_100);
        Assert.NotNull(kept);
    }

    [Fact]
    public void FramesThatCompleteALoadAreTimedApartFromTheSteadyOnes()
    {
        var profiler = new FrameProfiler();
        for (var frame = 0; frame < 300; frame++)
        {
            var load = frame is 10 or 150;
            profiler.BeginFrame();
            // A load frame works for a while; the steady frames do next to nothing.
            if (load)
                Thread.Sleep(frame == 10 ? 30 : 15);
            profiler.EndFrame(fixedSteps: 1, completedLoad: load);
        }

        var summary = profiler.Summarize();
        Assert.Equal(2, summary.LoadFrames);
        Assert.InRange(summary.LastLoadMilliseconds, 15, summary.MaxLoadMilliseconds - 0.001);
        Assert.True(summary.MaxLoadMilliseconds >= 30);
        Assert.True(summary.P99Milliseconds < 15, $"a load frame counted as steady: p99 {summary.P99Milliseconds} ms");
    }

    [Fact]
    public void TheStatusLineCarriesTheLoadTimes()
    {
        var summary = new ProfileSummary(100, 1, 1, 2, 0, 0, 0, 0, 1, 1, LoadFrames: 2, LastLoadMilliseconds: 12.3456, MaxLoadMilliseconds: 40.5);
        var line = StatusLine.Format("Game", new Dictionary<string, object?>(), 100, "Level_1", [], summary);

        using var json = System.Text.Json.JsonDocument.Parse(line);
        var load = json.RootElement.GetProperty("sceneLoadMs");
        Assert.Equal(2, load.GetProperty("loads").GetInt32());
        Assert.Equal(12.35, load.GetProperty("last").GetDouble(), 3);
        Assert.Equal(40.5, load.GetProperty("max").GetDouble(), 3);
    }
}
