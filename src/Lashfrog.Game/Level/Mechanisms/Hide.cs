using System.Collections;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// Foliage the frog can pass behind: while the frog is inside the zone its shape fades out, so the player keeps
/// sight of the frog, and it fades back when the frog leaves. A fade changes the alpha by a fixed step each frame
/// (a sixtieth of a second over the fade time), so it lasts its time at 60 frames per second and longer or shorter
/// at other rates; the last step is not clamped.
/// </summary>
public sealed class Hide : TriggerZone
{
    /// <summary>One frame at 60 frames per second: the fade steps are counted in it.</summary>
    public const float FrameStep = 0.0167f;

    public const float FadeOutTime = 1f;
    public const float FadeInTime = 0.5f;

    /// <summary>The shape that fades: the first spline shape on the zone or its children.</summary>
    [NotAuthored] public SplineShape? renderer;

    private Sequence? _fadeOut;
    private Sequence? _fadeIn;

    /// <summary>The frog's body, once per contact (its sensor would start a second fade).</summary>
    protected override ZoneFilter Filter => ZoneFilter.FrogBody;

    /// <summary>The shape's alpha now.</summary>
    public float Alpha => renderer?.color.A ?? 1f;

    protected override void OnStart()
    {
        // The frog's body lies on the frog's layer.
        ReportOnly(LayerMask.Of(GameLayers.Frog));
        renderer = GetComponentInChildren<SplineShape>(includeInactive: true);
        SetAlpha(1f);
    }

    protected override void OnEnter(Collider other) => _fadeOut = StartSequence(FadeOut(FadeOutTime));

    protected override void OnExit(Collider other) => _fadeIn = StartSequence(FadeIn(FadeInTime));

    public IEnumerator FadeOut(float _t)
    {
        StopSequence(_fadeIn);
        _fadeIn = null;
        if (_t <= 0f)
        {
            SetAlpha(0f);
            yield return Wait.NextFrame;
            yield break;
        }
        var step = FrameStep / _t;
        while (Alpha > 0f)
        {
            SetAlpha(Alpha - step);
            yield return Wait.EndOfFrame;
        }
    }

    public IEnumerator FadeIn(float _t)
    {
        StopSequence(_fadeOut);
        _fadeOut = null;
        if (_t <= 0f)
        {
            SetAlpha(1f);
            yield return Wait.NextFrame;
            yield break;
        }
        var step = FrameStep / _t;
        while (Alpha < 1f)
        {
            SetAlpha(Alpha + step);
            yield return Wait.EndOfFrame;
        }
    }

    private void SetAlpha(float a)
    {
        if (renderer is not null)
            renderer.color = renderer.color.WithAlpha(a);
    }
}
