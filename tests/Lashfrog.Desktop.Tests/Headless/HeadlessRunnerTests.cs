/*
 * Tests the headless runner inside the test process: when a run stops, what its status line holds
 * and how it copes without a driver. Run wires a HeadlessRunner to string writers and a temporary
 * folder and returns exit code, parsed status and log. FakeGameDriver supplies stage, home and
 * death by frame number, so the expected stopping frames are exact.
 */
using System.Text.Json;
using Lashfrog.Desktop.Headless;
using Lashfrog.Desktop.Hosting;

namespace Lashfrog.Desktop.Tests.Headless;

public sealed class HeadlessRunnerTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private (int Exit, JsonElement Status, string Log) Run(LaunchOptions options, IGameDriver? driver)
    {
        // These settings replace whatever the test passed, so a test gives only the options it is
        // about. Content and data share one temporary folder.
        options = options with { Headless = true, Status = true, ContentDirectory = _temp.Path, DataDirectory = _temp.Path };
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var exit = new HeadlessRunner(options, driver, stdout, stderr).Run();
        var line = Assert.Single(stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Clone makes the element independent of its JsonDocument, which is not kept.
        return (exit, JsonDocument.Parse(line).RootElement.Clone(), stderr.ToString());
    }

    private static long Frames(JsonElement status) => status.GetProperty("frames").GetInt64();

    [Fact]
    public void UntilFinishStopsInTheFrameTheStageBecomesFinish()
    {
        // The fake reports "Finish" from frame 90 on, so a count of 90 shows the run stops in that
        // very frame, not one later.
        var (exit, status, _) = Run(new LaunchOptions { Until = "finish" }, new FakeGameDriver { finishAtFrame = 90 });
        Assert.Equal(0, exit);
        Assert.Equal(90, Frames(status));
        Assert.Equal("Finish", status.GetProperty("stage").GetString());
    }

    [Fact]
    public void UntilDeathStopsAtTheDeathEvenWithFramesToSpare()
    {
        var (_, status, _) = Run(new LaunchOptions { Until = "death", Frames = 500 }, new FakeGameDriver { deathAtFrame = 42 });
        Assert.Equal(42, Frames(status));
    }

    [Fact]
    public void FramesStopARunWhoseConditionNeverComes()
    {
        // The fake's finish frame is left at its unreachable default, so only the limit of 75 can
        // end the run.
        var (_, status, _) = Run(new LaunchOptions { Until = "finish", Frames = 75 }, new FakeGameDriver());
        Assert.Equal(75, Frames(status));
    }

    [Fact]
    public void AfterALevelTheStartUpHomeScreenDoesNotCountButAReturnHomeDoes()
    {
        // Home shows in frames below 10 and again from 200. Stopping at the first sighting would
        // end the run within the first ten frames; with a level given, home must first go away.
        var driver = new FakeGameDriver { homeShownAt = f => f < 10 || f >= 200 };
        var (_, status, _) = Run(new LaunchOptions { Until = "home", Level = 5 }, driver);
        Assert.Equal(200, Frames(status));
        // The level is requested once, in frame 1, and not again while home is still showing.
        Assert.Equal([(1L, 5)], driver.levelRequests);
    }

    [Fact]
    public void WithoutALevelTheHomeScreenStopsTheRunAtOnce()
    {
        // With no level to wait for, the first sighting counts, here in frame 3.
        var (_, status, _) = Run(new LaunchOptions { Until = "home" }, new FakeGameDriver { homeShownAt = f => f >= 3 });
        Assert.Equal(3, Frames(status));
    }

    [Fact]
    public void TheStatusCarriesTheDriversFieldsWithVectorsAsListsAndEnumsByName()
    {
        var (_, status, _) = Run(new LaunchOptions { Frames = 5 }, new FakeGameDriver());
        Assert.Equal(3, status.GetProperty("level").GetInt32());
        // The fake's enum value must come out as its name, not as the number 5.
        Assert.Equal("Friday", status.GetProperty("frogState").GetString());
        Assert.Equal([1.5f, -2f], status.GetProperty("frogPosition").EnumerateArray().Select(e => e.GetSingle()));
        Assert.Equal(12.25, status.GetProperty("timer").GetDouble());
        Assert.Equal(4, status.GetProperty("unlockedLevel").GetInt32());
        Assert.Equal(2, status.GetProperty("stars").GetInt32());
    }

    [Fact]
    public void WithoutADriverLevelIsAnErrorAndTheRunGoesOn()
    {
        var (exit, status, log) = Run(new LaunchOptions { Level = 2, Frames = 30 }, driver: null);
        Assert.Equal(0, exit);
        Assert.Equal(30, Frames(status));
        // GetProperty throws on a missing name, so these lines require the fields to be present
        // and null when no driver fills them.
        Assert.Equal(JsonValueKind.Null, status.GetProperty("stage").ValueKind);
        Assert.Equal(JsonValueKind.Null, status.GetProperty("frogPosition").ValueKind);
        // The error has to appear twice: in the status for scripts and in the log for readers.
        Assert.Contains(status.GetProperty("errors").EnumerateArray(), e => e.GetString()!.StartsWith("--level 2:"));
        Assert.Contains("[error] --level 2:", log);
    }

    [Fact]
    public void ARunGivenNoWayToStopPlaysOneSecond()
    {
        // No frame count, level or condition is set, so the runner's own default limit must end
        // the run.
        var (_, status, _) = Run(new LaunchOptions(), driver: null);
        Assert.Equal(HeadlessRunner.DefaultFrames, Frames(status));
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndTheRunGoesOn()
    {
        // The temporary content has no such scene; the run must still play its 10 frames and exit
        // with 0.
        var (exit, status, _) = Run(new LaunchOptions { Scene = "Practice", Frames = 10 }, driver: null);
        Assert.Equal(0, exit);
        Assert.Equal(10, Frames(status));
        Assert.Contains(status.GetProperty("errors").EnumerateArray(), e => e.GetString()!.Contains("'Practice'"));
    }
}
