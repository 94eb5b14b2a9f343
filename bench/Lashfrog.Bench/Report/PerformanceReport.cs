using System.Diagnostics;
using Lashfrog.Bench.Levels;

namespace Lashfrog.Bench.Report;

/// <summary>
/// The side-by-side figures of the README's performance section, in one run: the engine's physics step against
/// raw Aether on the 150-body scene and on the level-like scene, then each level played with its solution,
/// as fast as it goes, for its speed against real time and its allocation per frame.
/// </summary>
public static class PerformanceReport
{
    private const int Rounds = 15;

    public static void Run(TextWriter output)
    {
        output.WriteLine($"machine: {Environment.ProcessorCount} logical cores, {System.Runtime.InteropServices.RuntimeInformation.OSDescription}, .NET {Environment.Version}");
        output.WriteLine($"each figure is the median of {Rounds} alternating rounds in this one process; on a shared machine compare within a run");
        output.WriteLine();
        Physics(output);
        output.WriteLine();
        Levels(output);
    }

    private static void Physics(TextWriter output)
    {
        var pile = new PhysicsStepBenchmarks();
        pile.Setup();
        var (rawPile, enginePile) = SideBySide.Measure(pile.RawAether, pile.Engine, Rounds, 200);
        var level = new LevelLikeStepBenchmarks();
        level.Setup();
        var (rawLevel, engineLevel) = SideBySide.Measure(level.RawAether, level.Engine, Rounds, 1000);
        output.WriteLine("physics step (µs)            raw Aether   engine   overhead");
        Row(output, "150 bodies, 1 trigger", rawPile, enginePile);
        Row(output, "level-like, 69 triggers", rawLevel, engineLevel);
    }

    private static void Row(TextWriter output, string name, double raw, double engine) =>
        output.WriteLine($"{name,-28} {raw,10:F1} {engine,8:F1} {(engine / raw - 1) * 100,8:+0;-0} %");

    private static void Levels(TextWriter output)
    {
        output.WriteLine("bytes per frame after the first second of each scene, saves left out: the engine's and game's own, and Aether's inside its step apart");
        output.WriteLine("load ms: the frame that loads the level and plays its first frame, at its first play in this process and at its third");
        output.WriteLine("level, solution played   frames   ms/frame mean  median    p99   × real time   own: median    max   Aether: median    max   load ms: first  third");
        foreach (var level in Repository.ShippedLevels())
        {
            // The first plays warm the code up, as a long session would; the figures are from the last.
            var first = Play(level);
            Play(level);
            var play = Play(level);
            var ms = play.Milliseconds;
            var meanMs = ms.Sum() / ms.Length;
            var speed = LevelSession.FrameTime * 1000.0 / meanMs;
            var bytes = play.BytesAfterFirstSecond;
            var library = play.LibraryBytesAfterFirstSecond;
            output.WriteLine($"Level {level,-18} {ms.Length,7} {meanMs,15:F3} {SideBySide.Median(ms),7:F3} {SideBySide.Percentile(ms, 0.99),6:F3}" +
                $" {speed,12:F0}× {SideBySide.Median(bytes),11:F0} {Max(bytes),6:F0} {SideBySide.Median(library),13:F0} {Max(library),6:F0}" +
                $" {first.LoadMilliseconds,15:F1} {play.LoadMilliseconds,6:F1}");
        }
    }

    private static double Max(double[] values) => values.Length == 0 ? 0 : values.Max();

    private static FrameFigures Play(int level)
    {
        using var session = new LevelSession(level);
        var ms = new List<double>(4096);
        var bytes = new List<double>(4096);
        var library = new List<double>(4096);
        // As --profile counts: the first second after the start and after each load is warm-up, and the frames that
        // save the store (the finish's records) are left out. A load's frame is timed apart from the frames of play.
        // The longest level, the final chase, is under two minutes.
        var warmUntil = 60;
        var loadMs = 0.0;
        for (var frame = 0; !session.Finished && frame < 150 * 60; frame++)
        {
            var loading = session.Runtime.Scenes.HasPendingLoad;
            var saves = session.Runtime.Preferences.SaveCount;
            var libraryBefore = session.Runtime.Physics.LibraryAllocatedBytes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            session.Frame();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var all = GC.GetAllocatedBytesForCurrentThread() - before;
            var inLibrary = session.Runtime.Physics.LibraryAllocatedBytes - libraryBefore;
            if (loading)
            {
                warmUntil = Math.Max(warmUntil, frame + 1 + 60);
                loadMs += elapsed;
                continue;
            }
            ms.Add(elapsed);
            // A frame that asks for a load (the menu's, a retry's) makes the load's handle: part of the load.
            if (frame >= warmUntil && session.Runtime.Preferences.SaveCount == saves && !session.Runtime.Scenes.HasPendingLoad)
            {
                bytes.Add(all - inLibrary);
                library.Add(inLibrary);
            }
        }
        return new FrameFigures([.. ms], [.. bytes], [.. library], loadMs);
    }

    private sealed record FrameFigures(double[] Milliseconds, double[] BytesAfterFirstSecond, double[] LibraryBytesAfterFirstSecond, double LoadMilliseconds);
}
