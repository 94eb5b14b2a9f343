using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;

namespace Lashfrog.Tests.Shared;

/// <summary>
/// One change to a JSON file, as small numbers so CsCheck can shrink a failing case to a simple one: a value
/// swapped for a hostile one, an entry dropped, copied or renamed, or the bytes cut short, flipped or padded.
/// </summary>
public readonly record struct JsonMutation(int Kind, int Node, int Value, int Extra)
{
    /// <summary>Values a field may be given by mistake or malice.</summary>
    private static readonly string[] HostileValues =
    [
        "null", "true", "false", "0", "-1", "1.5", "-1000000", "1e39", "-1e39", "2147483648", "\"\"", "\"x\"",
        "\"templates/none.json\"", "\"../outside.json\"", "\"sprites/none.svg\"", "\"#GG0000\"", "[]", "{}", "[0]",
        "[[0, 0], [0, 0], [0, 0]]", "[[0, 0], [1, 1], [2, 2]]", "[1e30, -1e30]", "{\"ref\": \"Nobody\"}",
        "{\"template\": \"templates/none.json\"}", "\"\\ud800\"", "\"NaN\"", "[-5, -5]", "[2, -1, 0.5, 3]",
        Points(5000), Nested(200), "{\"type\": \"Nope\"}", "{\"name\": \"\"}",
    ];

    /// <summary>The seed of every fuzz test, so CI tries the same cases each time; CsCheck prints a failing one's own.</summary>
    public const string FuzzSeed = "0000001diBI1";

    public static readonly Gen<JsonMutation> One =
        Gen.Select(Gen.Int[0, 7], Gen.Int[0, int.MaxValue], Gen.Int[0, HostileValues.Length - 1], Gen.Int[0, int.MaxValue],
            (kind, node, value, extra) => new JsonMutation(kind, node, value, extra));

    /// <summary>One to three changes, applied in order.</summary>
    public static readonly Gen<JsonMutation[]> Some = One.Array[1, 3];


    public static byte[] ApplyAll(byte[] original, JsonMutation[] mutations)
    {
        var bytes = original;
        foreach (var mutation in mutations)
            bytes = mutation.Apply(bytes);
        return bytes;
    }

    public byte[] Apply(byte[] original)
    {
        switch (Kind)
        {
            case 5: // cut short
                return original[..(Extra % Math.Max(1, original.Length))];
            case 6: // one byte changed
            {
                var copy = (byte[])original.Clone();
                if (copy.Length > 0)
                    copy[Extra % copy.Length] = (byte)Value;
                return copy;
            }
            case 7: // bytes inserted
            {
                var at = Extra % (original.Length + 1);
                var noise = Encoding.UTF8.GetBytes(HostileValues[Value]);
                return [.. original[..at], .. noise, .. original[at..]];
            }
        }
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(original);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return original; // Already no JSON: a byte change came first.
        }
        var places = new List<(JsonNode? Parent, string? Key, int Index, JsonNode? Node)>();
        Collect(null, null, -1, root, places);
        var (parent, key, index, _) = places[Node % places.Count];
        JsonNode? value;
        try
        {
            value = JsonNode.Parse(HostileValues[Value]);
        }
        catch (JsonException)
        {
            value = null; // Deeper than a node may be: the insert kind brings that one as bytes.
        }
        switch (Kind)
        {
            case 0 or 1 when parent is null: // the whole file
                root = value;
                break;
            case 0: // replaced
                Set(parent!, key, index, value);
                break;
            case 1: // dropped
                if (parent is JsonObject o)
                    o.Remove(key!);
                else
                    ((JsonArray)parent!).RemoveAt(index);
                break;
            case 2: // copied
                if (parent is JsonObject po)
                    po[key + "_copy"] = po[key!]?.DeepClone();
                else if (parent is JsonArray pa)
                    pa.Insert(index, pa[index]?.DeepClone());
                break;
            case 3 or 4: // renamed (or, in a list, replaced by a copy of its neighbour)
                if (parent is JsonObject ro)
                {
                    var moved = ro[key!];
                    ro.Remove(key!);
                    ro[key!.Length > 1 ? key[..^1] : key + "x"] = moved;
                }
                else if (parent is JsonArray ra && ra.Count > 1)
                    ra[index] = ra[(index + 1) % ra.Count]?.DeepClone();
                break;
        }
        try
        {
            return Encoding.UTF8.GetBytes(root?.ToJsonString() ?? "null");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return original;
        }
    }

    private static void Set(JsonNode parent, string? key, int index, JsonNode? value)
    {
        if (parent is JsonObject o)
            o[key!] = value;
        else
            ((JsonArray)parent)[index] = value;
    }

    private static void Collect(JsonNode? parent, string? key, int index, JsonNode? node, List<(JsonNode?, string?, int, JsonNode?)> places)
    {
        places.Add((parent, key, index, node));
        switch (node)
        {
            case JsonObject o:
                foreach (var (k, child) in o.ToList())
                    Collect(o, k, -1, child, places);
                break;
            case JsonArray a:
                for (var i = 0; i < a.Count; i++)
                    Collect(a, null, i, a[i], places);
                break;
        }
    }

    private static string Points(int count) => "[" + string.Join(", ", Enumerable.Range(0, count).Select(i => $"[{i}, {i % 7}]")) + "]";

    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    public override string ToString() => $"{(Kind switch { 0 => "replace", 1 => "drop", 2 => "copy", 3 or 4 => "rename", 5 => "cut", 6 => "byte", _ => "insert" })} node {Node} value {Value} extra {Extra}";
}
