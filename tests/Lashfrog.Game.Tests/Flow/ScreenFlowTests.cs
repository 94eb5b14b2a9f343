/*
 * Drives the game through its stages and screens (home, level select, play, pause, countdown,
 * finish) and checks what is shown, which scene is loaded and what the timer does at each step.
 * Tests call GamePlay's methods directly, then advance simulated time to just before and just
 * after a transition is due. Stage and visible screen are checked separately because they can
 * change at different moments: Finish sets its stage at once, but its screen follows 1.5 seconds
 * later. Other tests cover requests that must be refused without side effects, and levels that
 * lack their points.
 */
using System.Numerics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Tests.Fixtures;
using static Lashfrog.Game.Flow.GamePlay;

namespace Lashfrog.Game.Tests.Flow;

public sealed class ScreenFlowTests
{
    /// <summary>
    /// Runs two frames after Build so that start-up is over and Home is showing. A test that must
    /// look at the state between Build and the first frame builds its rig itself.
    /// </summary>
    private static GameRig Started(GameRig? rig = null)
    {
        rig ??= new GameRig(RigSetup.Menus);
        rig.Build();
        rig.Frame(2);
        return rig;
    }

    [Fact]
    public void StartUpShowsTheHomeScreenAloneWithTheCameraAtTheOrigin()
    {
        var rig = Started();
        Assert.True(rig.Game.StartedUp);
        Assert.Equal(Stage.Home, rig.Game.stage);
        Assert.Equal(["Home"], rig.ShownScreens());
        // The list holds all six screens in this order whether shown or not, while ShownScreens
        // returns only the visible ones.
        Assert.Equal(["Home", "Main", "Game", "Finish", "Pause", "Continue"], rig.Game.uiList.Select(s => s.Name));
        Assert.Equal(new Vector3(0f, 0f, -10f), rig.Game.cameraF!.Transform.Position);
        Assert.Equal("Up_Down", rig.BlackCut.CurrentClip);
        Assert.False(rig.Game.debugCanva!.ActiveSelf);
    }

    [Fact]
    public void ThePersistentObjectsSurviveALevelLoad()
    {
        var rig = Started();
        // The references are taken before the load, so the checks afterwards concern these same
        // objects and not replacements made by the new scene.
        var kept = new[]
        {
            rig.Game.GameObject, rig.Game.canvas!, rig.Game.frogObj!, rig.Game.cameraF!.GameObject, rig.Game.eventSystem!,
            rig.Settings.GameObject, rig.Select.GameObject, rig.Game.bacegroundCamera!, rig.Game.PostProcess_BulletTime!,
            rig.Game.PostProcess_Hurt!, rig.Audio.GameObject,
        };
        rig.PlayLevel(1);
        Assert.Equal("Level_1", rig.Runtime.Scenes.ActiveSceneName);
        Assert.All(kept, o => Assert.False(o.IsDestroyed, o.Name));
        // Surviving one load is not enough: each object must also carry the persistent mark, as a
        // scene's own objects are destroyed when the next scene loads.
        Assert.All(kept, o => Assert.True(o.IsPersistent, o.Name));
    }

    [Fact]
    public void TapToGoShowsTheLevelSelectBehindTheCutAfterOnePointThreeSeconds()
    {
        var rig = Started();
        rig.Game.TapToGo();
        Assert.Equal("Right_In", rig.BlackCut.CurrentClip);
        // The switch is due at 1.3 seconds. The steps end at 1.25 and 1.35, so the old screen must
        // still be there at the first check and be gone at the second.
        rig.Seconds(1.25f);
        Assert.Equal(["Home"], rig.ShownScreens());
        rig.Seconds(0.1f);
        Assert.Equal(["Main"], rig.ShownScreens());
        rig.Frame(2);
        Assert.Equal("Left_Out", rig.BlackCut.CurrentClip);
        // Level select has no stage of its own here: the stage stays Home while the Main screen
        // shows.
        Assert.Equal(Stage.Home, rig.Game.stage);
    }

