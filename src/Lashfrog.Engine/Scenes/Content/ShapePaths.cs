namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// Finds objects of a content file by a path of names ("Frog/Tongue/Tip"). A path must name exactly one
/// object; the result is the child indices to follow in the built objects, which mirror the plans.
/// </summary>
internal static class ShapePaths
{
    /// <summary>A path from the file's roots; the first index is the root's.</summary>
    public static bool TryResolve(IReadOnlyList<ObjectPlan> roots, string path, out int[] indices, out ObjectPlan? target, out string error)
        => TryResolveIn(roots, path, "in this file", out indices, out target, out error);

    /// <summary>A path below <paramref name="start"/>; empty names <paramref name="start"/> itself.</summary>
    public static bool TryResolveBelow(ObjectPlan start, string path, out int[] indices, out ObjectPlan? target, out string error)
    {
        if (path.Length == 0)
        {
            indices = [];
            target = start;
            error = "";
            return true;
        }
        return TryResolveIn(start.AllChildren, path, $"under '{start.Header.Name}'", out indices, out target, out error);
    }

    private static bool TryResolveIn(IReadOnlyList<ObjectPlan> level, string path, string where, out int[] indices, out ObjectPlan? target, out string error)
    {
        indices = [];
        target = null;
        var parts = path.Split('/');
        if (parts.Any(p => p.Length == 0))
        {
            error = $"'{path}' is not an object path (names joined by '/')";
            return false;
        }
        var matches = new List<(int[] Indices, ObjectPlan Target)>();
        Collect(level, parts, 0, new List<int>(), matches);
        if (matches.Count == 0)
        {
            error = $"no object '{path}' {where}";
            return false;
        }
        if (matches.Count > 1)
        {
            error = $"'{path}' names {matches.Count} objects {where}; give them different names";
            return false;
        }
        (indices, target) = matches[0];
        error = "";
        return true;
    }

    private static void Collect(IReadOnlyList<ObjectPlan> level, string[] parts, int depth, List<int> trail, List<(int[], ObjectPlan)> matches)
    {
        for (var i = 0; i < level.Count; i++)
        {
            if (level[i].Header.Name != parts[depth])
                continue;
            trail.Add(i);
            if (depth == parts.Length - 1)
                matches.Add((trail.ToArray(), level[i]));
            else
                Collect(level[i].AllChildren, parts, depth + 1, trail, matches);
            trail.RemoveAt(trail.Count - 1);
        }
    }
}
