/*
 * Tests the soak runner itself as well as the game: a long random session must finish without a
 * failure, a run must replay identically in the headless runner, a failed run must print what is
 * needed to repeat it, and a seed must fix its runs. The tests go through Soak.Prepare, which
 * derives a run, and Soak.PlayOne or Soak.Play, which play it.
 */
using System.Globalization;
using System.Text.Json;
using Lashfrog.Desktop;
using Lashfrog.Desktop.Headless;
using Lashfrog.Desktop.Hosting;
using Lashfrog.Engine.Input;

namespace Lashfrog.Soak.Tests;

/// <summary>The soak in CI: three simulated hours of random input over the shipped levels and built scenes.</summary>
public sealed class ShortSoakTests : IDisposable
{
    /// <summary>
    /// Unique to each test instance, so tests do not see each other's files; Dispose removes it if
    /// anything created it.
    /// </summary>
    private readonly string _failures = Path.Combine(Path.GetTempPath(), "lashfrog-soak-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_failures))
            Directory.Delete(_failures, recursive: true);
    }

    [Fact]
    public void ThreeSimulatedHoursOfRandomInputRunWithoutAFault()
    {
        var output = new StringWriter();
        var summary = Soak.Play(new SoakOptions { Minutes = 180, Seed = 20261225, FailureDirectory = _failures }, output);

        Assert.True(summary.Failed.Count == 0, output.ToString());
        // With no wall limit set, Play stops only once the frames reach 180 * 60 * 60 = 648,000.
        Assert.True(summary.SimulatedMinutes >= 180, output.ToString());
        // Runs pick a level nine times in ten, so 0.8 leaves room for chance and for differing run
        // lengths.
        Assert.True(summary.LevelShare >= 0.8, $"only {summary.LevelShare:P0} of the time was spent in levels: {output}");
        // Every shipped level and built scene had its turn.
        var played = Enumerable.Range(1, summary.Runs).Select(run => Soak.Prepare(new SoakOptions { Seed = 20261225 }, run, Levels, Others).Target).ToHashSet();
        // The targets are worked out again from the seed and run numbers, because Prepare gives
        // the same target for the same pair and target lists.
        Assert.Superset(Soak.Targets().ToHashSet(), played);
    }

    [Fact]
    public void ARunIsReplayedFrameForFrameByTheHeadlessRunnerWithItsScriptAndSeed()
    {
        var options = new SoakOptions { Seed = 7, LongestRunMinutes = 1 };
        // With no other scenes to choose from, the target is a level, as the Level option below
        // needs. The one-minute limit makes the script exactly 3,600 frames long.
        var run = Soak.Prepare(options, 3, Levels, []);
        var result = Soak.PlayOne(options, run, new SoakSummary(), TextWriter.Null);
        Assert.Null(result.Failure);
        // The folder is written only by failed runs, and this one passed, so the test creates it.
        Directory.CreateDirectory(_failures);
        var script = Path.Combine(_failures, "run.json");
        File.WriteAllText(script, run.Script.ToJson());

        var stdout = new StringWriter();
        var exit = new HeadlessRunner(new LaunchOptions
        {
            Headless = true,
            Level = run.Target.Level,
            ScriptPath = script,
            Seed = run.Seed,
            Frames = (int)result.Frames,
            Status = true,
            DataDirectory = Path.Combine(_failures, "data"),
        }, GameDriverFactory.Create(), stdout, TextWriter.Null).Run();

        Assert.Equal(0, exit);
        var status = JsonDocument.Parse(stdout.ToString()).RootElement;
        Assert.Equal(result.Frames, status.GetProperty("frames").GetInt64());
        var position = status.GetProperty("frogPosition").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        // Positions are compared to three decimals, after the same number of frames in both
        // runners.
        Assert.Equal(result.FrogPosition!.Value.X, position[0], 3);
        Assert.Equal(result.FrogPosition!.Value.Y, position[1], 3);
    }

    [Fact]
    public void AFailedRunPrintsItsSeedAndTheScriptThatReplaysIt()
    {
        var options = new SoakOptions { Seed = 42, FailureDirectory = _failures };
        // The scene does not exist, so the run must fail. The run's own seed, 1234, is
        // deliberately unlike the 42,000,131 that Prepare would derive from seed 42 and run 5,
        // which keeps the two seeds apart in the checks below.
        var run = new SoakRun(5, 1234, new SoakTarget(null, "NoSuchScene"), RandomScript.Make(new Random(1), 300));
        var output = new StringWriter();
        var summary = new SoakSummary();

        var result = Soak.PlayOne(options, run, summary, output);

        Assert.Equal("unexpected error", result.FailureKind);
        Assert.Equal(1, summary.Count("unexpected error"));
        var text = output.ToString();
        Assert.Contains("FAILED (unexpected error) seed 42, run 5, scene NoSuchScene", text);
        Assert.Contains("NoSuchScene", text);
        var script = Path.Combine(_failures, "soak-seed42-run5.json");
        // The headless replay takes the run's game seed and the frames actually played; the soak
        // replay takes the soak seed and run number.
        Assert.Contains($"--headless --scene NoSuchScene --script {script} --seed 1234 --frames {result.Frames.ToString(CultureInfo.InvariantCulture)}", text);
        Assert.Contains("--seed 42 --run 5", text);
        Assert.True(InputScript.TryLoad(script, out var loaded, out var error), error);
        // The saved script is the full 300 frames, however early the run failed.
        Assert.Equal(run.Script.TotalFrames, loaded!.TotalFrames);
    }

    [Fact]
    public void TheSameSeedGivesTheSameRuns()
    {
        var options = new SoakOptions { Seed = 3 };
        var first = Soak.Prepare(options, 9, Levels, Others);
        var again = Soak.Prepare(options, 9, Levels, Others);
        Assert.Equal(first.Target, again.Target);
        Assert.Equal(first.Seed, again.Seed);
        Assert.Equal(first.Script.ToJson(), again.Script.ToJson());
        // The next run number changes the derived seed, and so the script.
        Assert.NotEqual(first.Script.ToJson(), Soak.Prepare(options, 10, Levels, Others).Script.ToJson());
    }

    private static SoakTarget[] Levels => Soak.Targets().Where(t => t.Level is not null).ToArray();

    private static SoakTarget[] Others => Soak.Targets().Where(t => t.Level is null).ToArray();
}
