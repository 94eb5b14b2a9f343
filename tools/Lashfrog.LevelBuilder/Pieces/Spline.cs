using Lashfrog.LevelBuilder.Scenes;

namespace Lashfrog.LevelBuilder.Pieces;

/// <summary>Catmull-Rom curves through control points, written out as the straight runs the game draws and collides.</summary>
public static class Spline
{
    /// <summary>
    /// The outline through <paramref name="points"/> with <paramref name="samples"/> runs per span (rounded),
    /// and for each control point its index in the outline.
    /// </summary>
    public static (List<V2> Outline, List<int> Where) Smooth(IReadOnlyList<ControlPoint> points, bool closed = true, int samples = 4)
    {
        var n = points.Count;
        var outline = new List<V2>();
        var where = new List<int>();
        var last = closed ? n : n - 1;
        for (var i = 0; i < last; i++)
        {
            var j = (i + 1) % n;
            var p1 = points[i].Position;
            var p2 = points[j].Position;
            var p0 = (closed || i > 0) && !points[i].Sharp ? points[Wrap(i - 1, n)].Position : p1;
            var p3 = (closed || i + 2 < n) && !points[j].Sharp ? points[(i + 2) % n].Position : p2;
            where.Add(outline.Count);
            outline.Add(p1);
            if (points[i].Sharp && points[j].Sharp)
                continue;
            for (var s = 1; s < samples; s++)
            {
                var t = (double)s / samples;
                outline.Add(new V2(Blend(p0.X, p1.X, p2.X, p3.X, t), Blend(p0.Y, p1.Y, p2.Y, p3.Y, t)));
            }
        }
        if (!closed)
        {
            where.Add(outline.Count);
            outline.Add(points[n - 1].Position);
        }
        return (outline.Select(p => p.Rounded).ToList(), where);
    }

    private static double Blend(double p0, double p1, double p2, double p3, double t)
    {
        double t2 = t * t, t3 = t * t * t;
        return 0.5 * ((2 * p1) + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2
                      + (-p0 + 3 * p1 - 3 * p2 + p3) * t3);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
}
