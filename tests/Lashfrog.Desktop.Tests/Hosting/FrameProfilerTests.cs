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
}
