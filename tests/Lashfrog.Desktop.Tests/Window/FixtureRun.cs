/*
 * Builds a small content folder under the temp path, runs the window fixture on it once and keeps
 * the outcome for a test to inspect. All the work happens in the constructor, so an instance
 * exists only if the child exited with 0 and its screenshot could be read. Tests map world points
 * to pixels with ToScreen, sample Picture there, and dispose the run to remove the folder.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.WindowFixture;

namespace Lashfrog.Desktop.Tests.Window;

/// <summary>One run of the window fixture in a child process, in a content folder of its own.</summary>
public sealed class FixtureRun : IDisposable
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    private readonly string _folder;

    public FixtureRun(string display, string? mode = null)
    {
        _folder = Path.Combine(Path.GetTempPath(), "lashfrog-window-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(_folder, "content");
        Directory.CreateDirectory(Path.Combine(content, "sprites"));
        Directory.CreateDirectory(Path.Combine(content, "scenes"));
        File.WriteAllText(Path.Combine(content, "scenes", "build.json"), "{ \"scenes\": [] }");
        File.WriteAllText(Path.Combine(content, "sprites", "white.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\" fill=\"#ffffff\"/></svg>");
        // Red at the top row to blue at the bottom, the same across each row, so a colour tells
        // which row of the picture is showing.
        File.WriteAllText(Path.Combine(content, "sprites", "gradient.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 40\"><defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\">"
            + "<stop offset=\"0\" stop-color=\"#ff0000\"/><stop offset=\"1\" stop-color=\"#0000ff\"/></linearGradient></defs>"
            + "<rect width=\"10\" height=\"40\" fill=\"url(#g)\"/></svg>");
        // The shots folder is not created here; the fixture has to make it.
        ScreenshotPath = Path.Combine(_folder, "shots", "frame.png");
        var args = mode is null
            ? new[] { content, ScreenshotPath }
            : new[] { content, ScreenshotPath, mode };
        Result = ChildProcess.Run("Lashfrog.WindowFixture.dll", display, args);
        // Checked before the picture is loaded, so a crashed child is reported with its own error
        // text and not as a missing file.
        Assert.True(Result.ExitCode == 0, $"fixture exited {Result.ExitCode}: {Result.StandardError}");
        Picture = Screenshot.Load(ScreenshotPath);
    }

    public ChildProcess.Result Result { get; }

    public string ScreenshotPath { get; }

    public Screenshot Picture { get; }

    /// <summary>Where the fixture's camera puts a world point on the 1280x720 window.</summary>
    public static Vector2 ToScreen(Vector3 world)
    {
        // These camera values must match the fixture's own camera, or every sampled point shifts.
        var camera = new Runtime().CreateObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.fieldOfView = 60f;
        return camera.WorldToScreen(world, Screen);
    }

    /// <summary>
    /// t is not clamped: 0 gives a, 1 gives b, and 1.5 goes half the distance past b.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public void Dispose()
    {
        // A folder that is missing or still in use does not fail the test.
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
