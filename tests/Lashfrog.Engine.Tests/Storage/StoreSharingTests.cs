/*
 * Checks that several stores, in one process or in many, can share a folder without losing each
 * other's changes. A write reads the file again and merges by the key's rule: the latest, the
 * higher or the lower value. The first tests play two games as two stores taking turns in one
 * process; the last two use real processes, or the stress program's kill test. Results are mostly
 * read through a freshly opened store, so they come from the file.
 */
using System.Diagnostics;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;
using Lashfrog.StoreStress;

namespace Lashfrog.Engine.Tests.Storage;

/// <summary>Two games on one data folder: every write merges with what the other wrote, by the keys' rules.</summary>
public sealed class StoreSharingTests
{
    /// <summary>
    /// Rules belong to the store object, not the file, so a store has to be given them after it is
    /// opened. The tests that set rules of their own call the constructor directly.
    /// </summary>
    private static PreferenceStore Open(string dir, Log? log = null)
    {
        var store = new PreferenceStore(dir, log ?? new Log());
        Finishes.SetRules(store);
        return store;
    }

    [Fact]
    public void TwoStoresOnOneFolderKeepEachOthersRecordsByTheirRules()
    {
        using var dir = new TempDirectory();
        using var first = Open(dir.Path);
        using var second = Open(dir.Path);

        first.SetFloat("LevelTime1", 31.5f);
        second.SetFloat("LevelTime2", 44f);
        second.SetInt("UnlockLevel", 3);
        first.SetInt("UnlockLevel", 2);      // lower than the other game's: the higher is kept
        second.SetFloat("LevelTime1", 40f);  // slower than the other game's best: the lower is kept
        first.SetInt("LevelStar2", 1);
        second.SetInt("LevelStar2", 0);      // a star once collected stays collected
        first.SetInt("MusicOn", 0);
        second.SetInt("MusicOn", 1);         // settings: the latest choice

        using var reread = Open(dir.Path);
        Assert.Equal(31.5f, reread.GetFloat("LevelTime1"));
        Assert.Equal(44f, reread.GetFloat("LevelTime2"));
        Assert.Equal(3, reread.GetInt("UnlockLevel"));
        Assert.Equal(1, reread.GetInt("LevelStar2"));
        Assert.Equal(1, reread.GetInt("MusicOn"));
        // Each game also sees the merged store after its own write.
        Assert.Equal(3, first.GetInt("UnlockLevel"));
        Assert.Equal(31.5f, second.GetFloat("LevelTime1"));
    }

    [Theory]
    [InlineData(PreferenceMerge.Latest, 5, 3, 3)]
    [InlineData(PreferenceMerge.Higher, 5, 3, 5)]
    [InlineData(PreferenceMerge.Higher, 3, 5, 5)]
    [InlineData(PreferenceMerge.Lower, 5, 3, 3)]
    [InlineData(PreferenceMerge.Lower, 3, 5, 3)]
    public void AKeysRuleDecidesWhichValueIsKept(PreferenceMerge rule, int theirs, int mine, int kept)
    {
        using var dir = new TempDirectory();
        // This store has no rules, and it writes first so that the value under test meets an
        // existing one.
        using var other = new PreferenceStore(dir.Path, new Log());
        using var store = new PreferenceStore(dir.Path, new Log());
        store.SetMergeRule("k", rule);
        // The same rule is set in both ways, by exact key for k and by name plus digits for f12,
        // and both must give the same result.
        store.SetNumberedMergeRule("f", rule);
        other.SetInt("k", theirs);
        other.SetFloat("f12", theirs);
        store.SetInt("k", mine);
        store.SetFloat("f12", mine);

        // The reader has no rules, so it shows what the file holds: with Higher, 5 stays although
        // 3 was written last.
        Assert.Equal(kept, new PreferenceStore(dir.Path, new Log()).GetInt("k"));
        Assert.Equal(kept, new PreferenceStore(dir.Path, new Log()).GetFloat("f12"));
    }

    [Fact]
    public void ANumberedRuleCoversOnlyTheKeyFollowedByDigits()
    {
        using var dir = new TempDirectory();
        using var other = new PreferenceStore(dir.Path, new Log());
        using var store = new PreferenceStore(dir.Path, new Log());
        store.SetNumberedMergeRule("LevelTime", PreferenceMerge.Lower);
        other.SetFloat("LevelTimeX", 1f);
        other.SetFloat("LevelTime7", 1f);
        // X is no digit, so LevelTimeX falls back to the latest value, 9, while LevelTime7 keeps
        // the lower one, 1.
        store.SetFloat("LevelTimeX", 9f);
        store.SetFloat("LevelTime7", 9f);

        var reread = new PreferenceStore(dir.Path, new Log());
        Assert.Equal(9f, reread.GetFloat("LevelTimeX"));
        Assert.Equal(1f, reread.GetFloat("LevelTime7"));
    }

