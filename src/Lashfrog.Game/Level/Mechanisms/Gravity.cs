using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A gravity well: every physics step, each collider tagged "Player" inside its trigger is pulled towards the
/// well's centre with the same strength wherever it is in the zone (a negative force pushes out).
/// </summary>
public sealed class Gravity : TriggerZone
{
    private static readonly ZoneFilter PlayerColliders = ZoneFilter.Tagged(GameTags.Player);

    public enum ForceType
    {
        Point_Gravity = 0,
        Point_Fixed = 1,
    }

    public float force = 20f;

    /// <summary>Tuning slots; the force law does not read them.</summary>
    public float minForce;
    public float maxForce;

    [NotAuthored] private Collider? collder;

    protected override ZoneFilter Filter => PlayerColliders;

    protected override void OnStart() => collder = GetComponent<Collider>();

    protected override void OnStay(Collider other)
    {
        // The frog's "Player" collider sits on a child with no body of its own: pull the body it moves with.
        var body = other.AttachedBody;
        if (body is null)
            return;
        var well = Transform.Position;
        var at = other.Transform.Position;
        var n = VectorMath.SafeNormalize(new System.Numerics.Vector2(well.X - at.X, well.Y - at.Y));
        body.AddForce(n * force);
    }

    /// <summary>The collider that bounds the well.</summary>
    public Collider? Zone => collder;
}
