using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// The laser's glow: soft wide bands around the beam that the <see cref="Laser"/> on the same object cast this
/// frame, breathing a little, with a bright core and a hot spot where the beam ends.
/// </summary>
public sealed class LaserBeamLooks : PaintedRenderer
{
    public Color4 glowColor = new(1f, 0.2f, 0.15f, 1f);
    public Color4 coreColor = new(1f, 0.92f, 0.85f, 1f);
    public float glowWidth = 0.7f;
    public float coreWidth = 0.12f;

    private Laser? _laser;

    protected override void OnStart() => _laser = GetComponent<Laser>();

    public override void Paint(IPainter painter)
    {
        if (_laser is null || _laser.BeamStart == _laser.BeamEnd)
            return;
        var t = painter.Time;
        var breathe = 0.85f + 0.15f * MathF.Sin(t * 31f) * MathF.Sin(t * 7.3f);
        Span<Vector3> beam = stackalloc Vector3[2];
        beam[0] = new Vector3(_laser.BeamStart, 0f);
        beam[1] = new Vector3(_laser.BeamEnd, 0f);
        painter.Line(beam, glowWidth * 1.8f * breathe, glowColor.WithAlpha(0.12f));
        painter.Line(beam, glowWidth * breathe, glowColor.WithAlpha(0.3f));
        painter.Line(beam, glowWidth * 0.45f, glowColor.WithAlpha(0.75f));
        painter.Line(beam, coreWidth * (0.9f + 0.2f * breathe), coreColor);
        painter.Disc(beam[1], glowWidth * 0.9f * breathe, glowColor.WithAlpha(0.35f));
        painter.Disc(beam[1], glowWidth * 0.35f, coreColor.WithAlpha(0.9f));
        painter.Disc(beam[0], glowWidth * 0.6f, glowColor.WithAlpha(0.4f));
    }
}
