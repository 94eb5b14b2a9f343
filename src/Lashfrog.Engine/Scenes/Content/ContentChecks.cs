using System.Numerics;
using System.Text.Json;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.Scenes.Content.Values;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// The values a field's type allows but its component cannot use. What cannot work is refused with an error
/// (a polygon without an area, a spline of one point, a negative size); what can is clamped with a warning
/// (a negative friction or width, a colour channel outside 0..1). Point lists are bounded before they are
/// read, so a file of a hundred thousand points is an error, not a hang.
/// </summary>
internal static class ContentChecks
{
    /// <summary>The most points a collider's outline may have.</summary>
    public const int MaxColliderPoints = 1000;

    /// <summary>The most points a spline shape or a line may have.</summary>
    public const int MaxShapePoints = 4000;

    /// <summary>Outlines this close to a line (area against the square of their size) enclose nothing.</summary>
    private const float FlatnessTolerance = 1e-6f;

    /// <summary>Checks the raw value before it is read; false after reporting why it is refused.</summary>
    public static bool CheckRaw(FileContext ctx, Type type, string field, JsonElement e, JsonPath path)
    {
        if (e.ValueKind != JsonValueKind.Array)
            return true;
        if (typeof(OutlineCollider).IsAssignableFrom(type) && field == nameof(OutlineCollider.Points))
            return CheckOutline(ctx, type == typeof(PolygonCollider), e, path);
        if (type == typeof(SplineShape) && field == nameof(SplineShape.points))
            return CheckCount(ctx, e, path, 2, MaxShapePoints, "a spline shape");
        if (type == typeof(LineRenderer) && field == nameof(LineRenderer.positions))
            return CheckCount(ctx, e, path, 0, MaxShapePoints, "a line");
        return true;
    }

    /// <summary>The value to keep after it was read (clamped, with a warning), or null after an error.</summary>
    public static ValuePlan? CheckValue(FileContext ctx, Type type, string field, ValuePlan value, JsonPath path)
    {
        if (value is not ConstantValue { Value: { } constant })
            return value;
        switch (constant)
        {
            case float f when NotBelowZero(type, field):
                return f >= 0f ? value : Clamped(ctx, path, f, 0f);
            case Vector2 size when MustBePositive(type, field) && (size.X <= 0f || size.Y <= 0f):
                ctx.Error(path, $"a size of [{JsonValues.Format(size.X)}, {JsonValues.Format(size.Y)}] cannot be drawn or collide: both must be above 0");
                return null;
            case Vector2 size when type == typeof(SpriteRenderer) && field == nameof(SpriteRenderer.size) && (size.X < 0f || size.Y < 0f):
                ctx.Error(path, $"a sprite size of [{JsonValues.Format(size.X)}, {JsonValues.Format(size.Y)}] is negative");
                return null;
            case float radius when type == typeof(CircleCollider) && field == nameof(CircleCollider.Radius) && radius <= 0f:
                ctx.Error(path, $"a circle of radius {JsonValues.Format(radius)} is no shape: the radius must be above 0");
                return null;
        }
        return value;
    }

    /// <summary>A colour with every channel in 0..1; a channel outside is clamped with a warning.</summary>
    public static Color4 ClampColor(FileContext ctx, Color4 c, JsonPath path)
    {
        var clamped = new Color4(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));
        if (clamped != c)
            ctx.Warn(path, $"colour channels go from 0 to 1; [{JsonValues.Format(c.R)}, {JsonValues.Format(c.G)}, {JsonValues.Format(c.B)}, {JsonValues.Format(c.A)}] is read as " +
                           $"[{JsonValues.Format(clamped.R)}, {JsonValues.Format(clamped.G)}, {JsonValues.Format(clamped.B)}, {JsonValues.Format(clamped.A)}]");
        return clamped;
    }

    private static bool NotBelowZero(Type type, string field) =>
        (typeof(Collider).IsAssignableFrom(type) && field is nameof(Collider.Friction) or nameof(Collider.Bounciness)) ||
        (type == typeof(SplineShape) && field == nameof(SplineShape.edgeWidth)) ||
        (type == typeof(LineRenderer) && field is nameof(LineRenderer.startWidth) or nameof(LineRenderer.endWidth));

    private static bool MustBePositive(Type type, string field) =>
        (type == typeof(BoxCollider) && field == nameof(BoxCollider.Size)) ||
        (type == typeof(CapsuleCollider) && field == nameof(CapsuleCollider.Size));

    private static ConstantValue Clamped(FileContext ctx, JsonPath path, float value, float to)
    {
        ctx.Warn(path, $"{JsonValues.Format(value)} is below {JsonValues.Format(to)}; read as {JsonValues.Format(to)}");
        return new ConstantValue(to);
    }

    private static bool CheckCount(FileContext ctx, JsonElement e, JsonPath path, int min, int max, string what)
    {
        var count = e.GetArrayLength();
        if (count > max)
        {
            ctx.Error(path, $"{count} points; {what} takes at most {max}");
            return false;
        }
        if (count < min)
        {
            ctx.Error(path, $"{count} point{(count == 1 ? "" : "s")}; {what} needs at least {min}");
            return false;
        }
        return true;
    }

    private static bool CheckOutline(FileContext ctx, bool polygon, JsonElement e, JsonPath path)
    {
        var what = polygon ? "a polygon collider" : "an edge collider";
        if (!CheckCount(ctx, e, path, polygon ? 3 : 2, MaxColliderPoints, what))
            return false;
        // One pass over the points, keeping none: whether all are one point, and the outline's area and extent.
        var count = 0;
        Vector2 first = default, previous = default, min = default, max = default;
        var allSame = true;
        var doubleArea = 0f;
        foreach (var item in e.EnumerateArray())
        {
            if (!JsonValues.TryVector2(item, out var point, out _))
                return true; // The reader reports the bad point itself.
            if (count == 0)
                first = min = max = point;
            else
            {
                allSame &= point == first;
                doubleArea += previous.X * point.Y - point.X * previous.Y;
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
            previous = point;
            count++;
        }
        doubleArea += previous.X * first.Y - first.X * previous.Y;
        if (allSame)
        {
            ctx.Error(path, $"all {count} points are the same point; {what} needs a length{(polygon ? " and an area" : "")}");
            return false;
        }
        if (polygon && MathF.Abs(doubleArea) <= FlatnessTolerance * (max - min).LengthSquared())
        {
            ctx.Error(path, $"the {count} points lie on one line; a polygon collider needs an area");
            return false;
        }
        return true;
    }
}
