namespace Lashfrog.Engine.UI;

/// <summary>Where text sits inside its rectangle.</summary>
public enum UiTextAlignment
{
    UpperLeft,
    Upper,
    UpperRight,
    Left,
    Center,
    Right,
    LowerLeft,
    Lower,
    LowerRight,
}
