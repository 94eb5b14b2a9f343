
namespace Lashfrog.Game.Menus;

/// <summary>The finish screen's lines that set the run's time against the best and the ghost's.</summary>
public static class FinishComparison
{
    public const string NewBest = "New best!";

    /// <summary>"New best!" (also on a first finish, with the old best when there was one), else the best and how far off.</summary>
    public static string Best(float time, float? previousBest) => previousBest switch
    {
        null => NewBest,
        { } best when time < best => $"{NewBest}  was {TimeText.Format(best)}",
        { } best => $"Best {TimeText.Format(best)}  (+{TimeText.Format(time - best)})",
    };

    /// <summary>The ghost's time and the run's lead on it (-) or lag behind it (+).</summary>
    public static string Ghost(float time, float ghostTime)
    {
        var sign = time < ghostTime ? "-" : "+";
        return $"Ghost {TimeText.Format(ghostTime)}  ({sign}{TimeText.Format(MathF.Abs(time - ghostTime))})";
    }
}
