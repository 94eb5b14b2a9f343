using System.Globalization;
using Lashfrog.WindowFixture;

namespace Lashfrog.Desktop.Tests.Window;

/// <summary>
/// The UI under real devices: the fixture moves the X server's pointer (XTest) over a button and an on-screen
/// stick in its own window, and reports what the UI made of it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UiInputWindowTests
{
    private readonly DisplayServer _display;

    public UiInputWindowTests(DisplayServer display) => _display = display;

    [SkippableFact]
    public void ClickingAButtonAndDraggingTheStickGoThroughTheDevices()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        using var run = new FixtureRun(_display.Display!, "ui-input");
        var line = run.Result.StandardOutput.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("ui-input ", StringComparison.Ordinal));
        Assert.True(line is not null, $"no report; stdout: {run.Result.StandardOutput} stderr: {run.Result.StandardError}");
        Skip.If(line.Contains("unavailable="), line);
        var report = line["ui-input ".Length..].Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);

        Assert.Equal("1", report["clicks"]);
        Assert.Equal("False", report["fireOnButton"]);       // the press on the button was not the game's Fire1
        AssertVector(report["far"], 1f, 0f);                  // dragged past the ring to the right
        AssertVector(report["inputFar"], 1f, 0f);             // and the game's stick read the same
        AssertVector(report["half"], 0f, 0.5f);               // half the radius upwards
        AssertVector(report["after"], 0f, 0f);                // released: centred

        // The UI is drawn over the world: the orange button and, inside the translucent ring, the white knob back at its centre.
        var button = run.Picture.At(UiInputScene.ButtonCentre.X, UiInputScene.ButtonCentre.Y);
        Assert.True(button.Red > 230 && button.Green is > 110 and < 170 && button.Blue < 90, $"button centre is {button}");
        var knob = run.Picture.At(UiInputScene.StickCentre.X, UiInputScene.StickCentre.Y);
        Assert.True(knob.Red > 240 && knob.Green > 240 && knob.Blue > 240, $"stick centre is {knob}");
        var ring = run.Picture.At(UiInputScene.StickCentre.X + UiInputScene.StickRadius * 0.75f, UiInputScene.StickCentre.Y);
        Assert.True(ring.Red is > 60 and < 200, $"ring is {ring}");
    }

    private static void AssertVector(string text, float x, float y)
    {
        var parts = text.Split(',');
        Assert.Equal(x, float.Parse(parts[0], CultureInfo.InvariantCulture), 1);
        Assert.Equal(y, float.Parse(parts[1], CultureInfo.InvariantCulture), 1);
    }
}
