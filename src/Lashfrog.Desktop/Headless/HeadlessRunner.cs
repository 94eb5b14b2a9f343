using Lashfrog.Desktop.Hosting;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Logging;

namespace Lashfrog.Desktop.Headless;

/// <summary>
/// Plays the game without a window or sound, at a fixed frame time of 1/60 s. A run stops after --frames; else
/// when --until triggers; else, with a script and no --until, after the script's last frame; else after
/// <see cref="DefaultFrames"/>. Nothing runs past <see cref="HardCapFrames"/>.
/// </summary>
public sealed class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Sixty minutes of play: a run waiting for something that never comes ends here.</summary>
    public const long HardCapFrames = 60L * 60 * 60;

    /// <summary>A run given no way to stop plays one second.</summary>
    public const long DefaultFrames = 60;

    private readonly LaunchOptions _options;
    private readonly IGameDriver? _driver;
    private readonly TextWriter _stdout;
    private readonly TextWriter _stderr;

    public HeadlessRunner(LaunchOptions options, IGameDriver? driver, TextWriter stdout, TextWriter stderr)
    {
        _options = options;
        _driver = driver;
        _stdout = stdout;
        _stderr = stderr;
    }

    /// <summary>Runs to the end; returns the exit code (0, or 2 when the options cannot be used).</summary>
    public int Run()
    {
        if (!TryReadUntil(_options.Until, out var until))
        {
            _stderr.WriteLine($"error: --until takes finish, death or home, not '{_options.Until}'");
            return CommandLine.UsageError;
        }
        if (_options.ScriptPath is { } scriptPath && !InputScript.TryLoad(scriptPath, out _, out var scriptError))
        {
            _stderr.WriteLine($"error: --script: {scriptError}");
            return CommandLine.UsageError;
        }

        var log = new Log(_stderr);
        var runtime = SessionFactory.Create(_options, devices: null, log);
        var script = runtime.Input.Source as ScriptedInput;
        var profiler = _options.Profile ? new FrameProfiler() : null;
        var limit = FrameLimit(script);
        var exitCode = CommandLine.Ok;
        var stopped = false;
        try
        {
            _driver?.Attach(runtime);
            if (until is not null && _driver is null)
                log.Error($"--until {_options.Until}: this build has no game driver to tell the stage, so it never triggers.");
            var homeArmed = _options.Level is null && _options.Scene is null;
            for (long frame = 1; frame <= limit; frame++)
            {
                var loading = runtime.Scenes.HasPendingLoad;
                profiler?.BeginFrame();
                runtime.Frame(FrameTime);
                profiler?.EndFrame(runtime.FixedStepsLastFrame, loading);

                if (frame == 1)
                    RequestStartScene(runtime, log);
                if (until is { } condition && Reached(condition, runtime, ref homeArmed))
                {
                    stopped = true;
                    break;
                }
                if (_options.Frames is null && until is null && script is { IsFinished: true })
                {
                    stopped = true;
                    break;
                }
            }
            if (!stopped && limit == HardCapFrames)
                log.Error($"The run stopped at the cap of {HardCapFrames} frames (60 minutes of play) before {Describe(until)}.");
        }
        catch (Exception e)
        {
            log.Error($"The run stopped on a fault: {e}");
            exitCode = 1;
        }

        if (_options.Status)
            _stdout.WriteLine(Status(runtime, log, profiler));
        _stdout.Flush();
        return exitCode;
    }

    private long FrameLimit(ScriptedInput? script)
    {
        if (_options.Frames is { } frames)
            return Math.Min(frames, HardCapFrames);
        if (_options.Until is not null || script is not null)
            return HardCapFrames;
        return DefaultFrames;
    }

    /// <summary>--level and --scene act once start-up has run its first frame.</summary>
    private void RequestStartScene(Runtime runtime, Log log)
    {
        if (_options.Scene is { } scene)
            runtime.Scenes.LoadScene(scene);
        if (_options.Level is { } level)
        {
            if (_driver is null)
                log.Error($"--level {level}: this build has no game driver to load levels with; the run goes on in the first scene.");
            else
                _driver.LoadLevel(runtime, level);
        }
    }

    private bool Reached(UntilCondition condition, Runtime runtime, ref bool homeArmed)
    {
        if (_driver is null)
            return false;
        switch (condition)
        {
            case UntilCondition.Finish:
                return _driver.Stage(runtime) == "Finish";
            case UntilCondition.Death:
                return _driver.DeathHappened;
            default:
                // After --level or --scene the home screen from start-up does not count: wait for it to go and return.
                var shown = _driver.HomeShown(runtime);
                if (!shown)
                    homeArmed = true;
                return shown && homeArmed;
        }
    }

    private string Status(Runtime runtime, Log log, FrameProfiler? profiler)
    {
        string? stage = null;
        IReadOnlyDictionary<string, object?> fields = new Dictionary<string, object?>();
        if (_driver is not null)
        {
            try
            {
                stage = _driver.Stage(runtime);
                fields = _driver.StatusFields(runtime);
            }
            catch (Exception e)
            {
                log.Error($"The game's status could not be read: {e.Message}");
            }
        }
        return StatusLine.Format(stage, fields, runtime.Time.FrameCount, runtime.Scenes.ActiveSceneName, log.Errors, profiler?.Summarize());
    }

    private static bool TryReadUntil(string? text, out UntilCondition? until)
    {
        until = text switch
        {
            null => null,
            "finish" => UntilCondition.Finish,
            "death" => UntilCondition.Death,
            "home" => UntilCondition.Home,
            _ => null,
        };
        return text is null || until is not null;
    }

    private static string Describe(UntilCondition? until) => until switch
    {
        UntilCondition.Finish => "the level was finished",
        UntilCondition.Death => "a death",
        UntilCondition.Home => "the home screen showed",
        _ => "the script ended",
    };
}
