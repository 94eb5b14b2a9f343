namespace Lashfrog.Engine.Rendering;

/// <summary>A text label placed in the world, drawn with the game's fonts (Latin and CJK).</summary>
public sealed class WorldText : Renderer
{
    public string text = "";

    /// <summary>Height of one line in world units.</summary>
    public float fontSize = 1f;

    public TextAlignment alignment = TextAlignment.Center;
}
