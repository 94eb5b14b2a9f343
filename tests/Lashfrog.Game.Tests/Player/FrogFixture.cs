using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Practice;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Tests.Player;

/// <summary>
/// A small world for the frog: the shipped frog template, a game controller in the play stage, a camera, and
/// whatever static blocks a test adds. Stepped frame by frame at 60 frames a second.
/// </summary>
internal sealed class FrogFixture
{
    public const float FrameTime = 1f / 60f;

    public FrogFixture(FrogControlStyle style = FrogControlStyle.NewClassical, Action<FrogFixture>? build = null)
    {
        Input = new TestInput();
        Runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = ContentFolder,
            InputSource = Input,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        Runtime.BeginBatch();
        GamePlay = Runtime.CreateObject(GameNames.GamePlay).AddComponent<GamePlay>();
        var camera = Runtime.CreateObject("Main Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Lashfrog.Engine.Rendering.Camera>();
        CameraF = camera.AddComponent<CameraF>();
        var template = Runtime.Templates.Get("templates/frog.json")
            ?? throw new InvalidOperationException("frog template: " + string.Join("; ", Runtime.Log.Errors));
        var frogObject = Runtime.Clone(template);
        Frog = frogObject.GetComponent<Frog>()!;
        Frog.controlStyle = style;
        build?.Invoke(this);
        Runtime.EndBatch();
        Step();
        GamePlay.stage = GamePlay.Stage.Game;
        // The frog starts out of play, as at the home screen; set it free as the end of a birth does.
        Frog.frogBody.BodyType = RigidBodyType.Dynamic;
        if (Frog.spriteRenderer is not null)
            Frog.spriteRenderer.Enabled = true;
        Frog.Idle();
    }

    public Runtime Runtime { get; }

    public TestInput Input { get; }

    public GamePlay GamePlay { get; }

    public CameraF CameraF { get; }

    public Frog Frog { get; }

    public Vector2 FrogPosition => Frog.frogBody.Position;

    /// <summary>A fixed block (a collider with no body) centred at <paramref name="centre"/>.</summary>
    public GameObject Block(string name, Vector2 centre, Vector2 size, int layer = GameLayers.Default)
    {
        var block = Runtime.CreateObject(name);
        block.Layer = layer;
        block.Transform.Position = new Vector3(centre, 0f);
        block.AddComponent<BoxCollider>().Size = size;
        return block;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Frame(FrameTime);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Holds the button for <paramref name="frames"/> frames with the stick at <paramref name="stick"/>, then releases.</summary>
    public void Tap(Vector2 stick, int frames = 2)
    {
        Input.Stick = stick;
        Input.Fire = true;
        Step(frames);
        Input.Fire = false;
        Step();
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
