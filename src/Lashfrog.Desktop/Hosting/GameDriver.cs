using Lashfrog.Engine.Core;
using Lashfrog.Engine.Scenes;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Desktop.Hosting;

/// <summary>The game's side of the command line: levels load through the controller, as the level select does.</summary>
public sealed class GameDriver : IGameDriver
{
    private int _deathsAtAttach;
    private Runtime? _runtime;

    public bool DeathHappened => _runtime is not null && Controller(_runtime) is { } gp && gp.deathCount > _deathsAtAttach;

    public void Attach(Runtime runtime)
    {
        _runtime = runtime;
        _deathsAtAttach = Controller(runtime)?.deathCount ?? 0;
        runtime.Scenes.SceneLoaded += ShowSceneAlone;
    }

    /// <summary>
    /// A scene that is not a level (--scene Demo) is shown as it is: it brings its own camera, so the menus,
    /// the game camera and the frog step aside. A practice scene (one with a "StartPoint") is played like a level.
    /// </summary>
    private void ShowSceneAlone(Scene scene)
    {
        if (_runtime is null || LevelNames.TryNumber(scene.Name, out _) || Controller(_runtime) is not { } gp)
            return;
        if (_runtime.Find(GameNames.StartPoint) is not null)
            return;
        gp.canvas?.SetActive(false);
        gp.cameraF?.GameObject.SetActive(false);
        gp.frogObj?.SetActive(false);
    }

    public bool LoadLevel(Runtime runtime, int level)
    {
        var gp = Controller(runtime);
        if (gp is null)
        {
            runtime.Log.Error($"--level {level}: there is no object \"{GameNames.GamePlay}\" with the game controller");
            return false;
        }
        if (!gp.DoesSceneExist(LevelNames.Of(level)))
        {
            runtime.Log.Error("载入失败，没有此关卡:" + LevelNames.Of(level));
            return false;
        }
        gp.LoadLevel_X(level);
        return true;
    }

    public bool PlaySceneFile(Runtime runtime, string sceneName) => Game.Authoring.LevelFilePlay.Play(runtime, sceneName);

    public bool TryLevelOf(string sceneName, out int level)
    {
        level = 0;
        return LevelNames.IsLevel(sceneName) && LevelNames.TryNumber(sceneName, out level);
    }

    public string? Stage(Runtime runtime) => Controller(runtime)?.stage.ToString();

    public bool HomeShown(Runtime runtime) => Controller(runtime)?.homeUI is { ActiveInHierarchy: true };

    public IReadOnlyDictionary<string, object?> StatusFields(Runtime runtime)
    {
        var gp = Controller(runtime);
        var frog = runtime.Find(GameNames.Frog);
        return new Dictionary<string, object?>
        {
            ["level"] = gp?.currentLevel,
            ["frogState"] = frog?.GetComponent<Frog>()?.state,
            ["frogPosition"] = frog?.Transform.Position,
            ["timer"] = gp?.timer,
            ["unlockedLevel"] = gp?.unlockedLevel,
            ["getStar"] = gp?.getStar,
            ["pageID"] = gp?.mainUIF?.pageID,
        };
    }

    private static GamePlay? Controller(Runtime runtime) => runtime.Find(GameNames.GamePlay)?.GetComponent<GamePlay>();
}
