namespace Lashfrog.Engine.Core;

/// <summary>What a sequence yields to wait. <c>yield return null</c> also waits for the next frame.</summary>
public abstract class WaitInstruction
{
    internal WaitInstruction()
    {
    }
}

/// <summary>Waits a number of scaled seconds; it does not advance while the time scale is 0.</summary>
public sealed class WaitSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of real (unscaled) seconds.</summary>
public sealed class WaitRealSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until a condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitNextFrame : WaitInstruction
{
    internal WaitNextFrame()
    {
    }
}

public sealed class WaitEndOfFrame : WaitInstruction
{
    internal WaitEndOfFrame()
    {
    }
}

public sealed class WaitPhysicsStep : WaitInstruction
{
    internal WaitPhysicsStep()
    {
    }
}

/// <summary>The waits a sequence can yield.</summary>
public static class Wait
{
    public static readonly WaitNextFrame NextFrame = new();
    public static readonly WaitEndOfFrame EndOfFrame = new();
    public static readonly WaitPhysicsStep PhysicsStep = new();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
}
