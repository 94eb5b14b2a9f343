/*
 * Turns the JSON of one object, and of its children by recursion, into an ObjectPlan. The template
 * is read first, because the header inherits its values and the overrides are resolved against its
 * shape; components and children follow, then overrides, and sealing comes last. Mistakes are
 * added to the context's errors and reading goes on, so one load can report many of them, and a
 * returned plan may be incomplete: it is fit to build only if no error was recorded. Component and
 * override fields are only queued here, each with the list its checked values belong in.
 */
using System.Numerics;
using System.Text.Json;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// First pass over an object of a content file: its own values, template, components, children and override
/// targets. Field values wait in <see cref="FileContext.Pending"/> for the second pass.
/// </summary>
internal static class ObjectReader
{
    /// <summary>
    /// A key must be listed here to be accepted: reading a new one below is not enough, as the key
    /// check would report it as unknown. Errors quote the list in this order.
    /// </summary>
    private static readonly string[] ObjectKeys =
        ["name", "tag", "layer", "active", "position", "rotation", "scale", "template", "overrides", "components", "children"];

    private static readonly string[] ComponentKeys = ["type", "enabled", "fields"];

    private static readonly string[] OverrideKeys = ["path", "type", "enabled", "fields"];

    /// <summary>Reads an object; null only when the element is not an object at all.</summary>
    public static ObjectPlan? Read(FileContext ctx, JsonElement e, JsonPath path)
    {
        if (!OpenObject(ctx, e, path, "an object", ObjectKeys))
            return null;
        var plan = new ObjectPlan();
        // A template that fails leaves Template null, and the object's other parts are still read
        // for their own errors.
        if (e.TryGetProperty("template", out var templateElement))
            plan.Template = ReadTemplateUse(ctx, templateElement, JsonPath.Property(path, "template"));
        plan.Header = ReadHeader(ctx, e, path, plan.Template?.Root.Header);

        ReadList(ctx, e, path, "components", "a list of components", ReadComponent, plan.Components);
        ReadList(ctx, e, path, "children", "a list of objects", Read, plan.Children);

        // The last argument tells a template that failed from one that was never named, as
        // Template is null in both cases.
        if (e.TryGetProperty("overrides", out var overrides))
            ReadOverrides(ctx, plan, overrides, JsonPath.Property(path, "overrides"), e.TryGetProperty("template", out _));

        // Sealing copies the child and component lists, so it must follow both reads; anything
        // added later would be missing from the built shape. Children are sealed already, by their
        // own Read.
        plan.Seal();
        return plan;
    }

    private static TemplatePlan? ReadTemplateUse(FileContext ctx, JsonElement e, JsonPath path)
    {
        if (!JsonValues.TryString(e, out var templatePath, out var reason))
        {
            ctx.Error(path, reason);
            return null;
        }
        var entry = ctx.Templates.Require(templatePath, instancing: true, ctx, path);
        return entry?.Plan;
    }

    private static ObjectHeader ReadHeader(FileContext ctx, JsonElement e, JsonPath path, ObjectHeader? inherited)
    {
        // Starts from the template root's values, or the defaults, and replaces only what the file
        // gives validly. An absent or rejected key therefore keeps the inherited value.
        var h = inherited ?? ObjectHeader.Default("");
        if (!e.TryGetProperty("name", out _))
        {
            // A nameless object is fine if it instances a template, whose root name it takes. The
            // key itself is checked too, so that a broken template does not also cause a complaint
            // about the name.
            if (inherited is null && !e.TryGetProperty("template", out _))
                ctx.Error(path, "an object needs a \"name\"");
        }
        else if (TryReadKey<string>(ctx, e, path, "name", JsonValues.TryString, out var n))
        {
            if (n.Length == 0 || n.Contains('/'))
                ctx.Error(JsonPath.Property(path, "name"), $"'{n}' is not an object name (not empty, no '/')");
            else
                h = h with { Name = n };
        }

        if (TryReadKey<string>(ctx, e, path, "tag", JsonValues.TryString, out var t))
            h = h with { Tag = t };
        if (TryReadKey<int>(ctx, e, path, "layer", JsonValues.TryInt, out var l))
        {
            // Both ends are allowed: 0 and 30 pass, -1 and 31 are reported.
            if (l is < 0 or > 30)
                ctx.Error(JsonPath.Property(path, "layer"), $"layer {l} is out of range (0 to 30)");
            else
                h = h with { Layer = l };
        }
        if (TryReadKey<bool>(ctx, e, path, "active", JsonValues.TryBool, out var a))
            h = h with { Active = a };
        if (TryReadKey<Vector3>(ctx, e, path, "position", TryPosition, out var position))
            h = h with { Position = position };
        if (TryReadKey<float>(ctx, e, path, "rotation", JsonValues.TryFloat, out var rotation))
            h = h with { Rotation = rotation };
        if (TryReadKey<Vector3>(ctx, e, path, "scale", TryScale, out var scale))
            h = h with { Scale = scale };
        return h;
    }

    // A position given as [x, y] lies at z = 0; a scale given as [x, y] keeps z at 1.
    private static bool TryPosition(JsonElement e, out Vector3 value, out string reason) => JsonValues.TryVector3(e, 0f, out value, out reason);

    private static bool TryScale(JsonElement e, out Vector3 value, out string reason) => JsonValues.TryVector3(e, 1f, out value, out reason);

