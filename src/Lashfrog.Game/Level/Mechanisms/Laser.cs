using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A laser emitter: every frame a beam leaves along the emitter's right axis, stops at the first collider of
/// <see cref="laserMask"/> and is drawn there, with an effect at each end; the frog is hurt on every frame the beam
/// falls on it. The ray is never longer than <see cref="maxLength"/>: a beam that meets nothing ends there.
/// </summary>
public sealed class Laser : Component
{
    /// <summary>Degrees to radians, as the beam's direction takes them.</summary>
    public const float DegToRad = 0.017453292f;

    public Color4 color = new(1f, 0.15f, 0.1f, 1f);
    public float colorIntensity = 2f;
    public float laserIntensity = 1f;
    public float beamColorIntensity = 1.5f;
    public float maxLength = 100f;
    public LayerMask laserMask = LayerMask.Of(GameLayers.Default, GameLayers.Frog, GameLayers.Slippery, GameLayers.Loose);

    /// <summary>Kept for the level's data; the beam stops at <see cref="laserMask"/> alone.</summary>
    public LayerMask targetMask;

    public float thickness = 0.3f;
    public float noiseScale = 1f;
    public Vector2 noiseSpeed = new(-4f, 0f);
    public GameObject? startVFX;
    public GameObject? endVFX;
    [NotAuthored] public Transform? startVFXTransform;
    [NotAuthored] public Transform? endVFXTransform;
    [NotAuthored] public LineRenderer? lineRenderer;

    /// <summary>Where the beam started and ended this frame, and the end effect's angle.</summary>
    public Vector2 BeamStart { get; private set; }

    public Vector2 BeamEnd { get; private set; }

    public float EndAngle { get; private set; }

    protected override void OnCreate()
    {
        lineRenderer = GetComponentInChildren<LineRenderer>(includeInactive: true);
        if (lineRenderer is not null)
        {
            var m = lineRenderer.materialParameters;
            m.SetColor("_Color", Scaled(color, colorIntensity));
            m.SetFloat("_Thickness", thickness);
            m.SetFloat("_Scale", noiseScale);
            m.SetFloat("_Intensity", laserIntensity);
            m.SetVector("_Speed", new Vector4(noiseSpeed.X, noiseSpeed.Y, 0f, 0f));
        }
        startVFXTransform = startVFX?.Transform;
        endVFXTransform = endVFX?.Transform;
        SetEmission(GameObject, Scaled(color, beamColorIntensity));
    }

    private static void SetEmission(GameObject obj, Color4 emission)
    {
        // The effects have no material of their own: the emission colour is their tint, as bright as it goes.
        if (obj.GetComponent<ParticleEffect>() is { } effect)
            effect.color = new Color4(MathF.Min(1f, emission.R), MathF.Min(1f, emission.G), MathF.Min(1f, emission.B), MathF.Min(1f, emission.A));
        foreach (var child in obj.Transform.Children)
            SetEmission(child.GameObject, emission);
    }

    protected override void OnFrame()
    {
        var o = Transform.Position.ToVector2();
        var theta = Transform.Rotation * DegToRad;
        var d = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
        var hit = Physics.RayCast(o, d, maxLength, laserMask);
        Vector2 e;
        float a;
        if (hit.HasHit)
        {
            e = hit.Point;
            a = UnsignedAngle(d, hit.Normal);
            if (hit.Layer == GameLayers.Frog && hit.GameObject!.GetComponent<Frog>() is { } frog)
                StartSequence(frog.Hurt());
        }
        else
        {
            e = o + maxLength * d;
            a = 180f;
        }
        BeamStart = o;
        BeamEnd = e;
        EndAngle = a;
        if (lineRenderer is not null)
        {
            if (lineRenderer.PositionCount != 2)
                lineRenderer.PositionCount = 2;
            lineRenderer.SetPosition(0, new Vector3(o, 0f));
            lineRenderer.SetPosition(1, new Vector3(e, 0f));
        }
        if (startVFXTransform is not null)
            startVFXTransform.Position = new Vector3(o, 0f);
        if (endVFXTransform is not null)
        {
            endVFXTransform.Position = new Vector3(e, 0f);
            endVFXTransform.Rotation = a;
        }
    }

    /// <summary>The colour's red, green and blue times <paramref name="k"/>, its alpha kept (a colour of HDR brightness).</summary>
    public static Color4 Scaled(Color4 c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>The angle between two directions in degrees, 0 to 180.</summary>
    public static float UnsignedAngle(Vector2 a, Vector2 b)
    {
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
            return 0f;
        var cos = Math.Clamp(Vector2.Dot(a, b) / (la * lb), -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
