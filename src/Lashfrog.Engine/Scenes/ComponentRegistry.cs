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
}
