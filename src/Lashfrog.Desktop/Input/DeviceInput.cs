using System.Numerics;
using Lashfrog.Engine.Input;
using Raylib_cs;

namespace Lashfrog.Desktop.Input;

/// <summary>
/// Reads the window's devices once a frame. Fire1 is the left mouse button, left Ctrl or the gamepad's A;
/// the stick is WASD, the arrows or the gamepad's left stick; the pointer is the first touch, else the mouse;
/// the right mouse button is the secondary action. For menus the D-pad also reads as the arrow keys, A as
/// Enter and B or Start as Escape; Y reads as R. The on-screen stick and action button add theirs through the UI.
/// Each frame also names the device the player used: the mouse when it moves or clicks, the keyboard when an
/// aiming key goes down, the gamepad when a button goes down or its stick moves, a touch while the screen is
/// touched; keys or a stick held still do not take the aim back from a mouse that moves.
/// </summary>
public sealed class DeviceInput : IInputSource
{
    /// <summary>Gamepad stick travel below this reads as centred.</summary>
    public const float GamepadDeadZone = 0.2f;

    private const int Gamepad = 0;

    /// <summary>Gamepad stick movement below this between frames is the hand resting, not aiming.</summary>
    private const float GamepadMoveThreshold = 0.05f;

    /// <summary>Mouse movement in pixels below this is a desk's jitter.</summary>
    private const float MouseMoveThreshold = 0.5f;

    private Vector2 _lastKeyStick;
    private Vector2 _lastPadStick;
    private bool _lastPadButton;

    /// <summary>The frame last filled, as a recorder writes it down.</summary>
    public InputFrame Last { get; } = new();

    public void Fill(long frame, InputFrame into)
    {
        var keys = KeyMap.ToRaylib;
        for (var i = 1; i < InputFrame.KeyCount; i++)
            into.Keys[i] = keys[i] != KeyboardKey.Null && Raylib.IsKeyDown(keys[i]);

        var pad = Raylib.IsGamepadAvailable(Gamepad);
        if (pad)
            ReadGamepadButtons(into);

        into.Fire = Raylib.IsMouseButtonDown(MouseButton.Left) || into.Keys[(int)Key.LeftControl]
            || (pad && Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown));
        into.AltFire = Raylib.IsMouseButtonDown(MouseButton.Right);
        var keyStick = KeyStick(into);
        var padStick = pad ? PadStick() : Vector2.Zero;
        var padButton = pad && AnyPadButton();
        into.Stick = keyStick + padStick;
        var length = into.Stick.Length();
        if (length > 1f)
            into.Stick /= length;

        if (Raylib.GetTouchPointCount() > 0)
        {
            into.PointerScreen = Raylib.GetTouchPosition(0);
            into.PointerDown = true;
        }
        else
        {
            into.PointerScreen = Raylib.GetMousePosition();
            into.PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        }
        into.Scroll = Raylib.GetMouseWheelMove();
        into.Focused = Raylib.IsWindowFocused();
        into.Device = UsedDevice(keyStick, padStick, padButton);
        _lastKeyStick = keyStick;
        _lastPadStick = padStick;
        _lastPadButton = padButton;
        into.CopyTo(Last);
    }

    private InputDevice UsedDevice(Vector2 keyStick, Vector2 padStick, bool padButton)
    {
        var mouseClicked = Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonPressed(MouseButton.Right);
        // Mouse clicks may come as touches too: a touch is a touch without the mouse's button.
        if (Raylib.GetTouchPointCount() > 0 && !Raylib.IsMouseButtonDown(MouseButton.Left))
            return InputDevice.Touch;
        if (Raylib.GetMouseDelta().Length() > MouseMoveThreshold || mouseClicked)
            return InputDevice.Mouse;
        if ((padButton && !_lastPadButton) || Vector2.Distance(padStick, _lastPadStick) > GamepadMoveThreshold)
            return InputDevice.Gamepad;
        if (keyStick != Vector2.Zero && keyStick != _lastKeyStick)
            return InputDevice.Keyboard;
        return InputDevice.None;
    }

    private static bool AnyPadButton()
    {
        for (var b = GamepadButton.LeftFaceUp; b <= GamepadButton.RightThumb; b++)
            if (Raylib.IsGamepadButtonDown(Gamepad, b))
                return true;
        return false;
    }

    private static void ReadGamepadButtons(InputFrame into)
    {
        static void Or(InputFrame f, Key key, bool down)
        {
            if (down)
                f.Keys[(int)key] = true;
        }
        Or(into, Key.Up, Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceUp));
        Or(into, Key.Down, Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceDown));
        Or(into, Key.Left, Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceLeft));
        Or(into, Key.Right, Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.LeftFaceRight));
        Or(into, Key.Enter, Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceDown));
        // Y is the game's R: back to the flag, held to restart.
        Or(into, Key.R, Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceUp));
        Or(into, Key.Escape, Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.RightFaceRight)
            || Raylib.IsGamepadButtonDown(Gamepad, GamepadButton.MiddleRight));
    }

    /// <summary>WASD and the arrows; y up. The D-pad's arrows already count here.</summary>
    private static Vector2 KeyStick(InputFrame f)
    {
        var x = (f.Keys[(int)Key.D] || f.Keys[(int)Key.Right] ? 1f : 0f) - (f.Keys[(int)Key.A] || f.Keys[(int)Key.Left] ? 1f : 0f);
        var y = (f.Keys[(int)Key.W] || f.Keys[(int)Key.Up] ? 1f : 0f) - (f.Keys[(int)Key.S] || f.Keys[(int)Key.Down] ? 1f : 0f);
        return new Vector2(x, y);
    }

    private static Vector2 PadStick()
    {
        // Gamepads report y down.
        var v = new Vector2(
            Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY));
        return v.Length() < GamepadDeadZone ? Vector2.Zero : v;
    }
}
