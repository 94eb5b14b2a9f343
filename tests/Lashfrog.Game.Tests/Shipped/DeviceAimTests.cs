/*
 * Plays the shipped game with scripted hands to check that the last used device decides the aim,
 * the on-screen controls and the texts on the home screen. A test sets the pointer or stick value,
 * names the device with Hands.Use, and steps a frame so that the game takes both in. Setting a
 * value and using a device are separate steps, which lets a test leave a pointer resting while the
 * keys aim. Results are read from the frog's direction or from interface objects found by their
 * path.
 */
using System.Numerics;
using Lashfrog.Engine.Input;
using Lashfrog.Game.Common;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Tests.Shipped;

/// <summary>Whichever device was used last aims, and only touch and the stick settings draw the on-screen controls.</summary>
public sealed class DeviceAimTests
{
    private const string Joystick = "Canvas/Game/Joystick";
    private const string Action = "Canvas/Game/Action";

    [Fact]
    public void KeysTakeTheAimFromThePointerAndTheMouseTakesItBackWhenItMoves()
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        Assert.Equal(Setting.JoyType.Mouse, game.Setting.joyType);
        var frog = game.Frog;
        // The offset (4, 3) has length 5, so the aim expected first is (0.8, 0.6).
        var pointer = new Vector2(frog.Transform.Position.X + 4f, frog.Transform.Position.Y + 3f);

        game.Hands.PointerWorld = pointer;
        game.Hands.Use(InputDevice.Mouse);
        game.Frame();
        AssertAims(frog, new Vector2(0.8f, 0.6f));

        // PointerWorld stays set from here on, so the pointer and the stick compete and only the
        // device used last can settle it.
        game.Hands.Stick = new Vector2(-1f, 0f);
        game.Hands.Use(InputDevice.Keyboard);
        game.Frame();
        AssertAims(frog, new Vector2(-1f, 0f));

        // The key let go and the pointer resting where it was: the keys' aim stays.
        game.Hands.Stick = Vector2.Zero;
        // No device is used in these frames. The resting pointer must not win the aim back, and
        // the centred stick must not clear it.
        game.Frame(5);
        AssertAims(frog, new Vector2(-1f, 0f));

