using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.UI;

/// <summary>
/// An on/off switch. A click flips it and calls its bound entry point with the new value; the objects of
/// <see cref="onLooks"/> show while on, those of <see cref="offLooks"/> while off.
/// </summary>
public sealed class UiToggle : UiSelectable
{
    public bool isOn;

    public UiAction onValueChanged = new();

    public List<GameObject> onLooks = new();

    public List<GameObject> offLooks = new();

    /// <summary>When set (alpha above 0), the image on this object takes these colours for on and off.</summary>
    public Color4 onColor = Color4.Clear;

    public Color4 offColor = Color4.Clear;

    /// <summary>The game's name for the switch's state.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public override void Click()
    {
        if (!interactable || !IsActiveAndEnabled)
            return;
        Set(!isOn, notify: true);
    }

    /// <summary>Sets the state; with <paramref name="notify"/> the bound entry point hears of a change.</summary>
    public void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            ApplyLooks();
            return;
        }
        isOn = value;
        ApplyLooks();
        if (notify && !onValueChanged.TryInvoke(value, out var error))
            Report("onValueChanged", error);
    }

    protected internal override void OnStart() => ApplyLooks();

    private void ApplyLooks()
    {
        foreach (var o in onLooks)
            o?.SetActive(isOn);
        foreach (var o in offLooks)
            o?.SetActive(!isOn);
        var look = isOn ? onColor : offColor;
        if (look.A > 0f && GetComponent<UiImage>() is { } image)
            image.color = look;
    }

    protected override void CheckBindings()
    {
        if (!onValueChanged.TryResolve(true, out var error))
            Report("onValueChanged", error);
    }
}
