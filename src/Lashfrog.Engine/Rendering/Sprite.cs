using System.Numerics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// A picture named by its content path ("sprites/frog/body.svg" or a .png). The backend loads and caches the
/// texture; the engine only needs its size in world units.
/// </summary>
public sealed class Sprite
{
    public Sprite(string path, Vector2? worldSize = null, Vector2? pivot = null)
    {
        Path = path;
        WorldSize = worldSize ?? Vector2.One;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Path { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize { get; set; }

    /// <summary>The point of the picture placed at the object's position, 0..1 from the bottom left.</summary>
    public Vector2 Pivot { get; set; }

    public override string ToString() => Path;
}
