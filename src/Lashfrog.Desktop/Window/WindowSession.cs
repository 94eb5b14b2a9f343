using Lashfrog.Desktop.Audio;
using Lashfrog.Desktop.Headless;
using Lashfrog.Desktop.Hosting;
using Lashfrog.Engine.Core;
using Raylib_cs;

namespace Lashfrog.Desktop.Window;

/// <summary>The frame loop of one window run, with the command line's stops, recording and profiling.</summary>
internal sealed class WindowSession
{
    private readonly LaunchOptions _options;
    private readonly Runtime _runtime;
    private readonly FrameRenderer _renderer;
    private readonly RaylibAudio _audio;
    private readonly IGameDriver? _driver;
    private readonly FrameProfiler? _profiler;
    private readonly InputRecorder? _recorder;

    public WindowSession(LaunchOptions options, Runtime runtime, FrameRenderer renderer, RaylibAudio audio, IGameDriver? driver)
    {
        _audio = audio;
        _options = options;
        _runtime = runtime;
        _renderer = renderer;
        _driver = driver;
        _profiler = options.Profile ? new FrameProfiler() : null;
        _recorder = options.RecordPath is not null ? new InputRecorder() : null;
    }

    public int Run()
    {
        var log = _runtime.Log;
        var until = _options.Until;
        if (until is not null and not ("finish" or "death" or "home"))
        {
            log.Error($"--until takes finish, death or home, not '{until}'; the window runs until it is closed.");
            until = null;
        }
        var exitCode = 0;
        try
        {
            _driver?.Attach(_runtime);
            var homeArmed = _options.Level is null && _options.Scene is null;
            var scripted = _options.ScriptPath is not null;
            for (long frame = 1; ; frame++)
            {
                var last = Raylib.WindowShouldClose() || (_options.Frames is { } limit && frame >= limit);
                HandleKeys();
                if (!scripted)
                    _runtime.Input.Enabled = Raylib.IsWindowFocused();
                if (last && _options.ScreenshotPath is { } shot)
                    _renderer.ScreenshotPath = shot;

                var loading = _runtime.Scenes.HasPendingLoad;
                _profiler?.BeginFrame();
                Raylib.BeginDrawing();
                _runtime.Frame(Raylib.GetFrameTime());
                Raylib.EndDrawing();
                _profiler?.EndFrame(_runtime.FixedStepsLastFrame, loading);
                _audio.Update(_runtime);
                _recorder?.Record(_runtime);

                if (frame == 1)
                    RequestStartScene();
                if (last || (until is not null && Reached(until, ref homeArmed)))
                {
                    if (!last && _options.ScreenshotPath is not null)
                        TakeFinalScreenshot();
                    break;
                }
            }
        }
        catch (Exception e)
        {
            log.Error($"The run stopped on a fault: {e}");
            exitCode = 1;
        }
        SaveRecording();
        return exitCode;
    }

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
        return Headless.StatusLine.Format(stage, fields, _runtime.Time.FrameCount, _runtime.Scenes.ActiveSceneName,
            _runtime.Log.Errors, _profiler?.Summarize());
    }

    private void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
            Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F1))
            _renderer.Overlay.Expanded = !_renderer.Overlay.Expanded;
    }

    private void RequestStartScene()
    {
        if (_options.Scene is { } scene)
            _runtime.Scenes.LoadScene(scene);
        if (_options.Level is { } level)
        {
            if (_driver is null)
                _runtime.Log.Error($"--level {level}: this build has no game driver to load levels with; the run goes on in the first scene.");
            else
                _driver.LoadLevel(_runtime, level);
        }
    }

    private bool Reached(string until, ref bool homeArmed)
    {
        if (_driver is null)
            return false;
        switch (until)
        {
            case "finish":
                return _driver.Stage(_runtime) == "Finish";
            case "death":
                return _driver.DeathHappened;
            default:
                var shown = _driver.HomeShown(_runtime);
                if (!shown)
                    homeArmed = true;
                return shown && homeArmed;
        }
    }

    /// <summary>A stop by --until comes after the frame was shown: draw one more to capture.</summary>
    private void TakeFinalScreenshot()
    {
        _renderer.ScreenshotPath = _options.ScreenshotPath;
        Raylib.BeginDrawing();
        _runtime.Frame(Raylib.GetFrameTime());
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