    [Fact]
    public void ALevelButtonStartsPlayOnePointSixSecondsLaterAtTheNewStartPoint()
    {
        var rig = Started();
        rig.Game.LoadLevel_X(1);
        // The level number changes at the call, long before the scene is in play, so currentLevel
        // alone does not tell that a level has started.
        Assert.Equal(1, rig.Game.currentLevel);
        // The two waits end at 1.55 and 1.65 seconds, on either side of the 1.6 second transition.
        rig.Seconds(1.55f);
        Assert.Equal(Stage.Home, rig.Game.stage);
        rig.Seconds(0.1f);
        Assert.Equal(Stage.Game, rig.Game.stage);
        Assert.Equal(["Game"], rig.ShownScreens());
        Assert.Equal("Left_Out", rig.BlackCut.CurrentClip);
        Assert.Equal("00.00", rig.TimerText.text);
        var start = rig.Game.startPoint!;
        Assert.Equal(GameRig.StartOfLevel1, start.Transform.Position);
        // A run begins with the start point as its checkpoint, so there is a place to return to
        // before any real checkpoint is reached.
        Assert.Same(start, rig.Game.checkPoint);
        // The start point's sprite is switched off during play, and only its position is used.
        Assert.False(start.GetComponent<Lashfrog.Engine.Rendering.SpriteRenderer>()!.Enabled);
        Assert.NotNull(rig.Game.endPoint);
        Assert.NotNull(rig.Game.checkPoints);
    }

    [Fact]
    public void LoadingTheNextLevelBirthsAtItsOwnStartPointNotThePreviousOne()
    {
        var rig = Started();
        rig.PlayLevel(1);
        var first = rig.Game.startPoint;
        rig.Game.LoadLevel_X(2);
        // Level 1 left the stage at Game, so waiting for the stage alone could end before the new
        // level has loaded. The wait also needs menuBusy to clear.
        rig.FramesUntil(() => rig.Game.stage == Stage.Game && !rig.Game.menuBusy);
        Assert.NotSame(first, rig.Game.checkPoint);
        Assert.Equal(GameRig.StartOfLevel2, rig.Game.checkPoint!.Transform.Position);
        Assert.True(first!.IsDestroyed);
    }

    [Fact]
    public void PauseFreezesTimeAndContinueResumesAfterOnePointEightRealSecondsWithTheRunTimeKept()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Input.Fire = true;
        rig.Seconds(0.5f);
        rig.Input.Fire = false;
        Assert.NotEqual("00.00", rig.TimerText.text);
        // Kept for comparison, since neither the pause nor the countdown may add to it.
        var timed = rig.Game.timer;

        rig.Game.Pause();
        rig.Frame();
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        Assert.Equal(Stage.Pause, rig.Game.stage);
        Assert.Equal(["Pause"], rig.ShownScreens());

