using System.Numerics;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// The boss's shadow on the ground: a soft dark oval under whichever form is out, as wide as it is big, that
/// shrinks and pales while the big guy is in the air. Put on the boss's object, whose height is the ground's
/// (less <see cref="groundOffset"/>).
/// </summary>
public sealed class BigWawaShadow : PaintedRenderer
{
    private const int Segments = 20;

    public BigWawa? boss;

    /// <summary>The ground's height above the boss's object.</summary>
    public float groundOffset = 1.32f;

    /// <summary>The shadow's width per unit of the form's scale.</summary>
    public float widthPerScale = 0.95f;

    /// <summary>How far below each form's point its feet are, per unit of scale.</summary>
    public float bigFeet = 0.216f;
    public float smallFeet = 0.48f;

    public Color4 shade = new(0.05f, 0.02f, 0.08f, 0.45f);

    protected override void OnStart() => boss ??= GetComponent<BigWawa>();

    public override void Paint(IPainter painter)
    {
        var isBig = boss?.bigGuy is { ActiveSelf: true };
        var form = isBig ? boss!.bigGuy : boss?.smallGuy;
        if (form is null || !form.ActiveSelf)
            return;
        var scale = MathF.Abs(form.Transform.LocalScale.X);
        var groundY = Transform.Position.Y + groundOffset;
        // Feet height above the ground: the big guy's picture hangs from a point low in its body, the small guy's
        // from its middle.
        var lift = MathF.Max(0f, form.Transform.Position.Y - groundY - scale * (isBig ? bigFeet : smallFeet));
        var fade = 1f / (1f + lift * 0.8f);
        var half = new Vector2(widthPerScale * scale * 0.5f * fade, 0.12f * scale * fade + 0.05f);
        var centre = new Vector3(form.Transform.Position.X, groundY, Transform.Position.Z + 0.05f);
        Span<Vector3> rim = stackalloc Vector3[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var a = i * (2f * MathF.PI / Segments);
            rim[i] = centre + new Vector3(MathF.Cos(a) * half.X, MathF.Sin(a) * half.Y, 0f);
        }
        var c = shade.WithAlpha(shade.A * fade);
        for (var i = 0; i < Segments; i++)
            painter.Triangle(centre, rim[i], rim[(i + 1) % Segments], c);
    }
}
