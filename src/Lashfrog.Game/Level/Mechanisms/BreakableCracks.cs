using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// Cracks over a <see cref="Breakable"/> block that spread with every hit it takes: none while whole, a web
/// across it on its last hit point, gone with the block.
/// </summary>
public sealed class BreakableCracks : PaintedRenderer
{
    /// <summary>The block's size, for where the cracks run.</summary>
    public Vector2 size = new(2f, 2f);
    public Color4 crackColor = new(0.12f, 0.08f, 0.05f, 0.9f);
    public float crackWidth = 0.08f;

    // Crack paths across a unit block (-0.5..0.5), from the middle out; each damage step shows one more.
    private static readonly Vector2[][] Paths =
    [
        [new(0f, 0f), new(0.18f, 0.12f), new(0.26f, 0.34f), new(0.42f, 0.46f)],
        [new(0f, 0f), new(-0.2f, 0.06f), new(-0.3f, -0.2f), new(-0.46f, -0.3f)],
        [new(0f, 0f), new(0.08f, -0.22f), new(0.3f, -0.3f), new(0.38f, -0.47f)],
        [new(0f, 0f), new(-0.1f, 0.24f), new(-0.28f, 0.3f), new(-0.34f, 0.47f)],
        [new(0.18f, 0.12f), new(0.38f, 0.04f), new(0.47f, -0.1f)],
        [new(-0.3f, -0.2f), new(-0.12f, -0.38f), new(-0.06f, -0.47f)],
    ];

    private Breakable? _block;

    protected override void OnStart() => _block = GetComponent<Breakable>();

    public override void Paint(IPainter painter)
    {
        if (_block is null || _block.IsBroken)
            return;
        var shown = (int)MathF.Round(_block.Damage * Paths.Length);
        if (shown <= 0)
            return;
        var rot = Transform.Rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(rot);
        var centre = Transform.Position with { Z = Transform.Position.Z - 0.01f };
        Span<Vector3> points = stackalloc Vector3[4];
        for (var i = 0; i < shown && i < Paths.Length; i++)
        {
            var path = Paths[i];
            for (var k = 0; k < path.Length; k++)
            {
                var p = path[k] * size;
                points[k] = centre + new Vector3(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos, 0f);
            }
            painter.Line(points[..path.Length], crackWidth, crackColor);
        }
    }
}
