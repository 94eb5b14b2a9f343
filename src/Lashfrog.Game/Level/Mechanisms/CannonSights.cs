using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// Where the cannon points: a row of dots out of the barrel, faint while the cannon is empty and bright, with a
/// marching glint, while it holds the frog.
/// </summary>
public sealed class CannonSights : PaintedRenderer
{
    public int dots = 7;
    public float spacing = 0.7f;
    public float dotRadius = 0.12f;
    public float muzzle = 1.1f;
    public Color4 idleColor = new(1f, 0.9f, 0.6f, 0.25f);
    public Color4 aimColor = new(1f, 0.85f, 0.3f, 0.95f);

    private Cannon? _cannon;

    protected override void OnStart() => _cannon = GetComponentInParent<Cannon>();

    public override void Paint(IPainter painter)
    {
        if (_cannon is null)
            return;
        var holding = _cannon.HoldsFrog;
        var up = _cannon.Transform.Up;
        var origin = _cannon.Transform.Position;
        var march = painter.Time * 2.5f % 1f;
        var n = holding ? dots : Math.Min(dots, 3);
        for (var i = 0; i < n; i++)
        {
            var along = muzzle + (i + (holding ? march : 0f)) * spacing;
            var fade = 1f - i / (float)(dots + 1);
            var color = holding ? aimColor : idleColor;
            var p = origin + new Vector3(up * along, -0.02f);
            painter.Disc(p, dotRadius * (0.6f + 0.4f * fade), color.WithAlpha(color.A * fade));
        }
    }
}
