using System.Text.Json;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// First pass over an object of a content file: its own values, template, components, children and override
/// targets. Field values wait in <see cref="FileContext.Pending"/> for the second pass.
/// </summary>
internal static class ObjectReader
{
    private static readonly string[] ObjectKeys =
        ["name", "tag", "layer", "active", "position", "rotation", "scale", "template", "overrides", "components", "children"];

    private static readonly string[] ComponentKeys = ["type", "enabled", "fields"];

    private static readonly string[] OverrideKeys = ["path", "type", "enabled", "fields"];

    /// <summary>Reads an object; null only when the element is not an object at all.</summary>
    public static ObjectPlan? Read(FileContext ctx, JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(path, JsonValues.Expected("an object", e));
            return null;
        }
        JsonObjects.CheckKeys(ctx, e, path, ObjectKeys);
        var plan = new ObjectPlan();
        if (e.TryGetProperty("template", out var templateElement))
            plan.Template = ReadTemplateUse(ctx, templateElement, JsonPath.Property(path, "template"));
        plan.Header = ReadHeader(ctx, e, path, plan.Template?.Root.Header);

        if (e.TryGetProperty("components", out var components))
        {
            var cpath = JsonPath.Property(path, "components");
            if (components.ValueKind != JsonValueKind.Array)
                ctx.Error(cpath, JsonValues.Expected("a list of components", components));
            else
            {
                var i = 0;
                foreach (var c in components.EnumerateArray())
                {
                    if (ReadComponent(ctx, c, JsonPath.Index(cpath, i)) is { } component)
                        plan.Components.Add(component);
                    i++;
                }
            }
        }

        if (e.TryGetProperty("children", out var children))
        {
            var chpath = JsonPath.Property(path, "children");
            if (children.ValueKind != JsonValueKind.Array)
                ctx.Error(chpath, JsonValues.Expected("a list of objects", children));
            else
            {
                var i = 0;
                foreach (var c in children.EnumerateArray())
                {
                    if (Read(ctx, c, JsonPath.Index(chpath, i)) is { } child)
                        plan.Children.Add(child);
                    i++;
                }
            }
        }

        if (e.TryGetProperty("overrides", out var overrides))
            ReadOverrides(ctx, plan, overrides, JsonPath.Property(path, "overrides"), e.TryGetProperty("template", out _));

