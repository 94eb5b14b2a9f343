using System.Numerics;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>An object's own values: name, tag, layer, active flag and local transform.</summary>
internal readonly record struct ObjectHeader(
    string Name,
    string Tag,
    int Layer,
    bool Active,
    Vector3 Position,
    float Rotation,
    Vector3 Scale)
{
    public static ObjectHeader Default(string name) => new(name, "Untagged", 0, true, Vector3.Zero, 0f, Vector3.One);
}
