using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Authoring;

/// <summary>A marker a designer may place in a scene; it has no behaviour of its own.</summary>
public sealed class Papper : Component
{
}
