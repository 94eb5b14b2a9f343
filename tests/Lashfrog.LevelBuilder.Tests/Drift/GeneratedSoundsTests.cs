/*
 * Regenerates the sounds into a temporary folder and compares each resulting .wav, byte by byte,
 * with the committed file at the same relative path. Run starts the external program and returns
 * null only when it cannot be started, which lets the test tell a missing python3 (skip) from a
 * generator that fails or hangs (failure).
 */
using System.Diagnostics;

namespace Lashfrog.LevelBuilder.Tests.Drift;

/// <summary>
/// The committed sounds and music are exactly what tools/SoundGen/soundgen.py writes. The generator uses only
/// Python's standard library; without python3 on the machine the check is skipped and says why.
/// </summary>
public sealed class GeneratedSoundsTests
{
    private const string Generator = "tools/SoundGen/soundgen.py";

    [SkippableFact]
    public void Committed_sounds_are_what_the_sound_generator_writes()
    {
        using var output = new TempFolder();
        var python = Run("python3", "--version");
        Skip.If(python is null, "python3 is not installed, so the sound generator cannot run here");

        var result = Run("python3", $"\"{Repository.PathOf(Generator)}\" \"{output.Path}\"");
        // The pattern also rejects null, so a generator that could not be started fails here too.
        Assert.True(result is { ExitCode: 0 }, $"{Generator} failed:\n{result?.Error}");

        var builtFiles = Directory.EnumerateFiles(output.Path, "*.wav", SearchOption.AllDirectories).ToList();
        // An empty output folder would otherwise skip the loop and pass.
        Assert.NotEmpty(builtFiles);
        foreach (var builtFile in builtFiles)
        {
            // The path below the output folder is reused below the repository root, so the
            // generator must lay out its output as the repository does.
            var relative = Path.GetRelativePath(output.Path, builtFile);
            var committed = Repository.PathOf(relative);
            Assert.True(File.Exists(committed), $"{relative} is missing: run `python3 {Generator}`");
            var difference = FirstDifference.OfBytes(File.ReadAllBytes(committed), File.ReadAllBytes(builtFile));
            Assert.True(difference is null,
                $"{relative} differs from what {Generator} writes, {difference}\n" +
                $"Change the generator and run `python3 {Generator}`; the file itself is overwritten on every run.");
        }
    }

    private sealed record Outcome(int ExitCode, string Error);

    /// <summary>Runs a program to its end; null when it cannot be started at all.</summary>
    private static Outcome? Run(string program, string arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Repository.Root,
        };
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the executable is not found.
            return null;
        }
        if (process is null)
            return null;
        using (process)
        {
            // Both streams are read while the program runs; if a redirected pipe filled up unread,
            // the child would block on writing and never exit.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                // The whole tree is killed so no child process lives on, and the exit code of -1
                // makes the caller's check for 0 fail.
                process.Kill(entireProcessTree: true);
                return new Outcome(-1, "timed out after two minutes");
            }
            stdout.Wait();
            return new Outcome(process.ExitCode, stderr.Result);
        }
    }
}
