/*
 * Makes an Aether weld that holds two bodies at their present offset and angle, or sets up a spare
 * weld to do the same. Both ways end in Configure, which also carries later changes of frequency
 * and damping to a live weld, so a new weld setting belongs there.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>Welds the two bodies together at their relative pose when connected (0 frequency = rigid).</summary>
public sealed class FixedJoint : ElasticJoint
{
    public FixedJoint()
        : base(frequency: 0f)
    {
    }

    protected override void ApplyElasticity()
    {
        if (Native is WeldJoint w)
            Configure(w);
    }

    internal override AJoint CreateNative(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        var joint = new WeldJoint(own, other, ownAnchor, otherAnchor, false);
        Configure(joint);
        return joint;
    }

    internal override bool Renewable => true;

    /// <summary>
    /// Reads the angle from the joint's own bodies, so a spare moved to a new pair must have its
    /// bodies set before this call.
    /// </summary>
    internal override bool Renew(AJoint native, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        if (native is not WeldJoint joint)
            return false;
        joint.LocalAnchorA = ownAnchor;
        joint.LocalAnchorB = otherAnchor;
        joint.ReferenceAngle = joint.BodyB.Rotation - joint.BodyA.Rotation;
        Configure(joint);
        // Without this the first step would apply the push left from the spare's last use.
        JointWarmStart.Clear(joint);
        return true;
    }

    private void Configure(WeldJoint joint)
    {
        joint.FrequencyHz = Frequency;
        joint.DampingRatio = DampingRatio;
    }
}
