using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Content.Components;

/// <summary>Refers to whatever component fills <see cref="IContentSignal"/>.</summary>
public sealed class ContentListener : Component
{
    public IContentSignal? signal;
}
