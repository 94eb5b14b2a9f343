using Lashfrog.Engine.Core;
using Lashfrog.Engine.Rendering;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// The bush's leaves, drawn over the frog: they thin out while the frog hides inside (the bush on its inside
/// layer), so the player still sees it, and fill in again when it leaves.
/// </summary>
public sealed class BushShade : Component
{
    public SpriteRenderer? leaves;
    public float insideAlpha = 0.55f;
    public float fadeSpeed = 4f;

    private Bush? _bush;

    protected override void OnStart()
    {
        _bush = GetComponent<Bush>();
        leaves ??= GetComponentInChildren<SpriteRenderer>();
    }

    protected override void OnFrame()
    {
        if (leaves is null || _bush is null)
            return;
        var target = _bush.HasFrogInside ? insideAlpha : 1f;
        var a = leaves.color.A;
        var step = fadeSpeed * Time.DeltaTime;
        a = a < target ? MathF.Min(target, a + step) : MathF.Max(target, a - step);
        leaves.color = leaves.color.WithAlpha(a);
    }
}
