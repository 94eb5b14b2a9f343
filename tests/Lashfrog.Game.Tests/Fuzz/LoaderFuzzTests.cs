/*
 * Feeds randomly damaged JSON to the game's loader and checks that each case ends in a usable
 * result or a named refusal. The tests share one temporary copy of the shipped content. For scenes
 * and templates, a case overwrites one file in that copy, loads it in a new runtime under a time
 * limit, and puts the original bytes back. The store test leaves the content whole and damages a
 * preferences file in its own data folder instead. A case fails by throwing, which is how the
 * property runner learns of it.
 */
using CsCheck;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Engine.Core;
using Lashfrog.Tests.Shared;

namespace Lashfrog.Game.Tests.Fuzz;

/// <summary>
/// The shipped scenes and templates, damaged at random: every one ends in a loaded scene or an error naming
/// the file, never an exception or a hang.
/// </summary>
public sealed class LoaderFuzzTests : IClassFixture<LoaderFuzzTests.ContentCopy>
{
    /// <summary>
    /// Counts for a single load, not for a whole test, so the number of iterations does not eat
    /// into it.
    /// </summary>
    private static readonly TimeSpan LoadLimit = TimeSpan.FromSeconds(20);
    /// <summary>
    /// Doubles as the lock object for the cases, because the folder behind it is shared state.
    /// </summary>
    private readonly ContentCopy _content;

    public LoaderFuzzTests(ContentCopy content) => _content = content;

