using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using NativeCollision = nkast.Aether.Physics2D.Collision.Collision;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// Aether only makes contacts where a dynamic body takes part. A kinematic body still needs its trigger
/// overlaps with static and kinematic colliders, and, with full kinematic contacts, its touches with them;
/// this finds those pairs with Aether's own broad and narrow phase, bar the trigger pairs that would reach no one
/// (see <see cref="Collider.TriggerLayers"/>). A kinematic body that neither is a trigger nor wants full contacts
/// can only pair with a trigger on a body that is not dynamic, or with a kinematic body that wants full contacts;
/// when no broad-phase box of those meets its own, it asks the broad phase nothing (a platform gliding through the
/// level's rock would otherwise walk the tree round every rock it passes, at every step).
/// </summary>
internal sealed class KinematicContactFinder : BroadPhaseFinder
{
    private RigidBody _body = null!;
    // The broad-phase boxes of what such a body can pair with, gathered at the first one of a step.
    private AABB[] _reachable = new AABB[256];
    private int _reachableCount = -1;

    public KinematicContactFinder(PhysicsWorld physics, ShapeOverlap overlap)
        : base(physics, overlap)
    {
    }

    public void Find(ContactTracker tracker)
    {
        Tracker = tracker;
        _reachableCount = -1;
        var bodies = Physics.SimulatedBodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.BodyType != RigidBodyType.Kinematic)
                continue;
            _body = body;
            // Fixture.GetAABB hands back a stale copy; compute the box from the body's pose instead.
            body.Native!.GetTransform(out var xf);
            var colliders = body.AttachedColliders;
            var pairsWithAll = body.FullKinematicContacts || HasTrigger(colliders);
            for (var c = 0; c < colliders.Count; c++)
            {
                var fixtures = colliders[c].Fixtures;
                for (var f = 0; f < fixtures.Count; f++)
                    if (pairsWithAll || MeetsReachable(fixtures[f], ref xf))
                        QueryAround(fixtures[f], ref xf);
            }
        }
        Tracker = null!;
        _body = null!;
    }

    private static bool HasTrigger(List<Collider> colliders)
    {
        for (var c = 0; c < colliders.Count; c++)
        {
            var fixtures = colliders[c].Fixtures;
            for (var f = 0; f < fixtures.Count; f++)
                if (fixtures[f].IsSensor)
                    return true;
        }
        return false;
    }

    /// <summary>True when a child box of <paramref name="fixture"/> meets the broad-phase box of something it can pair with.</summary>
    private bool MeetsReachable(Fixture fixture, ref Transform pose)
    {
        if (_reachableCount < 0)
            GatherReachable();
        if (_reachableCount == 0)
            return false;
        var shape = fixture.Shape;
        for (var child = 0; child < shape.ChildCount; child++)
        {
            // The same box and the same overlap test the broad phase's query applies to each of its leaves.
            shape.ComputeAABB(out var box, ref pose, child);
            for (var r = 0; r < _reachableCount; r++)
                if (AABB.TestOverlap(ref _reachable[r], ref box))
                    return true;
        }
        return false;
    }

    /// <summary>The broad-phase boxes of the triggers on bodies that are not dynamic and of kinematic bodies wanting full contacts.</summary>
    private void GatherReachable()
    {
        _reachableCount = 0;
        var broadPhase = Physics.Native.ContactManager.BroadPhase;
        var colliders = Physics.SimulatedColliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var full = collider.Attached is { BodyType: RigidBodyType.Kinematic, FullKinematicContacts: true };
            var fixtures = collider.Fixtures;
            for (var f = 0; f < fixtures.Count; f++)
            {
                var fixture = fixtures[f];
                if (!(fixture.IsSensor || full) || IsDynamic(fixture.Body))
                    continue;
                for (var p = 0; p < fixture.ProxyCount; p++)
                {
                    if (_reachableCount == _reachable.Length)
                        Array.Resize(ref _reachable, _reachable.Length * 2);
                    broadPhase.GetFatAABB(fixture.Proxies[p].ProxyId, out _reachable[_reachableCount++]);
                }
            }
        }
    }

    protected override void Consider(Fixture other)
    {
        var otherBody = other.Body;
        var self = Self;
        if (otherBody == self.Body || otherBody.BodyType == NativeBodyType.Dynamic)
            return;
        if (self.Tag is not Collider selfCollider || other.Tag is not Collider otherCollider)
            return;
        var otherRigid = otherCollider.Attached;
        // Two kinematic bodies: the one that joined first reports the pair.
        if (otherBody.BodyType == NativeBodyType.Kinematic && otherRigid is not null && otherRigid.SimulationOrder < _body.SimulationOrder)
            return;
        var trigger = self.IsSensor || other.IsSensor;
        if (!trigger && !_body.FullKinematicContacts && otherRigid is not { BodyType: RigidBodyType.Kinematic, FullKinematicContacts: true })
            return;
        if (!trigger && Physics.IsCollisionIgnored(selfCollider, otherCollider))
            return;
        if ((self.CollidesWith & other.CollisionCategories) == 0 || (self.CollisionCategories & other.CollidesWith) == 0)
            return;

        if (trigger && !Hears(self, selfCollider, otherCollider) && !Hears(other, otherCollider, selfCollider))
            return;
        otherBody.GetTransform(out var xfB);
        if (trigger)
        {
            if (OverlapsSelf(other, ref xfB))
                AddTrigger(selfCollider, otherCollider);
            return;
        }
        for (var otherChild = 0; otherChild < other.Shape.ChildCount; otherChild++)
        {
            if (Collide(self.Shape, SelfChild, ref SelfPose, other.Shape, otherChild, ref xfB, out var normal, out var points, out var count))
            {
                var sample = new ContactSample();
                Tracker.Add(selfCollider, otherCollider, ref sample, normal, points, count);
                return;
            }
        }
    }

    /// <summary>A solid contact between two shapes; the normal points from the first to the second.</summary>
    private bool Collide(Shape a, int childA, ref Transform xfA, Shape b, int childB, ref Transform xfB,
        out AVector2 normal, out FixedArray2<AVector2> points, out int count)
    {
        normal = default;
        points = default;
        count = 0;
        var flip = false;
        if (a is ChainShape chainA)
            a = Overlap.ChildEdge(chainA, childA, 0);
        if (b is ChainShape chainB)
            b = Overlap.ChildEdge(chainB, childB, 1);
        // Aether's routines take the shapes in a fixed order: edge, polygon, circle.
        if (Rank(a) > Rank(b))
        {
            (a, b) = (b, a);
            (xfA, xfB) = (xfB, xfA);
            flip = true;
        }
        var manifold = new Manifold();
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb): NativeCollision.CollideCircles(ref manifold, ca, ref xfA, cb, ref xfB); break;
            case (PolygonShape pa, CircleShape cb): NativeCollision.CollidePolygonAndCircle(ref manifold, pa, ref xfA, cb, ref xfB); break;
            case (PolygonShape pa, PolygonShape pb): NativeCollision.CollidePolygons(ref manifold, pa, ref xfA, pb, ref xfB); break;
            case (EdgeShape ea, CircleShape cb): NativeCollision.CollideEdgeAndCircle(ref manifold, ea, ref xfA, cb, ref xfB); break;
            case (EdgeShape ea, PolygonShape pb): NativeCollision.CollideEdgeAndPolygon(ref manifold, ea, ref xfA, pb, ref xfB); break;
        }
        if (manifold.PointCount > 0)
        {
            ContactSolver.WorldManifold.Initialize(ref manifold, ref xfA, a.Radius, ref xfB, b.Radius, out normal, out points);
            count = manifold.PointCount;
        }
        if (flip)
        {
            (xfA, xfB) = (xfB, xfA);
            normal = -normal;
        }
        return count > 0;
    }

    private static int Rank(Shape s) => s switch { EdgeShape => 0, PolygonShape => 1, _ => 2 };
}
