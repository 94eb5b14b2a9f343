using Lashfrog.Desktop;
using Lashfrog.Desktop.Window;
using Lashfrog.WindowFixture;

// Usage: <content dir> <screenshot.png> [slow|hurt|ui-input]
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Lashfrog.WindowFixture <content dir> <screenshot.png> [slow|hurt|ui-input]");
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
if (effect == "ui-input")
    return WindowHost.Run(options with { Frames = 34 }, UiInputScene.Build, Console.Out, Console.Error);
return WindowHost.Run(options, runtime => FixtureScene.Build(runtime, effect), Console.Out, Console.Error);
