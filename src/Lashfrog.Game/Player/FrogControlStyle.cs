namespace Lashfrog.Game.Player;

/// <summary>How the player's input drives the frog; stored as a 32-bit integer.</summary>
public enum FrogControlStyle
{
    Classical = 0,
    Simplified = 1,
    NewClassical = 2,
    Dash = 3,
}
