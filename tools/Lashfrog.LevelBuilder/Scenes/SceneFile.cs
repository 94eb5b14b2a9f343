using System.Text;
using System.Text.Json.Nodes;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>A generated scene file: where it goes (relative to the repository root), its heading comments and objects.</summary>
public sealed record SceneFile(string RelativePath, IReadOnlyList<string> Comments, IReadOnlyList<SceneObject> Objects)
{
    public string ToText()
    {
        var sb = new StringBuilder();
        foreach (var line in Comments)
            sb.Append("// ").Append(line).Append('\n');
        var root = new JsonObject { ["objects"] = new JsonArray([.. Objects.Select(o => o.ToJson())]) };
        sb.Append(JsonText.Write(root)).Append('\n');
        return sb.ToString();
    }
}
