using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Content.Components;

/// <summary>Something a component can depend on without naming the type that fills it.</summary>
public interface IContentSource
{
    int Amount { get; }
}

/// <summary>Fills <see cref="IContentSource"/>.</summary>
public sealed class ContentSource : Component, IContentSource
{
    public int amount;

    public int Amount => amount;
}

/// <summary>Holds a reference typed by the interface alone.</summary>
public sealed class ContentSink : Component
{
    public IContentSource? source;
}
