using System.Numerics;
using Lashfrog.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// A joint from the body on this object to <see cref="ConnectedBody"/> (the world when null). Anchors are in
/// each body's own frame; with <see cref="AutoConfigureConnectedAnchor"/> the connected anchor is worked out
/// from the current poses whenever the joint is (re)connected, so the bodies stay where they are.
/// Enabling, disabling or re-connecting takes effect at the next physics step.
/// </summary>
public abstract class Joint : Component
{
    /// <summary>How many Aether joints taken out of the world are kept for the same pair of bodies coming back.</summary>
    internal const int MaxSpares = 2;

    // A joint switched off and on again, or moved back and forth between two bodies (a tongue tip between the
    // frog and what it hit), reuses its Aether joints instead of making new ones at every shot.
    private readonly List<AJoint> _spares = new(MaxSpares);
    private RigidBody? _connectedBody;
    private Vector2 _anchor;
    private Vector2 _connectedAnchor;
    private bool _autoConfigureConnectedAnchor = true;
    private bool _enableCollision;

    internal AJoint? Native { get; set; }

    internal bool Registered { get; set; }

    internal bool Dirty { get; set; }

    internal bool ReportedMissingBody { get; set; }

    /// <summary>The body on this joint's object.</summary>
    public RigidBody? AttachedBody => GetComponent<RigidBody>();

    /// <summary>True once the joint acts in the simulation.</summary>
    public bool IsActive => Native is not null;

    /// <summary>The other body; null ties the joint to a fixed point in the world.</summary>
    [Authored]
    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            _connectedBody = value;
            Reconfigure();
        }
    }

    /// <summary>The anchor in this body's frame.</summary>
    [Authored]
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            Reconfigure();
        }
    }

    /// <summary>The anchor in the connected body's frame, or a world point when there is no connected body.</summary>
    [Authored]
    public Vector2 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            _connectedAnchor = value;
            Reconfigure();
        }
    }

    [Authored]
    public bool AutoConfigureConnectedAnchor
    {
        get => _autoConfigureConnectedAnchor;
        set
        {
            _autoConfigureConnectedAnchor = value;
            Reconfigure();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other.</summary>
    [Authored]
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            if (Native is not null)
                Native.CollideConnected = value;
        }
    }

    /// <summary>Asks for the joint to be rebuilt from the current settings and poses at the next step.</summary>
    protected void Reconfigure()
    {
        if (Registered)
            Physics.MarkJointDirty(this);
    }

    internal void SetConfiguredAnchor(Vector2 connectedAnchor) => _connectedAnchor = connectedAnchor;

    /// <summary>Creates the Aether joint; anchors are local to each body.</summary>
    internal abstract AJoint CreateNative(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor);

    /// <summary>
    /// Sets up a spare Aether joint between the same bodies as <see cref="CreateNative"/> would make it; false when
    /// this kind of joint cannot be reused and a new one is needed.
    /// </summary>
    internal virtual bool Renew(AJoint native, AVector2 ownAnchor, AVector2 otherAnchor) => false;

    /// <summary>True when <see cref="Renew"/> can set up a spare again, so a spare may also serve other bodies.</summary>
    internal virtual bool Renewable => false;

    /// <summary>A spare Aether joint from <paramref name="own"/> to <paramref name="other"/>, taken off the spares; or null.</summary>
    internal AJoint? TakeSpare(Body own, Body other)
    {
        for (var i = 0; i < _spares.Count; i++)
        {
            var spare = _spares[i];
            if (spare.BodyA != own || spare.BodyB != other)
                continue;
            _spares.RemoveAt(i);
            return spare;
        }
        // A tongue sticks to a new rock each shot: a spare out of the world is moved onto the new bodies.
        if (!Renewable || _spares.Count == 0)
            return null;
        var moved = _spares[^1];
        _spares.RemoveAt(_spares.Count - 1);
        JointBodies.Move(moved, own, other);
        return moved;
    }

    /// <summary>Keeps an Aether joint that left the world; the oldest spare makes room.</summary>
    internal void KeepSpare(AJoint native)
    {
        if (_spares.Contains(native))
            return;
        if (_spares.Count == MaxSpares)
            _spares.RemoveAt(0);
        _spares.Add(native);
    }

    protected internal override void OnEnable() => Physics.AddJoint(this);

    protected internal override void OnDisable() => Physics.RemoveJoint(this);

    protected internal override void OnDestroyed() => Physics.RemoveJoint(this);
}
