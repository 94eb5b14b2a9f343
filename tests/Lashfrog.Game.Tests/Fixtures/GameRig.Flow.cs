/*
 * Builds in code what a rig with the Screens flow needs: the level scenes, the controller with its
 * screens, and the menus with settings and audio. The constructor registers the scenes; Build then
 * calls BuildScreens, adds the frog and camera, and calls BuildMenus, all in one batch. That order
 * is required, because the later steps write references into the Game controller and hang pages
 * under its main screen. Once the rig is built, PlayLevel drives the controller into a level and
 * ShownScreens tells which screens are active.
 */
using System.Numerics;
using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Menus;
using Lashfrog.Tests.Shared;

namespace Lashfrog.Game.Tests.Fixtures;

/// <summary>The flow's persistent objects and the level scenes built in code (<see cref="RigFlow.Screens"/>).</summary>
public sealed partial class GameRig
{
    /// <summary>
    /// The two starts differ in x and y, so a position alone tells which level was set up.
    /// </summary>
    public static readonly Vector3 StartOfLevel1 = new(-4f, 1f, 0f);
    public static readonly Vector3 StartOfLevel2 = new(3f, 2f, 0f);

    /// <summary>
    /// Created by its initializer, before the constructor body runs, because AddLevelScenes already
    /// needs it there.
    /// </summary>
    public CodeSceneLoader Loader { get; } = new();
    /// <summary>
    /// This and the properties below stay null until Build has run with the Screens flow; under
    /// another flow they are never set.
    /// </summary>
    public MainUIF Select { get; private set; } = null!;
    public Setting Settings { get; private set; } = null!;
    public AudioManager Audio { get; private set; } = null!;
    public ClipPlayer BlackCut { get; private set; } = null!;
    public UiText TimerText { get; private set; } = null!;

    private void AddLevelScenes()
    {
        // Boot takes index 0, so Level_n sits at index n. Broken_x is in the list but gets no
        // builder below.
        Runtime.Scenes.SetBuildList(["scenes/Boot.json", "scenes/Level_1.json", "scenes/Level_2.json", "scenes/Level_3.json", "scenes/Broken_x.json"]);
        Runtime.Scenes.Loader = Loader;
        Loader.Add("scenes/Level_1.json", rt => BuildLevel(rt, StartOfLevel1, withStar: true));
        Loader.Add("scenes/Level_2.json", rt => BuildLevel(rt, StartOfLevel2, withStar: false));
        // Level 3 has only a ground object: no start point, end gate, checkpoints or star.
        Loader.Add("scenes/Level_3.json", rt => rt.CreateObject("Ground"));
    }

    /// <summary>A level with a start point, an end gate 20 m on, a checkpoint half way and perhaps a star.</summary>
    public static void BuildLevel(Runtime rt, Vector3 start, bool withStar)
    {
        var sp = rt.CreateObject(GameNames.StartPoint);
        sp.Transform.Position = start;
        sp.AddComponent<SpriteRenderer>();
        // For Level_1, which starts at (-4, 1), the gate lands at (16, 1) and the checkpoint at
        // (6, 1).
        rt.CreateObject(GameNames.EndPoint).Transform.Position = start + new Vector3(20f, 0f, 0f);
        var cps = rt.CreateObject(GameNames.CheckPoints);
        rt.CreateObject("CheckPoint_1", cps).Transform.Position = start + new Vector3(10f, 0f, 0f);
        if (withStar)
            rt.CreateObject(GameNames.Star);
    }

    /// <summary>The controller with its screens, texts and black-cut panel.</summary>
    private void BuildScreens()
    {
        // Must come first in Build, since the frog, the camera and the menus are all wired into
        // the Game set here.
        var rt = Runtime;
        var s = Setup;
        var gpObj = rt.CreateObject(GameNames.GamePlay);
        Game = gpObj.AddComponent<GamePlay>();
        // These values are set while Build's batch is open, so they are in place before the
        // controller starts.
        Game.isTest = s.TestMode;
        Game.test_UnlockLevel = s.TestUnlock;
        Game.testLevel = s.TestLevel;
        Game.maxLevel = s.MaxLevel;
        Game.alphaMaxLevel = s.AlphaMaxLevel;
        Game.bulletTimeScale = 0.25f;

        var canvas = rt.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Game.canvas = canvas;
        Game.homeUI = rt.CreateObject("Home", canvas);
        Game.mainUI = rt.CreateObject("Main", canvas);
        Game.gameUI = rt.CreateObject("Game", canvas);
        Game.finishUI = rt.CreateObject("Finish", canvas);
        Game.pauseUI = rt.CreateObject("Pause", canvas);
        Game.continueUI = rt.CreateObject("Continue", canvas);
        // Screens are authored hidden; the start-up shows the first one.
        foreach (var screen in new[] { Game.homeUI, Game.mainUI, Game.gameUI, Game.finishUI, Game.pauseUI, Game.continueUI })
            screen.SetActive(false);
        // The timer is a child of the game screen and so is hidden along with it.
        Game.gaming_Timer = rt.CreateObject("Timer", Game.gameUI);
        TimerText = Game.gaming_Timer.AddComponent<UiText>();
        // TimerText and the controller's field are the same component, so a test reads exactly
        // what the controller writes.
        Game.gaming_TimeText = TimerText;
        Game.finish_Level = rt.CreateObject("LevelTitle", Game.finishUI).AddComponent<UiText>();
        Game.finish_Time = rt.CreateObject("Time", Game.finishUI).AddComponent<UiText>();
        Game.newRecord = rt.CreateObject("NewRecord", Game.finishUI);
        Game.finish_Best = rt.CreateObject("BestLine", Game.finishUI).AddComponent<UiText>();
        Game.finish_Ghost = rt.CreateObject("GhostLine", Game.finishUI).AddComponent<UiText>();
        Game.finish_Star = rt.CreateObject("Star", Game.finishUI);
        Game.finish_ComingSoon = rt.CreateObject("ComingSoon", Game.finishUI);
        // The black-cut panel is not among the screens hidden above, so it is left active.
        var cut = rt.CreateObject("BlackCut", canvas);
        BlackCut = cut.AddComponent<ClipPlayer>();
        // Each clip has only a name, which is enough for a test to see which one was played.
        foreach (var name in new[] { "Up_Down", "Right_In", "Left_Out", "Left_In", "Right_Out" })
            BlackCut.clips.Add(new UiClip { name = name });
        Game.anim_BlackCut = BlackCut;
    }

