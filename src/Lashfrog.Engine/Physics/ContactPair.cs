/*
 * Holds one pair's state across steps, refilling the same two reports. ContactTracker calls Set
 * and then Update when a contact begins, Update alone while it lasts, and MarkEnded when it ends;
 * the pair returns to the pool after its exit is dispatched.
 */
namespace Lashfrog.Engine.Physics;

/// <summary>Two colliders in contact (or overlapping, for a trigger), with the report each side receives.</summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public int IdA;
    public int IdB;
    public bool IsTrigger;
    public readonly Collision ForA = new();
    public readonly Collision ForB = new();

    public void Set(in ContactSample s)
    {
        A = s.A;
        B = s.B;
        IdA = s.IdA;
        IdB = s.IdB;
        IsTrigger = s.IsTrigger;
        ForA.ThisCollider = s.A;
        ForA.Collider = s.B;
        ForB.ThisCollider = s.B;
        ForB.Collider = s.A;
    }

    /// <summary>Copies the step's contact data; the sample's normal points from A to B.</summary>
    public void Update(in ContactSample s)
    {
        // At most 4, because AddPoint stops there, so SetContact stays within MaxContacts.
        var count = s.PointCount;
        ForA.ContactCount = count;
        ForB.ContactCount = count;
        for (var i = 0; i < count; i++)
        {
            var p = s.GetPoint(i);
            ForA.SetContact(i, new ContactPoint(p, -s.Normal));
            ForB.SetContact(i, new ContactPoint(p, s.Normal));
        }
        ForA.Normal = -s.Normal;
        ForB.Normal = s.Normal;
        var va = s.A.Attached?.VelocityBeforeStep ?? default;
        var vb = s.B.Attached?.VelocityBeforeStep ?? default;
        if (s.A.Attached is { BodyType: RigidBodyType.Static })
            va = default;
        if (s.B.Attached is { BodyType: RigidBodyType.Static })
            vb = default;
        // With A moving at (3, 0) and B at (1, 0), A's report gets (-2, 0) and B's (2, 0).
        ForA.RelativeVelocity = vb - va;
        ForB.RelativeVelocity = va - vb;
    }

    public void MarkEnded()
    {
        // Normal and RelativeVelocity keep their last values, while Point falls back to the
        // receiver's position.
        ForA.ContactCount = 0;
        ForB.ContactCount = 0;
    }
}
