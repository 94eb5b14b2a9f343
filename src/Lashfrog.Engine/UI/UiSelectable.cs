using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.UI;

/// <summary>
/// A control that the pointer, the keyboard, the gamepad and scripts can operate. Its look follows its state:
/// a tint of the images on its object and a scale about its pivot (hover, press, disabled).
/// </summary>
public abstract class UiSelectable : Component
{
    public bool interactable = true;

    /// <summary>Reached by arrow keys and the D-pad; in-game controls turn this off so the stick keys stay the game's.</summary>
    public bool navigable = true;

    /// <summary>The back control of its screen: Escape or the gamepad's B clicks it.</summary>
    public bool isBack;

    public Color4 normalColor = Color4.White;

    public Color4 highlightedColor = new(0.92f, 0.92f, 0.92f);

    public Color4 pressedColor = new(0.78f, 0.78f, 0.78f);

    public Color4 disabledColor = new(0.6f, 0.6f, 0.6f, 0.6f);

    public float hoverScale = 1.05f;

    public float pressedScale = 0.92f;

    /// <summary>Seconds the scale takes to follow a change of state.</summary>
    public float scaleDuration = 0.08f;

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsSelected { get; internal set; }

    /// <summary>The scale of the look this frame (eased towards the state's scale).</summary>
    public float CurrentScale { get; internal set; } = 1f;

    public Color4 CurrentTint =>
        !interactable ? disabledColor
        : IsPressed ? pressedColor
        : IsHovered || IsSelected ? highlightedColor
        : normalColor;

    internal float TargetScale =>
        !interactable ? 1f
        : IsPressed ? pressedScale
        : IsHovered || IsSelected ? hoverScale
        : 1f;

    /// <summary>Operates the control as a click would: a button calls its action, a toggle flips.</summary>
    public abstract void Click();

    protected internal override void OnCreate() => CheckBindings();

    protected internal override void OnEnable() => Runtime.Ui.Register(this);

    protected internal override void OnDestroyed() => Runtime.Ui.Unregister(this);

    protected internal override void OnDisable()
    {
        Runtime.Ui.Unregister(this);
        IsHovered = false;
        IsPressed = false;
        IsSelected = false;
        CurrentScale = 1f;
    }

    /// <summary>Reports a binding that cannot resolve when the control is created, not only at the first click.</summary>
    protected abstract void CheckBindings();

    protected void Report(string what, string error) =>
        Log.Error($"{GetType().Name} on '{GameObject.Path}': {what}: {error}");
}
