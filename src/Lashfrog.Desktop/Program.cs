/*
 * Passes the arguments and Launch to CommandLine.Run, whose result is the exit code; Launch takes
 * parsed options and runs headless or in a window.
 */
using Lashfrog.Desktop.Headless;
using Lashfrog.Desktop.Hosting;
using Lashfrog.Desktop.Window;

namespace Lashfrog.Desktop;

public static class Program
{
    public static int Main(string[] args) =>
        CommandLine.Run(args, Launch, Console.Out, Console.Error);

    private static int Launch(LaunchOptions options) =>
        options.Headless
            ? new HeadlessRunner(options, GameDriverFactory.Create(), Console.Out, Console.Error).Run()
            : WindowHost.Run(options);
}
