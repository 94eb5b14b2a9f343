using Lashfrog.Engine.Rendering;
using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

public static partial class LevelKit
{
    /// <summary>A sprite renderer; <paramref name="tiled"/> repeats the picture over that area.</summary>
    public static ComponentData Sprite(string path, V2 size, int order = 0, string? color = null, V2? pivot = null,
        V2? tiled = null, bool flipX = false)
    {
        var c = ComponentData.Of<SpriteRenderer>()
            .Set(nameof(SpriteRenderer.sprite), new SpriteData(path, size.Rounded, pivot))
            .Set(nameof(SpriteRenderer.sortingOrder), order);
        if (color is not null)
            c.Set(nameof(SpriteRenderer.color), color);
        if (tiled is { } area)
            c.Set(nameof(SpriteRenderer.drawMode), SpriteDrawMode.Tiled).Set(nameof(SpriteRenderer.size), area.Rounded);
        if (flipX)
            c.Set(nameof(SpriteRenderer.flipX), true);
        return c;
    }

    /// <summary>A decoration standing on <paramref name="pos"/> (its pivot is at the bottom middle unless given).</summary>
    public static SceneObject Deco(string name, V2 pos, string path, V2 size, int order = 1, string? color = null,
        double z = 0.1, V2? pivot = null, bool flip = false, double rotation = 0)
    {
        var o = new SceneObject(name).At((pos.X, pos.Y, z))
            .With(Sprite(path, size, order, color, pivot ?? (0.5, 0), flipX: flip));
        if (rotation != 0)
            o.Rotated(rotation);
        return o;
    }

    /// <summary>A vine hanging from <paramref name="pos"/>.</summary>
    public static SceneObject Vine(string name, V2 pos, double length = 2.4) =>
        Deco(name, pos, "sprites/level/vine.svg", (0.6, length), 1, pivot: (0.5, 1), z: 0.05);

    /// <summary>Grass tufts along ground at height <paramref name="y"/>, every other one mirrored.</summary>
    public static IEnumerable<SceneObject> GrassRow(string prefix, IReadOnlyList<double> xs, double y, int order = 3) =>
        xs.Select((x, i) => Deco($"{prefix}_{i + 1}", (x, y - 0.05), "sprites/level/grass_tuft.svg", (1.1, 0.66), order,
            flip: i % 2 == 1));

    /// <summary>A signpost with a hint picture (sprites/level/ICON.svg).</summary>
    public static SceneObject Signpost(string name, V2 pos, string icon) =>
        new SceneObject(name, "templates/level/signpost.json").At((pos.X, pos.Y, 0.2))
            .Override(ComponentData.Of<SpriteRenderer>()
                .Set(nameof(SpriteRenderer.sprite), new SpriteData($"sprites/level/{icon}.svg", (1.2, 0.7))), path: "Icon");
}
