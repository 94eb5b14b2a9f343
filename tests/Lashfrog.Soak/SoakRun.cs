using System.Diagnostics;
using Lashfrog.Desktop;
using Lashfrog.Desktop.Headless;
using Lashfrog.Desktop.Hosting;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Logging;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;

namespace Lashfrog.Soak;

/// <summary>
/// One run of the soak: a fresh game with a fresh store plays one target under a random script, through the
/// same session, driver and run controller as <c>--headless</c>, so
/// <c>--headless TARGET --script FILE --seed SEED --frames FRAMES</c> replays it frame for frame. A run ends at
/// its length, once the random input has left the level for the menus, or a while after a finish.
/// </summary>
public sealed class SoakRun
{
    /// <summary>Positions beyond this many units from the origin are absurd in any level.</summary>
    public const float AbsurdDistance = 100_000f;

    /// <summary>A frame that takes longer than this (wall time) counts as a hang.</summary>
    public static readonly TimeSpan HangTime = TimeSpan.FromSeconds(10);

    private const int MenuFramesToEnd = 120;
    private const int FinishFramesToEnd = 240;

    public SoakRun(int run, int seed, SoakTarget target, InputScript script)
    {
        Run = run;
        Seed = seed;
        Target = target;
        Script = script;
    }

    public int Run { get; }
    public int Seed { get; }
    public SoakTarget Target { get; }
    public InputScript Script { get; }

    /// <summary>Set while a frame runs, for the watchdog: the wall time at which the current frame began.</summary>
    public static long FrameStartedTicks;

    public RunResult Play(string dataDirectory)
    {
        var options = new LaunchOptions
        {
            Headless = true,
            Level = Target.Level,
            Scene = Target.Scene,
            Seed = Seed,
            DataDirectory = dataDirectory,
            Frames = (int)Script.TotalFrames,
        };
        var errors = new List<string>();
        var log = new Log();
        log.LineWritten += line =>
        {
            if (line.Level == LogLevel.Error && errors.Count < 20)
                errors.Add($"frame {line.Frame}: {line.Message}");
        };
        long frames = 0, levelFrames = 0;
        int deaths = 0;
        bool finished = false, leftForMenus = false;
        System.Numerics.Vector3? frogAt = null;
        string? kind = null, failure = null;
        try
        {
            var driver = GameDriverFactory.Create();
            var runtime = SessionFactory.Create(options, new ScriptedInput(Script), log);
            var controller = new RunController(options, until: null, driver, runtime, openEnded: false);
            controller.Start();
            var watch = new Stopwatch();
            int inMenus = 0, inFinish = 0;
            var enteredTarget = false;
            for (long frame = 1; ; frame++)
            {
                watch.Restart();
                Interlocked.Exchange(ref FrameStartedTicks, Stopwatch.GetTimestamp());
                controller.BeginFrame();
                runtime.Frame(HeadlessRunner.FrameTime);
                controller.EndFrame();
                var stop = controller.AfterFrame(frame);
                Interlocked.Exchange(ref FrameStartedTicks, 0);
                frames = frame;
                frogAt = runtime.Find(GameNames.Frog)?.Transform.Position;
                var scene = runtime.Scenes.ActiveSceneName;
                if (LevelNames.TryNumber(scene, out _))
                    levelFrames++;
                var game = runtime.Find(GameNames.GamePlay)?.GetComponent<GamePlay>();
                if (watch.Elapsed > HangTime)
                    (kind, failure) = ("hang", $"frame {frame} took {watch.Elapsed.TotalSeconds:0.0} s");
                else if (errors.Count > 0)
                    (kind, failure) = ("unexpected error", string.Join(" | ", errors));
                else if (Absurd(runtime) is { } where)
                    (kind, failure) = ("absurd position", $"frame {frame}: {where}");
                else if (game is not null && LeftStanding(runtime, game, scene) is { } standing)
                    (kind, failure) = ("stage left standing", $"frame {frame}: {standing}");
                if (kind is not null || stop)
                    break;

                enteredTarget |= scene == (Target.Scene ?? LevelNames.Of(Target.Level!.Value));
                if (game is null || !enteredTarget)
                    continue;
                deaths = game.deathCount;
                finished |= game.stage == GamePlay.Stage.Finish;
                inMenus = game.stage is GamePlay.Stage.Home or GamePlay.Stage.Main ? inMenus + 1 : 0;
                inFinish = game.stage == GamePlay.Stage.Finish ? inFinish + 1 : 0;
                if (inMenus >= MenuFramesToEnd || inFinish >= FinishFramesToEnd)
                {
                    leftForMenus = inMenus >= MenuFramesToEnd;
                    break;
                }
            }
        }
        catch (Exception e)
        {
            (kind, failure) = ("crash", $"frame {frames + 1}: {e}");
        }
        return new RunResult(Run, Seed, Target, frames, levelFrames, kind, failure)
        {
            Deaths = deaths,
            FrogPosition = frogAt,
            Finished = finished,
            LeftForMenus = leftForMenus,
        };
    }

    private static string? Absurd(Runtime runtime)
    {
        foreach (var name in new[] { GameNames.Frog, "Main Camera" })
        {
            var obj = runtime.Find(name);
            if (obj is null)
                continue;
            var p = obj.Transform.Position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z) || Math.Abs(p.X) > AbsurdDistance || Math.Abs(p.Y) > AbsurdDistance)
                return $"'{name}' is at {p}";
        }
        return null;
    }

    /// <summary>The stage says play while there is no level to play in.</summary>
    private static string? LeftStanding(Runtime runtime, GamePlay game, string scene)
    {
        if (game.stage is GamePlay.Stage.Game or GamePlay.Stage.Pause && !LevelNames.TryNumber(scene, out _)
            && runtime.Find(GameNames.StartPoint) is null && !runtime.Scenes.HasPendingLoad)
            return $"the stage is {game.stage} in the scene '{scene}', which is no level";
        return null;
    }
}
