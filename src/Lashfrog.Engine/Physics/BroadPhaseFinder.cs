using Lashfrog.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Transform = nkast.Aether.Physics2D.Common.Transform;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// The query loop the contact finders share: each child box of a fixture, on a given pose, asks Aether's broad
/// phase for what it may touch and hands every candidate to the finder; plus Aether's pair rules and the
/// kept-array overlap test they both apply.
/// </summary>
internal abstract class BroadPhaseFinder
{
    private readonly QueryReportFixtureDelegate _onCandidate;

    protected BroadPhaseFinder(PhysicsWorld physics, ShapeOverlap overlap)
    {
        Physics = physics;
        Overlap = overlap;
        _onCandidate = other =>
        {
            Consider(other);
            return true;
        };
    }

    protected PhysicsWorld Physics { get; }

    protected ShapeOverlap Overlap { get; }

    protected ContactTracker Tracker { get; set; } = null!;

    /// <summary>The fixture being queried around, its child and the pose it is queried on.</summary>
    protected Fixture Self { get; private set; } = null!;

    protected int SelfChild { get; private set; }

    protected Transform SelfPose;

    /// <summary>Hands each fixture whose box may touch <paramref name="fixture"/> at <paramref name="pose"/> to <see cref="Consider"/>.</summary>
    protected void QueryAround(Fixture fixture, ref Transform pose)
    {
        Self = fixture;
        SelfPose = pose;
        var shape = fixture.Shape;
        for (var child = 0; child < shape.ChildCount; child++)
        {
            SelfChild = child;
            shape.ComputeAABB(out var box, ref pose, child);
            Physics.Native.QueryAABB(_onCandidate, ref box);
        }
        Self = null!;
    }

    /// <summary>One candidate of the current query.</summary>
    protected abstract void Consider(Fixture other);

    /// <summary>True when some child of <paramref name="other"/> at <paramref name="otherPose"/> overlaps the queried child.</summary>
    protected bool OverlapsSelf(Fixture other, ref Transform otherPose) =>
        OverlapsAny(Self.Shape, SelfChild, ref SelfPose, other, ref otherPose);

    /// <summary>True when some child of <paramref name="other"/> overlaps child <paramref name="child"/> of <paramref name="shape"/>.</summary>
    protected bool OverlapsAny(nkast.Aether.Physics2D.Collision.Shapes.Shape shape, int child, ref Transform pose, Fixture other, ref Transform otherPose)
    {
        var otherShape = other.Shape;
        for (var otherChild = 0; otherChild < otherShape.ChildCount; otherChild++)
            if (Overlap.Test(shape, child, ref pose, otherShape, otherChild, ref otherPose))
                return true;
        return false;
    }

    /// <summary>
    /// False when a trigger pair would reach no one: the trigger keeps to layers the other is not on, and the other
    /// side (<paramref name="otherHears"/>) has no listener of its own that would hear it.
    /// </summary>
    protected static bool Heard(Collider trigger, Collider other, bool otherHears) =>
        otherHears || trigger.TriggerLayers.Contains(other.GameObject.Layer);

    /// <summary>Whether a pair's side hears the other: a trigger by its layers, a solid collider by its listeners.</summary>
    protected static bool Hears(Fixture side, Collider sideCollider, Collider other) =>
        side.IsSensor ? sideCollider.TriggerLayers.Contains(other.GameObject.Layer) : ListensToTriggers(sideCollider);

    /// <summary>True when a component on the collider's object, or on its body's, has trigger hooks.</summary>
    protected static bool ListensToTriggers(Collider c)
    {
        if (c.GameObject.HasHooks(HookSet.Trigger))
            return true;
        var bodyObject = c.Attached?.GameObject;
        return bodyObject is not null && bodyObject != c.GameObject && bodyObject.HasHooks(HookSet.Trigger);
    }

    protected void AddTrigger(Collider a, Collider b)
    {
        var sample = new ContactSample { IsTrigger = true };
        Tracker.Add(a, b, ref sample, default, default, 0);
    }

    protected static bool IsDynamic(Body body) => body.BodyType == NativeBodyType.Dynamic;

    /// <summary>Aether's fixture filter: a shared group decides, else each one's categories against the other's mask.</summary>
    protected static bool Filtered(Fixture a, Fixture b)
    {
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup)
            return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != 0 && (b.CollidesWith & a.CollisionCategories) != 0;
    }

    /// <summary>True when a joint between the bodies keeps them from touching.</summary>
    protected static bool JoinedApart(Body a, Body b)
    {
        for (var edge = b.JointList; edge is not null; edge = edge.Next)
            if (edge.Other == a && !edge.Joint.CollideConnected)
                return true;
        return false;
    }
}
