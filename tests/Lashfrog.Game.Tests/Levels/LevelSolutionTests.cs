/*
 * Runs shipped levels on the real content with scripted input and a private preference folder for
 * each test. StartGame loads the script, builds the runtime and runs the first frame; the level is
 * requested only after that, because the scripts count their frames from there.
 * PlayToTheFinishScreen then steps until the finish stage and the finish screen, and the tests
 * read the records that the run stored. A separate test only loads each level and looks for the
 * objects it needs, without playing it through.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;

namespace Lashfrog.Game.Tests.Levels;

/// <summary>
/// Plays each shipped level with its solution script on the real content, as the headless runner does with
/// --level N --script tests/solutions/Level_N.json, and expects the finish with its records in the store.
/// </summary>
public sealed class LevelSolutionTests
{
    /// <summary>
    /// Every frame is stepped by this fixed time, so a script's frame numbers mean the same moment
    /// on a slow machine as on a fast one.
    /// </summary>
    private const float FrameTime = 1f / 60f;

    private const int FinishWithinFrames = Shipped.ShippedGame.SolutionFrameLimit;

    /// <summary>The finish screen follows the swallow after 1.5 s.</summary>
    private const int FinishScreenWithinFrames = 3 * 60;

    /// <summary>
    /// The flag says whether the level's main solution picks up the star. A level marked false must
    /// store 0, so a script that starts to take the star needs its flag changed here.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    [InlineData(8, false)]
    [InlineData(9, false)]
    [InlineData(10, false)]
    [InlineData(11, false)]
    [InlineData(12, false)]
    [InlineData(13, false)]
    [InlineData(14, false)]
    [InlineData(15, false)]
    [InlineData(16, false)]
    [InlineData(17, false)]
    [InlineData(18, false)]
    [InlineData(19, false)]
    [InlineData(20, false)]
    public void SolutionFinishesTheLevelAndWritesItsRecords(int level, bool takesTheStar)
    {
        using var data = new LevelDataFolder();
        var (runtime, game) = PlayToTheFinishScreen(level, data.Path);

        var prefs = runtime.Preferences;
        // The folder is fresh, so this value comes from this run alone: finishing level 4 must
        // store 5.
        Assert.Equal(level + 1, prefs.GetInt(game.key_Unlock));
        var timeKey = game.key_LevelTime + level;
        Assert.True(prefs.HasKey(timeKey), $"no best time under {timeKey}");
        // The lower bound catches a timer that hardly ran; the upper one is the frame limit turned
        // into seconds.
        Assert.InRange(prefs.GetFloat(timeKey), 1f, FinishWithinFrames * FrameTime);
        Assert.Equal(game.timer, prefs.GetFloat(timeKey), 3);
        Assert.Equal(takesTheStar ? 1 : 0, prefs.GetInt(game.key_LevelStar + level));
    }

    /// <summary>The levels with a second run, tests/solutions/Level_N_star.json, that takes the star on its detour.</summary>
    public static TheoryData<int> LevelsWithAStarRun()
    {
        // The rows come from the folder, so adding a star script adds a test without a change
        // here. Slicing off both ends of the name leaves the number: "Level_12_star" gives "12". A
        // name with anything but a number in the middle is skipped.
        var levels = new TheoryData<int>();
        foreach (var path in Directory.GetFiles(Path.Combine(RepositoryRoot, "tests", "solutions"), "Level_*_star.json"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            if (int.TryParse(name["Level_".Length..^"_star".Length], out var level))
                levels.Add(level);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(LevelsWithAStarRun))]
    public void StarRunTakesTheStarAndFinishes(int level)
    {
        using var data = new LevelDataFolder();
        var (runtime, game) = PlayToTheFinishScreen(level, data.Path, "_star");
        // Only the star is checked here; the finish and the absence of deaths are already asserted
        // on the way to the finish screen.
        Assert.Equal(1, runtime.Preferences.GetInt(game.key_LevelStar + level));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    public void LevelHasEveryPieceTheSetUpLooksFor(int level)
    {
        using var data = new LevelDataFolder();
        var runtime = StartGame(level, data.Path);
        runtime.Find(GameNames.GamePlay)!.GetComponent<GamePlay>()!.LoadLevel_X(level);
        // Loading takes effect over later frames, so wait for the scene's name for up to 180
        // frames. Running out of frames raises nothing here; the lookups below have to catch it.
        StepUntil(runtime, () => runtime.Scenes.ActiveSceneName == "Level_" + level, 3 * 60);
        // One more frame lets the new scene run before its log and objects are examined.
        runtime.Frame(FrameTime);

        // Errors count if they name this level or contain the Chinese word for "missing".
        Assert.DoesNotContain(runtime.Log.Errors, e => e.Contains("Level_" + level) || e.Contains("缺失"));
        Assert.NotNull(runtime.Find(GameNames.StartPoint));
        Assert.NotNull(runtime.Find(GameNames.EndPoint)?.GetComponent<Level.Goals.EndPoint>());
        // A boss level keeps its star away until the boss is beaten.
        var boss = runtime.FindComponent<Lashfrog.Game.Creatures.BigWawa>();
        // With a boss, the star is reached through the boss's own field instead of by name.
        var star = boss is null ? runtime.Find(GameNames.Star) : boss.star;
        Assert.NotNull(star?.GetComponent<Level.Goals.Star>());
        // The star must be active exactly when there is no boss: visible from the start in a plain
        // level, hidden in a boss level.
        Assert.Equal(boss is null, star!.ActiveSelf);
        Assert.NotNull(runtime.Find(GameNames.CameraScope));
        var checkPoints = new List<Level.Goals.CheckPoint>();
        runtime.Find(GameNames.CheckPoints)!.GetComponentsInChildren(checkPoints);
        Assert.NotEmpty(checkPoints);
        var cameraBoxes = new List<Lashfrog.Game.Cameras.CameraBox>();
        runtime.FindComponents(cameraBoxes);
        Assert.NotEmpty(cameraBoxes);
    }

    /// <summary>Plays tests/solutions/Level_N{run}.json from the level select's load to the finish card, without a death.</summary>
    private static (Runtime Runtime, GamePlay Game) PlayToTheFinishScreen(int level, string dataDirectory, string run = "")
    {
        var runtime = StartGame(level, dataDirectory, run);
        var game = runtime.Find(GameNames.GamePlay)!.GetComponent<GamePlay>()!;
        game.LoadLevel_X(level);

        // The frame count alone cannot tell success from a timeout, since a finish on the very
        // last frame returns the same number. The stage is therefore checked again below, with the
        // frog's position, state and log in the message to show where the script went astray.
        var frames = StepUntil(runtime, () => game.stage == GamePlay.Stage.Finish, FinishWithinFrames);

        Assert.True(game.stage == GamePlay.Stage.Finish,
            $"Level {level} (Level_{level}{run}.json) was not finished within {frames} frames; the frog is at {Frog(runtime)} in state " +
            $"{runtime.Find(GameNames.Frog)?.GetComponent<Lashfrog.Game.Player.Frog>()?.state}. Log: {string.Join(" | ", runtime.Log.Errors)}");
        // A run that dies, respawns and still finishes is a failure too.
        Assert.Equal(0, game.deathCount);
        Assert.Equal("Level_" + level, runtime.Scenes.ActiveSceneName);

        StepUntil(runtime, () => game.finishUI is { ActiveInHierarchy: true }, FinishScreenWithinFrames);
        Assert.True(game.finishUI is { ActiveInHierarchy: true }, "the finish screen did not show");
        return (runtime, game);
    }

    private static Runtime StartGame(int level, string dataDirectory, string run = "")
    {
        var scriptPath = Path.Combine(RepositoryRoot, "tests", "solutions", $"Level_{level}{run}.json");
        // A missing or malformed script fails here with the loader's own message, before a runtime
        // is built.
        Assert.True(InputScript.TryLoad(scriptPath, out var script, out var error), error);
        // The fixed seed keeps random choices the same from run to run, which a script of recorded
        // inputs depends on. The data directory keeps the records away from other runs.
        var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = Path.Combine(RepositoryRoot, "content"),
            DataDirectory = dataDirectory,
            Seed = 1,
            InputSource = new ScriptedInput(script!),
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        runtime.Scenes.LoadFirstScene();
        // The runner asks for the level after the first frame; the scripts count from there.
        runtime.Frame(FrameTime);
        return runtime;
    }

    private static int StepUntil(Runtime runtime, Func<bool> done, int maxFrames)
    {
        var frames = 0;
        // The condition is tested before each frame, so one that already holds costs no frame and
        // returns 0. On a timeout the result equals maxFrames.
        while (!done() && frames < maxFrames)
        {
            runtime.Frame(FrameTime);
            frames++;
        }
        return frames;
    }

    private static string Frog(Runtime runtime) => runtime.Find(GameNames.Frog)?.Transform.Position.ToString() ?? "nowhere";

    private static string RepositoryRoot
    {
        get
        {
            // Climbs from the test's output folder until a folder holds the solution file, so the
            // tests do not depend on the working directory or the build configuration.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Lashfrog.slnx")))
                    return dir.FullName;
            throw new DirectoryNotFoundException("the repository root was not found above the test folder");
        }
    }
}
