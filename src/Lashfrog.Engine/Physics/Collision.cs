using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// What a collision hook receives about a contact, seen from the receiving collider. The engine reuses one
/// instance per contact and side from step to step: read it inside the hook, do not keep it.
/// </summary>
public sealed class Collision
{
    /// <summary>The most contact points reported for one pair of colliders.</summary>
    public const int MaxContacts = 4;

    private readonly ContactPoint[] _contacts = new ContactPoint[MaxContacts];

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The receiving collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.GameObject.Transform;

    /// <summary>The other collider's body; null when it has none.</summary>
    public RigidBody? Body => Collider.AttachedBody;

    /// <summary>The other collider's body type; a collider without a body is static.</summary>
    public RigidBodyType BodyType => Collider.AttachedBody?.BodyType ?? RigidBodyType.Static;

    /// <summary>The other body's velocity minus this body's, as they met (before this step's solve).</summary>
    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>The number of contact points; 0 in an exit report.</summary>
    public int ContactCount { get; internal set; }

    public ReadOnlySpan<ContactPoint> Contacts => _contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? _contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The normal of the first contact point: out of the other collider, towards this one.</summary>
    public Vector2 Normal { get; internal set; }

    /// <summary>The first contact point, or the receiving collider's position when there is none.</summary>
    public Vector2 Point => ContactCount > 0 ? _contacts[0].Point : ThisCollider.Transform.Position.ToVector2();

    internal void SetContact(int index, ContactPoint point) => _contacts[index] = point;
}
