using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.UI;

/// <summary>Routes pointer, keyboard and scripted presses to the UI controls.</summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;

    internal UiSystem(Runtime runtime) => _runtime = runtime;

    internal void ProcessInput()
    {
    }
}
