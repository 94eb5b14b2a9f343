using System.Text.Json.Nodes;
using Lashfrog.Engine.Core;

namespace Lashfrog.LevelBuilder.Scenes;

/// <summary>A component of a scene object (or an override of a template's component): its type and fields.</summary>
public sealed class ComponentData
{
    private readonly Fields _fields;
    private bool _disabled;

    private ComponentData(Type type) => _fields = Fields.Of(type);

    public string TypeName => _fields.Type.Name;

    public static ComponentData Of<T>() where T : Component => new(typeof(T));

    public ComponentData Set(string field, object? value)
    {
        _fields.Set(field, value);
        return this;
    }

    /// <summary>Starts switched off; something in the game switches it on.</summary>
    public ComponentData Disabled()
    {
        _disabled = true;
        return this;
    }

    /// <summary>The component's entry; <paramref name="path"/> names the template's child an override applies to.</summary>
    public JsonObject ToJson(string? path = null)
    {
        var o = new JsonObject();
        if (path is not null)
            o["path"] = path;
        o["type"] = TypeName;
        if (_disabled)
            o["enabled"] = false;
        o["fields"] = _fields.ToJson();
        return o;
    }
}
