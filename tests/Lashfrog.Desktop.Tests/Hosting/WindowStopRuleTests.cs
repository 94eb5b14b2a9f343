using Lashfrog.Desktop.Hosting;
using Lashfrog.Desktop.Tests.Headless;

namespace Lashfrog.Desktop.Tests.Hosting;

/// <summary>The window's stop rules: a script's end stops it unless --frames or --until is given; nothing else does.</summary>
public sealed class WindowStopRuleTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <returns>The frame the window run stops at, or null when it is still going after <paramref name="watch"/> frames.</returns>
    private long? StopFrame(LaunchOptions options, int watch)
    {
        options = options with { ContentDirectory = _temp.Path, DataDirectory = _temp.Path };
        Assert.True(RunController.TryCheck(options, out var until, out var error), error);
        var runtime = SessionFactory.Create(options, devices: null);
        var run = new RunController(options, until, new FakeGameDriver(), runtime, openEnded: true);
        run.Start();
        for (long frame = 1; frame <= watch; frame++)
        {
            runtime.Frame(1f / 60f);
            if (run.AfterFrame(frame))
                return frame;
        }
        return null;
    }

    private string Script(int frames) =>
        _temp.File("script.json", $$"""{ "steps": [ { "frames": {{frames}}, "fire": true } ] }""");

    [Fact]
    public void AScriptedWindowRunEndsWithItsScript()
    {
        Assert.Equal(40, StopFrame(new LaunchOptions { ScriptPath = Script(40) }, 500));
    }

    [Fact]
    public void FramesOutlastTheScriptInAWindow()
    {
        Assert.Equal(120, StopFrame(new LaunchOptions { ScriptPath = Script(40), Frames = 120 }, 500));
    }

    [Fact]
    public void UntilKeepsTheWindowOpenPastTheScript()
    {
        Assert.Null(StopFrame(new LaunchOptions { ScriptPath = Script(40), Until = "finish" }, 300));
    }

    [Fact]
    public void AWindowWithoutAScriptHasNoDefaultLength()
    {
        Assert.Null(StopFrame(new LaunchOptions(), 300));
    }
}
