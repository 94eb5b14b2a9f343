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
        if (!IsInsideAfterLinks(candidate, rootWithSlash))
        {
            error = $"'{relative}' links outside the content folder";
            return false;
        }
        fullPath = candidate;
        error = "";
        return true;
    }

    private static bool IsInsideAfterLinks(string candidate, string rootWithSlash)
    {
        try
        {
            var info = new FileInfo(candidate);
            if (info.Exists && info.LinkTarget is not null)
            {
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target is not null && !Path.GetFullPath(target.FullName).StartsWith(rootWithSlash, StringComparison.Ordinal))
                    return false;
            }
        }
        catch (IOException)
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
