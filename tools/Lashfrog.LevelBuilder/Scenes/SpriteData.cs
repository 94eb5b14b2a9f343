using System.Text.Json.Nodes;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>A picture by content path with its world size and pivot, as a sprite field holds it.</summary>
public sealed record SpriteData(string Path, V2? Size = null, V2? Pivot = null) : ISceneValue
{
    public JsonNode ToJson()
    {
        var o = new JsonObject { ["path"] = Path };
        if (Size is { } size)
            o["size"] = SceneValue.ToNode(size);
        if (Pivot is { } pivot)
            o["pivot"] = SceneValue.ToNode(pivot);
        return o;
    }
}
