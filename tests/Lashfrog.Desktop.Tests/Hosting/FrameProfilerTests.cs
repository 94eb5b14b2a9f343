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
            // A load frame works for a while; the steady frames do next to nothing. A sleep lasts at least as long
            // as asked, however loaded the machine, so only the lower bounds are certain.
            if (load)
                Thread.Sleep(frame == 10 ? 30 : 15);
            profiler.EndFrame(fixedSteps: 1, completedLoad: load);
        }

        var summary = profiler.Summarize();
        Assert.Equal(2, summary.LoadFrames);
        Assert.True(summary.LastLoadMilliseconds >= 15, $"last load {summary.LastLoadMilliseconds} ms");
        Assert.True(summary.MaxLoadMilliseconds >= Math.Max(30, summary.LastLoadMilliseconds), $"max load {summary.MaxLoadMilliseconds} ms");
        // Neither load nor the second after each is steady: what is left runs from the end of each load's warm-up
        // to the next load (the first load falls inside the start's own warm-up).
        var afterFirst = 10 + 1 + FrameProfiler.WarmUpFrames;
        var afterSecond = 150 + 1 + FrameProfiler.WarmUpFrames;
        Assert.Equal((150 - afterFirst) + (300 - afterSecond), summary.SteadyFrames);
    }

    [Fact]
    public void TheFrameThatAsksForALoadIsPartOfTheLoadNotOfSteadyPlay()
    {
        var profiler = new FrameProfiler();
        byte[]? kept = null;
        for (var frame = 0; frame < 400; frame++)
        {
            profiler.BeginFrame();
            // The menu asks for the level at frame 199 (making the load's handle); the load completes at 200.
            if (frame == 199)
                kept = new byte[320];
            profiler.EndFrame(fixedSteps: 1, completedLoad: frame == 200, requestedLoad: frame == 199);
        }

        var summary = profiler.Summarize();
        Assert.Equal(0, summary.MaxBytes);
        Assert.Equal(1, summary.LoadFrames);
        Assert.Equal((199 - FrameProfiler.WarmUpFrames) + (400 - (200 + 1 + FrameProfiler.WarmUpFrames)), summary.SteadyFrames);
        Assert.NotNull(kept);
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
