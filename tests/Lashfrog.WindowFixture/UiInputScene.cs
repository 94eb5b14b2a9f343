/*
 * Tests that real pointer input reaches the UI, by moving and pressing the X pointer over a button
 * and a stick. Build lays out the canvas and hands both controls to a UiInputProbe. From then on
 * the probe's OnFrame acts as a script keyed to the frame number: it sends pointer events on some
 * frames, reads the results a few frames later, and prints them all at frame 32. The steps share
 * the probe's fields, so their order matters.
 */
using System.Globalization;
using System.Numerics;
using Lashfrog.Desktop.Input;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.UI;
using Raylib_cs;

namespace Lashfrog.WindowFixture;

/// <summary>
/// The UI input test's scene: a 1280 x 720 canvas (one unit per pixel) with a button at the top and a fixed
/// on-screen stick at the bottom left, read through the real devices. A probe drives the X pointer over them
/// on a fixed schedule of frames and prints what the UI saw as one line: "ui-input key=value ...".
/// </summary>
public static class UiInputScene
{
    /// <summary>Window pixels (top-left origin) of the button's and the stick's centres.</summary>
    public static readonly Vector2 ButtonCentre = new(640f, 160f);
    public static readonly Vector2 StickCentre = new(250f, 470f);
    public const float StickRadius = 150f;

    public static void Build(Runtime runtime)
    {
        runtime.Input.Source = new DeviceInput();
        runtime.BeginBatch();
        var canvas = runtime.CreateObject("Canvas").AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1280f, 720f);
        // Made before the button, whose onClick needs this object; its own button and stick are
        // set once both exist.
        var probe = runtime.CreateObject("Probe").AddComponent<UiInputProbe>();

        var button = Element(runtime, "Button", canvas.GameObject, ButtonCentre, new Vector2(320f, 120f));
        var image = button.AddComponent<UiImage>();
        image.color = new Color4(1f, 0.55f, 0.2f);
        image.cornerRadius = 60f;
        var control = button.AddComponent<UiButton>();
        // The method is given by name, so nameof keeps it in step if Tap is renamed.
        control.onClick = new UiAction { target = probe.GameObject, method = nameof(UiInputProbe.Tap) };

        var ring = Element(runtime, "Stick", canvas.GameObject, StickCentre, new Vector2(StickRadius * 2f, StickRadius * 2f));
        var ringImage = ring.AddComponent<UiImage>();
        ringImage.color = new Color4(1f, 1f, 1f, 0.4f);
        // Half the side of the 300 unit square, which rounds it into a circle.
        ringImage.cornerRadius = StickRadius;
        var knob = runtime.CreateObject("Handle", ring);
        knob.AddComponent<RectTransform>().sizeDelta = new Vector2(110f, 110f);
        var knobImage = knob.AddComponent<UiImage>();
        knobImage.cornerRadius = 55f;
        var stick = ring.AddComponent<Joystick>();
        stick.handle = knob;
        probe.button = control;
        probe.stick = stick;
        runtime.EndBatch();
    }

    private static GameObject Element(Runtime runtime, string name, GameObject parent, Vector2 centrePixel, Vector2 size)
    {
        var obj = runtime.CreateObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        // Window pixels count down from the top, while the anchor is at the canvas's bottom left,
        // so y is flipped: the button's 160 becomes 720 - 160 = 560. This holds only while the
        // window is 720 high like the canvas.
        rect.anchoredPosition = new Vector2(centrePixel.X, 720f - centrePixel.Y);
        rect.sizeDelta = size;
        return obj;
    }
}

/// <summary>Moves the real pointer frame by frame and writes down what the button, the stick and Fire1 did.</summary>
public sealed class UiInputProbe : Component
{
    public UiButton? button;
    public Joystick? stick;

    private XTestPointer? _pointer;
    private int _clicks;
    private bool _fireWhileOnButton;
    private Vector2 _stickFar, _stickHalf, _stickAfter, _inputStickFar;
    private bool _focused;

    public void Tap() => _clicks++;

    /// <summary>
    /// The pointer is null if it could not be opened or frame 2 was never reached.
    /// </summary>
    protected override void OnDestroyed() => _pointer?.Dispose();

    protected override void OnFrame()
    {
        var frame = Time.FrameCount;
        if (frame == 2)
        {
            _pointer = XTestPointer.TryOpen(out var error);
            // Spaces in the reason become underscores so that it stays a single key=value word.
            if (_pointer is null)
                Console.Out.WriteLine($"ui-input unavailable={error.Replace(' ', '_')}");
        }
        // Without a pointer the probe idles to the end, and the "unavailable" line is its only
        // output.
        if (_pointer is null)
            return;
        // The pointer moves in screen coordinates, so the window's position is added to each
        // window pixel.
        var origin = Raylib.GetWindowPosition();
        void Move(Vector2 p) => _pointer.MoveTo((int)(origin.X + p.X), (int)(origin.Y + p.Y));
        // Samples the frames after the press at frame 8. This stands before the switch, so frame
        // 11 is read before its release is sent.
        if (frame is >= 9 and <= 11 && Input.GetButton(InputState.Fire1))
            _fireWhileOnButton = true;
        switch (frame)
        {
            case 5: Move(UiInputScene.ButtonCentre); break;
            case 8: _pointer.Button(true); break;
            case 11: _pointer.Button(false); break;
            case 14: Move(UiInputScene.StickCentre); break;
            case 17: _pointer.Button(true); break;
            // Two radii to the right of the centre, (550, 470), which is well past the ring's
            // edge.
            case 20: Move(UiInputScene.StickCentre + new Vector2(UiInputScene.StickRadius * 2f, 0f)); break;
            case 24:
                // Reads the pull begun at frame 20 before moving on, both from the stick itself
                // and from the shared input.
                _stickFar = stick!.Direction;
                _inputStickFar = Input.Stick;
                // Half a radius above the centre, (250, 395), as window y grows downwards.
                Move(UiInputScene.StickCentre + new Vector2(0f, -UiInputScene.StickRadius * 0.5f));
                break;
            // The stick is read before the release, which would otherwise end the drag being
            // measured.
            case 28: _stickHalf = stick!.Direction; _pointer.Button(false); break;
            case 32:
                // Four frames after the release, this shows what the input reports once the stick
                // is let go.
                _stickAfter = Input.Stick;
                _focused = Raylib.IsWindowFocused();
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"ui-input clicks={_clicks} fireOnButton={_fireWhileOnButton} far={_stickFar.X:0.00},{_stickFar.Y:0.00} inputFar={_inputStickFar.X:0.00},{_inputStickFar.Y:0.00} half={_stickHalf.X:0.00},{_stickHalf.Y:0.00} after={_stickAfter.X:0.00},{_stickAfter.Y:0.00} focused={_focused}"));
                break;
        }
    }
}
