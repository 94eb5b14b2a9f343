/*
 * Tests the built game from outside, through its command line, exit code and output streams. Each
 * test starts a child process with RunnerProcess.Run and, when a run is expected, reads the JSON
 * status from stdout. Runs that meet broken or missing content still exit with 0 and list the
 * problem under "errors", while bad arguments or a bad script exit with 2 before any status is
 * printed. Temporary data folders keep the runs' data apart.
 */
using System.Text.Json;

namespace Lashfrog.Desktop.Tests.Headless;

public sealed class HeadlessProcessTests
{
    private static JsonElement SingleStatusLine(RunnerProcess.Result result)
    {
        // Stdout must hold the status and nothing else; a stray log line there would fail every
        // test that reads it.
        var line = Assert.Single(result.StdoutLines);
        return JsonDocument.Parse(line).RootElement;
    }

    [Fact]
    public void AHeadlessRunPrintsOneStatusLineAndExitsCleanly()
    {
        using var data = new TempFolder();
        var result = RunnerProcess.Run("--headless", "--frames", "120", "--status", "--data-dir", data.Path);

        // Stderr is passed as the failure message, so a failed run shows the child's own
        // explanation.
        Assert.True(result.ExitCode == 0, result.Stderr);
        var status = SingleStatusLine(result);
        Assert.Equal(120, status.GetProperty("frames").GetInt32());
        foreach (var field in new[] { "stage", "level", "frogState", "frogPosition", "timer", "unlockedLevel" })
            Assert.True(status.TryGetProperty(field, out _), $"missing {field}");
        Assert.Equal(JsonValueKind.Array, status.GetProperty("errors").ValueKind);
        // Frame times belong to --profile alone; the profile test below covers their presence.
        Assert.False(status.TryGetProperty("msPerFrame", out _));
    }

    [Fact]
    public void ABrokenFirstSceneIsReportedByFileAndTheRunStillEndsCleanly()
    {
        using var temp = new TempFolder();
        // The scene is broken in a copy, because the content beside the test assembly is shared
        // with the other tests.
        var content = temp.CopyOf(Path.Combine(AppContext.BaseDirectory, "content"), "content");
        var buildList = Path.Combine(content, "scenes", "build.json");
        var firstScene = "scenes/Boot.json";
        // The scene to break is whichever the build list names first. If the content has no list,
        // one is written that names scenes/Boot.json, so there is always a first scene to fail on.
        if (File.Exists(buildList))
            firstScene = JsonDocument.Parse(File.ReadAllText(buildList)).RootElement.GetProperty("scenes")[0].GetString()!;
        else
            temp.File("content/scenes/build.json", $"{{ \"scenes\": [\"{firstScene}\"] }}");
        // The JSON stops in the middle of an object, so parsing fails rather than yielding an
        // empty scene.
        temp.File(Path.Combine("content", firstScene), "{ \"objects\": [ { \"name\": ");

        var result = RunnerProcess.Run("--headless", "--frames", "30", "--status", "--content", content, "--data-dir", temp.Path);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var errors = SingleStatusLine(result).GetProperty("errors").EnumerateArray().Select(e => e.GetString()!).ToList();
        Assert.Contains(errors, e => e.Contains(firstScene));
        Assert.Contains(firstScene, result.Stderr);
    }

    [Fact]
    public void ProfileAddsFrameTimesAllocationsAndSteps()
    {
        using var data = new TempFolder();
        // 300 frames at 60 a second last 5 s, which is 250 steps of 0.02 s. The mean is compared
        // to two decimals, so one step fewer (249 / 300 = 0.83) still passes.
        var result = RunnerProcess.Run("--headless", "--frames", "300", "--status", "--profile", "--data-dir", data.Path);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var status = SingleStatusLine(result);
        var ms = status.GetProperty("msPerFrame");
        // Timings differ between machines, so only their order is checked, not their size.
        Assert.True(ms.GetProperty("median").GetDouble() <= ms.GetProperty("p99").GetDouble());
        var bytes = status.GetProperty("allocatedBytesPerFrame");
        Assert.True(bytes.GetProperty("median").GetInt64() <= bytes.GetProperty("max").GetInt64());
        var library = status.GetProperty("physicsLibraryBytesPerFrame");
        Assert.True(library.GetProperty("median").GetInt64() <= library.GetProperty("max").GetInt64());
        Assert.True(ms.GetProperty("mean").GetDouble() > 0);
        // 60 frames a second over 0.02 s steps: five steps in six frames.
        Assert.Equal(50.0 / 60.0, status.GetProperty("fixedStepsPerFrame").GetProperty("mean").GetDouble(), 2);
    }

