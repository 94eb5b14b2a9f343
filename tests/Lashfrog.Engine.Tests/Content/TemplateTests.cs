/*
 * Covers templates, object trees read from JSON that stay outside the scenes and are copied into
 * them by Clone or by a scene's own objects. The tests write template files with TempContent,
 * fetch the built tree through runtime.Templates.Get and compare it with its copies. ContentMarker
 * counts hook calls and holds references, ContentProbe holds a list and a target, and
 * ContentSpawner holds a template as a field value. Later tests cover templates that refer to
 * themselves or each other, and files that fail to read.
 */
using System.Numerics;
using Lashfrog.Engine.Tests.Content.Components;

namespace Lashfrog.Engine.Tests.Content;

public sealed class TemplateTests
{
    /// <summary>
    /// A root with one child, wired in both directions: the root's marker points at itself and at
    /// Glow's marker, Glow's marker points back at the root, and the probe targets the Glow object.
    /// The same path 'Bit/Glow' gives a component in one field and an object in the other, as the
    /// field needs. The values 4 and 8 tell the two markers apart.
    /// </summary>
    private const string Bit =
        "{ 'name': 'Bit', 'tag': 'Tongue', 'layer': 9, 'components': [ " +
        "  { 'type': 'ContentMarker', 'fields': { 'value': 4, 'owner': { 'ref': 'Bit' }, 'next': { 'ref': 'Bit/Glow' } } }, " +
        "  { 'type': 'ContentProbe', 'fields': { 'numbers': [1, 2], 'target': { 'ref': 'Bit/Glow' } } } ], " +
        "  'children': [ { 'name': 'Glow', 'position': [0, 0.5], 'components': [ { 'type': 'ContentMarker', 'fields': { 'value': 8, 'owner': { 'ref': 'Bit' } } } ] } ] }";

    [Fact]
    public void TemplateIsBuiltOnceOutsideEverySceneAndNeverRuns()
    {
        using var content = new TempContent().Json("templates/bit.json", Bit);
        var runtime = content.Runtime();

        var template = runtime.Templates.Get("templates/bit.json");
        // Three frames give the template every chance to run; a live object would have had its
        // create and start hooks by then.
        for (var i = 0; i < 3; i++)
            runtime.Frame(1f / 60);

        Assert.NotNull(template);
        Assert.Same(template, runtime.Templates.Get("templates/bit.json"));
        Assert.True(template.IsTemplate);
        Assert.True(template.FindChild("Glow")!.IsTemplate);
        Assert.Null(template.Scene);
        Assert.False(template.IsPersistent);
        Assert.False(template.ActiveInHierarchy);
        // Finding by name must not reach templates, or game code could pick up the master copy in
        // place of a live object.
        Assert.Null(runtime.Find("Bit"));
        Assert.Equal(0, template.GetComponent<ContentMarker>()!.createCalls);
        Assert.Equal(0, template.FindChild("Glow")!.GetComponent<ContentMarker>()!.startCalls);
        Assert.Equal(4, template.GetComponent<ContentMarker>()!.value);
    }

    [Fact]
    public void CloneOfTemplateIsLiveAndItsReferencesPointIntoTheClone()
    {
        using var content = new TempContent().Json("templates/bit.json", Bit);
        var runtime = content.Runtime();
        var template = runtime.Templates.Get("templates/bit.json")!;

        // The position and angle are given to the clone's root. A frame follows because start
        // hooks run in a frame, not at creation.
        var clone = runtime.Clone(template, new Vector3(3, 4, 0), 90f);
        runtime.Frame(1f / 60);

        Assert.False(clone.IsTemplate);
        Assert.True(clone.ActiveInHierarchy);
        Assert.Same(runtime.Scenes.ActiveScene, clone.Scene);
        Assert.Equal(new Vector3(3, 4, 0), clone.Transform.Position);
        Assert.Equal(9, clone.Layer);
        Assert.Equal("Tongue", clone.Tag);

        var marker = clone.GetComponent<ContentMarker>()!;
        var glow = clone.FindChild("Glow")!;
        var glowMarker = glow.GetComponent<ContentMarker>()!;
        Assert.Equal((1, 1), (marker.createCalls, marker.startCalls));
        Assert.Equal((1, 1), (glowMarker.createCalls, glowMarker.startCalls));
        // References have to be filled in before the create hooks run, also on a child, because a
        // hook may already read them.
        Assert.True(glowMarker.ownerSetAtCreate);
        // Each reference moves to the matching part of the clone. Had one been copied as it
        // stands, a live marker would point at the template, which never runs.
        Assert.Same(clone, marker.owner);
        Assert.Same(glowMarker, marker.next);
        Assert.Same(clone, glowMarker.owner);
        Assert.Same(glow, clone.GetComponent<ContentProbe>()!.target);

        var templateProbe = template.GetComponent<ContentProbe>()!;
        Assert.Equal(new[] { 1, 2 }, clone.GetComponent<ContentProbe>()!.numbers);
        // Equal contents are not enough: with a shared list, a change made by one clone would show
        // in the template and in later clones.
        Assert.NotSame(templateProbe.numbers, clone.GetComponent<ContentProbe>()!.numbers);
        Assert.Equal(0, template.GetComponent<ContentMarker>()!.createCalls);
    }

