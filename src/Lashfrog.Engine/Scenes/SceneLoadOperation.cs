namespace Lashfrog.Engine.Scenes;

/// <summary>A background scene load; it completes at the start of the next frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string name) => SceneName = name;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>False when the load failed (missing or broken scene); the old scene then stays.</summary>
    public bool Succeeded { get; internal set; }

    /// <summary>Why a failed load failed: the file, the JSON path and the reason, one line per mistake.</summary>
    public string Error { get; internal set; } = "";
}
