/*
 * Checks the raw JSON field values of a content file against the members they set, and turns them
 * into typed value plans. BindAll takes the entries waiting in the file context and sends each
 * through BindFields and BindEach, which find the member, call Bind and add a FieldPlan to the
 * entry's target list. Bind picks a method by the member's type and calls itself again for
 * nullable, list and nested values. Problems go to the shared file context rather than being
 * thrown, and a null plan tells the caller that the value is to be left out. The context's roots
 * must be filled in before BindAll runs, since references are looked up there.
 */
using System.Numerics;
using System.Text.Json;
using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Engine.Scenes.Content.Values;

namespace Lashfrog.Engine.Scenes.Content;

/// <summary>
/// Second pass over a content file: checks each field value against the type of the member it sets and turns
/// it into a <see cref="ValuePlan"/>. Runs when every object of the file is known, so references resolve.
/// </summary>
internal sealed class FieldBinder(FileContext ctx)
{
    /// <summary>
    /// The keys a sprite object may hold. A new option has to be listed here as well as read in
    /// BindSprite.
    /// </summary>
    private static readonly string[] SpriteKeys = ["path", "size", "pivot"];
    private static readonly string[] ClipKeys = ["path", "streamed"];
    private static readonly string[] GradientKeyKeys = ["t", "color"];
    /// <summary>
    /// One list serves GameObject, Transform and component fields; which keys may stand together is
    /// decided in BindReference.
    /// </summary>
    private static readonly string[] ReferenceKeys = ["ref", "template", "component"];

    /// <summary>
    /// Emptying the list at the end keeps a second call from adding the same fields to their
    /// targets again.
    /// </summary>
    public void BindAll()
    {
        foreach (var p in ctx.Pending)
            BindFields(p.ComponentType, p.Fields, p.JsonPath, p.Target);
        ctx.Pending.Clear();
    }

    /// <summary>
    /// Serves a component's fields and, through BindNested, the fields of an inline object. A
    /// nested call rents its own name set while the outer one is still in use, so an inner object
    /// may repeat a field name of the object around it.
    /// </summary>
    private void BindFields(Type type, JsonElement fields, JsonPath path, List<FieldPlan> target)
    {
        if (fields.ValueKind != JsonValueKind.Object)
        {
            ctx.Error(path, JsonValues.Expected("an object of field values", fields));
            return;
        }
        var seen = ctx.RentNameSet();
        try
        {
            BindEach(type, fields, path, target, seen);
        }
        finally
        {
            // Returned in a finally block so that an exception during binding does not keep the
            // set from its owner.
            ctx.ReturnNameSet(seen);
        }
    }

    /// <summary>
    /// A bad field is reported and skipped while the loop goes on, so one run can report several
    /// mistakes in the same object. Good fields reach the target in file order.
    /// </summary>
    private void BindEach(Type type, JsonElement fields, JsonPath path, List<FieldPlan> target, HashSet<string> seen)
    {
        foreach (var p in fields.EnumerateObject())
        {
            // Each read of a property's name makes a new string.
            var name = p.Name;
            var fpath = JsonPath.Property(path, name);
            // JSON parsing lets a repeated property through, so it is caught here. The name is
            // noted before it is looked up, so the first occurrence counts even if its value turns
            // out bad, and the second is reported only as a repeat.
            if (!seen.Add(name))
            {
                ctx.Error(fpath, $"the field '{name}' appears twice");
                continue;
            }
            var member = AuthoredMembers.Find(type, name);
            if (member is null)
            {
                ctx.Error(fpath, $"unknown field '{name}' of {type.Name} (fields: {KnownFields(type)})");
                continue;
            }
            // Has to come before Bind, which makes a plan for each list item: a collider outline
            // of 1001 points is refused here without building 1001 plans.
            if (!ContentChecks.CheckRaw(ctx, type, name, p.Value, fpath))
                continue;
            // CheckValue may hand back a different plan from the one it was given: a collider
            // friction of -0.5 is kept as 0. A null from either call drops the field, with nothing
            // more to report here.
            if (Bind(member.Type, p.Value, fpath) is { } bound && ContentChecks.CheckValue(ctx, type, name, bound, fpath) is { } value)
                target.Add(new FieldPlan(member, value));
        }
    }

