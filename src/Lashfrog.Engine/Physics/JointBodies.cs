using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// Moves an Aether joint that is out of the world onto two other bodies, so a joint that keeps reconnecting needs
/// no new one. Aether links a joint to its bodies when it is added, from these two; their setters are internal,
/// so they are reached by name.
/// </summary>
internal static class JointBodies
{
    public static void Move(AJoint joint, Body a, Body b)
    {
        if (joint.World is not null)
            throw new InvalidOperationException("a joint in the world cannot change bodies");
        SetBodyA(joint, a);
        SetBodyB(joint, b);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_BodyA")]
    private static extern void SetBodyA(AJoint joint, Body body);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "set_BodyB")]
    private static extern void SetBodyB(AJoint joint, Body body);
}
