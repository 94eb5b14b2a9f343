using Lashfrog.Engine.Input;
using Lashfrog.Engine.Logging;
using Lashfrog.Engine.Storage;

namespace Lashfrog.Engine.Core;

/// <summary>What a runtime is built from: where content lives, where preferences go, the seed, the input.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The content root folder; null runs with no content (tests that build objects in code).</summary>
    public string? ContentRoot { get; init; }

    /// <summary>The folder of the preference store; null keeps preferences in memory only.</summary>
    public string? DataDirectory { get; init; }

    public int Seed { get; init; } = 1;

    public IInputSource? InputSource { get; init; }

    public Log? Log { get; init; }

    public PreferenceStore? Preferences { get; init; }

    /// <summary>Component types that content may name, in addition to the engine's own.</summary>
    public IReadOnlyList<System.Reflection.Assembly> ComponentAssemblies { get; init; } = [];
}
