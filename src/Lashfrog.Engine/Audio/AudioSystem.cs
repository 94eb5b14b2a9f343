using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Audio;

/// <summary>The audio state of a runtime that a backend plays.</summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;

    internal AudioSystem(Runtime runtime) => _runtime = runtime;
}
