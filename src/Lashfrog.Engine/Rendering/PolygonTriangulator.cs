/*
 * Cuts a polygon into triangles by walking a shrinking list of vertex indices and clipping one
 * convex corner at a time. Triangulate first uses SignedArea to order that list anticlockwise,
 * because the sign tests in IsEar and InTriangle depend on it. A completed run on n points gives n
 * - 2 triangles.
 */
using System.Numerics;

namespace Lashfrog.Engine.Rendering;

/// <summary>
/// Ear-clipping triangulation of a simple polygon of either winding. Writes index triples into the given list;
/// the work list is the caller's, so repeated use allocates nothing.
/// </summary>
public static class PolygonTriangulator
{
    public static void Triangulate(IReadOnlyList<Vector2> polygon, List<int> triangles, List<int> work)
    {
        triangles.Clear();
        work.Clear();
        var n = polygon.Count;
        if (n < 3)
            return;
        var ccw = SignedArea(polygon) >= 0f;
        for (var i = 0; i < n; i++)
            work.Add(ccw ? i : n - 1 - i);

        // Bounds the corner tests at n * n, so a polygon with no ear left ends the loop, keeping
        // only the triangles found so far.
        var guard = 0;
        var i0 = 0;
        while (work.Count > 3 && guard < n * n)
        {
            guard++;
            var m = work.Count;
            var a = work[(i0 + m - 1) % m];
            var b = work[i0 % m];
            var c = work[(i0 + 1) % m];
            if (IsEar(polygon, work, a, b, c))
            {
                triangles.Add(a);
                triangles.Add(b);
                triangles.Add(c);
                work.RemoveAt(i0 % m);
                // Clipping b changes the angle at a, so a is tested next.
                i0 = Math.Max(0, i0 - 1);
            }
            else
            {
                i0 = (i0 + 1) % m;
            }
        }
        if (work.Count == 3)
        {
            triangles.Add(work[0]);
            triangles.Add(work[1]);
            triangles.Add(work[2]);
        }
    }

    /// <summary>Positive for an anticlockwise polygon.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> polygon)
    {
        // Shoelace sum: the unit square taken anticlockwise adds up to 2, halved to 1.
        var area = 0f;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
            area += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        return area * 0.5f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> work, int a, int b, int c)
    {
        var pa = p[a];
        var pb = p[b];
        var pc = p[c];
        if (Cross(pb - pa, pc - pb) <= 1e-9f)
            return false; // reflex or flat corner
        foreach (var k in work)
        {
            if (k == a || k == b || k == c)
                continue;
            // Points on the triangle's border count as inside and block the ear.
            if (InTriangle(p[k], pa, pb, pc))
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0f && Cross(c - b, q - b) >= 0f && Cross(a - c, q - c) >= 0f;
}
