using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Menus;

/// <summary>
/// The home screen names the real input ("Click to start", "Press A to start", "aim with the mouse") and
/// changes its words as soon as the player picks up another device.
/// </summary>
public sealed class InputHints : Component
{
    public Setting? setting;

    /// <summary>The start button's label.</summary>
    public UiText? startLabel;

    /// <summary>The one-line how-to at the bottom of the home screen.</summary>
    public UiText? howTo;

    private ControlScheme? _shown;

    protected override void OnStart() => setting ??= Runtime.FindComponent<Setting>();

    protected override void OnEnable() => _shown = null;

    protected override void OnFrame()
    {
        var scheme = Scheme(setting, Input.LastDevice);
        if (scheme == _shown)
            return;
        _shown = scheme;
        if (startLabel is not null)
            startLabel.Text = ControlTexts.Start(scheme);
        if (howTo is not null)
            howTo.Text = ControlTexts.HowToPlay(scheme);
    }

    /// <summary>The scheme as the settings and the last device make it; without settings the pointer is assumed.</summary>
    public static ControlScheme Scheme(Setting? setting, Engine.Input.InputDevice lastDevice) =>
        ControlSchemes.Of(setting is null || setting.joyType == Setting.JoyType.Mouse, lastDevice);
}
