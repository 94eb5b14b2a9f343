using System.Collections;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Scenes;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Menus;

namespace Lashfrog.Game.Flow;

// The stage machine and the screen sequences.
public sealed partial class GamePlay
{
    /// <summary>Black-cut clips; the waits of the sequences below are timed to them.</summary>
    public const string Clip_UpDown = "Up_Down";
    public const string Clip_RightIn = "Right_In";
    public const string Clip_LeftOut = "Left_Out";
    public const string Clip_LeftIn = "Left_In";
    public const string Clip_RightOut = "Right_Out";

    /// <summary>A menu transition (a page turn or a level load) is running; presses meanwhile are ignored.</summary>
    [NotAuthored] public bool menuBusy;

    /// <summary>Deaths since the game started (the runner's --until death reads it).</summary>
    [NotAuthored] public int deathCount;

    /// <summary>Counts the runs: each level start, restart, finish and return home begins a new one.</summary>
    [NotAuthored] public int runNumber;

    private int NewRun() => ++runNumber;

    public IEnumerator GameStart()
    {
        if (isTest)
        {
            LoadLevel_X(testLevel);
            yield return null;
            yield break;
        }
        stage = Stage.Home;
        yield return ShowHome();
    }

    public void TapToGo() => StartSequence(ShowMain());

    public void GO()
    {
        timer = 0f;
        stage = Stage.Game;
        timerStart = false;
        MarkRunStart();
        BeginRunKind();
        StartSequence(ShowStartGame());
    }

    /// <summary>
    /// Pauses a run in play. Outside play there is nothing to pause: once the end gate has the frog the finish
    /// goes on to its card, and a pause then would leave the card over a restarted or frogless run.
    /// </summary>
    public void Pause()
    {
        if (stage != Stage.Game)
            return;
        Time.TimeScale = 0f;
        stage = Stage.Pause;
        StartSequence(ShowPause());
    }

    /// <summary>Goes on with a paused run after the countdown; there is nothing to continue unless paused.</summary>
    public void Continue()
    {
        if (stage == Stage.Pause)
            StartSequence(ShowContinueGame());
    }

    /// <summary>
    /// Run by the frog's death sequence, which waits for it. The death restarts the run it happened in, and only
    /// while that run is in play: a pause holds it until the run continues; a retry, a return home or a finish
    /// meanwhile has replaced the run, and the death is dropped.
    /// </summary>
    public IEnumerator Death()
    {
        var run = runNumber;
        while (stage == Stage.Pause && run == runNumber)
            yield return null;
        if (stage != Stage.Game || run != runNumber)
            yield break;
        deathCount++;
        GameOver();
        yield return null;
    }

    /// <summary>
    /// The end of a life. With the flag respawn assist on and a flag lit, the run goes on from the flag (timer
    /// running, as back to the flag leaves it); otherwise the level restarts from its start point.
    /// </summary>
    public void GameOver()
    {
        if (RespawnsAtFlag)
        {
            stage = Stage.GameOver;
            ReTry_Cotinue();
            return;
        }
        timerStart = false;
        timer = Time.Time - startTime;
        stage = Stage.GameOver;
        ReTry_Restar();
    }

    /// <summary>
    /// Reloads the current level and restarts the run at its start point. A scene that is not a level (the
    /// practice scene) has no level number to reload by, so it is reloaded by its own name.
    /// </summary>
    public void ReTry_Restar()
    {
        var run = NewRun();
        // Out of play until it is born on the fresh level: the old level's bounds and hazards leave it alone.
        theFrog?.Disapper();
        var active = Scenes.ActiveSceneName;
        var setUpsBefore = setUpCount;
        SceneLoadOperation load;
        if (LevelNames.IsLevel(active))
            load = Scenes.LoadSceneAsync(LevelNames.Of(currentLevel));
        else
        {
            // Its objects are new after the reload: the set-up must find them as it does a level's.
            RegisterLevelSetUp();
            load = Scenes.LoadSceneAsync(active);
        }
        GetLevel();
        // The restarted run waits for its first press, like any new run.
        timerStart = false;
        MarkRunStart();
        BeginRunKind();
        stage = Stage.Game;
        StartSequence(ShowStartGame());
        StartSequence(BirthOnTheReloadedLevel(load, setUpsBefore, run));
    }

    /// <summary>
    /// The birth of a restart waits for the reloaded scene and its set-up, so it happens once, at the new start
    /// point; a run replaced meanwhile (home, another retry) has no birth here.
    /// </summary>
    private IEnumerator BirthOnTheReloadedLevel(SceneLoadOperation load, int setUpsBefore, int run)
    {
        while (!load.IsDone || (load.Succeeded && setUpCount == setUpsBefore))
            yield return null;
        if (run == runNumber)
            StartBirth();
    }

