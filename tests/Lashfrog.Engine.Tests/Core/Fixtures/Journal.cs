using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Tests.Core.Fixtures;

/// <summary>The call list of one runtime; recorders find it by type, so no test shares state with another.</summary>
public sealed class Journal : Component
{
    public readonly List<string> Calls = new();

    /// <summary>Makes the journal first, so it is created before the objects it watches; it survives scene loads.</summary>
    public static Journal Create(Runtime runtime)
    {
        var obj = runtime.CreateObject("Journal");
        runtime.MarkPersistent(obj);
        return obj.AddComponent<Journal>();
    }

    public static Journal Of(Runtime runtime) =>
        runtime.FindComponent<Journal>() ?? throw new InvalidOperationException("Create the journal first.");

    public void Add(string call) => Calls.Add($"{Runtime.Time.FrameCount}:{call}");

    /// <summary>The calls without their frame numbers.</summary>
    public IEnumerable<string> Names => Calls.Select(c => c[(c.IndexOf(':') + 1)..]);
}
