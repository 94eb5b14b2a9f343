/*
 * Damages a valid preference file at random and opens a store on it. Each round empties the
 * directory, writes the mutated bytes, opens the store and checks three things: errors match
 * set-aside files, the copy set aside is unchanged, and the store can still save. A broken rule
 * throws, which fails the sample.
 */
using System.Text;
using CsCheck;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;
using Lashfrog.Engine.Tests.Storage;
using Lashfrog.Tests.Shared;

namespace Lashfrog.Engine.Tests.Fuzz;

/// <summary>A store damaged at random always opens: read whole, or set aside with one error, and writable after.</summary>
public sealed class StoreFuzzTests
{
    private static readonly byte[] Seed = Encoding.UTF8.GetBytes(
        "{ \"ints\": { \"UnlockLevel\": 3, \"LevelStar1\": 1, \"LevelStar2\": 0, \"StarCount\": 1, \"MusicOn\": 1 }, " +
        "\"floats\": { \"LevelTime1\": 31.25, \"LevelTime2\": \"NaN\", \"Level_1_time\": 12.5 } }");

    [Fact]
    public void ADamagedStoreIsReadOrSetAsideAndTheGameGoesOn()
    {
        using var dir = new TempDirectory();
        var path = dir.File(PreferenceStore.FileName);
        JsonMutation.Some.Sample(mutations =>
        {
            var bytes = JsonMutation.ApplyAll(Seed, mutations);
            // Clears the files of the round before; an old set-aside copy would be counted as this
            // round's.
            foreach (var file in Directory.GetFiles(dir.Path))
                File.Delete(file);
            File.WriteAllBytes(path, bytes);
            var log = new Log();

            using var store = new PreferenceStore(dir.Path, log);

            var asides = Directory.GetFiles(dir.Path, "prefs.corrupt-*");
            // An error without a set-aside file fails, and so does such a file without an error.
            if (log.Errors.Count > 0 != (asides.Length == 1) || log.Errors.Count > 1)
                throw new InvalidOperationException($"errors {string.Join(" | ", log.Errors)} with {asides.Length} files set aside");
            if (asides.Length == 1 && !File.ReadAllBytes(asides[0]).SequenceEqual(bytes))
                throw new InvalidOperationException("the file set aside is not the damaged store");
            store.SetInt("fuzz", 1);
            // The second store opens while the first is still alive, so the value must have
            // reached the disk without waiting for Dispose.
            if (!store.IsPersistent || new PreferenceStore(dir.Path, new Log()).GetInt("fuzz") != 1)
                throw new InvalidOperationException("the store could not be written after opening");
        }, iter: 1500, threads: 1, seed: JsonMutation.FuzzSeed);
    }
}
