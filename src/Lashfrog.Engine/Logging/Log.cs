namespace Lashfrog.Engine.Logging;

public enum LogLevel
{
    Info,
    Error,

    /// <summary>Messages of the libraries beneath the game (the window library's own warnings); not counted as errors.</summary>
    Warning,
}

public readonly record struct LogLine(LogLevel Level, string Message, long Frame);

/// <summary>
/// The engine log: info and error lines (and the libraries' warnings), written to standard error and kept in memory so tests and the
/// status report can read them.
/// </summary>
public sealed class Log
{
    // Room for the lines of a long play from the start, so keeping them seldom grows the list.
    private readonly List<LogLine> _lines = new(1024);
    private readonly object _gate = new();

    /// <summary>Where lines are echoed; null keeps them in memory only.</summary>
    public TextWriter? Echo { get; set; }

    /// <summary>The frame number stamped on new lines.</summary>
    public Func<long>? FrameSource { get; set; }

    /// <summary>Lines kept in memory; the oldest are dropped past this many.</summary>
    public int Capacity { get; set; } = 10_000;

    public int ErrorCount { get; private set; }

    public event Action<LogLine>? LineWritten;

    public Log(TextWriter? echo = null) => Echo = echo;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_gate)
                return _lines.ToArray();
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (_gate)
                return _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();
        }
    }

    public bool Contains(string text)
    {
        lock (_gate)
            return _lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));
    }

    public int Count(string text)
    {
        lock (_gate)
            return _lines.Count(l => l.Message.Contains(text, StringComparison.Ordinal));
    }

    public void Clear()
    {
        lock (_gate)
        {
            _lines.Clear();
            ErrorCount = 0;
        }
    }

    private void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message, FrameSource?.Invoke() ?? 0);
        lock (_gate)
        {
            if (_lines.Count >= Capacity)
                _lines.RemoveAt(0);
            _lines.Add(line);
            if (level == LogLevel.Error)
                ErrorCount++;
        }
        if (Echo is { } echo)
        {
            // In two writes, not one formatted string: a line logged in play (a spawn) then makes nothing.
            echo.Write(level switch
            {
                LogLevel.Error => "[error] ",
                LogLevel.Warning => "[warning] ",
                _ => "[info] ",
            });
            echo.WriteLine(message);
        }
        LineWritten?.Invoke(line);
    }
}
