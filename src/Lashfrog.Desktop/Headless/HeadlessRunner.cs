using Lashfrog.Desktop.Hosting;
using Lashfrog.Engine.Logging;

namespace Lashfrog.Desktop.Headless;

/// <summary>
/// Plays the game without a window or sound, at a fixed frame time of 1/60 s, until the
/// <see cref="RunController"/>'s stop rules end the run.
/// </summary>
public sealed class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    /// <inheritdoc cref="RunController.HardCapFrames"/>
    public const long HardCapFrames = RunController.HardCapFrames;

    /// <inheritdoc cref="RunController.DefaultFrames"/>
    public const long DefaultFrames = RunController.DefaultFrames;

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

    /// <summary>Runs to the end; returns the exit code (see <see cref="ExitCodes"/>).</summary>
    public int Run()
    {
        if (!RunController.TryCheck(_options, out var until, out var error))
        {
            _stderr.WriteLine($"error: {error}");
            return ExitCodes.UsageError;
        }

        var log = new Log(_stderr);
        var runtime = SessionFactory.Create(_options, devices: null, log);
        var run = new RunController(_options, until, _driver, runtime, openEnded: false);
        var exitCode = ExitCodes.Ok;
        try
        {
            run.Start();
            for (long frame = 1; ; frame++)
            {
                run.BeginFrame();
                runtime.Frame(FrameTime);
                run.EndFrame();
                if (run.AfterFrame(frame))
                    break;
            }
        }
        catch (Exception e)
        {
            log.Error($"The run stopped on a fault: {e}");
            exitCode = ExitCodes.Fault;
        }

        if (_options.Status)
            _stdout.WriteLine(run.StatusLine());
        _stdout.Flush();
        return exitCode;
    }
}
