using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Authoring;

/// <summary>
/// A grid among the designer's guides, centred on its object: <see cref="count"/> cells of <see cref="size"/>
/// on each side. Every fifth line is drawn six times over, so it stands out when the colour is translucent;
/// the last line of each direction is left out. Shown with the window's F1 overlay, never in play.
/// </summary>
public sealed class Gridding : Component, IDrawsGuides
{
    /// <summary>A line is drawn this many times when its index is a multiple of <see cref="StrongEvery"/>.</summary>
    public const int StrongRepeat = 6;
    public const int StrongEvery = 5;

    public Color4 color = new(1f, 1f, 1f, 0.12f);
    public float size = 1f;
    public int count = 50;

    public void DrawGuides(IGuidePainter painter)
    {
        var h = size * count;
        var c = Transform.Position;
        for (var i = -count; i < count; i++)
        {
            var repeat = i % StrongEvery == 0 ? StrongRepeat : 1;
            var x = c.X + size * i;
            var y = c.Y + size * i;
            for (var r = 0; r < repeat; r++)
            {
                painter.Line(new Vector3(x, c.Y - h, c.Z), new Vector3(x, c.Y + h, c.Z), color);
                painter.Line(new Vector3(c.X - h, y, c.Z), new Vector3(c.X + h, y, c.Z), color);
            }
        }
    }
}
