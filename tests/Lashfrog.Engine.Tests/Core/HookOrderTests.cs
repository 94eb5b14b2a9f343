/*
 * Pins down the order in which components get their hooks, and in which frame. Recorder components
 * write to the runtime's journal as their hooks run; Names holds entries such as "a.start", and
 * Calls puts the frame count in front, as in "1:a.start". The tests create or switch objects
 * between or during frames, then compare the journal with the full expected order. What is done
 * before the first Frame call is stamped 0.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Tests.Core.Fixtures;

namespace Lashfrog.Engine.Tests.Core;

public sealed class HookOrderTests
{
    [Fact]
    public void EveryCreationComesBeforeAnyStartAndStartsBeforeTheFirstStepAndFrame()
    {
        var rt = new Runtime();
        var journal = Journal.Create(rt);
        rt.BeginBatch();
        rt.CreateObject("a").AddComponent<Recorder>();
        rt.CreateObject("b").AddComponent<Recorder>();
        rt.EndBatch();
        // Frames of 0.02 s bring one physics step each, so a step shows up in both rounds; the
        // starts belong to the first round only.
        rt.Frame(0.02f);
        rt.Frame(0.02f);
        Assert.Equal(
            [
                "a.create", "a.enable", "b.create", "b.enable",
                "a.start", "b.start", "a.step", "b.step", "a.frame", "b.frame", "a.late", "b.late",
                "a.step", "b.step", "a.frame", "b.frame", "a.late", "b.late",
            ],
            journal.Names);
    }

    [Fact]
    public void HooksRunInCreationOrderNotHierarchyOrder()
    {
        var rt = new Runtime();
        var journal = Journal.Create(rt);
        var parent = rt.CreateObject("parent");
        rt.CreateObject("late-root").AddComponent<Recorder>();
        rt.CreateObject("child", parent).AddComponent<Recorder>();
        // The parent object is the oldest, but its Recorder is added last, so its hook comes last:
        // the age of the component counts, not that of the object.
        parent.AddComponent<Recorder>();
        rt.Frame(1f / 60);
        Assert.Equal(["late-root.frame", "child.frame", "parent.frame"], journal.Names.Where(n => n.EndsWith(".frame")));
    }

    [Fact]
    public void AnObjectMadeDuringAFrameStartsBeforeItsFirstHook()
    {
        var rt = new Runtime();
        var journal = Journal.Create(rt);
        var spawner = rt.CreateObject("spawner").AddComponent<FrameAction>();
        spawner.action = s => s.Runtime.CreateObject("spawned").AddComponent<Recorder>();
        rt.CreateObject("other").AddComponent<Recorder>();
        for (var i = 0; i < 3; i++)
            rt.Frame(1f / 60);

        // Other objects write to the journal too, so only the spawned one's calls are kept. The
        // first six end with frame 2.
        var spawned = journal.Calls.Where(c => c.Contains("spawned.")).ToList();
        // Made in frame 1's frame hook: created at once, no late hook before its start, started before its first step.
        Assert.Equal(["1:spawned.create", "1:spawned.enable", "2:spawned.start", "2:spawned.step", "2:spawned.frame", "2:spawned.late"], spawned.Take(6));
    }

    [Fact]
    public void AnInactiveObjectGetsNoHooksAndStartsOnlyOnce()
    {
        var rt = new Runtime();
        var journal = Journal.Create(rt);
        var obj = rt.CreateObject("r");
        obj.AddComponent<Recorder>();
        // A frame of 1/60 s is shorter than a physics step, so frame 1 has no step hook.
        rt.Frame(1f / 60);
        // The count stays at 1 until the next Frame call, so the disable is stamped 1, and the
        // later enable 3 in the same way. Being enabled again brings no second create or start.
        obj.SetActive(false);
        rt.Frame(1f / 60);
        rt.Frame(1f / 60);
        obj.SetActive(true);
        rt.Frame(1f / 60);
        Assert.Equal(
            ["0:r.create", "0:r.enable", "1:r.start", "1:r.frame", "1:r.late", "1:r.disable", "3:r.enable", "4:r.step", "4:r.frame", "4:r.late"],
            journal.Calls.Where(c => !c.Contains("Journal")));
    }

    [Fact]
    public void AnObjectCreatedInactiveIsCreatedWhenFirstActivated()
    {
        var rt = new Runtime();
        var journal = Journal.Create(rt);
        var parent = rt.CreateObject("parent");
        parent.SetActive(false);
        // Under an inactive parent even the create hook is held back. It runs inside
        // SetActive(true), stamped 1, and the start follows in frame 2.
        rt.CreateObject("child", parent).AddComponent<Recorder>();
        rt.Frame(1f / 60);
        Assert.Empty(journal.Calls);
        parent.SetActive(true);
        rt.Frame(1f / 60);
        Assert.Equal(["1:child.create", "1:child.enable", "2:child.start", "2:child.step", "2:child.frame", "2:child.late"], journal.Calls);
    }

    [Fact]
    public void AComponentAddedInsideAStartIsStartedInTheSameFrame()
    {
        var rt = new Runtime();
        var journal = Journal.Create(rt);
        var host = rt.CreateObject("host").AddComponent<StartSpawner>();
        rt.Frame(1f / 60);
        Assert.Contains("1:grandchild.start", journal.Calls);
        Assert.Contains("1:grandchild.frame", journal.Calls);
        Assert.True(host.started);
    }

    /// <summary>
    /// Adds a component while starts are being run. The new one must join the same round of starts,
    /// or its first frame hook would come a frame later.
    /// </summary>
    private sealed class StartSpawner : Component
    {
        public bool started;

        protected internal override void OnStart()
        {
            started = true;
            Runtime.CreateObject("grandchild").AddComponent<Recorder>();
        }
    }
}
