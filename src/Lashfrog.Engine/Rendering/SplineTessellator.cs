using System.Numerics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// Turns control points into an outline. Each segment is a cubic curve whose end tangents are zero at a
/// linear point and half the chord between the neighbours at a continuous point (Catmull-Rom), so linear
/// points give straight edges and continuous ones give smooth bends.
/// </summary>
public static class SplineTessellator
{
    public static void Tessellate(
        IReadOnlyList<Vector3> points,
        Func<int, SplineTangentMode> modeOf,
        bool closed,
        int smoothness,
        List<Vector2> outline)
    {
        outline.Clear();
        var n = points.Count;
        if (n == 0)
            return;
        var steps = Math.Clamp(smoothness, 1, 64);
        var segments = closed ? n : n - 1;
        outline.Add(Flat(points[0]));
        for (var s = 0; s < segments; s++)
        {
            var i = s;
            var j = (s + 1) % n;
            var p0 = Flat(points[i]);
            var p1 = Flat(points[j]);
            var m0 = Tangent(points, modeOf, i, closed);
            var m1 = Tangent(points, modeOf, j, closed);
            var curved = m0 != Vector2.Zero || m1 != Vector2.Zero;
            var count = curved ? steps : 1;
            for (var k = 1; k <= count; k++)
            {
                var t = k / (float)count;
                outline.Add(Hermite(p0, m0, p1, m1, t));
            }
        }
        // A closed outline ends where it began; keep one copy of that point.
        if (closed && outline.Count > 1)
            outline.RemoveAt(outline.Count - 1);
    }

    private static Vector2 Tangent(IReadOnlyList<Vector3> points, Func<int, SplineTangentMode> modeOf, int i, bool closed)
    {
        if (modeOf(i) != SplineTangentMode.Continuous)
            return Vector2.Zero;
        var n = points.Count;
        int prev = i - 1, next = i + 1;
        if (closed)
        {
            prev = (prev + n) % n;
            next %= n;
        }
        else
        {
            prev = Math.Max(prev, 0);
            next = Math.Min(next, n - 1);
        }
        return (Flat(points[next]) - Flat(points[prev])) * 0.5f;
    }

    private static Vector2 Hermite(Vector2 p0, Vector2 m0, Vector2 p1, Vector2 m1, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * p0 + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * p1 + (t3 - t2) * m1;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
