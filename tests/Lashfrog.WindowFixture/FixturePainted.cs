using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.WindowFixture;

/// <summary>
/// A look that draws itself: a cyan square, a white disc, a pink bar and the white picture tinted purple, in a
/// row above the particles, placed from its object's position.
/// </summary>
public sealed class FixturePainted : PaintedRenderer
{
    public static readonly Color4 SquareColor = new(0f, 1f, 1f);
    public static readonly Color4 DiscColor = new(1f, 1f, 1f);
    public static readonly Color4 BarColor = new(1f, 0f, 0.5f);
    public static readonly Color4 PictureTint = new(0.5f, 0f, 1f);

    public static readonly Vector3 SquareOffset = new(-3f, 0f, 0f);
    public static readonly Vector3 DiscOffset = new(-1f, 0f, 0f);
    public static readonly Vector3 BarFrom = new(0.5f, 0f, 0f);
    public static readonly Vector3 BarTo = new(2f, 0f, 0f);
    public static readonly Vector3 PictureOffset = new(3.5f, 0f, 0f);

    public Sprite? picture;

    public override void Paint(IPainter painter)
    {
        var at = Transform.Position;
        painter.Rectangle(at + SquareOffset, new Vector2(1f, 1f), 45f, SquareColor);
        painter.Disc(at + DiscOffset, 0.5f, DiscColor);
        Span<Vector3> bar = [at + BarFrom, at + BarTo];
        painter.Line(bar, 0.4f, BarColor);
        if (picture is not null)
            painter.Picture(picture, at + PictureOffset, new Vector2(1f, 1f), 0f, PictureTint);
    }
}
