using Lashfrog.Desktop.Hosting;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Logging;
using Raylib_cs;

namespace Lashfrog.Desktop.Window;

/// <summary>
/// Plays the game in a resizable window: one runtime frame per drawn frame at the real frame time, vsync on
/// unless uncapped, F11 for full screen, F1 for the debug overlay. Input pauses while the window has no focus.
/// </summary>
public static class WindowHost
{
    public const int NoDisplayExitCode = 2;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Run(LaunchOptions options) => Run(options, null, Console.Error);

    /// <summary>
    /// Runs with <paramref name="prepare"/> called on the new runtime before the first frame: tools and
    /// fixtures that build a scene in code.
    /// </summary>
    public static int Run(LaunchOptions options, Action<Runtime>? prepare, TextWriter stderr)
    {
        if (!DisplayCheck.HasDisplay())
        {
            stderr.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoDisplayExitCode;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!options.Uncapped)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Lashfrog");
        if (!Raylib.IsWindowReady())
        {
            stderr.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoDisplayExitCode;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            var log = new Log(stderr);
            var runtime = SessionFactory.Create(options, devices: null, log);
            using var renderer = new FrameRenderer(runtime);
            runtime.Renderer = renderer;
            prepare?.Invoke(runtime);
            return Loop(options, runtime, renderer);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(LaunchOptions options, Runtime runtime, FrameRenderer renderer)
    {
        long frame = 0;
        var scripted = options.ScriptPath is not null;
        while (true)
        {
            var closing = Raylib.WindowShouldClose();
            frame++;
            var last = closing || (options.Frames is { } limit && frame >= limit);
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                Raylib.ToggleBorderlessWindowed();
            if (Raylib.IsKeyPressed(KeyboardKey.F1))
                renderer.Overlay.Expanded = !renderer.Overlay.Expanded;
            if (!scripted)
                runtime.Input.Enabled = Raylib.IsWindowFocused();
            if (last && options.ScreenshotPath is { } shot)
                renderer.ScreenshotPath = shot;

            Raylib.BeginDrawing();
            runtime.Frame(Raylib.GetFrameTime());
            Raylib.EndDrawing();

            if (frame == 1 && options.Scene is { } scene)
                runtime.Scenes.LoadScene(scene);
            if (last)
                return 0;
        }
    }
}
