/*
 * Turns a JSON node tree into indented text by recursion. Write decides at each object or array
 * whether to break it, giving each child its own line, or to hand the whole node to OneLine.
 * FitsOnOneLine makes that choice by rendering the node with OneLine and measuring it. Line ends
 * are always \n, whatever the platform, and none follows the last bracket.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>
/// Writes content JSON for people to read in a diff: two-space indents, and a short list or record of plain
/// values (a point, a sprite, a reference) on one line.
/// </summary>
public static class JsonText
{
    private const int LineLength = 110;

    private static readonly JsonSerializerOptions Strings = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Write(JsonNode? node)
    {
        var sb = new StringBuilder();
        Write(sb, node, 0);
        return sb.ToString();
    }

    /// <summary>
    /// The caller has already written the indent and key before the node, so indent here only
    /// places children and the closing bracket.
    /// </summary>
    private static void Write(StringBuilder sb, JsonNode? node, int indent)
    {
        switch (node)
        {
            // Empty containers fail the count test and reach the default case, so they print as {}
            // or [] at any depth.
            case JsonObject o when o.Count > 0 && !FitsOnOneLine(o, indent):
                sb.Append("{\n");
                var i = 0;
                foreach (var (key, value) in o)
                {
                    sb.Append(' ', indent + 2).Append(Scalar(key)).Append(": ");
                    Write(sb, value, indent + 2);
                    sb.Append(++i < o.Count ? ",\n" : "\n");
                }
                sb.Append(' ', indent).Append('}');
                break;
            case JsonArray a when a.Count > 0 && !FitsOnOneLine(a, indent):
                sb.Append("[\n");
                for (var k = 0; k < a.Count; k++)
                {
                    sb.Append(' ', indent + 2);
                    Write(sb, a[k], indent + 2);
                    sb.Append(k + 1 < a.Count ? ",\n" : "\n");
                }
                sb.Append(' ', indent).Append(']');
                break;
            default:
                sb.Append(OneLine(node));
                break;
        }
    }

    /// <summary>Plain values only (a list inside may hold plain values), and short enough.</summary>
    private static bool FitsOnOneLine(JsonNode node, int indent)
    {
        // The node must be an object or array; anything else fails the cast.
        var children = node is JsonObject o ? o.Select(p => p.Value) : ((JsonArray)node).AsEnumerable();
        // [[0, 1], [2, 3]] may stay on one line, but [{"x": 1}] breaks however short it is.
        foreach (var c in children)
            if (c is JsonObject || (c is JsonArray inner && inner.Any(x => x is JsonObject or JsonArray)))
                return false;
        return indent + OneLine(node).Length <= LineLength;
    }

    private static string OneLine(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject o => o.Count == 0 ? "{}" : "{" + string.Join(", ", o.Select(p => Scalar(p.Key) + ": " + OneLine(p.Value))) + "}",
        JsonArray a => "[" + string.Join(", ", a.Select(OneLine)) + "]",
        JsonValue v => Value(v),
        _ => throw new ArgumentException($"unexpected node {node.GetType().Name}"),
    };

    private static string Value(JsonValue v) => v.GetValueKind() switch
    {
        JsonValueKind.String => Scalar(v.GetValue<string>()),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Number => v.TryGetValue<int>(out var i)
            ? i.ToString(CultureInfo.InvariantCulture)
            : v.GetValue<double>().ToString("R", CultureInfo.InvariantCulture),
        var kind => throw new ArgumentException($"unexpected value kind {kind}"),
    };

    private static string Scalar(string s) => JsonSerializer.Serialize(s, Strings);
}
