using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// Finds the trigger overlaps where a dynamic body takes part. Aether would keep sensor contacts for them, but it
/// tests each one with a shape test that allocates at every step; so Aether is told to make no contact with a
/// sensor, and this finds the same pairs with Aether's rules (different bodies, a dynamic one among them, the
/// layer filter, no pair across a joint that does not collide its bodies) and its overlap test, on the poses the
/// step starts from, as Aether does. The work follows what moves: a trigger on a dynamic body asks the broad
/// phase around itself; a trigger that does not move is only tested against the boxes of the dynamic bodies'
/// shapes, and first against the box round them all, so a level's fixed zones with nothing near cost one box
/// test each; past that box, among many movers, a zone looks only at those whose boxes reach across its left
/// and right edges (the movers are sorted by their left edges once a step), so a level full of fireballs is not
/// tested whole against every zone. A trigger kept to some layers (<see cref="Collider.TriggerLayers"/>) pairs
/// with nothing else that does not listen to triggers itself. Kinematic-only pairs are the
/// <see cref="KinematicContactFinder"/>'s.
/// </summary>
internal sealed class TriggerFinder : BroadPhaseFinder
{
    /// <summary>From this many moving shapes on, a zone finds its movers in their order by left edge.</summary>
    internal const int SweepFrom = 16;

    // Room for the moving shapes of a level of long vines and chains from the start, so a birth or a shot does not
    // grow it.
    private ShapeBox[] _movers = new ShapeBox[512];
    private int _moverCount;
    private AABB _moverBounds;
    // The movers in the order of their boxes' left edges, and the widest box: a zone looks only at the movers
    // whose left edge lies within that width of its own box, then tests them in their own order.
    // The order is kept from step to step: the movers seldom pass each other, so sorting it again is a short walk.
    private int[] _byLeft = new int[512];
    private float[] _lefts = new float[512];
    private int _sortedCount = -1;
    private bool _sorted;
    private float _widestMover;
    private int[] _near = new int[512];
    private Collider _collider = null!;

    public TriggerFinder(PhysicsWorld physics, ShapeOverlap overlap)
        : base(physics, overlap)
    {
    }

