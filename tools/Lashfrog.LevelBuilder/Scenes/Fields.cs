using System.Text.Json.Nodes;
using Lashfrog.Engine.Core;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>
/// Field values of one type, in the order they are set. Names are checked against the type's authored members,
/// so a name written by hand instead of with nameof fails when the builder runs, not when the game loads.
/// </summary>
public sealed class Fields : ISceneValue
{
    private readonly JsonObject _values = new();

    private Fields(Type type) => Type = type;

    public Type Type { get; }

    public bool IsEmpty => _values.Count == 0;

    public static Fields Of<T>() => new(typeof(T));

    public static Fields Of(Type type) => new(type);

    public Fields Set(string field, object? value)
    {
        if (AuthoredMembers.Find(Type, field) is null)
            throw new ArgumentException($"{Type.Name} has no authored field '{field}'", nameof(field));
        _values[field] = SceneValue.ToNode(value);
        return this;
    }

    public JsonNode ToJson() => _values.DeepClone();
}
