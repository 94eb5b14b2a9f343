/*
 * Checks the reading of input scripts, JSON lists of steps that each hold some input for a number
 * of frames. TryParse takes the text and a name used only in messages, and gives either a script
 * or an error; TryLoad does the same from a path. The refusals matter as much as the successes:
 * scripts are written by hand, so an error has to lead to the exact spot.
 */
using System.Numerics;
using Lashfrog.Engine.Input;

namespace Lashfrog.Engine.Tests.Input;

public sealed class InputScriptParseTests
{
    [Fact]
    public void ReadsEveryField()
    {
        const string json = """
            { "steps": [
              { "frames": 30, "stick": [0.6, -0.8], "fire": true, "pointer": [12.5, 3], "keys": ["K", "space"], "press": "Canvas/Home/TapToGo" },
              { "frames": 2, "altFire": true, "pointerScreen": [640, 360], "pointerDown": true },
              { "frames": 1 }
            ] }
            """;
        // The error is passed as the assertion's message, so a failure shows why the script was
        // refused.
        Assert.True(InputScript.TryParse(json, "solo.json", out var script, out var error), error);
        // 30 + 2 + 1: the total counts frames, not steps.
        Assert.Equal(33, script!.TotalFrames);
        var first = script.Steps[0];
        Assert.Equal(30, first.Frames);
        Assert.Equal(new Vector2(0.6f, -0.8f), first.Stick);
        Assert.True(first.Fire);
        Assert.False(first.AltFire);
        Assert.Equal(new Vector2(12.5f, 3f), first.Pointer);
        // An absent pointer is null rather than (0, 0), which would be a real position.
        Assert.Null(first.PointerScreen);
        // The lower-case "space" is accepted: key names are matched without regard to case.
        Assert.Equal([Key.K, Key.Space], first.Keys);
        Assert.Equal("Canvas/Home/TapToGo", first.Press);
        var second = script.Steps[1];
        Assert.True(second.AltFire);
        Assert.Equal(new Vector2(640, 360), second.PointerScreen);
        Assert.True(second.PointerDown);
        Assert.Null(second.Pointer);
        // Steps compare by value, so this one line shows that a step with only "frames" leaves the
        // other fields at their defaults.
        Assert.Equal(new InputScriptStep { Frames = 1 }, script.Steps[2]);
    }

    /// <summary>
    /// Each case pairs a script with a part of its message. Paths start at $ for the whole document
    /// and count from 0, so $.steps[1].frames is the second step's length. Values are not
    /// converted: "30" in quotes, 2.5 frames and 1 for true are refused. Unknown and repeated
    /// fields are errors too, so a typing mistake cannot pass unnoticed. "K" with "k" counts as one
    /// key listed twice. Two cases give only the beginning of a longer message.
    /// </summary>
    [Theory]
    [InlineData("{ \"steps\": [ { \"frames\": 3, } ] }", "not valid JSON (line 1")]
    [InlineData("[]", "$: expected an object")]
    [InlineData("{ }", "$: missing \"steps\"")]
    [InlineData("{ \"steps\": {} }", "$.steps: expected a list")]
    [InlineData("{ \"steps\": [], \"speed\": 2 }", "$.speed: unknown field")]
    [InlineData("{ \"steps\": [ 5 ] }", "$.steps[0]: expected a step object")]
    [InlineData("{ \"steps\": [ { \"fire\": true } ] }", "$.steps[0]: missing \"frames\"")]
    [InlineData("{ \"steps\": [ { \"frames\": 1 }, { \"frames\": 0 } ] }", "$.steps[1].frames: a step lasts at least one frame")]
    [InlineData("{ \"steps\": [ { \"frames\": 2.5 } ] }", "$.steps[0].frames: expected a whole number")]
    [InlineData("{ \"steps\": [ { \"frames\": \"30\" } ] }", "$.steps[0].frames: expected a whole number")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"frames\": 2 } ] }", "$.steps[0].frames: given twice")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"stick\": [1] } ] }", "$.steps[0].stick: expected [x, y]")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"stick\": [0, 1.5] } ] }", "$.steps[0].stick: stick axes run from -1 to 1")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"pointer\": [0, \"up\"] } ] }", "$.steps[0].pointer[1]: expected a number")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"fire\": 1 } ] }", "$.steps[0].fire: expected true or false")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"pointerDown\": \"yes\" } ] }", "$.steps[0].pointerDown: expected true or false")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"keys\": \"K\" } ] }", "$.steps[0].keys: expected a list of key names")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"keys\": [\"K\", \"Hyper\"] } ] }", "$.steps[0].keys[1]: expected a key name")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"keys\": [\"3\"] } ] }", "$.steps[0].keys[0]: expected a key name")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"keys\": [\"None\"] } ] }", "$.steps[0].keys[0]: expected a key name")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"keys\": [\"K\", \"k\"] } ] }", "$.steps[0].keys[1]: key K is listed twice")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"press\": \"\" } ] }", "$.steps[0].press: expected the path of a UI control")]
    [InlineData("{ \"steps\": [ { \"frames\": 1, \"jump\": true } ] }", "$.steps[0].jump: unknown field (a step knows frames, stick")]
    public void RefusesABrokenScriptNamingFilePathAndReason(string json, string expected)
    {
        // A refusal yields no script at all, not even the steps read before the mistake.
        Assert.False(InputScript.TryParse(json, "broken.json", out var script, out var error));
        Assert.Null(script);
        Assert.StartsWith("broken.json: ", error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void AMissingFileIsReportedWithItsPath()
    {
        // The fresh Guid makes sure that no such file exists.
        var path = Path.Combine(Path.GetTempPath(), $"lashfrog-no-script-{Guid.NewGuid():N}.json");
        Assert.False(InputScript.TryLoad(path, out _, out var error));
        Assert.Equal($"{path}: the file does not exist", error);
    }

    [Fact]
    public void AnEmptyListIsAScriptOfNoFrames()
    {
        Assert.True(InputScript.TryParse("{ \"steps\": [] }", "empty.json", out var script, out _));
        Assert.Equal(0, script!.TotalFrames);
        // With no frames to play, the input is finished before its first frame.
        Assert.True(new ScriptedInput(script).IsFinished);
    }
}
