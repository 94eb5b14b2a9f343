namespace Lashfrog.Game.Menus;

/// <summary>How costly the drawing may be: High draws every look, Low leaves out the post effects and most particles.</summary>
public enum GraphicsQuality
{
    Low = 0,
    High = 1,
}
