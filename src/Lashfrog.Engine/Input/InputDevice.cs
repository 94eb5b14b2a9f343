namespace Lashfrog.Engine.Input;

/// <summary>The kinds of device a player can aim and act with; the last one used decides how the game reads aim.</summary>
public enum InputDevice
{
    /// <summary>Nothing used yet (or nothing this frame).</summary>
    None = 0,
    Mouse = 1,
    Keyboard = 2,
    Gamepad = 3,
    Touch = 4,
}
