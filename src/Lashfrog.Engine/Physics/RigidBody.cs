using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// A rigid body on an object: the colliders on the object and on its children (down to the next body) move with
/// it. Settings may be given before the body is created; every setter also applies at once to a live body.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>The smallest mass a body takes; asking for less (or 0) gives this.</summary>
    public const float MinimumMass = 0.0001f;

    private RigidBodyType _bodyType = RigidBodyType.Dynamic;
    private float _mass = 1f;
    private float _gravityScale = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private bool _freezeRotation;
    private bool _fullKinematicContacts;
    private bool _continuousCollision;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal Body? Native { get; set; }

    /// <summary>The Aether body of the last time this body was simulated, kept to be used again (see PhysicsWorld.AddBody).</summary>
    internal Body? Spare { get; set; }

    /// <summary>The colliders whose fixtures are on this body, in attach order.</summary>
    internal List<Collider> AttachedColliders { get; } = new();

    internal Vector2 PendingForce;
    internal float PendingTorque;
    internal bool HasMoveTarget;
    internal Vector2 MoveTarget;
    internal Vector2 VelocityBeforeMove;
    internal Vector2 VelocityBeforeStep;
    internal int TransformStamp;
    internal Vector2 LastPosition;
    internal float LastRotation;
    internal int SimulationOrder;
    internal int EffectorMark;
    internal int SyncDepth;

    [Authored]
    public RigidBodyType BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
                return;
            _bodyType = value;
            if (Native is not null)
                Physics.ApplyBodyType(this);
        }
    }

    /// <summary>Mass in kilograms; 0 or less becomes <see cref="MinimumMass"/>. Kept across body-type changes.</summary>
    [Authored]
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsNaN(value) || value < MinimumMass ? MinimumMass : value;
            if (Native is not null)
                PhysicsWorld.ApplyMass(this);
        }
    }

    /// <summary>How much of the world's gravity this body feels; 0 floats, 2 falls twice as fast.</summary>
    [Authored]
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Native is not null)
                Native.IgnoreGravity = value != 1f;
        }
    }

    [Authored]
    public float LinearDamping
    {
        get => _linearDamping;
        set
        {
            _linearDamping = MathF.Max(0f, value);
            if (Native is not null)
                Native.LinearDamping = _linearDamping;
        }
    }

    [Authored]
    public float AngularDamping
    {
        get => _angularDamping;
        set
        {
            _angularDamping = MathF.Max(0f, value);
            if (Native is not null)
                Native.AngularDamping = _angularDamping;
        }
    }

    [Authored]
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            if (_freezeRotation == value)
                return;
            _freezeRotation = value;
            if (Native is not null)
            {
                Native.FixedRotation = value;
                PhysicsWorld.ApplyMass(this);
            }
        }
    }

    /// <summary>A kinematic body with this set also reports contacts with static and kinematic bodies.</summary>
    [Authored]
    public bool FullKinematicContacts
    {
        get => _fullKinematicContacts;
        set => _fullKinematicContacts = value;
    }

    /// <summary>Sweeps fast bodies against other dynamic bodies too, so they do not tunnel.</summary>
    [Authored]
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (Native is not null)
                Native.IsBullet = value;
        }
    }

    /// <summary>Linear velocity in world units per second. A static body has none.</summary>
    public Vector2 Velocity
    {
        get => Native is null ? _velocity : Native.LinearVelocity.ToNumerics();
        set
        {
            if (_bodyType == RigidBodyType.Static)
                return;
            _velocity = value;
            if (Native is not null)
                Native.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Native is null ? _angularVelocity : Native.AngularVelocity * AetherConvert.RadToDeg;
        set
        {
            if (_bodyType == RigidBodyType.Static)
                return;
            _angularVelocity = value;
            if (Native is not null)
                Native.AngularVelocity = value * AetherConvert.DegToRad;
        }
    }

    /// <summary>The body's world position; setting it teleports the body and its object.</summary>
    public Vector2 Position
    {
        get => Native is null ? Transform.Position.ToVector2() : Native.Position.ToNumerics();
        set
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(value.X, value.Y, p.Z);
            if (Native is not null)
                Physics.TeleportFromTransform(this);
        }
    }

    /// <summary>The body's world rotation in degrees; setting it turns the body and its object at once.</summary>
    public float Rotation
    {
        get => Native is null ? Transform.Rotation : Native.Rotation * AetherConvert.RadToDeg;
        set
        {
            Transform.Rotation = value;
            if (Native is not null)
                Physics.TeleportFromTransform(this);
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector2 WorldCenterOfMass => Native is null ? Position : Native.WorldCenter.ToNumerics();

    public bool IsSleeping => Native is not null && !Native.Awake;

    /// <summary>True while the body takes part in the simulation.</summary>
    public bool IsSimulated => Native is not null;

    public void WakeUp()
    {
        if (Native is not null)
            Native.Awake = true;
    }

    public void Sleep()
    {
        if (Native is not null)
            Native.Awake = false;
    }

    /// <summary>
    /// Wakes this body and every body it touches now. A body moved by setting its position does not wake what
    /// rests on it; call this after such a move, so a sleeping body on top is pushed along instead of left inside.
    /// </summary>
    public void WakeTouching()
    {
        if (Native is null)
            return;
        if (_bodyType != RigidBodyType.Static)
            Native.Awake = true;
        for (var edge = Native.ContactList; edge is not null; edge = edge.Next)
            if (edge.Contact is { IsTouching: true } && edge.Other is { } other)
                other.Awake = true;
    }

    /// <summary>Adds a force applied over the next physics step, in world axes or in the body's own axes.</summary>
    public void AddForce(Vector2 force, ForceSpace space = ForceSpace.World)
    {
        if (_bodyType != RigidBodyType.Dynamic)
            return;
        PendingForce += space == ForceSpace.Relative ? VectorMath.Rotate(force, Rotation) : force;
    }

    /// <summary>Adds a torque (newton metres) applied over the next physics step.</summary>
    public void AddTorque(float torque)
    {
        if (_bodyType == RigidBodyType.Dynamic)
            PendingTorque += torque;
    }

    /// <summary>Adds to the velocity at once, as an impulse divided by the mass would.</summary>
    public void AddVelocity(Vector2 delta) => Velocity += delta;

    /// <summary>Moves the body to <paramref name="position"/> over the next physics step, sweeping contacts on the way.</summary>
    public void MovePosition(Vector2 position)
    {
        if (_bodyType == RigidBodyType.Static)
            return;
        HasMoveTarget = true;
        MoveTarget = position;
    }

    /// <summary>The velocity of the body's material at a world point (linear plus the spin's share).</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint) =>
        Native is null ? _velocity : Native.GetLinearVelocityFromWorldPoint(worldPoint.ToAether()).ToNumerics();

    internal Vector2 StoredVelocity => _velocity;

    internal float StoredAngularVelocity => _angularVelocity;

    internal void RememberMotion(AVector2 velocity, float angularRadians)
    {
        _velocity = velocity.ToNumerics();
        _angularVelocity = angularRadians * AetherConvert.RadToDeg;
    }

    protected internal override void OnEnable() => Physics.AddBody(this);

    protected internal override void OnDisable() => Physics.RemoveBody(this);

    protected internal override void OnDestroyed() => Physics.ForgetBody(this);

    /// <summary>A pooled clone comes back at rest, with no force or move left over from its last use.</summary>
    protected internal override void OnReuse()
    {
        _velocity = Vector2.Zero;
        _angularVelocity = 0f;
        PendingForce = Vector2.Zero;
        PendingTorque = 0f;
        HasMoveTarget = false;
    }

    protected internal override void OnParentChanged() => Physics.OnBodyParentChanged(this);
}
