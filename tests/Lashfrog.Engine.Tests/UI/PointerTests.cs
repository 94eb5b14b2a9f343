/*
 * Checks which control a pointer press reaches, when it counts as a click, and when the game sees
 * it as fire. The tests build buttons whose actions call a CallRecorder, then send pointer states
 * through the scripted input one frame at a time. A click takes a press and a release on the same
 * button, which Tap does in two frames. Pointer positions are screen pixels with y running down,
 * so a canvas height of 150 on a 1080-pixel screen is written as 1080 - 150 = 930.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.UI;

namespace Lashfrog.Engine.Tests.UI;

public sealed class PointerTests
{
    /// <summary>
    /// Makes a 200 x 100 button with its bottom-left corner at the given canvas position; a click
    /// calls the named method on the recorder's object. Leave the argument null for a method
    /// without parameters, such as Tap.
    /// </summary>
    private static UiButton Button(Runtime rt, string name, GameObject parent, Vector2 at, CallRecorder target, string method, object? argument = null)
    {
        var obj = UiFixture.Element(rt, name, parent, at, new Vector2(200f, 100f));
        obj.AddComponent<UiImage>();
        var button = obj.AddComponent<UiButton>();
        button.onClick = new UiAction { target = target.GameObject, method = method, argument = argument };
        return button;
    }

    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(960f, 540f)]
    public void ClickLandsOnTheButtonUnderThePointerAtAnyScreenSize(float w, float h)
    {
        var ui = new UiFixture(new Vector2(w, h));
        var recorder = ui.Build(rt =>
        {
            var r = rt.CreateObject("GamePlay").AddComponent<CallRecorder>();
            var canvas = UiFixture.Canvas(rt, "Canvas");
            Button(rt, "Play", canvas.GameObject, new Vector2(100f, 100f), r, "Tap");
            return r;
        });
        // Pixels per canvas unit. The width alone is enough because both screens have the canvas's
        // 16:9 shape.
        var k = w / 1920f;

        ui.Tap(new Vector2(10f, h - 10f));                                  // outside: nothing
        // On the 960 x 540 screen k is 0.5, so this taps pixel (75, 465), which is canvas point
        // (150, 150), inside the button's 100 to 300 by 100 to 200.
        ui.Tap(new Vector2(150f * k, h - 150f * k));                        // inside the button

        Assert.Equal(new[] { "Tap" }, recorder.Calls);
    }

    [Fact]
    public void TopMostControlTakesTheClick()
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var recorder = ui.Build(rt =>
        {
            var r = rt.CreateObject("GamePlay").AddComponent<CallRecorder>();
            // The higher canvas is created first: sort order, not creation, decides.
            var top = UiFixture.Canvas(rt, "Top", sortOrder: 5);
            Button(rt, "TopButton", top.GameObject, new Vector2(100f, 100f), r, "Say", "top canvas");
            var bottom = UiFixture.Canvas(rt, "Bottom", sortOrder: 0);
            Button(rt, "Under", bottom.GameObject, new Vector2(100f, 100f), r, "Say", "bottom canvas");
            // Left covers x from 1000 to 1200 and Right from 1050 to 1250, so the tap at 1100 hits
            // both and their order under the canvas decides.
            Button(rt, "Left", bottom.GameObject, new Vector2(1000f, 100f), r, "Say", "first sibling");
            Button(rt, "Right", bottom.GameObject, new Vector2(1050f, 100f), r, "Say", "later sibling");
            return r;
        });

        ui.Tap(new Vector2(150f, 1080f - 150f));
        ui.Tap(new Vector2(1100f, 1080f - 150f));

        Assert.Equal(new[] { "Say(top canvas)", "Say(later sibling)" }, recorder.Calls);
    }

    [Fact]
    public void HiddenControlIsNotClickableAndAScriptedPressOnItIsReported()
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var (recorder, screen) = ui.Build(rt =>
        {
            var r = rt.CreateObject("GamePlay").AddComponent<CallRecorder>();
            var canvas = UiFixture.Canvas(rt, "Canvas");
            var home = rt.CreateObject("Home", canvas.GameObject);
            Button(rt, "TapToGo", home, new Vector2(100f, 100f), r, "Tap");
            return (r, home);
        });
        // Only the parent is switched off; the button must count as hidden because of it.
        screen.SetActive(false);

        ui.Tap(new Vector2(150f, 1080f - 150f));
        // A scripted press names its control by path and needs no pointer. The input source clears
        // it after one frame, so it has to be set again for the second attempt below.
        ui.Input.Next.Press = "Canvas/Home/TapToGo";
        ui.Frame();

        Assert.Empty(recorder.Calls);
        // The pointer tap on the hidden button simply misses, but a press by name that cannot be
        // carried out has to leave an error containing the path.
        Assert.Contains(ui.Runtime.Log.Errors, e => e.Contains("Canvas/Home/TapToGo"));

        screen.SetActive(true);
        ui.Input.Next.Press = "Canvas/Home/TapToGo";
        ui.Frame();
        Assert.Equal(new[] { "Tap" }, recorder.Calls);
    }

    [Fact]
    public void PressThatSlidesOffTheButtonBeforeReleaseDoesNotClick()
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var recorder = ui.Build(rt =>
        {
            var r = rt.CreateObject("GamePlay").AddComponent<CallRecorder>();
            Button(rt, "Play", UiFixture.Canvas(rt, "Canvas").GameObject, new Vector2(100f, 100f), r, "Tap");
            return r;
        });

        ui.Input.Pointer(new Vector2(150f, 930f), down: true);
        ui.Frame();
        // The pointer leaves while still held, so the release falls on empty screen, away from the
        // button that took the press.
        ui.Input.Pointer(new Vector2(900f, 500f), down: true);
        ui.Frame();
        ui.Input.Pointer(new Vector2(900f, 500f), down: false);
        ui.Frame();

        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void PressOnTheUiIsNotTheGamesFire()
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        ui.Build(rt =>
        {
            var r = rt.CreateObject("GamePlay").AddComponent<CallRecorder>();
            return Button(rt, "Pause", UiFixture.Canvas(rt, "Canvas").GameObject, new Vector2(100f, 100f), r, "Tap");
        });
        var input = ui.Runtime.Input;

        // The mouse button is both the pointer and Fire1: on the button the UI keeps it for the whole hold.
        ui.Input.Next.Fire = true;
        ui.Input.Pointer(new Vector2(150f, 930f), down: true);
        ui.Frame();
        Assert.False(input.GetButtonDown(InputState.Fire1));
        // The second frame repeats the same held state, which tests the hold and not just the
        // moment of pressing.
        ui.Frame();
        Assert.False(input.GetButton(InputState.Fire1));
        ui.Input.Next.Fire = false;
        ui.Input.Pointer(new Vector2(150f, 930f), down: false);
        ui.Frame();
        // The release is withheld as well, so the game does not see fire let go that it never saw
        // pressed.
        Assert.False(input.GetButtonUp(InputState.Fire1));

        // Away from the UI the same press is the game's.
        ui.Input.Next.Fire = true;
        ui.Input.Pointer(new Vector2(900f, 500f), down: true);
        // The earlier release ended the UI's hold on the button, so this press is judged by where
        // it starts.
        ui.Frame();
        Assert.True(input.GetButtonDown(InputState.Fire1));
    }
}
