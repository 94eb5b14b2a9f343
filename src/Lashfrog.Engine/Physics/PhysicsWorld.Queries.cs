/*
 * Answers ray casts and overlap queries by passing Aether prepared callbacks that filter and
 * collect what it finds. Each query first writes its inputs to the shared fields below, then
 * Aether calls back per fixture, and the callback reads those fields and fills the result list.
 * Because of this shared state, one query must finish before another starts on the same world. A
 * collider can own several fixtures, so results are reduced to one entry per collider, and they
 * are ordered by distance or simulation id to stay repeatable.
 */
using System.Numerics;
using Lashfrog.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Lashfrog.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>How far a ray "without length limit" reaches.</summary>
    public const float UnlimitedRayLength = 100000f;

    private static readonly Comparison<RayHit> NearestFirst = RayHitOrder.Compare;
    // Sized and made with the world, so the first aim of a level (its first ray) finds them ready.
    private readonly List<RayHit> _scratchHits = new(16);
    private readonly List<Collider> _scratchColliders = new(16);
    /// <summary>
    /// The radius here is only a starting value; OnCircleCandidate sets the real one before each
    /// test.
    /// </summary>
    private readonly CircleShape _probeCircle = new(1f, 0f);
    private RayCastReportFixtureDelegate _onRayHit = null!;
    private QueryReportFixtureDelegate _onPointCandidate = null!;
    private QueryReportFixtureDelegate _onCircleCandidate = null!;
    private int _queryMask;
    private bool _rayAll;
    private float _rayLength;
    private List<RayHit>? _rayResults;
    private RayHit _closest;
    private AVector2 _queryPoint;
    private float _queryRadius;
    private List<Collider>? _overlapResults;

    /// <summary>
    /// Binds the callbacks once, so queries need not allocate a delegate per call. It has to run
    /// before the first query, because the fields are null until then.
    /// </summary>
    private void PrepareQueries()
    {
        _onRayHit = OnRayHit;
        _onPointCandidate = OnPointCandidate;
        _onCircleCandidate = OnCircleCandidate;
    }

    /// <summary>The closest hit along a ray against the layers of <paramref name="mask"/>, or a hit with HasHit false.</summary>
    public RayHit RayCast(Vector2 origin, Vector2 direction, float distance, LayerMask mask)
    {
        _scratchHits.Clear();
        CastRay(origin, direction, distance, mask, all: false, _scratchHits);
        return _scratchHits.Count > 0 ? _scratchHits[0] : default;
    }

    public RayHit RayCast(Vector2 origin, Vector2 direction, float distance = UnlimitedRayLength) =>
        RayCast(origin, direction, distance, LayerMask.All);

    public bool RayCast(Vector2 origin, Vector2 direction, float distance, LayerMask mask, out RayHit hit)
    {
        hit = RayCast(origin, direction, distance, mask);
        return hit.HasHit;
    }

    /// <summary>Every collider along the ray (one hit each, the nearest), sorted by distance; returns the count.</summary>
    public int RayCastAll(Vector2 origin, Vector2 direction, float distance, LayerMask mask, List<RayHit> results)
    {
        results.Clear();
        CastRay(origin, direction, distance, mask, all: true, results);
        return results.Count;
    }

    private void CastRay(Vector2 origin, Vector2 direction, float distance, LayerMask mask, bool all, List<RayHit> results)
    {
        var dir = VectorMath.SafeNormalize(direction);
        if (dir == Vector2.Zero || float.IsNaN(distance) || distance < 0f)
            return;
        // The clamped length is also the base for fractions: an infinite ray becomes 100000 long,
        // so a hit at fraction 0.0002 lies at distance 20.
        if (float.IsInfinity(distance) || distance > UnlimitedRayLength)
            distance = UnlimitedRayLength;
        _queryMask = mask.Bits;
        _rayAll = all;
        _rayLength = distance;
        _rayResults = results;
        _closest = default;
        // A ray of length 0 skips Aether's cast but can still report the colliders that hold its
        // start point.
        if (distance > 0f)
        {
            _world.RayCast(_onRayHit, origin.ToAether(), (origin + dir * distance).ToAether());
        }
        if (!all && _closest.HasHit)
            results.Add(_closest);
        // For a single-hit cast the list may now hold both the closest surface and a collider
        // around the start. Sorting puts the one at distance 0 first, and the trim below drops the
        // other.
        if (QueriesStartInColliders)
            AddStartInside(origin, dir, all, results);
        // Lets go of the caller's list, which the callback must not touch after the cast.
        _rayResults = null;
        if (results.Count > 1)
        {
            results.Sort(NearestFirst);
            KeepNearestPerCollider(results);
            if (!all && results.Count > 1)
                results.RemoveRange(1, results.Count - 1);
        }
    }

    /// <summary>
    /// The return value steers Aether: -1 ignores this fixture, 1 carries on with the full ray, and
    /// a fraction shortens the ray to this hit. Fixtures come in no distance order, but after a hit
    /// at 0.6 shortens the ray, only something nearer, say at 0.3, can replace it, so the last hit
    /// stored is the closest.
    /// </summary>
    private float OnRayHit(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider c || !Passes(fixture, c))
            return -1f;
        var hit = new RayHit(c, point.ToNumerics(), normal.ToNumerics(), fraction * _rayLength, fraction);
        if (_rayAll)
        {
            _rayResults!.Add(hit);
            return 1f;
        }
        _closest = hit;
        return fraction;
    }

    /// <summary>Aether never reports a fixture that holds the ray's start; with the option on we report it at distance 0.</summary>
    private void AddStartInside(Vector2 origin, Vector2 dir, bool all, List<RayHit> results)
    {
        _scratchColliders.Clear();
        CollectAtPoint(origin, _queryMask, _scratchColliders);
        foreach (var c in _scratchColliders)
        {
            results.Add(new RayHit(c, origin, -dir, 0f, 0f));
            // The list is sorted by simulation id, so a single-hit cast takes the lowest id among
            // the colliders around the start.
            if (!all)
                break;
        }
    }

    /// <summary>
    /// Compacts the list in place and relies on it being sorted, since the first entry of a
    /// collider is then its nearest. Hits A at 1, B at 2 and A at 5 become A at 1 and B at 2, with
    /// write ending at 2 and one entry cut from the tail.
    /// </summary>
    private static void KeepNearestPerCollider(List<RayHit> sorted)
    {
        var write = 0;
        for (var read = 0; read < sorted.Count; read++)
        {
            var hit = sorted[read];
            var seen = false;
            for (var k = 0; k < write; k++)
                if (sorted[k].Collider == hit.Collider)
                {
                    seen = true;
                    break;
                }
            if (!seen)
                sorted[write++] = hit;
        }
        sorted.RemoveRange(write, sorted.Count - write);
    }

    /// <summary>The first collider (by simulation order) that contains the point, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, LayerMask mask)
    {
        _scratchColliders.Clear();
        CollectAtPoint(point, mask.Bits, _scratchColliders);
        return _scratchColliders.Count > 0 ? _scratchColliders[0] : null;
    }

    /// <summary>Every collider that overlaps the circle, in simulation order; returns the count.</summary>
    public int OverlapCircle(Vector2 centre, float radius, LayerMask mask, List<Collider> results)
    {
        results.Clear();
        _queryMask = mask.Bits;
        _queryPoint = centre.ToAether();
        // A zero or negative radius becomes a tiny circle, so the query then acts much like a
        // point test.
        _queryRadius = MathF.Max(radius, 1e-4f);
        _overlapResults = results;
        // The box only gathers candidates; OnCircleCandidate decides by real shape, so a collider
        // near a corner of the box but outside the circle is left out.
        var box = new AABB(new AVector2(centre.X - _queryRadius, centre.Y - _queryRadius), new AVector2(centre.X + _queryRadius, centre.Y + _queryRadius));
        _world.QueryAABB(_onCircleCandidate, ref box);
        _overlapResults = null;
        SortBySimulationId(results);
        return results.Count;
    }

    private void CollectAtPoint(Vector2 point, int mask, List<Collider> results)
    {
        _queryMask = mask;
        _queryPoint = point.ToAether();
        _overlapResults = results;
        // A tiny box around the point finds the candidates, and OnPointCandidate then tests the
        // exact point.
        var box = new AABB(new AVector2(point.X - 1e-4f, point.Y - 1e-4f), new AVector2(point.X + 1e-4f, point.Y + 1e-4f));
        _world.QueryAABB(_onPointCandidate, ref box);
        _overlapResults = null;
        SortBySimulationId(results);
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (fixture.Tag is Collider c && Passes(fixture, c) && !_overlapResults!.Contains(c) && fixture.TestPoint(ref _queryPoint))
            _overlapResults.Add(c);
        // Returning true keeps the query going; false would end it at this fixture.
        return true;
    }

    private bool OnCircleCandidate(Fixture fixture)
    {
        if (fixture.Tag is not Collider c || !Passes(fixture, c) || _overlapResults!.Contains(c))
            return true;
        _probeCircle.Radius = _queryRadius;
        var probe = new nkast.Aether.Physics2D.Common.Transform(_queryPoint, 0f);
        fixture.Body.GetTransform(out var xf);
        // A shape may consist of several children, each tested on its own; one overlap is enough
        // to add the collider.
        for (var child = 0; child < fixture.Shape.ChildCount; child++)
            if (_overlap.Test(_probeCircle, 0, ref probe, fixture.Shape, child, ref xf))
            {
                _overlapResults.Add(c);
                break;
            }
        return true;
    }

    /// <summary>
    /// Each layer is one bit of the mask: mask 10 holds bits 1 and 3, so layer 3 (value 8) passes
    /// and layer 2 (value 4) does not.
    /// </summary>
    private bool Passes(Fixture fixture, Collider c) =>
        (_queryMask & (1 << c.GameObject.Layer)) != 0 && (QueriesHitTriggers || !fixture.IsSensor);

    /// <summary>
    /// Ids 5, 2, 3 become 2, 5, 3 and then 2, 3, 5. The work can grow with the square of the count,
    /// which matters if a query returns long lists.
    /// </summary>
    private static void SortBySimulationId(List<Collider> list)
    {
        // Insertion sort: the lists are short and this keeps the query free of allocations.
        for (var i = 1; i < list.Count; i++)
        {
            var x = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].SimulationId > x.SimulationId)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }
}
