/*
 * Checks the recorder that turns played frames into an input script. Record takes one frame at a
 * time and lengthens the last step while the input stays the same; ToScript, ToJson and Save give
 * the result as objects, text or a file. The tests build frames by hand, record them and compare
 * the steps, two of them by reading the output back through InputScript.
 */
using System.Numerics;
using Lashfrog.Engine.Input;

namespace Lashfrog.Engine.Tests.Input;

public sealed class InputScriptWriterTests
{
    private static InputFrame Frame(bool fire = false, Vector2 stick = default, string? press = null, params Key[] keys)
    {
        var f = new InputFrame { Fire = fire, Stick = stick, Press = press };
        // The Keys array is indexed by the number of the key, with true for a key held down.
        foreach (var k in keys)
            f.Keys[(int)k] = true;
        return f;
    }

    [Fact]
    public void RunsOfEqualFramesBecomeOneStep()
    {
        var writer = new InputScriptWriter();
        for (var i = 0; i < 30; i++)
            writer.Record(Frame(stick: new Vector2(0.6f, 0.8f)));
        for (var i = 0; i < 5; i++)
            writer.Record(Frame(fire: true, stick: new Vector2(0.6f, 0.8f)));
        writer.Record(Frame(keys: Key.K));
        var script = writer.ToScript();
        // Fire splits the first run although the stick stays the same. The last frame drops both
        // and holds a key, so it gets a step of its own.
        Assert.Equal([30, 5, 1], script.Steps.Select(s => s.Frames));
        Assert.Equal(36, script.TotalFrames);
        Assert.Equal([Key.K], script.Steps[2].Keys);
    }

    [Fact]
    public void APressOpensAStepThatLaterEqualFramesExtend()
    {
        var writer = new InputScriptWriter();
        writer.Record(Frame());
        writer.Record(Frame(press: "Canvas/Home/TapToGo"));
        writer.Record(Frame());
        writer.Record(Frame());
        writer.Record(Frame(press: "Canvas/Home/TapToGo"));
        var steps = writer.ToScript().Steps;
        // The press takes one frame and the two plain ones after it join its step, giving 3. The
        // second press names the same control but still opens a step, since joining would lose a
        // press.
        Assert.Equal([1, 3, 1], steps.Select(s => s.Frames));
        Assert.Equal([null, "Canvas/Home/TapToGo", "Canvas/Home/TapToGo"], steps.Select(s => s.Press));
    }

    [Fact]
    public void StickJitterBelowAHundredthDoesNotSplitSteps()
    {
        var writer = new InputScriptWriter();
        // In hundredths both frames read 0.60 and 0.80, so they are equal and the step holds those
        // values, not the ones recorded.
        writer.Record(Frame(stick: new Vector2(0.6011f, 0.7996f)));
        writer.Record(Frame(stick: new Vector2(0.5998f, 0.8004f)));
        var step = Assert.Single(writer.ToScript().Steps);
        Assert.Equal(new Vector2(0.6f, 0.8f), step.Stick);
    }

    [Fact]
    public void WrittenScriptsReadBackToTheSameSteps()
    {
        var writer = new InputScriptWriter();
        // These stick values are whole hundredths, so they come through recording unchanged. The
        // four frames differ from one another, giving four steps that together use the sticks,
        // buttons, pointers, keys and press.
        writer.Record(Frame(stick: new Vector2(-0.25f, 1f), press: "Canvas/Levels/1/Button"));
        writer.Record(new InputFrame { AltFire = true, PointerWorld = new Vector2(12.5f, -3f) });
        writer.Record(new InputFrame { PointerScreen = new Vector2(640, 360), PointerDown = true });
        writer.Record(Frame(fire: true, keys: [Key.Space, Key.K]));
        var json = writer.ToJson();

        Assert.True(InputScript.TryParse(json, "recorded.json", out var read, out var error), error);
        Assert.Equal(writer.ToScript().Steps, read!.Steps);
        // Fields at their defaults are left out, and a whole number is written without decimals.
        Assert.Contains("{ \"frames\": 1, \"stick\": [-0.25, 1], \"press\": \"Canvas/Levels/1/Button\" }", json);
    }

    [Fact]
    public void SaveWritesAFileThatLoads()
    {
        // This directory does not exist yet; Save has to create it.
        var dir = Path.Combine(Path.GetTempPath(), $"lashfrog-record-{Guid.NewGuid():N}");
        try
        {
            var writer = new InputScriptWriter();
            writer.Record(Frame(fire: true));
            var path = Path.Combine(dir, "take.json");
            writer.Save(path);
            Assert.True(InputScript.TryLoad(path, out var script, out var error), error);
            Assert.True(script!.Steps[0].Fire);
            // No temporary file may be left beside the finished one.
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            // If the test fails before Save there is no directory, and deleting it would throw and
            // hide the real failure.
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }
}
