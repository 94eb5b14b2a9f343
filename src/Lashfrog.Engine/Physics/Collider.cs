using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Physics;

/// <summary>A collision shape on an object; solid or a trigger.</summary>
public abstract class Collider : Component
{
}
