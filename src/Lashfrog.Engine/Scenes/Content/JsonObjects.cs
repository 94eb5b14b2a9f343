using System.Text.Json;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>Checks the keys of a JSON object: only the known ones, each once.</summary>
internal static class JsonObjects
{
    /// <summary>Reports unknown and repeated keys; false when there was any.</summary>
    public static bool CheckKeys(FileContext ctx, JsonElement obj, string path, IReadOnlyList<string> allowed)
    {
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
}
