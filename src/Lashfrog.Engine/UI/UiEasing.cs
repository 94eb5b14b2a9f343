/*
 * Shapes a progress value with one formula per ease, so a clip can move between two keys at
 * varying speed.
 */
namespace Lashfrog.Engine.UI;

/// <summary>Maps a 0..1 progress through an ease.</summary>
public static class UiEasing
{
    public static float Apply(UiEase ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case UiEase.InQuad:
                return t * t;
            case UiEase.OutQuad:
                return 1f - (1f - t) * (1f - t);
            case UiEase.InOutQuad:
                return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case UiEase.OutBack:
            {
                // Overshoots before settling: t = 0.5 gives about 1.088, while 0 and 1 still map
                // to 0 and 1.
                const float c1 = 1.70158f;
                const float c3 = c1 + 1f;
                var u = t - 1f;
                return 1f + c3 * u * u * u + c1 * u * u;
            }
            case UiEase.Step:
                return t < 1f ? 0f : 1f;
            default:
                return t;
        }
    }
}
