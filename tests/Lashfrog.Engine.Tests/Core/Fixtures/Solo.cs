using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Core.Fixtures;

/// <summary>A single instance, claimed at creation as the game's single instances do.</summary>
public sealed class Solo : Component
{
    public bool claimed;

    protected internal override void OnCreate() => claimed = ClaimSingleInstance();
}
