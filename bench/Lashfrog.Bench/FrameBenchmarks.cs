using BenchmarkDotNet.Attributes;
using Lashfrog.Engine.Core;

namespace Lashfrog.Bench;

/// <summary>
/// One frame of the loop at 60 frames a second (0.02 s steps, so five steps in six frames): with nothing in it,
/// with 1,000 objects whose components each have a frame hook, and with 1,000 running sequences. Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private Runtime _empty = null!;
    private Runtime _thousand = null!;
    private Runtime _sequences = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new Runtime();
        _thousand = new Runtime();
        for (var i = 0; i < 1000; i++)
            _thousand.CreateObject($"Spinner {i}").AddComponent<Spinner>();
        _sequences = new Runtime();
        for (var i = 0; i < 1000; i++)
            _sequences.CreateObject($"Blinker {i}").AddComponent<Blinker>();
        // The first frames run the starts and size the loop's lists; what is measured is steady play.
        for (var i = 0; i < 120; i++)
        {
            _empty.Frame(FrameTime);
            _thousand.Frame(FrameTime);
            _sequences.Frame(FrameTime);
        }
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Frame(FrameTime);

    [Benchmark]
    public void ThousandObjectsWithFrameHooks() => _thousand.Frame(FrameTime);

    [Benchmark]
    public void ThousandSequencesWaitingFrames() => _sequences.Frame(FrameTime);
}