    [Fact]
    public void TemplateThatInstancesATemplateKeepsItsOverridesInClones()
    {
        // Two instances of one template, each with its own override. Bit0 changes the value on its
        // child, reached by the path 'Glow'. Bit1's override has no path, so it lands on the
        // instance's root, and its reference is written from the outer root: 'Tongue/Bit0' crosses
        // from one instance to the other.
        using var content = new TempContent()
            .Json("templates/bit.json", Bit)
            .Json("templates/tongue.json",
                "{ 'name': 'Tongue', 'children': [ " +
                "  { 'name': 'Bit0', 'template': 'templates/bit.json', 'overrides': [ { 'path': 'Glow', 'type': 'ContentMarker', 'fields': { 'value': 80 } } ] }, " +
                "  { 'name': 'Bit1', 'template': 'templates/bit.json', 'position': [1, 0], " +
                "    'overrides': [ { 'type': 'ContentMarker', 'fields': { 'owner': { 'ref': 'Tongue/Bit0' } } } ] } ] }");
        var runtime = content.Runtime();

        var clone = runtime.Clone(runtime.Templates.Get("templates/tongue.json")!);
        runtime.Frame(1f / 60);

        var bit0 = clone.FindChild("Bit0")!;
        var bit1 = clone.FindChild("Bit1")!;
        Assert.Equal(80, bit0.FindChild("Glow")!.GetComponent<ContentMarker>()!.value);
        // Bit1 keeps the 8 from the file, so Bit0's override did not leak into the shared
        // template.
        Assert.Equal(8, bit1.FindChild("Glow")!.GetComponent<ContentMarker>()!.value);
        Assert.Same(bit0, bit0.GetComponent<ContentMarker>()!.owner);
        Assert.Same(bit0, bit1.GetComponent<ContentMarker>()!.owner);
        // The file says 'Bit', yet the instance is named Bit1: references inside a template follow
        // the instance they were built into, whatever its name. Only the root marker's owner was
        // overridden, so Glow's still points at Bit1.
        Assert.Same(bit1, bit1.FindChild("Glow")!.GetComponent<ContentMarker>()!.owner);
        Assert.Equal(new Vector3(1, 0, 0), bit1.Transform.LocalPosition);
        Assert.Equal(1, bit1.GetComponent<ContentMarker>()!.createCalls);
    }

    [Fact]
    public void TemplatesSurviveSceneLoadsWhileTheirClonesGoWithTheScene()
    {
        // Both scenes use the same text, so the two loads differ only in scene name and must end
        // up with the same template object.
        const string spawnerScene =
            "{ 'objects': [ { 'name': 'Spawner', 'position': [10, 0], 'components': [ " +
            "  { 'type': 'ContentSpawner', 'fields': { 'prefab': { 'template': 'templates/bit.json' }, 'copies': 2 } } ] } ] }";
        using var content = new TempContent()
            .Json("templates/bit.json", Bit)
            .Json("scenes/A.json", spawnerScene)
            .Json("scenes/B.json", spawnerScene);
        var runtime = content.Runtime("scenes/A.json", "scenes/B.json");

        Assert.True(runtime.Scenes.LoadSceneImmediate("A"));
        runtime.Frame(1f / 60);
        var spawnerA = runtime.Find("Spawner")!.GetComponent<ContentSpawner>()!;
        var template = spawnerA.prefab!;
        Assert.True(template.IsTemplate);
        Assert.Equal(2, spawnerA.spawned.Count);
        // The spawner stands at x = 10 and the second copy, at index 1, is expected one unit
        // further, at 11.
        Assert.Equal(new Vector3(11, 0, 0), spawnerA.spawned[1].Transform.Position);

        Assert.True(runtime.Scenes.LoadSceneImmediate("B"));
        runtime.Frame(1f / 60);

        // The list is read through the component of the unloaded scene, which the test still
        // holds; its clones went with scene A.
        Assert.All(spawnerA.spawned, o => Assert.True(o.IsDestroyed));
        Assert.False(template.IsDestroyed);
        var spawnerB = runtime.Find("Spawner")!.GetComponent<ContentSpawner>()!;
        // The template belongs to the runtime rather than to a scene, so scene B gets the object
        // already built for A.
        Assert.Same(template, spawnerB.prefab);
        Assert.All(spawnerB.spawned, o => Assert.Equal(1, o.GetComponent<ContentMarker>()!.startCalls));
    }

