/*
 * Checks when the game makes and drops textures by reading the counts it logs to standard error,
 * not by looking at pixels. Each test writes a content folder with two scenes, First and Second,
 * runs the game with Second as the scene asked for, and compares the logged counts with the
 * pictures each scene names. The expected counts rest on First being loaded before Second, so that
 * there is a scene change to sweep after. Sprite and UiPicture write the JSON for the objects that
 * hold the pictures, and each test deletes its folder at the end.
 */
namespace Lashfrog.Desktop.Tests.Window;

/// <summary>Textures live as long as the scene that draws them.</summary>
[Collection(WindowCollection.Name)]
public sealed class TextureLifetimeTests
{
    /// <summary>
    /// Every picture file gets this same content, so the expected counts hold only if textures are
    /// told apart by path and not by what is in the file.
    /// </summary>
    private const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><rect width=\"4\" height=\"4\" fill=\"#3366ff\"/></svg>";

    private readonly DisplayServer _display;

    /// <summary>
    /// xunit hands in the display shared by the collection, and tests of one collection do not run
    /// in parallel with each other.
    /// </summary>
    public TextureLifetimeTests(DisplayServer display) => _display = display;

    /// <summary>
    /// Doubled braces come out as single ones in an interpolated string. The two values go in
    /// unescaped, so neither may hold a quote or a backslash.
    /// </summary>
    private static string Sprite(string name, string path) =>
        $"{{ \"name\": \"{name}\", \"components\": [ {{ \"type\": \"SpriteRenderer\", \"fields\": {{ \"sprite\": \"{path}\" }} }} ] }}";

