/*
 * Maps linear tween progress to eased progress with one closed formula per curve. Evaluate settles
 * both ends first, then switches on the ease; the bounce is piecewise and goes to a helper that
 * relies on progress already being strictly between 0 and 1. Nothing is stored, so the result
 * depends only on the arguments. Back and elastic curves leave the 0..1 range on the way, so
 * callers must not treat the result as a clamped fraction.
 */
namespace Lashfrog.Engine.Tweens;

/// <summary>The ease curves: progress 0..1 in, eased progress out (0 at 0 and 1 at 1 for every curve).</summary>
public static class Easing
{
    // The usual overshoot of the back curves, about 10 %.
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
            return 0f;
        // Pins the end exactly: the elastic formula alone would give about 1.0005 at 1.
        if (t >= 1f)
            return 1f;
        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return t * (2f - t);
            case Ease.InOutQuad:
                // The halves meet at 0.5; progress 0.75 gives 1 - 2 x 0.0625 = 0.875.
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
            {
                var u = 1f - t;
                return 1f - u * u * u;
            }
            case Ease.InOutCubic:
            {
                if (t < 0.5f)
                    return 4f * t * t * t;
                var u = 1f - t;
                return 1f - 4f * u * u * u;
            }
            case Ease.InSine:
                return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine:
                return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine:
                return 0.5f * (1f - MathF.Cos(t * MathF.PI));
            case Ease.InBack:
                // Dips below zero first: progress 0.5 gives about -0.088.
                return t * t * ((BackOvershoot + 1f) * t - BackOvershoot);
            case Ease.OutBack:
            {
                var u = t - 1f;
                return 1f + u * u * ((BackOvershoot + 1f) * u + BackOvershoot);
            }
            case Ease.InOutBack:
            {
                const float s = BackOvershoot * 1.525f;
                if (t < 0.5f)
                {
                    var a = 2f * t;
                    return 0.5f * a * a * ((s + 1f) * a - s);
                }
                var b = 2f * t - 2f;
                return 0.5f * (b * b * ((s + 1f) * b + s) + 2f);
            }
            case Ease.OutElastic:
            {
                // A spring that overshoots and settles: three decaying swings over the tween.
                const float period = 0.3f;
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period) + 1f;
            }
            case Ease.OutBounce:
                return OutBounce(t);
            default:
                return t;
        }
    }

    private static float OutBounce(float t)
    {
        // Four parabolic hops of shrinking height, the last one landing at 1.
        const float n = 7.5625f;
        const float d = 2.75f;
        // Since n is d squared, the first hop reaches exactly 1 at 1/d.
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            // Recentres on the hop's lowest point: progress 0.5 becomes about -0.045 and yields
            // 0.7656.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
