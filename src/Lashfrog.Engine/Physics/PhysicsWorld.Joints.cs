/*
 * Keeps the enabled joints and builds, takes down and rebuilds their Aether counterparts. Adding a
 * joint, or a body joining or leaving, only marks the joint dirty; RebuildDirtyJoints then does
 * the building inside Step, after moved transforms have reached their bodies, so anchors are
 * worked out from current poses. A joint that cannot be built yet stays in the dirty list and is
 * tried again at the next step. The Registered and Dirty flags mirror membership of the two lists
 * and must change together with them.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Lashfrog.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Joint> _joints = new();
    private readonly List<Joint> _dirtyJoints = new();

    /// <summary>The joints that want to be simulated (enabled, on active objects), in the order they were enabled.</summary>
    internal List<Joint> Joints => _joints;

    internal void AddJoint(Joint joint)
    {
        if (joint.Registered)
            return;
        joint.Registered = true;
        _joints.Add(joint);
        MarkJointDirty(joint);
    }

    internal void RemoveJoint(Joint joint)
    {
        if (!joint.Registered)
            return;
        joint.Registered = false;
        _joints.Remove(joint);
        // Without this a joint removed while dirty would still be built at the next step.
        _dirtyJoints.Remove(joint);
        joint.Dirty = false;
        RemoveNativeJoint(joint);
    }

    internal void MarkJointDirty(Joint joint)
    {
        if (joint.Dirty || !joint.Registered)
            return;
        joint.Dirty = true;
        _dirtyJoints.Add(joint);
    }

    /// <summary>A body joined or left: its joints are taken down now and rebuilt at the next step.</summary>
    private void MarkJointsOf(RigidBody body)
    {
        for (var i = 0; i < _joints.Count; i++)
        {
            var j = _joints[i];
            if (j.ConnectedBody != body && j.GameObject != body.GameObject)
                continue;
            RemoveNativeJoint(j);
            MarkJointDirty(j);
        }
    }

    private void RemoveNativeJoint(Joint joint)
    {
        if (joint.Native is { } native)
        {
            // A native joint may already have left the world, since Aether drops a body's joints
            // along with the body; only one still there is removed.
            if (native.World is not null)
                using (new LibraryCall(this))
                    _world.Remove(native);
            joint.Native = null;
            // The old native joint is handed back so that TryBuildJoint can ask for it through
            // TakeSpare instead of creating another.
            joint.KeepSpare(native);
        }
    }

    private void RebuildDirtyJoints()
    {
        if (_dirtyJoints.Count == 0)
            return;
        for (var i = 0; i < _dirtyJoints.Count; i++)
        {
            var joint = _dirtyJoints[i];
            if (TryBuildJoint(joint))
            {
                joint.Dirty = false;
                // Stepping back keeps the joint that slides into this slot from being skipped:
                // after index 0 is removed, the loop's increment brings i from -1 back to 0.
                _dirtyJoints.RemoveAt(i--);
            }
        }
    }

    /// <summary>Builds the joint from the current poses; false while a body it needs is not simulated.</summary>
    private bool TryBuildJoint(Joint joint)
    {
        RemoveNativeJoint(joint);
        var own = joint.AttachedBody;
        if (own is null)
        {
            if (!joint.ReportedMissingBody)
            {
                joint.ReportedMissingBody = true;
                _runtime.Log.Error($"{joint.GetType().Name} on '{joint.GameObject.Path}' needs a RigidBody on its object; the joint does nothing.");
            }
            return false;
        }
        var connected = joint.ConnectedBody;
        if (own.Native is not { } ownNative)
            return false;
        Body otherNative;
        // With no living connected body the joint is tied to the static ground body, which pins it
        // to the world. A connected body that exists but is not simulated makes the build wait
        // instead.
        if (connected is null || connected.IsDestroyed)
            otherNative = _ground;
        else if (connected.Native is { } n)
            otherNative = n;
        else
            return false;
        if (otherNative == ownNative)
            return false;

        var ownAnchor = joint.Anchor.ToAether();
        if (joint.AutoConfigureConnectedAnchor)
        {
            // The own anchor goes to world space and then into the other body's space. With
            // unrotated bodies at (2, 0) and (5, 0), anchor (0, 1) is (2, 1) in the world and (-3,
            // 1) on the other body. Each rebuild works it out afresh.
            var world = ownNative.GetWorldPoint(ownAnchor);
            joint.SetConfiguredAnchor(otherNative.GetLocalPoint(world).ToNumerics());
        }
        var otherAnchor = joint.ConnectedAnchor.ToAether();
        var native = joint.TakeSpare(ownNative, otherNative);
        if (native is null || !joint.Renew(native, ownAnchor, otherAnchor))
            native = joint.CreateNative(ownNative, otherNative, ownAnchor, otherAnchor);
        native.CollideConnected = joint.EnableCollision;
        native.Tag = joint;
        using (new LibraryCall(this))
            _world.Add(native);
        joint.Native = native;
        // Sleeping bodies would not respond to the new constraint until something else woke them.
        ownNative.Awake = true;
        otherNative.Awake = true;
        return true;
    }
}
