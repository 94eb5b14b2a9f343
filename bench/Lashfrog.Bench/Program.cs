using BenchmarkDotNet.Running;
using Lashfrog.Bench.Levels;
using Lashfrog.Bench.Report;

namespace Lashfrog.Bench;

/// <summary>
/// Runs the benchmarks named on the command line (or asks which, when none is given); "report" prints the
/// side-by-side figures of the README's performance section, "reference [sprites|clear|post] [frames]" the
/// renderer's yardstick in a window, "census" what each level's physics holds.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        switch (args)
        {
            case ["report", ..]:
                PerformanceReport.Run(Console.Out);
                return;
            case ["reference", ..]:
                Environment.Exit(Rendering.RenderReference.Run(args.Length > 1 ? args[1] : "sprites", args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 600, Console.Out));
                return;
            case ["census", ..]:
                for (var level = 1; level <= 3; level++)
                {
                    using var session = new LevelSession(level);
                    for (var i = 0; i < 300; i++)
                        session.Frame();
                    Console.WriteLine(Census.Of(session));
                }
                return;
            default:
                BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
                return;
        }
    }
}
