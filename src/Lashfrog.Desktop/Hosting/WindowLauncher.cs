/*
 * Turns window mode down: whatever the options, Run prints one line and returns 1.
 */
namespace Lashfrog.Desktop.Hosting;

/// <summary>Starts window mode.</summary>
public static class WindowLauncher
{
    public static int Run(LaunchOptions options)
    {
        Console.Error.WriteLine("window mode not available in this build; use --headless");
        return 1;
    }
}
