using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using nkast.Aether.Physics2D.Dynamics;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// A collision shape on an object, solid or a trigger. It belongs to the nearest <see cref="RigidBody"/> on its
/// object or up its parent chain; without one it is fixed in place on a static body of its own. Shape settings
/// are in the object's own units and scale with its transform.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;

    /// <summary>The Aether fixtures of this collider (several for a capsule or a concave polygon).</summary>
    internal List<Fixture> Fixtures { get; private set; } = new();

    /// <summary>The body the fixtures are on: the attached body's, or the collider's own static one.</summary>
    internal Body? NativeBody { get; set; }

    internal RigidBody? Attached { get; set; }

    /// <summary>Unique per attachment: a collider that is removed and added again starts fresh contacts.</summary>
    internal int SimulationId { get; set; }

    /// <summary>Between OnEnable and OnDisable: the collider wants to be simulated.</summary>
    internal bool Registered { get; set; }

    /// <summary>The static body made for a collider that has no rigid body.</summary>
    internal Body? OwnBody { get; set; }

    /// <summary>
    /// The fixtures kept while the collider is switched off, with the body they were on and the pose, scale and
    /// shape they were made for: the two lists trade places, so setting them aside and taking them back makes nothing.
    /// </summary>
    internal List<Fixture> SpareFixtures { get; private set; } = new();

    internal Body? SpareFixtureBody { get; set; }

    /// <summary>The colliders this one makes no solid contact with (<see cref="PhysicsWorld.IgnoreCollision"/>); null until there is one.</summary>
    internal List<Collider>? Ignored { get; set; }

    internal Vector2 SparePosition;
    internal float SpareRotation;
    internal Vector2 SpareScale;
    internal int SpareShapeVersion;

    /// <summary>Counts the changes of shape settings, so that kept fixtures of an older shape are not used again.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>The fixtures become the spares and the (empty) spares the fixtures, or back.</summary>
    internal void TradeFixtureLists() => (Fixtures, SpareFixtures) = (SpareFixtures, Fixtures);

    internal int TransformStamp;
    internal Vector2 LastPosition;
    internal float LastRotation;
    internal Vector2 LastScale;

    /// <summary>The body this collider moves with; null when it has none (fixed in the world).</summary>
    public RigidBody? AttachedBody => Attached;

    /// <summary>True while the collider takes part in the simulation.</summary>
    public bool IsSimulated => NativeBody is not null;

    /// <summary>
    /// The layers whose colliders this trigger reports: set by a trigger's one listener when it acts on those layers
    /// alone (the level's bounds), so that what else lies in it (the sections of every vine in the level) is not
    /// paired with it at every step. A collider whose own object listens to triggers is reported all the same.
    /// </summary>
    public LayerMask TriggerLayers { get; set; } = LayerMask.All;

    /// <summary>A trigger reports overlaps but does not push.</summary>
    [Authored]
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>The shape's centre relative to the object, in the object's own units.</summary>
    [Authored]
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value)
                return;
            _offset = value;
            Rebuild();
        }
    }

    [Authored]
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = MathF.Max(0f, value);
            foreach (var f in Fixtures)
                f.Friction = _friction;
        }
    }

    /// <summary>Restitution: 0 stops dead, 1 bounces back at full speed.</summary>
    [Authored]
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = MathF.Max(0f, value);
            foreach (var f in Fixtures)
                f.Restitution = _bounciness;
        }
    }

    /// <summary>True when the world point lies inside the collider (never for an edge).</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        var p = worldPoint.ToAether();
        foreach (var f in Fixtures)
            if (f.TestPoint(ref p))
                return true;
        return false;
    }

    /// <summary>Writes the outline, in the object's axes multiplied by the builder's scale.</summary>
    internal abstract void BuildShapes(ColliderShapeBuilder builder);

    /// <summary>Re-creates the fixtures after a shape setting changed.</summary>
    protected void Rebuild()
    {
        ShapeVersion++;
        if (Registered)
            Physics.RebuildCollider(this);
    }

    protected internal override void OnEnable() => Physics.AttachCollider(this);

    protected internal override void OnDisable() => Physics.DetachCollider(this);

    protected internal override void OnDestroyed()
    {
        Physics.DetachCollider(this);
        PhysicsWorld.ForgetIgnores(this);
    }

    protected internal override void OnLayerChanged()
    {
        if (Registered)
            Physics.RefilterCollider(this);
    }

    protected internal override void OnParentChanged()
    {
        if (Registered)
            Physics.ReattachCollider(this);
    }
}
