/*
 * Checks that an on-screen ActionButton acts as the Fire1 button of the runtime's input. Build
 * places one round button on a canvas, and each test sets the input for the next frame, runs it,
 * and reads the down, held and up states. Those states belong to a single frame, so the order of
 * setting input, running a frame and asserting matters.
 */
using System.Numerics;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.UI;

namespace Lashfrog.Engine.Tests.UI;

public sealed class ActionButtonTests
{
    private static (UiFixture ui, ActionButton button) Build()
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var button = ui.Build(rt =>
        {
            var canvas = UiFixture.Canvas(rt, "Canvas");
            var obj = UiFixture.Element(rt, "Action", canvas.GameObject, new Vector2(1600f, 100f), new Vector2(200f, 200f));
            obj.AddComponent<UiImage>().cornerRadius = 100f;
            return obj.AddComponent<ActionButton>();
        });
        ui.Frame();
        return (ui, button);
    }

    [Fact]
    public void HoldingTheButtonIsFire1WithItsPressedAndReleasedEdges()
    {
        var (ui, button) = Build();
        var input = ui.Runtime.Input;
        // The button starts at (1600, 100) and is 200 wide and high, so its centre is (1700, 200).
        // Pointer positions count Y from the top, hence 1080 - 200.
        var on = new Vector2(1700f, 1080f - 200f);

        ui.Input.Next.Fire = true;                 // the mouse button that presses it
        ui.Input.Pointer(on, down: true);
        ui.Frame();
        Assert.True(input.GetButtonDown(InputState.Fire1));
        Assert.True(input.GetButton(InputState.Fire1));

        // The input is unchanged, so the button stays held, but the down edge must be gone after
        // its one frame.
        ui.Frame();
        Assert.False(input.GetButtonDown(InputState.Fire1));
        Assert.True(input.GetButton(InputState.Fire1));
        Assert.True(button.IsHeld);

        ui.Input.Next.Fire = false;
        ui.Input.Pointer(on, down: false);
        ui.Frame();
        Assert.True(input.GetButtonUp(InputState.Fire1));
        Assert.False(input.GetButton(InputState.Fire1));

        ui.Frame();
        Assert.False(input.GetButtonUp(InputState.Fire1));
    }

    [Fact]
    public void ScriptedPressHoldsItForOneFrame()
    {
        var (ui, _) = Build();
        var input = ui.Runtime.Input;

        // Names the button by its path in the hierarchy. Nothing is set for the second frame, and
        // the button must then release by itself.
        ui.Input.Next.Press = "Canvas/Action";
        ui.Frame();
        Assert.True(input.GetButtonDown(InputState.Fire1));
        ui.Frame();
        Assert.True(input.GetButtonUp(InputState.Fire1));
    }
}
