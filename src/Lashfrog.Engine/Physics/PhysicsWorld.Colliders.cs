using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Lashfrog.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Room for a crowded level's colliders from the start (see the bodies').
    private readonly List<Collider> _colliders = new(1024);

    /// <summary>The colliders in the simulation, in the order they joined it.</summary>
    internal List<Collider> SimulatedColliders => _colliders;

    internal void AttachCollider(Collider c)
    {
        if (c.Registered)
            return;
        c.Registered = true;
        _colliders.Add(c);
        PlaceCollider(c);
    }

    internal void DetachCollider(Collider c)
    {
        if (!c.Registered)
            return;
        c.Registered = false;
        _colliders.Remove(c);
        Unplace(c);
    }

    /// <summary>Puts a registered collider on its body (or a static body of its own) as a new participant.</summary>
    private void PlaceCollider(Collider c)
    {
        c.SimulationId = NextSimulationId();
        var body = FindBodyFor(c);
        if (body is not null)
        {
            c.Attached = body;
            body.AttachedColliders.Add(c);
            if (body.Native is not null)
            {
                BuildFixtures(c);
                ApplyMass(body);
            }
            return;
        }
        var t = c.Transform;
        var own = _world.CreateBody(t.Position.ToVector2().ToAether(), t.Rotation * AetherConvert.DegToRad, NativeBodyType.Static);
        own.Tag = c;
        c.OwnBody = own;
        BuildFixtures(c);
    }

    private void Unplace(Collider c)
    {
        SetFixturesAside(c);
        if (c.Attached is { } body)
        {
            body.AttachedColliders.Remove(c);
            c.Attached = null;
            ApplyMass(body);
        }
        if (c.OwnBody is { } own)
        {
            using (new LibraryCall(this))
                _world.Remove(own);
            c.OwnBody = null;
        }
    }

    internal void RebuildCollider(Collider c)
    {
        if (!c.Registered || c.NativeBody is null)
            return;
        if (ReshapeCircle(c))
            return;
        ClearFixtures(c, removeFromBody: true);
        BuildFixtures(c);
        if (c.Attached is { } body)
            ApplyMass(body);
        else if (c.OwnBody is { } own)
        {
            // The rebuild takes the transform as it is now, so a move made in the same frame must reach the body too.
            var t = c.Transform;
            using (new LibraryCall(this))
                own.SetTransform(t.Position.ToVector2().ToAether(), t.Rotation * AetherConvert.DegToRad);
        }
    }

    /// <summary>
    /// A lone circle that moved on its body or changed size (a frog squashed and stretched by a tween) keeps its
    /// fixture and shape: the shape is resized while the fixture is off the body, then put back, which is what a
    /// new fixture would go through (its contacts end, it joins the broad phase and the body's list anew), without
    /// making a new one at every step.
    /// </summary>
    private bool ReshapeCircle(Collider c)
    {
        if (c is not CircleCollider circle || c.Fixtures is not [{ Shape: CircleShape shape } fixture] || c.NativeBody is not { } native)
            return false;
        // A trigger switched on or off needs a fixture of the other kind.
        if (fixture.IsSensor != c.IsTrigger)
            return false;
        RelativePose(c, out var relPos, out var relRot, out var scale);
        _builder.Begin(relPos, relRot, scale, c.IsTrigger ? 0f : 1f);
        if (!circle.TryGetShape(_builder, out var centre, out var radius))
            return false;
        c.LastPosition = relPos;
        c.LastRotation = relRot;
        c.LastScale = scale;
        c.TransformStamp = c.OwnBody is not null ? StampOf(c.Transform, null) : StampOf(c.Transform, c.Attached!.Transform);
        using (new LibraryCall(this))
            native.Remove(fixture);
        shape.Radius = radius;
        shape.Position = centre;
        native.Add(fixture);
        if (c.Attached is { } body)
            ApplyMass(body);
        else if (c.OwnBody is { } own)
        {
            var t = c.Transform;
            using (new LibraryCall(this))
                own.SetTransform(t.Position.ToVector2().ToAether(), t.Rotation * AetherConvert.DegToRad);
        }
        return true;
    }

    internal void RefilterCollider(Collider c)
    {
        foreach (var f in c.Fixtures)
            ApplyFilter(f, c);
    }

    private void RefilterAll()
    {
        foreach (var c in _colliders)
            RefilterCollider(c);
    }

    /// <summary>After a re-parenting the collider may belong to another body, or just sit elsewhere on its own.</summary>
    internal void ReattachCollider(Collider c)
    {
        if (!c.Registered)
            return;
        var body = FindBodyFor(c);
        if (body == c.Attached && body is not null)
        {
            CheckColliderShape(c);
            return;
        }
        Unplace(c);
        PlaceCollider(c);
    }

    /// <summary>Moves the colliders under <paramref name="root"/> whose nearest body is now <paramref name="body"/>.</summary>
    private void ReattachBelow(GameObject root, RigidBody body)
    {
        // Index loops: these lists are read through interfaces, whose enumerators would be allocated.
        var components = root.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { Registered: true } c && c.Attached != body && FindBodyFor(c) == body)
            {
                Unplace(c);
                PlaceCollider(c);
            }
        var children = root.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            ReattachBelow(children[i].GameObject, body);
    }

    /// <summary>The nearest live body on the collider's object or up its parent chain.</summary>
    private RigidBody? FindBodyFor(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is RigidBody rb && !rb.IsDestroyed && !_forgotten.Contains(rb))
                    return rb;
        }
        return null;
    }

    private void BuildFixtures(Collider c)
    {
        var native = c.Attached?.Native ?? c.OwnBody;
        c.NativeBody = native;
        if (native is null)
            return;
        RelativePose(c, out var relPos, out var relRot, out var scale);
        c.LastPosition = relPos;
        c.LastRotation = relRot;
        c.LastScale = scale;
        c.TransformStamp = c.OwnBody is not null ? StampOf(c.Transform, null) : StampOf(c.Transform, c.Attached!.Transform);
        _builder.Begin(relPos, relRot, scale, c.IsTrigger ? 0f : 1f);
        if (TakeSpareFixtures(c, native))
            return;
        c.BuildShapes(_builder);
        var shapes = _builder.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            Fixture f;
            using (new LibraryCall(this))
                f = native.CreateFixture(shapes[i]);
            f.Tag = c;
            f.IsSensor = c.IsTrigger;
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            ApplyFilter(f, c);
            c.Fixtures.Add(f);
        }
    }

    /// <summary>
    /// A collider switched back on to the body it left takes its kept fixtures again: a lone circle resized to what
    /// it is now, as <see cref="ReshapeCircle"/> does; any other shape as it was, when neither its settings nor its
    /// place and scale on the body have changed since. Put on the body, a fixture goes through what a new one would
    /// (its contacts start anew, it joins the broad phase and the end of the body's list).
    /// </summary>
    private bool TakeSpareFixtures(Collider c, Body native)
    {
        var spares = c.SpareFixtures;
        var spareBody = c.SpareFixtureBody;
        c.SpareFixtureBody = null;
        if (spares.Count == 0)
            return false;
        if (!SparesFit(c, native, spareBody))
        {
            spares.Clear();
            return false;
        }
        c.TradeFixtureLists();
        var fixtures = c.Fixtures;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var f = fixtures[i];
            native.Add(f);
            f.Tag = c;
            f.Friction = c.Friction;
            f.Restitution = c.Bounciness;
            ApplyFilter(f, c);
        }
        return true;
    }

    private bool SparesFit(Collider c, Body native, Body? spareBody)
    {
        var spares = c.SpareFixtures;
        if (spareBody != native)
            return false;
        for (var i = 0; i < spares.Count; i++)
            if (spares[i].Body is not null || spares[i].IsSensor != c.IsTrigger)
                return false;
        if (c is CircleCollider circle)
        {
            if (spares is not [{ Shape: CircleShape shape }] || !circle.TryGetShape(_builder, out var centre, out var radius))
                return false;
            shape.Radius = radius;
            shape.Position = centre;
            return true;
        }
        return c.SpareShapeVersion == c.ShapeVersion && c.SparePosition == c.LastPosition && c.SpareRotation == c.LastRotation
            && c.SpareScale == c.LastScale;
    }

    /// <summary>
    /// Takes the collider's fixtures off its body and keeps them, to be put back when the collider or its body
    /// comes back on (a tongue's tip at every shot, a pooled crate sent out again).
    /// </summary>
    private void SetFixturesAside(Collider c)
    {
        // Off already (its body went first): what was kept stays kept.
        if (c.Fixtures.Count == 0)
        {
            c.NativeBody = null;
            return;
        }
        var body = c.NativeBody;
        if (body is not null && body.World is not null)
            foreach (var f in c.Fixtures)
                using (new LibraryCall(this))
                    body.Remove(f);
        c.SpareFixtures.Clear();
        c.TradeFixtureLists();
        c.NativeBody = null;
        c.SpareFixtureBody = body;
        c.SparePosition = c.LastPosition;
        c.SpareRotation = c.LastRotation;
        c.SpareScale = c.LastScale;
        c.SpareShapeVersion = c.ShapeVersion;
    }

    private void ClearFixtures(Collider c, bool removeFromBody)
    {
        if (removeFromBody && c.NativeBody is { } native && native.World is not null)
            foreach (var f in c.Fixtures)
                using (new LibraryCall(this))
                    native.Remove(f);
        c.Fixtures.Clear();
        c.NativeBody = null;
    }

    private void ApplyFilter(Fixture f, Collider c)
    {
        var layer = c.GameObject.Layer;
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = (Category)Matrix.MaskFor(layer);
    }

    /// <summary>The collider's pose in its body's frame (position, degrees) and its world scale.</summary>
    private static void RelativePose(Collider c, out Vector2 position, out float rotation, out Vector2 scale)
    {
        var t = c.Transform;
        var lossy = t.LossyScale;
        scale = new Vector2(lossy.X, lossy.Y);
        if (c.Attached is not { } body || body.GameObject == c.GameObject)
        {
            position = Vector2.Zero;
            rotation = 0f;
            return;
        }
        var bt = body.Transform;
        var bodyRot = bt.Rotation;
        position = VectorMath.Rotate(t.Position.ToVector2() - bt.Position.ToVector2(), -bodyRot);
        rotation = t.Rotation - bodyRot;
    }

    /// <summary>Rebuilds a body's collider if its place on the body or its scale changed.</summary>
    private void CheckColliderShape(Collider c)
    {
        if (c.NativeBody is null || c.OwnBody is not null)
            return;
        c.TransformStamp = StampOf(c.Transform, c.Attached!.Transform);
        RelativePose(c, out var relPos, out var relRot, out var scale);
        var bodyTransform = c.Attached.Transform;
        if (SamePlace(relPos, c.LastPosition, bodyTransform.Position) && SameTurn(relRot, c.LastRotation, bodyTransform.Rotation)
            && Near(scale, c.LastScale))
            return;
        RebuildCollider(c);
    }

    /// <summary>Colliders moved by code: on their own static body they move it; on a child object they reshape.</summary>
    private void SyncColliderTransforms()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.NativeBody is null)
                continue;
            if (c.OwnBody is { } own)
            {
                var stamp = StampOf(c.Transform, null);
                if (stamp == c.TransformStamp)
                    continue;
                c.TransformStamp = stamp;
                var t = c.Transform;
                var lossy = t.LossyScale;
                if (!Near(new Vector2(lossy.X, lossy.Y), c.LastScale))
                {
                    using (new LibraryCall(this))
                        own.SetTransform(t.Position.ToVector2().ToAether(), t.Rotation * AetherConvert.DegToRad);
                    RebuildCollider(c);
                    continue;
                }
                using (new LibraryCall(this))
                    own.SetTransform(t.Position.ToVector2().ToAether(), t.Rotation * AetherConvert.DegToRad);
            }
            else if (c.Attached!.GameObject != c.GameObject && StampOf(c.Transform, c.Attached.Transform) != c.TransformStamp)
            {
                CheckColliderShape(c);
            }
        }
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <summary>
    /// Two places of a collider on its body are the same within the rounding of the body's own place: a body far
    /// from the origin reads its children back a few hundred-thousandths of a unit off as it turns.
    /// </summary>
    private static bool SamePlace(Vector2 a, Vector2 b, Vector3 bodyPosition)
    {
        var tolerance = MathF.Max(1e-5f, MathF.Max(MathF.Abs(bodyPosition.X), MathF.Abs(bodyPosition.Y)) * 1e-6f);
        return Vector2.DistanceSquared(a, b) < tolerance * tolerance;
    }

    /// <summary>The same for a rotation, within the rounding of the body's own angle (a spinner turned many times over).</summary>
    private static bool SameTurn(float a, float b, float bodyRotation) =>
        MathF.Abs(VectorMath.WrapDegrees(a - b)) < MathF.Max(1e-4f, MathF.Abs(bodyRotation) * 1e-6f);
}
