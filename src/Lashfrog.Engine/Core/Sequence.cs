using System.Collections;

namespace Lashfrog.Engine.Core;

/// <summary>A running routine on a component; created by <see cref="Component.StartSequence"/>.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }

    internal IEnumerator Routine { get; set; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal SequenceWait WaitKind { get; set; }

    internal double ResumeAt { get; set; }

    internal long ReadyFrame { get; set; }

    internal Sequence? Awaited { get; set; }

    internal Func<bool>? Condition { get; set; }

    /// <summary>The sequence that waits for this one to end, if any.</summary>
    internal Sequence? Parent { get; set; }
}

internal enum SequenceWait
{
    None,
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    Until,
    EndOfFrame,
    PhysicsStep,
    Sequence,
}
