using System.Numerics;

namespace Lashfrog.Engine.UI;

/// <summary>Where an element lies on its canvas: its rectangle in canvas units and the scale it inherits.</summary>
public readonly record struct UiPlacement(Canvas Canvas, Vector2 Min, Vector2 LayoutSize, Vector2 Scale)
{
    /// <summary>The drawn size in canvas units: the layout size times the inherited scale.</summary>
    public Vector2 Size => LayoutSize * Scale;

    public UiRect CanvasRect => new(Min.X, Min.Y, Size.X, Size.Y);

    /// <summary>The rectangle in window pixels (top-left origin) on a screen of <paramref name="screen"/> pixels.</summary>
    public UiRect ScreenRect(Vector2 screen)
    {
        var f = Canvas.ScaleFactor(screen);
        var size = Size * f;
        return new UiRect(Min.X * f, screen.Y - (Min.Y * f + size.Y), size.X, size.Y);
    }
}
