using System.Collections;
using System.Text.Json.Nodes;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>Turns the values a level source uses into the JSON a content file holds.</summary>
public static class SceneValue
{
    public static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        JsonNode node => node.Parent is null ? node : node.DeepClone(),
        ISceneValue v => v.ToJson(),
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        double d => JsonValue.Create(d),
        // A float would write its binary noise (0.1f is 0.100000001...); levels are written in doubles.
        float => throw new ArgumentException("write numbers as double or int, not float", nameof(value)),
        Enum e => JsonValue.Create(e.ToString()),
        V2 v => new JsonArray(v.X, v.Y),
        V3 v => new JsonArray(v.X, v.Y, v.Z),
        IEnumerable items => List(items),
        _ => throw new ArgumentException($"a {value.GetType().Name} has no content file form", nameof(value)),
    };

    private static JsonArray List(IEnumerable items)
    {
        var array = new JsonArray();
        foreach (var item in items)
            array.Add(ToNode(item));
        return array;
    }
}
