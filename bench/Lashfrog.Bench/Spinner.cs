using Lashfrog.Engine.Core;

namespace Lashfrog.Bench;

/// <summary>A component with a frame hook that does a little work, as most game components do.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 90f;

    protected internal override void OnFrame() => Transform.LocalRotation += degreesPerSecond * Time.DeltaTime;
}
