using System.Numerics;

namespace Lashfrog.Engine.Rendering;

/// <summary>A picture drawn at its object's position, rotation and scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite;

    public bool flipX;

    public bool flipY;

    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;

    /// <summary>The covered area in world units when <see cref="drawMode"/> is Tiled.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 LocalSize => drawMode == SpriteDrawMode.Tiled ? size : sprite?.WorldSize ?? Vector2.One;

    /// <summary>How many times the picture repeats across and up (1 for Simple).</summary>
    public Vector2 TileCount
    {
        get
        {
            if (drawMode != SpriteDrawMode.Tiled || sprite is null)
                return Vector2.One;
            var w = sprite.WorldSize;
            return new Vector2(w.X > 0f ? size.X / w.X : 1f, w.Y > 0f ? size.Y / w.Y : 1f);
        }
    }

    /// <summary>The corners in world space, anticlockwise from bottom-left (before flipping, which only swaps texture).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var s = LocalSize;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        var x0 = -pivot.X * s.X;
        var y0 = -pivot.Y * s.Y;
        var x1 = x0 + s.X;
        var y1 = y0 + s.Y;
        corners[0] = Transform.TransformPoint(new Vector3(x0, y0, 0f));
        corners[1] = Transform.TransformPoint(new Vector3(x1, y0, 0f));
        corners[2] = Transform.TransformPoint(new Vector3(x1, y1, 0f));
        corners[3] = Transform.TransformPoint(new Vector3(x0, y1, 0f));
    }
}
