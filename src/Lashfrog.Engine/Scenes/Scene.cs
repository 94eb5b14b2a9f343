namespace Lashfrog.Engine.Scenes;

/// <summary>A loaded scene: its name (the file name of its path) and build path.</summary>
public sealed class Scene
{
    internal Scene(string name, string path, int buildIndex)
    {
        Name = name;
        Path = path;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The content path, e.g. "scenes/Level_1.json".</summary>
    public string Path { get; }

    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public override string ToString() => Name;
}
