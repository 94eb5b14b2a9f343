using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lashfrog.Engine.Logging;
using Raylib_cs;

namespace Lashfrog.Desktop.Window;

/// <summary>
/// Raylib's messages go through the game's log as warnings instead of its own lines on standard output: only
/// its warnings and errors are asked for (not the start-up chatter). Lines that come before a log is attached
/// are kept and written when it is.
/// </summary>
internal static class WindowLibraryLog
{
    private static readonly object Gate = new();
    private static readonly List<string> Early = new();
    private static Log? _log;
    private static bool _installed;

    public static unsafe void Install()
    {
        lock (Gate)
        {
            if (_installed)
                return;
            _installed = true;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    /// <summary>Lines go to <paramref name="log"/> from now on (null: kept until another is attached).</summary>
    public static void Attach(Log? log)
    {
        string[] early;
        lock (Gate)
        {
            _log = log;
            if (log is null)
                return;
            early = Early.ToArray();
            Early.Clear();
        }
        foreach (var line in early)
            log.Warning(line);
    }

    private static void Write(string message)
    {
        Log? log;
        lock (Gate)
        {
            log = _log;
            if (log is null)
            {
                Early.Add(message);
                return;
            }
        }
        log.Warning(message);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            Write("raylib: " + Logging.GetLogMessage(new IntPtr(text), new IntPtr(args)));
        }
        catch
        {
            // Nothing may escape into native code.
        }
    }
}
