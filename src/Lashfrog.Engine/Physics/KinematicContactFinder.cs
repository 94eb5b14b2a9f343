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
/// this finds those pairs with Aether's own broad and narrow phase.
/// </summary>
internal sealed class KinematicContactFinder
{
    private readonly PhysicsWorld _physics;
    private readonly ShapeOverlap _overlap;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private ContactTracker _tracker = null!;
    private RigidBody _body = null!;
    private Fixture _fixture = null!;
    private int _child;

    public KinematicContactFinder(PhysicsWorld physics, ShapeOverlap overlap)
    {
        _physics = physics;
        _overlap = overlap;
        _onCandidate = OnCandidate;
    }

    public void Find(ContactTracker tracker)
    {
        _tracker = tracker;
        var bodies = _physics.SimulatedBodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.BodyType != RigidBodyType.Kinematic)
                continue;
            _body = body;
            // Fixture.GetAABB hands back a stale copy; compute the box from the body's pose instead.
            body.Native!.GetTransform(out var xf);
            foreach (var collider in body.AttachedColliders)
                foreach (var fixture in collider.Fixtures)
                {
                    _fixture = fixture;
                    for (var child = 0; child < fixture.Shape.ChildCount; child++)
                    {
                        _child = child;
                        fixture.Shape.ComputeAABB(out var box, ref xf, child);
                        _physics.Native.QueryAABB(_onCandidate, ref box);
                    }
                }
        }
        _tracker = null!;
        _body = null!;
        _fixture = null!;
    }

    private bool OnCandidate(Fixture other)
    {
        var otherBody = other.Body;
        var self = _fixture;
        if (otherBody == self.Body || otherBody.BodyType == NativeBodyType.Dynamic)
            return true;
        if (self.Tag is not Collider selfCollider || other.Tag is not Collider otherCollider)
            return true;
        var otherRigid = otherCollider.Attached;
        // Two kinematic bodies: the one that joined first reports the pair.
        if (otherBody.BodyType == NativeBodyType.Kinematic && otherRigid is not null && otherRigid.SimulationOrder < _body.SimulationOrder)
            return true;
        var trigger = self.IsSensor || other.IsSensor;
        if (!trigger && !_body.FullKinematicContacts && otherRigid is not { BodyType: RigidBodyType.Kinematic, FullKinematicContacts: true })
            return true;
        if ((self.CollidesWith & other.CollisionCategories) == 0 || (self.CollisionCategories & other.CollidesWith) == 0)
            return true;

        self.Body.GetTransform(out var xfA);
        otherBody.GetTransform(out var xfB);
        for (var otherChild = 0; otherChild < other.Shape.ChildCount; otherChild++)
        {
            if (trigger)
            {
                if (!_overlap.Test(self.Shape, _child, ref xfA, other.Shape, otherChild, ref xfB))
                    continue;
                var sample = new ContactSample { IsTrigger = true };
                _tracker.Add(selfCollider, otherCollider, ref sample, default, default, 0);
                return true;
            }
            if (Collide(self.Shape, _child, ref xfA, other.Shape, otherChild, ref xfB, out var normal, out var points, out var count))
            {
                var sample = new ContactSample();
                _tracker.Add(selfCollider, otherCollider, ref sample, normal, points, count);
                return true;
            }
        }
        return true;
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
            a = _overlap.ChildEdge(chainA, childA, 0);
        if (b is ChainShape chainB)
            b = _overlap.ChildEdge(chainB, childB, 1);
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
