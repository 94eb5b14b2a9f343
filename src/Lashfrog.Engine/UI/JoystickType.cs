namespace Lashfrog.Engine.UI;

/// <summary>How the on-screen stick meets the finger.</summary>
public enum JoystickType
{
    /// <summary>The stick stays where it is authored; a press on it starts the drag.</summary>
    Fixed,

    /// <summary>The stick jumps to where the press lands inside its area and stays there while dragged.</summary>
    Floating,

    /// <summary>As floating, and the stick follows a drag that goes past its range.</summary>
    Dynamic,
}
