/*
 * Declares the program's options, parses the arguments and passes the result to a launch callback
 * as one LaunchOptions. Run checks the parse errors first, so a bad argument ends with a usage
 * error and the callback is not called. Otherwise Invoke runs the action set on the root command,
 * and the callback's return value becomes the exit code. A request for help is answered by the
 * library on the given stdout, without launching.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Lashfrog.Desktop.Hosting;

/// <summary>The command line: its options, and their reading into <see cref="LaunchOptions"/>.</summary>
public static class CommandLine
{
    /// <summary>Parses <paramref name="args"/> and hands the options to <paramref name="launch"/>; returns the exit code.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> launch, TextWriter stdout, TextWriter stderr)
    {
        var headless = new Option<bool>("--headless") { Description = "No window and no sound; a fixed frame time of 1/60 s." };
        // Null when the option is absent, which keeps "not given" apart from any number.
        var frames = PositiveInt("--frames", "N", "Stop after N frames.");
        var level = PositiveInt("--level", "N", "After start-up, load level N as the level select would.");
        var scene = new Option<string?>("--scene") { HelpName = "NAME", Description = "After start-up, load this built scene (a practice or demo scene)." };
        var levelFile = new Option<string?>("--level-file") { HelpName = "FILE", Description = "After start-up, play this scene file from anywhere as a level; what it names comes from the content folder." };
        var script = new Option<string?>("--script") { HelpName = "FILE", Description = "Scripted input (JSON steps) instead of devices." };
        var until = new Option<string?>("--until") { HelpName = "finish|death|home", Description = "Stop as soon as the stage becomes Finish, a death happens, or Home is shown." };
        // Any other word becomes a parse error, so Until is null or one of these three.
        until.AcceptOnlyFromAmong("finish", "death", "home");
        var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "Where the preference store lives." };
        var content = new Option<string?>("--content") { HelpName = "DIR", Description = "Another content root (default: the content/ beside the program)." };
        // The factory makes a run without --seed use 1; an int option would otherwise fall back to
        // 0.
        var seed = new Option<int>("--seed") { HelpName = "N", Description = "The seed of every random source.", DefaultValueFactory = _ => 1 };
        var status = new Option<bool>("--status") { Description = "At exit print one JSON line with the game's state and the logged errors." };
        var profile = new Option<bool>("--profile") { Description = "Add frame times, allocations and fixed steps per frame to the status." };
        var screenshot = new Option<string?>("--screenshot") { HelpName = "FILE", Description = "After the last frame, save the window as PNG (window mode)." };
        var record = new Option<string?>("--record") { HelpName = "FILE", Description = "Write the live input as an input script (window mode)." };
        var uncapped = new Option<bool>("--uncapped") { Description = "Draw as fast as possible instead of waiting for vsync (window mode)." };

        // An option is recognised only if it is listed here; a new one needs its declaration, this
        // entry and a line in the action below.
        var root = new RootCommand("Lashfrog: swing a frog through hand-built levels on a sticky tongue.")
        {
            headless, frames, level, scene, levelFile, script, until, dataDir, content, seed, status, profile, screenshot, record, uncapped,
        };
        // Only stored at this point; the lambda runs inside Invoke, after the error check.
        root.SetAction(result => launch(new LaunchOptions
        {
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            Level = result.GetValue(level),
            Scene = result.GetValue(scene),
            LevelFile = result.GetValue(levelFile),
            ScriptPath = result.GetValue(script),
            Until = result.GetValue(until),
            DataDirectory = result.GetValue(dataDir),
            ContentDirectory = result.GetValue(content),
            Seed = result.GetValue(seed),
            Status = result.GetValue(status),
            Profile = result.GetValue(profile),
            ScreenshotPath = result.GetValue(screenshot),
            RecordPath = result.GetValue(record),
            Uncapped = result.GetValue(uncapped),
        }));

        var parsed = root.Parse(args);
        // Handled here instead of by Invoke, so that the messages take the "error:" form and the
        // exit code is UsageError (2).
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors)
                stderr.WriteLine($"error: {error.Message}");
            stderr.WriteLine("Try '--help' for the options.");
            return ExitCodes.UsageError;
        }
        return parsed.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr });
    }

    /// <summary>
    /// Builds an option for a whole number from 1 up. The custom parser replaces the library's own
    /// conversion, so every bad value gets the same message naming the option and the text.
    /// </summary>
    private static Option<int?> PositiveInt(string name, string helpName, string description) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = result =>
        {
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            // NumberStyles.None allows digits only: "12" gives 12, while "-3", "+5" and "1,000"
            // fail to parse, as does 2147483648, which overflows an int. "0" parses but fails the
            // n >= 1 test.
            if (int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && n >= 1)
                return n;
            // The error lands in parsed.Errors, where Run stops, so the null returned next is not
            // mistaken for an absent option.
            result.AddError($"{name} takes a whole number of at least 1, not '{text}'.");
            return null;
        },
    };
}
