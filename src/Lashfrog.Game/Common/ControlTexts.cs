namespace Lashfrog.Game.Common;

/// <summary>What the screens say about the controls, in the words of the device in use.</summary>
public static class ControlTexts
{
    /// <summary>The home screen's start button.</summary>
    public static string Start(ControlScheme scheme) => scheme switch
    {
        ControlScheme.Keyboard => "Press Enter to start",
        ControlScheme.Gamepad => "Press A to start",
        ControlScheme.OnScreen => "Tap to start",
        _ => "Click to start",
    };

    /// <summary>The home screen's one-line how-to.</summary>
    public static string HowToPlay(ControlScheme scheme) => scheme switch
    {
        ControlScheme.Keyboard => "aim with WASD or the arrows  ·  hold Ctrl to charge  ·  release to lash",
        ControlScheme.Gamepad => "aim with the left stick  ·  hold A to charge  ·  release to lash",
        ControlScheme.OnScreen => "aim with the stick  ·  hold the button to charge  ·  release to lash",
        _ => "aim with the mouse  ·  hold the left button to charge  ·  release to lash",
    };

    /// <summary>The in-game hint when a flag lights: how to come back to it.</summary>
    public static string BackToFlag(ControlScheme scheme) => scheme switch
    {
        ControlScheme.Gamepad => "Y: back to the flag",
        ControlScheme.OnScreen => "Pause: back to the flag",
        _ => "R: back to the flag",
    };
}
