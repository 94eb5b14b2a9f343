using System.Text.Json;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>Checks the keys of a JSON object: only the known ones, each once.</summary>
internal static class JsonObjects
{
    /// <summary>Reports unknown and repeated keys; false when there was any.</summary>
    public static bool CheckKeys(FileContext ctx, JsonElement obj, JsonPath path, IReadOnlyList<string> allowed)
    {
        if (AllKnownOnce(obj, allowed))
            return true;
        var ok = true;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in obj.EnumerateObject())
        {
            if (!seen.Add(p.Name))
            {
                ctx.Error(JsonPath.Property(path, p.Name), $"the key '{p.Name}' appears twice");
                ok = false;
            }
            else if (!allowed.Contains(p.Name))
            {
                ctx.Error(JsonPath.Property(path, p.Name), $"unknown key '{p.Name}' (expected {string.Join(", ", allowed)})");
                ok = false;
            }
        }
        return ok;
    }

    /// <summary>
    /// The common case, checked without making the keys' names: each key is one of <paramref name="allowed"/>
    /// (at most 32 of them) and none comes twice.
    /// </summary>
    private static bool AllKnownOnce(JsonElement obj, IReadOnlyList<string> allowed)
    {
        if (allowed.Count > 32)
            return false;
        var seen = 0u;
        foreach (var p in obj.EnumerateObject())
        {
            var i = 0;
            while (i < allowed.Count && !p.NameEquals(allowed[i]))
                i++;
            if (i == allowed.Count || (seen & (1u << i)) != 0)
                return false;
            seen |= 1u << i;
        }
        return true;
    }
}