    /// <summary>The input-event object, settings, level select, background camera, post effects and audio manager.</summary>
    private void BuildMenus()
    {
        // Needs the Game and its main screen from BuildScreens.
        var rt = Runtime;
        Game.eventSystem = rt.CreateObject("EventSystem");
        Game.debugCanva = rt.CreateObject("DebugCanvas");

        var settingObj = rt.CreateObject("Setting");
        Settings = settingObj.AddComponent<Setting>();
        Game.setting = Settings;

        var selectObj = rt.CreateObject("LevelSelect");
        Select = selectObj.AddComponent<MainUIF>();
        // Level select and controller refer to each other; the other direction is set once the
        // pages and page buttons exist.
        Select.gamePlay = Game;
        // Each page has ten slots, so Pages = 2 gives Area_0 and Area_1 with twenty slots; zero
        // leaves the list empty.
        for (var k = 0; k < Setup.Pages; k++)
            Select.areasObj.Add(BuildPage(rt, Game.mainUI, k));
        Select.button_LastPage = rt.CreateObject("LastPage", Game.mainUI);
        Select.button_NextPage = rt.CreateObject("NextPage", Game.mainUI);
        Game.mainUIF = Select;

        Game.bacegroundCamera = rt.CreateObject(GameNames.BackgroundCamera);
        Game.PostProcess_BulletTime = rt.CreateObject("PostProcess_BulletTime");
        Game.PostProcess_Hurt = rt.CreateObject("PostProcess_Hurt");

        var audioObj = rt.CreateObject(GameNames.AudioManager);
        Audio = audioObj.AddComponent<AudioManager>();
        // Settings and audio manager also point at each other, and the second link is made at the
        // end, when the audio is complete.
        Audio.setting = Settings;
        // Volumes differ from sound to sound and only the first sets a pitch, so a mixed-up entry
        // shows in the values.
        Audio.audios.Add(new Sound { name = "Frog_Bounce", clip = new AudioClip("sounds/Frog_Bounce.wav"), volume = 0.5f, pitch = 1.2f });
        Audio.audios.Add(new Sound { name = "Frog_Cry", clip = new AudioClip("sounds/Frog_Cry.wav"), volume = 0.8f });
        Audio.bgms.Add(new Sound { name = "Meadow", clip = new AudioClip("music/Bgm_Meadow.wav"), volume = 0.6f, isLoop = true });
        var bgm = audioObj.AddComponent<AudioSource>();
        // A separate clip object for the same path as the Meadow entry, this one streamed.
        bgm.clip = new AudioClip("music/Bgm_Meadow.wav", streamed: true);
        bgm.loop = true;
        Audio.bgm = bgm;
        Settings.audioManager = Audio;
    }

    /// <summary>A page with the children "Levels/1".."10", each with "Locked" and "Button/Timer|Star|Number".</summary>
    public static GameObject BuildPage(Runtime rt, GameObject? parent, int index)
    {
        // The index goes only into the page's name: slots are named 1 to 10 on every page, so a
        // slot must be looked up within its page.
        var page = rt.CreateObject("Area_" + index, parent);
        var levels = rt.CreateObject("Levels", page);
        for (var p = 1; p <= 10; p++)
        {
            var b = rt.CreateObject(p.ToString(), levels);
            // Locked and Star are both left active, and the texts begin as "--" and "?", so a
            // changed slot can be told from an untouched one.
            rt.CreateObject("Locked", b);
            var button = rt.CreateObject("Button", b);
            rt.CreateObject("Timer", button).AddComponent<UiText>().text = "--";
            rt.CreateObject("Star", button);
            rt.CreateObject("Number", button).AddComponent<UiText>().text = "?";
        }
        return page;
    }

    /// <summary>The screens shown now, by name.</summary>
    public string[] ShownScreens() => Game.uiList.Where(s => s.ActiveSelf).Select(s => s.Name).ToArray();

    /// <summary>Starts the game and takes it to play of <paramref name="level"/> through the level select.</summary>
    public void PlayLevel(int level)
    {
        // The rig must have been built already, because this calls neither Build nor Start.
        Game.LoadLevel_X(level);
        // Waits for the play stage and for the menu to stop being busy, as the stage alone does
        // not show that the transition is over. After 600 frames without both, the test fails.
        FramesUntil(() => Game.stage == GamePlay.Stage.Game && !Game.menuBusy);
        // One more frame lets objects update once with the level in play before the test goes on.
        Frame();
    }
}
