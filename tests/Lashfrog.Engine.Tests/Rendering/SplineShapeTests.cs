/*
 * Checks how a spline shape turns its control points into an outline and a triangle fill. The
 * tests add points, then read Outline and Triangles, which are brought up to date when read, with
 * Version counting the rebuilds. Triangles holds indices into Outline, three to a triangle, and
 * TriangleArea adds these up to compare the fill with a known area.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Engine.Tests.Rendering;

public sealed class SplineShapeTests
{
    private static SplineShape MakeShape() => new Runtime().CreateObject("Track").AddComponent<SplineShape>();

    /// <summary>
    /// Adds the triangles' areas without their sign, so their winding doesn't matter, and an
    /// overlap counts twice instead of cancelling out.
    /// </summary>
    private static float TriangleArea(IReadOnlyList<Vector2> outline, IReadOnlyList<int> tris)
    {
        var area = 0f;
        for (var i = 0; i < tris.Count; i += 3)
        {
            var a = outline[tris[i]];
            var b = outline[tris[i + 1]];
            var c = outline[tris[i + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AConcaveShapeIsCoveredExactlyInEitherWinding(bool clockwise)
    {
        // An L: 3x3 square missing its top-right 2x2 corner, area 5.
        Vector3[] l = [new(0, 0, 0), new(3, 0, 0), new(3, 1, 0), new(1, 1, 0), new(1, 3, 0), new(0, 3, 0)];
        // The corners are listed anticlockwise, so reversing them gives the clockwise case.
        if (clockwise)
            Array.Reverse(l);
        var shape = MakeShape();
        foreach (var p in l)
            shape.AddPoint(p);
        Assert.Equal(6, shape.Outline.Count);
        // A simple polygon of n corners splits into n - 2 triangles: 6 corners give 4 triangles,
        // or 12 indices.
        Assert.Equal(4 * 3, shape.Triangles.Count);
        Assert.Equal(5f, TriangleArea(shape.Outline, shape.Triangles), 4);
    }

    [Fact]
    public void SmoothPointsMakeACurveThroughThePoints()
    {
        var shape = MakeShape();
        shape.smoothness = 10;
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI * 2f / 8f;
            // Eight points on a circle of radius 2, clockwise from the top at (0, 2).
            shape.InsertPoint(k, new Vector3(2f * MathF.Sin(a), 2f * MathF.Cos(a), 0f));
            shape.SetTangentMode(k, SplineTangentMode.Continuous);
        }
        var outline = shape.Outline;
        // Eight spans of 10 steps each, the last one closing the loop back to the first point.
        Assert.Equal(80, outline.Count);
        foreach (var p in outline)
            Assert.InRange(p.Length(), 1.9f, 2.05f);
        Assert.Contains(outline, p => Vector2.Distance(p, new Vector2(0f, 2f)) < 1e-4f);
        Assert.InRange(TriangleArea(outline, shape.Triangles), 12.3f, 12.6f); // close to 4 pi
    }

    [Fact]
    public void TheOutlineIsRebuiltOnlyWhenSomethingChanges()
    {
        var shape = MakeShape();
        shape.AddPoint(new Vector3(0, 0, 0));
        shape.AddPoint(new Vector3(1, 0, 0));
        shape.AddPoint(new Vector3(0, 1, 0));
        // The first read builds the outline, so the version taken next already counts that build.
        _ = shape.Outline;
        var version = shape.Version;
        _ = shape.Outline;
        _ = shape.Triangles;
        Assert.Equal(version, shape.Version);

        shape.points[2] = new Vector3(0, 2, 0); // direct edits count too
        Assert.Equal(new Vector2(0, 2), shape.Outline[2]);
        // One edit makes one rebuild, and it is the read of Outline just above that triggers it.
        Assert.Equal(version + 1, shape.Version);
    }

    [Fact]
    public void AnOpenShapeHasAnOutlineButNoFill()
    {
        var shape = MakeShape();
        shape.closed = false;
        shape.AddPoint(new Vector3(0, 0, 0));
        shape.AddPoint(new Vector3(4, 0, 0));
        shape.AddPoint(new Vector3(4, 4, 0));
        Assert.Equal(3, shape.Outline.Count);
        // Three corners would make one triangle if the shape were closed.
        Assert.Empty(shape.Triangles);
    }
}
