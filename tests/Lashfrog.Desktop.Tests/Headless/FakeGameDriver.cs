/*
 * Plays the game's part for the headless runner without loading any level. Stage, home screen and
 * death are worked out from the runtime's frame count at each query, so a test only sets
 * thresholds before the run and nothing has to be advanced. Level requests are recorded with their
 * frame for the test to inspect afterwards.
 */
using System.Numerics;
using Lashfrog.Desktop.Hosting;
using Lashfrog.Engine.Core;

namespace Lashfrog.Desktop.Tests.Headless;

/// <summary>A driver whose stage, home screen and death follow the frame count, as a test sets them.</summary>
public sealed class FakeGameDriver : IGameDriver
{
    /// <summary>
    /// The default lies beyond any frame a test reaches, so the stage stays "Game" unless a test
    /// sets it.
    /// </summary>
    public long finishAtFrame = long.MaxValue;
    public long deathAtFrame = long.MaxValue;
    public Func<long, bool> homeShownAt = _ => false;
    public readonly List<(long Frame, int Level)> levelRequests = new();
    private Runtime? _runtime;

    public void Attach(Runtime runtime) => _runtime = runtime;

    public bool LoadLevel(Runtime runtime, int level)
    {
        levelRequests.Add((runtime.Time.FrameCount, level));
        return true;
    }

    public bool PlaySceneFile(Runtime runtime, string sceneName) => true;

    public bool TryLevelOf(string sceneName, out int level)
    {
        // The out value must be set even when the prefix check fails and TryParse is skipped.
        // "Level_12" gives 12; "Level_x" gives false and 0.
        level = 0;
        return sceneName.StartsWith("Level_", StringComparison.Ordinal) && int.TryParse(sceneName["Level_".Length..], out level);
    }

    public string? Stage(Runtime runtime) => runtime.Time.FrameCount >= finishAtFrame ? "Finish" : "Game";

    public bool HomeShown(Runtime runtime) => homeShownAt(runtime.Time.FrameCount);

    /// <summary>
    /// This query gets no runtime, so it relies on the one kept by Attach and is false before that.
    /// </summary>
    public bool DeathHappened => _runtime is not null && _runtime.Time.FrameCount >= deathAtFrame;

    public IReadOnlyDictionary<string, object?> StatusFields(Runtime runtime) => new Dictionary<string, object?>
    {
        ["level"] = 3,
        ["frogState"] = DayOfWeek.Friday,
        ["frogPosition"] = new Vector2(1.5f, -2f),
        ["timer"] = 12.25f,
        ["unlockedLevel"] = 4,
        ["stars"] = 2,
    };
}
