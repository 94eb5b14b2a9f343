namespace Lashfrog.Desktop.Hosting;

/// <summary>The --profile figures of a run, over its steady frames.</summary>
public sealed record ProfileSummary(
    int SteadyFrames,
    double MedianMilliseconds,
    double P99Milliseconds,
    long MedianBytes,
    long MaxBytes,
    double MeanFixedSteps,
    int MaxFixedSteps);
