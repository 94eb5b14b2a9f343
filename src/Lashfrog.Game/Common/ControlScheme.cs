using Lashfrog.Engine.Input;

namespace Lashfrog.Game.Common;

/// <summary>How the player is playing right now: the device last used, read against the aim setting.</summary>
public enum ControlScheme
{
    /// <summary>The mouse pointer aims; the left button charges and lashes.</summary>
    Mouse,

    /// <summary>WASD or the arrows aim; Ctrl charges and lashes.</summary>
    Keyboard,

    /// <summary>The left stick aims; A charges and lashes.</summary>
    Gamepad,

    /// <summary>The on-screen stick aims and the on-screen button charges: a touch screen, or the stick setting.</summary>
    OnScreen,
}

/// <summary>
/// Which device aims and which controls the screen shows. Whatever the setting, keys and a gamepad stick aim once
/// used, and the mouse takes over again when it moves; the on-screen stick and action button are there for touch
/// and for the stick setting only.
/// </summary>
public static class ControlSchemes
{
    /// <param name="pointerSetting">The aim setting is the pointer (not one of the on-screen sticks).</param>
    /// <param name="lastDevice">The device used last; None before any.</param>
    public static ControlScheme Of(bool pointerSetting, InputDevice lastDevice) => lastDevice switch
    {
        InputDevice.Keyboard => ControlScheme.Keyboard,
        InputDevice.Gamepad => ControlScheme.Gamepad,
        InputDevice.Touch => ControlScheme.OnScreen,
        _ => pointerSetting ? ControlScheme.Mouse : ControlScheme.OnScreen,
    };

    /// <summary>The pointer aims only with the pointer setting while the mouse (or nothing yet) was used last.</summary>
    public static bool PointerAims(bool pointerSetting, InputDevice lastDevice) => Of(pointerSetting, lastDevice) == ControlScheme.Mouse;

    /// <summary>The on-screen stick and action button are drawn for touch and for the stick setting.</summary>
    public static bool OnScreenControls(bool pointerSetting, InputDevice lastDevice) =>
        !pointerSetting || lastDevice == InputDevice.Touch;
}
