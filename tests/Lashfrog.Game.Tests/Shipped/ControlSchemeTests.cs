/*
 * Tabulates how the pointer setting and the last used device together choose the control scheme,
 * whether the pointer aims and whether on-screen controls show.
 */
using Lashfrog.Engine.Input;
using Lashfrog.Game.Common;

namespace Lashfrog.Game.Tests.Shipped;

public sealed class ControlSchemeTests
{
    /// <summary>
    /// Touch brings the on-screen controls even under the pointer setting. Without that setting
    /// they show for each device listed, and a mouse does not aim; keyboard and gamepad still get
    /// their own scheme, so scheme and on-screen controls have to be asked for separately.
    /// </summary>
    [Theory]
    [InlineData(true, InputDevice.None, ControlScheme.Mouse, true, false)]
    [InlineData(true, InputDevice.Mouse, ControlScheme.Mouse, true, false)]
    [InlineData(true, InputDevice.Keyboard, ControlScheme.Keyboard, false, false)]
    [InlineData(true, InputDevice.Gamepad, ControlScheme.Gamepad, false, false)]
    [InlineData(true, InputDevice.Touch, ControlScheme.OnScreen, false, true)]
    [InlineData(false, InputDevice.None, ControlScheme.OnScreen, false, true)]
    [InlineData(false, InputDevice.Mouse, ControlScheme.OnScreen, false, true)]
    [InlineData(false, InputDevice.Keyboard, ControlScheme.Keyboard, false, true)]
    [InlineData(false, InputDevice.Gamepad, ControlScheme.Gamepad, false, true)]
    public void TheLastDeviceAndTheSettingDecide(bool pointerSetting, InputDevice last, ControlScheme scheme, bool pointerAims, bool onScreen)
    {
        Assert.Equal(scheme, ControlSchemes.Of(pointerSetting, last));
        Assert.Equal(pointerAims, ControlSchemes.PointerAims(pointerSetting, last));
        Assert.Equal(onScreen, ControlSchemes.OnScreenControls(pointerSetting, last));
    }
}
