using System.Text.Json.Nodes;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>A value with its own shape in a content file (a sprite, a reference, a nested record).</summary>
public interface ISceneValue
{
    /// <summary>A fresh node each call, so one value can be used in many places.</summary>
    JsonNode ToJson();
}
