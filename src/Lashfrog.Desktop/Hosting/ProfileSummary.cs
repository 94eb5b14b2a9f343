namespace Lashfrog.Desktop.Hosting;

/// <summary>
/// The --profile figures of a run, over its steady frames. The allocated bytes are the game's and the engine's;
/// those the physics library allocates inside its step are counted apart (Library...). The frames that completed a
/// scene load are timed apart: such a frame is what a player waits between pressing a level and seeing it.
/// </summary>
public sealed record ProfileSummary(
    int SteadyFrames,
    double MeanMilliseconds,
    double MedianMilliseconds,
    double P99Milliseconds,
    long MedianBytes,
    long MaxBytes,
    long LibraryMedianBytes,
    long LibraryMaxBytes,
    double MeanFixedSteps,
    int MaxFixedSteps,
    int SavingFrames = 0,
    long SavingMaxBytes = 0,
    int LoadFrames = 0,
    double LastLoadMilliseconds = 0,
    double MaxLoadMilliseconds = 0);
