using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Physics;

/// <summary>The 2D physics world of a runtime.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime) => _runtime = runtime;

    internal Runtime Runtime => _runtime;

    /// <summary>Advances the world by one fixed step.</summary>
    internal void Step(float dt)
    {
    }

    /// <summary>Calls the contact hooks of the last step, once the world is unlocked.</summary>
    internal void DispatchContacts()
    {
    }
}
