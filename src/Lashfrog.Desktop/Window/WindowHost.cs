using Lashfrog.Desktop.Audio;
using Lashfrog.Desktop.Hosting;
using Lashfrog.Desktop.Input;
using Lashfrog.Desktop.Rendering;
using Lashfrog.Desktop.UI;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Logging;
using Raylib_cs;

namespace Lashfrog.Desktop.Window;

/// <summary>
/// Plays the game in a resizable window: one runtime frame per drawn frame at the real frame time, vsync on
/// unless uncapped, F11 for full screen, F1 for the debug overlay. Input pauses while the window has no focus.
/// The command line acts as in the headless runner (a bad --until or --script is a usage error, --scene/--level
/// act after the first frame, --frames and --until stop, a script's end stops unless one of those is given,
/// --status with --profile prints the status line), but a run with none of these goes on until the window is
/// closed; --screenshot saves the last frame.
/// </summary>
public static class WindowHost
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Run(LaunchOptions options) => Run(options, null, Console.Out, Console.Error);

    /// <summary>
    /// Runs with <paramref name="prepare"/> called on the new runtime before the first frame: tools and
    /// fixtures that build a scene in code.
    /// </summary>
    public static int Run(LaunchOptions options, Action<Runtime>? prepare, TextWriter stdout, TextWriter stderr)
    {
        if (!RunController.TryCheck(options, out var until, out var error))
        {
            stderr.WriteLine($"error: {error}");
            return ExitCodes.UsageError;
        }
        if (!DisplayCheck.HasDisplay())
        {
            stderr.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }
        var log = new Log(stderr);
        WindowLibraryLog.Install();
        WindowLibraryLog.Attach(log);
        SoundDriverQuiet.Apply();
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (!options.Uncapped)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Lashfrog");
        if (!Raylib.IsWindowReady())
        {
            stderr.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitCodes.NoDisplay;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            var runtime = SessionFactory.Create(options, new DeviceInput(), log);
            using var fonts = new FontLibrary(runtime);
            using var textures = new TextureCache(runtime);
            using var ui = new UiRenderer(fonts, textures);
            using var audio = new RaylibAudio(runtime);
            using var renderer = new FrameRenderer(runtime, ui, fonts, textures);
            runtime.Renderer = renderer;
            prepare?.Invoke(runtime);
            var session = new WindowSession(options, until, runtime, renderer, audio, GameDriverFactory.Create());
            var exitCode = session.Run();
            if (options.Status)
                stdout.WriteLine(session.StatusLine());
            stdout.Flush();
            return exitCode;
        }
        finally
        {
            Raylib.CloseWindow();
            WindowLibraryLog.Attach(null);
        }
    }
}
