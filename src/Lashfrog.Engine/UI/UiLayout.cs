using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.UI;

/// <summary>
/// Computes element rectangles from the rect transforms up to the nearest canvas. An object without a rect
/// transform takes its parent's rectangle, so plain grouping objects (screens) may sit in the tree.
/// </summary>
public static class UiLayout
{
    /// <summary>The placement of <paramref name="obj"/> on a screen of <paramref name="screen"/> pixels; false when no canvas holds it.</summary>
    public static bool TryPlace(GameObject obj, Vector2 screen, out UiPlacement placement)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas is not null)
        {
            placement = new UiPlacement(canvas, Vector2.Zero, canvas.CanvasSize(screen), Vector2.One);
            return true;
        }
        var parent = obj.Parent;
        if (parent is null || !TryPlace(parent, screen, out var p))
        {
            placement = default;
            return false;
        }
        var rt = obj.GetComponent<RectTransform>();
        if (rt is null)
        {
            placement = p;
            return true;
        }
        var size = rt.SizeIn(p.LayoutSize);
        var local = obj.Transform.LocalScale;
        var look = obj.GetComponent<UiSelectable>()?.CurrentScale ?? 1f;
        var scale = p.Scale * new Vector2(MathF.Abs(local.X), MathF.Abs(local.Y)) * look;
        var worldPivot = p.Min + rt.PivotIn(p.LayoutSize) * p.Scale;
        placement = new UiPlacement(p.Canvas, worldPivot - size * rt.pivot * scale, size, scale);
        return true;
    }

    /// <summary>The rectangle of <paramref name="obj"/> in window pixels, or null when no canvas holds it.</summary>
    public static UiRect? ScreenRect(GameObject obj, Vector2 screen) =>
        TryPlace(obj, screen, out var p) ? p.ScreenRect(screen) : null;

    /// <summary>Converts a window pixel (top-left origin) to canvas units (bottom-left origin, y up).</summary>
    public static Vector2 ScreenToCanvas(Canvas canvas, Vector2 pixel, Vector2 screen)
    {
        var f = canvas.ScaleFactor(screen);
        return new Vector2(pixel.X / f, (screen.Y - pixel.Y) / f);
    }
}
