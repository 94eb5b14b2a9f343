using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Content.Components;

/// <summary>A second component type, to tell components apart on one object.</summary>
public sealed class ContentMarker : Component
{
    public int value;
    public GameObject? owner;
    public ContentMarker? next;

    [NotAuthored] public int createCalls;
    [NotAuthored] public int startCalls;

    protected internal override void OnCreate() => createCalls++;

    protected internal override void OnStart() => startCalls++;
}
