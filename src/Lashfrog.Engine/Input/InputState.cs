using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Input;

/// <summary>
/// The input of the current frame, sampled once at its start. The named button "Fire1" is the action button;
/// the stick is the sum of the device stick and any on-screen joystick, clamped to the unit circle.
/// </summary>
public sealed class InputState
{
    public const string Fire1 = "Fire1";
    public const string Fire2 = "Fire2";

    private InputFrame _current = new();
    private InputFrame _previous = new();

    public InputState(IInputSource? source) => Source = source;

    /// <summary>Where input comes from; may be swapped at run time (a script replaces the devices).</summary>
    public IInputSource? Source { get; set; }

    /// <summary>The raw frame as sampled (before the on-screen controls add theirs).</summary>
    public InputFrame Current => _current;

    /// <summary>Axes contributed this frame by on-screen controls (the joystick), added to the device stick.</summary>
    public Vector2 VirtualStick { get; set; }

    /// <summary>The action button held by an on-screen control this frame.</summary>
    public bool VirtualFire { get; set; }

    private bool _virtualFirePrevious;

    /// <summary>
    /// The device the player used last: it aims (a key or a gamepad stick takes over from the pointer, and the
    /// mouse takes over again when it moves) and the screens name its controls. None until one is used.
    /// </summary>
    public InputDevice LastDevice { get; set; }

    /// <summary>While false (the window lost focus) every query reads as released and centred.</summary>
    public bool Enabled { get; set; } = true;

    internal void Sample(Runtime runtime)
    {
        (_previous, _current) = (_current, _previous);
        _virtualFirePrevious = VirtualFire;
        _current.Clear();
        Source?.Fill(runtime.Time.FrameCount, _current);
        if (_current.Focused && Enabled && _current.Device != InputDevice.None)
            LastDevice = _current.Device;
        if (!_current.Focused)
        {
            var pointer = _current.PointerScreen;
            _current.Clear();
            _current.PointerScreen = pointer;
            _current.Focused = false;
        }
    }

    private bool Live => Enabled && _current.Focused;

    /// <summary>
    /// Takes this frame's Fire away when it comes with the pointer held: a press that landed on a UI control
    /// belongs to the UI, not to the game. The pressed and released edges follow from the cleared frames.
    /// </summary>
    public void ConsumePointerFire()
    {
        if (_current.PointerDown)
            _current.Fire = false;
    }

    public bool GetButton(string name) => Live && ButtonHeld(_current, name, VirtualFire);

    public bool GetButtonDown(string name) =>
        Live && ButtonHeld(_current, name, VirtualFire) && !ButtonHeld(_previous, name, _virtualFirePrevious);

    public bool GetButtonUp(string name) =>
        Live && !ButtonHeld(_current, name, VirtualFire) && ButtonHeld(_previous, name, _virtualFirePrevious);

    private static bool ButtonHeld(InputFrame f, string name, bool virtualFire) => name switch
    {
        Fire1 => f.Fire || virtualFire,
        Fire2 => f.AltFire,
        _ => false,
    };

    public bool GetKey(Key key) => Live && _current.Keys[(int)key];

    public bool GetKeyDown(Key key) => Live && _current.Keys[(int)key] && !_previous.Keys[(int)key];

    public bool GetKeyUp(Key key) => Live && !_current.Keys[(int)key] && _previous.Keys[(int)key];

    /// <summary>The stick, device and on-screen together, within the unit circle.</summary>
    public Vector2 Stick
    {
        get
        {
            if (!Live)
                return Vector2.Zero;
            var s = _current.Stick + VirtualStick;
            var len = s.Length();
            return len > 1f ? s / len : s;
        }
    }

    public float Horizontal => Stick.X;

    public float Vertical => Stick.Y;

    public Vector2? PointerScreen => _current.PointerScreen;

    public Vector2? PointerWorldOverride => _current.PointerWorld;

    public bool PointerHeld => Live && _current.PointerDown;

    public bool PointerPressed => Live && _current.PointerDown && !_previous.PointerDown;

    public bool PointerReleased => Live && !_current.PointerDown && _previous.PointerDown;

    public string? PendingPress => Live ? _current.Press : null;
}
