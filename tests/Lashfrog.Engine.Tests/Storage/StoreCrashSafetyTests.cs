/*
 * Checks that killing a process while it writes preferences leaves a file that still loads.
 * RunWriterAndKill starts the stress program on the folder, waits until it says it is writing,
 * then kills it after a given delay. The test then opens the store itself and checks a pair of
 * linked numbers. The rounds share one folder, so the counter has to grow from round to round.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

namespace Lashfrog.Engine.Tests.Storage;

public sealed class StoreCrashSafetyTests
{
    /// <summary>
    /// Covers the wait for the writer's first line, not its run.
    /// </summary>
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task KillingAWriterMidLoopLeavesAWholeStore()
    {
        using var dir = new TempDirectory();
        var previous = 0;
        // Kills at different moments into the loop; each writer carries on from what the last one left.
        foreach (var runMilliseconds in new[] { 0, 15, 40, 75, 120, 200 })
        {
            await RunWriterAndKill(dir.Path, runMilliseconds);

            var log = new Log();
            var store = new PreferenceStore(dir.Path, log);
            // A half-written file would show up here, as a logged error and a file set aside.
            Assert.Empty(log.Errors);
            Assert.Empty(Directory.GetFiles(dir.Path, "prefs.corrupt-*"));
            var counter = store.GetInt("counter", -1);
            var check = store.GetInt("check", -1);
            // Growth is required even of the 0 ms round, so a writer must get a new count to disk
            // before it is killed.
            Assert.True(counter > previous, $"counter {counter} after a writer that started from {previous}");
            // The two keys are saved by separate writes, so a kill between them may leave check
            // one step behind: with counter 5, both 35 and 28 pass.
            Assert.True(check == counter * 7 || check == (counter - 1) * 7, $"torn store: counter {counter}, check {check}");
            previous = counter;
        }
    }

    private static async Task RunWriterAndKill(string directory, int runMilliseconds)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Lashfrog.StoreStress.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(directory);
        using var process = Process.Start(start)!;
        // Reading starts at once so that a full error pipe can't block the writer, and the text is
        // ready for a failure message.
        var stderr = process.StandardError.ReadToEndAsync();
        try
        {
            // The delay is counted from this line, so the time .NET takes to start doesn't eat
            // into it.
            var line = await process.StandardOutput.ReadLineAsync().WaitAsync(StartTimeout);
            if (line != "writing")
                Assert.Fail($"the writer did not start: {line}; {await stderr}");
            await Task.Delay(runMilliseconds);
            // A writer that has already ended can't be killed mid-write, so the round would prove
            // nothing.
            if (process.HasExited)
                Assert.Fail($"the writer stopped by itself: {await stderr}");
        }
        finally
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            // Kill doesn't wait for the end, so this makes sure the writer is gone before the
            // caller opens the store.
            await process.WaitForExitAsync();
        }
    }

    /// <summary>The dotnet host running these tests, so the writer runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        // Set by the dotnet command line for the processes it starts; it is used if it names an
        // existing file.
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
            return fromSdk;
        // The runtime lives in <root>/shared/Microsoft.NETCore.App/<version>/; the host is <root>/dotnet.
        var root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        var host = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        // The bare name leaves the search to the system's PATH.
        return File.Exists(host) ? host : "dotnet";
    }
}
