namespace Lashfrog.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The picture once, at its world size times the object's scale.</summary>
    Simple,

    /// <summary>The picture repeated over <see cref="SpriteRenderer.size"/>.</summary>
    Tiled,
}
