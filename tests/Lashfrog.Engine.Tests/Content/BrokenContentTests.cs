/*
 * Feeds the scene loader faulty scene texts and pins what it reports. Each test builds a temporary
 * content folder from Fixture, adds the scene under test at the path in Scene, makes a runtime
 * over it and calls LoadSceneImmediate. The log must then hold a single error, whose text is
 * searched for file, JSON path and reason. BrokenSceneFailsWithFilePathAndReason works through a
 * table of separate faults and also checks that the runtime is left empty;
 * EveryErrorOfAFileIsReported packs several faults into one scene and expects them all in the one
 * error.
 */
namespace Lashfrog.Engine.Tests.Content;

/// <summary>
/// A broken scene (or a broken template it uses) fails the load with one error line naming the file, the JSON
/// path and the reason, and creates nothing. Single quotes in the scene texts stand for double quotes.
/// </summary>
public sealed class BrokenContentTests
{
    /// <summary>
    /// The file name without folder and extension is the name LoadSceneImmediate is given, so a
    /// change here must also reach the "Broken" in both tests.
    /// </summary>
    private const string Scene = "scenes/Broken.json";

    /// <summary>
    /// A row gives the scene text, the file blamed, the JSON path and how the reason begins. List
    /// positions count from zero, so the object after the two Twins is $.objects[2]. Paths reach
    /// into lists: a mask of [6, 31] is blamed at mask[1], since layers end at 30. A fault inside a
    /// template is blamed on the template file, with the path starting again at that file's root.
    /// In the cycle row, cycle_a's child uses cycle_b, whose template key leads back to cycle_a, so
    /// cycle_b is blamed at $.template.
    /// </summary>
    [Theory]
    // The file itself.
    [InlineData("{ 'objects': [ { 'name': 'A', } ] }", Scene, "$", "not valid JSON")]
    [InlineData("[1]", Scene, "$", "expected an object with \"objects\", got a list")]
    [InlineData("{ }", Scene, "$.objects", "a scene needs a list \"objects\"")]
    [InlineData("{ 'objects': [], 'thing': 1 }", Scene, "$.thing", "unknown key 'thing'")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'name': 'B' } ] }", Scene, "$.objects[0].name", "the key 'name' appears twice")]
    [InlineData("{ 'objects': [ { 'tag': 'X' } ] }", Scene, "$.objects[0]", "an object needs a \"name\"")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'layer': 31 } ] }", Scene, "$.objects[0].layer", "layer 31 is out of range (0 to 30)")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'position': [1] } ] }", Scene, "$.objects[0].position", "expected [x, y, z], got a list of 1")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'children': [ { 'name': 'B', 'active': 'yes' } ] } ] }", Scene, "$.objects[0].children[0].active", "expected true or false, got a string")]
    // Components and fields.
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'Nope' } ] } ] }", Scene, "$.objects[0].components[0].type", "unknown component type 'Nope'")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'speeed': 1 } } ] } ] }", Scene, "$.objects[0].components[0].fields.speeed", "unknown field 'speeed' of ContentProbe")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'createCalls': 1 } } ] } ] }", Scene, "$.objects[0].components[0].fields.createCalls", "unknown field 'createCalls'")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'speed': 'fast' } } ] } ] }", Scene, "$.objects[0].components[0].fields.speed", "expected a number, got a string")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'count': 1.5 } } ] } ] }", Scene, "$.objects[0].components[0].fields.count", "expected a whole number, got 1.5")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'flag': 1 } } ] } ] }", Scene, "$.objects[0].components[0].fields.flag", "expected true or false, got a number")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'mood': 'angry' } } ] } ] }", Scene, "$.objects[0].components[0].fields.mood", "'angry' is not a ContentMood")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'mood': 1 } } ] } ] }", Scene, "$.objects[0].components[0].fields.mood", "expected a string, got a number")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'direction': [1, 2, 3] } } ] } ] }", Scene, "$.objects[0].components[0].fields.direction", "expected [x, y], got a list of 3")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'tint': '#GG0000' } } ] } ] }", Scene, "$.objects[0].components[0].fields.tint", "'#GG0000' is not a colour")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'fade': [ { 't': 2, 'color': '#FFFFFF' } ] } } ] } ] }", Scene, "$.objects[0].components[0].fields.fade[0].t", "t 2 is outside 0..1")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'mask': [6, 31] } } ] } ] }", Scene, "$.objects[0].components[0].fields.mask[1]", "layer 31 is out of range (0 to 30)")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'numbers': [1, 'two'] } } ] } ] }", Scene, "$.objects[0].components[0].fields.numbers[1]", "expected a whole number, got a string")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'tuning': { 'stifness': 1 } } } ] } ] }", Scene, "$.objects[0].components[0].fields.tuning.stifness", "unknown field 'stifness' of ContentTuning")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'table': {} } } ] } ] }", Scene, "$.objects[0].components[0].fields.table", "unsupported field type Dictionary<String, Int32>")]
    // References.
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'target': { 'ref': 'Nobody' } } } ] } ] }", Scene, "$.objects[0].components[0].fields.target.ref", "no object 'Nobody' in this file")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'target': { 'ref': 'A/Arm/Hand' } } } ], 'children': [ { 'name': 'Arm' } ] } ] }", Scene, "$.objects[0].components[0].fields.target.ref", "no object 'A/Arm/Hand' in this file")]
    [InlineData("{ 'objects': [ { 'name': 'Twin' }, { 'name': 'Twin' }, { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'target': { 'ref': 'Twin' } } } ] } ] }", Scene, "$.objects[2].components[0].fields.target.ref", "'Twin' names 2 objects in this file")]
    [InlineData("{ 'objects': [ { 'name': 'B' }, { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'partner': { 'ref': 'B' } } } ] } ] }", Scene, "$.objects[1].components[0].fields.partner.ref", "'B' has no ContentProbe component")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'partner': { 'ref': 'A', 'component': 'ContentMarker' } } } ] } ] }", Scene, "$.objects[0].components[0].fields.partner.component", "ContentMarker is not a ContentProbe")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'target': { 'ref': 'A', 'component': 'ContentProbe' } } } ] } ] }", Scene, "$.objects[0].components[0].fields.target.component", "a GameObject field takes no \"component\"")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'target': { 'ref': 3 } } } ] } ] }", Scene, "$.objects[0].components[0].fields.target.ref", "expected a string, got a number")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'target': 'A' } } ] } ] }", Scene, "$.objects[0].components[0].fields.target", "expected {\"ref\": \"path/in/this/file\"} or {\"template\": \"templates/...\"}, got a string")]
    // Files.
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'picture': 'sprites/missing.png' } } ] } ] }", Scene, "$.objects[0].components[0].fields.picture", "'sprites/missing.png' does not exist")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'picture': 'sounds/hop.wav' } } ] } ] }", Scene, "$.objects[0].components[0].fields.picture", "'sounds/hop.wav' is not a picture (.svg or .png)")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'sound': '../secret.wav' } } ] } ] }", Scene, "$.objects[0].components[0].fields.sound", "'../secret.wav' leaves the content folder")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'sound': { 'path': 'sounds/hop.wav', 'loud': true } } } ] } ] }", Scene, "$.objects[0].components[0].fields.sound.loud", "unknown key 'loud'")]
    // Templates.
    [InlineData("{ 'objects': [ { 'template': 'templates/none.json' } ] }", Scene, "$.objects[0].template", "'templates/none.json' does not exist")]
    [InlineData("{ 'objects': [ { 'template': 'scenes/Other.json' } ] }", Scene, "$.objects[0].template", "'scenes/Other.json' is not a template (templates live under templates/)")]
    [InlineData("{ 'objects': [ { 'template': 'templates/broken.json' } ] }", "templates/broken.json", "$.components[0].fields.nope", "unknown field 'nope' of ContentMarker")]
    [InlineData("{ 'objects': [ { 'template': 'templates/cycle_a.json' } ] }", "templates/cycle_b.json", "$.template", "template cycle: templates/cycle_a.json -> templates/cycle_b.json -> templates/cycle_a.json")]
    [InlineData("{ 'objects': [ { 'template': 'templates/self.json' } ] }", "templates/self.json", "$.children[0].template", "template cycle: templates/self.json -> templates/self.json")]
    [InlineData("{ 'objects': [ { 'template': 'templates/ok.json', 'overrides': [ { 'path': 'Nope', 'type': 'ContentMarker' } ] } ] }", Scene, "$.objects[0].overrides[0].path", "no object 'Nope' under 'Ok'")]
    [InlineData("{ 'objects': [ { 'template': 'templates/ok.json', 'overrides': [ { 'path': 'Child', 'type': 'ContentProbe' } ] } ] }", Scene, "$.objects[0].overrides[0].type", "'Child' has no ContentProbe component")]
    [InlineData("{ 'objects': [ { 'template': 'templates/ok.json', 'overrides': [ { 'path': 'Child', 'type': 'ContentMarker', 'fields': { 'value': 'x' } } ] } ] }", Scene, "$.objects[0].overrides[0].fields.value", "expected a whole number, got a string")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'overrides': [] } ] }", Scene, "$.objects[0].overrides", "overrides need a \"template\" to override")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'spawnMarker': { 'template': 'templates/plain.json' } } } ] } ] }", Scene, "$.objects[0].components[0].fields.spawnMarker.template", "the root of 'templates/plain.json' has no ContentMarker component")]
    [InlineData("{ 'objects': [ { 'name': 'A', 'components': [ { 'type': 'ContentProbe', 'fields': { 'spawn': { 'template': 'templates/broken.json' } } } ] } ] }", "templates/broken.json", "$.components[0].fields.nope", "unknown field 'nope' of ContentMarker")]
    public void BrokenSceneFailsWithFilePathAndReason(string scene, string file, string jsonPath, string reason)
    {
        // The rows count on Fixture's files. In ok.json the root Ok and its Child both have a
        // ContentMarker and no ContentProbe, which the override rows rely on; plain.json has no
        // components, so its root cannot fill spawnMarker. The file secret.wav is really written,
        // outside the content folder, so its row shows a refusal for leaving the folder and not
        // for a missing file. The file hop.wav holds plain text, and the rows naming it fail on
        // its extension or on an extra key, not on its bytes.
        using var content = Fixture().Json(Scene, scene);
        var runtime = content.Runtime(Scene);

        // A broken scene gives false rather than an exception, so the checks below can still read
        // the log and the object list.
        Assert.False(runtime.Scenes.LoadSceneImmediate("Broken"));

        // Single fails on no error and on two, so a fault that set off a second log entry would
        // fail the row.
        var error = Assert.Single(runtime.Log.Errors);
        Assert.StartsWith("Scene 'Broken' failed to load: ", error);
        // File, path and reason are matched as one run of text, so the right reason at the wrong
        // path fails. Text after the reason is not checked, which lets a row give only its start:
        // the createCalls row stops at the field name, where the speeed row goes on to name
        // ContentProbe.
        Assert.Contains($"{file}: {jsonPath}: {reason}", error);
        // Sound objects listed before the faulty one must not stay behind either: in the Twin row,
        // two of them come first.
        Assert.Empty(runtime.AllObjects);
        // No scene was loaded before, so the name must still be the starting one and not have
        // switched to Broken.
        Assert.Equal("Untitled", runtime.Scenes.ActiveSceneName);
    }

    /// <summary>
    /// A loader that stopped at the first fault would pass the table above but fail here.
    /// </summary>
    [Fact]
    public void EveryErrorOfAFileIsReported()
    {
        // The four faults sit at different depths: layer 40 on the object, the unknown type Nope
        // on its first component, and a boolean speed and an unlisted mood in the second
        // component's fields. The component after Nope must still be checked, so an unknown type
        // may not end the walk through the list.
        using var content = Fixture().Json(Scene,
            "{ 'objects': [ { 'name': 'A', 'layer': 40, 'components': [ { 'type': 'Nope' }, { 'type': 'ContentProbe', 'fields': { 'speed': true, 'mood': 'Happy' } } ] } ] }");
        var runtime = content.Runtime(Scene);

        Assert.False(runtime.Scenes.LoadSceneImmediate("Broken"));

        // The faults share one log entry, so the checks below search the same text.
        var error = Assert.Single(runtime.Log.Errors);
        // Only the start of the reason is matched; the row for layer 31 pins the full wording with
        // its range of 0 to 30.
        Assert.Contains("$.objects[0].layer: layer 40", error);
        Assert.Contains("$.objects[0].components[0].type: unknown component type 'Nope'", error);
        // The boolean is not taken as 1. The index is 1 because the unknown first component still
        // counts in the numbering.
        Assert.Contains("$.objects[0].components[1].fields.speed: expected a number, got a boolean", error);
        // Happy is none of Calm, Angry and Sleepy. Case matters too: the table has 'angry' refused
        // although Angry exists.
        Assert.Contains("$.objects[0].components[1].fields.mood: 'Happy' is not a ContentMood", error);
    }

    /// <summary>The templates and files the broken scenes lean on.</summary>
    private static TempContent Fixture() => new TempContent()
        .Json("templates/ok.json", "{ 'name': 'Ok', 'components': [ { 'type': 'ContentMarker' } ], 'children': [ { 'name': 'Child', 'components': [ { 'type': 'ContentMarker' } ] } ] }")
        .Json("templates/plain.json", "{ 'name': 'Plain' }")
        .Json("templates/broken.json", "{ 'name': 'Broken', 'components': [ { 'type': 'ContentMarker', 'fields': { 'nope': 1 } } ] }")
        .Json("templates/cycle_a.json", "{ 'name': 'A', 'children': [ { 'template': 'templates/cycle_b.json' } ] }")
        .Json("templates/cycle_b.json", "{ 'name': 'B', 'template': 'templates/cycle_a.json' }")
        .Json("templates/self.json", "{ 'name': 'Self', 'children': [ { 'template': 'templates/self.json' } ] }")
        .Json("scenes/Other.json", "{ 'objects': [] }")
        .Write("sounds/hop.wav", "not a real sound")
        .Write("../secret.wav", "outside the content folder");
}
