using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Core.Fixtures;

/// <summary>Runs a test's action in its frame hook on the chosen frame.</summary>
public sealed class FrameAction : Component
{
    public long frame = 1;
    public Action<FrameAction>? action;

    protected internal override void OnFrame()
    {
        if (Time.FrameCount == frame)
            action?.Invoke(this);
    }
}
