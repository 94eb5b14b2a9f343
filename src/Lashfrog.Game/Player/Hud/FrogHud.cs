using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;

namespace Lashfrog.Game.Player.Hud;

/// <summary>
/// The frog's parts of the play screen: the on-screen joystick, the four action button pictures (pull and stop,
/// each in two forms), the hurt and bullet-time screen effects and the three test toggles. Every part is
/// optional; a missing one is simply not shown.
/// </summary>
public sealed class FrogHud
{
    private Joystick? _joystick;
    private UiImage? _pull0;
    private UiImage? _pull1;
    private UiImage? _stop0;
    private UiImage? _stop1;
    private GameObject? _hurtEffect;
    private GameObject? _bulletTimeEffect;

    /// <summary>Takes the play screen's parts; until then nothing is shown or hidden.</summary>
    public void Bind(Joystick? joystick, UiImage? pull0, UiImage? pull1, UiImage? stop0, UiImage? stop1,
        GameObject? hurtEffect, GameObject? bulletTimeEffect)
    {
        _joystick = joystick;
        _pull0 = pull0;
        _pull1 = pull1;
        _stop0 = stop0;
        _stop1 = stop1;
        _hurtEffect = hurtEffect;
        _bulletTimeEffect = bulletTimeEffect;
        JoystickRect = joystick?.GetComponent<RectTransform>();
    }

    public RectTransform? JoystickRect { get; private set; }

    /// <summary>The on-screen stick when it is pushed, otherwise <paramref name="stick"/> (keys or a gamepad).</summary>
    public Vector2 StickAxes(Vector2 stick)
    {
        if (_joystick is not null && _joystick.IsActiveAndEnabled && _joystick.Direction != Vector2.Zero)
            return _joystick.Direction;
        return stick;
    }

    /// <summary>The stick is drawn only when asked for and when the on-screen controls are in use.</summary>
    public void ShowJoystick(bool shown, bool onScreenControls) => _joystick?.GameObject.SetActive(shown && onScreenControls);

    public void SetButtonImages(bool pull0, bool pull1, bool stop0, bool stop1)
    {
        SetImage(_pull0, pull0);
        SetImage(_pull1, pull1);
        SetImage(_stop0, stop0);
        SetImage(_stop1, stop1);
    }

    public void SetPullPictures(bool pull0, bool pull1)
    {
        SetImage(_pull0, pull0);
        SetImage(_pull1, pull1);
    }

    public void SetStopPictures(bool stop0, bool stop1)
    {
        SetImage(_stop0, stop0);
        SetImage(_stop1, stop1);
    }

    public void ShowHurtEffect(bool shown) => _hurtEffect?.SetActive(shown);

    public void ShowBulletTimeEffect(bool shown) => _bulletTimeEffect?.SetActive(shown);

    /// <summary>A test toggle's state, or <paramref name="current"/> when there is no toggle.</summary>
    public static bool Toggled(UiToggle? toggle, bool current) => toggle is not null ? toggle.isOn : current;

    private static void SetImage(UiImage? image, bool enabled)
    {
        if (image is not null)
            image.Enabled = enabled;
    }
}
