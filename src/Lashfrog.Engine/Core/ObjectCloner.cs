/*
 * Copies an object tree in two passes inside one creation batch. CopyTree first builds the objects
 * and unfilled components, recording each source with its copy in a shared map; CopyFields then
 * fills the authored members, CopyValue using the map to point references at the copies. Closing
 * the batch lets the runtime create the active components, so their hooks see the copied values;
 * an enclosing batch delays that further. AuthoredMembers picks the members by reflection and
 * caches them per type as AuthoredMember wrappers.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Lashfrog.Engine.Core;

/// <summary>
/// Deep-copies an object tree with its components' authored fields. References that point inside the
/// copied tree are redirected to the copies; references outside it are kept.
/// </summary>
internal static class ObjectCloner
{
    /// <param name="switchedOff">The copy is made switched off: none of its components is created until it is switched on.</param>
    public static GameObject Clone(Runtime runtime, GameObject original, GameObject? parent, Vector3? position, float? rotation,
        bool switchedOff = false)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        runtime.BeginBatch();
        try
        {
            var copy = CopyTree(runtime, original, parent, map);
            // The new components are still pending in the batch, and its flush skips those on
            // inactive objects, so no creation hook runs.
            if (switchedOff)
                copy.SetActive(false);
            if (position is { } p)
                copy.Transform.Position = p;
            if (rotation is { } r)
                copy.Transform.Rotation = r;
            // Needs the complete map: a field on the root may refer to a grandchild that CopyTree
            // reaches last.
            foreach (var (from, to) in map)
                if (from is Component source)
                    CopyFields(source, (Component)to, map);
            return copy;
        }
        finally
        {
            // Closes the batch even when copying throws; an unmatched BeginBatch would keep
            // deferring later creation hooks.
            runtime.EndBatch();
        }
    }

    private static GameObject CopyTree(Runtime runtime, GameObject source, GameObject? parent, Dictionary<object, object> map)
    {
        var copy = runtime.CreateObject(source.Name, parent);
        map[source] = copy;
        copy.Tag = source.Tag;
        // Set while the copy has no components yet, so no OnLayerChanged hook fires.
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source.Transform] = copy.Transform;
        if (!source.ActiveSelf)
            copy.SetActive(false);
        foreach (var c in source.Components)
        {
            if (c.IsDestroyed)
                continue;
            var cc = (Component)Activator.CreateInstance(c.GetType())!;
            // Set before AddComponent: with no object attached, the setter stores the flag without
            // telling the runtime.
            cc.Enabled = c.Enabled;
            map[c] = cc;
            copy.AddComponent(cc);
        }
        foreach (var child in source.Transform.Children)
            if (!child.GameObject.IsDestroyed)
                CopyTree(runtime, child.GameObject, copy, map);
        return copy;
    }

    private static void CopyFields(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var member in AuthoredMembers.Of(source.GetType()))
            member.SetValue(target, CopyValue(member.GetValue(source), map));
    }

    /// <summary>
    /// References to objects, transforms and components become their copies when the map holds them
    /// and otherwise stay as they are. Containers are rebuilt item by item: an array of a child and
    /// an outsider becomes a new array of the child's copy and the same outsider.
    /// </summary>
    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case GameObject or Component or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
            case Array array:
            {
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    copy.SetValue(CopyValue(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copy.Add(CopyValue(item, map));
                return copy;
            }
            case IDeepCopyable copyable:
                return copyable.DeepCopy();
            default:
                return value;
        }
    }
}

/// <summary>A mutable authored value (a gradient, a curve) that each clone must own a copy of.</summary>
public interface IDeepCopyable
{
    object DeepCopy();
}

/// <summary>The fields and properties of a component type that content binds and cloning copies.</summary>
public static class AuthoredMembers
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, AuthoredMember[]> Cache = new();

    public static IReadOnlyList<AuthoredMember> Of(Type type) => Cache.GetOrAdd(type, Discover);

    public static AuthoredMember? Find(Type type, string name)
    {
        foreach (var m in Of(type))
            if (m.Name == name)
                return m;
        return null;
    }

    private static AuthoredMember[] Discover(Type type)
    {
        var list = new List<AuthoredMember>();
        // Reflection on a derived type leaves out its base classes' private fields, so each level
        // is searched by itself. Stopping at Component keeps out its own state, such as Enabled,
        // which CopyTree copies. Derived members come first, so Find prefers them when a name
        // repeats.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var f in t.GetFields(flags))
            {
                // Backing fields of auto-properties have '<' in their names; such a property
                // counts only when it carries AuthoredAttribute itself.
                if (f.IsInitOnly || f.IsDefined(typeof(NotAuthoredAttribute)) || f.Name.Contains('<'))
                    continue;
                if (f.IsPublic || f.IsDefined(typeof(AuthoredAttribute)))
                    list.Add(new AuthoredMember(f));
            }
            foreach (var p in t.GetProperties(flags))
            {
                if (p.IsDefined(typeof(AuthoredAttribute)) && p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0)
                    list.Add(new AuthoredMember(p));
            }
        }
        return list.ToArray();
    }
}

/// <summary>One authored field or property.</summary>
public sealed class AuthoredMember
{
    /// <summary>
    /// Exactly one of these two is set, depending on the constructor used; GetValue and SetValue
    /// choose by whether the field is null.
    /// </summary>
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    internal AuthoredMember(FieldInfo field)
    {
        _field = field;
        Name = field.Name;
        Type = field.FieldType;
    }

    internal AuthoredMember(PropertyInfo property)
    {
        _property = property;
        Name = property.Name;
        Type = property.PropertyType;
    }

    public string Name { get; }

    public Type Type { get; }

    internal MemberInfo Member => (MemberInfo?)_field ?? _property!;

    public object? GetValue(object target) => _field is not null ? _field.GetValue(target) : _property!.GetValue(target);

    public void SetValue(object target, object? value)
    {
        if (_field is not null)
            _field.SetValue(target, value);
        else
            _property!.SetValue(target, value);
    }
}
