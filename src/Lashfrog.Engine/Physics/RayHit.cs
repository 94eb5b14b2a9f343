using System.Numerics;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Physics;

/// <summary>The result of a ray cast; the default value is "nothing hit".</summary>
public readonly struct RayHit
{
    internal RayHit(Collider collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public bool HasHit => Collider is not null;

    public Collider? Collider { get; }

    public Vector2 Point { get; }

    /// <summary>The surface normal at the hit; for a ray that starts inside a collider, the reverse of the ray.</summary>
    public Vector2 Normal { get; }

    public float Distance { get; }

    /// <summary>The distance as a fraction of the ray's length.</summary>
    public float Fraction { get; }

    public GameObject? GameObject => Collider?.GameObject;

    public Transform? Transform => Collider?.GameObject.Transform;

    /// <summary>The layer of the collider's object, or -1 when nothing was hit.</summary>
    public int Layer => Collider?.GameObject.Layer ?? -1;

    /// <summary>The body the collider belongs to; null for a collider without one.</summary>
    public RigidBody? Body => Collider?.AttachedBody;

    public static implicit operator bool(RayHit hit) => hit.HasHit;
}
