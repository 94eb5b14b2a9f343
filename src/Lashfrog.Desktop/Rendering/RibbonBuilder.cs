using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;
using Raylib_cs;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Builds a ribbon along world points (lines, trails, shape edges): each point gets a width, a colour and a
/// texture coordinate along the length; both edges are offset in the world and then projected, so width
/// shrinks with depth like everything else. Corners are mitred, with the mitre capped so sharp turns stay sane.
/// Buffers are kept between frames.
/// </summary>
internal sealed class RibbonBuilder
{
    internal const float MaxMiter = 3f;

    private Vector3[] _points = new Vector3[64];
    private float[] _widths = new float[64];
    private Color4[] _colors = new Color4[64];
    private float[] _along = new float[64];
    private int _count;

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>Makes room for a ribbon of this many points (one more when it closes) without adding any.</summary>
    public void Reserve(int points) => Grow(points);

    /// <summary>Adds a point; one lying on the previous point is dropped (it has no direction).</summary>
    public void Add(Vector3 point, float width, Color4 color)
    {
        if (_count > 0 && Vector2.DistanceSquared(Flat(_points[_count - 1]), Flat(point)) < 1e-12f)
        {
            _widths[_count - 1] = width;
            _colors[_count - 1] = color;
            return;
        }
        Grow(_count + 1);
        _points[_count] = point;
        _widths[_count] = width;
        _colors[_count] = color;
        _count++;
    }

    /// <summary>World length of the ribbon; fills the distance of each point from the start.</summary>
    public float MeasureLength()
    {
        var total = 0f;
        for (var i = 0; i < _count; i++)
        {
            if (i > 0)
                total += Vector2.Distance(Flat(_points[i - 1]), Flat(_points[i]));
            _along[i] = total;
        }
        return total;
    }

    /// <summary>Distance of point <paramref name="i"/> from the start (after <see cref="MeasureLength"/>).</summary>
    public float DistanceAt(int i) => _along[i];

    public void SetWidth(int i, float width) => _widths[i] = width;

    public void SetColor(int i, Color4 color) => _colors[i] = color;

    /// <summary>
    /// Draws the ribbon. <paramref name="uScale"/> and <paramref name="uOffset"/> map distance along it to the
    /// texture's u; v runs 0..1 across. <paramref name="closed"/> joins the end to the start.
    /// </summary>
    public void Draw(Camera camera, Vector2 screen, Texture2D? texture, float uScale, float uOffset, bool closed, Color4 tint)
    {
        if (_count < 2)
            return;
        if (closed && _count > 2)
        {
            // Repeat the first point so the join gets its own mitre and the quad that closes the loop.
            Grow(_count + 1);
            _points[_count] = _points[0];
            _widths[_count] = _widths[0];
            _colors[_count] = _colors[0];
            _along[_count] = _along[_count - 1] + Vector2.Distance(Flat(_points[_count - 1]), Flat(_points[0]));
            _count++;
        }
        else
        {
            closed = false;
        }

        TriangleBatch.Begin(texture);
        Edges(0, closed, out var prevLeft, out var prevRight);
        var prevColor = (_colors[0] * tint).ToRaylib();
        var prevU = _along[0] * uScale + uOffset;
        for (var i = 1; i < _count; i++)
        {
            Edges(i, closed, out var left, out var right);
            var color = (_colors[i] * tint).ToRaylib();
            var u = _along[i] * uScale + uOffset;
            TriangleBatch.Quad(
                camera.WorldToScreen(prevLeft, screen), camera.WorldToScreen(left, screen),
                camera.WorldToScreen(right, screen), camera.WorldToScreen(prevRight, screen),
                new Vector2(prevU, 0f), new Vector2(u, 0f), new Vector2(u, 1f), new Vector2(prevU, 1f),
                prevColor, color, color, prevColor);
            prevLeft = left;
            prevRight = right;
            prevColor = color;
            prevU = u;
        }
        TriangleBatch.End();
        if (closed)
            _count--;
    }

    private void Edges(int i, bool closed, out Vector3 left, out Vector3 right)
    {
        var p = _points[i];
        var last = _count - 1;
        Vector2 dirIn, dirOut;
        if (closed)
        {
            // Point 0 and the repeated last point are the same corner.
            var prev = i == 0 || i == last ? _points[last - 1] : _points[i - 1];
            var next = i == last || i == 0 ? _points[1] : _points[i + 1];
            dirIn = VectorMath.SafeNormalize(Flat(p) - Flat(prev));
            dirOut = VectorMath.SafeNormalize(Flat(next) - Flat(p));
        }
        else
        {
            dirIn = i > 0 ? VectorMath.SafeNormalize(Flat(p) - Flat(_points[i - 1])) : Vector2.Zero;
            dirOut = i < last ? VectorMath.SafeNormalize(Flat(_points[i + 1]) - Flat(p)) : Vector2.Zero;
            if (dirIn == Vector2.Zero) dirIn = dirOut;
            if (dirOut == Vector2.Zero) dirOut = dirIn;
        }
        var normalOut = new Vector2(-dirOut.Y, dirOut.X);
        var tangent = VectorMath.SafeNormalize(dirIn + dirOut);
        if (tangent == Vector2.Zero)
            tangent = dirOut; // a full turn back: square end
        var miter = new Vector2(-tangent.Y, tangent.X);
        var cos = Vector2.Dot(miter, normalOut);
        var half = _widths[i] * 0.5f / MathF.Max(MathF.Abs(cos), 1f / MaxMiter);
        var offset = miter * half;
        left = new Vector3(p.X + offset.X, p.Y + offset.Y, p.Z);
        right = new Vector3(p.X - offset.X, p.Y - offset.Y, p.Z);
    }

    private void Grow(int needed)
    {
        if (needed <= _points.Length)
            return;
        var size = Math.Max(needed, _points.Length * 2);
        Array.Resize(ref _points, size);
        Array.Resize(ref _widths, size);
        Array.Resize(ref _colors, size);
        Array.Resize(ref _along, size);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
