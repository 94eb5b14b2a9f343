using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Lashfrog.Desktop;
using Lashfrog.Desktop.Hosting;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Scenes;
using Lashfrog.Game.Flow;

namespace Lashfrog.Soak;

/// <summary>What a soak is asked to do.</summary>
public sealed record SoakOptions
{
    /// <summary>Simulated minutes to play, over all runs.</summary>
    public double Minutes { get; init; } = 60;

    public int Seed { get; init; } = 1;

    /// <summary>Only this run (to replay one).</summary>
    public int? OnlyRun { get; init; }

    /// <summary>Stop starting runs after this much wall time.</summary>
    public TimeSpan? WallLimit { get; init; }

    /// <summary>Where the scripts of failed runs are written.</summary>
    public string FailureDirectory { get; init; } = "soak-failures";

    /// <summary>The longest run, in simulated minutes (runs are 1 minute to this).</summary>
    public int LongestRunMinutes { get; init; } = 10;
}

/// <summary>
/// Random input over every shipped level and built scene, run after run, each checked for a crash, an error
/// line, a NaN or absurd position, a hang and a stage left standing. Nine runs in ten play a level.
/// </summary>
public static class Soak
{
    public static SoakSummary Play(SoakOptions options, TextWriter output)
    {
        var targets = Targets();
        var levels = targets.Where(t => t.Level is not null).ToArray();
        var others = targets.Where(t => t.Level is null).ToArray();
        var summary = new SoakSummary();
        var wall = Stopwatch.StartNew();
        var framesWanted = (long)(options.Minutes * 60 * 60);
        var nextReport = 1000.0;
        for (var run = options.OnlyRun ?? 1; summary.Frames < framesWanted || options.OnlyRun is not null; run++)
        {
            if (options.WallLimit is { } limit && wall.Elapsed > limit)
            {
                output.WriteLine($"soak: stopped at the wall-time limit of {limit.TotalMinutes:0} minutes");
                break;
            }
            PlayOne(options, Prepare(options, run, levels, others), summary, output);
            if (summary.SimulatedMinutes >= nextReport)
            {
                output.WriteLine($"soak: {summary} ({wall.Elapsed.TotalMinutes:0.0} min)");
                nextReport += 1000;
            }
            if (options.OnlyRun is not null)
                break;
        }
        output.WriteLine($"soak: seed {options.Seed}: {summary}; {wall.Elapsed.TotalSeconds:0} s");
        return summary;
    }

    /// <summary>Plays one run with a fresh store, counts it, and reports it with its replay when it failed.</summary>
    public static RunResult PlayOne(SoakOptions options, SoakRun run, SoakSummary summary, TextWriter output)
    {
        var data = Path.Combine(Path.GetTempPath(), $"lashfrog-soak-{Environment.ProcessId}-{run.Seed}");
        RunResult result;
        try
        {
            result = run.Play(data);
        }
        finally
        {
            TryDelete(data);
        }
        summary.Add(result);
        if (result.FailureKind is not null)
            ReportFailure(options, run, result, output);
        return result;
    }

    /// <summary>Run <paramref name="run"/> of a seed: its target, script and game seed follow from those two alone.</summary>
    public static SoakRun Prepare(SoakOptions options, int run, SoakTarget[] levels, SoakTarget[] others)
    {
        var seed = unchecked(options.Seed * 1_000_003 + run);
        var random = new Random(seed);
        var target = others.Length == 0 || random.NextDouble() < 0.9
            ? levels[random.Next(levels.Length)]
            : others[random.Next(others.Length)];
        var frames = random.Next(60 * 60, options.LongestRunMinutes * 60 * 60 + 1);
        return new SoakRun(run, seed, target, RandomScript.Make(random, frames));
    }

    /// <summary>Every built scene but the first (which starts the game): levels by number, the rest by name.</summary>
    public static SoakTarget[] Targets()
    {
        var content = SessionFactory.ResolveContentDirectory(new LaunchOptions());
        using var build = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, SceneManager.BuildListPath)));
        return build.RootElement.GetProperty("scenes").EnumerateArray().Skip(1)
            .Select(p => SceneManager.NameOfPath(p.GetString()!))
            .Select(name => LevelNames.TryNumber(name, out var n) ? new SoakTarget(n, null) : new SoakTarget(null, name))
            .ToArray();
    }

    private static void ReportFailure(SoakOptions options, SoakRun run, RunResult result, TextWriter output)
    {
        Directory.CreateDirectory(options.FailureDirectory);
        var script = Path.GetFullPath(Path.Combine(options.FailureDirectory, $"soak-seed{options.Seed}-run{run.Run}.json"));
        File.WriteAllText(script, run.Script.ToJson());
        output.WriteLine($"soak: FAILED ({result.FailureKind}) seed {options.Seed}, run {run.Run}, {run.Target}, after {result.Frames} frames: {result.Failure}");
        output.WriteLine($"soak:   replay: dotnet run --project src/Lashfrog.Desktop -c Release -- --headless {run.Target.Options} " +
                         $"--script {script} --seed {run.Seed.ToString(CultureInfo.InvariantCulture)} --frames {result.Frames} --status");
        output.WriteLine($"soak:   or: dotnet run --project tests/Lashfrog.Soak -c Release -- --seed {options.Seed} --run {run.Run}");
    }

    private static void TryDelete(string directory)
    {
        try
        {
            if (Directory.Exists(directory))
                Directory.Delete(directory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
