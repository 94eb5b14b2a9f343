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

    /// <summary>The file's root objects, in file order.</summary>
    public List<ObjectPlan> Roots { get; } = new();

    /// <summary>Component fields waiting for the second pass, when references can be resolved.</summary>
    public List<PendingFields> Pending { get; } = new();

    private readonly Stack<HashSet<string>> _nameSets = new();

    /// <summary>An empty set for the names of one JSON object, given back when it is checked (objects nest).</summary>
    public HashSet<string> RentNameSet() => _nameSets.TryPop(out var set) ? set : new HashSet<string>(StringComparer.Ordinal);

    public void ReturnNameSet(HashSet<string> set)
    {
        set.Clear();
        _nameSets.Push(set);
    }

    public void Error(string jsonPath, string reason) => Errors.Add(File, jsonPath, reason);

    /// <summary>A value the reader changed to one that works (a clamp): logged at once, the load goes on.</summary>
    public void Warn(string jsonPath, string reason) => Runtime.Log.Info($"warning: {File}: {jsonPath}: {reason}");
}
