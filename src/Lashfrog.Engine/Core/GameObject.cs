using Lashfrog.Engine.Scenes;

namespace Lashfrog.Engine.Core;

/// <summary>
/// An object in a scene: a name, tag and physics layer, a transform with children, and components.
/// Made through <see cref="Runtime.CreateObject"/> or by loading and cloning content.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private int _layer;
    private bool _activeSelf = true;

    internal GameObject(Runtime runtime, string name, Scene? scene)
    {
        Runtime = runtime;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
        CreationOrder = runtime.NextCreationOrder();
    }

    public Runtime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; null for an object kept across loads or held as a template.</summary>
    public Scene? Scene { get; private set; }

    public bool IsPersistent => Root.Scene is null && !Root.IsTemplate && !IsDestroyed;

    /// <summary>True for the objects of a loaded template, which never run and are only cloned.</summary>
    public bool IsTemplate { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>The pool this object is a clone of, if any: destroyed in play, it goes back there switched off.</summary>
    public ClonePool? Pool { get; internal set; }

    internal long CreationOrder { get; }

    public IReadOnlyList<Component> Components => _components;

    public GameObject Root
    {
        get
        {
            var t = Transform;
            while (t.Parent is not null)
                t = t.Parent;
            return t.GameObject;
        }
    }

    public GameObject? Parent => Transform.Parent?.GameObject;

    /// <summary>The physics layer, 0 to 30.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 30)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 30.");
            if (_layer == value)
                return;
            _layer = value;
            foreach (var c in _components)
                c.OnLayerChanged();
        }
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || IsTemplate)
                return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf)
                    return false;
            return true;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates the object; an inactive object gets no hooks and its sequences stop.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        var now = ActiveInHierarchy;
        if (was != now)
            Runtime.PropagateActivation(this, now);
    }

    internal void OnHierarchyChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (wasActive != now)
            Runtime.PropagateActivation(this, now);
        foreach (var c in _components)
            c.OnParentChanged();
        foreach (var child in Transform.Children)
            child.GameObject.NotifyParentChangedDeep();
    }

    private void NotifyParentChangedDeep()
    {
        foreach (var c in _components)
            c.OnParentChanged();
        foreach (var child in Transform.Children)
            child.GameObject.NotifyParentChangedDeep();
    }

    internal void AdoptScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children)
            child.GameObject.AdoptScene(scene);
    }

    internal void SetTemplate()
    {
        IsTemplate = true;
        foreach (var child in Transform.Children)
            child.GameObject.SetTemplate();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Runtime.RegisterComponent(component);
        return component;
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>A child (or deeper descendant by "a/b" path) by name, inactive ones included.</summary>
    public GameObject? FindChild(string path) => Transform.Find(path)?.GameObject;

    public GameObject GetChild(int index) => Transform.GetChild(index).GameObject;

    public int ChildCount => Transform.ChildCount;

    /// <summary>The path of names from the root, "Root/Child/Leaf".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public override string ToString() => Path;

    /// <summary>True when one of the object's components has any of the hooks of <paramref name="hooks"/>.</summary>
    internal bool HasHooks(HookSet hooks)
    {
        for (var i = 0; i < _components.Count; i++)
            if ((_components[i].Hooks & hooks) != 0)
                return true;
        return false;
    }
}
