namespace Lashfrog.Soak;

/// <summary>What one run plays: a level (loaded as the level select would) or another built scene.</summary>
public sealed record SoakTarget(int? Level, string? Scene)
{
    public override string ToString() => Level is { } n ? $"level {n}" : $"scene {Scene}";

    /// <summary>The command-line options that load it.</summary>
    public string Options => Level is { } n ? $"--level {n}" : $"--scene {Scene}";
}
