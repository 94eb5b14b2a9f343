using System.Collections;
using Lashfrog.Engine.Core;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;

namespace Lashfrog.Game.Authoring;

/// <summary>
/// Plays a designer's scene file, added to the scene system by its file name (<c>--level-file</c>). A file named
/// as a level (Level_21.json) plays as that level, through the level select's load; any other name plays as a
/// practice scene: set up as a level, and the frog born at its "StartPoint". Such a game keeps no records.
/// </summary>
public static class LevelFilePlay
{
    public static bool Play(Runtime runtime, string sceneName)
    {
        var gamePlay = runtime.Find(GameNames.GamePlay)?.GetComponent<GamePlay>();
        if (gamePlay is null)
        {
            runtime.Log.Error($"--level-file: there is no \"{GameNames.GamePlay}\" to play {sceneName} with");
            return false;
        }
        // Not one of the game's levels: its finishes must not write the player's progress.
        gamePlay.recordsKept = false;
        if (LevelNames.IsLevel(sceneName) && LevelNames.TryNumber(sceneName, out var level))
            gamePlay.LoadLevel_X(level);
        else
            gamePlay.StartSequence(Practice(runtime, gamePlay, sceneName));
        return true;
    }

    private static IEnumerator Practice(Runtime runtime, GamePlay gamePlay, string sceneName)
    {
        var setUps = gamePlay.setUpCount;
        var load = runtime.Scenes.LoadSceneAsync(sceneName);
        while (!load.IsDone)
            yield return null;
        // A practice scene that starts itself (it has a PlaygroundStart) needs nothing more.
        if (!load.Succeeded || runtime.FindComponent<PlaygroundStart>() is not null)
            yield break;
        if (gamePlay.setUpCount == setUps)
            gamePlay.GetLevel(runtime.Scenes.ActiveScene);
        if (gamePlay.startPoint is null || gamePlay.theFrog is null)
            yield break;
        gamePlay.GO();
        yield return gamePlay.theFrog.Birth(gamePlay.startPoint.Transform.Position);
    }
}
