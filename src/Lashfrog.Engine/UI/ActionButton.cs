namespace Lashfrog.Engine.UI;

/// <summary>
/// The on-screen action button: while the pointer holds it the action "Fire1" is held, so pressing and
/// releasing it gives the game its pressed and released edges. It is held, not clicked; a scripted press
/// holds it for that one frame.
/// </summary>
public sealed class ActionButton : UiSelectable
{
    public ActionButton() => navigable = false;

    internal bool ScriptedPress { get; set; }

    /// <summary>True while held by the pointer or a script this frame.</summary>
    public bool IsHeld => IsPressed || ScriptedPress;

    public override void Click()
    {
        if (interactable && IsActiveAndEnabled)
            ScriptedPress = true;
    }

    protected override void CheckBindings()
    {
    }
}
