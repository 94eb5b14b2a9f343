using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

/// <summary>
/// The pieces levels are built from. Every terrain piece is one outline used twice, as the collider (a concave
/// polygon is fine) and as the drawn shape, so what the frog touches is exactly what the player sees.
/// </summary>
public static partial class LevelKit
{
    /// <summary>A control point that stays a corner.</summary>
    public static ControlPoint Sharp(double x, double y) => new(x, y, Sharp: true);

    /// <summary>
    /// A solid piece of ground, wall or ceiling through world control points (either winding). <paramref name="top"/>
    /// names the run of control points (first, last) that gets the kind's grass or moss strip.
    /// </summary>
    public static SceneObject Terrain(string name, ControlPoint[] points, TerrainKind? kind = null, (int First, int Last)? top = null,
        int? layer = null, int order = 0, int samples = 4)
    {
        kind ??= TerrainKind.Meadow;
        var (outline, where) = Spline.Smooth(points, closed: true, samples);
        double sx = 0, sy = 0;
        foreach (var p in outline)
        {
            sx += p.X;
            sy += p.Y;
        }
        var centre = new V2(sx / outline.Count, sy / outline.Count).Rounded;
        var local = outline.Select(p => new V2(Num.R(p.X - centre.X), Num.R(p.Y - centre.Y))).ToList();

        var piece = new SceneObject(name).At(centre).OnLayer(layer ?? kind.Layer).With(
            ComponentData.Of<PolygonCollider>()
                .Set(nameof(PolygonCollider.Points), local)
                .Set(nameof(PolygonCollider.Friction), 0.6),
            ComponentData.Of<SplineShape>()
                .Set(nameof(SplineShape.points), local.Select(p => new V3(p.X, p.Y, 0)))
                .Set(nameof(SplineShape.closed), true)
                .Set(nameof(SplineShape.filled), true)
                .Set(nameof(SplineShape.fillSprite), new SpriteData(kind.Fill, (kind.Tile, kind.Tile)))
                .Set(nameof(SplineShape.fillColor), "#FFFFFF")
                .Set(nameof(SplineShape.edgeColor), kind.Edge)
                .Set(nameof(SplineShape.edgeWidth), kind.EdgeWidth)
                .Set(nameof(SplineShape.sortingOrder), order));

        if (top is { } run && kind.Top is { } grass)
        {
            var strip = outline.GetRange(where[run.First], where[run.Last] - where[run.First] + 1)
                .Select(p => new V3(Num.R(p.X - centre.X), Num.R(p.Y - centre.Y), 0)).ToList();
            var light = strip.Select(p => new V3(p.X, Num.R(p.Y + kind.TopWidth * 0.22), 0));
            piece.Holding(
                new SceneObject("Grass").At((0, 0)).With(Line(strip, grass, kind.TopWidth, order + 1)),
                new SceneObject("GrassLight").At((0, 0)).With(Line(light, kind.TopLight!, Num.R(kind.TopWidth * 0.35), order + 2)));
        }
        return piece;
    }

    /// <summary>A floating rock with a flat-ish underside at height y, centred on x: one anchor of a chain of swings.</summary>
    public static SceneObject RockKnob(string name, double x, double y, double w = 3.4, TerrainKind? kind = null)
    {
        var h = w * 0.55;
        return Terrain(name, [(x - w / 2, y + 0.5), (x - w / 4, y), (x + w / 4, y + 0.05), (x + w / 2, y + 0.6),
                              (x + w / 2 + 0.2, y + h), (x, y + h + 0.5), (x - w / 2 - 0.2, y + h)],
            kind ?? TerrainKind.Mossy, top: (4, 6));
    }

    private static ComponentData Line(IEnumerable<V3> points, string color, double width, int order) =>
        ComponentData.Of<SplineShape>()
            .Set(nameof(SplineShape.points), points)
            .Set(nameof(SplineShape.closed), false)
            .Set(nameof(SplineShape.filled), false)
            .Set(nameof(SplineShape.edgeColor), color)
            .Set(nameof(SplineShape.edgeWidth), width)
            .Set(nameof(SplineShape.sortingOrder), order);
}
