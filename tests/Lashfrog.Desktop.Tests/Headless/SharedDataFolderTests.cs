/*
 * Runs the game headless in separate processes on a throwaway data folder. One test lets two runs
 * share the folder at the same time and then opens it with a PreferenceStore of its own, to see
 * that neither run's records were lost. The other asks for Boot as the start scene and expects one
 * reported error while the run still ends with exit code 0. Both read the single JSON status line
 * that a run prints to standard output.
 */
using System.Text.Json;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

namespace Lashfrog.Desktop.Tests.Headless;

/// <summary>Two games at once on one data folder, as two windows of the same player would be.</summary>
public sealed class SharedDataFolderTests
{
    [Fact]
    public async Task TwoGamesFinishingDifferentLevelsOnOneFolderKeepBothRecords()
    {
        using var data = new TempFolder();
        // ToArray enumerates the Select here, so both runs are handed to the thread pool before
        // either is awaited.
        var runs = new[] { 1, 2 }.Select(level => Task.Run(() => RunnerProcess.Run(
            "--headless", "--level", level.ToString(), "--script", Solution(level), "--until", "finish", "--frames", "4000",
            "--status", "--data-dir", data.Path))).ToArray();
        var results = await Task.WhenAll(runs);

        foreach (var result in results)
        {
            Assert.True(result.ExitCode == 0, result.Stderr);
            var status = JsonDocument.Parse(result.StdoutLines.Single()).RootElement;
            Assert.Equal("Finish", status.GetProperty("stage").GetString());
            Assert.DoesNotContain(status.GetProperty("errors").EnumerateArray(), e => e.GetString()!.Contains("Preferences"));
        }
        var store = new PreferenceStore(data.Path, new Log());
        // 2 or 3 by which game finished first, as in one game finishing level 1 and level 2 in either order.
        Assert.InRange(store.GetInt("UnlockLevel"), 2, 3);
        Assert.True(store.HasKey("LevelTime1"), "level 1's best time was lost");
        Assert.True(store.HasKey("LevelTime2"), "level 2's best time was lost");
        Assert.Equal(1, store.GetInt("LevelStar1"));
        // The total equals level 1's single star, so level 2's run is expected to add none.
        Assert.Equal(1, store.GetInt("StarCount"));
    }

    [Fact]
    public void TheBootSceneIsRefusedAsAStartSceneAndTheGameGoesOn()
    {
        using var data = new TempFolder();
        // Fire is held for 30 frames after 40 idle ones, and 30 more idle frames follow: 100 in
        // all.
        var script = data.File("press.json", """{ "steps": [ { "frames": 40 }, { "frames": 30, "fire": true }, { "frames": 30 } ] }""");
        var result = RunnerProcess.Run("--headless", "--scene", "Boot", "--script", script, "--status", "--data-dir", data.Path);

        Assert.True(result.ExitCode == 0, result.Stderr);
        var status = JsonDocument.Parse(result.StdoutLines.Single()).RootElement;
        var error = Assert.Single(status.GetProperty("errors").EnumerateArray()).GetString()!;
        Assert.Contains("--scene Boot", error);
        Assert.Contains("not loaded again", error);
        Assert.Equal("Boot", status.GetProperty("scene").GetString());
        Assert.Equal("Home", status.GetProperty("stage").GetString());
        Assert.DoesNotContain("Exception", result.Stderr);
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding Lashfrog.slnx, so the depth of the build
    /// output does not matter.
    /// </summary>
    private static string Solution(int level)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Lashfrog.slnx")))
                return Path.Combine(dir.FullName, "tests", "solutions", $"Level_{level}.json");
        throw new DirectoryNotFoundException("the repository root was not found above the test folder");
    }
}
