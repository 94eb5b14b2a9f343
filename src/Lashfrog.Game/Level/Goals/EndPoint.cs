using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Cameras;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Player;

namespace Lashfrog.Game.Level.Goals;

/// <summary>
/// The end gate, a whirlpool: bodies inside its circle are pulled to the centre, lose a tenth of their
/// sideways speed every step and shrink as they close in. The frog at a tenth of its size is swallowed and the
/// level is finished; tongue segments are pulled three times as hard; loose things (on <see cref="layermask"/>)
/// shrink and are destroyed.
/// </summary>
public sealed class EndPoint : TriggerZone
{
    /// <summary>The scale at which a captured body vanishes.</summary>
    public const float SwallowScale = 0.1f;

    /// <summary>How much harder the tongue's segments are pulled than the frog.</summary>
    public const float TonguePullFactor = 3f;

    /// <summary>The field of view the camera opens to as the frog is swallowed.</summary>
    public const float SwallowView = 130f;

    /// <summary>The frog by its name, as the gate has always known it, and the tongue's segments by their tag.</summary>
    private static readonly ZoneFilter FrogAndTongue = ZoneFilter.Named(GameNames.Frog).OrTagged(GameTags.Tongue);

    [NotAuthored, Needs] public GamePlay? gamePlay;
    [NotAuthored, Needs] public CameraF? cameraF;
    [NotAuthored] public GameObject? frogObj;
    [NotAuthored, Needs] public Frog? frog;
    [NotAuthored] public float r;
    [NotAuthored] public CircleCollider? tirgger;
    public float gravitation = -30f;
    public ParticleEffect? effect_Disappear;
    public LayerMask layermask;

    // Room for what the gate holds at once from the start, so its first catch makes nothing.
    private readonly Dictionary<RigidBody, float> _gravityBeforeCapture = new(8);

    protected override ZoneFilter Filter => FrogAndTongue.OrOnLayers(layermask);

    protected override void OnStart()
    {
        // The frog's object; a bare frog body (no Frog component) is known by its name.
        frogObj = frog is not null ? frog.GameObject : Find(GameNames.Frog);
        tirgger = GetComponent<CircleCollider>();
        r = tirgger is null || tirgger.Radius <= 0f ? 0f : 1f / tirgger.Radius;
    }

    protected override void OnStay(Collider other)
    {
        var obj = other.GameObject;
        if (obj.Name == GameNames.Frog)
            CaptureFrog(other);
        if (obj.CompareTag(GameTags.Tongue))
        {
            CaptureTongue(other);
            return;
        }
        if (layermask.Contains(obj.Layer))
            CaptureThing(other);
    }

    protected override void OnExit(Collider other)
    {
        var body = other.AttachedBody;
        // The gate zeroed the gravity of what it held: give back the body's own value, not a blanket 1.
        if (body is not null && _gravityBeforeCapture.Remove(body, out var own))
            body.GravityScale = own;
    }

    private void CaptureFrog(Collider collider)
    {
        var body = collider.AttachedBody;
        if (body is null || frogObj is null)
            return;
        cameraF?.ResetAim(0.2f);
        if (!Pull(frogObj, body))
            return;
        cameraF?.ResetOffset(0.3f);
        cameraF?.Zoom(SwallowView, 1f);
        PlayDisappear(frogObj);
        frog?.Disapper();
        gamePlay?.Finish();
    }

    private void CaptureTongue(Collider collider)
    {
        var body = collider.AttachedBody;
        if (body is null)
            return;
        SlowDown(body);
        var u = VectorMath.SafeNormalize(body.Position - Centre);
        body.AddForce(TonguePullFactor * gravitation * u);
    }

    private void CaptureThing(Collider collider)
    {
        var body = collider.AttachedBody;
        if (body is null)
            return;
        var thing = body.GameObject;
        if (!Pull(thing, body))
            return;
        PlayDisappear(thing);
        Destroy(thing);
    }

    /// <summary>Slows, shrinks and pulls one body; true when it has shrunk to the swallow scale.</summary>
    private bool Pull(GameObject obj, RigidBody body)
    {
        SlowDown(body);
        var d = body.Position - Centre;
        var u = VectorMath.SafeNormalize(d);
        var k = ShrinkScale(d.Length(), r);
        obj.Transform.LocalScale = new Vector3(k, k, k);
        body.AddForce(gravitation * u);
        _gravityBeforeCapture.TryAdd(body, body.GravityScale);
        body.GravityScale = 0f;
        return obj.Transform.LocalScale.X <= SwallowScale;
    }

    private Vector2 Centre => Transform.Position.ToVector2();

    /// <summary>Removes a tenth of the body's speed across the line to the centre.</summary>
    public void SlowDown(RigidBody body) => body.Velocity = SlowedVelocity(body.Position - Centre, body.Velocity);

    /// <summary>The velocity after one step's damping: the tangential part loses 10 %, the radial part stays.</summary>
    public static Vector2 SlowedVelocity(Vector2 fromCentre, Vector2 velocity)
    {
        var t = VectorMath.SafeNormalize(new Vector2(-fromCentre.Y, fromCentre.X));
        var s = Vector2.Dot(t, velocity);
        return velocity - 0.1f * s * t;
    }

    /// <summary>Full size at the rim, zero at the centre.</summary>
    public static float ShrinkScale(float distance, float inverseRadius) => Math.Clamp(distance * inverseRadius, 0f, 1f);

    /// <summary>The z rotation that points an object's up axis from <paramref name="a"/> towards <paramref name="b"/>.</summary>
    public static float AtoB_Quaternion(GameObject a, GameObject b)
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        return Angles.FacingAngle(new Vector2(pb.X - pa.X, pb.Y - pa.Y));
    }

    private void PlayDisappear(GameObject target)
    {
        if (effect_Disappear is null)
            return;
        effect_Disappear.Transform.Rotation = AtoB_Quaternion(GameObject, target);
        effect_Disappear.Transform.Position = target.Transform.Position;
        effect_Disappear.Play();
    }
}
