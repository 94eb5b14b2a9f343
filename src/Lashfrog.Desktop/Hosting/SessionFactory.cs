using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

namespace Lashfrog.Desktop.Hosting;

/// <summary>Builds the runtime a run plays in, from the command line, for both the window and headless runs.</summary>
public static class SessionFactory
{
    /// <summary>The content folder shipped beside the program, or the one the command line names.</summary>
    public static string ResolveContentDirectory(LaunchOptions options) =>
        options.ContentDirectory ?? Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>
    /// Creates the runtime and loads the first built scene. <paramref name="devices"/> is the window's input;
    /// a script (--script) replaces it. A script that cannot be read is logged and the devices are kept.
    /// </summary>
    public static Runtime Create(LaunchOptions options, IInputSource? devices, Log? log = null)
    {
        log ??= new Log(Console.Error);
        var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = ResolveContentDirectory(options),
            DataDirectory = options.DataDirectory ?? PreferenceStore.DefaultDirectory(),
            Seed = options.Seed,
            InputSource = ResolveInput(options, devices, log),
            Log = log,
            ComponentAssemblies = [typeof(Lashfrog.Game.GameAssembly).Assembly],
        });
        log.FrameSource = () => runtime.Time.FrameCount;
        runtime.Scenes.LoadFirstScene();
        return runtime;
    }

    private static IInputSource? ResolveInput(LaunchOptions options, IInputSource? devices, Log log)
    {
        if (options.ScriptPath is null)
            return devices;
        if (InputScript.TryLoad(options.ScriptPath, out var script, out var error))
            return new ScriptedInput(script!);
        log.Error($"--script: {error}");
        return devices;
    }
}
