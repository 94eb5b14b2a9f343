using Lashfrog.Engine.Core;

namespace Lashfrog.Game.Level.Goals;

/// <summary>Turns the end gate's picture so the whirlpool reads as moving water; purely a look.</summary>
public sealed class WhirlpoolSpin : Component
{
    /// <summary>Degrees a second; positive turns counter-clockwise.</summary>
    public float degreesPerSecond = -90f;

    protected override void OnFrame() => Transform.LocalRotation += degreesPerSecond * Time.DeltaTime;
}
