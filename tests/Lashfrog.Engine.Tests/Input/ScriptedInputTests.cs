/*
 * Plays JSON input scripts through a real runtime and checks what game code would read from its
 * input state. Play parses the script and installs it as the runtime's source; each rt.Frame then
 * consumes one script frame, and the tests collect one value per frame to compare with a whole
 * expected sequence. Down and up edges come from comparing neighbouring frames, so the order and
 * number of Frame calls decide every result.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;

namespace Lashfrog.Engine.Tests.Input;

public sealed class ScriptedInputTests
{
    /// <summary>
    /// Fails the test with the parser's own error text if the JSON is not accepted, which is why
    /// script can be used as non-null afterwards. The source is returned next to the runtime so
    /// that a test can also ask it about its progress.
    /// </summary>
    private static (Runtime Runtime, ScriptedInput Script) Play(string json)
    {
        Assert.True(InputScript.TryParse(json, "test.json", out var script, out var error), error);
        var input = new ScriptedInput(script!);
        return (new Runtime(new RuntimeOptions { InputSource = input }), input);
    }

    [Fact]
    public void HoldsEachStepForItsFramesThenReleases()
    {
        var (rt, script) = Play("""
            { "steps": [
              { "frames": 2, "stick": [0.6, 0.8], "fire": true, "pointer": [12.5, 3] },
              { "frames": 3, "keys": ["K"] }
            ] }
            """);
        var fire = new List<bool>();
        var fireDown = new List<bool>();
        var fireUp = new List<bool>();
        var k = new List<bool>();
        // The steps last 2 + 3 = 5 frames. The sixth frame lies past the end of the script and
        // shows that K is released there.
        for (var i = 0; i < 6; i++)
        {
            rt.Frame(1f / 60);
            fire.Add(rt.Input.GetButton(InputState.Fire1));
            fireDown.Add(rt.Input.GetButtonDown(InputState.Fire1));
            fireUp.Add(rt.Input.GetButtonUp(InputState.Fire1));
            k.Add(rt.Input.GetKey(Key.K));
            if (i == 0)
            {
                Assert.Equal(new Vector2(0.6f, 0.8f), rt.Input.Stick);
                Assert.Equal(new Vector2(12.5f, 3f), rt.Input.PointerWorldOverride);
            }
            // Index 2 is the first frame of the second step. That step names neither stick nor
            // pointer, so both must drop back to zero and null instead of keeping the first step's
            // values.
            if (i == 2)
            {
                Assert.Equal(Vector2.Zero, rt.Input.Stick);
                Assert.Null(rt.Input.PointerWorldOverride);
            }
        }
        Assert.Equal([true, true, false, false, false, false], fire);
        Assert.Equal([true, false, false, false, false, false], fireDown);
        // The up edge falls on the first frame without fire, the third, and not on the last frame
        // that still holds it.
        Assert.Equal([false, false, true, false, false, false], fireUp);
        Assert.Equal([false, false, true, true, true, false], k);
        Assert.True(script.IsFinished);
    }

    [Fact]
    public void PressClicksOnTheStepsFirstFrameOnly()
    {
        var (rt, _) = Play("""
            { "steps": [
              { "frames": 3, "press": "Canvas/Home/TapToGo" },
              { "frames": 2, "press": "Canvas/Home/TapToGo" }
            ] }
            """);
        var presses = new List<string?>();
        for (var i = 0; i < 5; i++)
        {
            rt.Frame(1f / 60);
            presses.Add(rt.Input.PendingPress);
        }
        // The steps begin on frames 1 and 4, so the path shows up there and is null in between.
        // The second step presses the same path again, which shows that a press belongs to its
        // step and is not dropped as a repeat.
        Assert.Equal(["Canvas/Home/TapToGo", null, null, "Canvas/Home/TapToGo", null], presses);
    }

    [Fact]
    public void ARepeatedFireStepGivesNoNewEdgeButASplitOneDoes()
    {
        var (rt, _) = Play("""
            { "steps": [
              { "frames": 1, "fire": true },
              { "frames": 1, "fire": true },
              { "frames": 1 },
              { "frames": 1, "fire": true }
            ] }
            """);
        var downs = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            rt.Frame(1f / 60);
            downs.Add(rt.Input.GetButtonDown(InputState.Fire1));
        }
        // Frame 2 continues the fire of frame 1 across a step border, so the button never went up
        // and there is no new edge. Frame 3 releases it, which lets frame 4 count as a fresh
        // press.
        Assert.Equal([true, false, false, true], downs);
    }

    [Fact]
    public void IsFinishedExactlyAfterTheLastScriptFrame()
    {
        var (rt, script) = Play("""{ "steps": [ { "frames": 2 }, { "frames": 1, "fire": true } ] }""");
        var finished = new List<bool>();
        for (var i = 0; i < 4; i++)
        {
            rt.Frame(1f / 60);
            finished.Add(script.IsFinished);
        }
        // The script has 2 + 1 = 3 frames, and IsFinished is already true once the third has been
        // played, not one frame later. The fourth frame leaves FramesPlayed at 3.
        Assert.Equal([false, false, true, true], finished);
        Assert.Equal(3, script.FramesPlayed);
    }

    [Fact]
    public void CountsFromTheFirstFrameItIsAskedFor()
    {
        Assert.True(InputScript.TryParse("""{ "steps": [ { "frames": 1, "fire": true }, { "frames": 1 } ] }""", "late.json", out var script, out _));
        // Ten frames pass before the script is attached. If it were indexed by the runtime's frame
        // number, its two frames would already be over and the fire edge below would never appear.
        var rt = new Runtime();
        for (var i = 0; i < 10; i++)
            rt.Frame(1f / 60);
        rt.Input.Source = new ScriptedInput(script!);
        rt.Frame(1f / 60);
        Assert.True(rt.Input.GetButtonDown(InputState.Fire1));
        rt.Frame(1f / 60);
        Assert.False(rt.Input.GetButton(InputState.Fire1));
    }

    [Fact]
    public void UiDragsCarryTheScreenPointerAndItsButton()
    {
        var (rt, _) = Play("""
            { "steps": [
              { "frames": 1, "pointerScreen": [100, 200], "pointerDown": true },
              { "frames": 1, "pointerScreen": [150, 200], "pointerDown": true },
              { "frames": 1, "pointerScreen": [150, 200] }
            ] }
            """);
        rt.Frame(1f / 60);
        Assert.True(rt.Input.PointerPressed);
        Assert.Equal(new Vector2(100, 200), rt.Input.PointerScreen);
        rt.Frame(1f / 60);
        Assert.True(rt.Input.PointerHeld);
        Assert.False(rt.Input.PointerPressed);
        Assert.Equal(new Vector2(150, 200), rt.Input.PointerScreen);
        // The last step keeps the screen position but leaves out pointerDown, and that omission is
        // what releases the button and ends the drag.
        rt.Frame(1f / 60);
        Assert.True(rt.Input.PointerReleased);
    }
}
