/*
 * Checks how the runtime keeps track of the input device used last, and which device a scripted
 * source reports in each frame. Two tests put a hand-driven source into a runtime, step whole
 * frames and read LastDevice from its input. The third leaves the runtime out and calls
 * ScriptedInput.Fill directly, so it sees the device of a single frame, with None wherever the
 * script brings nothing new.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;

namespace Lashfrog.Engine.Tests.Input;

public sealed class LastDeviceTests
{
    private sealed class Devices : IInputSource
    {
        public InputDevice Next;
        public bool Focused = true;

        public void Fill(long frame, InputFrame into)
        {
            into.Device = Next;
            into.Focused = Focused;
            // A device is reported for one frame and then falls back to None, so a second Frame
            // call without a new Next is a frame in which nothing was used.
            Next = InputDevice.None;
        }
    }

    [Fact]
    public void TheDeviceUsedLastStaysUntilAnotherIsUsed()
    {
        var source = new Devices();
        var runtime = new Runtime(new RuntimeOptions { InputSource = source });
        runtime.Frame(1f / 60f);
        Assert.Equal(InputDevice.None, runtime.Input.LastDevice);

        source.Next = InputDevice.Gamepad;
        runtime.Frame(1f / 60f);
        // This frame reports None, because the fake source cleared Next during the frame before.
        // Gamepad must survive it.
        runtime.Frame(1f / 60f);
        Assert.Equal(InputDevice.Gamepad, runtime.Input.LastDevice);

        source.Next = InputDevice.Mouse;
        runtime.Frame(1f / 60f);
        Assert.Equal(InputDevice.Mouse, runtime.Input.LastDevice);
    }

    [Fact]
    public void AnUnfocusedWindowChangesNothing()
    {
        var source = new Devices { Next = InputDevice.Keyboard };
        var runtime = new Runtime(new RuntimeOptions { InputSource = source });
        runtime.Frame(1f / 60f);
        source.Focused = false;
        source.Next = InputDevice.Mouse;
        runtime.Frame(1f / 60f);
        Assert.Equal(InputDevice.Keyboard, runtime.Input.LastDevice);
    }

    [Fact]
    public void AScriptsStickIsTheKeysAndAPointerThatComesInIsTheMouse()
    {
        var script = new InputScript([
            new InputScriptStep { Frames = 2, Pointer = new Vector2(3f, 4f) },
            new InputScriptStep { Frames = 2, Stick = new Vector2(1f, 0f) },
            new InputScriptStep { Frames = 2 },
            new InputScriptStep { Frames = 1, PointerScreen = new Vector2(10f, 10f) },
        ]);
        var input = new ScriptedInput(script);
        var seen = new List<InputDevice>();
        var frame = new InputFrame();
        // Seven frames cover the script exactly: 2 + 2 + 2 + 1.
        for (var f = 1; f <= 7; f++)
        {
            frame.Clear();
            input.Fill(f, frame);
            seen.Add(frame.Device);
        }
        // A held pointer counts as the mouse only in the frame it arrives, hence Mouse then None
        // for frames 1 and 2. A held stick counts as the keyboard in both its frames, 3 and 4.
        Assert.Equal([InputDevice.Mouse, InputDevice.None, InputDevice.Keyboard, InputDevice.Keyboard,
            InputDevice.None, InputDevice.None, InputDevice.Mouse], seen);
    }
}
