namespace Lashfrog.Soak;

/// <summary>What one run did: its frames, those inside a level, and what went wrong (null when nothing).</summary>
public sealed record RunResult(int Run, int Seed, SoakTarget Target, long Frames, long LevelFrames, string? FailureKind, string? Failure)
{
    public int Deaths { get; init; }
    public System.Numerics.Vector3? FrogPosition { get; init; }
    public bool Finished { get; init; }
    public bool LeftForMenus { get; init; }
}
