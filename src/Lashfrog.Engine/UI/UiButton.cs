namespace Lashfrog.Engine.UI;

/// <summary>A push button: a click calls its bound entry point.</summary>
public sealed class UiButton : UiSelectable
{
    public UiAction onClick = new();

    /// <summary>Raised after each click, for code that listens rather than binds.</summary>
    public event Action? Clicked;

    public override void Click()
    {
        if (!interactable || !IsActiveAndEnabled)
            return;
        if (!onClick.TryInvoke(null, out var error))
            Report("onClick", error);
        Clicked?.Invoke();
    }

    protected override void CheckBindings()
    {
        if (!onClick.TryResolve(false, out var error))
            Report("onClick", error);
    }
}
