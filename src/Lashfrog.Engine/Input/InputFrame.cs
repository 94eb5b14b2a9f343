using System.Numerics;

namespace Lashfrog.Engine.Input;

/// <summary>
/// What a source reports for one frame: held buttons and keys, the pointer and the stick. Pressed and released
/// edges are derived by <see cref="InputState"/> from consecutive frames.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Held keys, indexed by <see cref="Key"/>.</summary>
    public readonly bool[] Keys = new bool[KeyCount];

    public const int KeyCount = (int)Key.F12 + 1;

    /// <summary>The action "Fire1" held.</summary>
    public bool Fire;

    /// <summary>The secondary action (right mouse button) held.</summary>
    public bool AltFire;

    /// <summary>Stick axes in -1..1 (keyboard, gamepad or scripts; the on-screen stick adds its own).</summary>
    public Vector2 Stick;

    /// <summary>Pointer position in window pixels, origin top-left; null when there is no pointer.</summary>
    public Vector2? PointerScreen;

    /// <summary>A pointer given directly as a world point (scripts); overrides the screen pointer's conversion.</summary>
    public Vector2? PointerWorld;

    /// <summary>The primary pointer button (mouse or touch) held.</summary>
    public bool PointerDown;

    /// <summary>The scroll wheel's movement this frame.</summary>
    public float Scroll;

    /// <summary>A UI control path to click this frame (scripts), e.g. "Canvas/Home/TapToGo".</summary>
    public string? Press;

    /// <summary>The window has focus; without it the game reads no input.</summary>
    public bool Focused = true;

    /// <summary>
    /// The device the player used this frame (the mouse moved or clicked, an aiming key, the gamepad, a touch);
    /// <see cref="InputDevice.None"/> when none was. A source that cannot tell leaves it so.
    /// </summary>
    public InputDevice Device;

    public void Clear()
    {
        Array.Clear(Keys);
        Fire = false;
        AltFire = false;
        Stick = Vector2.Zero;
        PointerScreen = null;
        PointerWorld = null;
        PointerDown = false;
        Scroll = 0f;
        Press = null;
        Focused = true;
        Device = InputDevice.None;
    }

    public void CopyTo(InputFrame other)
    {
        Array.Copy(Keys, other.Keys, KeyCount);
        other.Fire = Fire;
        other.AltFire = AltFire;
        other.Stick = Stick;
        other.PointerScreen = PointerScreen;
        other.PointerWorld = PointerWorld;
        other.PointerDown = PointerDown;
        other.Scroll = Scroll;
        other.Press = Press;
        other.Focused = Focused;
        other.Device = Device;
    }
}
