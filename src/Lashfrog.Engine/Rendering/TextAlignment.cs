namespace Lashfrog.Engine.Rendering;

/// <summary>Which side of the text sits at the object's position (vertically it is always centred).</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
