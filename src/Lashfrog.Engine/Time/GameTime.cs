namespace Lashfrog.Engine.Time;

/// <summary>
/// The clocks of the frame loop. Inside a physics-step hook <see cref="DeltaTime"/> and <see cref="TimeSeconds"/>
/// read the fixed step, as game code expects from a step hook.
/// </summary>
public sealed class GameTime
{
    /// <summary>The smallest step length accepted; asking for 0 holds the step here.</summary>
    public const float MinimumFixedDeltaTime = 0.0001f;

    /// <summary>A frame longer than this (a stall, a debugger) counts as this long.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _speed = 1f;

    /// <summary>The scaled game clock in seconds.</summary>
    public double TimeSeconds => InFixedStep ? FixedTimeSeconds : FrameTimeSeconds;

    public float Time => (float)TimeSeconds;

    /// <summary>The scaled length of this frame, or the fixed step inside a step hook.</summary>
    public float DeltaTime => InFixedStep ? StepLength : FrameDeltaTime;

    public float UnscaledDeltaTime { get; private set; }

    public double UnscaledTimeSeconds { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeSeconds;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsNaN(value) || value < MinimumFixedDeltaTime ? MinimumFixedDeltaTime : value;
    }

    /// <summary>
    /// A factor under the time scale for the whole game (a slower game for players who want one): game time runs
    /// at <see cref="TimeScale"/> x <see cref="Speed"/> of real time, and the physics step shrinks with it, so the
    /// steps per real second stay. Whoever writes <see cref="TimeScale"/> (bullet time, a pause) leaves it alone.
    /// </summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) || value <= 0f ? 1f : Math.Min(value, 1f);
    }

    /// <summary>The length of the physics step as it is taken: <see cref="FixedDeltaTime"/> x <see cref="Speed"/>.</summary>
    public float StepLength => Math.Max(MinimumFixedDeltaTime, _fixedDeltaTime * _speed);

    /// <summary>The game clock at the last fixed step.</summary>
    public double FixedTimeSeconds { get; private set; }

    public long FrameCount { get; private set; }

    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal double FrameTimeSeconds { get; private set; }

    internal float FrameDeltaTime { get; private set; }

    internal double Accumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        if (float.IsNaN(realDelta) || realDelta < 0f)
            realDelta = 0f;
        if (realDelta > MaximumDeltaTime)
            realDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTimeSeconds += realDelta;
        FrameDeltaTime = realDelta * _timeScale * _speed;
        FrameTimeSeconds += FrameDeltaTime;
        Accumulator += FrameDeltaTime;
    }

    internal void AdvanceFixedStep()
    {
        FixedTimeSeconds += StepLength;
        FixedStepCount++;
    }
}
