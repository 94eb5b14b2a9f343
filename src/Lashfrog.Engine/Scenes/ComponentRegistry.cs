using System.Reflection;
using Lashfrog.Engine.Core;

namespace Lashfrog.Engine.Scenes;

/// <summary>
/// The component types that content may name, by class name. Only concrete, public component types of the
/// engine and of the assemblies given at start are known; nothing else can be created from a file.
/// </summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<string, Type> _types = new(StringComparer.Ordinal);

    public ComponentRegistry(IEnumerable<Assembly> assemblies)
    {
        Register(typeof(Component).Assembly);
        foreach (var a in assemblies)
            Register(a);
    }

    public IEnumerable<string> Names => _types.Keys;

    public void Register(Assembly assembly)
    {
        foreach (var t in assembly.GetExportedTypes())
            if (typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
                Register(t);
    }

    public void Register(Type type)
    {
        if (_types.TryGetValue(type.Name, out var existing) && existing != type)
            throw new InvalidOperationException($"Two component types are named {type.Name}: {existing.FullName} and {type.FullName}.");
        _types[type.Name] = type;
    }

    public bool TryGet(string name, out Type type) => _types.TryGetValue(name, out type!);

    /// <summary>
    /// Works out, on a worker thread, what each known type's objects will need: its authored members, its frame
    /// hooks and its services. Each is worked out once per type, and a level's first load would otherwise pay for
    /// every type it names, while the menus wait with nothing to do.
    /// </summary>
    public void PrepareTypesAhead()
    {
        var types = _types.Values.ToArray();
        ThreadPool.UnsafeQueueUserWorkItem(static types =>
        {
            foreach (var type in types)
            {
                try
                {
                    AuthoredMembers.Of(type);
                    HookSets.For(type);
                    ServiceTable.Prepare(type);
                }
                catch (Exception)
                {
                    // The same type fails again where it is first used, and is reported there.
                }
            }
        }, types, preferLocal: false);
    }
}
