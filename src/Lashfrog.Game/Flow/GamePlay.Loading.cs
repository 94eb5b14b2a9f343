using System.Collections;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.Scenes;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Flow;

// Level loading and the level set-up that runs after every scene load.
public sealed partial class GamePlay
{
    /// <summary>Fixed waits of a level load: the black cut closes in 1 s, and play starts 0.6 s after the load begins.</summary>
    public const float LoadCloseSeconds = 1f;
    public const float LoadOpenSeconds = 0.6f;

    [NotAuthored] public int currentLevel;
    public int alphaMaxLevel = 2;
    [NotAuthored] public GameObject? startPoint;
    [NotAuthored] public GameObject? endPoint;
    [NotAuthored] public GameObject? checkPoints;
    [NotAuthored] public GameObject? checkPoint;
    [NotAuthored] public bool getStar;
    public GameObject? finish_ComingSoon;

    private bool _setUpRegistered;

    /// <summary>Counts the scene-loaded set-ups, so a load can tell when its own has run.</summary>
    [NotAuthored] public int setUpCount;

    public IEnumerator LoadLevel(string _levelName)
    {
        // Pressed again while its transition runs: the first load goes on alone.
        if (menuBusy)
            yield break;
        if (!DoesSceneExist(_levelName) || !LevelNames.TryNumber(_levelName, out var level))
        {
            Log.Error("载入失败，没有此关卡:" + _levelName);
            yield return null;
            yield break;
        }
        menuBusy = true;
        var previousLevel = currentLevel;
        PlayCut(Clip_RightIn);
        currentLevel = level;
        yield return Wait.Seconds(LoadCloseSeconds);

        RegisterLevelSetUp();
        var setUpsBefore = setUpCount;
        var load = Scenes.LoadSceneAsync(_levelName);
        yield return Wait.Seconds(LoadOpenSeconds);
        // A slow load: hold until the new scene is in and its set-up has run, so the frog is never
        // born at the previous level's start point.
        while (!load.IsDone || (load.Succeeded && setUpCount == setUpsBefore))
            yield return null;
        menuBusy = false;

        if (!load.Succeeded)
        {
            // The engine has logged why; the old scene and the screen on show stay.
            currentLevel = previousLevel;
            PlayCut(Clip_LeftOut);
            yield break;
        }
        if (startPoint is null)
        {
            // Unplayable without a start point ("缺失：起始点" is logged by the set-up).
            PlayCut(Clip_LeftOut);
            BackToHome();
            yield break;
        }

        PlayCut(Clip_LeftOut);
        ResetGameTimer();
        NewRun();
        GO();
        if (theFrog is not null && checkPoint is not null)
            yield return theFrog.Birth(checkPoint.Transform.Position);
        yield return null;
    }

    /// <summary>From now on the level set-up runs after every scene load (registered once).</summary>
    private void RegisterLevelSetUp()
    {
        if (_setUpRegistered)
            return;
        _setUpRegistered = true;
        Scenes.SceneLoaded += GetLevel;
    }

    public void LoadLevel_X(int x) => StartSequence(LoadLevel(LevelNames.Of(x)));

    public void LoadLastLevel() => StartSequence(LoadLevel(LevelNames.Of(currentLevel - 1)));

    public void LoadNextLevel()
    {
        if (currentLevel == alphaMaxLevel)
        {
            // Off and on again, so its appearance plays again.
            finish_ComingSoon?.SetActive(false);
            finish_ComingSoon?.SetActive(true);
            return;
        }
        StartSequence(LoadLevel(LevelNames.Of(currentLevel + 1)));
    }

    /// <summary>A built scene of that name, or a scene file added from the command line (a designer's level).</summary>
    public bool DoesSceneExist(string _levelName) =>
        LevelNames.SceneExists(Scenes.BuildPaths, _levelName) || (!string.IsNullOrEmpty(_levelName) && Scenes.HasSceneFile(_levelName));

    /// <summary>The level set-up run by the scene system after every scene load.</summary>
    public void GetLevel(Scene _scene)
    {
        SetUpLevel(resetTimer: false);
        ghost?.Prepare(currentLevel, AssistsOn);
        setUpCount++;
    }

    /// <summary>The level set-up of a restart, on the objects still present; it also clears the run timer.</summary>
    public void GetLevel() => SetUpLevel(resetTimer: true);

    private void SetUpLevel(bool resetTimer)
    {
        cameraF?.GetScope();
        startPoint = Find(GameNames.StartPoint);
        endPoint = Find(GameNames.EndPoint);
        checkPoints = Find(GameNames.CheckPoints);
        checkPoint = startPoint;

        if (checkPoints is null)
            Log.Error("缺失：检查点");
        if (endPoint is null)
            Log.Error("缺失：终点");
        if (startPoint is null)
            Log.Error("缺失：起始点");
        else if (startPoint.GetComponent<SpriteRenderer>() is { } marker)
            marker.Enabled = false;

        if (resetTimer)
            ResetGameTimer();
        getStar = Runtime.Preferences.GetInt(LevelKey(key_LevelStar, currentLevel)) == 1;
        checkPoint = startPoint;
    }
}
