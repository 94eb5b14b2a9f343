using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>A portal's swirl: spiral arms turning round a bright core, so a portal reads as a way through at a glance.</summary>
public sealed class PortalSwirl : PaintedRenderer
{
    public float radius = 1.2f;
    public Color4 rim = new(0.55f, 0.35f, 1f, 0.9f);
    public Color4 core = new(0.85f, 0.95f, 1f, 0.85f);

    /// <summary>Turns per second; a negative speed turns clockwise (the partner of a pair turns the other way).</summary>
    public float turnSpeed = 0.6f;

    public int arms = 4;

    private const int ArmPoints = 12;

    public override void Paint(IPainter painter)
    {
        var c = Transform.Position with { Z = Transform.Position.Z - 0.01f };
        var t = painter.Time;
        var pulse = 1f + 0.05f * MathF.Sin(t * 5f);
        painter.Disc(c, radius * 1.25f * pulse, rim.WithAlpha(rim.A * 0.18f));
        painter.Disc(c, radius * pulse, rim.WithAlpha(rim.A * 0.35f));
        Span<Vector3> arm = stackalloc Vector3[ArmPoints];
        var spin = t * turnSpeed * 2f * MathF.PI;
        var n = Math.Clamp(arms, 1, 8);
        for (var a = 0; a < n; a++)
        {
            var phase = spin + a * (2f * MathF.PI / n);
            for (var i = 0; i < ArmPoints; i++)
            {
                // From the rim in to the core, winding half a turn.
                var k = i / (float)(ArmPoints - 1);
                var r = radius * (1f - 0.85f * k) * pulse;
                var angle = phase + k * MathF.PI * MathF.Sign(turnSpeed == 0f ? 1f : turnSpeed);
                arm[i] = c + new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
            }
            painter.Line(arm, radius * 0.12f, rim);
        }
        painter.Ring(c, radius * pulse, radius * 0.1f, rim, 40);
        painter.Disc(c, radius * 0.32f, core);
    }
}
