namespace Lashfrog.Engine.Scenes;

/// <summary>
/// The content folder. Content files name paths relative to it ("sprites/frog.svg"); anything that would
/// leave the folder (rooted paths, "..", links out) is refused.
/// </summary>
public sealed class ContentRoot
{
    public ContentRoot(string? root)
    {
        Root = root is null ? null : Path.GetFullPath(root);
    }

    /// <summary>The absolute content folder, or null when the runtime has no content.</summary>
    public string? Root { get; }

    public bool Exists => Root is not null && Directory.Exists(Root);

    /// <summary>Resolves a content path to a file path inside the root, or explains why it cannot.</summary>
    public bool TryResolve(string relative, out string fullPath, out string error)
    {
        fullPath = "";
        if (Root is null)
        {
            error = "no content folder is set";
            return false;
        }
        if (string.IsNullOrWhiteSpace(relative))
        {
            error = "the path is empty";
            return false;
        }
        if (Path.IsPathRooted(relative) || relative.Contains('\\') || relative.Contains(':'))
        {
            error = $"'{relative}' is not a content path (use a relative path with '/' inside content/)";
            return false;
        }
        foreach (var part in relative.Split('/'))
        {
            if (part is ".." or ".")
            {
                error = $"'{relative}' leaves the content folder";
                return false;
            }
        }
        var candidate = Path.GetFullPath(Path.Combine(Root, relative));
        var rootWithSlash = Root.EndsWith(Path.DirectorySeparatorChar) ? Root : Root + Path.DirectorySeparatorChar;
        if (!candidate.StartsWith(rootWithSlash, StringComparison.Ordinal))
        {
            error = $"'{relative}' leaves the content folder";
            return false;
        }
        if (!StaysInsideThroughLinks(relative, rootWithSlash))
        {
            error = $"'{relative}' links outside the content folder";
            return false;
        }
        fullPath = candidate;
        error = "";
        return true;
    }

    /// <summary>As <see cref="TryResolve"/>, and the path must name an existing file, not a folder.</summary>
    public bool TryResolveFile(string relative, out string fullPath, out string error)
    {
        if (!TryResolve(relative, out fullPath, out error))
            return false;
        if (Directory.Exists(fullPath))
        {
            error = $"'{relative}' is a folder, not a file";
            return false;
        }
        if (!File.Exists(fullPath))
        {
            error = $"'{relative}' does not exist";
            return false;
        }
        return true;
    }

    /// <summary>Every link on the way (a linked folder as much as the file itself) must lead inside the root.</summary>
    private bool StaysInsideThroughLinks(string relative, string rootWithSlash)
    {
        var current = Root!;
        try
        {
            foreach (var part in relative.Split('/', StringSplitOptions.RemoveEmptyEntries))
            {
                current = Path.Combine(current, part);
                FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
                if (info.LinkTarget is null)
                    continue;
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target is null || !Path.GetFullPath(target.FullName).StartsWith(rootWithSlash, StringComparison.Ordinal))
                    return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return true;
    }

    /// <summary>Reads a content text file, or reports why it cannot.</summary>
    public bool TryReadText(string relative, out string text, out string error)
    {
        text = "";
        if (!TryResolve(relative, out var full, out error))
            return false;
        try
        {
            text = File.ReadAllText(full);
            return true;
        }
        catch (FileNotFoundException)
        {
            error = $"'{relative}' does not exist";
        }
        catch (DirectoryNotFoundException)
        {
            error = $"'{relative}' does not exist";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"'{relative}' cannot be read: {e.Message}";
        }
        return false;
    }
}
