using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// What reading one content file (a scene or a template) needs: where errors go, the objects the file holds
/// (references resolve among them only), and the field lists still to bind once every object is known.
/// </summary>
internal sealed class FileContext
{
    public FileContext(Runtime runtime, string file, ContentErrors errors)
    {
        Runtime = runtime;
        File = file;
        Errors = errors;
    }

    public Runtime Runtime { get; }

    public TemplateLibrary Templates => Runtime.Templates;

    /// <summary>The content path of the file being read (for a scene file outside the content folder, its path as given).</summary>
    public string File { get; }

    /// <summary>
    /// Set for a scene file read from outside the content folder (a designer's level): the file itself is read
    /// from here, while everything it names is still a content path inside the folder.
    /// </summary>
    public string? OutsidePath { get; init; }

    public ContentErrors Errors { get; }

    /// <summary>The file's bytes when they are read already (the first <see cref="Length"/>); else it is read from disk.</summary>
    public byte[]? Bytes { get; init; }

    public int Length { get; init; }

    /// <summary>The warnings this file's reading logged, in order.</summary>
    public List<string> Warnings { get; } = new();

    /// <summary>The file's root objects, in file order.</summary>
    public List<ObjectPlan> Roots { get; } = new();

    /// <summary>Component fields waiting for the second pass, when references can be resolved.</summary>
    public List<PendingFields> Pending { get; } = new();

    private readonly Stack<HashSet<string>> _nameSets = new();
    private readonly Dictionary<string, string> _checkedFiles = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether a file the content names exists inside the content folder, or why not. Asked once per path in a
    /// file: a level names the same pictures hundreds of times, and each check walks the disk.
    /// </summary>
    public bool CheckFile(string relative, out string error)
    {
        if (!_checkedFiles.TryGetValue(relative, out error!))
        {
            // Kept as the reason, empty for a file that is there.
            error = Runtime.Content.TryResolveFile(relative, out _, out var reason) ? "" : reason;
            _checkedFiles[relative] = error;
        }
        return error.Length == 0;
    }


    /// <summary>An empty set for the names of one JSON object, given back when it is checked (objects nest).</summary>
    public HashSet<string> RentNameSet() => _nameSets.TryPop(out var set) ? set : new HashSet<string>(StringComparer.Ordinal);

    public void ReturnNameSet(HashSet<string> set)
    {
        set.Clear();
        _nameSets.Push(set);
    }

    public void Error(JsonPath jsonPath, string reason) => Errors.Add(File, jsonPath.ToString(), reason);

    /// <summary>A value the reader changed to one that works (a clamp): logged at once, the load goes on.</summary>
    public void Warn(JsonPath jsonPath, string reason)
    {
        var line = $"warning: {File}: {jsonPath}: {reason}";
        Warnings.Add(line);
        Runtime.Log.Info(line);
    }
}
