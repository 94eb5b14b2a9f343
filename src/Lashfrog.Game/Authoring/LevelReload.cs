using System.Collections;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Scenes;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;

namespace Lashfrog.Game.Authoring;

/// <summary>
/// The designer's reload (F5 in the window): reads the scene in play again from its file and restarts it at the
/// frog's current checkpoint, so an edit is tried where the designer stands. The file is read and checked before
/// anything goes: a file that fails leaves the running level as it was, and <see cref="LastError"/> holds the
/// file, the JSON path and the reason (the log has them too). Templates are kept as first read.
/// </summary>
public sealed class LevelReload
{
    private readonly Runtime _runtime;

    public LevelReload(Runtime runtime) => _runtime = runtime;

    /// <summary>True from a request until its load has completed.</summary>
    public bool Busy { get; private set; }

    /// <summary>Why the last reload failed (file, JSON path, reason), or null after one that worked.</summary>
    public string? LastError { get; private set; }

    /// <summary>The content path of the scene the last reload read.</summary>
    public string? LastFile { get; private set; }

    /// <summary>Counts the reloads that worked.</summary>
    public int Reloads { get; private set; }

    /// <summary>Starts a reload of the scene in play; false, with the reason in <see cref="LastError"/>, when there is none.</summary>
    public bool Request()
    {
        if (Busy)
            return false;
        var gamePlay = _runtime.Find(GameNames.GamePlay)?.GetComponent<GamePlay>();
        var scene = _runtime.Scenes.ActiveScene;
        string? refusal = null;
        if (gamePlay is null)
            refusal = $"there is no \"{GameNames.GamePlay}\" to restart the level with";
        else if (scene.BuildIndex == 0 || scene.Path.Length == 0)
            refusal = "no level is loaded (the first scene holds the game itself and is not reloaded)";
        else if (gamePlay.stage is not (GamePlay.Stage.Game or GamePlay.Stage.Pause))
            refusal = $"a level reloads while it is played, not at stage {gamePlay.stage}";
        if (refusal is not null)
        {
            LastFile = scene.Path.Length > 0 ? scene.Path : null;
            LastError = "nothing to reload: " + refusal;
            _runtime.Log.Error("F5: " + LastError);
            return false;
        }
        Busy = true;
        LastFile = scene.Path;
        gamePlay!.StartSequence(Reload(gamePlay, scene));
        return true;
    }

    private IEnumerator Reload(GamePlay gamePlay, Scene scene)
    {
        // The flag is remembered by its path: the objects it names are replaced by the load.
        var flag = gamePlay.FlagLit ? gamePlay.checkPoint?.Path : null;
        var setUps = gamePlay.setUpCount;
        var load = _runtime.Scenes.LoadSceneAsync(scene.Name);
        _runtime.Scenes.SceneLoaded += TakeFrogOut;
        try
        {
            while (!load.IsDone)
                yield return null;
        }
        finally
        {
            _runtime.Scenes.SceneLoaded -= TakeFrogOut;
            Busy = false;
        }
        if (!load.Succeeded)
        {
            LastError = load.Error;
            yield break;
        }
        LastError = null;
        Reloads++;
        // A scene the flow did not load itself (a practice scene) has no set-up of its own after a load.
        if (gamePlay.setUpCount == setUps)
            gamePlay.GetLevel(_runtime.Scenes.ActiveScene);
        // One frame, so the new objects have started before the frog comes back among them.
        yield return null;
        var reborn = flag is null ? null : FindPath(flag);
        if (flag is not null && reborn is null)
            _runtime.Log.Info($"F5: the flag {flag} is not in {scene.Path} any more; the level starts from its {GameNames.StartPoint}");
        if (reborn is not null)
            gamePlay.checkPoint = reborn;
        gamePlay.ReTry_Cotinue();
        // Without a flag it is a fresh start: the clock waits for the first press again.
        if (reborn is null)
            gamePlay.GO();
    }

    /// <summary>The old level's hazards and bounds are gone; the new one's must not act on a frog not yet reborn.</summary>
    private void TakeFrogOut(Scene scene) =>
        _runtime.Find(GameNames.GamePlay)?.GetComponent<GamePlay>()?.theFrog?.Disapper();

    private GameObject? FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var root = _runtime.Find(slash < 0 ? path : path[..slash]);
        return slash < 0 ? root : root?.FindChild(path[(slash + 1)..]);
    }
}
