using System.Text.Json;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes;

/// <summary>
/// The built-scene list and scene loading. A load replaces the current scene's objects with the new scene's;
/// objects marked persistent stay. Loads requested during a frame complete at the start of the next one.
/// </summary>
public sealed class SceneManager
{
    public const string BuildListPath = "scenes/build.json";

    private readonly Runtime _runtime;
    private readonly List<string> _buildPaths = new();
    private readonly List<(string Name, SceneLoadOperation Operation)> _pending = new();
    private readonly Dictionary<string, string> _files = new(StringComparer.OrdinalIgnoreCase);
    private Scene _active;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        _active = new Scene("Untitled", "", -1) { IsLoaded = true };
        Loader = new Content.JsonSceneLoader();
        if (runtime.Content.Root is not null)
            ReadBuildList();
    }

    /// <summary>Reads scene files; the content loader unless a test puts its own.</summary>
    public ISceneLoader? Loader { get; set; }

    /// <summary>Scene paths in build order ("scenes/Boot.json", ...).</summary>
    public IReadOnlyList<string> BuildPaths => _buildPaths;

    public Scene ActiveScene => _active;

    public string ActiveSceneName => _active.Name;

    internal Scene SceneForNewObjects => _active;

    /// <summary>Raised after each load, when every new object has run its creation hook.</summary>
    public event Action<Scene>? SceneLoaded;

    public bool HasPendingLoad => _pending.Count > 0;

    /// <summary>Replaces the build list (tests and tools).</summary>
    public void SetBuildList(IEnumerable<string> paths)
    {
        _buildPaths.Clear();
        _buildPaths.AddRange(paths);
    }

    /// <summary>
    /// Adds a scene file from anywhere (a designer's level) under the name of its file, so it loads by that name
    /// as a built scene does; it wins over a built scene of the same name. What the file names must still lie
    /// inside the content folder. False, with the reason, when there is no such file.
    /// </summary>
    public bool AddSceneFile(string filePath, out string name, out string error)
    {
        name = "";
        string full;
        try
        {
            full = Path.GetFullPath(filePath);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"'{filePath}' is not a file path: {e.Message}";
            return false;
        }
        if (!File.Exists(full))
        {
            error = Directory.Exists(full) ? $"'{filePath}' is a folder, not a scene file" : $"'{filePath}' does not exist";
            return false;
        }
        name = Path.GetFileNameWithoutExtension(full);
        if (name.Length == 0)
        {
            error = $"'{filePath}' has no file name to name its scene by";
            return false;
        }
        _files[name] = full;
        error = "";
        return true;
    }

    /// <summary>True when a scene file added by <see cref="AddSceneFile"/> has this name (ignoring case).</summary>
    public bool HasSceneFile(string name) => _files.ContainsKey(name);

    /// <summary>The scene name of a build path: the text after the last "/" and before the last ".".</summary>
    public static string NameOfPath(string path)
    {
        var start = path.LastIndexOf('/') + 1;
        var dot = path.LastIndexOf('.');
        var end = dot >= start ? dot : path.Length;
        return path[start..end];
    }

    /// <summary>The build index of a scene name (exact, as the loader names them), or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < _buildPaths.Count; i++)
            if (NameOfPath(_buildPaths[i]) == name)
                return i;
        for (var i = 0; i < _buildPaths.Count; i++)
            if (string.Equals(NameOfPath(_buildPaths[i]), name, StringComparison.OrdinalIgnoreCase))
                return i;
        return -1;
    }

    /// <summary>Requests a load that completes at the start of the next frame.</summary>
    public void LoadScene(string name) => LoadSceneAsync(name);

    /// <summary>Starts a background load; it completes at the start of the next frame.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        _pending.Add((name, op));
        return op;
    }

    /// <summary>Loads a scene now (the first scene at start-up, tests). False when it is missing or broken.</summary>
    public bool LoadSceneImmediate(string name)
    {
        var op = new SceneLoadOperation(name);
        Complete(name, op);
        return op.Succeeded;
    }

    /// <summary>Loads the first scene of the build list now.</summary>
    public bool LoadFirstScene()
    {
        if (_buildPaths.Count == 0)
        {
            _runtime.Log.Error($"No scenes to load: {BuildListPath} lists none.");
            return false;
        }
        return LoadSceneImmediate(NameOfPath(_buildPaths[0]));
    }

    internal void CompletePendingLoads()
    {
        if (_pending.Count == 0)
            return;
        // Index loop: a scene-loaded handler may request another load, which waits for the next frame.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
            Complete(_pending[i].Name, _pending[i].Operation);
        _pending.RemoveRange(0, count);
    }

    private void Complete(string name, SceneLoadOperation op)
    {
        op.IsDone = true;
        if (_files.TryGetValue(name, out var file))
        {
            CompleteFromFile(name, file, op);
            return;
        }
        var index = IndexOf(name);
        if (index < 0)
        {
            op.Error = $"Scene '{name}' is not in the build list ({BuildListPath}).";
            _runtime.Log.Error(op.Error);
            return;
        }
        var path = _buildPaths[index];
        if (Loader is null)
        {
            op.Error = $"Scene '{name}' cannot be loaded: no scene loader is set.";
            _runtime.Log.Error(op.Error);
            return;
        }
        IPreparedScene? prepared;
        string error;
        try
        {
            if (!Loader.TryPrepare(_runtime, path, out prepared, out error))
                prepared = null;
        }
        catch (Exception e)
        {
            prepared = null;
            error = $"{path}: {e.Message}";
        }
        if (prepared is null)
        {
            op.Error = error;
            _runtime.Log.Error($"Scene '{name}' failed to load: {error}");
            return;
        }
        Open(new Scene(NameOfPath(path), path, index), prepared, name, op);
    }

    private void CompleteFromFile(string name, string file, SceneLoadOperation op)
    {
        if (Loader is not ISceneFileLoader fileLoader)
        {
            op.Error = $"Scene '{name}' cannot be loaded from {file}: the scene loader reads content files only.";
            _runtime.Log.Error(op.Error);
            return;
        }
        IPreparedScene? prepared;
        string error;
        try
        {
            if (!fileLoader.TryPrepareFile(_runtime, file, out prepared, out error))
                prepared = null;
        }
        catch (Exception e)
        {
            prepared = null;
            error = $"{file}: {e.Message}";
        }
        if (prepared is null)
        {
            op.Error = error;
            _runtime.Log.Error($"Scene '{name}' failed to load: {error}");
            return;
        }
        Open(new Scene(Path.GetFileNameWithoutExtension(file), file, IndexOf(name)), prepared, name, op);
    }

    /// <summary>Replaces the active scene by a checked one and builds its objects.</summary>
    private void Open(Scene scene, IPreparedScene prepared, string name, SceneLoadOperation op)
    {
        UnloadActive();
        _active = scene;
        _runtime.BeginBatch();
        try
        {
            prepared.Build(_runtime, scene);
            _runtime.PrepareScene(scene);
        }
        catch (Exception e)
        {
            _runtime.Log.Error($"Scene '{name}' failed while building: {e.Message}");
        }
        finally
        {
            _runtime.EndBatch();
        }
        scene.IsLoaded = true;
        op.Succeeded = true;
        _runtime.Log.Info($"Scene loaded: {scene.Name}");
        try
        {
            SceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            _runtime.Log.Error($"A scene-loaded handler failed: {e}");
        }
    }

    private void UnloadActive()
    {
        var old = _active;
        var roots = _runtime.RootObjects.ToArray();
        foreach (var root in roots)
            if (root.Scene == old && !root.IsTemplate)
                _runtime.DestroyImmediate(root);
        old.IsLoaded = false;
    }

    private void ReadBuildList()
    {
        if (!_runtime.Content.TryReadText(BuildListPath, out var text, out var error))
        {
            _runtime.Log.Error($"{BuildListPath}: {error}");
            return;
        }
        try
        {
            var doc = JsonDocument.Parse(text);
            if (!doc.RootElement.TryGetProperty("scenes", out var scenes) || scenes.ValueKind != JsonValueKind.Array)
            {
                _runtime.Log.Error($"{BuildListPath}: $.scenes: expected a list of scene paths");
                return;
            }
            var i = 0;
            foreach (var s in scenes.EnumerateArray())
            {
                if (s.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(s.GetString()))
                    _runtime.Log.Error($"{BuildListPath}: $.scenes[{i}]: expected a scene path");
                else
                    _buildPaths.Add(s.GetString()!);
                i++;
            }
        }
        catch (JsonException e)
        {
            _runtime.Log.Error($"{BuildListPath}: not valid JSON: {e.Message}");
        }
    }
}