    /// <summary>Restarts the run at the last checkpoint touched, without reloading; the timer is left alone.</summary>
    public void ReTry_Cotinue()
    {
        NewRun();
        stage = Stage.Game;
        SetBackForFlag();
        StartBirth();
        StartSequence(ShowStartGame());
    }

    /// <summary>Called once by the end gate when it has swallowed the frog.</summary>
    public void Finish()
    {
        NewRun();
        EndBulletTime();
        timerStart = false;
        timer = Time.Time - startTime;
        stage = Stage.Finish;
        WriteFinishRecords();
        StartSequence(ShowFinish());
    }

    public void BackToHome()
    {
        NewRun();
        stage = Stage.Home;
        theFrog?.Disapper();
        Time.TimeScale = 1f;
        StartSequence(ShowHome());
    }

    public IEnumerator ShowHome()
    {
        PlayCut(Clip_UpDown);
        HideAllScreens();
        homeUI?.SetActive(true);
        yield return null;
    }

    public IEnumerator ShowMain()
    {
        PlayCut(Clip_RightIn);
        yield return Wait.Seconds(1.3f);
        yield return ShowMainInterface();
        mainUIF?.FirstPage();
        PlayCut(Clip_LeftOut);
    }

    public IEnumerator ShowMainInterface()
    {
        HideAllScreens();
        mainUI?.SetActive(true);
        yield return null;
    }

    public IEnumerator ShowNextPage()
    {
        if (menuBusy || mainUIF is null || !mainUIF.HasNextPage)
            yield break;
        menuBusy = true;
        PlayCut(Clip_RightIn);
        yield return Wait.Seconds(1.3f);
        mainUIF.NextPage();
        PlayCut(Clip_LeftOut);
        menuBusy = false;
    }

    public IEnumerator ShowLastPage()
    {
        if (menuBusy || mainUIF is null || !mainUIF.HasLastPage)
            yield break;
        menuBusy = true;
        PlayCut(Clip_LeftIn);
        yield return Wait.Seconds(1.3f);
        mainUIF.LastPage();
        PlayCut(Clip_RightOut);
        menuBusy = false;
    }

    public IEnumerator ShowStartGame()
    {
        if (gaming_TimeText is not null)
            gaming_TimeText.Text = FloatToTime(timer);
        gaming_Timer?.SetActive(true);
        HideAllScreens();
        gameUI?.SetActive(true);
        Time.TimeScale = 1f;
        yield return null;
    }

    public IEnumerator ShowPause()
    {
        HideAllScreens();
        pauseUI?.SetActive(true);
        yield return null;
    }

    /// <summary>
    /// The countdown, then play goes on where it stopped: the run timer keeps its time (game time stood still
    /// while paused, so the pause is not counted) and, if it had not started, still waits for the first press.
    /// </summary>
    public IEnumerator ShowContinueGame()
    {
        HideAllScreens();
        continueUI?.SetActive(true);
        // Real seconds: the game is still paused.
        yield return Wait.RealSeconds(1.8f);
        // Retry or home pressed meanwhile has already left the pause.
        if (stage != Stage.Pause)
            yield break;
        stage = Stage.Game;
        StartSequence(ShowStartGame());
    }

    public IEnumerator ShowFinish()
    {
        UpdataLevelStar();
        UpdataFinishUI();
        mainUIF?.Update_Buttons();
        yield return Wait.Seconds(1.5f);
        HideAllScreens();
        finishUI?.SetActive(true);
        PlaySound(MenuSounds.Finish);
        yield return null;
    }

    private readonly List<IFlagRespawn> _flagRespawns = new();

    /// <summary>The level's things that a birth at the flag sets back (a chase's boss) hear of it first.</summary>
    private void SetBackForFlag()
    {
        if (checkPoint is null)
            return;
        _flagRespawns.Clear();
        Runtime.FindComponents(_flagRespawns);
        foreach (var thing in _flagRespawns)
            thing.OnFlagRespawn(checkPoint.Transform.Position);
        _flagRespawns.Clear();
    }

    public void HideAllScreens()
    {
        foreach (var screen in uiList)
            screen.SetActive(false);
    }

    private void PlayCut(string clip)
    {
        anim_BlackCut?.Play(clip);
        if (clip is Clip_RightIn or Clip_LeftIn or Clip_UpDown)
            PlaySound(MenuSounds.Whoosh);
    }

    /// <summary>The frog is born at the current checkpoint; the sequence is not waited for.</summary>
    private void StartBirth()
    {
        if (theFrog is null)
            return;
        if (checkPoint is null)
        {
            Log.Error($"{LevelNames.Of(currentLevel)} has no {Common.GameNames.StartPoint}: the frog cannot be born");
            return;
        }
        StartSequence(theFrog.Birth(checkPoint.Transform.Position));
    }

    private void PlaySound(string name)
    {
        var audio = Runtime.Single<AudioManager>();
        if (audio is not null && audio.Has(name))
            audio.Play(name);
    }
}
