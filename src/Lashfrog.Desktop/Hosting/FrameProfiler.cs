using System.Diagnostics;

namespace Lashfrog.Desktop.Hosting;

/// <summary>
/// Measures each frame's time, the bytes it allocated on this thread and its fixed steps. Samples are kept in
/// lists grown between frames, so the measuring itself adds nothing to a frame's allocations.
/// </summary>
public sealed class FrameProfiler
{
    /// <summary>
    /// Frames left out of the steady figures at the start of the run and after each scene load: the first second
    /// of play (JIT, first starts, a level's birth), not yet steady.
    /// </summary>
    public const int WarmUpFrames = 60;

    private readonly List<double> _milliseconds = new(4096);
    private readonly List<long> _bytes = new(4096);
    private readonly List<long> _libraryBytes = new(4096);
    private readonly List<int> _fixedSteps = new(4096);
    private readonly List<bool> _loaded = new(4096);
    private readonly List<bool> _requestedLoad = new(4096);
    private readonly List<bool> _saved = new(4096);
    private long _startTicks;
    private long _startBytes;
    private long _startLibraryBytes;

    public int FrameCount => _milliseconds.Count;

    /// <param name="libraryBytes">The physics library's allocation count so far (it is reported apart).</param>
    public void BeginFrame(long libraryBytes = 0)
    {
        _startLibraryBytes = libraryBytes;
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    /// <param name="fixedSteps">Fixed steps the frame ran.</param>
    /// <param name="completedLoad">The frame completed a scene load, which is never a steady frame.</param>
    /// <param name="requestedLoad">The frame asked for a scene load (the load's handle and its wait are made then):
    /// part of the load, not of steady play, though it is not timed as the load.</param>
    /// <param name="libraryBytes">The physics library's allocation count now.</param>
    /// <param name="saved">The frame wrote the preference store (a finish's records, a setting): reported apart.</param>
    public void EndFrame(int fixedSteps, bool completedLoad, long libraryBytes = 0, bool saved = false, bool requestedLoad = false)
    {
        var ticks = Stopwatch.GetTimestamp() - _startTicks;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        var library = libraryBytes - _startLibraryBytes;
        _milliseconds.Add(ticks * 1000.0 / Stopwatch.Frequency);
        _bytes.Add(bytes - library);
        _libraryBytes.Add(library);
        _fixedSteps.Add(fixedSteps);
        _loaded.Add(completedLoad);
        _requestedLoad.Add(requestedLoad && !completedLoad);
        _saved.Add(saved);
    }

    /// <summary>The figures over the steady frames (after the warm-ups, without loads and saves), and the saves apart.</summary>
    public ProfileSummary Summarize()
    {
        var steady = SteadyFrames();
        var saving = Enumerable.Range(0, FrameCount).Where(i => _saved[i]).ToArray();
        var loads = Enumerable.Range(0, FrameCount).Where(i => _loaded[i]).Select(i => _milliseconds[i]).ToArray();
        var ms = steady.Select(i => _milliseconds[i]).Order().ToArray();
        var bytes = steady.Select(i => _bytes[i]).Order().ToArray();
        var library = steady.Select(i => _libraryBytes[i]).Order().ToArray();
        var steps = steady.Select(i => _fixedSteps[i]).ToArray();
        return new ProfileSummary(
            SteadyFrames: steady.Count,
            MeanMilliseconds: ms.Length == 0 ? 0 : ms.Average(),
            MedianMilliseconds: Percentile(ms, 0.5),
            P99Milliseconds: Percentile(ms, 0.99),
            MedianBytes: bytes.Length == 0 ? 0 : bytes[bytes.Length / 2],
            MaxBytes: bytes.Length == 0 ? 0 : bytes[^1],
            LibraryMedianBytes: library.Length == 0 ? 0 : library[library.Length / 2],
            LibraryMaxBytes: library.Length == 0 ? 0 : library[^1],
            MeanFixedSteps: steps.Length == 0 ? 0 : steps.Average(),
            MaxFixedSteps: steps.Length == 0 ? 0 : steps.Max(),
            SavingFrames: saving.Length,
            SavingMaxBytes: saving.Length == 0 ? 0 : saving.Max(i => _bytes[i]),
            LoadFrames: loads.Length,
            LastLoadMilliseconds: loads.Length == 0 ? 0 : loads[^1],
            MaxLoadMilliseconds: loads.Length == 0 ? 0 : loads.Max());
    }

    private List<int> SteadyFrames()
    {
        // A run shorter than the warm-up still reports: it then takes its second half.
        var skip = FrameCount > WarmUpFrames * 2 ? WarmUpFrames : FrameCount / 2;
        var frames = new List<int>();
        var warmUntil = skip;
        for (var i = 0; i < FrameCount; i++)
        {
            if (_loaded[i])
                warmUntil = Math.Max(warmUntil, i + 1 + WarmUpFrames);
            else if (i >= warmUntil && !_saved[i] && !_requestedLoad[i])
                frames.Add(i);
        }
        // A run that ends within a second of its last load still reports: it then takes what follows the load.
        if (frames.Count == 0)
            for (var i = skip; i < FrameCount; i++)
                if (!_loaded[i] && !_saved[i] && !_requestedLoad[i])
                    frames.Add(i);
        return frames;
    }

    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0)
            return 0;
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
