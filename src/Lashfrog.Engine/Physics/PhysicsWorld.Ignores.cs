using nkast.Aether.Physics2D.Dynamics;

namespace Lashfrog.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Stops (or, with <paramref name="ignore"/> false, restarts) solid contact between two colliders: they pass
    /// through each other and report no collision, while both still touch everything else. A contact they have now
    /// ends at the next step, and both wake, so what rested on the other falls. The pair holds while either is
    /// switched off and on, and is dropped when one is destroyed. Triggers are not affected.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        if (a == b || IsCollisionIgnored(a, b) == ignore)
            return;
        if (ignore)
        {
            (a.Ignored ??= new List<Collider>(2)).Add(b);
            (b.Ignored ??= new List<Collider>(2)).Add(a);
        }
        else
        {
            a.Ignored!.Remove(b);
            b.Ignored!.Remove(a);
        }
        Refilter(a);
        Refilter(b);
    }

    /// <summary>True when <see cref="IgnoreCollision"/> keeps the two colliders apart.</summary>
    public bool IsCollisionIgnored(Collider a, Collider b) => a.Ignored is { } ignored && ignored.Contains(b);

    /// <summary>A destroyed collider leaves the pairs it was in.</summary>
    internal static void ForgetIgnores(Collider c)
    {
        if (c.Ignored is not { } ignored)
            return;
        for (var i = 0; i < ignored.Count; i++)
            ignored[i].Ignored?.Remove(c);
        ignored.Clear();
    }

    /// <summary>Aether's contact filter: no contact where a sensor takes part (the trigger finder's) or between an ignored pair.</summary>
    private static bool MakesContact(Fixture a, Fixture b) =>
        !a.IsSensor && !b.IsSensor && !(a.Tag is Collider { Ignored.Count: > 0 } ca && b.Tag is Collider cb && ca.Ignored.Contains(cb));

    /// <summary>
    /// Has Aether ask the filter again about the collider's contacts and pairs: it does so for a fixture whose
    /// group changes, so the group is changed and put back.
    /// </summary>
    private static void Refilter(Collider c)
    {
        var fixtures = c.Fixtures;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var f = fixtures[i];
            if (f.Body?.World is null)
                continue;
            var group = f.CollisionGroup;
            f.CollisionGroup = (short)~group;
            f.CollisionGroup = group;
            if (f.Body.BodyType != BodyType.Static)
                f.Body.Awake = true;
        }
    }
}
