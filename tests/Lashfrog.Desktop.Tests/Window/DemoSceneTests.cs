/*
 * Runs the built game on its Demo scene for 12 frames in a child process and judges it from three
 * outputs. The exit code and standard error show that the scene loaded, and the last line of
 * standard output is a JSON status holding the scene name and an errors array. The saved
 * screenshot is then sampled where FixtureRun.ToScreen puts known world points, with colour ranges
 * rather than exact values.
 */
using System.Numerics;
using System.Text.Json;

namespace Lashfrog.Desktop.Tests.Window;

/// <summary>The shipped demo scene through the real game: content loading, SVG pictures, fonts and drawing.</summary>
[Collection(WindowCollection.Name)]
public sealed class DemoSceneTests
{
    private readonly DisplayServer _display;

    public DemoSceneTests(DisplayServer display) => _display = display;

    [SkippableFact]
    public void TheDemoShowsItsPicturesLineAndTextWithoutErrors()
    {
        // Skip.If throws to end the test here, so below this line there is a display to pass on.
        Skip.If(_display.Display is null, _display.SkipReason);
        var folder = Path.Combine(Path.GetTempPath(), "lashfrog-demo-" + Guid.NewGuid().ToString("N"));
        var shotPath = Path.Combine(folder, "demo.png");
        try
        {
            var result = ChildProcess.Run("Lashfrog.dll", _display.Display,
                "--scene", "Demo", "--frames", "12", "--uncapped", "--status", "--data-dir", folder, "--screenshot", shotPath);
            Assert.True(result.ExitCode == 0, result.StandardError);
            Assert.Contains("Scene loaded: Demo", result.StandardError);
            // Trim drops the final newline; without it the last piece of the split would be empty
            // and Parse would throw.
            using var status = JsonDocument.Parse(result.StandardOutput.Trim().Split('\n')[^1]);
            Assert.Equal("Demo", status.RootElement.GetProperty("scene").GetString());
            Assert.Equal(0, status.RootElement.GetProperty("errors").GetArrayLength());

            var shot = Screenshot.Load(shotPath);
            // The tongue runs from pink at the frog to dark red at its tip.
            var nearFrog = shot.At(FixtureRun.ToScreen(new Vector3(-2.55f, -2.0f, 0f)).X, FixtureRun.ToScreen(new Vector3(-2.55f, -2.0f, 0f)).Y);
            Assert.True(nearFrog.Red > 220 && nearFrog.Green is > 70 and < 150, $"tongue start {nearFrog}");
            var tip = FixtureRun.ToScreen(new Vector3(3.3f, 2.43f, 0f));
            var nearTip = shot.At(tip.X, tip.Y);
            Assert.True(nearTip.Red is > 110 and < 200 && nearTip.Green < 60, $"tongue tip {nearTip}");
            // The star is yellow, the sky behind it is not.
            var star = FixtureRun.ToScreen(new Vector3(1.8f, 3.9f, 0f));
            // Half sizes of 30 make a box of 61 by 61, 3721 pixels, so about a ninth of it has to
            // be yellow.
            var yellow = shot.Count(star.X, star.Y, 30, 30, c => c.Red > 230 && c.Green > 180 && c.Blue < 100);
            Assert.True(yellow > 400, $"{yellow} star-coloured pixels");
            // The title's dark blue letters.
            var title = FixtureRun.ToScreen(new Vector3(-3.5f, 3.6f, 0f));
            var ink = shot.Count(title.X, title.Y, 240, 40, c => c.Red < 60 && c.Green < 80 && c.Blue is > 60 and < 120);
            Assert.True(ink > 800, $"{ink} title-coloured pixels");
        }
        finally
        {
            // The test only names this folder, so it may not exist if the child failed early;
            // Delete would then throw and hide the real failure.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
