/*
 * Checks keyboard control of the UI: arrows move the selection, Enter clicks and Escape goes back.
 * Menu builds two overlapping canvases whose buttons all call Say with their own name, so the
 * recorder's list shows which button was clicked and in what order. Each PressKey runs two frames,
 * one with the key down and one with it up. A single recorded call therefore also shows that
 * holding and releasing the key does not click again.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.UI;

namespace Lashfrog.Engine.Tests.UI;

public sealed class NavigationTests
{
    private static (UiFixture ui, CallRecorder recorder, Dictionary<string, UiButton> buttons) Menu()
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var buttons = new Dictionary<string, UiButton>();
        var recorder = ui.Build(rt =>
        {
            var r = rt.CreateObject("GamePlay").AddComponent<CallRecorder>();
            var overlay = UiFixture.Canvas(rt, "Overlay", sortOrder: 0);
            var menu = UiFixture.Canvas(rt, "Menu", sortOrder: 1);
            // Creates one button and files it under its name. The position is the button's
            // bottom-left corner, in canvas units.
            void Add(GameObject parent, string name, Vector2 at, bool back = false, bool navigable = true)
            {
                var b = UiFixture.Element(rt, name, parent, at, new Vector2(200f, 80f)).AddComponent<UiButton>();
                b.onClick = new UiAction { target = r.GameObject, method = "Say", argument = name };
                b.isBack = back;
                b.navigable = navigable;
                buttons[name] = b;
            }
            // A column of three on the menu, one beside the middle; the overlay's button lies under it.
            Add(menu.GameObject, "Top", new Vector2(800f, 700f));
            Add(menu.GameObject, "Middle", new Vector2(800f, 500f));
            Add(menu.GameObject, "Bottom", new Vector2(800f, 300f));
            Add(menu.GameObject, "Side", new Vector2(1200f, 520f));
            Add(menu.GameObject, "Close", new Vector2(1600f, 900f), back: true, navigable: false);
            Add(overlay.GameObject, "Pause", new Vector2(100f, 900f), back: true);
            return r;
        });
        ui.Frame();
        return (ui, recorder, buttons);
    }

    [Fact]
    public void ArrowsMoveAmongTheTopCanvasButtonsAndEnterClicks()
    {
        var (ui, recorder, buttons) = Menu();

        ui.PressKey(Key.Down);                              // nothing selected yet: the first one
        Assert.Same(buttons["Top"], ui.Runtime.Ui.Selected);
        ui.PressKey(Key.Down);
        Assert.Same(buttons["Middle"], ui.Runtime.Ui.Selected);
        // Side sits 20 units higher than Middle, so a neighbour need not be exactly level to be
        // reached.
        ui.PressKey(Key.Right);
        Assert.Same(buttons["Side"], ui.Runtime.Ui.Selected);
        Assert.True(buttons["Side"].IsSelected);
        // Close lies further right and higher up, but it is not navigable, so the arrows must pass
        // it over.
        ui.PressKey(Key.Right);                             // nothing further right: stays
        Assert.Same(buttons["Side"], ui.Runtime.Ui.Selected);
        // Left has to return to Middle, the nearest in height of the column. Had it landed on Top,
        // the next Down would give Middle and not Bottom.
        ui.PressKey(Key.Left);
        ui.PressKey(Key.Down);
        Assert.Same(buttons["Bottom"], ui.Runtime.Ui.Selected);

        ui.PressKey(Key.Enter);

        Assert.Equal(new[] { "Say(Bottom)" }, recorder.Calls);
    }

    [Fact]
    public void EnterPressesALoneControlAtOnceButOnlySelectsAmongSeveral()
    {
        var (ui, recorder, buttons) = Menu();
        // Nothing is selected and four controls could be meant, so the first Enter only picks one.
        ui.PressKey(Key.Enter);
        Assert.Empty(recorder.Calls);
        Assert.Same(buttons["Top"], ui.Runtime.Ui.Selected);

        // Top is now the only control the arrows can reach: Close is not navigable and Pause
        // belongs to the lower canvas.
        foreach (var name in new[] { "Middle", "Bottom", "Side" })
            buttons[name].GameObject.SetActive(false);
        // Top is still selected from the first Enter. Without clearing it, the next Enter would
        // click it as the selection and the lone-control rule would go untested.
        ui.Runtime.Ui.Select(null);
        ui.PressKey(Key.Enter);
        Assert.Equal(new[] { "Say(Top)" }, recorder.Calls);
    }

    [Fact]
    public void EscapeClicksTheTopMostBackControl()
    {
        var (ui, recorder, buttons) = Menu();

        // Close and Pause are both back controls; Close wins because its canvas has the higher
        // sort order. Being non-navigable does not exclude it.
        ui.PressKey(Key.Escape);
        // The click only records a call and closes nothing, so the test hides Close itself to let
        // Escape fall through to Pause.
        buttons["Close"].GameObject.SetActive(false);
        ui.PressKey(Key.Escape);

        Assert.Equal(new[] { "Say(Close)", "Say(Pause)" }, recorder.Calls);
    }

    [Fact]
    public void HiddenSelectionIsDroppedAndTheNextArrowStartsAgain()
    {
        var (ui, _, buttons) = Menu();
        ui.PressKey(Key.Down);
        ui.PressKey(Key.Down);
        Assert.Same(buttons["Middle"], ui.Runtime.Ui.Selected);

        buttons["Middle"].GameObject.SetActive(false);
        // A frame without any key is enough to drop the hidden selection.
        ui.Frame();
        Assert.Null(ui.Runtime.Ui.Selected);

        // Starting afresh gives Top. Moving on from the hidden Middle would have given Bottom.
        ui.PressKey(Key.Down);
        Assert.Same(buttons["Top"], ui.Runtime.Ui.Selected);
    }
}