    private static ComponentPlan? ReadComponent(FileContext ctx, JsonElement e, JsonPath path)
    {
        if (!OpenObject(ctx, e, path, "a component object", ComponentKeys))
            return null;
        var type = ReadComponentType(ctx, e, path);
        // Read before the type is tested for null, so a bad "enabled" is reported even beside an
        // unknown type. An absent one means true.
        var enabled = ReadEnabled(ctx, e, path) ?? true;
        if (type is null)
            return null;
        var plan = new ComponentPlan(type, enabled);
        // The pending entry holds the plan's own Fields list, which is still empty when the plan
        // is returned. Without a known type this point is not reached, so the fields of an unknown
        // component go unchecked.
        if (e.TryGetProperty("fields", out var fields))
            ctx.Pending.Add(new PendingFields(plan.Fields, type, fields, JsonPath.Property(path, "fields")));
        return plan;
    }

    private static Type? ReadComponentType(FileContext ctx, JsonElement e, JsonPath path)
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

    /// <summary>
    /// Null means absent or of the wrong kind. A component takes that as true, while an override
    /// leaves the template's setting alone.
    /// </summary>
    private static bool? ReadEnabled(FileContext ctx, JsonElement e, JsonPath path) =>
        TryReadKey<bool>(ctx, e, path, "enabled", JsonValues.TryBool, out var enabled) ? enabled : null;

    private static void ReadOverrides(FileContext ctx, ObjectPlan plan, JsonElement e, JsonPath path, bool hasTemplateKey)
    {
        if (plan.Template is null)
        {
            // A broken template is reported already; its overrides cannot be checked.
            if (!hasTemplateKey)
                ctx.Error(path, "overrides need a \"template\" to override");
            return;
        }
        var templateRoot = plan.Template.Root;
        ReadItems(ctx, e, path, "a list of overrides", (c, o, p) => ReadOverride(c, templateRoot, o, p), plan.Overrides);
    }

    private static OverridePlan? ReadOverride(FileContext ctx, ObjectPlan templateRoot, JsonElement e, JsonPath path)
    {
        if (!OpenObject(ctx, e, path, "an override object", OverrideKeys))
            return null;
        // Stays empty when there is no "path", which stands for the template's root.
        var targetPath = "";
        if (e.TryGetProperty("path", out var pathElement) && !JsonValues.TryString(pathElement, out targetPath, out var reason))
        {
            ctx.Error(JsonPath.Property(path, "path"), reason);
            return null;
        }
        // The indices are the child positions ObjectBuilder later walks with GetChild, so they
        // hold only while objects are built in the order of the sealed plan.
        if (!ShapePaths.TryResolveBelow(templateRoot, targetPath, out var indices, out var target, out var error))
        {
            ctx.Error(JsonPath.Property(path, "path"), error);
            return null;
        }
        var type = ReadComponentType(ctx, e, path);
        var enabled = ReadEnabled(ctx, e, path);
        if (type is null)
            return null;
        // Finds the first component that is of the named type or derives from it. For components
        // A, B, B, an override of B gets index 1, and the second B cannot be reached this way.
        // ObjectBuilder uses the number directly as an index into the built object's components.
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

    /// <summary>False (reported) when the element is not an object; else its keys are checked.</summary>
    private static bool OpenObject(FileContext ctx, JsonElement e, JsonPath path, string what, string[] keys)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(path, JsonValues.Expected(what, e));
            return false;
        }
        // The result is ignored on purpose of the flow: bad keys are reported, yet the known keys
        // are still read so that their errors show in the same load.
        JsonObjects.CheckKeys(ctx, e, path, keys);
        return true;
    }

    /// <summary>
    /// Matches the shape of the JsonValues Try methods, so they can be passed as they are.
    /// </summary>
    private delegate bool ValueParser<T>(JsonElement e, out T value, out string reason);

    /// <summary>Reads the optional <paramref name="key"/>; a value of the wrong kind is reported at its path.</summary>
    private static bool TryReadKey<T>(FileContext ctx, JsonElement e, JsonPath path, string key, ValueParser<T> parse, out T value)
    {
        value = default!;
        // False covers both an absent key, which is silent, and a bad value, which is reported;
        // callers use the value only on true. A JSON null counts as present, so "tag": null is an
        // error.
        if (!e.TryGetProperty(key, out var element))
            return false;
        if (parse(element, out value, out var reason))
            return true;
        ctx.Error(JsonPath.Property(path, key), reason);
        return false;
    }

    /// <summary>Reads the optional list under <paramref name="key"/> item by item; items that fail are left out.</summary>
    private static void ReadList<T>(FileContext ctx, JsonElement e, JsonPath path, string key, string what,
        Func<FileContext, JsonElement, JsonPath, T?> readItem, List<T> into) where T : class
    {
        if (e.TryGetProperty(key, out var list))
            ReadItems(ctx, list, JsonPath.Property(path, key), what, readItem, into);
    }

    private static void ReadItems<T>(FileContext ctx, JsonElement list, JsonPath path, string what,
        Func<FileContext, JsonElement, JsonPath, T?> readItem, List<T> into) where T : class
    {
        if (list.ValueKind != JsonValueKind.Array)
        {
            ctx.Error(path, JsonValues.Expected(what, list));
            return;
        }
        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            // The index follows the file, not the result list. If item 1 of 3 fails, two items are
            // kept, and errors in the last one still point at [2].
            if (readItem(ctx, item, JsonPath.Index(path, i)) is { } read)
                into.Add(read);
            i++;
        }
    }
}
