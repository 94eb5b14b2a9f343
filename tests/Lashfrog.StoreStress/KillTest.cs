/*
 * Checks that a preference store survives the sudden death of processes writing to it. Run keeps a
 * set of writer processes going, kills a random one, then opens the shared directory itself and
 * sorts what it finds into unreadable or half written. StartWriter launches this same assembly
 * with the "finish" command, which leads to Writers.FinishLoop, and returns only once that loop
 * has reported a finish.
 */
using System.Diagnostics;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

namespace Lashfrog.StoreStress;

/// <summary>
/// The kill test at scale: several finishing writers share one store and are killed, one at a time, at random
/// moments; after every kill the store is opened as the game would open it and checked. Prints the figures and
/// exits with 1 when any store was unreadable or any finish was half written.
/// </summary>
public static class KillTest
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    public static int Run(string dir, int kills, int writers, int seed)
    {
        Directory.CreateDirectory(dir);
        // The seed fixes the delays and the picks drawn, but not how far a writer has got when it
        // is killed.
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();
        var running = new List<Process>();
        int done = 0, unreadable = 0, halfWritten = 0, otherErrors = 0;
        try
        {
            // Only real kills raise done. A writer that had already exited is counted apart and
            // replaced on the next pass.
            while (done < kills)
            {
                while (running.Count < writers)
                    running.Add(StartWriter(dir));
                Thread.Sleep(random.Next(0, 40));
                var victim = running[random.Next(running.Count)];
                running.Remove(victim);
                if (victim.HasExited)
                {
                    otherErrors++;
                    Console.Error.WriteLine($"a writer stopped by itself: {victim.StandardError.ReadToEnd()}");
                    continue;
                }
                victim.Kill(entireProcessTree: true);
                // Waits until the process is really gone, so the store is opened after the
                // victim's last write. The other writers keep running during the check.
                victim.WaitForExit();
                victim.Dispose();
                done++;

                var log = new Log();
                using var store = new PreferenceStore(dir, log);
                if (log.Errors.Count > 0 || Directory.GetFiles(dir, "prefs.corrupt-*").Length > 0)
                {
                    unreadable++;
                    Console.Error.WriteLine($"kill {done}: unreadable store: {string.Join(" | ", log.Errors)}");
                    // Removes the set-aside files, or the next kill would find them and count the
                    // same damage again.
                    foreach (var aside in Directory.GetFiles(dir, "prefs.corrupt-*"))
                        File.Delete(aside);
                }
                else if (Finishes.Check(store) is { } fault)
                {
                    halfWritten++;
                    Console.Error.WriteLine($"kill {done}: half-written finish: {fault}");
                }
            }
        }
        finally
        {
            // Runs after an exception too, since the writers loop until killed and would outlive
            // this process.
            foreach (var writer in running)
            {
                if (!writer.HasExited)
                    writer.Kill(entireProcessTree: true);
                writer.WaitForExit();
            }
        }
        // Opened after the last writer has ended, so the finish count is final.
        // Finishes.FinishNext carries that count over its resets.
        using var last = new PreferenceStore(dir, new Log());
        Console.WriteLine($"kills {done}, writers at once {writers}, seed {seed}, finishes written {last.GetInt(Finishes.Finished)}, " +
                          $"unreadable stores {unreadable}, half-written finishes {halfWritten}, writers that stopped by themselves {otherErrors}, " +
                          $"{clock.Elapsed.TotalSeconds:0} s");
        // A writer that stopped by itself also fails the run, as FinishLoop returns only on an
        // error or damage.
        return unreadable == 0 && halfWritten == 0 && otherErrors == 0 ? 0 : 1;
    }

    private static Process StartWriter(string dir)
    {
        var start = new ProcessStartInfo(DotnetHost.Path)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(KillTest).Assembly.Location);
        start.ArgumentList.Add("finish");
        start.ArgumentList.Add(dir);
        var process = Process.Start(start)!;
        // A writer that exits before announcing closes its output, so the line is null and the
        // check below throws with its error text. One that stays silent ends in a
        // TimeoutException.
        var line = process.StandardOutput.ReadLineAsync().WaitAsync(StartTimeout).GetAwaiter().GetResult();
        if (line != "writing")
            throw new InvalidOperationException($"a writer did not start: {line}; {process.StandardError.ReadToEnd()}");
        return process;
    }
}
