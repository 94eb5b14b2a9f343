using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// The templates of a runtime (content/templates/*.json), read when first named and kept by path. A built
/// template is an object tree outside every scene that never runs (<see cref="GameObject.IsTemplate"/>) and
/// survives every load; code clones it with <see cref="Runtime.Clone(GameObject, GameObject?)"/>.
/// </summary>
public sealed class TemplateLibrary
{
    public const string Folder = "templates/";

    private readonly Runtime _runtime;
    private readonly Dictionary<string, TemplateEntry> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _readingShape = new();
    private readonly List<string> _addedInOperation = new();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private int _operationDepth;

    internal TemplateLibrary(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// The built template at content path <paramref name="path"/> ("templates/fly.json"), or null when it is
    /// missing or broken; the reason is logged once per path.
    /// </summary>
    public GameObject? Get(string path)
    {
        if (TryGet(path, out var root, out var error))
            return root;
        if (_reported.Add(path))
            _runtime.Log.Error($"Template '{path}' cannot be used: {error}");
        return null;
    }

    /// <summary>The built template, or the reason (file, JSON path and cause) it cannot be had.</summary>
    public bool TryGet(string path, out GameObject? root, out string error)
    {
        root = null;
        var errors = new ContentErrors();
        var user = new FileContext(_runtime, path, errors);
        BeginOperation();
        TemplateEntry? entry;
        try
        {
            entry = Require(path, instancing: false, user, JsonPath.Root, reportUse: false);
        }
        finally
        {
            EndOperation(!errors.Any);
        }
        if (entry is null || errors.Any)
        {
            error = errors.ToString();
            return false;
        }
        root = BuildRoot(entry);
        error = "";
        return true;
    }

    /// <summary>Opens a reading operation (a scene load); templates first read in it are dropped if it fails.</summary>
    internal void BeginOperation() => _operationDepth++;

    internal void EndOperation(bool succeeded)
    {
        if (--_operationDepth > 0)
            return;
        // A failed read may have left templates that lean on a broken one: forget them all, so the next
        // load reads them again and reports the same errors.
        if (!succeeded)
            foreach (var path in _addedInOperation)
                if (_entries.TryGetValue(path, out var e) && e.Root is null)
                    _entries.Remove(path);
        _addedInOperation.Clear();
    }

    /// <summary>
    /// The template at <paramref name="path"/>, read if it is new. On failure the reason goes into
    /// <paramref name="user"/>'s errors at <paramref name="jsonPath"/>, followed by the template's own errors.
    /// Instancing needs the template's objects, so instancing one whose objects are still being read is a cycle.
    /// </summary>
    internal TemplateEntry? Require(string path, bool instancing, FileContext user, JsonPath jsonPath, bool reportUse = true)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal))
        {
            user.Error(jsonPath, $"'{path}' is not a template (templates live under {Folder})");
            return null;
        }
        if (!_entries.TryGetValue(path, out var entry))
        {
            if (!_runtime.Content.TryResolveFile(path, out _, out var fileError))
            {
                user.Error(jsonPath, fileError);
                return null;
            }
            entry = Read(path);
        }
        if (entry.State == TemplateState.ReadingShape && instancing)
        {
            var start = _readingShape.IndexOf(path);
            var chain = string.Join(" -> ", _readingShape.Skip(Math.Max(start, 0)).Append(path));
            user.Error(jsonPath, $"template cycle: {chain}");
            return null;
        }
        if (entry.State == TemplateState.Failed)
        {
            if (reportUse)
                user.Error(jsonPath, $"template '{path}' is broken:");
            foreach (var line in entry.Errors!.Lines)
                user.Errors.AddLine(line);
            return null;
        }
        return entry;
    }

    private TemplateEntry Read(string path)
    {
        var entry = new TemplateEntry(path);
        _entries[path] = entry;
        if (_operationDepth > 0)
            _addedInOperation.Add(path);
        var errors = new ContentErrors();
        var ctx = new FileContext(_runtime, path, errors);
        _readingShape.Add(path);
        try
        {
            using var doc = ContentDocument.Open(ctx);
            if (doc is not null)
            {
                var root = ObjectReader.Read(ctx, doc.RootElement, JsonPath.Root);
                if (root is not null)
                {
                    ctx.Roots.Add(root);
                    entry.Plan = new TemplatePlan(path, root);
                }
                _readingShape.Remove(path);
                entry.State = TemplateState.BindingFields;
                new FieldBinder(ctx).BindAll();
            }
        }
        finally
        {
            _readingShape.Remove(path);
        }
        if (errors.Any || entry.Plan is null)
        {
            entry.State = TemplateState.Failed;
            entry.Errors = errors;
            entry.Plan = null;
        }
        else
            entry.State = TemplateState.Ready;
        return entry;
    }

    /// <summary>The template's objects, built on first use (and again if someone destroyed them).</summary>
    internal GameObject BuildRoot(TemplateEntry entry)
    {
        if (entry.Root is { IsDestroyed: false } built)
            return built;
        var plan = entry.Plan ?? throw new InvalidOperationException($"Template '{entry.Path}' is not ready.");
        var builder = new ObjectBuilder(_runtime, asTemplate: true);
        var scope = new BuildScope();
        var root = builder.Build(plan.Root, null, scope);
        scope.Roots.Add(root);
        // Known before its fields are set, so a template that names itself gets its own root.
        entry.Root = root;
        builder.Finish();
        return root;
    }
}
