/*
 * Lets tests read the order in which the engine calls an object's hooks. Each hook goes through
 * Note, which looks up the Journal anew, so Journal.Create must come before the first Recorder is
 * added, or Journal.Of throws.
 */
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Core.Fixtures;

/// <summary>Writes every hook it gets, as "name.hook", into the runtime's <see cref="Journal"/>.</summary>
public sealed class Recorder : Component
{
    private void Note(string hook) => Journal.Of(Runtime).Add($"{Name}.{hook}");

    protected internal override void OnCreate() => Note("create");

    protected internal override void OnStart() => Note("start");

    protected internal override void OnEnable() => Note("enable");

    protected internal override void OnDisable() => Note("disable");

    protected internal override void OnPhysicsStep() => Note("step");

    protected internal override void OnFrame() => Note("frame");

    protected internal override void OnLateFrame() => Note("late");

    protected internal override void OnDestroyed() => Note("destroyed");
}
