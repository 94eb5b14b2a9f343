namespace Lashfrog.Engine.Core;

/// <summary>
/// Marks a component class as a service: from its creation until it is destroyed the runtime offers it to every
/// <see cref="NeedsAttribute"/> field of its own class, a base class or an interface it implements.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ServiceAttribute : Attribute
{
}
