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

    /// <summary>Whether <see cref="owner"/> was already bound when the creation hook ran.</summary>
    [NotAuthored] public bool ownerSetAtCreate;

    protected internal override void OnCreate()
    {
        createCalls++;
        ownerSetAtCreate = owner is not null;
    }

    protected internal override void OnStart() => startCalls++;
}
