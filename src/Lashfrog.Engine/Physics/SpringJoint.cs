using Lashfrog.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// A spring between the anchors with a rest <see cref="Distance"/>, a <see cref="ElasticJoint.Frequency"/> (Hz, 0 = rigid
/// rod) and a <see cref="ElasticJoint.DampingRatio"/>. Distance, frequency and damping change a live spring at once.
/// </summary>
public sealed class SpringJoint : ElasticJoint
{
    /// <summary>The shortest rest distance; shorter (or negative) requests give this.</summary>
    public const float MinimumDistance = 0.005f;

    private float _distance = 1f;
    private bool _autoConfigureDistance = true;

    /// <summary>A spring measures between two distinct anchors, so the connected one is not auto-configured unless asked.</summary>
    public SpringJoint()
        : base(frequency: 1f) => AutoConfigureConnectedAnchor = false;

    /// <summary>The rest distance. Setting it switches <see cref="AutoConfigureDistance"/> off.</summary>
    [Authored]
    public float Distance
    {
        get => _distance;
        set
        {
            _autoConfigureDistance = false;
            SetDistance(value);
        }
    }

    /// <summary>When true the rest distance is the anchors' distance at the moment the spring is connected.</summary>
    [Authored]
    public bool AutoConfigureDistance
    {
        get => _autoConfigureDistance;
        set
        {
            _autoConfigureDistance = value;
            if (value)
                Reconfigure();
        }
    }

    protected override void ApplyElasticity()
    {
        if (Native is DistanceJoint d)
        {
            d.Frequency = Frequency;
            d.DampingRatio = DampingRatio;
        }
    }

    private void SetDistance(float value)
    {
        _distance = float.IsNaN(value) || value < MinimumDistance ? MinimumDistance : value;
        if (Native is DistanceJoint d)
        {
            d.Length = _distance;
            d.BodyA.Awake = true;
            d.BodyB.Awake = true;
        }
    }

    internal override AJoint CreateNative(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        var joint = new DistanceJoint(own, other, ownAnchor, otherAnchor, false);
        Configure(joint);
        return joint;
    }

    internal override bool Renewable => true;

    internal override bool Renew(AJoint native, AVector2 ownAnchor, AVector2 otherAnchor)
    {
        if (native is not DistanceJoint joint)
            return false;
        joint.LocalAnchorA = ownAnchor;
        joint.LocalAnchorB = otherAnchor;
        JointWarmStart.Clear(joint);
        Configure(joint);
        return true;
    }

    private void Configure(DistanceJoint joint)
    {
        if (_autoConfigureDistance)
            _distance = MathF.Max(MinimumDistance, (joint.WorldAnchorA - joint.WorldAnchorB).Length());
        joint.Length = _distance;
        joint.Frequency = Frequency;
        joint.DampingRatio = DampingRatio;
    }
}