    [Fact]
    public void AScriptedRunEndsWithItsScript()
    {
        using var temp = new TempFolder();
        // The steps add up to 20 + 25 = 45 frames. No --frames is given, so the script's length
        // alone has to end the run.
        var script = temp.File("walk.json", """{ "steps": [ { "frames": 20, "stick": [1, 0] }, { "frames": 25, "fire": true } ] }""");
        var result = RunnerProcess.Run("--headless", "--script", script, "--status", "--data-dir", temp.Path);

        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Equal(45, SingleStatusLine(result).GetProperty("frames").GetInt32());
    }

    /// <summary>
    /// The cases cover a zero count, text in place of a number, an unknown condition, a negative
    /// level, an unknown option, and --level-file combined with another choice of what to play.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--until", "soon")]
    [InlineData("--level", "-3")]
    [InlineData("--no-such-option")]
    [InlineData("--level-file", "Level_30.json", "--level", "1")]
    [InlineData("--level-file", "Level_30.json", "--scene", "Playground")]
    public void UsageErrorsExitWithTwoAndPrintNothingOnStdout(params string[] args)
    {
        // --status is given in every case, so empty stdout shows that rejected arguments produce
        // no status line.
        var result = RunnerProcess.Run(["--headless", "--status", .. args]);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal("", result.Stdout);
        Assert.Contains("error:", result.Stderr);
    }

    [Fact]
    public void ABrokenScriptIsAUsageErrorNamingTheFileAndPlace()
    {
        using var temp = new TempFolder();
        // The first step is valid and the second has a stick axis of 2, so the message must point
        // at index 1, counted from zero.
        var script = temp.File("bad.json", """{ "steps": [ { "frames": 10 }, { "frames": 5, "stick": [2, 0] } ] }""");
        var result = RunnerProcess.Run("--headless", "--script", script, "--status");
        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"{script}: $.steps[1].stick: stick axes run from -1 to 1", result.Stderr);
    }

    [Fact]
    public void ALevelFileFromOutsideTheContentPlaysAsTheLevelItIsNamedFor()
    {
        using var temp = new TempFolder();
        // The contents are those of Level_1, so the 31 in the status has to come from the file's
        // name.
        var level = temp.File("mine/Level_31.json", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "scenes", "Level_1.json")));
        var result = RunnerProcess.Run("--headless", "--level-file", level, "--frames", "240", "--status", "--data-dir", temp.Path);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var status = SingleStatusLine(result);
        Assert.Equal("Level_31", status.GetProperty("scene").GetString());
        Assert.Equal(31, status.GetProperty("level").GetInt32());
        Assert.Equal("Game", status.GetProperty("stage").GetString());
        Assert.Empty(status.GetProperty("errors").EnumerateArray());
    }

    [Fact]
    public void ALevelNamedAsASceneIsPlayedAsTheLevelSelectWouldNotUnderTheHomeScreen()
    {
        using var data = new TempFolder();
        // The level is chosen through --scene instead of --level, yet the status must show its
        // number and the stage "Game", not a scene idling under the home screen.
        var result = RunnerProcess.Run("--headless", "--scene", "Level_2", "--frames", "240", "--status", "--data-dir", data.Path);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var status = SingleStatusLine(result);
        Assert.Equal("Level_2", status.GetProperty("scene").GetString());
        Assert.Equal(2, status.GetProperty("level").GetInt32());
        Assert.Equal("Game", status.GetProperty("stage").GetString());
        Assert.Empty(status.GetProperty("errors").EnumerateArray());
    }

    [Fact]
    public void AMissingLevelFileIsReportedAndTheRunGoesOn()
    {
        using var temp = new TempFolder();
        // The file is never created. Unlike a malformed option, which exits with 2, a path that
        // leads nowhere is a logged error and all the same a completed run.
        var result = RunnerProcess.Run("--headless", "--level-file", Path.Combine(temp.Path, "none.json"), "--frames", "30", "--status", "--data-dir", temp.Path);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var errors = SingleStatusLine(result).GetProperty("errors").EnumerateArray().Select(e => e.GetString()!).ToList();
        // One single message must name the option, the file and the reason.
        Assert.Contains(errors, e => e.Contains("--level-file") && e.Contains("none.json") && e.Contains("does not exist"));
    }
}
