/*
 * Sets up a whole game runtime for one level, with a fixed seed and scripted input, and leaves it
 * to the caller to drive it. The constructor starts the first scene and asks for the level; the
 * caller then calls Frame until Finished, and Dispose removes the temporary data directory.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Game;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;

namespace Lashfrog.Bench.Levels;

/// <summary>
/// A level played as the headless runner plays it (--level N --script tests/solutions/Level_N.json), in this
/// process, with a throw-away preference store.
/// </summary>
public sealed class LevelSession : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly string _dataDirectory = Directory.CreateTempSubdirectory("lashfrog-bench-").FullName;

    public LevelSession(int level)
    {
        Level = level;
        // A script that cannot be loaded ends the construction before any runtime is made.
        if (!InputScript.TryLoad(Path.Combine(Repository.Root, "tests", "solutions", $"Level_{level}.json"), out var script, out var error))
            throw new InvalidOperationException(error);
        Runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = Path.Combine(Repository.Root, "content"),
            DataDirectory = _dataDirectory,
            Seed = 1,
            InputSource = new ScriptedInput(script!),
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        // A frame is run before the lookup, so that the first scene's GamePlay object is there to
        // be found.
        Runtime.Scenes.LoadFirstScene();
        Runtime.Frame(FrameTime);
        Game = Runtime.Find(GameNames.GamePlay)!.GetComponent<GamePlay>()!;
        Game.LoadLevel_X(level);
    }

    public int Level { get; }

    public Runtime Runtime { get; }

    public GamePlay Game { get; }

    public bool Finished => Game.stage == GamePlay.Stage.Finish;

    public void Frame() => Runtime.Frame(FrameTime);

    public void Dispose()
    {
        try
        {
            // Cleaning up is best effort: an IOException here must not spoil a run that has
            // already given its figures.
            Directory.Delete(_dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
