using Lashfrog.Engine.Core;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Menus;

/// <summary>
/// Hides the on-screen stick and action button while the player aims with the mouse, the keys or a gamepad, and
/// brings them back for touch and the stick settings. The frog still shows and hides the stick in play; this
/// only keeps it away while it is not wanted.
/// </summary>
public sealed class TouchControls : Component
{
    public Setting? setting;
    public GameObject? joystick;
    public GameObject? actionButton;

    private bool _shown = true;

    protected override void OnStart()
    {
        setting ??= Runtime.FindComponent<Setting>();
        _shown = !Wanted;
        Apply();
    }

    protected override void OnLateFrame() => Apply();

    private bool Wanted => setting is null
        || ControlSchemes.OnScreenControls(setting.joyType == Setting.JoyType.Mouse, Input.LastDevice);

    private void Apply()
    {
        var wanted = Wanted;
        if (wanted == _shown)
            return;
        _shown = wanted;
        if (actionButton is not null && actionButton.ActiveSelf != wanted)
            actionButton.SetActive(wanted);
        if (joystick is not null && joystick.ActiveSelf != wanted)
            joystick.SetActive(wanted);
    }
}
