using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;

namespace Lashfrog.Desktop.Hosting;

/// <summary>
/// The command line's hold on one run, shared by the headless runner and the window: --scene and --level after
/// the first frame, the stop rules, --profile and the --status line. A run stops, first match wins: after
/// --frames; in the frame --until triggers; with a script and neither of those, after the script's last frame;
/// else after <see cref="DefaultFrames"/>. Nothing runs past <see cref="HardCapFrames"/>. An open-ended run (the
/// window) keeps the first three: without --frames or a script it goes on until it is closed.
/// </summary>
public sealed class RunController
{
    /// <summary>Sixty minutes of play: a run waiting for something that never comes ends here.</summary>
    public const long HardCapFrames = 60L * 60 * 60;

    /// <summary>A run given no way to stop plays one second.</summary>
    public const long DefaultFrames = 60;

    private readonly LaunchOptions _options;
    private readonly UntilCondition? _until;
    private readonly IGameDriver? _driver;
    private readonly Runtime _runtime;
    private readonly ScriptedInput? _script;
    private readonly bool _openEnded;
    private readonly FrameProfiler? _profiler;
    private readonly long _frameLimit;
    private bool _homeArmed;
    private bool _loading;
    private long _writesBefore;

    /// <param name="openEnded">True for the window: no default length and no cap.</param>
    public RunController(LaunchOptions options, UntilCondition? until, IGameDriver? driver, Runtime runtime, bool openEnded)
    {
        _options = options;
        _until = until;
        _driver = driver;
        _runtime = runtime;
        _openEnded = openEnded;
        _script = runtime.Input.Source as ScriptedInput;
        _profiler = options.Profile ? new FrameProfiler() : null;
        _frameLimit = FrameLimit();
        // After --level or --scene the home screen from start-up does not count: wait for it to go and return.
        _homeArmed = options.Level is null && options.Scene is null && options.LevelFile is null;
    }

