using System.Diagnostics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Window;

/// <summary>The wall time from one drawn frame's start to the next: what the game's quality choice measures.</summary>
internal sealed class FrameClock : IFrameTimes
{
    private long _lastStart;

    public float LastFrameMilliseconds { get; private set; }

    /// <summary>Called as each frame starts; the span since the previous start is the last frame's time.</summary>
    public void FrameStarted()
    {
        var now = Stopwatch.GetTimestamp();
        if (_lastStart != 0)
            LastFrameMilliseconds = (float)Stopwatch.GetElapsedTime(_lastStart, now).TotalMilliseconds;
        _lastStart = now;
    }
}
