using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.UI;

/// <summary>
/// An on-screen stick. A press inside this object's rectangle grabs it; dragging moves the handle within the
/// background's radius times <see cref="handleRange"/>, and the axes run -1..1 (up is positive). While dragged
/// the stick's vector is added to the input's stick.
/// </summary>
public sealed class Joystick : Component
{
    public JoystickType joystickType = JoystickType.Fixed;

    /// <summary>The ring the handle moves in; this object itself when unset.</summary>
    public GameObject? background;

    /// <summary>The knob, a child of the background anchored at its centre.</summary>
    public GameObject? handle;

    /// <summary>How far the handle travels, as a share of the background's radius.</summary>
    public float handleRange = 1f;

    /// <summary>Input shorter than this share of the range reads as centred.</summary>
    public float deadZone = 0.1f;

    /// <summary>Floating and dynamic sticks hide their background while nobody holds them.</summary>
    public bool hideWhenIdle = true;

    private Vector2 _restPosition;
    private bool _restKnown;

    public Vector2 Direction { get; private set; }

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    public bool IsDragging { get; private set; }

    private GameObject Background => background ?? GameObject;

    private bool Moves => joystickType != JoystickType.Fixed && background is not null && background != GameObject;

    protected internal override void OnStart()
    {
        // Kept for every kind: the kind may be switched later (a settings choice) and a moving stick needs it.
        if (background is not null && background != GameObject && Background.GetComponent<RectTransform>() is { } rt)
        {
            _restPosition = rt.anchoredPosition;
            _restKnown = true;
        }
        ShowIdle();
    }

    protected internal override void OnDisable()
    {
        // No activation changes here: this runs while the hierarchy is being switched off.
        IsDragging = false;
        Direction = Vector2.Zero;
    }

    internal void BeginDrag(Vector2 pointerCanvas, Vector2 screen)
    {
        IsDragging = true;
        if (Moves)
        {
            Background.SetActive(true);
            MoveBackgroundCentre(pointerCanvas, screen);
        }
        Drag(pointerCanvas, screen);
    }

    internal void Drag(Vector2 pointerCanvas, Vector2 screen)
    {
        if (!IsDragging || !UiLayout.TryPlace(Background, screen, out var bg))
            return;
        var radius = MathF.Min(bg.Size.X, bg.Size.Y) * 0.5f * MathF.Max(handleRange, 0.0001f);
        var centre = bg.Min + bg.Size * 0.5f;
        var raw = (pointerCanvas - centre) / radius;
        var length = raw.Length();
        if (length > 1f)
        {
            if (joystickType == JoystickType.Dynamic && Moves)
                MoveBackgroundCentre(centre + (pointerCanvas - centre) * ((length - 1f) / length), screen);
            raw /= length;
            length = 1f;
        }
        Direction = length < deadZone ? Vector2.Zero : raw;
        PlaceHandle(raw, bg);
    }

    internal void EndDrag()
    {
        IsDragging = false;
        Direction = Vector2.Zero;
        ShowIdle();
    }

    private void ShowIdle()
    {
        if (UiLayout.TryPlace(Background, Runtime.Ui.ScreenSize, out var bg))
            PlaceHandle(Vector2.Zero, bg);
        if (!Moves)
            return;
        if (_restKnown && Background.GetComponent<RectTransform>() is { } rt)
            rt.anchoredPosition = _restPosition;
        if (hideWhenIdle)
            Background.SetActive(false);
    }

    private void PlaceHandle(Vector2 unit, UiPlacement bg)
    {
        if (handle?.GetComponent<RectTransform>() is not { } rt)
            return;
        var local = MathF.Min(bg.LayoutSize.X, bg.LayoutSize.Y) * 0.5f * handleRange;
        rt.anchoredPosition = unit * local;
    }

    private void MoveBackgroundCentre(Vector2 target, Vector2 screen)
    {
        if (Background.GetComponent<RectTransform>() is not { } rt || !UiLayout.TryPlace(Background, screen, out var bg))
            return;
        var local = Background.Transform.LocalScale;
        var parentScale = new Vector2(
            bg.Scale.X / MathF.Max(MathF.Abs(local.X), 1e-6f),
            bg.Scale.Y / MathF.Max(MathF.Abs(local.Y), 1e-6f));
        var centre = bg.Min + bg.Size * 0.5f;
        rt.anchoredPosition += (target - centre) / parentScale;
    }
}
