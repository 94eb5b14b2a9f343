using System.Text.Json.Nodes;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>A reference to an object of the same scene by its path, such as "Canvas/Game/Joystick".</summary>
public sealed record Ref(string Path) : ISceneValue
{
    public JsonNode ToJson() => new JsonObject { ["ref"] = Path };
}
