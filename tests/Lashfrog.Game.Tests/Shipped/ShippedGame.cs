using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>
/// The game as it ships: the real boot scene and levels from content/, played headless at 1/60 s by a test's
/// <see cref="PlayerHands"/>, in a preference folder of its own.
/// </summary>
internal sealed class ShippedGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly string _data;
    private readonly bool _ownsData;

    /// <summary>
    /// The game on <paramref name="dataDirectory"/> (a fresh folder, removed afterwards, when null), played by
    /// <paramref name="input"/> (a solution script, say) instead of <see cref="Hands"/> when given, on the content
    /// at <paramref name="contentRoot"/> (a copy a test may change) instead of the repository's.
    /// </summary>
    public ShippedGame(string? dataDirectory = null, IInputSource? input = null, string? contentRoot = null)
    {
        _ownsData = dataDirectory is null;
        _data = dataDirectory ?? Path.Combine(Path.GetTempPath(), "lashfrog-shipped-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
        Runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = contentRoot ?? Path.Combine(RepositoryRoot, "content"),
            DataDirectory = _data,
            Seed = 1,
            InputSource = input ?? Hands,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        Runtime.Scenes.LoadFirstScene();
        Frame();
        Runtime.Scenes.SceneLoaded += _ => SceneLoads++;
    }

    /// <summary>Scene loads completed since the boot scene.</summary>
    public int SceneLoads { get; private set; }

    public PlayerHands Hands { get; } = new();
    public Runtime Runtime { get; }
    public GamePlay Game => Runtime.Find(GameNames.GamePlay)!.GetComponent<GamePlay>()!;
    public Frog Frog => Runtime.Find(GameNames.Frog)!.GetComponent<Frog>()!;
    public Setting Setting => Runtime.FindComponent<Setting>()!;
    public CameraF Camera => Runtime.FindComponent<CameraF>()!;

    /// <summary>An object by its path from a root object, e.g. "Canvas/Home/Hint"; hidden ones too.</summary>
    public GameObject Object(string path)
    {
        var slash = path.IndexOf('/');
        var root = Runtime.Find(slash < 0 ? path : path[..slash]);
        var found = slash < 0 ? root : root?.FindChild(path[(slash + 1)..]);
        return found ?? throw new InvalidOperationException($"no object at {path}");
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Frame(FrameTime);
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/> of real time.</summary>
    public void Seconds(float seconds) => Frame((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <summary>Clicks a UI control by its object path ("Canvas/Pause/Card/Retry") at once, between frames.</summary>
    public void Click(string path) =>
        Assert.True(Runtime.Ui.Press(path), $"could not click {path}: {string.Join(" | ", Runtime.Log.Errors)}");

    /// <summary>The screens shown now, by name.</summary>
    public string[] ShownScreens() => Game.uiList.Where(s => s.ActiveSelf).Select(s => s.Name).ToArray();

    /// <summary>The input script that finishes a shipped level, tests/solutions/Level_N.json.</summary>
    public static InputScript Solution(int level)
    {
        var path = Path.Combine(RepositoryRoot, "tests", "solutions", $"Level_{level}.json");
        Assert.True(InputScript.TryLoad(path, out var script, out var error), error);
        return script!;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool FrameUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
            Runtime.Frame(FrameTime);
        return done();
    }

    /// <summary>Loads level <paramref name="level"/> as its button would and runs until the frog is free in it.</summary>
    public void PlayLevel(int level)
    {
        Game.LoadLevel_X(level);
        Assert.True(FrameUntil(() => Game.stage == GamePlay.Stage.Game && Frog.state == FrogState.Idle
            && Runtime.Scenes.ActiveSceneName == GameNames.LevelPrefix + level, 6 * 60),
            $"level {level} did not start: stage {Game.stage}, frog {Frog.state}, errors {string.Join(" | ", Runtime.Log.Errors)}");
    }

    /// <summary>Starts the frog's death as the level's bounds would.</summary>
    public void StartDeath() => Frog.StartSequence(Frog.Death());

    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lashfrog.slnx")))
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
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
