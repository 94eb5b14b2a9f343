using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>Gives its body a spin of <see cref="rotationalSpeed"/> degrees a second once, at start; physics keeps it going.</summary>
public sealed class Rotation : Component
{
    public const string NoBodyMessage = "没有rigidbody";

    public float rotationalSpeed = 90f;
    [NotAuthored] public RigidBody? rigidbody;

    protected override void OnStart()
    {
        rigidbody = GetComponent<RigidBody>();
        if (rigidbody is null)
        {
            Log.Error(NoBodyMessage);
            return;
        }
        rigidbody.AngularVelocity = rotationalSpeed;
    }
}