    /// <summary>Checks one value against <paramref name="type"/>; null after reporting an error.</summary>
    private ValuePlan? Bind(Type type, JsonElement e, JsonPath path)
    {
        // Unwrapped first so that the tests below see the plain type: an int? field takes null as
        // no value, and 5 goes through the int branch.
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return e.ValueKind == JsonValueKind.Null ? ConstantValue.Null : Bind(inner, e, path);
        // Must stand before the branches for sprites, lists and references, which refuse anything
        // that is not their own JSON form. A null for a value type such as float is not caught
        // here and goes on to that type's own check.
        if (e.ValueKind == JsonValueKind.Null && !type.IsValueType)
            return ConstantValue.Null;

        string reason;
        if (type == typeof(bool))
            return JsonValues.TryBool(e, out var b, out reason) ? new ConstantValue(b) : Fail(path, reason);
        if (type == typeof(int))
            return JsonValues.TryInt(e, out var i, out reason) ? new ConstantValue(i) : Fail(path, reason);
        if (type == typeof(long))
            return JsonValues.TryLong(e, out var l, out reason) ? new ConstantValue(l) : Fail(path, reason);
        if (type == typeof(float))
            return JsonValues.TryFloat(e, out var f, out reason) ? new ConstantValue(f) : Fail(path, reason);
        if (type == typeof(double))
            return JsonValues.TryDouble(e, out var d, out reason) ? new ConstantValue(d) : Fail(path, reason);
        if (type == typeof(string))
            return JsonValues.TryString(e, out var s, out reason) ? new ConstantValue(s) : Fail(path, reason);
        if (type.IsEnum)
            return BindEnum(type, e, path);
        if (type == typeof(Vector2))
            return JsonValues.TryVector2(e, out var v2, out reason) ? new ConstantValue(v2) : Fail(path, reason);
        if (type == typeof(Vector3))
            return JsonValues.TryVector3(e, 0f, out var v3, out reason) ? new ConstantValue(v3) : Fail(path, reason);
        if (type == typeof(Color4))
            return JsonValues.TryColor(e, out var c, out reason) ? new ConstantValue(ContentChecks.ClampColor(ctx, c, path)) : Fail(path, reason);
        if (type == typeof(LayerMask))
            return BindLayerMask(e, path);
        if (type == typeof(Gradient))
            return BindGradient(e, path);
        if (type == typeof(Sprite))
            return BindSprite(e, path);
        if (type == typeof(AudioClip))
            return BindClip(e, path);
        // Tested before IsNestable, which could otherwise accept a concrete component class with a
        // parameterless constructor as an inline object instead of a reference.
        if (type == typeof(GameObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || IsComponentContract(type))
            return BindReference(type, e, path);
        // Items go back through Bind, so lists of lists or of nested objects work too. An array of
        // more than one dimension passes this test by and ends as an unsupported type.
        if (type.IsArray && type.GetArrayRank() == 1)
            return BindItems(type.GetElementType()!, e, path) is { } items ? new ArrayValue(type.GetElementType()!, items) : null;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return BindItems(type.GetGenericArguments()[0], e, path) is { } items ? new ListValue(type, items) : null;
        if (IsNestable(type))
            return BindNested(type, e, path);
        // The element is cloned in BindScalar because the parsed document gives its buffer back
        // when disposed; the clone stays readable after that.
        if (type == typeof(object))
            return BindScalar(e, path);
        return Fail(path, $"unsupported field type {Describe(type)}");
    }

    /// <summary>An untyped value (a UI action's argument): a number, string or bool, kept as its JSON for the user to convert.</summary>
    private ValuePlan? BindScalar(JsonElement e, JsonPath path) =>
        e.ValueKind is JsonValueKind.Number or JsonValueKind.String or JsonValueKind.True or JsonValueKind.False
            ? new ConstantValue(e.Clone())
            : Fail(path, JsonValues.Expected("a number, string or bool", e));

    /// <summary>
    /// Lets a caller report and give up in one return. A null from here has already been reported,
    /// so callers pass it on without a second error.
    /// </summary>
    private ValuePlan? Fail(JsonPath path, string reason)
    {
        ctx.Error(path, reason);
        return null;
    }

    private ValuePlan? BindEnum(Type type, JsonElement e, JsonPath path)
    {
        if (!JsonValues.TryString(e, out var name, out var reason))
            return Fail(path, $"{reason} (a {type.Name} name)");
        // Compared with the declared names, case included, because Enum.Parse alone would also
        // take number text such as "3" or several names joined by commas.
        if (Array.IndexOf(Enum.GetNames(type), name) < 0)
            return Fail(path, $"'{name}' is not a {type.Name} (one of {string.Join(", ", Enum.GetNames(type))})");
        return new ConstantValue(Enum.Parse(type, name));
    }

    /// <summary>
    /// Takes two forms: a number is the mask's bits as they stand, a list holds layer numbers. So
    /// [0, 3] gives 1 | 8 = 9, the same as writing 9. An empty list gives an empty mask, and a
    /// repeated layer changes nothing.
    /// </summary>
    private ValuePlan? BindLayerMask(JsonElement e, JsonPath path)
    {
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (!JsonValues.TryInt(e, out var bits, out var reason))
                return Fail(path, reason);
            return bits < 0 ? Fail(path, $"layer mask bits {bits} are negative (layers 0 to 30)") : new ConstantValue(new LayerMask(bits));
        }
        if (e.ValueKind != JsonValueKind.Array)
            return Fail(path, JsonValues.Expected("a list of layers or an int of layer bits", e));
        var mask = 0;
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            var ipath = JsonPath.Index(path, i++);
            if (!JsonValues.TryInt(item, out var layer, out var reason))
                return Fail(ipath, reason);
            // Layer 31 would set the sign bit and make the mask negative, which the number form
            // refuses as well. A shift by 32 would wrap round to layer 0.
            if (layer is < 0 or > 30)
                return Fail(ipath, $"layer {layer} is out of range (0 to 30)");
            mask |= 1 << layer;
        }
        return new ConstantValue(new LayerMask(mask));
    }

    /// <summary>
    /// Keys stay in file order; they are neither sorted nor compared with each other, and a single
    /// key is enough. The first bad key ends the whole gradient, unlike BindItems, which goes on to
    /// the next item.
    /// </summary>
    private ValuePlan? BindGradient(JsonElement e, JsonPath path)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() == 0)
            return Fail(path, e.ValueKind == JsonValueKind.Array ? "a gradient needs at least one key" : JsonValues.Expected("a list of {\"t\": .., \"color\": ..} keys", e));
        var keys = new List<GradientKey>();
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            var ipath = JsonPath.Index(path, i++);
            if (item.ValueKind != JsonValueKind.Object)
                return Fail(ipath, JsonValues.Expected("a key {\"t\": .., \"color\": ..}", item));
            if (!JsonObjects.CheckKeys(ctx, item, ipath, GradientKeyKeys))
                return null;
            if (!item.TryGetProperty("t", out var t) || !item.TryGetProperty("color", out var color))
                return Fail(ipath, "a gradient key needs \"t\" and \"color\"");
            if (!JsonValues.TryFloat(t, out var time, out var reason))
                return Fail(JsonPath.Property(ipath, "t"), reason);
            // Both ends are allowed. A time outside the range is an error, while a colour channel
            // outside it is only clamped: a red of 1.2 becomes 1.
            if (time is < 0f or > 1f)
                return Fail(JsonPath.Property(ipath, "t"), $"t {JsonValues.Format(time)} is outside 0..1");
            if (!JsonValues.TryColor(color, out var c, out reason))
                return Fail(JsonPath.Property(ipath, "color"), reason);
            keys.Add(new GradientKey(time, ContentChecks.ClampColor(ctx, c, JsonPath.Property(ipath, "color"))));
        }
        return new GradientValue(keys.ToArray());
    }

    /// <summary>
    /// A plain string is short for an object with only a path. Size and pivot then stay null, which
    /// SpriteValue receives as not given. Size must be above 0 on both axes, while a pivot may have
    /// any value that reads as a vector.
    /// </summary>
    private ValuePlan? BindSprite(JsonElement e, JsonPath path)
    {
        string file;
        Vector2? size = null, pivot = null;
        if (e.ValueKind == JsonValueKind.String)
            file = e.GetString()!;
        else if (e.ValueKind == JsonValueKind.Object)
        {
            if (!JsonObjects.CheckKeys(ctx, e, path, SpriteKeys))
                return null;
            if (!e.TryGetProperty("path", out var p) || !JsonValues.TryString(p, out file, out _))
                return Fail(path, "a sprite needs a \"path\" string");
            if (e.TryGetProperty("size", out var s))
            {
                if (!JsonValues.TryVector2(s, out var v, out var reason))
                    return Fail(JsonPath.Property(path, "size"), reason);
                if (v.X <= 0f || v.Y <= 0f)
                    return Fail(JsonPath.Property(path, "size"), $"a sprite size of [{JsonValues.Format(v.X)}, {JsonValues.Format(v.Y)}] cannot be drawn: both must be above 0");
                size = v;
            }
            if (e.TryGetProperty("pivot", out var pv))
            {
                if (!JsonValues.TryVector2(pv, out var v, out var reason))
                    return Fail(JsonPath.Property(path, "pivot"), reason);
                pivot = v;
            }
        }
        else
            return Fail(path, JsonValues.Expected("a sprite path or {\"path\": .., \"size\": .., \"pivot\": ..}", e));
        // Both forms meet here, so the short form gets the same file check. It runs last: a bad
        // size or pivot is reported before the file is looked at.
        if (!CheckFile(file, path, "a picture", ".svg", ".png"))
            return null;
        return new SpriteValue(file, size, pivot);
    }

    /// <summary>
    /// Follows the same two forms as BindSprite, but makes the AudioClip itself here and keeps it
    /// as a constant, where a sprite stays a plan of path, size and pivot.
    /// </summary>
    private ValuePlan? BindClip(JsonElement e, JsonPath path)
    {
        string file;
        var streamed = false;
        if (e.ValueKind == JsonValueKind.String)
            file = e.GetString()!;
        else if (e.ValueKind == JsonValueKind.Object)
        {
            if (!JsonObjects.CheckKeys(ctx, e, path, ClipKeys))
                return null;
            if (!e.TryGetProperty("path", out var p) || !JsonValues.TryString(p, out file, out _))
                return Fail(path, "an audio clip needs a \"path\" string");
            // A missing key leaves streamed at false; only a key that is present with a value that
            // is no bool is an error.
            if (e.TryGetProperty("streamed", out var s) && !JsonValues.TryBool(s, out streamed, out var reason))
                return Fail(JsonPath.Property(path, "streamed"), reason);
        }
        else
            return Fail(path, JsonValues.Expected("a sound path or {\"path\": .., \"streamed\": ..}", e));
        if (!CheckFile(file, path, "a sound", ".wav", ".ogg"))
            return null;
        return new ConstantValue(new AudioClip(file, streamed));
    }

    /// <summary>
    /// The file's extension is lowered before the comparison, so "Hero.PNG" passes for ".png".
    /// Callers must therefore give extensions in lower case with the dot. A name without an
    /// extension is refused.
    /// </summary>
    private bool CheckFile(string file, JsonPath path, string what, params string[] extensions)
    {
        if (!ctx.CheckFile(file, out var error))
        {
            ctx.Error(path, error);
            return false;
        }
        if (Array.IndexOf(extensions, Path.GetExtension(file).ToLowerInvariant()) < 0)
        {
            ctx.Error(path, $"'{file}' is not {what} ({string.Join(" or ", extensions)})");
            return false;
        }
        return true;
    }

    private ValuePlan? BindReference(Type type, JsonElement e, JsonPath path)
    {
        var expected = type == typeof(GameObject)
            ? "{\"ref\": \"path/in/this/file\"} or {\"template\": \"templates/...\"}"
            : "{\"ref\": \"path/in/this/file\"}";
        if (e.ValueKind != JsonValueKind.Object)
            return Fail(path, JsonValues.Expected(expected, e));
        if (!JsonObjects.CheckKeys(ctx, e, path, ReferenceKeys))
            return null;
        var hasRef = e.TryGetProperty("ref", out var refElement);
        var hasTemplate = e.TryGetProperty("template", out var templateElement);
        var hasComponent = e.TryGetProperty("component", out var componentElement);
        // Equal flags cover both mistakes at once: neither key given, or both.
        if (hasRef == hasTemplate)
            return Fail(path, $"expected {expected}: give one of \"ref\" and \"template\"");
        if (hasTemplate && type == typeof(Transform))
            return Fail(path, "a Transform field takes {\"ref\": ..}, not a template");

        // Without a "component" key the search uses the field's own type. The key narrows it, for
        // example to one concrete class when the field is declared as an interface or a base
        // class.
        var componentType = type;
        if (hasComponent)
        {
            var cpath = JsonPath.Property(path, "component");
            if (type == typeof(GameObject) || type == typeof(Transform))
                return Fail(cpath, $"a {type.Name} field takes no \"component\"");
            if (!JsonValues.TryString(componentElement, out var name, out var reason))
                return Fail(cpath, reason);
            if (!ctx.Runtime.Components.TryGet(name, out componentType))
                return Fail(cpath, $"unknown component type '{name}'");
            // Keeps the plan assignable to the member: a registered component of an unrelated type
            // is stopped here.
            if (!type.IsAssignableFrom(componentType))
                return Fail(cpath, $"{name} is not a {type.Name}");
        }

        if (hasTemplate)
            return BindTemplate(type, componentType, templateElement, JsonPath.Property(path, "template"));

        var rpath = JsonPath.Property(path, "ref");
        if (!JsonValues.TryString(refElement, out var objectPath, out var refReason))
            return Fail(rpath, refReason);
        // The target is kept as child indices, not as an object. BuildScope.Resolve follows such a
        // path among the built objects: [0, 2] is the third child of the first root.
        if (!ShapePaths.TryResolve(ctx.Roots, objectPath, out var indices, out var target, out var error))
            return Fail(rpath, error);
        if (type == typeof(GameObject))
            return new ObjectRefValue(indices);
        if (type == typeof(Transform))
            return new TransformRefValue(indices);
        // The component is kept as its position on the target object, next to the path that leads
        // there.
        var index = target!.IndexOfComponent(componentType);
        if (index < 0)
            return Fail(rpath, $"'{objectPath}' has no {componentType.Name} component");
        return new ComponentRefValue(indices, index);
    }

    private ValuePlan? BindTemplate(Type fieldType, Type componentType, JsonElement e, JsonPath path)
    {
        if (!JsonValues.TryString(e, out var templatePath, out var reason))
            return Fail(path, reason);
        // A null entry is passed on without Fail, which relies on Require having reported the
        // reason against this path.
        var entry = ctx.Templates.Require(templatePath, instancing: false, ctx, path);
        if (entry is null)
            return null;
        // Must come before the test for a missing plan: a GameObject field needs only the entry,
        // so it can name a template that is still being read, such as one that refers to itself. A
        // component field needs the root's component list and cannot.
        if (fieldType == typeof(GameObject))
            return new TemplateValue(entry);
        if (entry.Plan is null)
            return Fail(path, $"'{templatePath}' is still being read here, so its components are not known yet; use a GameObject field");
        var index = entry.Plan.Root.IndexOfComponent(componentType);
        if (index < 0)
            return Fail(path, $"the root of '{templatePath}' has no {componentType.Name} component");
        return new TemplateValue(entry, index);
    }

    /// <summary>
    /// Goes on after a bad item so that several can be reported in one run. The array may then hold
    /// nulls, but it is dropped at the end and does not reach a plan. An empty list is valid and
    /// gives an empty array.
    /// </summary>
    private ValuePlan[]? BindItems(Type elementType, JsonElement e, JsonPath path)
    {
        if (e.ValueKind != JsonValueKind.Array)
        {
            ctx.Error(path, JsonValues.Expected("a list", e));
            return null;
        }
        var items = new ValuePlan[e.GetArrayLength()];
        var i = 0;
        var ok = true;
        foreach (var item in e.EnumerateArray())
        {
            var value = Bind(elementType, item, JsonPath.Index(path, i));
            ok &= value is not null;
            items[i++] = value!;
        }
        return ok ? items : null;
    }

    private ValuePlan? BindNested(Type type, JsonElement e, JsonPath path)
    {
        if (e.ValueKind != JsonValueKind.Object)
            return Fail(path, JsonValues.Expected($"an object of {type.Name} fields", e));
        var fields = new List<FieldPlan>();
        // BindFields returns nothing, so success is read from the error count. The count keeps
        // rising after the limit on stored lines is reached, so the comparison also holds in a
        // file with very many errors. An empty object adds no error and gives a nested value with
        // no fields.
        var before = ctx.Errors.Count;
        BindFields(type, e, path, fields);
        return ctx.Errors.Count == before ? new NestedValue(type, fields.ToArray()) : null;
    }

    /// <summary>
    /// An interface of our own (not a framework one): a field of that type refers to a component that implements
    /// it, so a lower layer can name what it needs without knowing the component's class.
    /// </summary>
    private static bool IsComponentContract(Type type) =>
        type.IsInterface && !type.IsGenericTypeDefinition &&
        !(type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)));

    /// <summary>A plain class or struct of our own with authored fields and a way to make a fresh one.</summary>
    private static bool IsNestable(Type type)
    {
        if (type.IsPrimitive || type.IsPointer || type.IsAbstract || type.IsInterface || type.IsGenericTypeDefinition)
            return false;
        if (typeof(Delegate).IsAssignableFrom(type) || type == typeof(object) || type == typeof(decimal))
            return false;
        // The dot in the prefix matters: a namespace such as "Systems.Game" is not taken for a
        // framework one. A type without a namespace passes.
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)))
            return false;
        // A struct needs no declared constructor to be made, but a class must have a public one
        // without parameters.
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
            return false;
        // A type with nothing to set is turned down, so Bind reports it as unsupported instead of
        // accepting an object in which any field would be unknown.
        return AuthoredMembers.Of(type).Count > 0;
    }

    /// <summary>The field names a file may set, shortened so a big component keeps the error readable.</summary>
    private static string KnownFields(Type type)
    {
        const int shown = 12;
        var names = AuthoredMembers.Of(type).Select(m => m.Name).ToList();
        if (names.Count == 0)
            return "none";
        // With 15 fields the text lists the first 12 and ends in ", and 3 more".
        return names.Count <= shown ? string.Join(", ", names) : string.Join(", ", names.Take(shown)) + $", and {names.Count - shown} more";
    }

    /// <summary>
    /// Cuts the arity mark from a generic type's name and describes its arguments in the same way,
    /// so HashSet`1 of int reads as HashSet&lt;Int32&gt;.
    /// </summary>
    private static string Describe(Type type) =>
        type.IsGenericType
            ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Describe))}>"
            : type.Name;
}
