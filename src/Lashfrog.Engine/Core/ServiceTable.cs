using System.Collections.Concurrent;
using System.Reflection;

namespace Lashfrog.Engine.Core;

/// <summary>
/// The services of one runtime, by every type they can be asked for: their class, its base classes below
/// <see cref="Component"/> and their interfaces. Of two live services of one type the first created answers.
/// </summary>
public sealed class ServiceTable
{
    private static readonly ConcurrentDictionary<Type, Type[]?> ServedTypes = new();

    private readonly Dictionary<Type, List<Component>> _byType = new();

    /// <summary>The live service of type <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class => Get(typeof(T)) as T;

    public Component? Get(Type type)
    {
        if (!_byType.TryGetValue(type, out var list))
            return null;
        for (var i = 0; i < list.Count; i++)
            if (!list[i].IsDestroyed)
                return list[i];
        return null;
    }

    internal void Add(Component c)
    {
        if (ServedTypes.GetOrAdd(c.GetType(), static t => Served(t)) is not { } types)
            return;
        foreach (var t in types)
        {
            if (!_byType.TryGetValue(t, out var list))
                _byType[t] = list = new List<Component>(1);
            list.Add(c);
        }
    }

    internal void Remove(Component c)
    {
        if (ServedTypes.GetOrAdd(c.GetType(), static t => Served(t)) is not { } types)
            return;
        foreach (var t in types)
            if (_byType.TryGetValue(t, out var list))
                list.Remove(c);
    }

    /// <summary>The types a service class answers for; null when the class is no service.</summary>
    private static Type[]? Served(Type type)
    {
        if (!type.IsDefined(typeof(ServiceAttribute), inherit: false))
            return null;
        var types = new List<Type>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            types.Add(t);
        foreach (var i in type.GetInterfaces())
            if (i.Namespace is not { } ns || !(ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal)))
                types.Add(i);
        return types.ToArray();
    }

    /// <summary>Makes the per-class plans of <paramref name="type"/> now, so its first creation and start make none.</summary>
    internal static void Prepare(Type type)
    {
        ServedTypes.GetOrAdd(type, static t => Served(t));
        Needs.GetOrAdd(type, static t => FindNeeds(t));
    }

    /// <summary>Fills the component's empty <see cref="NeedsAttribute"/> fields; the plan per class is made once.</summary>
    internal void FillNeeds(Component c, Logging.Log log)
    {
        var needs = Needs.GetOrAdd(c.GetType(), static t => FindNeeds(t));
        foreach (var need in needs)
        {
            if (need.Field.GetValue(c) is not null)
                continue;
            if (Get(need.Field.FieldType) is { } service)
                need.Field.SetValue(c, service);
            else if (need.Required)
                log.Error($"{c.GetType().Name} on '{c.GameObject.Path}' needs a {need.Field.FieldType.Name} ({need.Field.Name}), and none is running.");
        }
    }

    private static readonly ConcurrentDictionary<Type, Need[]> Needs = new();

    private readonly record struct Need(FieldInfo Field, bool Required);

    private static Need[] FindNeeds(Type type)
    {
        var list = new List<Need>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(flags))
            {
                if (f.GetCustomAttribute<NeedsAttribute>() is not { } needs)
                    continue;
                if (f.FieldType.IsValueType || f.IsInitOnly)
                    throw new InvalidOperationException($"{type.Name}.{f.Name}: a [Needs] field is a writable class or interface field.");
                list.Add(new Need(f, needs.Required));
            }
        }
        return list.ToArray();
    }
}
