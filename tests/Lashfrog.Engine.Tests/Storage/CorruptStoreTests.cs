/*
 * Checks what a preference store does when its file can't be read as preferences. The file is
 * written first and the store opened on it after, since loading happens in the constructor. A bad
 * file is moved to a name of its own and reported in one error, and the store starts empty but
 * still saves. Entries the store doesn't know are no reason to reject a file.
 */
using System.Text;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

namespace Lashfrog.Engine.Tests.Storage;

public sealed class CorruptStoreTests
{
    /// <summary>
    /// A row holds a name shown when the key checks fail, the file's content and a piece of text
    /// the error must contain. The content is raw bytes so that rows can hold invalid UTF-8.
    /// </summary>
    public static TheoryData<string, byte[], string> CorruptFiles => new()
    {
        { "empty file", [], "empty" },
        { "cut short", Encoding.UTF8.GetBytes("{\"ints\": {\"unlockedLevel\": 3"), "not valid JSON" },
        { "binary noise", [0x00, 0xFF, 0x13, 0x37, 0x80], "not valid JSON" },
        { "a list at the top", Encoding.UTF8.GetBytes("[1, 2]"), "a list" },
        { "a string at the top", Encoding.UTF8.GetBytes("\"prefs\""), "a string" },
        { "ints not an object", Encoding.UTF8.GetBytes("{\"ints\": [1]}"), "'ints' should be an object" },
        { "floats not an object", Encoding.UTF8.GetBytes("{\"floats\": 2}"), "'floats' should be an object" },
        { "fraction as int", Encoding.UTF8.GetBytes("{\"ints\": {\"stars\": 1.5}}"), "'ints.stars'" },
        { "int out of range", Encoding.UTF8.GetBytes("{\"ints\": {\"stars\": 99999999999}}"), "'ints.stars'" },
        { "text as float", Encoding.UTF8.GetBytes("{\"floats\": {\"best\": \"fast\"}}"), "'floats.best'" },
        { "boolean as float", Encoding.UTF8.GetBytes("{\"floats\": {\"best\": true}}"), "'floats.best'" },
        { "invalid UTF-8 in a key", [.. "{\"ints\": {\""u8, 0xC3, 0x28, .. "\": 2}}"u8], "not valid" },
        { "lone surrogate escape", Encoding.UTF8.GetBytes("{\"ints\": {\"\\ud800\": 2}, \"floats\": {}}"), "not valid text" },
        { "key of both kinds", Encoding.UTF8.GetBytes("{\"ints\": {\"k\": 1}, \"floats\": {\"k\": 2}}"), "'k' is both" },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void CorruptFileIsSetAsideReportedAndPlayGoesOnEmpty(string what, byte[] content, string reason)
    {
        using var dir = new TempDirectory();
        var path = dir.File(PreferenceStore.FileName);
        File.WriteAllBytes(path, content);
        var log = new Log();

        var store = new PreferenceStore(dir.Path, log);

        Assert.False(store.HasKey("stars"), what);
        // The cut-short file has a readable unlockedLevel before the break; nothing is salvaged
        // from it.
        Assert.False(store.HasKey("unlockedLevel"), what);
        // One error per bad file, naming both the file and the reason.
        var error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains(reason, error);

        // The bad file is kept, byte for byte, under a name of its own that the report gives.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.corrupt-*.json"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(aside, error);

        // And the store works again.
        store.SetInt("stars", 2);
        // A new store reads this from disk, which shows that the good file has taken the bad one's
        // place.
        Assert.Equal(2, new PreferenceStore(dir.Path, new Log()).GetInt("stars"));
        Assert.True(store.IsPersistent);
    }

    [Fact]
    public void SecondCorruptFileDoesNotReplaceTheFirstOneSetAside()
    {
        using var dir = new TempDirectory();
        var path = dir.File(PreferenceStore.FileName);
        File.WriteAllText(path, "{ first");
        _ = new PreferenceStore(dir.Path, new Log());
        File.WriteAllText(path, "{ second");
        _ = new PreferenceStore(dir.Path, new Log());

        // The contents are sorted because the set-aside names needn't list in the order they were
        // made. Two files show that the second, set aside moments later, got a different name.
        var kept = Directory.GetFiles(dir.Path, "prefs.corrupt-*.json").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "{ first", "{ second" }, kept);
    }

    [Fact]
    public void UnknownTopLevelEntriesAreNotCorruption()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File(PreferenceStore.FileName), "{\"ints\": {\"a\": 1}, \"comment\": \"kept by a later version\"}");
        var log = new Log();

        Assert.Equal(1, new PreferenceStore(dir.Path, log).GetInt("a"));
        // No error means the file was accepted as it is, with the extra entry passed over.
        Assert.Empty(log.Errors);
    }
}
