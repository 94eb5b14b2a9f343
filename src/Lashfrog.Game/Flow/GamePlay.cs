using System.Collections;
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Flow;

/// <summary>
/// The game controller: the stage of the game, the screens and their transitions, level loading and set-up,
/// the progress records, the run timer and bullet time. One per game, on the object "GamePlay" of the first
/// scene; a service, which other components declare as a [Needs] field (or the interfaces it fills).
/// </summary>
[Service]
public sealed partial class GamePlay : Component
{
    public enum Stage
    {
        Home = 0,
        Main = 1,
        Game = 2,
        Pause = 3,
        Fail = 4,
        Finish = 5,
        GameOver = 6,
    }

    // ----- test mode ------------------------------------------------------------------------------------

    public bool isTest;
    public int test_UnlockLevel = 1;
    public int testLevel = 1;

    // ----- the stage and the persistent objects ---------------------------------------------------------

    [NotAuthored] public Stage stage = Stage.Home;
    public Frog? theFrog;
    public GameObject? frogObj;
    public GameObject? canvas;
    public GameObject? debugCanva;
    public GameObject? eventSystem;
    public Setting? setting;
    public MainUIF? mainUIF;
    public GameObject? bacegroundCamera;
    public CameraF? cameraF;
    public GameObject? PostProcess_BulletTime;
    public GameObject? PostProcess_Hurt;

    // ----- screens ----------------------------------------------------------------------------------------

    public GameObject? homeUI;
    public GameObject? mainUI;
    public GameObject? gameUI;
    public GameObject? finishUI;
    public GameObject? pauseUI;
    public GameObject? continueUI;
    public ClipPlayer? anim_BlackCut;
    public GameObject? gaming_Timer;
    [NotAuthored] public List<GameObject> uiList = new();

    /// <summary>Set once the start-up sequence has shown the first screen (or started the test level).</summary>
    public bool StartedUp { get; private set; }

    protected override void OnCreate()
    {
        defaultFixedDeltaTime = Time.FixedDeltaTime;
        TimeText.Prepare();
        ProgressCheck.SetMergeRules(Runtime.Preferences, this);
        if (isTest)
        {
            debugCanva?.SetActive(true);
            // Written as it stands, also when a lower level than the stored one.
            Runtime.Preferences.Update(() => Runtime.Preferences.SetInt(key_Unlock, test_UnlockLevel));
        }
        else
            debugCanva?.SetActive(false);

        KeepAcrossLoads(GameObject);
        KeepAcrossLoads(canvas);
        KeepAcrossLoads(frogObj);
        KeepAcrossLoads(cameraF?.GameObject);
        KeepAcrossLoads(eventSystem);
        KeepAcrossLoads(setting?.GameObject);
        KeepAcrossLoads(mainUIF?.GameObject);
        KeepAcrossLoads(bacegroundCamera);
        KeepAcrossLoads(PostProcess_BulletTime);
        KeepAcrossLoads(PostProcess_Hurt);

        ProgressCheck.RemoveDamagedRecords(Runtime.Preferences, this, Log);
        Read_Unlock();
        Read_Stars();
    }

    private void KeepAcrossLoads(GameObject? obj)
    {
        if (obj is not null)
            Runtime.MarkPersistent(obj);
    }

    protected override void OnStart() => StartSequence(StartUp());

    private IEnumerator StartUp()
    {
        uiList.Clear();
        AddScreen(homeUI);
        AddScreen(mainUI);
        AddScreen(gameUI);
        AddScreen(finishUI);
        AddScreen(pauseUI);
        AddScreen(continueUI);

        setting?.Load_Setting();
        // The level-select pages are built by their own start, which may come after ours in the frame:
        // build them now if not yet, so the refresh below always finds them.
        mainUIF?.BuildPages();
        mainUIF?.Update_Areas();

        if (cameraF is not null)
            cameraF.Transform.Position = new Vector3(0f, 0f, CameraF.CameraDepth);

        yield return GameStart();
        StartedUp = true;
    }

    private void AddScreen(GameObject? screen)
    {
        if (screen is not null)
            uiList.Add(screen);
    }

    protected override void OnFrame()
    {
        ApplyGameSpeed();
        RunTimer();
        WatchAssists();
        RunGhost();
        RunFlagReturn();
        if (stage == Stage.Game)
            setting?.MeasurePlayFrame();
    }
}
