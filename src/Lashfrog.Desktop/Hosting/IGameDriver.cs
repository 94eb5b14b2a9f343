using Lashfrog.Engine.Core;

namespace Lashfrog.Desktop.Hosting;

/// <summary>
/// What the command line needs from the game itself: loading a level as the level select would, the stage for
/// --until and --status, and the game's own status fields. The engine knows no levels or frogs, so the game
/// supplies this through <see cref="GameDriverFactory"/>.
/// </summary>
public interface IGameDriver
{
    /// <summary>Called once after start-up (the first scene is loaded), before the first frame.</summary>
    void Attach(Runtime runtime);

    /// <summary>Loads level <paramref name="level"/> as the level select would; false (with the reason logged) when it cannot.</summary>
    bool LoadLevel(Runtime runtime, int level);

    /// <summary>Plays the scene file added under <paramref name="sceneName"/> as a level; false (with the reason logged) when it cannot.</summary>
    bool PlaySceneFile(Runtime runtime, string sceneName);

    /// <summary>The level a built scene of that name is (Level_3 is level 3); false for any other scene.</summary>
    bool TryLevelOf(string sceneName, out int level);

    /// <summary>The game's stage by name ("Home", "Game", "Finish", ...), or null before the game controller exists.</summary>
    string? Stage(Runtime runtime);

    /// <summary>True while the home screen is shown.</summary>
    bool HomeShown(Runtime runtime);

    /// <summary>True once the frog has died since <see cref="Attach"/>.</summary>
    bool DeathHappened { get; }

    /// <summary>
    /// The game's fields of the status line: "level", "frogState", "frogPosition", "timer", "unlockedLevel" and
    /// any others worth reporting. Values are strings, numbers, booleans, enums, vectors or null.
    /// </summary>
    IReadOnlyDictionary<string, object?> StatusFields(Runtime runtime);
}
