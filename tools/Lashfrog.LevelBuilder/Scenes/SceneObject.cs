using System.Text.Json.Nodes;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>An object of a scene file: its own values, components, template overrides and children.</summary>
public sealed class SceneObject
{
    private readonly List<ComponentData> _components = [];
    private readonly List<(string? Path, ComponentData Component)> _overrides = [];
    private readonly List<SceneObject> _children = [];
    private JsonArray? _position;
    private int? _layer;
    private bool? _active;
    private double? _rotation;
    private V3? _scale;

    public SceneObject(string name, string? template = null)
    {
        Name = name;
        Template = template;
    }

    public string Name { get; }

    /// <summary>The template (a content path) the object is an instance of, or null.</summary>
    public string? Template { get; }

    /// <summary>Where the object sits, in its parent's space; written rounded.</summary>
    public SceneObject At(V2 position)
    {
        _position = new JsonArray(Num.R(position.X), Num.R(position.Y));
        return this;
    }

    public SceneObject At(V3 position)
    {
        _position = new JsonArray(Num.R(position.X), Num.R(position.Y), Num.R(position.Z));
        return this;
    }

    public SceneObject OnLayer(int layer)
    {
        _layer = layer;
        return this;
    }

    public SceneObject Rotated(double degrees)
    {
        _rotation = degrees;
        return this;
    }

    public SceneObject Scaled(V3 scale)
    {
        _scale = scale.Rounded;
        return this;
    }

    /// <summary>Starts inactive; the game shows it when it is needed.</summary>
    public SceneObject Inactive() => Active(false);

    public SceneObject Active(bool active)
    {
        _active = active;
        return this;
    }

    public SceneObject With(params IEnumerable<ComponentData> components)
    {
        _components.AddRange(components);
        return this;
    }

    /// <summary>Changes fields of the template's component of that type (on the template's child at <paramref name="path"/>).</summary>
    public SceneObject Override(ComponentData component, string? path = null)
    {
        _overrides.Add((path, component));
        return this;
    }

    public SceneObject Holding(params IEnumerable<SceneObject> children)
    {
        _children.AddRange(children);
        return this;
    }

    public JsonObject ToJson()
    {
        var o = new JsonObject { ["name"] = Name };
        if (Template is not null)
            o["template"] = Template;
        if (_active is { } active)
            o["active"] = active;
        if (_layer is { } layer)
            o["layer"] = layer;
        if (_position is not null)
            o["position"] = _position.DeepClone();
        if (_rotation is { } rotation)
            o["rotation"] = rotation;
        if (_scale is { } scale)
            o["scale"] = SceneValue.ToNode(scale);
        if (_components.Count > 0)
            o["components"] = new JsonArray([.. _components.Select(c => c.ToJson())]);
        if (_overrides.Count > 0)
            o["overrides"] = new JsonArray([.. _overrides.Select(c => c.Component.ToJson(c.Path))]);
        if (_children.Count > 0)
            o["children"] = new JsonArray([.. _children.Select(c => c.ToJson())]);
        return o;
    }
}
