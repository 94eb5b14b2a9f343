using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Core;

public sealed class HookOrderTests
{
    private sealed class Recorder : Component
    {
        public static List<string> Calls = new();
        public string label = "";

        protected internal override void OnCreate() => Calls.Add(label + ".create");
        protected internal override void OnStart() => Calls.Add(label + ".start");
        protected internal override void OnPhysicsStep() => Calls.Add(label + ".step");
        protected internal override void OnFrame() => Calls.Add(label + ".frame");
        protected internal override void OnLateFrame() => Calls.Add(label + ".late");
    }

    [Fact]
    public void CreationBeforeStartBeforeStepAndFrame()
    {
        Recorder.Calls = new();
        var rt = new Runtime();
        rt.BeginBatch();
        var a = rt.CreateObject("a").AddComponent<Recorder>();
        a.label = "a";
        var b = rt.CreateObject("b").AddComponent<Recorder>();
        b.label = "b";
        rt.EndBatch();
        rt.Frame(0.02f);
        Assert.Equal(new[] { "a.create", "b.create", "a.start", "b.start", "a.step", "b.step", "a.frame", "b.frame", "a.late", "b.late" }, Recorder.Calls);
    }
}
