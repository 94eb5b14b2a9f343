/*
 * Turns a line renderer's world points into a ribbon in two passes over the RibbonBuilder it is
 * given: the points go in first, and only once their distances are measured can each one's width
 * and colour be set. The ribbon's contents serve one draw, as each draw starts by clearing it.
 */
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>Draws line renderers as ribbons whose width and colour follow the distance along the line.</summary>
internal sealed class LineDrawer : IRendererDrawer
{
    private readonly TextureCache _textures;
    private readonly RibbonBuilder _ribbon;

    public LineDrawer(TextureCache textures, RibbonBuilder ribbon)
    {
        _textures = textures;
        _ribbon = ribbon;
    }

    void IRendererDrawer.Draw(Renderer renderer, in ViewContext view) => Draw((LineRenderer)renderer, view);

    public void Draw(LineRenderer line, in ViewContext view)
    {
        var n = line.PositionCount;
        if (n < 2)
            return;
        _ribbon.Clear();
        for (var i = 0; i < n; i++)
            _ribbon.Add(line.WorldPosition(i), 0f, default);
        var total = _ribbon.MeasureLength();
        // A loop's closing side counts as length: a unit square measures 3 open and 4 closed, so
        // its last corner sits at t = 0.75.
        var closedLength = total;
        if (line.loop && n > 2)
            closedLength += System.Numerics.Vector3.Distance(line.WorldPosition(n - 1), line.WorldPosition(0));
        // Runs to the ribbon's count, not n, because Add drops a point lying on the one before it.
        for (var i = 0; i < _ribbon.Count; i++)
        {
            var t = closedLength > 1e-6f ? _ribbon.DistanceAt(i) / closedLength : i / (float)(_ribbon.Count - 1);
            _ribbon.SetWidth(i, line.WidthAt(t));
            _ribbon.SetColor(i, line.colorGradient.Evaluate(t));
        }

        Texture2D? texture = null;
        var uScale = closedLength > 1e-6f ? 1f / closedLength : 0f;
        if (line.texture is { } sprite && _textures.TryGet(sprite, line.GameObject, out var t2,
                repeat: line.textureMode == LineTextureMode.Tile || line.textureScroll != System.Numerics.Vector2.Zero))
        {
            texture = t2;
            // One repeat per sprite width: a sprite 2 wide on a length of 10 repeats 5 times.
            if (line.textureMode == LineTextureMode.Tile)
                uScale = 1f / MathF.Max(sprite.WorldSize.X, 0.01f);
        }
        var uOffset = -line.textureScroll.X * view.Time;
        _ribbon.Draw(view.Camera, view.Screen, texture, uScale, uOffset, line.loop, line.color);
    }
}
