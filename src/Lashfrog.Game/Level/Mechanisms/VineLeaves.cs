/*
 * Paints one four-cornered leaf at the middle of each line segment long enough to have a
 * direction. Paint works every leaf out afresh from the line's current points and the painter's
 * clock, so the leaves follow the line as it moves. OnStart must have found a LineRenderer first;
 * without one, nothing is painted.
 */
using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>Leaves along a vine's line, alternating sides and stirring a little, so the swinging chain reads as a plant.</summary>
public sealed class VineLeaves : PaintedRenderer
{
    public float leafSize = 0.32f;
    public Color4 leafColor = new(0.3f, 0.7f, 0.25f, 1f);
    public Color4 darkColor = new(0.15f, 0.45f, 0.15f, 1f);

    private LineRenderer? _line;

    protected override void OnStart() => _line = GetComponent<LineRenderer>();

    public override void Paint(IPainter painter)
    {
        if (_line is null || _line.PositionCount < 2)
            return;
        var t = painter.Time;
        for (var i = 1; i < _line.PositionCount; i++)
        {
            var a = _line.WorldPosition(i - 1);
            var b = _line.WorldPosition(i);
            var seg = new Vector2(b.X - a.X, b.Y - a.Y);
            // Normalizing a zero-length segment would give NaN corners, so segments under about
            // 0.001 long get no leaf.
            if (seg.LengthSquared() < 1e-6f)
                continue;
            var dir = Vector2.Normalize(seg);
            var side = i % 2 == 0 ? 1f : -1f;
            var normal = new Vector2(-dir.Y, dir.X) * side;
            var stir = 0.15f * MathF.Sin(t * 2.2f + i * 0.9f);
            var mid = (a + b) * 0.5f;
            var baseAt = new Vector3(mid.X, mid.Y, mid.Z - 0.01f);
            // The sum leans 0.45 to 0.75 along the segment; normalizing it again keeps the leaf's
            // length at leafSize * 1.6, 0.512 by default, while it stirs.
            var outward = Vector2.Normalize(normal + dir * (0.6f + stir)) * leafSize * 1.6f;
            var width = new Vector2(-outward.Y, outward.X) * 0.3f;
            var tip = baseAt + new Vector3(outward, 0f);
            var half = baseAt + new Vector3(outward * 0.5f, 0f);
            painter.Quad(baseAt, half + new Vector3(width, 0f), tip, half - new Vector3(width, 0f), i % 3 == 0 ? darkColor : leafColor);
        }
    }
}
