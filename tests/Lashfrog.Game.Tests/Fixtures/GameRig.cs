using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Tests.Shared;
using GameFrog = Lashfrog.Game.Player.Frog;

namespace Lashfrog.Game.Tests.Fixtures;

/// <summary>
/// The one world for game behaviour: a frog (the shipped template or a stand-in), the flow, a camera, scripted
/// input and whatever the test adds, run frame by frame at a fixed frame time. <c>GameRig.Play()</c> is a frog in
/// play, <c>GameRig.Started(RigSetup.Menus)</c> the flow at its home screen; <see cref="RigSetup"/> changes the rest.
/// </summary>
public sealed partial class GameRig
{
    public const float Dt = 1f / 60f;

    public GameRig(RigSetup? setup = null)
    {
        Setup = setup ?? RigSetup.Play;
        Runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = ContentFolder,
            DataDirectory = Setup.DataDirectory,
            InputSource = Input,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        if (Setup.Flow == RigFlow.Screens)
            AddLevelScenes();
    }

    /// <summary>The frog in play: built, through its first frame, set free.</summary>
    public static GameRig Play(Lashfrog.Game.Player.FrogControlStyle style = Lashfrog.Game.Player.FrogControlStyle.NewClassical, Action<GameRig>? populate = null)
        => new GameRig(RigSetup.Play with { Style = style, Populate = populate }).Build();

    /// <summary>A marker frog at <paramref name="frogAt"/> and the camera at <paramref name="cameraAt"/>, built.</summary>
    public static GameRig Following(Vector3 frogAt, Vector3 cameraAt, Action<CameraF>? configure = null)
        => new GameRig(RigSetup.Follow with { FrogAt = frogAt, CameraAt = cameraAt, ConfigureCamera = configure }).Build();

    /// <summary>A floating frog body and a bare controller in level 1, built: for zones that act on the frog.</summary>
    public static GameRig Zones() => new GameRig(RigSetup.Zones).Build();

    /// <summary>A rig built and through its two start-up frames.</summary>
    public static GameRig Started(RigSetup? setup = null) => new GameRig(setup ?? RigSetup.Menus).Start();

    public RigSetup Setup { get; }

    public Runtime Runtime { get; }

    public RigInput Input { get; } = new();

    public float FrameTime => Setup.FrameTime;

    public GamePlay Game { get; private set; } = null!;

    public GameObject FrogObject { get; private set; } = null!;

    /// <summary>The frog component (template frogs only).</summary>
    public GameFrog Frog => _frog ?? throw new InvalidOperationException($"a {Setup.Frog} frog has no Frog component");

    /// <summary>The frog's body (template and body frogs).</summary>
    public RigidBody FrogBody => FrogObject.GetComponent<RigidBody>()
        ?? throw new InvalidOperationException($"a {Setup.Frog} frog has no body");

    public Vector2 FrogPosition => FrogBody.Position;

    public CameraF CameraF { get; private set; } = null!;

    public Vector3 CameraPosition => CameraF.Transform.Position;

    private GameFrog? _frog;

    /// <summary>Builds the world as one batch, as a scene load would; a template frog is then set in play.</summary>
    public GameRig Build()
    {
        var rt = Runtime;
        rt.BeginBatch();
        if (Setup.Flow is RigFlow.Controller)
            Game = rt.CreateObject(GameNames.GamePlay).AddComponent<GamePlay>();
        else if (Setup.Flow is RigFlow.Screens)
            BuildScreens();
        BuildFrog();
        if (Setup.Camera)
            BuildCamera();
        if (Setup.Flow is RigFlow.Screens)
            BuildMenus();
        Setup.Populate?.Invoke(this);
        rt.EndBatch();
        if (Setup.Level != 0)
            Game.currentLevel = Setup.Level;
        if (_frog is not null && Setup.Flow is RigFlow.Controller)
            SetFrogInPlay();
        return this;
    }

    /// <summary>Builds and runs the two start-up frames.</summary>
    public GameRig Start()
    {
        Build();
        Frame(2);
        return this;
    }

    private void BuildFrog()
    {
        if (Setup.Frog == RigFrog.Template)
        {
            var template = Runtime.Templates.Get("templates/frog.json")
                ?? throw new InvalidOperationException("frog template: " + string.Join("; ", Runtime.Log.Errors));
            FrogObject = Runtime.Clone(template);
            _frog = FrogObject.GetComponent<GameFrog>()!;
            _frog.controlStyle = Setup.Style;
        }
        else
        {
            FrogObject = Runtime.CreateObject(GameNames.Frog);
            FrogObject.Tag = GameTags.Frog;
            FrogObject.Layer = GameLayers.Frog;
            if (Setup.Frog == RigFrog.Body)
            {
                FrogObject.AddComponent<RigidBody>().GravityScale = 0f;
                FrogObject.AddComponent<CircleCollider>().Radius = 0.3f;
            }
        }
        FrogObject.Transform.Position = Setup.FrogAt;
        if (Game is not null && Setup.Flow == RigFlow.Screens)
        {
            Game.frogObj = FrogObject;
            Game.theFrog = _frog;
        }
    }

    private void BuildCamera()
    {
        var cam = Runtime.CreateObject("Main Camera");
        cam.Transform.Position = Setup.CameraAt;
        cam.AddComponent<Camera>();
        CameraF = cam.AddComponent<CameraF>();
        Setup.ConfigureCamera?.Invoke(CameraF);
        if (Setup.Flow == RigFlow.Screens)
            Game.cameraF = CameraF;
    }

    /// <summary>One frame to start, then play: the frog is set free as the end of a birth does.</summary>
    private void SetFrogInPlay()
    {
        Frame();
        Game.stage = GamePlay.Stage.Game;
        Frog.frogBody.BodyType = RigidBodyType.Dynamic;
        if (Frog.spriteRenderer is not null)
            Frog.spriteRenderer.Enabled = true;
        Frog.Idle();
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Frame(FrameTime);
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds) => Frame((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    public void FramesUntil(Func<bool> condition, int limit = 600)
    {
        for (var i = 0; i < limit && !condition(); i++)
            Frame();
        Assert.True(condition(), "the condition did not come true in time");
    }

    /// <summary>Holds the button for <paramref name="frames"/> frames with the stick at <paramref name="stick"/>, then releases.</summary>
    public void Tap(Vector2 stick, int frames = 2)
    {
        Input.Stick = stick;
        Input.Fire = true;
        Frame(frames);
        Input.Fire = false;
        Frame();
    }

    public static string ContentFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lashfrog.slnx")))
                    return Path.Combine(dir.FullName, "content");
            throw new DirectoryNotFoundException("content/ not found above the test folder");
        }
    }
}
