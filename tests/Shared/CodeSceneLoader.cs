using Lashfrog.Engine.Core;
using Lashfrog.Engine.Scenes;

namespace Lashfrog.Tests.Shared;

/// <summary>Builds scenes from code: each build path maps to an action that creates the scene's objects.</summary>
public sealed class CodeSceneLoader : ISceneLoader
{
    private readonly Dictionary<string, Action<Runtime>> _scenes = new();

    public CodeSceneLoader Add(string path, Action<Runtime> build)
    {
        _scenes[path] = build;
        return this;
    }

    public bool TryPrepare(Runtime runtime, string path, out IPreparedScene? prepared, out string error)
    {
        if (_scenes.TryGetValue(path, out var build))
        {
            prepared = new Prepared(build);
            error = "";
            return true;
        }
        prepared = null;
        error = $"{path}: the file does not exist";
        return false;
    }

    private sealed class Prepared(Action<Runtime> build) : IPreparedScene
    {
        public void Build(Runtime runtime, Scene scene) => build(runtime);
    }

    /// <summary>A runtime whose build list is the given paths, loaded by this loader.</summary>
    public Runtime CreateRuntime(params string[] buildPaths)
    {
        var runtime = new Runtime();
        runtime.Scenes.SetBuildList(buildPaths);
        runtime.Scenes.Loader = this;
        return runtime;
    }
}