    /// <summary>
    /// The plain case: the scenes have no picture in common, so of the two made just one may be
    /// dropped.
    /// </summary>
    [SkippableFact]
    public void LeavingASceneUnloadsThePictureOnlyItDrew()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        var folder = Path.Combine(Path.GetTempPath(), "lashfrog-textures-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(folder, "content");
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "scenes"));
            Directory.CreateDirectory(Path.Combine(content, "sprites"));
            File.WriteAllText(Path.Combine(content, "sprites", "a.svg"), Svg);
            File.WriteAllText(Path.Combine(content, "sprites", "b.svg"), Svg);
            // Both scenes are listed here, and First comes first; paths are relative to the
            // content folder.
            File.WriteAllText(Path.Combine(content, "scenes", "build.json"), "{ \"scenes\": [\"scenes/First.json\", \"scenes/Second.json\"] }");
            // The first scene draws a.svg, the second b.svg: after the change only a.svg goes.
            File.WriteAllText(Path.Combine(content, "scenes", "First.json"),
                "{ \"objects\": [ { \"name\": \"Main Camera\", \"position\": [0, 0, -10], \"components\": [ { \"type\": \"Camera\" } ] }, "
                + Sprite("Level Thing", "sprites/a.svg") + " ] }");
            File.WriteAllText(Path.Combine(content, "scenes", "Second.json"),
                "{ \"objects\": [ { \"name\": \"Main Camera\", \"position\": [0, 0, -10], \"components\": [ { \"type\": \"Camera\" } ] }, "
                + Sprite("Other Thing", "sprites/b.svg") + " ] }");

            // The data folder is the parent of the content folder, so one recursive delete clears
            // both.
            var result = ChildProcess.Run("Lashfrog.dll", _display.Display,
                "--content", content, "--scene", "Second", "--frames", "6", "--uncapped", "--data-dir", folder);
            // Checked first, with the child's error text as the message, since a crash would make
            // each later check fail for a less clear reason.
            Assert.True(result.ExitCode == 0, result.StandardError);
            Assert.Contains("Scene loaded: Second", result.StandardError);
            // 1 is a.svg alone: 0 would mean that the left scene's picture was kept, 2 that b.svg
            // went as well.
            Assert.Contains("Textures unloaded after the scene change: 1", result.StandardError);
            Assert.DoesNotContain("[error]", result.StandardError);
        }
        finally
        {
            // The folder may be missing if setting it up failed, and Delete would then throw over
            // the first error.
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Two counts work together here: how many pictures are made for Second, and that the sweep
    /// after the change spares the one which is never drawn.
    /// </summary>
    [SkippableFact]
    public void ASceneHasEveryPictureOfItsSpritesRasterisedWhenItLoadsShownOrNot()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        var folder = Path.Combine(Path.GetTempPath(), "lashfrog-textures-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(folder, "content");
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "scenes"));
            Directory.CreateDirectory(Path.Combine(content, "sprites"));
            // Three files for two scenes: a for First, b and later for Second.
            foreach (var name in new[] { "a", "b", "later" })
                File.WriteAllText(Path.Combine(content, "sprites", name + ".svg"), Svg);
            File.WriteAllText(Path.Combine(content, "scenes", "build.json"), "{ \"scenes\": [\"scenes/First.json\", \"scenes/Second.json\"] }");
            File.WriteAllText(Path.Combine(content, "scenes", "First.json"),
                "{ \"objects\": [ { \"name\": \"Main Camera\", \"position\": [0, 0, -10], \"components\": [ { \"type\": \"Camera\" } ] }, "
                + Sprite("Level Thing", "sprites/a.svg") + " ] }");
            // The second scene shows b.svg and holds later.svg on an object switched off (an effect to come).
            var hidden = Sprite("Star Effect", "sprites/later.svg").Replace("{ \"name\": \"Star Effect\",", "{ \"name\": \"Star Effect\", \"active\": false,");
            File.WriteAllText(Path.Combine(content, "scenes", "Second.json"),
                "{ \"objects\": [ { \"name\": \"Main Camera\", \"position\": [0, 0, -10], \"components\": [ { \"type\": \"Camera\" } ] }, "
                + Sprite("Other Thing", "sprites/b.svg") + ", " + hidden + " ] }");

            var result = ChildProcess.Run("Lashfrog.dll", _display.Display,
                "--content", content, "--scene", "Second", "--frames", "6", "--uncapped", "--data-dir", folder);
            Assert.True(result.ExitCode == 0, result.StandardError);
            // b.svg and the hidden later.svg are made with the scene; only a.svg, the first scene's, goes.
            Assert.Contains("Sprites rasterised for the scene: 2", result.StandardError);
            // If the sweep went by what had been drawn, later.svg would go too and the count would
            // be 2.
            Assert.Contains("Textures unloaded after the scene change: 1", result.StandardError);
            Assert.DoesNotContain("[error]", result.StandardError);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Builds a canvas with one child named Picture, 200 by 200, that holds the image. The name
    /// given is the canvas's, so two calls in one scene can use different names, while the child's
    /// name is fixed and can be searched for in the text.
    /// </summary>
    private static string UiPicture(string canvas, string path) =>
        $"{{ \"name\": \"{canvas}\", \"components\": [ {{ \"type\": \"Canvas\" }} ], \"children\": [ {{ \"name\": \"Picture\", \"components\": [ "
        + "{ \"type\": \"RectTransform\", \"fields\": { \"sizeDelta\": [200, 200] } }, "
        + $"{{ \"type\": \"UiImage\", \"fields\": {{ \"sprite\": \"{path}\" }} }} ] }} ] }}";

    /// <summary>
    /// Covers a picture used by the UI in both scenes, next to one that only the first scene's UI
    /// uses.
    /// </summary>
    [SkippableFact]
    public void TheUiAndTheWorldShareOneCacheAndALeftScenesUiPictureGoesToo()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        var folder = Path.Combine(Path.GetTempPath(), "lashfrog-textures-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(folder, "content");
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "scenes"));
            Directory.CreateDirectory(Path.Combine(content, "sprites"));
            foreach (var name in new[] { "a", "b", "u", "kept" })
                File.WriteAllText(Path.Combine(content, "sprites", name + ".svg"), Svg);
            // First has to load before Second for kept.svg to be carried over; the canvas holding
            // it has another name in each scene, so it is the path that links the two.
            File.WriteAllText(Path.Combine(content, "scenes", "build.json"), "{ \"scenes\": [\"scenes/First.json\", \"scenes/Second.json\"] }");
            // First: the world draws a.svg, the UI u.svg and kept.svg; Second: the world b.svg, the UI kept.svg.
            // After the change a.svg and u.svg go, and kept.svg, still drawn, stays.
            File.WriteAllText(Path.Combine(content, "scenes", "First.json"),
                "{ \"objects\": [ { \"name\": \"Main Camera\", \"position\": [0, 0, -10], \"components\": [ { \"type\": \"Camera\" } ] }, "
                + Sprite("Level Thing", "sprites/a.svg") + ", " + UiPicture("Canvas", "sprites/u.svg") + ", "
                + UiPicture("Other Canvas", "sprites/kept.svg") + " ] }");
            File.WriteAllText(Path.Combine(content, "scenes", "Second.json"),
                "{ \"objects\": [ { \"name\": \"Main Camera\", \"position\": [0, 0, -10], \"components\": [ { \"type\": \"Camera\" } ] }, "
                + Sprite("Other Thing", "sprites/b.svg") + ", " + UiPicture("Canvas", "sprites/kept.svg") + " ] }");

            var result = ChildProcess.Run("Lashfrog.dll", _display.Display,
                "--content", content, "--scene", "Second", "--frames", "6", "--uncapped", "--data-dir", folder);
            Assert.True(result.ExitCode == 0, result.StandardError);
            Assert.Contains("Scene loaded: Second", result.StandardError);
            // First uses three pictures and Second still uses one of them, which leaves 3 - 1 = 2.
            // A sweep that passed over UI pictures would give 1, and one that dropped kept.svg
            // would give 3.
            Assert.Contains("Textures unloaded after the scene change: 2", result.StandardError);
            Assert.DoesNotContain("[error]", result.StandardError);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Covers two places a picture can hide: a field of a component other than a sprite renderer,
    /// and a UI image on an inactive object.
    /// </summary>
    [SkippableFact]
    public void PicturesKeptToSwapInAndHiddenUiPicturesAreRasterisedWithTheScene()
    {
        Skip.If(_display.Display is null, _display.SkipReason);
        var folder = Path.Combine(Path.GetTempPath(), "lashfrog-textures-" + Guid.NewGuid().ToString("N"));
        var content = Path.Combine(folder, "content");
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "scenes"));
            Directory.CreateDirectory(Path.Combine(content, "sprites"));
            // b, held and hud belong to Second and make up its count of 3; a is for First.
            foreach (var name in new[] { "a", "b", "held", "hud" })
                File.WriteAllText(Path.Combine(content, "sprites", name + ".svg"), Svg);
            File.WriteAllText(Path.Combine(content, "scenes", "build.json"), "{ \"scenes\": [\"scenes/First.json\", \"scenes/Second.json\"] }");
            File.WriteAllText(Path.Combine(content, "scenes", "First.json"),
                "{ \"objects\": [ { \"name\": \"Main Camera\", \"position\": [0, 0, -10], \"components\": [ { \"type\": \"Camera\" } ] }, "
                + Sprite("Level Thing", "sprites/a.svg") + " ] }");
            // The second scene shows b.svg; a switched-off frog keeps held.svg for its open mouth, and a hidden
            // screen of the UI holds hud.svg: all three are made with the scene, none when first shown.
            var frog = "{ \"name\": \"Sleeper\", \"active\": false, \"components\": [ { \"type\": \"Frog\", \"fields\": { \"openMouth\": \"sprites/held.svg\" } } ] }";
            // Replace needs the exact text UiPicture writes; without a match it returns the string
            // unchanged and the picture stays active. Only the child is switched off, the canvas
            // around it stays on.
            var hud = UiPicture("Canvas", "sprites/hud.svg").Replace("{ \"name\": \"Picture\",", "{ \"name\": \"Picture\", \"active\": false,");
            File.WriteAllText(Path.Combine(content, "scenes", "Second.json"),
                "{ \"objects\": [ { \"name\": \"Main Camera\", \"position\": [0, 0, -10], \"components\": [ { \"type\": \"Camera\" } ] }, "
                + Sprite("Other Thing", "sprites/b.svg") + ", " + frog + ", " + hud + " ] }");

            var result = ChildProcess.Run("Lashfrog.dll", _display.Display,
                "--content", content, "--scene", "Second", "--frames", "6", "--uncapped", "--data-dir", folder);
            Assert.True(result.ExitCode == 0, result.StandardError);
            // Leaving out the inactive frog or the hidden image would lower this to 2, leaving out
            // both to 1.
            Assert.Contains("Sprites rasterised for the scene: 3", result.StandardError);
            // Made for the load, they outlast the sweep after it though nothing drew them.
            Assert.Contains("Textures unloaded after the scene change: 1", result.StandardError);
            // A sprite path that failed to load could still leave the counts right, so the log is
            // searched for errors as well.
            Assert.DoesNotContain("[error]", result.StandardError);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
