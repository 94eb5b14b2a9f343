using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// A walker's stubby feet: two ovals under its body that step in turn as it goes, their gait following the ground
/// it covers (a stopped walker stands still).
/// </summary>
public sealed class WawaFeet : PaintedRenderer
{
    private const int Segments = 10;

    /// <summary>Ground covered by one full stride, in world units.</summary>
    public float stride = 0.7f;

    /// <summary>Where the feet stand, in the walker's own units, from its centre.</summary>
    public float footY = -0.42f;
    public float footSpread = 0.2f;
    public Vector2 footSize = new(0.3f, 0.16f);
    public float lift = 0.1f;
    public Color4 footColor = new(0.22f, 0.13f, 0.3f);

    public override void Paint(IPainter painter)
    {
        var at = Transform.Position;
        var s = Transform.LossyScale;
        var k = MathF.Abs(s.Y);
        var phase = at.X / MathF.Max(0.05f, stride * k) * 2f * MathF.PI;
        var z = at.Z + 0.01f;
        var right = new Vector3(Transform.Right, 0f);
        var up = new Vector3(Transform.Up, 0f);
        for (var i = 0; i < 2; i++)
        {
            var p = phase + i * MathF.PI;
            var forward = MathF.Sin(p) * footSpread * 0.8f * k;
            var raise = MathF.Max(0f, MathF.Cos(p)) * lift * k;
            var side = (i == 0 ? -footSpread : footSpread) * k;
            var centre = new Vector3(at.X, at.Y, z) + right * (side + forward) + up * (footY * k + raise);
            Oval(painter, centre, right, up, footSize * (0.5f * k));
        }
    }

    private void Oval(IPainter painter, Vector3 centre, Vector3 right, Vector3 up, Vector2 half)
    {
        Span<Vector3> rim = stackalloc Vector3[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var a = i * (2f * MathF.PI / Segments);
            rim[i] = centre + right * (MathF.Cos(a) * half.X) + up * (MathF.Sin(a) * half.Y);
        }
        for (var i = 0; i < Segments; i++)
            painter.Triangle(centre, rim[i], rim[(i + 1) % Segments], footColor);
    }
}
