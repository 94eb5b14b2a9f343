using Lashfrog.Engine.Rendering;

namespace Lashfrog.Desktop.Rendering;

/// <summary>
/// Which drawer draws which renderer: registered for a class or an interface, and found for a renderer's type
/// by the type itself, then its base classes, then its interfaces. The answer is kept per type, so after the
/// first frame a lookup is one dictionary read and allocates nothing. A renderer without a drawer is skipped.
/// </summary>
internal sealed class DrawerTable
{
    private readonly Dictionary<Type, IRendererDrawer> _registered = new();
    private readonly Dictionary<Type, IRendererDrawer?> _resolved = new();

    public void Register<T>(IRendererDrawer drawer) where T : class
    {
        _registered[typeof(T)] = drawer;
        _resolved.Clear();
    }

    public IRendererDrawer? For(Renderer renderer)
    {
        var type = renderer.GetType();
        if (!_resolved.TryGetValue(type, out var drawer))
        {
            drawer = Resolve(type);
            _resolved[type] = drawer;
        }
        return drawer;
    }

    private IRendererDrawer? Resolve(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (_registered.TryGetValue(t, out var drawer))
                return drawer;
        foreach (var i in type.GetInterfaces())
            if (_registered.TryGetValue(i, out var drawer))
                return drawer;
        return null;
    }
}
