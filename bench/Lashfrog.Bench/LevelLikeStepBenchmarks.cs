using BenchmarkDotNet.Attributes;

namespace Lashfrog.Bench;

/// <summary>
/// One 0.02 s physics step of <see cref="LevelLikeScene"/> (69 trigger zones, 30 rocks, a frog with an
/// eleven-body tongue), through the engine and through raw Aether built from the same bodies.
/// </summary>
[MemoryDiagnoser]
public class LevelLikeStepBenchmarks
{
    private LevelLikeScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new LevelLikeScene();
        // Settled in: the tongue has swung out behind the frog and the lists are sized.
        for (var i = 0; i < 300; i++)
        {
            _scene.StepEngine();
            _scene.StepRaw();
        }
    }

    [Benchmark(Baseline = true)]
    public void RawAether() => _scene.StepRaw();

    [Benchmark]
    public void Engine() => _scene.StepEngine();
}
