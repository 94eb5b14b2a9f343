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

    // The alpha change of each frame while a fade runs (negative fading out), 0 when still: a fade is stepped
    // here frame by frame rather than as a sequence, so passing behind foliage makes nothing.
    private float _fadeStep;

    /// <summary>The frog's body, once per contact (its sensor would start a second fade).</summary>
    protected override ZoneFilter Filter => ZoneFilter.FrogBody;

    /// <summary>The shape's alpha now.</summary>
    public float Alpha => renderer?.color.A ?? 1f;

    /// <summary>True while a fade runs.</summary>
    public bool IsFading => _fadeStep != 0f;

    protected override void OnStart()
    {
        // The frog's body lies on the frog's layer.
        ReportOnly(LayerMask.Of(GameLayers.Frog));
        renderer = GetComponentInChildren<SplineShape>(includeInactive: true);
        SetAlpha(1f);
        LeaveFrameWork();
    }

    protected override void OnEnter(Collider other) => FadeOut(FadeOutTime);

    protected override void OnExit(Collider other) => FadeIn(FadeInTime);

    /// <summary>Fades the shape out over <paramref name="_t"/> seconds at 60 frames per second (at once for 0), ending a fade-in.</summary>
    public void FadeOut(float _t) => BeginFade(-1f, _t);

    /// <summary>Fades the shape back in over <paramref name="_t"/> seconds at 60 frames per second (at once for 0), ending a fade-out.</summary>
    public void FadeIn(float _t) => BeginFade(1f, _t);

    private void BeginFade(float sign, float time)
    {
        _fadeStep = 0f;
        if (time <= 0f)
        {
            SetAlpha(sign > 0f ? 1f : 0f);
            return;
        }
        _fadeStep = sign * FrameStep / time;
        Step();
        ReturnToFrameWork();
    }

    /// <summary>The next step of a fade, once a frame, until the alpha has passed its end; still, the zone leaves the frame loop.</summary>
    protected override void OnLateFrame()
    {
        if (_fadeStep != 0f)
            Step();
        if (_fadeStep == 0f)
            LeaveFrameWork();
    }

    private void Step()
    {
        if (_fadeStep < 0f ? Alpha > 0f : Alpha < 1f)
            SetAlpha(Alpha + _fadeStep);
        else
            _fadeStep = 0f;
    }

    private void SetAlpha(float a)
    {
        if (renderer is not null)
            renderer.color = renderer.color.WithAlpha(a);
    }
}