        // The pointer is where it was; using the mouse is enough to give it the aim again.
        game.Hands.Use(InputDevice.Mouse);
        game.Frame();
        // Worked out afresh from the frog's present position, in case it has moved since the first
        // check.
        AssertAims(frog, Vector2.Normalize(pointer - new Vector2(frog.Transform.Position.X, frog.Transform.Position.Y)));
    }

    [Fact]
    public void AGamepadStickAimsUnderThePointerSetting()
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        // The pointer lies to the left, so an upward aim can only come from the stick.
        game.Hands.PointerWorld = new Vector2(game.Frog.Transform.Position.X - 5f, game.Frog.Transform.Position.Y);
        game.Hands.Use(InputDevice.Mouse);
        game.Frame();
        game.Hands.Stick = new Vector2(0f, 0.7f);
        game.Hands.Use(InputDevice.Gamepad);
        game.Frame();
        // The aim keeps the stick's length of 0.7 and is not stretched to 1.
        AssertAims(game.Frog, new Vector2(0f, 0.7f));
    }

    [Fact]
    public void ChargingWithTheMouseDrawsNoStickAndNoActionButton()
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        var frog = game.Frog;
        game.Hands.PointerWorld = new Vector2(frog.Transform.Position.X + 3f, frog.Transform.Position.Y + 4f);
        game.Hands.Use(InputDevice.Mouse);
        game.Hands.Fire = true;
        game.Frame(10);

        // Confirms that the charge is really running; otherwise the hidden controls would prove
        // nothing about charging.
        Assert.Equal(FrogState.Charge, frog.state);
        Assert.False(game.Object(Joystick).ActiveInHierarchy, "the stick is drawn while charging with the mouse");
        Assert.False(game.Object(Action).ActiveInHierarchy, "the action button is drawn while playing with the mouse");
    }

    [Fact]
    public void ATouchBringsTheOnScreenControlsBackAndTheMouseHidesThemAgain()
    {
        using var game = new ShippedGame();
        game.PlayLevel(1);
        // The controls start hidden, so their showing below is due to the touch.
        Assert.False(game.Object(Action).ActiveInHierarchy);

        game.Hands.Use(InputDevice.Touch);
        game.Frame();
        Assert.True(game.Object(Action).ActiveInHierarchy);
        Assert.True(game.Object(Joystick).ActiveInHierarchy);

        game.Hands.Use(InputDevice.Mouse);
        game.Frame();
        Assert.False(game.Object(Action).ActiveInHierarchy);
        Assert.False(game.Object(Joystick).ActiveInHierarchy);
    }

    [Fact]
    public void AStickSettingKeepsTheOnScreenControlsWhateverTheDevice()
    {
        using var game = new ShippedGame();
        // Chosen before the level starts, so the level is played under the stick setting from its
        // first frame.
        game.Setting.Set_JoyType((int)Setting.JoyType.Fixed);
        game.PlayLevel(1);
        foreach (var device in new[] { InputDevice.Mouse, InputDevice.Keyboard, InputDevice.Gamepad })
        {
            game.Hands.Use(device);
            game.Frame();
            Assert.True(game.Object(Action).ActiveInHierarchy, $"no action button after the {device} under the stick setting");
            Assert.True(game.Object(Joystick).ActiveInHierarchy, $"no stick after the {device} under the stick setting");
        }
    }

    [Theory]
    [InlineData(InputDevice.None, "Click to start", "aim with the mouse")]
    [InlineData(InputDevice.Mouse, "Click to start", "aim with the mouse")]
    [InlineData(InputDevice.Gamepad, "Press A to start", "aim with the left stick")]
    [InlineData(InputDevice.Keyboard, "Press Enter to start", "aim with WASD or the arrows")]
    [InlineData(InputDevice.Touch, "Tap to start", "aim with the stick")]
    public void TheHomeScreenNamesTheDeviceInUse(InputDevice device, string start, string howTo)
    {
        using var game = new ShippedGame();
        game.Frame();
        // The gamepad comes first so that the texts have to change for the other devices and
        // cannot pass on what the screen showed at the start.
        game.Hands.Use(InputDevice.Gamepad);
        game.Frame();
        game.Hands.Use(device);
        game.Frame();
        // None is written straight into the runtime's input after the frame, and the frame that
        // follows lets the home screen pick it up.
        if (device == InputDevice.None)
            game.Runtime.Input.LastDevice = InputDevice.None;
        game.Frame();

        Assert.True(game.Game.homeUI!.ActiveInHierarchy);
        Assert.Equal(start, game.Object("Canvas/Home/TapToGo/Label").GetComponent<Engine.UI.UiText>()!.Text);
        // Just the opening words are compared, as the hint may go on after them.
        Assert.StartsWith(howTo, game.Object("Canvas/Home/Hint").GetComponent<Engine.UI.UiText>()!.Text);
    }

    [Fact]
    public void OnePressOfAOrEnterStartsFromTheHomeScreen()
    {
        using var game = new ShippedGame();
        game.Frame(5);
        // Enter is down for a single frame. The wait that follows leaves room for the change of
        // screen but sends no second press.
        game.Hands.Keys.Add(Key.Enter);
        game.Frame();
        game.Hands.Keys.Remove(Key.Enter);
        Assert.True(game.FrameUntil(() => game.Game.mainUI!.ActiveInHierarchy, 3 * 60), "one press did not leave the home screen");
    }

    [Theory]
    [InlineData(FrogControlStyle.Classical)]
    [InlineData(FrogControlStyle.Simplified)]
    [InlineData(FrogControlStyle.NewClassical)]
    [InlineData(FrogControlStyle.Dash)]
    public void TheSettingsCardSaysWhatTheChosenStyleDoes(FrogControlStyle style)
    {
        using var game = new ShippedGame();
        // The hint is read right after the style is set, with no frame between, so setting the
        // style must itself update the text.
        game.Setting.Show_Panel();
        game.Setting.Set_ControlStyle((int)style);
        var hint = game.Object("Canvas/Main/Settings/Card/Controls/Hint").GetComponent<Engine.UI.UiText>()!.Text;
        Assert.Equal(ControlStyleTexts.Describe(style), hint);
        Assert.NotEmpty(hint);
    }

    private static void AssertAims(Frog frog, Vector2 expected)
    {
        // Compares the flat vectors themselves and not just their angles, so an aim with the right
        // heading but the wrong length fails too.
        var d = new Vector2(frog.direction.X, frog.direction.Y);
        Assert.True(Vector2.Distance(d, expected) < 0.02f, $"the frog aims {d}, not {expected}");
    }
}
