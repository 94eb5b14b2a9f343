/*
 * Adds up the results of soak runs and turns them into a one-line report. Each RunResult goes
 * through Add, which raises the totals and files a failure under its kind; the shares and counts
 * are worked out from those totals when read.
 */
using System.Globalization;

namespace Lashfrog.Soak;

/// <summary>The soak's figures.</summary>
public sealed class SoakSummary
{
    private readonly Dictionary<string, int> _failures = new(StringComparer.Ordinal);

    public long Frames { get; private set; }
    public long LevelFrames { get; private set; }
    public int Runs { get; private set; }
    public int Deaths { get; private set; }
    public int Finishes { get; private set; }
    public int RunsLeftForMenus { get; private set; }
    public List<RunResult> Failed { get; } = new();

    /// <summary>
    /// Counts 3600 frames to a simulated minute, so 7200 frames give 2.
    /// </summary>
    public double SimulatedMinutes => Frames / 3600.0;
    /// <summary>
    /// With no frames yet the share is 0, not the NaN of 0 / 0.
    /// </summary>
    public double LevelShare => Frames == 0 ? 0 : (double)LevelFrames / Frames;

    public int Count(string kind) => _failures.GetValueOrDefault(kind);

    public void Add(RunResult result)
    {
        Runs++;
        Frames += result.Frames;
        LevelFrames += result.LevelFrames;
        Deaths += result.Deaths;
        Finishes += result.Finished ? 1 : 0;
        RunsLeftForMenus += result.LeftForMenus ? 1 : 0;
        if (result.FailureKind is { } kind)
        {
            // A kind not seen before counts as 0, so its first failure stores 1.
            _failures[kind] = Count(kind) + 1;
            Failed.Add(result);
        }
    }

    /// <summary>
    /// The kinds must match the strings SoakRun.Play sets, letter for letter; another kind would be
    /// counted but not printed here.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"simulated minutes {SimulatedMinutes:0}, in levels {LevelShare:P1}, runs {Runs} (deaths {Deaths}, finishes {Finishes}, left for the menus {RunsLeftForMenus}), crashes {Count("crash")}, hangs {Count("hang")}, " +
        $"unexpected errors {Count("unexpected error")}, absurd positions {Count("absurd position")}, stages left standing {Count("stage left standing")}");
}
