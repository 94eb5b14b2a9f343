/*
 * Reads the command line into SoakOptions and plays the soak on the main thread, while a watchdog
 * thread polls the start time of the current frame in SoakRun.FrameStartedTicks. The exit code
 * tells the outcome: 0 when no run failed, 1 when some did, 2 for an unknown option and 4 for a
 * hang.
 */
using System.Diagnostics;
using System.Globalization;
using Lashfrog.Soak;

// dotnet run --project tests/Lashfrog.Soak -c Release -- [--minutes M] [--seed N] [--run R] [--wall-minutes W] [--out DIR]
var options = new SoakOptions();
for (var i = 0; i < args.Length; i++)
{
    // Each case that uses the value also steps i past it.
    var value = i + 1 < args.Length ? args[i + 1] : "";
    switch (args[i])
    {
        case "--minutes": options = options with { Minutes = double.Parse(value, CultureInfo.InvariantCulture) }; i++; break;
        case "--seed": options = options with { Seed = int.Parse(value, CultureInfo.InvariantCulture) }; i++; break;
        case "--run": options = options with { OnlyRun = int.Parse(value, CultureInfo.InvariantCulture) }; i++; break;
        case "--wall-minutes": options = options with { WallLimit = TimeSpan.FromMinutes(double.Parse(value, CultureInfo.InvariantCulture)) }; i++; break;
        case "--out": options = options with { FailureDirectory = value }; i++; break;
        default:
            Console.Error.WriteLine("usage: Lashfrog.Soak [--minutes M] [--seed N] [--run R] [--wall-minutes W] [--out DIR]");
            return 2;
    }
}

// A frame that never ends cannot report itself: the watchdog does, and stops the soak.
var watchdog = new Thread(() =>
{
    while (true)
    {
        Thread.Sleep(5000);
        var started = Interlocked.Read(ref SoakRun.FrameStartedTicks);
        // A start time of zero is not measured. With a check every five seconds, a hang is noticed
        // a few seconds after the two minutes are up.
        if (started != 0 && Stopwatch.GetElapsedTime(started) > TimeSpan.FromMinutes(2))
        {
            Console.Out.WriteLine($"soak: FAILED (hang) seed {options.Seed}: a frame has run for two minutes; replay the last run with --run");
            Console.Out.Flush();
            Environment.Exit(4);
        }
    }
}) { IsBackground = true };
// Started before the soak so the first frame is watched too; as a background thread, its endless
// loop does not keep the process alive.
watchdog.Start();

var summary = Soak.Play(options, Console.Out);
return summary.Failed.Count == 0 ? 0 : 1;