        rig.Game.Continue();
        rig.Frame();
        Assert.Equal(["Continue"], rig.ShownScreens());
        // The countdown runs on real time, because the time scale is 0 and game time would never
        // reach its end. With the frame above, the waits end just before and just after 1.8
        // seconds.
        rig.Seconds(1.7f);
        Assert.Equal(Stage.Pause, rig.Game.stage);
        rig.Seconds(0.15f);
        Assert.Equal(Stage.Game, rig.Game.stage);
        Assert.Equal(["Game"], rig.ShownScreens());
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        // Game time stood still through the pause and the countdown: the run goes on from the time it had
        // (plus the few frames of play since the countdown ended).
        Assert.InRange(rig.Game.timer, timed, timed + 0.1f);
        Assert.Equal(Lashfrog.Game.Menus.TimeText.Format(rig.Game.timer), rig.TimerText.text);
        Assert.True(rig.Game.timerStart);
    }

    [Fact]
    public void ContinueOutsideAPauseChangesNothing()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Input.Fire = true;
        rig.Seconds(0.5f);
        rig.Game.Continue();
        rig.Seconds(2f);
        Assert.Equal(Stage.Game, rig.Game.stage);
        Assert.Equal(["Game"], rig.ShownScreens());
        // Half a second plus two seconds of unbroken play gives 2.5. A countdown started by
        // mistake would hide the Game screen or hold the timer back.
        Assert.InRange(rig.Game.timer, 2.4f, 2.6f);
    }

    [Fact]
    public void ContinueBeforeTheFirstPressStillWaitsForIt()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Seconds(0.5f);
        rig.Game.Pause();
        rig.Game.Continue();
        rig.Seconds(2f);
        Assert.Equal(Stage.Game, rig.Game.stage);
        // Resuming must not count as the first press. The timer stays off through the countdown
        // and the play after it.
        Assert.False(rig.Game.timerStart);
        Assert.Equal("00.00", rig.TimerText.text);
        rig.Input.Fire = true;
        rig.Seconds(0.5f);
        // The time runs from the press alone, without the earlier play, pause and countdown.
        Assert.Equal(0.5f, rig.Game.timer, 0.02f);
    }

    [Fact]
    public void ADeathReloadsTheLevelAndRestartsAtTheStartPointEvenAfterACheckpoint()
    {
        var rig = Started();
        rig.PlayLevel(1);
        var oldStart = rig.Game.startPoint!;
        // Moves the checkpoint away from the start, so that the reset done by a death can be seen.
        rig.Game.checkPoint = rig.Runtime.Find("CheckPoint_1");

        // StartSequence runs Death up to its first wait within this call, so the checkpoint is
        // already back at the old start point before a frame has passed. The scene itself is
        // replaced in the next frame.
        rig.Game.StartSequence(rig.Game.Death());
        Assert.Equal(Stage.Game, rig.Game.stage);
        Assert.Same(oldStart, rig.Game.checkPoint);
        rig.Frame();
        Assert.True(oldStart.IsDestroyed);
        Assert.NotSame(oldStart, rig.Game.startPoint);
        // The reload brings a new start point object, and the checkpoint has to move to it, or it
        // would refer to a destroyed object.
        Assert.Same(rig.Game.startPoint, rig.Game.checkPoint);
        Assert.Equal(GameRig.StartOfLevel1, rig.Game.checkPoint!.Transform.Position);
        Assert.Equal(["Game"], rig.ShownScreens());
    }

    [Fact]
    public void RetryFromTheCheckpointKeepsTheSceneTheCheckpointAndTheTimer()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Input.Fire = true;
        rig.Seconds(0.5f);
        var start = rig.Game.startPoint!;
        var cp = rig.Runtime.Find("CheckPoint_1")!;
        rig.Game.checkPoint = cp;
        rig.Game.Pause();
        rig.Frame();
        var before = rig.Game.timer;

        rig.Game.ReTry_Cotinue();
        // Unlike Continue, this retry goes back to play at once, without the countdown.
        Assert.Equal(Stage.Game, rig.Game.stage);
        rig.Frame();
        // The start point still exists, which shows that the scene was not reloaded as it is after
        // a death.
        Assert.False(start.IsDestroyed);
        Assert.Same(cp, rig.Game.checkPoint);
        Assert.True(rig.Game.timerStart);
        // Time goes on from the value held during the pause instead of restarting at zero.
        Assert.True(rig.Game.timer > before);
    }

    [Fact]
    public void FinishShowsTheFinishScreenOnePointFiveSecondsLaterWithTheRecordsWritten()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Game.Finish();
        // Stage, unlock record and best time are all in place when Finish returns. Only the screen
        // waits, so leaving early does not lose the records.
        Assert.Equal(Stage.Finish, rig.Game.stage);
        Assert.True(rig.Runtime.Log.Contains("unlocklevel:2"));
        Assert.Equal(2, rig.Runtime.Preferences.GetInt(rig.Game.key_Unlock));
        // This run had no press, yet a time is recorded: it is counted from the start of the run.
        Assert.True(rig.Runtime.Preferences.HasKey("LevelTime1"));
        rig.Seconds(1.45f);
        Assert.Equal(["Game"], rig.ShownScreens());
        rig.Seconds(0.1f);
        Assert.Equal(["Finish"], rig.ShownScreens());
        Assert.Equal("level 1", rig.Game.finish_Level!.text);
        Assert.False(rig.Game.finish_ComingSoon!.ActiveSelf);
    }

    [Fact]
    public void BackToHomeHidesTheFrogAndALevelCanBeChosenAgain()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Game.Pause();
        rig.Game.BackToHome();
        rig.Frame();
        Assert.Equal(Stage.Home, rig.Game.stage);
        // Leaving from a pause has to restore the time scale, or game time would stand still on
        // the home screen and in the next level.
        Assert.Equal(1f, rig.Runtime.Time.TimeScale);
        Assert.Equal(["Home"], rig.ShownScreens());
        // Going home only changes screens. The last level's scene stays loaded until another level
        // is chosen.
        Assert.Equal("Level_1", rig.Runtime.Scenes.ActiveSceneName);
        rig.PlayLevel(2);
        Assert.Equal(2, rig.Game.currentLevel);
        Assert.Equal("Level_2", rig.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TestModeSkipsHomeShowsTheDebugCanvasAndLoadsTheTestLevel()
    {
        var rig = new GameRig(RigSetup.Menus with { TestMode = true, TestUnlock = 7, TestLevel = 2 });
        rig.Build();
        // Checked before any frame, as the test unlock value is written to the store during Build.
        Assert.Equal(7, rig.Runtime.Preferences.GetInt(rig.Game.key_Unlock));
        Assert.Equal(7, rig.Game.unlockedLevel);
        Assert.True(rig.Game.debugCanva!.ActiveSelf);
        rig.Frame();
        // Test mode keeps the Home stage until its level is ready but never shows the Home screen.
        Assert.DoesNotContain("Home", rig.ShownScreens());
        Assert.Equal(Stage.Home, rig.Game.stage);
        rig.FramesUntil(() => rig.Game.stage == Stage.Game);
        Assert.Equal(2, rig.Game.currentLevel);
        Assert.Equal("Level_2", rig.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void AMissingLevelLogsOneErrorAndChangesNothing()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Game.Finish();
        rig.Seconds(2f);
        // Remembered so the last check can show that a refused load does not even start the black
        // cut.
        var clip = rig.BlackCut.CurrentClip;
        rig.Game.LoadLevel_X(9);
        rig.Seconds(2f);
        Assert.Equal(1, rig.Runtime.Log.Count("载入失败，没有此关卡:Level_9"));
        Assert.Equal(1, rig.Game.currentLevel);
        Assert.Equal(Stage.Finish, rig.Game.stage);
        Assert.Equal(clip, rig.BlackCut.CurrentClip);
    }

    [Fact]
    public void TheLastLevelFromLevelOneAsksForLevelZeroAndFails()
    {
        var rig = Started();
        rig.PlayLevel(1);
        rig.Game.LoadLastLevel();
        rig.Frame();
        // The previous level is plainly the current number minus one, so level 1 asks for Level_0.
        // The ordinary check for a missing level refuses it and play goes on.
        Assert.True(rig.Runtime.Log.Contains("载入失败，没有此关卡:Level_0"));
        Assert.Equal(Stage.Game, rig.Game.stage);
    }

    [Fact]
    public void ALowerCaseNameLoadsTheLevelAndALevelWithoutItsPointsIsReportedAndLeftForHome()
    {
        var rig = Started();
        rig.Game.StartSequence(rig.Game.LoadLevel("level_3"));
        // The number is read from the name regardless of case, and the scene is then loaded under
        // its proper name, Level_3.
        Assert.Equal(3, rig.Game.currentLevel);
        rig.Seconds(1.8f);
        Assert.Equal("Level_3", rig.Runtime.Scenes.ActiveSceneName);
        // One message each for the missing checkpoints, end point and start point.
        Assert.True(rig.Runtime.Log.Contains("缺失：检查点"));
        Assert.True(rig.Runtime.Log.Contains("缺失：终点"));
        Assert.True(rig.Runtime.Log.Contains("缺失：起始点"));
        // Without a start point there is nowhere to place the frog, so the game returns to Home
        // instead of entering play.
        Assert.Equal(Stage.Home, rig.Game.stage);
        Assert.Equal(["Home"], rig.ShownScreens());
    }

    [Fact]
    public void TheNextLevelAfterTheLastOfferedOneOnlyShowsComingSoonAgainAndAgain()
    {
        // AlphaMaxLevel caps the levels on offer. Level 2 exists in the rig, so it is this cap
        // that holds it back and not a missing scene.
        var rig = new GameRig(RigSetup.Menus with { AlphaMaxLevel = 1 });
        Started(rig);
        rig.PlayLevel(1);
        rig.Game.Finish();
        rig.Seconds(2f);
        Assert.False(rig.Game.finish_ComingSoon!.ActiveSelf);
        rig.Game.LoadNextLevel();
        Assert.True(rig.Game.finish_ComingSoon.ActiveSelf);
        // A second request must neither switch the notice off nor start a load, and the two
        // seconds would be enough for a load to show.
        rig.Game.LoadNextLevel();
        rig.Seconds(2f);
        Assert.True(rig.Game.finish_ComingSoon.ActiveSelf);
        Assert.Equal(Stage.Finish, rig.Game.stage);
        Assert.Equal(1, rig.Game.currentLevel);
    }

    [Fact]
    public void TheSetUpRunsOncePerSceneLoadAfterSeveralLoads()
    {
        var rig = Started();
        rig.PlayLevel(1);
        Assert.Equal(1, rig.Game.setUpCount);
        rig.PlayLevel(2);
        rig.Game.ReTry_Restar();
        rig.Frame(2);
        rig.PlayLevel(1);
        // Four loads: level 1, level 2, the restart of level 2, and level 1 again. A set-up
        // handler attached anew on each load would run more often than the scenes are loaded.
        Assert.Equal(4, rig.Game.setUpCount);
        Assert.Equal(4, rig.Runtime.Log.Count("Scene loaded: Level_"));
    }

    [Fact]
    public void ALevelButtonPressedAgainDuringItsTransitionStartsNoSecondLoad()
    {
        var rig = Started();
        rig.Game.LoadLevel_X(1);
        rig.Seconds(0.5f);
        // The presses come 0.5 and 1.4 seconds into the 1.6 second transition, one for another
        // level and one for the same level. Both must be ignored.
        rig.Game.LoadLevel_X(2);
        rig.Seconds(0.9f);
        rig.Game.LoadLevel_X(1);
        rig.FramesUntil(() => rig.Game.stage == Stage.Game && !rig.Game.menuBusy);
        // Gives a wrongly queued second load time to happen before the loads are counted.
        rig.Seconds(2f);
        Assert.Equal(1, rig.Runtime.Log.Count("Scene loaded: Level_"));
        Assert.Equal(1, rig.Game.currentLevel);
        Assert.Equal(1, rig.Game.setUpCount);
    }

    [Fact]
    public void TheBackgroundCameraBecomesTheCanvasCameraOrIsReportedMissing()
    {
        var rig = new GameRig(RigSetup.Menus);
        rig.Build();
        // Added after Build, when the background camera already exists. The component finds it
        // during the next frame.
        var ui = rig.Game.canvas!.AddComponent<GetUICamera>();
        rig.Frame();
        Assert.Same(rig.Game.bacegroundCamera, rig.Game.canvas.GetComponent<Lashfrog.Engine.UI.Canvas>()!.renderCamera);

        var lone = new GameRig(RigSetup.Menus);
        // This rig is never built, so its canvas has no background camera to find and the
        // component logs the lack instead.
        lone.Runtime.CreateObject("Canvas").AddComponent<Lashfrog.Engine.UI.Canvas>().GameObject.AddComponent<GetUICamera>();
        lone.Frame();
        Assert.True(lone.Runtime.Log.Contains("背景相机缺失"));
        Assert.NotNull(ui);
        Assert.Equal(GameNames.BackgroundCamera, rig.Game.bacegroundCamera!.Name);
    }
}
