using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// Pushes the dynamic bodies whose colliders overlap a collider on this object (usually a trigger), once per
/// body per physics step. Which layers it acts on: <see cref="ColliderMask"/> when <see cref="UseColliderMask"/>
/// is set, otherwise the layers the effector's own layer collides with.
/// </summary>
public abstract class Effector : Component
{
    [Authored]
    public bool UseColliderMask { get; set; }

    [Authored]
    public LayerMask ColliderMask { get; set; } = LayerMask.All;

    internal bool Registered { get; set; }

    internal bool Accepts(Collider other)
    {
        var layer = other.GameObject.Layer;
        return UseColliderMask ? ColliderMask.Contains(layer) : Physics.Matrix.Collides(GameObject.Layer, layer);
    }

    /// <summary>Acts on one body for this step.</summary>
    internal abstract void Apply(RigidBody body, float dt);

    protected internal override void OnEnable() => Physics.AddEffector(this);

    protected internal override void OnDisable() => Physics.RemoveEffector(this);

    protected internal override void OnDestroyed() => Physics.RemoveEffector(this);
}
