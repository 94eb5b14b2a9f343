namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// Checks that a content path names an existing file inside the content folder. On top of the root's own
/// check, a linked folder on the way must not lead outside either.
/// </summary>
internal static class ContentFiles
{
    public static bool TryCheckFile(ContentRoot content, string path, out string fullPath, out string error)
    {
        if (!content.TryResolve(path, out fullPath, out error))
            return false;
        if (!StaysInsideThroughLinks(content.Root!, path))
        {
            error = $"'{path}' links outside the content folder";
            return false;
        }
        if (Directory.Exists(fullPath))
        {
            error = $"'{path}' is a folder, not a file";
            return false;
        }
        if (!File.Exists(fullPath))
        {
            error = $"'{path}' does not exist";
            return false;
        }
        return true;
    }

    /// <summary>True when the path has one of <paramref name="extensions"/> (lower case, with the dot).</summary>
    public static bool HasExtension(string path, params string[] extensions)
    {
        var ext = Path.GetExtension(path).ToLowerInvariant();
        return Array.IndexOf(extensions, ext) >= 0;
    }

    private static bool StaysInsideThroughLinks(string root, string relative)
    {
        var rootWithSlash = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        var current = root;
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
}
