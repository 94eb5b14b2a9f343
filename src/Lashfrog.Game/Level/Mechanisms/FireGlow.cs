/*
 * Sizes three layered discs by one shared flicker and reads the sibling Fire's state at each
 * paint, so a reused fire glows again without a reset here.
 */
using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>The flickering light around a fireball: warm discs that waver in size while it burns, gone once it is out.</summary>
public sealed class FireGlow : PaintedRenderer
{
    public float radius = 1.1f;
    public Color4 outer = new(1f, 0.45f, 0.05f, 0.22f);
    public Color4 inner = new(1f, 0.85f, 0.3f, 0.55f);

    private Fire? _fire;

    protected override void OnStart() => _fire = GetComponent<Fire>();

    public override void Paint(IPainter painter)
    {
        // Without a Fire the pattern fails and the glow keeps painting.
        if (_fire is { IsOut: true })
            return;
        // The X offset puts fires side by side out of step.
        var t = painter.Time + Transform.Position.X * 0.37f;
        // Ranges within 0.64 to 1, so the widest disc stays within radius × 1.6.
        var flicker = 0.82f + 0.1f * MathF.Sin(t * 23f) + 0.08f * MathF.Sin(t * 37f + 1.3f);
        var c = Transform.Position with { Z = Transform.Position.Z + 0.01f };
        painter.Disc(c, radius * 1.6f * flicker, outer.WithAlpha(outer.A * 0.5f));
        painter.Disc(c, radius * flicker, outer);
        painter.Disc(c + new Vector3(0f, 0.05f, 0f), radius * 0.5f * flicker, inner);
    }
}
