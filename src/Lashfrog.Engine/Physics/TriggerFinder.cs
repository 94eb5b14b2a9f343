using nkast.Aether.Physics2D.Dynamics;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// Finds the trigger overlaps where a dynamic body takes part. Aether would keep sensor contacts for them, but it
/// tests each one with a shape test that allocates at every step; so Aether is told to make no contact with a
/// sensor, and this finds the same pairs with Aether's broad phase, its rules (different bodies, a dynamic one
/// among them, the layer filter, no pair across a joint that does not collide its bodies) and its overlap test,
/// on the poses the step starts from, as Aether does. Kinematic-only pairs are the <see cref="KinematicContactFinder"/>'s.
/// </summary>
internal sealed class TriggerFinder
{
    private readonly PhysicsWorld _physics;
    private readonly ShapeOverlap _overlap;
    private readonly QueryReportFixtureDelegate _onCandidate;
    private ContactTracker _tracker = null!;
    private Collider _collider = null!;
    private Fixture _fixture = null!;
    private int _child;
    private nkast.Aether.Physics2D.Common.Transform _xf;

    public TriggerFinder(PhysicsWorld physics, ShapeOverlap overlap)
    {
        _physics = physics;
        _overlap = overlap;
        _onCandidate = OnCandidate;
    }

    /// <summary>Aether's contact filter: no contact where a sensor takes part.</summary>
    public static bool SolidPairsOnly(Fixture a, Fixture b) => !a.IsSensor && !b.IsSensor;

    public void Find(ContactTracker tracker)
    {
        _tracker = tracker;
        var colliders = _physics.SimulatedColliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var fixtures = collider.Fixtures;
            for (var f = 0; f < fixtures.Count; f++)
            {
                var fixture = fixtures[f];
                if (!fixture.IsSensor || !fixture.Body.Enabled)
                    continue;
                _collider = collider;
                _fixture = fixture;
                fixture.Body.GetTransform(out _xf);
                for (var child = 0; child < fixture.Shape.ChildCount; child++)
                {
                    _child = child;
                    fixture.Shape.ComputeAABB(out var box, ref _xf, child);
                    _physics.Native.QueryAABB(_onCandidate, ref box);
                }
            }
        }
        _tracker = null!;
        _collider = null!;
        _fixture = null!;
    }

    private bool OnCandidate(Fixture other)
    {
        var self = _fixture;
        var selfBody = self.Body;
        var otherBody = other.Body;
        if (otherBody == selfBody || !otherBody.Enabled)
            return true;
        if (selfBody.BodyType != NativeBodyType.Dynamic && otherBody.BodyType != NativeBodyType.Dynamic)
            return true;
        if (other.Tag is not Collider otherCollider || otherCollider == _collider)
            return true;
        // Two triggers find each other; the one that joined first reports the pair.
        if (other.IsSensor && otherCollider.SimulationId < _collider.SimulationId)
            return true;
        if (!Filtered(self, other) || JoinedApart(selfBody, otherBody))
            return true;

        otherBody.GetTransform(out var xfOther);
        for (var otherChild = 0; otherChild < other.Shape.ChildCount; otherChild++)
        {
            if (!_overlap.Test(self.Shape, _child, ref _xf, other.Shape, otherChild, ref xfOther))
                continue;
            var sample = new ContactSample { IsTrigger = true };
            _tracker.Add(_collider, otherCollider, ref sample, default, default, 0);
            return true;
        }
        return true;
    }

    /// <summary>Aether's fixture filter: a shared group decides, else each one's categories against the other's mask.</summary>
    private static bool Filtered(Fixture a, Fixture b)
    {
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup)
            return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != 0 && (b.CollidesWith & a.CollisionCategories) != 0;
    }

    /// <summary>True when a joint between the bodies keeps them from touching.</summary>
    private static bool JoinedApart(Body a, Body b)
    {
        for (var edge = b.JointList; edge is not null; edge = edge.Next)
            if (edge.Other == a && !edge.Joint.CollideConnected)
                return true;
        return false;
    }
}
