using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector3 = nkast.Aether.Physics2D.Common.Vector3;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// Clears the impulse an Aether joint carries over from its last step for warm starting. An Aether joint put back
/// into the world would otherwise start with the push it had when it was taken out; cleared, it acts exactly like a
/// newly made one. Aether keeps the field private, so it is reached by name.
/// </summary>
internal static class JointWarmStart
{
    public static void Clear(DistanceJoint joint) => DistanceImpulse(joint) = 0f;

    public static void Clear(WeldJoint joint) => WeldImpulse(joint) = default;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    private static extern ref float DistanceImpulse(DistanceJoint joint);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_impulse")]
    private static extern ref AVector3 WeldImpulse(WeldJoint joint);
}
