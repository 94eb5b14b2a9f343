/*
 * Checks the preference store's everyday behaviour: typed values, saving and where the file lives.
 * Most tests write through one store and read through a second one opened on the same folder, so
 * the value has to have gone through the file. Without a usable folder the store keeps working
 * from memory. Logs are checked as well, since a store that works should report no errors.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

namespace Lashfrog.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void EveryChangeIsOnDiskWithoutSave()
    {
        using var dir = new TempDirectory();
        var log = new Log();
        var store = new PreferenceStore(dir.Path, log);
        store.SetInt("unlockedLevel", 7);
        store.SetFloat("levelTime3", 12.34f);
        store.SetInt("doomed", 1);
        // The key was written to disk first, so the deletion has to reach the file too.
        store.DeleteKey("doomed");

        // Opened while the first store is still in use and without a Save, so whatever it finds
        // was written by the changes themselves.
        var reopened = new PreferenceStore(dir.Path, log);
        Assert.Equal(7, reopened.GetInt("unlockedLevel"));
        Assert.Equal(12.34f, reopened.GetFloat("levelTime3"));
        Assert.False(reopened.HasKey("doomed"));
        Assert.Empty(log.Errors);
        Assert.Equal(dir.File(PreferenceStore.FileName), store.FilePath);
    }

    /// <summary>
    /// The values are the hard ones for text: a signed zero, the smallest and largest magnitudes,
    /// and NaN and the infinities, which JSON has no numbers for.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(1e-45f)]
    [InlineData(3.4028235e38f)]
    [InlineData(16777217f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsComeBackBitForBit(float value)
    {
        using var dir = new TempDirectory();
        var log = new Log();
        new PreferenceStore(dir.Path, log).SetFloat("f", value);

        var back = new PreferenceStore(dir.Path, log).GetFloat("f");
        // Compares the bits because -0 equals 0 as a number, so a lost sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void IntsAndFloatsAreDistinctKinds()
    {
        using var dir = new TempDirectory();
        var store = new PreferenceStore(dir.Path, new Log());
        store.SetFloat("volume", 0.5f);
        store.SetInt("stars", 3);

        // Asking for a key as the other kind gives the default, with no conversion: 0.5 doesn't
        // come back as 0.
        Assert.Equal(-1, store.GetInt("volume", -1));
        Assert.Equal(-1f, store.GetFloat("stars", -1f));
        Assert.True(store.HasKey("volume"));

        // Writing the other kind replaces the key's kind, on disk as well.
        store.SetInt("volume", 2);
        var reopened = new PreferenceStore(dir.Path, new Log());
        Assert.Equal(2, reopened.GetInt("volume"));
        // The float 0.5 is gone, not kept beside the int; a key in both kinds would make the file
        // corrupt.
        Assert.Equal(-1f, reopened.GetFloat("volume", -1f));
        Assert.Equal(-1, reopened.GetInt("missing", -1));
    }

    [Fact]
    public void DeleteAllEmptiesTheFileToo()
    {
        using var dir = new TempDirectory();
        var store = new PreferenceStore(dir.Path, new Log());
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.DeleteAll();

        // Read through a new store, since the old one could be empty in memory while the file
        // still held the values.
        var reopened = new PreferenceStore(dir.Path, new Log());
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
    }

    [Fact]
    public void NullDirectoryKeepsValuesInMemoryOnly()
    {
        var log = new Log();
        // Null is a valid choice here, not a failure: Save does nothing and not even a notice is
        // logged.
        var store = new PreferenceStore(null, log);
        store.SetInt("a", 5);
        store.Save();

        Assert.Equal(5, store.GetInt("a"));
        Assert.Null(store.FilePath);
        Assert.False(store.IsPersistent);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void UnwritableFolderIsReportedOnceAndPlayGoesOnInMemory()
    {
        using var dir = new TempDirectory();
        // A folder below a regular file can be neither made nor written, even by root.
        var blocker = dir.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        var log = new Log();
        var store = new PreferenceStore(Path.Combine(blocker, "lashfrog"), log);

        // Three changes and a Save all meet the same unwritable folder, yet one error is logged in
        // total.
        store.SetInt("unlockedLevel", 2);
        store.SetFloat("best", 9.5f);
        store.SetInt("unlockedLevel", 3);
        store.Save();

        // Later changes still count after the failed write: 3 replaces 2 in memory.
        Assert.Equal(3, store.GetInt("unlockedLevel"));
        Assert.Equal(9.5f, store.GetFloat("best"));
        Assert.False(store.IsPersistent);
        var error = Assert.Single(log.Errors);
        Assert.Contains(Path.Combine(blocker, "lashfrog", PreferenceStore.FileName), error);
    }

    [Fact]
    public void RuntimeKeepsItsPreferencesInTheDataDirectory()
    {
        using var dir = new TempDirectory();
        var runtime = new Runtime(new RuntimeOptions { DataDirectory = dir.Path });
        runtime.Preferences.SetInt("unlockedLevel", 4);

        // Read by a separate store on the same folder, which shows that the runtime passed its
        // DataDirectory on.
        Assert.Equal(4, new PreferenceStore(dir.Path, new Log()).GetInt("unlockedLevel"));
    }

    [Theory]
    [InlineData("/data/xdg", "/data/xdg/lashfrog")]
    [InlineData("", "/home/frog/.local/share/lashfrog")]
    [InlineData(null, "/home/frog/.local/share/lashfrog")]
    [InlineData("relative/dir", "/home/frog/.local/share/lashfrog")]
    public void DefaultDirectoryFollowsXdgDataHome(string? xdgDataHome, string expected)
    {
        // The variable lookup and the home folder are passed in, so the result doesn't depend on
        // the machine running the test. An empty, missing or relative XDG_DATA_HOME falls back to
        // .local/share under the home folder.
        var actual = PreferenceStore.DefaultDirectory(
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/frog");
        Assert.Equal(expected, actual);
    }
}
