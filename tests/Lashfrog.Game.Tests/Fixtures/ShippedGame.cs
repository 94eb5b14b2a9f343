using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.Fixtures;

/// <summary>
/// The shipped game on the real content: the boot scene, the levels and a fresh preference folder, driven
/// frame by frame at 60 frames a second with input a test sets between frames and UI presses by control path.
/// </summary>
public sealed class ShippedGame : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly Controls _input = new();

    /// <summary>
    /// A game on <paramref name="dataDirectory"/> (a fresh folder, removed afterwards, when null), driven by
    /// <paramref name="input"/> (a solution script, say) instead of the test's controls when given.
    /// </summary>
    public ShippedGame(string? dataDirectory = null, IInputSource? input = null)
    {
        DataDirectory = dataDirectory ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lashfrog-game-" + Guid.NewGuid().ToString("N"));
        _ownsData = dataDirectory is null;
        Directory.CreateDirectory(DataDirectory);
        Runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = System.IO.Path.Combine(RepositoryRoot, "content"),
            DataDirectory = DataDirectory,
            Seed = 1,
            InputSource = input ?? _input,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        Runtime.Scenes.SceneLoaded += _ => SceneLoads++;
        Assert.True(Runtime.Scenes.LoadFirstScene(), string.Join(" | ", Runtime.Log.Errors));
        Frame();
        Game = Runtime.Find(GameNames.GamePlay)!.GetComponent<GamePlay>()!;
        Frog = Runtime.Find(GameNames.Frog)!.GetComponent<Frog>()!;
        SceneLoads = 0;
    }

    private readonly bool _ownsData;

    public Runtime Runtime { get; }
    public string DataDirectory { get; }
    public GamePlay Game { get; }
    public Frog Frog { get; }

    /// <summary>Scene loads completed since the boot scene.</summary>
    public int SceneLoads { get; private set; }

    /// <summary>The action button, held from the next frame until set false.</summary>
    public bool Fire { get => _input.Fire; set => _input.Fire = value; }

    public Vector2 Stick { get => _input.Stick; set => _input.Stick = value; }

    /// <summary>The pointer as a world point (the shipped settings aim with the pointer); null for none.</summary>
    public Vector2? Pointer { get => _input.Pointer; set => _input.Pointer = value; }

    /// <summary>Clicks a UI control by its object path ("Canvas/Pause/Card/Retry") now, as a player's click does.</summary>
    public void Press(string path) => Assert.True(Runtime.Ui.Press(path), $"could not press {path}: {string.Join(" | ", Runtime.Log.Errors)}");

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Frame(Dt);
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds) => Frame((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    public void FramesUntil(Func<bool> condition, int limit = 600)
    {
        for (var i = 0; i < limit && !condition(); i++)
            Frame();
        Assert.True(condition(), "the condition did not come true in time");
    }

    /// <summary>Loads a level as its level-select button does and waits until the frog is born and free.</summary>
    public void PlayLevel(int level)
    {
        Game.LoadLevel_X(level);
        FramesUntil(() => Game.stage == GamePlay.Stage.Game && !Game.menuBusy && Frog.state == FrogState.Idle);
        Frame();
    }

    /// <summary>The screens shown now, by name.</summary>
    public string[] ShownScreens() => Game.uiList.Where(s => s.ActiveSelf).Select(s => s.Name).ToArray();

    /// <summary>The input script that finishes a shipped level, as the runner reads tests/solutions/Level_N.json.</summary>
    public static InputScript Solution(int level)
    {
        var path = System.IO.Path.Combine(RepositoryRoot, "tests", "solutions", $"Level_{level}.json");
        Assert.True(InputScript.TryLoad(path, out var script, out var error), error);
        return script!;
    }

    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(System.IO.Path.Combine(dir.FullName, "Lashfrog.slnx")))
                    return dir.FullName;
            throw new DirectoryNotFoundException("the repository root was not found above the test folder");
        }
    }

    public void Dispose()
    {
        if (!_ownsData)
            return;
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A folder left behind in the temp directory harms nothing.
        }
    }

    private sealed class Controls : IInputSource
    {
        public bool Fire;
        public Vector2 Stick;
        public Vector2? Pointer;

        public void Fill(long frame, InputFrame into)
        {
            into.Fire = Fire;
            into.Stick = Stick;
            into.PointerWorld = Pointer;
        }
    }
}
