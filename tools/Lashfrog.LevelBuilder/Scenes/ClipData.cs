using System.Text.Json.Nodes;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>A sound or music file by content path; streamed ones are read while they play.</summary>
public sealed record ClipData(string Path, bool Streamed = false) : ISceneValue
{
    public JsonNode ToJson()
    {
        var o = new JsonObject { ["path"] = Path };
        if (Streamed)
            o["streamed"] = true;
        return o;
    }
}
