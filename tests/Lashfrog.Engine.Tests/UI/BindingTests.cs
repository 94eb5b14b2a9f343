/*
 * Checks how UI controls call methods by name through a UiAction. Scene builds a canvas with a
 * screen for the controls and a CallRecorder on a separate object, which the actions target and
 * which lists the calls it receives. Controls are pressed by path, by a tap or by Click, and the
 * list is compared with what was expected. Bindings that cannot be resolved must show up in the
 * runtime's log as soon as the scene is built.
 */
using System.Numerics;
using System.Text.Json;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;

namespace Lashfrog.Engine.Tests.UI;

public sealed class BindingTests
{
    /// <summary>
    /// The callback adds the controls while the scene is being built, so they are present when
    /// bindings are checked. It receives the recorder because each action needs its object as
    /// target.
    /// </summary>
    private static (UiFixture ui, CallRecorder recorder) Scene(Action<Runtime, CallRecorder, GameObject> addControls)
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var recorder = ui.Build(rt =>
        {
            var r = rt.CreateObject("GamePlay").AddComponent<CallRecorder>();
            var canvas = UiFixture.Canvas(rt, "Canvas");
            // Controls go under this object, which is why their paths begin with Canvas/Main/.
            var screen = rt.CreateObject("Main", canvas.GameObject);
            addControls(rt, r, screen);
            return r;
        });
        return (ui, recorder);
    }

    private static UiButton AddButton(Runtime rt, GameObject parent, string name, UiAction action)
    {
        var button = UiFixture.Element(rt, name, parent, new Vector2(100f, 100f), new Vector2(100f, 100f)).AddComponent<UiButton>();
        button.onClick = action;
        return button;
    }

    /// <summary>
    /// The same int parameter can be given as an int, a JSON number or a numeric string, and all
    /// three must reach the method as an int.
    /// </summary>
    public static TheoryData<object?, string> LevelArguments => new()
    {
        { 3, "LoadLevel_X(3)" },
        { JsonDocument.Parse("12").RootElement, "LoadLevel_X(12)" },
        { "7", "LoadLevel_X(7)" },
    };

    [Theory]
    [MemberData(nameof(LevelArguments))]
    public void ScriptedPressCallsTheBoundMethodWithItsArgument(object? argument, string expected)
    {
        var (ui, recorder) = Scene((rt, r, screen) =>
            AddButton(rt, screen, "Level3", new UiAction { target = r.GameObject, method = "LoadLevel_X", argument = argument }));

        ui.Input.Next.Press = "Canvas/Main/Level3";
        ui.Frame();

        // Joining the errors into one string makes a failure print their text, which tells more
        // than a count.
        Assert.Equal("", string.Join("; ", ui.Runtime.Log.Errors));
        Assert.Equal(new[] { expected }, recorder.Calls);
    }

    [Fact]
    public void SequenceEntryPointRunsAcrossFramesOnItsComponent()
    {
        var (ui, recorder) = Scene((rt, r, screen) =>
            AddButton(rt, screen, "TapToGo", new UiAction { target = r.GameObject, method = "ShowMain" }));

        // Pressed directly and not through the next frame's input, so the first part of the
        // sequence must already have run when Press returns. The rest waits for the frame.
        ui.Runtime.Ui.Press("Canvas/Main/TapToGo");
        Assert.Equal(new[] { "ShowMain begins" }, recorder.Calls);
        ui.Frame();
        Assert.Equal(new[] { "ShowMain begins", "ShowMain ends" }, recorder.Calls);
    }

    [Theory]
    [InlineData("TapTogo", null, "no component with a public method 'TapTogo'")]
    [InlineData("LoadLevel_X", null, "needs an int argument, and got no argument")]
    [InlineData("LoadLevel_X", "three", "needs an int argument, and got the argument \"three\"")]
    public void BindingThatCannotResolveIsReportedWhenTheControlIsCreated(string method, string? argument, string reason)
    {
        var (ui, recorder) = Scene((rt, r, screen) =>
            AddButton(rt, screen, "Broken", new UiAction { target = r.GameObject, method = method, argument = argument }));

        // Nothing has been pressed yet: the one error comes from building the scene. It must name
        // the control's path and the reason, so that the faulty binding can be found.
        var error = Assert.Single(ui.Runtime.Log.Errors);
        Assert.Contains("Canvas/Main/Broken", error);
        Assert.Contains(reason, error);

        ui.Runtime.Ui.Press("Canvas/Main/Broken");
        Assert.Empty(recorder.Calls);
        // The press adds a second error and calls nothing, so a broken control reports itself
        // again when it is used.
        Assert.Equal(2, ui.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void ToggleFlipsShowsItsLooksAndPassesItsValueToTheBoolOverload()
    {
        // Assigned inside the build callback and read after it, hence the null! placeholders.
        GameObject on = null!, off = null!;
        UiToggle toggle = null!;
        var (ui, recorder) = Scene((rt, r, screen) =>
        {
            var obj = UiFixture.Element(rt, "Sound", screen, new Vector2(100f, 100f), new Vector2(100f, 100f));
            on = rt.CreateObject("On", obj);
            off = rt.CreateObject("Off", obj);
            toggle = obj.AddComponent<UiToggle>();
            toggle.isOn = true;
            toggle.onLooks.Add(on);
            toggle.offLooks.Add(off);
            // No argument is given, so the value passed can only be the toggle's own new state.
            toggle.onValueChanged = new UiAction { target = r.GameObject, method = "Set_SoundOn" };
        });
        ui.Frame();
        // The first frame must bring the looks in line with isOn, as neither object was switched
        // on or off by hand.
        Assert.True(on.ActiveSelf);
        Assert.False(off.ActiveSelf);

        // The element covers 100 to 200 on both axes, so its centre is (150, 150). Y is turned
        // over because taps count it from the top.
        ui.Tap(new Vector2(150f, 1080f - 150f));

        Assert.False(toggle.isOn);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
        // The text names the bool overload and the value after the flip: the toggle was on, so the
        // tap passes False.
        Assert.Equal(new[] { "Set_SoundOn(bool False)" }, recorder.Calls);
    }

    [Fact]
    public void ClonedButtonsEachKeepTheirOwnArgument()
    {
        UiButton original = null!;
        var (ui, recorder) = Scene((rt, r, screen) =>
            original = AddButton(rt, screen, "Level1", new UiAction { target = r.GameObject, method = "LoadLevel_X", argument = 1 }));
        // Cloned after the build, under the same parent and with the same action, so only the
        // argument set below tells the two apart.
        var copy = ui.Runtime.Clone(original.GameObject, original.GameObject.Parent).GetComponent<UiButton>()!;

        // If both buttons held one action, this would change the original too and its click would
        // record 2.
        copy.onClick.argument = 2;
        original.Click();
        copy.Click();

        Assert.Equal(new[] { "LoadLevel_X(1)", "LoadLevel_X(2)" }, recorder.Calls);
    }
}
