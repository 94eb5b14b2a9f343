/*
 * Pins down when a destroyed object really goes and how single instances give way to each other.
 * Destroy only marks the object; its disable and destroyed hooks run at the end of a frame, so the
 * tests run a frame before they look. Hook order is read from a Journal that Recorder components
 * write to, and Solo claims the single instance of its type as it is created.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tests.Core.Fixtures;
using Lashfrog.Tests.Shared;

namespace Lashfrog.Engine.Tests.Core;

public sealed class DestructionTests
{
    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        var rt = new Runtime();
        var journal = Journal.Create(rt);
        // The killer is made before the victim, so its frame hook runs first and the victim's own
        // frame call comes after Destroy.
        var killer = rt.CreateObject("killer").AddComponent<FrameAction>();
        var victim = rt.CreateObject("victim");
        victim.AddComponent<Recorder>();
        rt.CreateObject("victim-child", victim).AddComponent<Recorder>();
        var seenAtEnd = new List<bool>();
        killer.action = k =>
        {
            k.Destroy(victim);
            seenAtEnd.Add(k.Runtime.Find("victim") is not null);
        };
        // Adds one entry per frame: with the entry from the action, three in all.
        rt.FrameEnded += () => seenAtEnd.Add(victim.IsDestroyed);
        rt.Frame(1f / 60);
        rt.Frame(1f / 60);

        // Still findable, and its own frame and late hooks still run, in the frame it was destroyed.
        Assert.Equal([true, true, true], seenAtEnd);
        // The dot keeps out "victim-child.", whose calls are checked apart. Calls made before the
        // first frame carry the number 0.
        var victimCalls = journal.Calls.Where(c => c.Contains("victim.")).ToList();
        Assert.Equal(["0:victim.create", "0:victim.enable", "1:victim.start", "1:victim.frame", "1:victim.late", "1:victim.disable", "1:victim.destroyed"], victimCalls);
        Assert.Contains("1:victim-child.destroyed", journal.Calls);
        Assert.DoesNotContain(journal.Calls, c => c.StartsWith("2:victim"));
        Assert.DoesNotContain(victim, rt.AllObjects);
    }

    [Fact]
    public void DestroyingTwiceRunsTheHooksOnce()
    {
        var rt = new Runtime();
        var journal = Journal.Create(rt);
        var obj = rt.CreateObject("twice");
        obj.AddComponent<Recorder>();
        rt.Destroy(obj);
        rt.Destroy(obj);
        rt.Frame(1f / 60);
        // The first two calls fall before the object goes, this one after; neither may run the
        // hook again.
        rt.Destroy(obj);
        rt.Frame(1f / 60);
        Assert.Single(journal.Names, n => n == "twice.destroyed");
    }

    [Fact]
    public void ALaterCopyOfASingleInstanceIsDestroyedAndTheFirstStays()
    {
        var rt = new Runtime();
        var first = rt.CreateObject("first").AddComponent<Solo>();
        rt.Frame(1f / 60);
        // The claim fails inside the copy's create hook, and that alone dooms its object; the test
        // never destroys it.
        var copy = rt.CreateObject("copy").AddComponent<Solo>();
        Assert.True(first.claimed);
        Assert.False(copy.claimed);
        rt.Frame(1f / 60);
        Assert.True(copy.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Same(first, rt.Single<Solo>());

        // Once the first is gone, a new one may take its place.
        rt.Destroy(first.GameObject);
        rt.Frame(1f / 60);
        Assert.Null(rt.Single<Solo>());
        var next = rt.CreateObject("next").AddComponent<Solo>();
        Assert.True(next.claimed);
        Assert.Same(next, rt.Single<Solo>());
    }

    [Fact]
    public void ASingleInstanceInAReloadedSceneIsDestroyedWhileThePersistentOneStays()
    {
        var loader = new CodeSceneLoader().Add("scenes/Boot.json", r => r.CreateObject("Frog").AddComponent<Solo>());
        var rt = loader.CreateRuntime("scenes/Boot.json");
        rt.Scenes.LoadFirstScene();
        var frog = rt.Find("Frog")!;
        rt.MarkPersistent(frog);
        // The reload makes a second Frog while the persistent one still holds the claim, so the
        // newcomer is the one to go.
        rt.Scenes.LoadScene("Boot");
        rt.Frame(1f / 60);
        rt.Frame(1f / 60);
        var frogs = rt.AllObjects.Where(o => o.Name == "Frog").ToList();
        Assert.Equal([frog], frogs);
    }
}
