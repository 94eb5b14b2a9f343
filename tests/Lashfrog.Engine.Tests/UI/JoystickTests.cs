/*
 * Drives an on-screen stick with a scripted pointer and checks its axes, its ring and knob, and
 * the stick value that the game's input reports. Build lays out the same canvas for each test and
 * varies only the stick type. A test then sets the pointer, runs one frame and reads the result,
 * since a new pointer state takes effect only when a frame runs. Positions go through Pixel, so
 * the tests can reason in canvas units with y running up.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.UI;

namespace Lashfrog.Engine.Tests.UI;

public sealed class JoystickTests
{
    // On a 1920 x 1080 screen one canvas unit is one pixel; canvas y runs up, screen y runs down.
    private static Vector2 Pixel(float x, float y) => new(x, 1080f - y);

    private static (UiFixture ui, Joystick stick, GameObject background, GameObject handle) Build(JoystickType type)
    {
        var ui = new UiFixture(new Vector2(1920f, 1080f));
        var parts = ui.Build(rt =>
        {
            var canvas = UiFixture.Canvas(rt, "Canvas");
            // The touch area: the left half of the screen.
            var area = UiFixture.Element(rt, "StickArea", canvas.GameObject, Vector2.Zero, new Vector2(960f, 1080f));
            var stick = area.AddComponent<Joystick>();
            // A 300-unit ring centred at (300, 300), its knob anchored at the ring's centre.
            var bg = UiFixture.Element(rt, "Background", area, new Vector2(150f, 150f), new Vector2(300f, 300f));
            bg.AddComponent<UiImage>();
            var knob = rt.CreateObject("Handle", bg);
            var k = knob.AddComponent<RectTransform>();
            k.sizeDelta = new Vector2(120f, 120f);
            knob.AddComponent<UiImage>();
            stick.joystickType = type;
            stick.background = bg;
            stick.handle = knob;
            stick.deadZone = 0.1f;
            return (stick, bg, knob);
        });
        // One frame passes with no pointer set, so the stick has already started when a test
        // presses it or changes its type.
        ui.Frame();
        return (ui, parts.stick, parts.bg, parts.knob);
    }

    [Fact]
    public void DragGivesAxesWithinTheUnitCircleAndFeedsTheInputStick()
    {
        var (ui, stick, _, handle) = Build(JoystickType.Fixed);

        ui.Input.Pointer(Pixel(300f, 300f), down: true);
        ui.Frame();
        Assert.True(stick.IsDragging);
        // The press lands exactly on the ring's centre: the drag has begun, but its offset is
        // still zero.
        Assert.Equal(Vector2.Zero, stick.Direction);

        ui.Input.Pointer(Pixel(300f, 375f), down: true);       // half the 150-unit radius upwards
        ui.Frame();
        Assert.Equal(0f, stick.Horizontal, 3);
        // 75 / 150 = 0.5. The dead zone of 0.1 silences small offsets but is not subtracted from
        // larger ones.
        Assert.Equal(0.5f, stick.Vertical, 3);
        Assert.Equal(0.5f, ui.Runtime.Input.Vertical, 3);
        // The knob is anchored at the ring's centre, so its position is the drag offset itself, in
        // canvas units.
        Assert.Equal(new Vector2(0f, 75f), handle.GetComponent<RectTransform>()!.anchoredPosition);

        // The offset of 600 units is four times the radius, and the axes must still stop at length
        // 1.
        ui.Input.Pointer(Pixel(900f, 300f), down: true);       // far past the ring to the right
        ui.Frame();
        Assert.Equal(1f, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);

        // 10 / 150 is about 0.07, below the dead zone of 0.1, so both axes read zero although the
        // drag goes on.
        ui.Input.Pointer(Pixel(300f, 310f), down: true);       // inside the dead zone
        ui.Frame();
        Assert.Equal(Vector2.Zero, stick.Direction);

        // The release comes 100 units below the centre, so the zeros that follow are due to
        // letting go and not to where the pointer is.
        ui.Input.Pointer(Pixel(300f, 200f), down: false);
        ui.Frame();
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, ui.Runtime.Input.Stick);
        Assert.Equal(Vector2.Zero, handle.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void FixedStickIgnoresAPressOutsideItsAreaAndTheStickKeysStillCount()
    {
        var (ui, stick, _, _) = Build(JoystickType.Fixed);
        ui.Input.Next.Stick = new Vector2(-1f, 0f);

        // x = 1500 lies beyond the area's right edge at 960, so no drag starts, and the idle stick
        // must not overwrite the -1 that came from the input source.
        ui.Input.Pointer(Pixel(1500f, 300f), down: true);
        ui.Frame();

        Assert.False(stick.IsDragging);
        Assert.Equal(-1f, ui.Runtime.Input.Horizontal, 3);
    }

    /// <summary>
    /// Both types get the same press and drag; centreAfterDrag is the ring's expected x on screen.
    /// Floating stays where it was pressed, at 600. Dynamic is pulled along by the excess: 600 +
    /// (450 - 150) = 900.
    /// </summary>
    [Theory]
    [InlineData(JoystickType.Floating, 600f)]
    [InlineData(JoystickType.Dynamic, 900f)]
    public void MovingStickCentresOnThePressAndDynamicFollowsAPastRangeDrag(JoystickType type, float centreAfterDrag)
    {
        var (ui, stick, background, _) = Build(type);
        Assert.False(background.ActiveSelf);                    // hidden until touched

        ui.Input.Pointer(Pixel(600f, 500f), down: true);
        ui.Frame();
        Assert.True(background.ActiveSelf);
        Assert.Equal(new Vector2(600f, 580f), UiLayout.ScreenRect(background, ui.Runtime.Ui.ScreenSize)!.Value.Center);

        ui.Input.Pointer(Pixel(1050f, 500f), down: true);      // 450 units right: 300 past the range
        ui.Frame();
        Assert.Equal(1f, stick.Horizontal, 3);
        Assert.Equal(centreAfterDrag, UiLayout.ScreenRect(background, ui.Runtime.Ui.ScreenSize)!.Value.Center.X, 2);

        ui.Input.Pointer(Pixel(1050f, 500f), down: false);
        ui.Frame();
        Assert.False(background.ActiveSelf);
        // This is the ring's bottom-left corner as Build set it, which puts its centre back at
        // (300, 300).
        Assert.Equal(new Vector2(150f, 150f), background.GetComponent<RectTransform>()!.anchoredPosition);
    }

    [Fact]
    public void AStickSwitchedFromFixedToFloatingAfterItStartedReturnsToItsRestPlace()
    {
        var (ui, stick, background, _) = Build(JoystickType.Fixed);
        // The switch comes after the first frame, so the rest place has to be known even for a
        // stick that began as Fixed.
        stick.joystickType = JoystickType.Floating;

        ui.Input.Pointer(Pixel(600f, 500f), down: true);
        ui.Frame();
        Assert.Equal(new Vector2(600f, 580f), UiLayout.ScreenRect(background, ui.Runtime.Ui.ScreenSize)!.Value.Center);
        ui.Input.Pointer(Pixel(600f, 500f), down: false);
        ui.Frame();

        Assert.Equal(new Vector2(150f, 150f), background.GetComponent<RectTransform>()!.anchoredPosition);
    }
}
