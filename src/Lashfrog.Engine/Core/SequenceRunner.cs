using System.Collections;

namespace Lashfrog.Engine.Core;

/// <summary>
/// Runs every sequence of the runtime. A sequence runs to its first wait when started and resumes in the
/// phase of the loop its wait belongs to; sequences resume in the order they were started.
/// </summary>
public sealed class SequenceRunner
{
    private readonly Runtime _runtime;
    // Room for a busy level's sequences at once, so a crowded moment grows nothing.
    private readonly List<Sequence> _running = new(256);
    private bool _compactNeeded;

    // Stands in the place a restarted sequence left, until the next compaction removes it.
    private Sequence? _dead;

    internal SequenceRunner(Runtime runtime) => _runtime = runtime;

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var s in _running)
                if (!s.IsDone)
                    n++;
            return n;
        }
    }

    internal Sequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Launch(new Sequence(owner, routine));
    }

    /// <summary>
    /// A sequence that has not run (it reads as done), for <see cref="Restart"/> to start; the stand-in a restart
    /// may need is made with it, so the restart makes nothing either.
    /// </summary>
    internal Sequence Made(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        _dead ??= new Sequence(owner, routine) { IsDone = true };
        return new Sequence(owner, routine) { IsDone = true };
    }

    /// <summary>
    /// Runs <paramref name="routine"/> in <paramref name="sequence"/> again as if freshly started (stopping it
    /// first if it still runs), so an owner that restarts its routine often makes no new sequence.
    /// </summary>
    internal Sequence Restart(Sequence sequence, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!sequence.IsDone)
            Finish(sequence);
        // A fresh sequence goes last in the resume order: the old place, if still held, is left to a dead entry.
        var at = _running.IndexOf(sequence);
        if (at >= 0)
        {
            _dead ??= new Sequence(sequence.Owner, routine) { IsDone = true };
            _running[at] = _dead;
            _compactNeeded = true;
        }
        sequence.Routine = routine;
        sequence.IsDone = false;
        sequence.WaitKind = SequenceWait.None;
        sequence.ResumeAt = 0;
        sequence.ReadyFrame = 0;
        sequence.Awaited = null;
        sequence.Condition = null;
        sequence.Parent = null;
        return Launch(sequence);
    }

    /// <summary>Runs a new or rewound sequence up to its first wait, unless its owner cannot run one now.</summary>
    private Sequence Launch(Sequence sequence)
    {
        var owner = sequence.Owner;
        if (!owner.GameObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            _runtime.Log.Error($"Sequence not started: '{owner.GameObject.Path}' is inactive.");
            sequence.IsDone = true;
            return sequence;
        }
        _running.Add(sequence);
        Step(sequence);
        return sequence;
    }

    internal void Stop(Sequence sequence)
    {
        if (sequence.IsDone)
            return;
        Finish(sequence);
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
            if (!s.IsDone && s.Owner == owner)
                Finish(s);
    }

    internal void StopAllOf(GameObject obj)
    {
        foreach (var s in _running)
            if (!s.IsDone && s.Owner.GameObject == obj)
                Finish(s);
    }

    /// <summary>Resumes the sequences waiting for a frame, a timer or a condition.</summary>
    internal void ResumeFrame()
    {
        var frame = _runtime.Time.FrameCount;
        var scaled = _runtime.Time.FrameTimeSeconds;
        var real = _runtime.Time.UnscaledTimeSeconds;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsDone || s.ReadyFrame > frame)
                continue;
            var ready = s.WaitKind switch
            {
                SequenceWait.NextFrame => true,
                SequenceWait.ScaledSeconds => scaled + 1e-7 >= s.ResumeAt,
                SequenceWait.RealSeconds => real + 1e-7 >= s.ResumeAt,
                SequenceWait.Until => EvaluateCondition(s),
                _ => false,
            };
            if (ready)
                Step(s);
        }
        CompactIfNeeded();
    }

    internal void ResumeEndOfFrame() => ResumeKind(SequenceWait.EndOfFrame);

    internal void ResumePhysicsStep() => ResumeKind(SequenceWait.PhysicsStep);

    private void ResumeKind(SequenceWait kind)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.IsDone && s.WaitKind == kind)
                Step(s);
        }
        CompactIfNeeded();
    }

    private bool EvaluateCondition(Sequence s)
    {
        try
        {
            return s.Condition!();
        }
        catch (Exception e)
        {
            _runtime.Log.Error($"Sequence on '{s.Owner}' failed in its wait condition: {e}");
            Finish(s);
            return false;
        }
    }

    private void Step(Sequence s)
    {
        bool more;
        try
        {
            more = s.Routine.MoveNext();
        }
        catch (Exception e)
        {
            _runtime.Log.Error($"Sequence on '{s.Owner}' failed: {e}");
            more = false;
        }
        if (s.IsDone)
            return; // stopped from inside its own step
        if (!more)
        {
            Finish(s);
            return;
        }
        Arm(s, s.Routine.Current);
    }

    private void Arm(Sequence s, object? yielded)
    {
        var time = _runtime.Time;
        s.Awaited = null;
        s.Condition = null;
        s.ReadyFrame = time.FrameCount + 1;
        switch (yielded)
        {
            case null:
            case WaitNextFrame:
                s.WaitKind = SequenceWait.NextFrame;
                break;
            case WaitSeconds w:
                s.WaitKind = SequenceWait.ScaledSeconds;
                s.ResumeAt = time.FrameTimeSeconds + w.Seconds;
                s.ReadyFrame = time.FrameCount;
                break;
            case WaitRealSeconds w:
                s.WaitKind = SequenceWait.RealSeconds;
                s.ResumeAt = time.UnscaledTimeSeconds + w.Seconds;
                s.ReadyFrame = time.FrameCount;
                break;
            case WaitUntil w:
                s.WaitKind = SequenceWait.Until;
                s.Condition = w.Condition;
                s.ReadyFrame = time.FrameCount;
                break;
            case WaitEndOfFrame:
                s.WaitKind = SequenceWait.EndOfFrame;
                break;
            case WaitPhysicsStep:
                s.WaitKind = SequenceWait.PhysicsStep;
                break;
            case Sequence other:
                AwaitSequence(s, other);
                break;
            case IEnumerator nested:
                AwaitSequence(s, Start(s.Owner, nested));
                break;
            default:
                _runtime.Log.Error($"Sequence on '{s.Owner}' yielded an unknown wait ({yielded.GetType().Name}); it waits one frame.");
                s.WaitKind = SequenceWait.NextFrame;
                break;
        }
    }

    private void AwaitSequence(Sequence s, Sequence other)
    {
        if (other.IsDone)
        {
            // The awaited routine already ended: carry on at once, as if it had been inlined.
            Step(s);
            return;
        }
        s.WaitKind = SequenceWait.Sequence;
        s.Awaited = other;
        other.Parent = s;
    }

    private void Finish(Sequence s)
    {
        s.IsDone = true;
        s.WaitKind = SequenceWait.None;
        _compactNeeded = true;
        var parent = s.Parent;
        s.Parent = null;
        if (parent is not null && !parent.IsDone && parent.Awaited == s)
            Step(parent);
    }

    private void CompactIfNeeded()
    {
        if (!_compactNeeded)
            return;
        _compactNeeded = false;
        _running.RemoveAll(static s => s.IsDone);
    }
}
