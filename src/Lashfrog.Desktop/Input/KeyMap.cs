/*
 * Holds a table, built once on first use and indexed by the engine's Key, that DeviceInput.Fill
 * reads each frame to ask Raylib which keys are down.
 */
using Lashfrog.Engine.Input;
using Raylib_cs;

namespace Lashfrog.Desktop.Input;

/// <summary>The Raylib key behind each of the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>
    /// One shared array: a write to it would change the mapping for every reader.
    /// </summary>
    public static readonly KeyboardKey[] ToRaylib = Build();

    private static KeyboardKey[] Build()
    {
        // Entries start as KeyboardKey.Null, which Fill reads as not pressed, so a key left
        // unmapped stays up.
        var map = new KeyboardKey[InputFrame.KeyCount];
        // Maps by offset, so both enums must run in the same unbroken order: Key.C is 2 past Key.A
        // and lands on KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++)
            map[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
            map[(int)k] = KeyboardKey.Zero + (k - Key.Digit0);
        for (var k = Key.F1; k <= Key.F12; k++)
            map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }
}
