using System.Buffers;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// Reads scene files (content/scenes/*.json) and the templates they name. Everything is checked before any
/// object exists: an unknown type or field, a wrong value, a dangling reference, a missing file or a path
/// outside content/ fails the load with the file, the JSON path and the reason. The format is described in
/// content/README.md.
/// </summary>
/// <remarks>
/// The last scene read is kept with the bytes it was read from: a restart, and every death, loads the same level
/// again, and a file whose bytes have not changed is built from the plan it gave, its warnings logged again.
/// </remarks>
public sealed class JsonSceneLoader : ISceneLoader, ISceneFileLoader
{
    private Runtime? _lastRuntime;
    private string? _lastPath;
    private string? _lastOutsidePath;
    private byte[]? _lastBytes;
    private int _lastLength;
    private PreparedScene? _last;
    private List<string> _lastWarnings = new();

    public bool TryPrepare(Runtime runtime, string path, out IPreparedScene? prepared, out string error) =>
        Prepare(runtime, path, null, out prepared, out error);

    public bool TryPrepareFile(Runtime runtime, string filePath, out IPreparedScene? prepared, out string error) =>
        Prepare(runtime, filePath, Path.GetFullPath(filePath), out prepared, out error);

    private bool Prepare(Runtime runtime, string path, string? outsidePath, out IPreparedScene? prepared, out string error)
    {
        var errors = new ContentErrors();
        // A file that cannot be read is reported by the reader below, with the rest of its errors.
        var read = ContentDocument.Read(new FileContext(runtime, path, new ContentErrors()) { OutsidePath = outsidePath }, out var bytes, out var length);
        if (read && IsLast(runtime, path, outsidePath, bytes, length))
        {
            ArrayPool<byte>.Shared.Return(bytes);
            foreach (var line in _lastWarnings)
                runtime.Log.Info(line);
            prepared = _last;
            error = "";
            return true;
        }
        List<ObjectPlan> roots;
        List<string> warnings;
        runtime.Templates.BeginOperation();
        try
        {
            roots = SceneFileReader.Read(runtime, path, errors, outsidePath, read ? bytes : null, length, out warnings);
        }
        finally
        {
            runtime.Templates.EndOperation(!errors.Any);
        }
        if (errors.Any)
        {
            if (read)
                ArrayPool<byte>.Shared.Return(bytes);
            prepared = null;
            error = errors.ToString();
            return false;
        }
        var scene = new PreparedScene(roots);
        if (read)
            Keep(runtime, path, outsidePath, bytes, length, scene, warnings);
        prepared = scene;
        error = "";
        return true;
    }

    private bool IsLast(Runtime runtime, string path, string? outsidePath, byte[] bytes, int length) =>
        _last is not null && _lastRuntime == runtime && _lastPath == path && _lastOutsidePath == outsidePath &&
        bytes.AsSpan(0, length).SequenceEqual(_lastBytes.AsSpan(0, _lastLength));

    private void Keep(Runtime runtime, string path, string? outsidePath, byte[] bytes, int length, PreparedScene scene, List<string> warnings)
    {
        if (_lastBytes is not null)
            ArrayPool<byte>.Shared.Return(_lastBytes);
        _lastRuntime = runtime;
        _lastPath = path;
        _lastOutsidePath = outsidePath;
        _lastBytes = bytes;
        _lastLength = length;
        _last = scene;
        _lastWarnings = warnings;
    }
}
