using Lashfrog.Engine.Core;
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

    public ShippedGame()
    {
        _data = Path.Combine(Path.GetTempPath(), "lashfrog-shipped-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
        Runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = Path.Combine(RepositoryRoot, "content"),
            DataDirectory = _data,
            Seed = 1,
            InputSource = Hands,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        Runtime.Scenes.LoadFirstScene();
        Frame();
    }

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
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
