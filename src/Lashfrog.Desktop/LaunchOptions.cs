namespace Lashfrog.Desktop;

/// <summary>Everything the command line can ask for; shared by the headless runner and the window.</summary>
public sealed record LaunchOptions
{
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes (or the script/until ends).</summary>
    public int? Frames { get; init; }

    public int? Level { get; init; }

    public string? Scene { get; init; }

    /// <summary>A scene file from anywhere, played as a level; what it names comes from the content folder.</summary>
    public string? LevelFile { get; init; }

    public string? ScriptPath { get; init; }

    /// <summary>"finish", "death" or "home".</summary>
    public string? Until { get; init; }

    public string? DataDirectory { get; init; }

    public string? ContentDirectory { get; init; }

    public int Seed { get; init; } = 1;

    public bool Status { get; init; }

    public bool Profile { get; init; }

    public string? ScreenshotPath { get; init; }

    public string? RecordPath { get; init; }

    /// <summary>Window mode: draw as fast as possible instead of waiting for vsync.</summary>
    public bool Uncapped { get; init; }
}
