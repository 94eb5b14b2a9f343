using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tweens;

/// <summary>Runs the tweens of a runtime.</summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;

    internal TweenRunner(Runtime runtime) => _runtime = runtime;

    internal void Advance()
    {
    }

    /// <summary>Ends every tween owned by an object (it was destroyed or deactivated).</summary>
    internal void KillAllOf(GameObject owner)
    {
    }
}