        plan.Seal();
        return plan;
    }

    private static TemplatePlan? ReadTemplateUse(FileContext ctx, JsonElement e, string path)
    {
        if (!JsonValues.TryString(e, out var templatePath, out var reason))
        {
            ctx.Error(path, reason);
            return null;
        }
        var entry = ctx.Templates.Require(templatePath, instancing: true, ctx, path);
        return entry?.Plan;
    }

    private static ObjectHeader ReadHeader(FileContext ctx, JsonElement e, string path, ObjectHeader? inherited)
    {
        var h = inherited ?? ObjectHeader.Default("");
        string reason;
        if (e.TryGetProperty("name", out var name))
        {
            if (!JsonValues.TryString(name, out var n, out reason))
                ctx.Error(JsonPath.Property(path, "name"), reason);
            else if (n.Length == 0 || n.Contains('/'))
                ctx.Error(JsonPath.Property(path, "name"), $"'{n}' is not an object name (not empty, no '/')");
            else
                h = h with { Name = n };
        }
        else if (inherited is null && !e.TryGetProperty("template", out _))
            ctx.Error(path, "an object needs a \"name\"");

        if (e.TryGetProperty("tag", out var tag))
        {
            if (JsonValues.TryString(tag, out var t, out reason))
                h = h with { Tag = t };
            else
                ctx.Error(JsonPath.Property(path, "tag"), reason);
        }
        if (e.TryGetProperty("layer", out var layer))
        {
            if (!JsonValues.TryInt(layer, out var l, out reason))
                ctx.Error(JsonPath.Property(path, "layer"), reason);
            else if (l is < 0 or > 30)
                ctx.Error(JsonPath.Property(path, "layer"), $"layer {l} is out of range (0 to 30)");
            else
                h = h with { Layer = l };
        }
        if (e.TryGetProperty("active", out var active))
        {
            if (JsonValues.TryBool(active, out var a, out reason))
                h = h with { Active = a };
            else
                ctx.Error(JsonPath.Property(path, "active"), reason);
        }
        if (e.TryGetProperty("position", out var position))
        {
            if (JsonValues.TryVector3(position, 0f, out var p, out reason))
                h = h with { Position = p };
            else
                ctx.Error(JsonPath.Property(path, "position"), reason);
        }
        if (e.TryGetProperty("rotation", out var rotation))
        {
            if (JsonValues.TryFloat(rotation, out var r, out reason))
                h = h with { Rotation = r };
            else
                ctx.Error(JsonPath.Property(path, "rotation"), reason);
        }
        if (e.TryGetProperty("scale", out var scale))
        {
            if (JsonValues.TryVector3(scale, 1f, out var s, out reason))
                h = h with { Scale = s };
            else
                ctx.Error(JsonPath.Property(path, "scale"), reason);
        }
        return h;
    }

    private static ComponentPlan? ReadComponent(FileContext ctx, JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(path, JsonValues.Expected("a component object", e));
            return null;
        }
        JsonObjects.CheckKeys(ctx, e, path, ComponentKeys);
        var type = ReadComponentType(ctx, e, path);
        var enabled = ReadEnabled(ctx, e, path) ?? true;
        if (type is null)
            return null;
        var plan = new ComponentPlan(type, enabled);
        if (e.TryGetProperty("fields", out var fields))
            ctx.Pending.Add(new PendingFields(plan.Fields, type, fields, JsonPath.Property(path, "fields")));
        return plan;
    }

    private static Type? ReadComponentType(FileContext ctx, JsonElement e, string path)
    {
        if (!e.TryGetProperty("type", out var typeElement))
        {
            ctx.Error(path, "a component needs a \"type\"");
            return null;
        }
        var tpath = JsonPath.Property(path, "type");
        if (!JsonValues.TryString(typeElement, out var name, out var reason))
        {
            ctx.Error(tpath, reason);
            return null;
        }
        if (!ctx.Runtime.Components.TryGet(name, out var type))
        {
            ctx.Error(tpath, $"unknown component type '{name}'");
            return null;
        }
        return type;
    }

    private static bool? ReadEnabled(FileContext ctx, JsonElement e, string path)
    {
        if (!e.TryGetProperty("enabled", out var enabled))
            return null;
        if (JsonValues.TryBool(enabled, out var value, out var reason))
            return value;
        ctx.Error(JsonPath.Property(path, "enabled"), reason);
        return null;
    }

    private static void ReadOverrides(FileContext ctx, ObjectPlan plan, JsonElement e, string path, bool hasTemplateKey)
    {
        if (plan.Template is null)
        {
            // A broken template is reported already; its overrides cannot be checked.
            if (!hasTemplateKey)
                ctx.Error(path, "overrides need a \"template\" to override");
            return;
        }
        if (e.ValueKind != JsonValueKind.Array)
        {
            ctx.Error(path, JsonValues.Expected("a list of overrides", e));
            return;
        }
        var i = 0;
        foreach (var o in e.EnumerateArray())
        {
            if (ReadOverride(ctx, plan.Template.Root, o, JsonPath.Index(path, i)) is { } over)
                plan.Overrides.Add(over);
            i++;
        }
    }

    private static OverridePlan? ReadOverride(FileContext ctx, ObjectPlan templateRoot, JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(path, JsonValues.Expected("an override object", e));
            return null;
        }
        JsonObjects.CheckKeys(ctx, e, path, OverrideKeys);
        var targetPath = "";
        if (e.TryGetProperty("path", out var pathElement) && !JsonValues.TryString(pathElement, out targetPath, out var reason))
        {
            ctx.Error(JsonPath.Property(path, "path"), reason);
            return null;
        }
        if (!ShapePaths.TryResolveBelow(templateRoot, targetPath, out var indices, out var target, out var error))
        {
            ctx.Error(JsonPath.Property(path, "path"), error);
            return null;
        }
        var type = ReadComponentType(ctx, e, path);
        var enabled = ReadEnabled(ctx, e, path);
        if (type is null)
            return null;
        var index = target!.IndexOfComponent(type);
        if (index < 0)
        {
            var where = targetPath.Length == 0 ? "the template's root" : $"'{targetPath}'";
            ctx.Error(JsonPath.Property(path, "type"), $"{where} has no {type.Name} component");
            return null;
        }
        var plan = new OverridePlan(indices, index, enabled);
        if (e.TryGetProperty("fields", out var fields))
            ctx.Pending.Add(new PendingFields(plan.Fields, type, fields, JsonPath.Property(path, "fields")));
        return plan;
    }
}
