using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// Reads scene files (content/scenes/*.json) and the templates they name. Everything is checked before any
/// object exists: an unknown type or field, a wrong value, a dangling reference, a missing file or a path
/// outside content/ fails the load with the file, the JSON path and the reason. The format is described in
/// content/README.md.
/// </summary>
public sealed class JsonSceneLoader : ISceneLoader, ISceneFileLoader
{
    public bool TryPrepare(Runtime runtime, string path, out IPreparedScene? prepared, out string error) =>
        Prepare(runtime, path, null, out prepared, out error);

    public bool TryPrepareFile(Runtime runtime, string filePath, out IPreparedScene? prepared, out string error) =>
        Prepare(runtime, filePath, Path.GetFullPath(filePath), out prepared, out error);

    private static bool Prepare(Runtime runtime, string path, string? outsidePath, out IPreparedScene? prepared, out string error)
    {
        var errors = new ContentErrors();
        List<ObjectPlan> roots;
        runtime.Templates.BeginOperation();
        try
        {
            roots = SceneFileReader.Read(runtime, path, errors, outsidePath);
        }
        finally
        {
            runtime.Templates.EndOperation(!errors.Any);
        }
        if (errors.Any)
        {
            prepared = null;
            error = errors.ToString();
            return false;
        }
        prepared = new PreparedScene(roots);
        error = "";
        return true;
    }
}
