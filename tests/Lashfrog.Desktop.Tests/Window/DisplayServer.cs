using System.Diagnostics;

namespace Lashfrog.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests draw on: the session's own when DISPLAY is set, else a private Xvfb started
/// here (and stopped when the tests end), else none, and the tests skip with the reason.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private readonly Process? _xvfb;

    public DisplayServer()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            SkipReason = "no DISPLAY and Xvfb is not installed";
            return;
        }
        var number = FreeDisplayNumber();
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(a);
        _xvfb = Process.Start(start);
        if (_xvfb is null)
        {
            SkipReason = "Xvfb did not start";
            return;
        }
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.OutputDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        _xvfb.BeginOutputReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(socket) && !_xvfb.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(15))
            Thread.Sleep(50);
        if (!File.Exists(socket))
        {
            SkipReason = $"Xvfb :{number} did not open its socket";
            Dispose();
            return;
        }
        Display = $":{number}";
    }

    /// <summary>The DISPLAY value for child processes, or null when there is none.</summary>
    public string? Display { get; }

    public string? SkipReason { get; }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }
        _xvfb?.Dispose();
    }

    private static int FreeDisplayNumber()
    {
        // Start high and spread by process id, so parallel test runs on one machine rarely pick the same one.
        var first = 100 + Environment.ProcessId % 400;
        for (var i = 0; i < 400; i++)
        {
            var n = 100 + (first - 100 + i) % 400;
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"))
                return n;
        }
        return first;
    }

    private static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
