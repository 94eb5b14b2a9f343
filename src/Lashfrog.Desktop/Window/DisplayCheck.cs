namespace Lashfrog.Desktop.Window;

/// <summary>Whether a window can be opened at all, asked before Raylib is touched.</summary>
internal static class DisplayCheck
{
    public const string NoDisplayMessage = "Lashfrog needs a display; use --headless to run without one.";

    /// <summary>On Linux a window needs an X11 or Wayland display; other systems always have one.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
