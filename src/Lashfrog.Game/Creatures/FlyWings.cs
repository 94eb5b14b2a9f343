using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// The fly's wings: two glassy ovals on its back that beat all the time, and beat harder and wider for a moment
/// after each push. Put on the fly's body (the blade), beside its picture.
/// </summary>
public sealed class FlyWings : PaintedRenderer
{
    private const int Segments = 12;

    /// <summary>The fly whose pushes quicken the beat; found above the wings when not set.</summary>
    public FlyFly? fly;

    public Vector2 wingSize = new(0.62f, 0.3f);

    /// <summary>Where the wings join the body, in the body's own units (the second wing is mirrored in x).</summary>
    public Vector2 root = new(0.08f, 0.16f);

    /// <summary>Beats per second at rest and just after a push.</summary>
    public float restBeat = 9f;
    public float pushBeat = 16f;

    public Color4 wingColor = new(0.86f, 0.96f, 1f, 0.55f);
    public Color4 veinColor = new(0.4f, 0.55f, 0.7f, 0.7f);

    protected override void OnStart() => fly ??= GetComponentInParent<FlyFly>();

    public override void Paint(IPainter painter)
    {
        var t = painter.Time;
        var sincePush = fly is null ? 10f : t - fly.lastPushTime;
        var excite = sincePush is >= 0f and < 0.35f ? 1f - sincePush / 0.35f : 0f;
        var beat = restBeat + (pushBeat - restBeat) * excite;
        // Each fly beats at its own phase, so a swarm does not flap in step.
        var phase = MathF.Sin((t * beat + Transform.Position.X * 0.7f) * 2f * MathF.PI);
        var swing = 18f + 30f * excite;
        var up = 35f + swing * phase;

        var at = Transform.Position with { Z = Transform.Position.Z - 0.01f };
        var s = Transform.LossyScale;
        Wing(painter, at + new Vector3(-root.X * s.X, root.Y * s.Y, 0f), 180f - up, s.Y);
        Wing(painter, at + new Vector3(root.X * s.X, root.Y * s.Y, 0f), up, s.Y);
    }

    /// <summary>One oval from its root along <paramref name="degrees"/>, with a vein down its middle.</summary>
    private void Wing(IPainter painter, Vector3 rootAt, float degrees, float scale)
    {
        var r = degrees * (MathF.PI / 180f);
        var along = new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
        var across = new Vector3(-along.Y, along.X, 0f);
        var half = wingSize * (0.5f * MathF.Abs(scale));
        var centre = rootAt + along * half.X;
        Span<Vector3> rim = stackalloc Vector3[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var a = i * (2f * MathF.PI / Segments);
            rim[i] = centre + along * (MathF.Cos(a) * half.X) + across * (MathF.Sin(a) * half.Y);
        }
        for (var i = 0; i < Segments; i++)
            painter.Triangle(centre, rim[i], rim[(i + 1) % Segments], wingColor);
        Span<Vector3> vein = [rootAt, rootAt + along * (half.X * 1.8f)];
        painter.Line(vein, 0.025f * MathF.Abs(scale), veinColor);
    }
}
