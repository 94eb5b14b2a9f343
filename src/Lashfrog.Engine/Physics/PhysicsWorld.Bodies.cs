using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using Vector2 = System.Numerics.Vector2;

namespace Lashfrog.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Room for a crowded level's bodies from the start, so a spawn or a shot that passes the most yet alive grows nothing.
    private readonly List<RigidBody> _bodies = new(1024);
    private readonly List<RigidBody> _syncOrder = new(1024);
    private readonly List<RigidBody> _forgotten = new();
    private static readonly Comparison<RigidBody> ParentsFirst = SyncOrder.Compare;
    private bool _syncOrderDirty;

    /// <summary>The bodies in the simulation, in the order they joined it.</summary>
    internal List<RigidBody> SimulatedBodies => _bodies;

    internal void AddBody(RigidBody body)
    {
        if (body.Native is not null)
            return;
        var t = body.Transform;
        var pos = t.Position.ToVector2();
        var rot = t.Rotation;
        var native = TakeSpare(body, pos, rot);
        if (native is null)
            using (new LibraryCall(this))
                native = _world.CreateBody(pos.ToAether(), rot * AetherConvert.DegToRad, ToNative(body.BodyType));
        native.Tag = body;
        native.LinearDamping = body.LinearDamping;
        native.AngularDamping = body.AngularDamping;
        native.FixedRotation = body.FreezeRotation;
        native.IgnoreGravity = body.GravityScale != 1f;
        native.IsBullet = body.ContinuousCollision;
        if (body.BodyType != RigidBodyType.Static)
        {
            native.LinearVelocity = body.StoredVelocity.ToAether();
            native.AngularVelocity = body.StoredAngularVelocity * AetherConvert.DegToRad;
        }
        body.Native = native;
        body.SimulationOrder = NextSimulationId();
        body.LastPosition = pos;
        body.LastRotation = rot;
        body.TransformStamp = StampOf(t, null);
        _bodies.Add(body);
        _syncOrderDirty = true;

        foreach (var c in body.AttachedColliders)
            BuildFixtures(c);
        ApplyMass(body);
        // Colliders below that were on their own or on a body further up now belong to this one.
        ReattachBelow(body.GameObject, body);
        MarkJointsOf(body);
    }

    internal void RemoveBody(RigidBody body)
    {
        var native = body.Native;
        if (native is null)
            return;
        body.RememberMotion(native.LinearVelocity, native.AngularVelocity);
        MarkJointsOf(body);
        // The fixtures come off first, so the body is left bare to be used again.
        foreach (var c in body.AttachedColliders)
            SetFixturesAside(c);
        using (new LibraryCall(this))
            _world.Remove(native);
        body.Native = null;
        body.Spare = native.FixtureList.Count == 0 ? native : null;
        body.PendingForce = default;
        body.PendingTorque = 0f;
        body.HasMoveTarget = false;
        _bodies.Remove(body);
        _syncOrderDirty = true;
    }

    /// <summary>
    /// A body switched off and on again (a tongue drawn in and shot out) gets its Aether body back instead of a new
    /// one: bare, out of the world, it is set as Aether's CreateBody sets a new body (its type, at rest and awake,
    /// its pose, the mass of a body without fixtures) and added at the end of the world's list, where a new one would go.
    /// </summary>
    private Body? TakeSpare(RigidBody body, Vector2 position, float rotation)
    {
        if (body.Spare is not { } spare)
            return null;
        body.Spare = null;
        if (spare.World is not null || spare.FixtureList.Count > 0 || spare.JointList is not null)
            return null;
        // A pooled crate was left kinematic by its track and comes back as its template's dynamic body.
        spare.BodyType = ToNative(body.BodyType);
        spare.Awake = false;
        spare.Awake = true;
        spare.Position = position.ToAether();
        spare.Rotation = rotation * AetherConvert.DegToRad;
        spare.ResetMassData();
        using (new LibraryCall(this))
            _world.Add(spare);
        return spare;
    }

    /// <summary>The body component is going away: its colliders fall back to a body further up, or their own.</summary>
    internal void ForgetBody(RigidBody body)
    {
        RemoveBody(body);
        _forgotten.Add(body);
        var orphans = body.AttachedColliders.ToArray();
        body.AttachedColliders.Clear();
        foreach (var c in orphans)
        {
            c.Attached = null;
            if (c.Registered)
                PlaceCollider(c);
        }
        _forgotten.Remove(body);
        MarkJointsOf(body);
    }

    internal void OnBodyParentChanged(RigidBody body)
    {
        _syncOrderDirty = true;
        if (body.Native is not null)
            TeleportFromTransform(body);
    }

    internal void ApplyBodyType(RigidBody body)
    {
        var native = body.Native!;
        native.BodyType = ToNative(body.BodyType);
        native.IgnoreGravity = body.GravityScale != 1f;
        ApplyMass(body);
        native.Awake = true;
    }

    /// <summary>
    /// Gives a dynamic body its set mass. Aether derives mass from fixture density whenever fixtures or the body
    /// type change, so the shape's inertia is scaled to the set mass each time.
    /// </summary>
    internal static void ApplyMass(RigidBody body)
    {
        var native = body.Native;
        if (native is null || body.BodyType != RigidBodyType.Dynamic)
            return;
        native.ResetMassData();
        var densityMass = native.Mass;
        var densityInertia = native.Inertia;
        var hasArea = false;
        foreach (var f in native.FixtureList)
            if (!f.IsSensor && f.Shape.MassData.Area > 0f)
                hasArea = true;
        native.Mass = body.Mass;
        if (!body.FreezeRotation)
        {
            var inertia = hasArea && densityInertia > 0f && densityMass > 0f
                ? densityInertia * body.Mass / densityMass
                : FallbackInertia(native, body.Mass);
            native.Inertia = inertia;
        }
        native.Awake = true;
    }

    /// <summary>A body without area (edges only, or no colliders) still turns like a thin rod of its reach.</summary>
    private static float FallbackInertia(Body native, float mass)
    {
        var reach = 0.1f;
        foreach (var f in native.FixtureList)
        {
            switch (f.Shape)
            {
                case CircleShape c:
                    reach = MathF.Max(reach, c.Position.Length() + c.Radius);
                    break;
                case EdgeShape e:
                    reach = MathF.Max(reach, MathF.Max(e.Vertex1.Length(), e.Vertex2.Length()));
                    break;
                case ChainShape ch:
                    foreach (var v in ch.Vertices)
                        reach = MathF.Max(reach, v.Length());
                    break;
                case PolygonShape p:
                    foreach (var v in p.Vertices)
                        reach = MathF.Max(reach, v.Length());
                    break;
            }
        }
        return mass * reach * reach / 3f;
    }

    /// <summary>Moves the body to its object's current world pose at once.</summary>
    internal void TeleportFromTransform(RigidBody body)
    {
        var native = body.Native;
        if (native is null)
            return;
        var t = body.Transform;
        var pos = t.Position.ToVector2();
        var rot = t.Rotation;
        using (new LibraryCall(this))
            native.SetTransform(pos.ToAether(), rot * AetherConvert.DegToRad);
        body.LastPosition = pos;
        body.LastRotation = rot;
        body.TransformStamp = StampOf(t, null);
        foreach (var c in body.AttachedColliders)
            CheckColliderShape(c);
    }

    private void SyncTransformsToBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var t = body.Transform;
            var stamp = StampOf(t, null);
            if (stamp == body.TransformStamp)
                continue;
            body.TransformStamp = stamp;
            var pos = t.Position.ToVector2();
            var rot = t.Rotation;
            if (pos != body.LastPosition || rot != body.LastRotation)
            {
                using (new LibraryCall(this))
                    body.Native!.SetTransform(pos.ToAether(), rot * AetherConvert.DegToRad);
                body.LastPosition = pos;
                body.LastRotation = rot;
            }
            foreach (var c in body.AttachedColliders)
                CheckColliderShape(c);
        }
        SyncColliderTransforms();
    }

    private void ApplyBodyInputs(float dt)
    {
        var gravity = _world.Gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var native = body.Native!;
            if (body.BodyType == RigidBodyType.Dynamic)
            {
                if (body.PendingForce != Vector2.Zero)
                    native.ApplyForce(body.PendingForce.ToAether());
                if (body.PendingTorque != 0f)
                    native.ApplyTorque(body.PendingTorque);
                var scale = body.GravityScale;
                if (scale != 1f && scale != 0f && native.Awake)
                    native.ApplyForce(gravity * (native.Mass * scale));
            }
            body.PendingForce = default;
            body.PendingTorque = 0f;
            if (body.HasMoveTarget)
            {
                body.VelocityBeforeMove = native.LinearVelocity.ToNumerics();
                native.LinearVelocity = ((body.MoveTarget - native.Position.ToNumerics()) / dt).ToAether();
            }
            body.VelocityBeforeStep = native.LinearVelocity.ToNumerics();
        }
    }

    private void FinishBodyMoves()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.HasMoveTarget)
                continue;
            body.HasMoveTarget = false;
            body.Native!.LinearVelocity = body.VelocityBeforeMove.ToAether();
        }
    }

    /// <summary>Writes body poses to transforms, parents before children, so children keep their own poses.</summary>
    private void SyncBodiesToTransforms()
    {
        if (_syncOrderDirty)
            RebuildSyncOrder();
        for (var i = 0; i < _syncOrder.Count; i++)
        {
            var body = _syncOrder[i];
            if (body.BodyType == RigidBodyType.Static)
                continue;
            var native = body.Native!;
            var pos = native.Position.ToNumerics();
            var rot = native.Rotation * AetherConvert.RadToDeg;
            if (pos == body.LastPosition && rot == body.LastRotation && StampOf(body.Transform, null) == body.TransformStamp)
                continue;
            var t = body.Transform;
            var z = t.Position.Z;
            t.Position = new Vector3(pos.X, pos.Y, z);
            t.Rotation = rot;
            body.LastPosition = t.Position.ToVector2();
            body.LastRotation = t.Rotation;
        }
        // Stamps last: a child's chain includes its parent's write.
        for (var i = 0; i < _syncOrder.Count; i++)
            _syncOrder[i].TransformStamp = StampOf(_syncOrder[i].Transform, null);
    }

    private void RebuildSyncOrder()
    {
        _syncOrderDirty = false;
        _syncOrder.Clear();
        foreach (var b in _bodies)
        {
            var depth = 0;
            for (var t = b.Transform.Parent; t is not null; t = t.Parent)
                depth++;
            b.SyncDepth = depth;
            _syncOrder.Add(b);
        }
        _syncOrder.Sort(ParentsFirst);
    }

    /// <summary>The sum of transform versions from <paramref name="t"/> up to (not including) <paramref name="stop"/>.</summary>
    internal static int StampOf(Transform t, Transform? stop)
    {
        var sum = 0;
        for (var x = t; x is not null && x != stop; x = x.Parent)
            sum += x.Version;
        return sum;
    }

    private static NativeBodyType ToNative(RigidBodyType type) => type switch
    {
        RigidBodyType.Kinematic => NativeBodyType.Kinematic,
        RigidBodyType.Static => NativeBodyType.Static,
        _ => NativeBodyType.Dynamic,
    };
}
