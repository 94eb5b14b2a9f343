namespace Lashfrog.Game.Menus;

/// <summary>
/// Picks the graphics quality from the first seconds of play: after a warm-up (a level's first frames carry its
/// load), it keeps the frame times of a short span and answers Low when their median is slower than 60 frames a
/// second allows. It keeps its samples in one array, so a frame of measuring allocates nothing.
/// </summary>
public sealed class QualityProbe
{
    /// <summary>Frames of play left out first.</summary>
    public const int WarmUpFrames = 30;

    /// <summary>Frames measured after the warm-up (about three seconds at 60 frames a second).</summary>
    public const int MeasuredFrames = 180;

    /// <summary>A median frame slower than this steps down: a 60 Hz display's frame and a margin.</summary>
    public const float SlowFrameMilliseconds = 20f;

    private readonly float[] _samples = new float[MeasuredFrames];
    private int _seen;
    private int _count;

    /// <summary>The median of the measured frames once the probe has decided; 0 before.</summary>
    public float MedianMilliseconds { get; private set; }

    public bool Decided { get; private set; }

    public GraphicsQuality Choice { get; private set; } = GraphicsQuality.High;

    // Sorting once now makes the runtime's sorter of floats, which it makes on first use: the frame that decides
    // then makes nothing.
    public QualityProbe() => Array.Sort(_samples);

    /// <summary>Takes one frame's time; true in the frame the probe decides.</summary>
    public bool Observe(float milliseconds)
    {
        if (Decided)
            return false;
        // A frame not measured yet (the first one) or a nonsense value tells nothing.
        if (!(milliseconds > 0f) || !float.IsFinite(milliseconds))
            return false;
        if (++_seen <= WarmUpFrames)
            return false;
        _samples[_count++] = milliseconds;
        if (_count < MeasuredFrames)
            return false;
        Array.Sort(_samples);
        MedianMilliseconds = (_samples[MeasuredFrames / 2 - 1] + _samples[MeasuredFrames / 2]) * 0.5f;
        Choice = MedianMilliseconds > SlowFrameMilliseconds ? GraphicsQuality.Low : GraphicsQuality.High;
        Decided = true;
        return true;
    }
}
