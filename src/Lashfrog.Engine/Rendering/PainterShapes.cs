using System.Numerics;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Rendering;

/// <summary>Shapes made of the painter's primitives.</summary>
public static class PainterShapes
{
    /// <summary>A picture of <paramref name="size"/> centred on <paramref name="centre"/>, turned by degrees about z.</summary>
    public static void Picture(this IPainter painter, Sprite sprite, Vector3 centre, Vector2 size, float rotation, Color4 tint)
    {
        var (right, up) = Axes(size, rotation);
        painter.Picture(sprite, centre - right - up, centre + right - up, centre + right + up, centre - right + up, tint);
    }

    /// <summary>A flat rectangle of <paramref name="size"/> centred on <paramref name="centre"/>, turned by degrees about z.</summary>
    public static void Rectangle(this IPainter painter, Vector3 centre, Vector2 size, float rotation, Color4 color)
    {
        var (right, up) = Axes(size, rotation);
        painter.Quad(centre - right - up, centre + right - up, centre + right + up, centre - right + up, color);
    }

    /// <summary>A circle's outline, drawn as a closed line of <paramref name="segments"/> pieces.</summary>
    public static void Ring(this IPainter painter, Vector3 centre, float radius, float width, Color4 color, int segments = 32)
    {
        segments = Math.Clamp(segments, 3, 128);
        Span<Vector3> points = stackalloc Vector3[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * (2f * MathF.PI / segments);
            points[i] = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
        }
        painter.Line(points, width, color, closed: true);
    }

    private static (Vector3 Right, Vector3 Up) Axes(Vector2 size, float rotation)
    {
        var r = rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        return (new Vector3(cos, sin, 0f) * (size.X * 0.5f), new Vector3(-sin, cos, 0f) * (size.Y * 0.5f));
    }
}
