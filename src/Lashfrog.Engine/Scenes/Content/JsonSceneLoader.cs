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
/// again, and a file whose bytes have not changed is built from the plan it gave, its warnings logged again. A
/// scene can be read ahead on a worker thread (<see cref="PrepareAhead"/>) into that keeping, so that its load
/// finds it read; what that reading would log waits for the load.
/// </remarks>
public sealed class JsonSceneLoader : ISceneLoader, ISceneFileLoader
{
    private readonly object _gate = new();
    private Runtime? _lastRuntime;
    private string? _lastPath;
    private string? _lastOutsidePath;
    private byte[]? _lastBytes;
    private int _lastLength;
    private PreparedScene? _last;
    private List<WarningLine> _lastWarnings = new();

    /// <summary>The kept scene was read ahead, and no load has logged its reading's lines yet.</summary>
    private bool _lastUnlogged;

    /// <summary>Template lines of readings ahead that no load used, logged by the next load on the game's thread.</summary>
    private readonly List<WarningLine> _unlogged = new();

    public bool TryPrepare(Runtime runtime, string path, out IPreparedScene? prepared, out string error) =>
        Prepare(runtime, path, null, ahead: false, out prepared, out error);

    public bool TryPrepareFile(Runtime runtime, string filePath, out IPreparedScene? prepared, out string error) =>
        Prepare(runtime, filePath, Path.GetFullPath(filePath), ahead: false, out prepared, out error);

    /// <summary>
    /// Reads and checks a scene on a worker thread, for a load of it that comes later; a file that cannot be read
    /// or is broken is left for that load to report. The task is the reading's (tests wait on it).
    /// </summary>
    /// <param name="outsidePath">The file's own place when it lies outside the content folder.</param>
    internal Task PrepareAhead(Runtime runtime, string path, string? outsidePath) =>
        Task.Run(() =>
        {
            try
            {
                Prepare(runtime, path, outsidePath, ahead: true, out _, out _);
            }
            catch (Exception)
            {
                // The load reads it again and reports what went wrong.
            }
        });

    private bool Prepare(Runtime runtime, string path, string? outsidePath, bool ahead, out IPreparedScene? prepared, out string error)
    {
        lock (_gate)
        lock (runtime.Templates.Gate)
        {
            if (!ahead)
            {
                Log(runtime, _unlogged, everyLoadOnly: false);
                _unlogged.Clear();
            }
            return PrepareHeld(runtime, path, outsidePath, ahead, out prepared, out error);
        }
    }

    private bool PrepareHeld(Runtime runtime, string path, string? outsidePath, bool ahead, out IPreparedScene? prepared, out string error)
    {
        // A file that cannot be read is reported by the reader below, with the rest of its errors.
        var read = ContentDocument.Read(new FileContext(runtime, path, new ContentErrors()) { OutsidePath = outsidePath }, out var bytes, out var length);
        if (read && IsLast(runtime, path, outsidePath, bytes, length))
        {
            ArrayPool<byte>.Shared.Return(bytes);
            if (!ahead)
            {
                // The first load of a scene read ahead logs what that reading found, in its order.
                Log(runtime, _lastWarnings, everyLoadOnly: !_lastUnlogged);
                _lastUnlogged = false;
            }
            prepared = _last;
            error = "";
            return true;
        }
        if (_lastUnlogged)
        {
            // Read ahead and never loaded: its templates are read, and their lines are still owed once.
            foreach (var line in _lastWarnings)
                if (!line.EveryLoad)
                {
                    if (ahead)
                        _unlogged.Add(line);
                    else
                        runtime.Log.Info(line.Text);
                }
            _lastUnlogged = false;
        }
        var errors = new ContentErrors();
        var warnings = new List<WarningLine>();
        List<ObjectPlan> roots;
        runtime.Templates.BeginOperation(warnings);
        try
        {
            roots = SceneFileReader.Read(runtime, path, errors, outsidePath, read ? bytes : null, length, warnings);
        }
        finally
        {
            runtime.Templates.EndOperation(!errors.Any);
        }
        // A failed reading ahead drops the templates it read; the load reads them again and logs their lines then.
        if (!ahead)
            Log(runtime, warnings, everyLoadOnly: false);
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
        {
            Keep(runtime, path, outsidePath, bytes, length, scene, warnings);
            _lastUnlogged = ahead;
        }
        else if (ahead)
            _unlogged.AddRange(warnings.Where(static l => !l.EveryLoad));
        prepared = scene;
        error = "";
        return true;
    }

    private static void Log(Runtime runtime, List<WarningLine> lines, bool everyLoadOnly)
    {
        foreach (var line in lines)
            if (line.EveryLoad || !everyLoadOnly)
                runtime.Log.Info(line.Text);
    }

    private bool IsLast(Runtime runtime, string path, string? outsidePath, byte[] bytes, int length) =>
        _last is not null && _lastRuntime == runtime && _lastPath == path && _lastOutsidePath == outsidePath &&
        bytes.AsSpan(0, length).SequenceEqual(_lastBytes.AsSpan(0, _lastLength));

    private void Keep(Runtime runtime, string path, string? outsidePath, byte[] bytes, int length, PreparedScene scene, List<WarningLine> warnings)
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
