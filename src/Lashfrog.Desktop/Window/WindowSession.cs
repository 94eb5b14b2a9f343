using Lashfrog.Desktop.Audio;
using Lashfrog.Desktop.Headless;
using Lashfrog.Desktop.Hosting;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Game.Authoring;
using Raylib_cs;

namespace Lashfrog.Desktop.Window;

/// <summary>
/// The frame loop of one window run: the command line's stops, --profile and --status come from the
/// <see cref="RunController"/> (open-ended: the window also stops when it is closed); recording and the final
/// screenshot are the window's own.
/// </summary>
internal sealed class WindowSession
{
    private readonly LaunchOptions _options;
    private readonly Runtime _runtime;
    private readonly FrameRenderer _renderer;
    private readonly RaylibAudio _audio;
    private readonly RunController _run;
    private readonly InputRecorder? _recorder;
    private readonly LevelReload _reload;
    private readonly FrameClock _clock = new();
    private string? _shownError;

    public WindowSession(LaunchOptions options, UntilCondition? until, Runtime runtime, FrameRenderer renderer, RaylibAudio audio, IGameDriver? driver)
    {
        _audio = audio;
        _options = options;
        _runtime = runtime;
        _renderer = renderer;
        _recorder = options.RecordPath is not null ? new InputRecorder() : null;
        _run = new RunController(options, until, driver, runtime, openEnded: true);
        _reload = new LevelReload(runtime);
        runtime.Graphics.FrameTimes = _clock;
    }

    public int Run()
    {
        var exitCode = ExitCodes.Ok;
        try
        {
            _run.Start();
            var scripted = _options.ScriptPath is not null;
            for (long frame = 1; ; frame++)
            {
                var last = Raylib.WindowShouldClose() || _run.IsLastFrame(frame);
                HandleKeys();
                if (!scripted)
                    _runtime.Input.Enabled = Raylib.IsWindowFocused();
                if (last && _options.ScreenshotPath is { } shot)
                    _renderer.ScreenshotPath = shot;

                _clock.FrameStarted();
                _run.BeginFrame();
                Raylib.BeginDrawing();
                _runtime.Frame(FrameTime());
                Raylib.EndDrawing();
                _run.EndFrame();
                _audio.Update(_runtime);
                _recorder?.Record(_runtime);
                HandleGameKeys();

                if (_run.AfterFrame(frame) || last)
                {
                    if (!last && _options.ScreenshotPath is not null)
                        TakeFinalScreenshot();
                    break;
                }
            }
        }
        catch (Exception e)
        {
            _runtime.Log.Error($"The run stopped on a fault: {e}");
            exitCode = ExitCodes.Fault;
        }
        SaveRecording();
        return exitCode;
    }

    public string StatusLine() => _run.StatusLine();

    /// <summary>A script replays frame for frame as in a headless run, whatever the display's pace.</summary>
    private float FrameTime() => _options.ScriptPath is not null ? HeadlessRunner.FrameTime : Raylib.GetFrameTime();

    private void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// F1 (the overlay) and F5 (reload the level from its file) are read from the game's input, after the frame
    /// that saw them, so an input script can press them too.
    /// </summary>
    private void HandleGameKeys()
    {
        var input = _runtime.Input;
        if (input.GetKeyDown(Key.F1))
            _renderer.Overlay.Expanded = !_renderer.Overlay.Expanded;
        if (input.GetKeyDown(Key.F5))
            _reload.Request();
        // The message changes only with the reload's answer, so a standing one costs nothing a frame.
        var error = _reload.Busy ? null : _reload.LastError;
        if (!ReferenceEquals(error, _shownError))
        {
            _shownError = error;
            _renderer.Overlay.ShowMessage(error is null ? null
                : $"Reload failed: {_reload.LastFile}   (the level plays on as it was; fix the file and press F5 again)\n{error}");
        }
    }

    /// <summary>A stop by --until comes after the frame was shown: draw one more to capture.</summary>
    private void TakeFinalScreenshot()
    {
        _renderer.ScreenshotPath = _options.ScreenshotPath;
        Raylib.BeginDrawing();
        _runtime.Frame(FrameTime());
        Raylib.EndDrawing();
    }

    private void SaveRecording()
    {
        if (_recorder is null || _options.RecordPath is not { } path)
            return;
        if (_recorder.TrySave(path, out var error))
            _runtime.Log.Info($"Input recorded to {path} ({_recorder.StepCount} steps).");
        else
            _runtime.Log.Error($"--record {path}: {error}");
    }
}
