using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.UI;

/// <summary>The keys of one property of one object in a clip.</summary>
public sealed class UiClipTrack
{
    /// <summary>The object moved; the clip player's own object when unset.</summary>
    public GameObject? target;

    public UiClipProperty property;

    /// <summary>Keys in time order.</summary>
    public List<UiClipKey> keys = new();

    public float Length => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>The pair of keys around <paramref name="time"/> and the eased progress between them.</summary>
    internal bool TrySegment(float time, out UiClipKey from, out UiClipKey to, out float progress)
    {
        from = to = null!;
        progress = 0f;
        if (keys.Count == 0)
            return false;
        if (time <= keys[0].time || keys.Count == 1)
        {
            from = to = keys[0];
            return true;
        }
        for (var i = 1; i < keys.Count; i++)
        {
            if (time < keys[i].time)
            {
                from = keys[i - 1];
                to = keys[i];
                var span = to.time - from.time;
                progress = UiEasing.Apply(to.ease, span <= 0f ? 1f : (time - from.time) / span);
                return true;
            }
        }
        from = to = keys[^1];
        return true;
    }

    internal static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    internal static Color4 Lerp(Color4 a, Color4 b, float t) => Color4.Lerp(a, b, t);
}
