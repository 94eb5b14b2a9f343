using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Ghosts;

/// <summary>The ghost's tongue: a pale line from the ghost to its tip and a dot at the tip, while it is out.</summary>
public sealed class GhostTongue : PaintedRenderer
{
    public float width = 0.12f;
    public float tipRadius = 0.18f;

    private GhostRunner? _ghost;
    private readonly Vector3[] _points = new Vector3[2];

    protected override void OnStart() => _ghost = GetComponent<GhostRunner>();

    public override void Paint(IPainter painter)
    {
        if (_ghost is null || !_ghost.Shown || !_ghost.Now.HasTip)
            return;
        var now = _ghost.Now;
        _points[0] = new Vector3(now.Position, 0.01f);
        _points[1] = new Vector3(now.Tip, 0.01f);
        painter.Line(_points, width, Color4.White);
        painter.Disc(_points[1], tipRadius, Color4.White);
    }
}