    [Fact]
    public void AnUpdateReadsTheStoreAfreshAndWritesOnce()
    {
        using var dir = new TempDirectory();
        using var first = Open(dir.Path);
        using var second = Open(dir.Path);
        Finishes.FinishNext(first);   // level 1
        // This store was opened before level 1 was finished. Working from what it loaded then, it
        // would finish level 1 again.
        Finishes.FinishNext(second);  // level 2: the second game saw the first one's finish
        Finishes.FinishNext(first);   // level 3

        using var reread = Open(dir.Path);
        // Three finishes from level 1 on leave level 4 unlocked and 3 stars. A stale read would
        // have made two of them the same level.
        Assert.Equal(4, reread.GetInt(Finishes.Unlock));
        Assert.Equal(3, reread.GetInt(Finishes.StarCount));
        Assert.Null(Finishes.Check(reread));
    }

    [Fact]
    public void ASecondGameOnTheFolderIsToldSo()
    {
        using var dir = new TempDirectory();
        var firstLog = new Log();
        var secondLog = new Log();
        // Not a using declaration, because the store is disposed partway through the test.
        var first = new PreferenceStore(dir.Path, firstLog);
        using var second = new PreferenceStore(dir.Path, secondLog);

        Assert.False(first.SharedWithAnotherGame);
        Assert.True(second.SharedWithAnotherGame);
        // The notice is an ordinary log line, not an error, since sharing a folder is allowed. It
        // names the folder, and the first game gets no message.
        Assert.Single(secondLog.Lines, line => line.Message.Contains("another game is using") && line.Message.Contains(dir.Path));
        Assert.Empty(secondLog.Errors);
        Assert.Empty(firstLog.Lines);

        first.Dispose();
        using var third = new PreferenceStore(dir.Path, new Log());
        // The first store's Dispose frees the folder. The second is still open but hasn't taken
        // over the claim, so the third isn't told of another game.
        Assert.False(third.SharedWithAnotherGame);
    }

    [Fact]
    public void EachProcessWritesATempFileOfItsOwnAndLeftoversOfKilledWritersGo()
    {
        using var dir = new TempDirectory();
        var path = dir.File(PreferenceStore.FileName);
        // The number is part of the name, so writers with different numbers don't write into the
        // same temp file.
        Assert.NotEqual(PreferenceFile.TempFileName(path, 100), PreferenceFile.TempFileName(path, 101));
        var leftover = PreferenceFile.TempFileName(path, 999_999);
        File.WriteAllText(leftover, "{ half");

        var store = new PreferenceStore(dir.Path, new Log());
        store.SetInt("a", 1);

        Assert.False(File.Exists(leftover));
        // The pattern also matches longer names that begin with prefs.json, so it would catch a
        // temp file of that form left by the store's own write.
        Assert.Equal([path], Directory.GetFiles(dir.Path, "prefs.json*"));
    }

    [Fact]
    public void WritersInSeveralProcessesLoseNoUpdate()
    {
        using var dir = new TempDirectory();
        const int writers = 4, rounds = 60;
        // ToList starts the writers together. Without it the loop below would start one only after
        // the previous one had ended, and they would never compete.
        var processes = Enumerable.Range(1, writers).Select(id => StartWriter("count", dir.Path, id.ToString(), rounds.ToString())).ToList();
        foreach (var process in processes)
        {
            Assert.True(process.WaitForExit(120_000), "a writer did not finish within two minutes");
            // The error output goes into the failure message. It is read after the exit, so this
            // doesn't wait on a running writer.
            Assert.True(process.ExitCode == 0, process.StandardError.ReadToEnd());
            process.Dispose();
        }

        var store = new PreferenceStore(dir.Path, new Log());
        // The writers raise one shared total, 4 * 60 = 240. Two that read the same value before
        // writing would leave it lower.
        Assert.Equal(writers * rounds, store.GetInt("total"));
        // The writers' own counters must come through the others' writes too, 60 for each.
        for (var id = 1; id <= writers; id++)
            Assert.Equal(rounds, store.GetInt("mine." + id));
    }

    [Fact]
    public void KillingFinishingWritersNeverLeavesAHalfWrittenFinish()
    {
        using var dir = new TempDirectory();
        var output = new StringWriter();
        // The kill test runs in this process and reports on the console, which is shared by the
        // whole process. Its output is captured for the checks, and the finally block puts the old
        // writer back even if the run throws.
        var standardOut = Console.Out;
        int exit;
        try
        {
            Console.SetOut(output);
            exit = KillTest.Run(dir.Path, kills: 12, writers: 2, seed: 5);
        }
        finally
        {
            Console.SetOut(standardOut);
        }
        Assert.True(exit == 0, output.ToString());
        // Checks that the run really made its 12 kills, as no damage after none would mean
        // nothing.
        Assert.Contains("kills 12", output.ToString());
        Assert.Contains("unreadable stores 0, half-written finishes 0", output.ToString());
    }

    /// <summary>
    /// Starts the stress program with the given arguments and returns without waiting. The caller
    /// has to wait for the process and dispose it.
    /// </summary>
    private static Process StartWriter(params string[] args)
    {
        // Redirecting the streams requires UseShellExecute to be off.
        var start = new ProcessStartInfo(DotnetHost.Path) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lashfrog.StoreStress.dll"));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }
}
