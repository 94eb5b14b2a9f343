/*
 * Opens a window on one of the test scenes, chosen by the optional third argument, and returns the
 * window host's result as the exit code. Any other third argument gets the plain FixtureScene.
 */
using Lashfrog.Desktop;
using Lashfrog.Desktop.Window;
using Lashfrog.WindowFixture;

// Usage: <content dir> <screenshot.png> [slow|hurt|ui-input|bands|bands-soft]
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Lashfrog.WindowFixture <content dir> <screenshot.png> [slow|hurt|ui-input|bands|bands-soft]");
    return 64;
}
var options = new LaunchOptions
{
    ContentDirectory = args[0],
    ScreenshotPath = args[1],
    Frames = 5,
    Uncapped = true,
};
var effect = args.Length > 2 ? args[2] : null;
// The probe prints its line at frame 32, so the usual 5 frames would end the run too early.
if (effect == "ui-input")
    return WindowHost.Run(options with { Frames = 34 }, UiInputScene.Build, Console.Out, Console.Error);
if (effect is "bands" or "bands-soft")
    return WindowHost.Run(options, runtime => BandScene.Build(runtime, soft: effect == "bands-soft"), Console.Out, Console.Error);
return WindowHost.Run(options, runtime => FixtureScene.Build(runtime, effect), Console.Out, Console.Error);