    /// <summary>
    /// Checks what the command line cannot: the --until word (for callers that build options in code) and that
    /// the --script file reads. False with the reason, which makes a usage error.
    /// </summary>
    public static bool TryCheck(LaunchOptions options, out UntilCondition? until, out string error)
    {
        until = options.Until switch
        {
            null => null,
            "finish" => UntilCondition.Finish,
            "death" => UntilCondition.Death,
            "home" => UntilCondition.Home,
            _ => null,
        };
        if (options.Until is not null && until is null)
        {
            error = $"--until takes finish, death or home, not '{options.Until}'";
            return false;
        }
        if (options.LevelFile is not null && (options.Level is not null || options.Scene is not null))
        {
            error = "--level-file plays one level: give it without --level or --scene";
            return false;
        }
        if (options.ScriptPath is { } scriptPath && !InputScript.TryLoad(scriptPath, out _, out var scriptError))
        {
            error = $"--script: {scriptError}";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>Hands the runtime to the game's driver; call once, before the first frame.</summary>
    public void Start()
    {
        _driver?.Attach(_runtime);
        if (_until is not null && _driver is null)
            _runtime.Log.Error($"--until {_options.Until}: this build has no game driver to tell the stage, so it never triggers.");
    }

    /// <summary>True when frame <paramref name="frame"/> (counted from 1) is the last the frame limit allows.</summary>
    public bool IsLastFrame(long frame) => frame >= _frameLimit;

    public void BeginFrame()
    {
        _loading = _runtime.Scenes.HasPendingLoad;
        _writesBefore = _runtime.Preferences.SaveCount;
        _profiler?.BeginFrame(_runtime.Physics.LibraryAllocatedBytes);
    }

    public void EndFrame() => _profiler?.EndFrame(_runtime.FixedStepsLastFrame, _loading, _runtime.Physics.LibraryAllocatedBytes,
        saved: _runtime.Preferences.SaveCount != _writesBefore, requestedLoad: _runtime.Scenes.HasPendingLoad);

    /// <summary>Acts on frame <paramref name="frame"/> once it has run; true when the run stops there.</summary>
    public bool AfterFrame(long frame)
    {
        if (frame == 1)
            RequestStartScene();
        if (_until is { } condition && Reached(condition))
            return true;
        // A script's end stops the window too: a scripted screenshot run must not play on for ever.
        if (_options.Frames is null && _until is null && _script is { IsFinished: true })
            return true;
        if (!IsLastFrame(frame))
            return false;
        if (!_openEnded && _frameLimit == HardCapFrames)
            _runtime.Log.Error($"The run stopped at the cap of {HardCapFrames} frames (60 minutes of play) before {Describe(_until)}.");
        return true;
    }

    /// <summary>The --status line: the game's state, the frame count, the logged errors and, with --profile, the figures.</summary>
    public string StatusLine()
    {
        string? stage = null;
        IReadOnlyDictionary<string, object?> fields = new Dictionary<string, object?>();
        if (_driver is not null)
        {
            try
            {
                stage = _driver.Stage(_runtime);
                fields = _driver.StatusFields(_runtime);
            }
            catch (Exception e)
            {
                _runtime.Log.Error($"The game's status could not be read: {e.Message}");
            }
        }
        return Hosting.StatusLine.Format(stage, fields, _runtime.Time.FrameCount, _runtime.Scenes.ActiveSceneName,
            _runtime.Log.Errors, _profiler?.Summarize());
    }

    private long FrameLimit()
    {
        if (_openEnded)
            return _options.Frames ?? long.MaxValue;
        if (_options.Frames is { } frames)
            return Math.Min(frames, HardCapFrames);
        if (_options.Until is not null || _script is not null)
            return HardCapFrames;
        return DefaultFrames;
    }

    /// <summary>--level and --scene act once start-up has run its first frame.</summary>
    private void RequestStartScene()
    {
        if (_options.Scene is { } scene)
        {
            // The first scene holds the game itself (the controller, the frog, the menus): loaded again it
            // would replace them mid-game.
            if (_runtime.Scenes.IndexOf(scene) == 0)
                _runtime.Log.Error($"--scene {scene}: the first scene starts the game and is not loaded again; name a level or a practice scene. The run goes on in the first scene.");
            // A level loaded bare would play under the home screen, with no frog born and no clock: play it
            // as the level select does, as --level would.
            else if (_driver is not null && _runtime.Scenes.IndexOf(scene) > 0 && _driver.TryLevelOf(scene, out var sceneLevel))
                _driver.LoadLevel(_runtime, sceneLevel);
            else
                _runtime.Scenes.LoadScene(scene);
        }
        if (_options.LevelFile is { } file)
            PlayLevelFile(file);
        if (_options.Level is { } level)
        {
            if (_driver is null)
                _runtime.Log.Error($"--level {level}: this build has no game driver to load levels with; the run goes on in the first scene.");
            else
                _driver.LoadLevel(_runtime, level);
        }
    }

    /// <summary>--level-file: the file joins the scenes under its own name and is played as a level.</summary>
    private void PlayLevelFile(string file)
    {
        if (!_runtime.Scenes.AddSceneFile(file, out var name, out var error))
        {
            _runtime.Log.Error($"--level-file: {error}; the run goes on in the first scene.");
            return;
        }
        if (_runtime.Scenes.IndexOf(name) == 0)
        {
            _runtime.Log.Error($"--level-file {file}: a file named as the first scene ({name}) would replace the game itself; rename it. The run goes on in the first scene.");
            return;
        }
        if (_driver is null)
            _runtime.Log.Error($"--level-file {file}: this build has no game driver to play levels with; the run goes on in the first scene.");
        else
            _driver.PlaySceneFile(_runtime, name);
    }

    private bool Reached(UntilCondition condition)
    {
        if (_driver is null)
            return false;
        switch (condition)
        {
            case UntilCondition.Finish:
                return _driver.Stage(_runtime) == "Finish";
            case UntilCondition.Death:
                return _driver.DeathHappened;
            default:
                var shown = _driver.HomeShown(_runtime);
                if (!shown)
                    _homeArmed = true;
                return shown && _homeArmed;
        }
    }

    private static string Describe(UntilCondition? until) => until switch
    {
        UntilCondition.Finish => "the level was finished",
        UntilCondition.Death => "a death",
        UntilCondition.Home => "the home screen showed",
        _ => "the script ended",
    };
}
