namespace Lashfrog.Engine.Storage;

/// <summary>
/// How a change made by this game meets the value another game wrote to the same store since: the rule of a
/// key decides which of the two is kept.
/// </summary>
public enum PreferenceMerge
{
    /// <summary>This game's change wins (settings: the last one chosen).</summary>
    Latest,

    /// <summary>The higher of the two is kept (an unlocked level, a collected star).</summary>
    Higher,

    /// <summary>The lower of the two is kept (a best time).</summary>
    Lower,
}