    [Fact]
    public void TemplateMayNameItselfAsAFieldValue()
    {
        // The field names the very file being read. The reader has to hand out the template that
        // is still being built, since starting over would never end. Zero copies keep spawning out
        // of the test.
        using var content = new TempContent().Json("templates/seed.json",
            "{ 'name': 'Seed', 'components': [ { 'type': 'ContentSpawner', 'fields': { 'prefab': { 'template': 'templates/seed.json' }, 'copies': 0 } } ] }");
        var runtime = content.Runtime();

        var template = runtime.Templates.Get("templates/seed.json");

        Assert.NotNull(template);
        Assert.Same(template, template.GetComponent<ContentSpawner>()!.prefab);
        Assert.Empty(runtime.Log.Errors);
    }

    [Fact]
    public void TemplatesMayNameEachOtherAsFieldValues()
    {
        // A longer circle: egg's field needs hen, and hen needs egg twice, as a field value and as
        // its child Nest. Nest is an instance, so egg's contents have to be copied while egg's own
        // prefab field is still waiting for hen.
        using var content = new TempContent()
            .Json("templates/egg.json", "{ 'name': 'Egg', 'components': [ { 'type': 'ContentSpawner', 'fields': { 'prefab': { 'template': 'templates/hen.json' }, 'copies': 0 } } ] }")
            .Json("templates/hen.json", "{ 'name': 'Hen', 'children': [ { 'name': 'Nest', 'template': 'templates/egg.json' } ], " +
                "  'components': [ { 'type': 'ContentSpawner', 'fields': { 'prefab': { 'template': 'templates/egg.json' }, 'copies': 0 } } ] }");
        var runtime = content.Runtime();

        var egg = runtime.Templates.Get("templates/egg.json")!;
        var hen = egg.GetComponent<ContentSpawner>()!.prefab!;

        Assert.Equal("Hen", hen.Name);
        Assert.True(hen.IsTemplate);
        Assert.Same(egg, hen.GetComponent<ContentSpawner>()!.prefab);
        // Nest copies egg's component, so its prefab must be hen as well, and not a null left from
        // when the circle was still open.
        Assert.Same(hen, hen.FindChild("Nest")!.GetComponent<ContentSpawner>()!.prefab);
        Assert.Empty(runtime.Log.Errors);
    }

    [Fact]
    public void BrokenTemplateIsReadAgainOnTheNextLoad()
    {
        using var content = new TempContent()
            .Json("templates/wing.json", "{ 'name': 'Wing', 'components': [ { 'type': 'ContentMarker', 'fields': { 'value': 'two' } } ] }")
            .Json("scenes/Sky.json", "{ 'objects': [ { 'name': 'Bird', 'template': 'templates/wing.json' } ] }");
        var runtime = content.Runtime("scenes/Sky.json");
        // The error lies in the template, but it fails the scene that uses it.
        Assert.False(runtime.Scenes.LoadSceneImmediate("Sky"));

        // The same runtime goes on, so a failure remembered from the first load would make the
        // second fail too, though the file is now good.
        content.Json("templates/wing.json", "{ 'name': 'Wing', 'components': [ { 'type': 'ContentMarker', 'fields': { 'value': 2 } } ] }");

        Assert.True(runtime.Scenes.LoadSceneImmediate("Sky"));
        Assert.Equal(2, runtime.Find("Bird")!.GetComponent<ContentMarker>()!.value);
    }

    [Fact]
    public void BrokenTemplateIsReportedOnceAndGivesNull()
    {
        using var content = new TempContent().Json("templates/bad.json",
            "{ 'name': 'Bad', 'components': [ { 'type': 'ContentMarker', 'fields': { 'value': 'many' } } ] }");
        var runtime = content.Runtime();

        Assert.Null(runtime.Templates.Get("templates/bad.json"));
        // The second request gives null again without a second log line: three failed requests
        // leave two errors, one for each file.
        Assert.Null(runtime.Templates.Get("templates/bad.json"));
        Assert.Null(runtime.Templates.Get("templates/missing.json"));

        Assert.Equal(2, runtime.Log.Errors.Count);
        Assert.Contains("templates/bad.json: $.components[0].fields.value: expected a whole number, got a string", runtime.Log.Errors[0]);
        Assert.Contains("'templates/missing.json' does not exist", runtime.Log.Errors[1]);
        // A failed read leaves no half-built objects behind.
        Assert.Empty(runtime.AllObjects);
    }
}
