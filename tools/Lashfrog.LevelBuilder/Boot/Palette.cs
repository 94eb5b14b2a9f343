/*
 * The colour strings shared by the menu builders, written as "#RRGGBB" with an optional alpha pair
 * at the end; the Dark variants serve as outlines to their lighter namesakes.
 */
namespace Lashfrog.LevelBuilder.Boot;

/// <summary>The menus' colours: a sunny pond.</summary>
public static class Palette
{
    public const string Sky = "#8FD8F2";
    public const string Grass = "#6CC25B";
    public const string GrassDark = "#2E6B2A";
    public const string Cream = "#FFF8E6";
    public const string Wood = "#8D5A3B";
    public const string Orange = "#FFA53D";
    public const string OrangeDark = "#B8630F";
    public const string Blue = "#4FA3E8";
    public const string BlueDark = "#22609C";
    public const string Pink = "#FF6F9A";
    public const string PinkDark = "#B3244F";
    public const string Purple = "#8C5BD6";
    public const string PurpleDark = "#4B2A86";
    /// <summary>
    /// Default outline colour of UiKit.Text, applied when an outline width is given.
    /// </summary>
    public const string Ink = "#23401F";
    /// <summary>
    /// Black with alpha 40 hex, 64 of 255, so about a quarter opaque.
    /// </summary>
    public const string Shadow = "#00000040";
}
