using BenchmarkDotNet.Running;

namespace Lashfrog.Bench;

/// <summary>Runs the benchmarks named on the command line (or asks which, when none is given).</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
