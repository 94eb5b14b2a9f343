using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;

namespace Lashfrog.Game.Menus;

// The settings panel's two choosers: how the player aims (the joy type) and the frog's control style.
public sealed partial class Setting
{
    /// <summary>Preference key of the chosen joy type; without an entry the authored <see cref="joyType"/> stays.</summary>
    public string key_JoyType = "Setting_JoyType";

    /// <summary>The on-screen stick; its kind follows a Fixed, Floating or Dynamic joy type.</summary>
    public Joystick? joystick;

    /// <summary>The frog, whose control style the panel chooses; found by name when not set.</summary>
    public Frog? frog;

    public GameObject? ui_Panel;

    /// <summary>One mark per joy type in the order of the type's values; the chosen one is shown.</summary>
    public List<GameObject> ui_joyType = new();

    /// <summary>One mark per control style in the order of the style's values; the chosen one is shown.</summary>
    public List<GameObject> ui_controlStyle = new();

    /// <summary>The line under the styles that says what the chosen one does.</summary>
    public UiText? ui_controlStyleHint;

    /// <summary>A control of the settings panel: aim with the pointer or one kind of on-screen stick.</summary>
    public void Set_JoyType(int _type)
    {
        if (!Enum.IsDefined((JoyType)_type))
        {
            Log.Error($"Unknown joy type {_type}; the setting stays {joyType}.");
            return;
        }
        joyType = (JoyType)_type;
        Runtime.Preferences.SetInt(key_JoyType, _type);
        ApplyJoyType();
        SetUI_JoyType();
    }

    /// <summary>A control of the settings panel: the frog takes the style at its next birth.</summary>
    public void Set_ControlStyle(int _style)
    {
        TheFrog?.SetControlStyle(_style);
        SetUI_ControlStyle();
    }

    /// <summary>Opens the panel showing the current choices.</summary>
    public void Show_Panel()
    {
        SetUI_JoyType();
        SetUI_ControlStyle();
        SetUI_Assists();
        ui_Panel?.SetActive(true);
    }

    public void Hide_Panel() => ui_Panel?.SetActive(false);

    public void SetUI_JoyType() => ShowOne(ui_joyType, (int)joyType);

    public void SetUI_ControlStyle()
    {
        if (TheFrog is not { } f)
            return;
        ShowOne(ui_controlStyle, (int)f.ChosenControlStyle);
        if (ui_controlStyleHint is not null)
            ui_controlStyleHint.Text = ControlStyleTexts.Describe(f.ChosenControlStyle);
    }

    private void Load_JoyType()
    {
        var prefs = Runtime.Preferences;
        if (prefs.HasKey(key_JoyType))
        {
            var stored = prefs.GetInt(key_JoyType);
            if (Enum.IsDefined((JoyType)stored))
                joyType = (JoyType)stored;
        }
        ApplyJoyType();
        SetUI_JoyType();
    }

    private void ApplyJoyType()
    {
        if (joystick is null)
            return;
        switch (joyType)
        {
            case JoyType.Fixed: joystick.joystickType = JoystickType.Fixed; break;
            case JoyType.Floating: joystick.joystickType = JoystickType.Floating; break;
            case JoyType.Dynamic: joystick.joystickType = JoystickType.Dynamic; break;
        }
    }

    private Frog? TheFrog => frog ??= Frog.TheFrog(Runtime);

    private static void ShowOne(List<GameObject> marks, int chosen)
    {
        for (var i = 0; i < marks.Count; i++)
            marks[i]?.SetActive(i == chosen);
    }
}