    [Theory]
    [InlineData("Boot", 60)]
    [InlineData("Level_1", 300)]
    [InlineData("Level_3", 150)]
    [InlineData("Playground", 200)]
    [InlineData("Demo", 100)]
    public void ADamagedSceneLoadsOrFailsWithAnErrorNamingIt(string scene, int iterations)
    {
        var file = $"scenes/{scene}.json";
        // Read once, before any damage, so every case starts from the shipped bytes and damage
        // does not pile up from case to case.
        var original = File.ReadAllBytes(_content.PathOf(file));
        int loadedCases = 0, refusedCases = 0;
        JsonMutation.Some.Sample(mutations =>
        {
            // Writing, loading and restoring must stay one unit: a second case in between would
            // load the wrong damage or restore the file too early.
            lock (_content)
            {
                File.WriteAllBytes(_content.PathOf(file), JsonMutation.ApplyAll(original, mutations));
                try
                {
                    var runtime = _content.Runtime();
                    var loaded = WithinLimit(() => runtime.Scenes.LoadSceneImmediate(scene), file);
                    // A refusal alone is not enough. Some logged error has to contain the relative
                    // path, such as scenes/Boot.json, so that a reader of the log knows which file
                    // to look at.
                    if (!loaded && !runtime.Log.Errors.Any(e => e.Contains(file)))
                        throw new InvalidOperationException($"{file} failed to load without naming itself: {string.Join(" | ", runtime.Log.Errors)}");
                    if (loaded)
                        loadedCases++;
                    else
                        refusedCases++;
                }
                finally
                {
                    // Runs after a failed case too; otherwise later cases and tests on the shared
                    // copy would meet this damage.
                    File.WriteAllBytes(_content.PathOf(file), original);
                }
            }
        }, iter: iterations, threads: 1, seed: JsonMutation.FuzzSeed);
        // The damage both breaks the file and leaves it loadable: the cases reach past the parser.
        Assert.True(loadedCases > 0 && refusedCases > 0, $"{loadedCases} loaded, {refusedCases} refused");
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void ADamagedTemplateIsBuiltOrRefusedWithAnErrorNamingIt(string template)
    {
        var original = File.ReadAllBytes(_content.PathOf(template));
        int builtCases = 0, refusedCases = 0;
        JsonMutation.Some.Sample(mutations =>
        {
            lock (_content)
            {
                File.WriteAllBytes(_content.PathOf(template), JsonMutation.ApplyAll(original, mutations));
                try
                {
                    var runtime = _content.Runtime();
                    string error = "";
                    // The lambda fills the captured error on another thread. Reading it afterwards
                    // is sound because WithinLimit returns only once that task has ended, and
                    // throws otherwise.
                    var built = WithinLimit(() => runtime.Templates.TryGet(template, out _, out error), template);
                    if (!built && !error.Contains(template))
                        throw new InvalidOperationException($"{template} was refused without naming itself: {error}");
                    if (built)
                        builtCases++;
                    else
                        refusedCases++;
                }
                finally
                {
                    File.WriteAllBytes(_content.PathOf(template), original);
                }
            }
        }, iter: 120, threads: 1, seed: JsonMutation.FuzzSeed);
        // Guards the test itself: if all 120 cases were refused, or all were built, one of the two
        // outcomes would go unchecked for this template.
        Assert.True(builtCases > 0 && refusedCases > 0, $"{builtCases} built, {refusedCases} refused");
    }

    [Fact]
    public void ADamagedStoreNeverStopsTheGameFromStartingAtHome()
    {
        // A small but valid store with whole and fractional numbers, so the mutations start from
        // keys and values in the store's own shape.
        var seed = System.Text.Encoding.UTF8.GetBytes(
            "{ \"ints\": { \"UnlockLevel\": 3, \"LevelStar1\": 1, \"LevelStar2\": 0, \"StarCount\": 1, \"Setting_Music\": 1, \"Setting_JoyType\": 2 }, " +
            "\"floats\": { \"LevelTime1\": 31.25, \"LevelTime2\": 44.5 } }");
        var data = Path.Combine(Path.GetTempPath(), "lashfrog-fuzz-store-" + Guid.NewGuid().ToString("N"));
        try
        {
            JsonMutation.Some.Sample(mutations =>
            {
                lock (_content)
                {
                    // Each case begins with an empty folder, so nothing the previous game saved
                    // there can hide or add to this case's damage.
                    if (Directory.Exists(data))
                        Directory.Delete(data, recursive: true);
                    Directory.CreateDirectory(data);
                    File.WriteAllBytes(Path.Combine(data, "prefs.json"), JsonMutation.ApplyAll(seed, mutations));
                    var runtime = _content.Runtime(data);
                    runtime.Scenes.LoadFirstScene();
                    for (var frame = 0; frame < 3; frame++)
                        runtime.Frame(1f / 60f);
                    var game = runtime.Find(GameNames.GamePlay)?.GetComponent<GamePlay>();
                    // A missing game object fails as well, since null does not match the pattern.
                    // The unlocked level may be anything from 1 to one past the last level: with a
                    // maxLevel of 5, 6 passes while 0 and 7 fail.
                    if (game is not { stage: GamePlay.Stage.Home } || game.unlockedLevel < 1 || game.unlockedLevel > game.maxLevel + 1)
                        throw new InvalidOperationException($"the game did not start at home with a playable level: {game?.stage}, {game?.unlockedLevel}; {string.Join(" | ", runtime.Log.Errors)}");
                }
            }, iter: 60, threads: 1, seed: JsonMutation.FuzzSeed);
        }
        finally
        {
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    public static TheoryData<string> Templates()
    {
        var data = new TheoryData<string>();
        // Lists the shipped folder rather than the copy, because this static member has no fixture
        // instance to ask. Sorting keeps the order of cases steady, as the file system promises
        // none.
        foreach (var file in Directory.GetFiles(Path.Combine(ContentCopy.Shipped, "templates"), "*.json").Order())
            data.Add("templates/" + Path.GetFileName(file));
        return data;
    }

    /// <summary>A load that has not ended within the limit is a hang.</summary>
    private static bool WithinLimit(Func<bool> load, string file)
    {
        // The load runs on a pool thread so that this one can give up waiting. If the load throws,
        // Wait rethrows it wrapped in an AggregateException, so an escaped exception fails the
        // case just as a hang does.
        var task = Task.Run(load);
        if (!task.Wait(LoadLimit))
            throw new TimeoutException($"{file} took over {LoadLimit.TotalSeconds:0} s to load");
        return task.Result;
    }

    /// <summary>A copy of the shipped content whose files the tests may damage, one at a time.</summary>
    public sealed class ContentCopy : IDisposable
    {
        private readonly string _root = Path.Combine(Path.GetTempPath(), "lashfrog-fuzz-" + Guid.NewGuid().ToString("N"));

        public ContentCopy()
        {
            foreach (var file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(_root, Path.GetRelativePath(Shipped, file));
                // File.Copy does not create folders, so the target's folder has to exist first;
                // creating one that is already there does nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        public static string Shipped
        {
            get
            {
                // Climbs from the test binaries' folder towards the drive root and stops at the
                // first folder holding the solution file, so the tests do not depend on the
                // working directory or build configuration.
                for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                    if (File.Exists(Path.Combine(dir.FullName, "Lashfrog.slnx")))
                        return Path.Combine(dir.FullName, "content");
                throw new DirectoryNotFoundException("the repository root was not found above the test folder");
            }
        }

        public string PathOf(string contentPath) => Path.Combine(_root, contentPath);

        /// <summary>
        /// Builds a new runtime on each call, so one case's loaded objects and logged errors cannot
        /// be taken for another's. The game's own assembly is handed over as the source of
        /// component types.
        /// </summary>
        public Runtime Runtime(string? dataDirectory = null) => new(new RuntimeOptions
        {
            ContentRoot = _root,
            DataDirectory = dataDirectory,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });

        public void Dispose()
        {
            // Clean-up is best effort: a file still in use leaves the temporary folder behind
            // rather than failing a finished run.
            try
            {
                Directory.Delete(_root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