    public void Find(ContactTracker tracker)
    {
        var colliders = Physics.SimulatedColliders;
        _moverCount = -1;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsTrigger)
                continue;
            var fixtures = collider.Fixtures;
            for (var f = 0; f < fixtures.Count; f++)
            {
                var fixture = fixtures[f];
                var body = fixture.Body;
                if (!fixture.IsSensor || !body.Enabled)
                    continue;
                Tracker = tracker;
                _collider = collider;
                if (IsDynamic(body))
                {
                    body.GetTransform(out var pose);
                    QueryAround(fixture, ref pose);
                }
                else
                {
                    if (_moverCount < 0)
                        GatherMovers();
                    TestAgainstMovers(collider, fixture);
                }
            }
        }
        Tracker = null!;
        _collider = null!;
        Array.Clear(_movers, 0, Math.Max(_moverCount, 0));
    }

    /// <summary>A trigger on a dynamic body: whatever the broad phase finds around it, bar the still triggers.</summary>
    protected override void Consider(Fixture other)
    {
        var self = Self;
        var selfBody = self.Body;
        var otherBody = other.Body;
        if (otherBody == selfBody || !otherBody.Enabled)
            return;
        if (other.Tag is not Collider otherCollider || otherCollider == _collider)
            return;
        if (other.IsSensor)
        {
            // A still trigger tests the moving ones itself; of two moving triggers, the one that joined first reports.
            if (!IsDynamic(otherBody) || otherCollider.SimulationId < _collider.SimulationId)
                return;
        }
        if (!Filtered(self, other) || JoinedApart(selfBody, otherBody))
            return;
        if (!Heard(_collider, otherCollider, other.IsSensor ? otherCollider.TriggerLayers.Contains(_collider.GameObject.Layer) : ListensToTriggers(otherCollider)))
            return;
        otherBody.GetTransform(out var otherPose);
        if (OverlapsSelf(other, ref otherPose))
            AddTrigger(_collider, otherCollider);
    }

    /// <summary>A trigger that does not move: only the shapes of dynamic bodies can make a pair with it.</summary>
    private void TestAgainstMovers(Collider collider, Fixture fixture)
    {
        if (_moverCount == 0)
            return;
        var shape = fixture.Shape;
        var polygon = shape as PolygonShape;
        var body = fixture.Body;
        var broadPhase = Physics.Native.ContactManager.BroadPhase;
        var posed = false;
        Transform pose = default;
        for (var child = 0; child < shape.ChildCount; child++)
        {
            // The broad phase's box holds the shape; most zones end at this one test.
            broadPhase.GetFatAABB(fixture.Proxies[child].ProxyId, out var fat);
            if (!AABB.TestOverlap(ref fat, ref _moverBounds))
                continue;
            if (!posed)
            {
                body.GetTransform(out pose);
                posed = true;
            }
            shape.ComputeAABB(out var box, ref pose, child);
            // A few movers are cheaper to test one by one than to look up.
            var sweep = _moverCount >= SweepFrom;
            var count = sweep ? GatherNear(ref box) : _moverCount;
            for (var n = 0; n < count; n++)
            {
                ref var mover = ref _movers[sweep ? _near[n] : n];
                if (!sweep && !AABB.TestOverlap(ref box, ref mover.Box))
                    continue;
                var other = mover.Fixture;
                var otherBody = other.Body;
                if (otherBody == body || mover.Collider == collider)
                    continue;
                if (!Filtered(fixture, other) || JoinedApart(body, otherBody))
                    continue;
                var otherHears = other.IsSensor ? mover.Collider.TriggerLayers.Contains(collider.GameObject.Layer) : mover.Listens;
                if (!Heard(collider, mover.Collider, otherHears))
                    continue;
                if ((polygon is not null && ShapeOverlap.PolygonHolds(polygon, ref pose, ref mover.Box))
                    || Overlap.Test(shape, child, ref pose, other.Shape, mover.Child, ref mover.Pose))
                    AddTrigger(collider, mover.Collider);
            }
        }
    }

    /// <summary>The box of every child shape on an enabled dynamic body, on the pose the step starts from.</summary>
    private void GatherMovers()
    {
        _moverCount = 0;
        var bodies = Physics.SimulatedBodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var native = body.Native;
            if (native is null || !native.Enabled || body.BodyType != RigidBodyType.Dynamic)
                continue;
            native.GetTransform(out var pose);
            var colliders = body.AttachedColliders;
            for (var c = 0; c < colliders.Count; c++)
            {
                var fixtures = colliders[c].Fixtures;
                for (var f = 0; f < fixtures.Count; f++)
                {
                    var fixture = fixtures[f];
                    var shape = fixture.Shape;
                    for (var child = 0; child < shape.ChildCount; child++)
                    {
                        if (_moverCount == _movers.Length)
                        {
                            Array.Resize(ref _movers, _movers.Length * 2);
                            Array.Resize(ref _byLeft, _movers.Length);
                            Array.Resize(ref _lefts, _movers.Length);
                            Array.Resize(ref _near, _movers.Length);
                        }
                        ref var mover = ref _movers[_moverCount++];
                        mover.Fixture = fixture;
                        mover.Collider = colliders[c];
                        mover.Child = child;
                        mover.Listens = ListensToTriggers(colliders[c]);
                        mover.Pose = pose;
                        shape.ComputeAABB(out mover.Box, ref pose, child);
                        if (_moverCount == 1)
                            _moverBounds = mover.Box;
                        else
                            _moverBounds.Combine(ref mover.Box);
                    }
                }
            }
        }
        _sorted = false;
    }

    /// <summary>Sorts the movers by their boxes' left edges, starting from last step's order; done once a step, when a zone first needs it.</summary>
    private void SortByLeft()
    {
        _sorted = true;
        if (_moverCount != _sortedCount)
        {
            for (var m = 0; m < _moverCount; m++)
                _byLeft[m] = m;
            _sortedCount = _moverCount;
        }
        _widestMover = 0f;
        for (var k = 0; k < _moverCount; k++)
        {
            var m = _byLeft[k];
            ref var box = ref _movers[m].Box;
            _widestMover = MathF.Max(_widestMover, box.UpperBound.X - box.LowerBound.X);
            // Insertion sort: few movers change places from one step to the next.
            var left = box.LowerBound.X;
            var j = k - 1;
            while (j >= 0 && _lefts[j] > left)
            {
                _lefts[j + 1] = _lefts[j];
                _byLeft[j + 1] = _byLeft[j];
                j--;
            }
            _lefts[j + 1] = left;
            _byLeft[j + 1] = m;
        }
    }

    /// <summary>
    /// The movers whose boxes overlap <paramref name="box"/>, into <see cref="_near"/> in their gathering order (so
    /// the pairs come out as a test of every mover would give them); returns how many.
    /// </summary>
    private int GatherNear(ref AABB box)
    {
        if (!_sorted)
            SortByLeft();
        // A mover whose left edge lies further left than this (a unit spare for rounding) cannot reach the box.
        var from = FirstLeftAtOrAbove(box.LowerBound.X - _widestMover - 1f);
        var count = 0;
        for (var k = from; k < _moverCount; k++)
        {
            if (_lefts[k] > box.UpperBound.X)
                break;
            var m = _byLeft[k];
            ref var mover = ref _movers[m];
            if (!AABB.TestOverlap(ref box, ref mover.Box))
                continue;
            var j = count - 1;
            while (j >= 0 && _near[j] > m)
            {
                _near[j + 1] = _near[j];
                j--;
            }
            _near[j + 1] = m;
            count++;
        }
        return count;
    }

    private int FirstLeftAtOrAbove(float x)
    {
        int lo = 0, hi = _moverCount;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_lefts[mid] < x)
                lo = mid + 1;
            else
                hi = mid;
        }
        return lo;
    }

    /// <summary>One child shape of a dynamic body: its box and pose for this step.</summary>
    private struct ShapeBox
    {
        public bool Listens;
        public Fixture Fixture;
        public Collider Collider;
        public int Child;
        public Transform Pose;
        public AABB Box;
    }
}
