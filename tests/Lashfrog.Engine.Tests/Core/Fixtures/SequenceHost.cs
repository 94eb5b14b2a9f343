using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Core.Fixtures;

/// <summary>A component with no hooks of its own, for running a test's sequences on.</summary>
public sealed class SequenceHost : Component
{
}
