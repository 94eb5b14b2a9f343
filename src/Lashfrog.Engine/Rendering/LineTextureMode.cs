namespace Lashfrog.Engine.Rendering;

public enum LineTextureMode
{
    /// <summary>The texture spans the whole line once.</summary>
    Stretch,

    /// <summary>The texture repeats once per world unit of length (scaled by its world width).</summary>
    Tile,
}
