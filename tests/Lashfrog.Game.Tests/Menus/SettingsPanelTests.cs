/*
 * Exercises the settings panel in the shipped content: pressing a choice must store it, mark it as
 * chosen and take effect. StartUp creates a runtime, lets a test write preferences, loads the
 * first scene, and presses its way through the home screen to the open panel. From there tests
 * press choices by path and read the outcome from the preferences, the panel's markers, the
 * Setting component and the frog. The aim choice acts at once, while the control style is checked
 * on the frog after a level has been entered.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;
using Lashfrog.Game.Menus;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Menus;

/// <summary>The shipped settings panel on the level-select screen, pressed as a player or a script would.</summary>
public sealed class SettingsPanelTests
{
    /// <summary>
    /// Root of the panel's object paths. The helpers append the names of cards and choices, so
    /// renaming an object in the content breaks these tests.
    /// </summary>
    private const string Panel = "Canvas/Main/Settings";
    private const string StyleKey = "Setting_ControlStyle";
    private const string JoyKey = "Setting_JoyType";

    /// <summary>
    /// Leaves the panel open on the level-select screen. The callback runs before the first scene
    /// loads, which is the point at which stored choices have to be present.
    /// </summary>
    private static Runtime StartUp(Action<Runtime>? before = null)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            ContentRoot = GameRig.ContentFolder,
            ComponentAssemblies = [typeof(GameAssembly).Assembly],
        });
        before?.Invoke(runtime);
        runtime.Scenes.LoadFirstScene();
        Frames(runtime, 2);
        Press(runtime, "Canvas/Home/TapToGo");
        // Gives the move from the home screen to the level select time to finish before the
        // settings button is pressed.
        Frames(runtime, 100);
        Press(runtime, "Canvas/Main/SettingsButton");
        Frames(runtime, 1);
        return runtime;
    }

    /// <summary>
    /// Fails at once if the press did not land, and puts the logged errors in the message, since a
    /// missed press would otherwise surface later as a puzzling wrong value.
    /// </summary>
    private static void Press(Runtime runtime, string path) => Assert.True(runtime.Ui.Press(path), string.Join("; ", runtime.Log.Errors));

    private static void Frames(Runtime runtime, int count)
    {
        for (var i = 0; i < count; i++)
            runtime.Frame(GameRig.Dt);
    }

    /// <summary>
    /// Returns the names of the choices in a chooser whose Chosen marker is active. Comparing with
    /// a one-item array thus checks both that the right choice is marked and that the previous mark
    /// was cleared.
    /// </summary>
    private static string[] Chosen(Runtime runtime, string chooser) =>
        runtime.Find(Panel + "/Card/" + chooser + "/Choices")!.Transform.Children
            .Where(c => c.Find("Chosen")!.GameObject.ActiveSelf)
            .Select(c => c.GameObject.Name)
            .ToArray();

    [Theory]
    [InlineData("Classical", FrogControlStyle.Classical)]
    [InlineData("Simplified", FrogControlStyle.Simplified)]
    [InlineData("NewClassical", FrogControlStyle.NewClassical)]
    [InlineData("Dash", FrogControlStyle.Dash)]
    public void AStyleChoiceIsStoredShownAndTakenByTheFrogAtItsNextBirth(string choice, FrogControlStyle style)
    {
        var runtime = StartUp();
        var frog = Lashfrog.Game.Player.Frog.TheFrog(runtime)!;
        // The shipped default. The NewClassical case therefore presses the choice already marked,
        // and it must still be written to the store.
        Assert.Equal(["NewClassical"], Chosen(runtime, "Controls"));

        Press(runtime, Panel + "/Card/Controls/Choices/" + choice);
        Assert.Equal((int)style, runtime.Preferences.GetInt(StyleKey));
        Assert.Equal([choice], Chosen(runtime, "Controls"));
        Press(runtime, Panel + "/Card/Close");
        Frames(runtime, 1);
        Assert.False(runtime.Find("Canvas/Main")!.Transform.Find("Settings")!.GameObject.ActiveSelf);

        Press(runtime, "Canvas/Main/Board/Pages/Area_1/Levels/1/Button");
        // Waits for both the scene and the frog's idle state, because the style is taken over at
        // birth. The limit of 300 frames turns a birth that does not complete into a failed
        // assertion below instead of an endless loop.
        for (var i = 0; i < 300 && !(frog.state == FrogState.Idle && runtime.Scenes.ActiveSceneName == "Level_1"); i++)
            Frames(runtime, 1);
        Assert.Equal(FrogState.Idle, frog.state);
        Assert.Equal(style, frog.controlStyle);
        // Dash aims with its own layer mask; the other three styles share the tongue's mask.
        Assert.Equal(style == FrogControlStyle.Dash ? frog.ray_LayerMask_Dash : frog.ray_LayerMask_Tongue, frog.ray_LayerMask);
        Assert.Empty(runtime.Log.Errors);
    }

    /// <summary>
    /// Pointer and Fixed both leave the on-screen stick at Fixed, so the stick's kind alone cannot
    /// tell them apart. The joy type is what distinguishes them.
    /// </summary>
    [Theory]
    [InlineData("Pointer", Setting.JoyType.Mouse, JoystickType.Fixed)]
    [InlineData("Fixed", Setting.JoyType.Fixed, JoystickType.Fixed)]
    [InlineData("Floating", Setting.JoyType.Floating, JoystickType.Floating)]
    [InlineData("Dynamic", Setting.JoyType.Dynamic, JoystickType.Dynamic)]
    public void AnAimChoiceIsStoredShownAndSetsTheKindOfOnScreenStick(string choice, Setting.JoyType type, JoystickType stick)
    {
        var runtime = StartUp();
        var setting = runtime.FindComponent<Setting>()!;
        Assert.Equal(Setting.JoyType.Mouse, setting.joyType);
        Assert.Equal(["Pointer"], Chosen(runtime, "Aim"));

        Press(runtime, Panel + "/Card/Aim/Choices/" + choice);
        Assert.Equal(type, setting.joyType);
        Assert.Equal((int)type, runtime.Preferences.GetInt(JoyKey));
        Assert.Equal([choice], Chosen(runtime, "Aim"));
        Assert.Equal(stick, setting.joystick!.joystickType);
        Assert.Empty(runtime.Log.Errors);
    }

    [Fact]
    public void StoredChoicesAreReadAtStartUpAndShownWhenThePanelOpens()
    {
        // Both stored values differ from the shipped defaults, Mouse and NewClassical, so a
        // start-up that ignored the store would fail here.
        var runtime = StartUp(r =>
        {
            r.Preferences.SetInt(JoyKey, (int)Setting.JoyType.Floating);
            r.Preferences.SetInt(StyleKey, (int)FrogControlStyle.Simplified);
        });
        var setting = runtime.FindComponent<Setting>()!;

        Assert.Equal(Setting.JoyType.Floating, setting.joyType);
        Assert.Equal(JoystickType.Floating, setting.joystick!.joystickType);
        Assert.Equal(["Floating"], Chosen(runtime, "Aim"));
        Assert.Equal(["Simplified"], Chosen(runtime, "Controls"));
    }

    /// <summary>
    /// Valid numbers run from 0 to 3, so 7 and -1 fall on either side of the range. The component
    /// must keep the authored Mouse and the panel must mark Pointer.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void AStoredJoyTypeOutOfRangeLeavesThePointer(int stored)
    {
        var runtime = StartUp(r => r.Preferences.SetInt(JoyKey, stored));

        Assert.Equal(Setting.JoyType.Mouse, runtime.FindComponent<Setting>()!.joyType);
        Assert.Equal(["Pointer"], Chosen(runtime, "Aim"));
    }
}
