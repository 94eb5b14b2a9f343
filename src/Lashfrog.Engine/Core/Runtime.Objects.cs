using System.Numerics;
using Lashfrog.Engine.Scenes;

namespace Lashfrog.Engine.Core;

public sealed partial class Runtime
{
    private readonly SnapshotPool<Component> _componentSnapshots = new();
    private readonly SnapshotPool<Transform> _childSnapshots = new();

    /// <summary>
    /// Creates an empty object in the active scene (or under <paramref name="parent"/>). Components added to it
    /// are created at once, unless a batch is open (scene loads and clones), which creates them all at its end.
    /// </summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(this, name, parent?.Scene ?? Scenes.SceneForNewObjects);
        _objects.Add(obj);
        if (parent is null)
            _roots.Add(obj);
        else
        {
            obj.Transform.SetParentForCreation(parent.Transform);
            if (parent.IsTemplate)
                obj.IsTemplate = true;
        }
        return obj;
    }

    /// <summary>Makes the root of <paramref name="obj"/> survive scene loads.</summary>
    public void MarkPersistent(GameObject obj)
    {
        var root = obj.Root;
        if (root.IsTemplate || root.IsDestroyed)
            return;
        root.AdoptScene(null);
    }

    /// <summary>Defers creation hooks until the matching <see cref="EndBatch"/>, so a whole tree is built first.</summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth == 0)
            throw new InvalidOperationException("EndBatch without BeginBatch.");
        if (--_batchDepth > 0)
            return;
        FlushPendingCreation();
    }

    internal void RegisterComponent(Component c)
    {
        _components.Add(c);
        c.CreationOrder = NextCreationOrder();
        _hooked.Add(c);
        if (c.GameObject.IsTemplate)
            return;
        if (_batchDepth > 0)
            _pendingCreation.Add(c);
        else if (c.GameObject.ActiveInHierarchy)
            Activate(c);
    }

    /// <summary>Lets every component of a scene just built, shown or not, make what it will need in play.</summary>
    internal void PrepareScene(Scene scene)
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (o.Scene != scene || o.IsTemplate || o.Root.IsTemplate || o.IsDestroyed)
                continue;
            var components = o.Components;
            for (var j = 0; j < components.Count; j++)
            {
                var c = components[j];
                ServiceTable.Prepare(c.GetType());
                Invoke(c, static x => x.OnPrepare(), "OnPrepare");
            }
        }
    }

    private void FlushPendingCreation()
    {
        var i = 0;
        while (i < _pendingCreation.Count)
        {
            var c = _pendingCreation[i++];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy)
                Activate(c);
        }
        _pendingCreation.Clear();
    }

    /// <summary>Brings a component to life as its object becomes active: create once, enable, queue its start.</summary>
    private void Activate(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (!c.Created)
        {
            c.Created = true;
            Services.Add(c);
            Invoke(c, static x => x.OnCreate(), "OnCreate");
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy)
                return;
        }
        if (c.Enabled && !c.EnabledNotified)
        {
            c.EnabledNotified = true;
            Invoke(c, static x => x.OnEnable(), "OnEnable");
        }
        QueueStart(c);
    }

    private void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued || !c.Enabled || c.IsDestroyed)
            return;
        c.StartQueued = true;
        _startQueue.Add(c);
    }

    private void Deactivate(Component c)
    {
        if (c.EnabledNotified)
        {
            c.EnabledNotified = false;
            Invoke(c, static x => x.OnDisable(), "OnDisable");
        }
        Sequences.StopAll(c);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.IsDestroyed || c.GameObject.IsTemplate || !c.GameObject.ActiveInHierarchy || !c.Created)
            return;
        if (c.Enabled)
        {
            if (!c.EnabledNotified)
            {
                c.EnabledNotified = true;
                Invoke(c, static x => x.OnEnable(), "OnEnable");
            }
            QueueStart(c);
        }
        else if (c.EnabledNotified)
        {
            c.EnabledNotified = false;
            Invoke(c, static x => x.OnDisable(), "OnDisable");
        }
    }

    internal void PropagateActivation(GameObject obj, bool active)
    {
        if (obj.IsTemplate)
            return;
        if (active)
        {
            if (_batchDepth > 0)
            {
                foreach (var c in obj.Components)
                    if (!_pendingCreation.Contains(c))
                        _pendingCreation.Add(c);
            }
            else
            {
                // Copy: a creation hook may add components or children.
                var comps = _componentSnapshots.Rent(obj.Components);
                foreach (var c in comps)
                    if (obj.ActiveInHierarchy)
                        Activate(c);
                _componentSnapshots.Return(comps);
            }
        }
        else
        {
            var comps = _componentSnapshots.Rent(obj.Components);
            foreach (var c in comps)
                Deactivate(c);
            _componentSnapshots.Return(comps);
            Tweens.KillAllOf(obj);
        }
        var children = _childSnapshots.Rent(obj.Transform.Children);
        foreach (var child in children)
            if (child.GameObject.ActiveSelf)
                PropagateActivation(child.GameObject, active);
        _childSnapshots.Return(children);
    }

    /// <summary>Destroys an object and its children at the end of the frame; a pooled clone goes back to its pool instead.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || _destroyQueue.Contains(obj))
            return;
        _destroyQueue.Add(obj);
    }

    /// <summary>
    /// Switches an object off at the end of the frame, where <see cref="Destroy(GameObject)"/> would take it away:
    /// what is done with for good (a placed fire gone out) stays, switched off, rather than being taken apart,
    /// which makes garbage in play.
    /// </summary>
    public void SwitchOffAtFrameEnd(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed || _switchOffQueue.Contains(obj))
            return;
        _switchOffQueue.Add(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || _componentDestroyQueue.Contains(component))
            return;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Destroys an object now; scene unloads use this.</summary>
    public void DestroyImmediate(GameObject obj)
    {
        if (obj.IsDestroyed)
            return;
        var wasActive = obj.ActiveInHierarchy;
        var children = _childSnapshots.Rent(obj.Transform.Children);
        foreach (var child in children)
            DestroyImmediate(child.GameObject);
        _childSnapshots.Return(children);
        foreach (var c in obj.Components)
            DestroyComponentNow(c, wasActive);
        obj.IsDestroyed = true;
        if (obj.Transform.Parent is null)
            _roots.Remove(obj);
        else
            obj.Transform.DetachForDestruction();
        _objects.Remove(obj);
    }

    private void DestroyComponentNow(Component c, bool wasActive)
    {
        if (c.IsDestroyed)
            return;
        if (wasActive)
            Deactivate(c);
        else
            Sequences.StopAll(c);
        if (c.Created)
            Invoke(c, static x => x.OnDestroyed(), "OnDestroyed");
        c.IsDestroyed = true;
        _componentsDirty = true;
        if (c.Created)
            Services.Remove(c);
        if (_singles.TryGetValue(c.GetType(), out var single) && single == c)
            _singles.Remove(c.GetType());
        Tweens.KillAllOf(c.GameObject);
    }

    private void FlushDestroyed()
    {
        if (_componentDestroyQueue.Count > 0)
        {
            foreach (var c in _componentDestroyQueue)
            {
                if (c.IsDestroyed)
                    continue;
                DestroyComponentNow(c, c.GameObject.ActiveInHierarchy);
                c.GameObject.RemoveComponentEntry(c);
            }
            _componentDestroyQueue.Clear();
        }
        if (_switchOffQueue.Count > 0)
        {
            // Index loop: a switch-off hook may queue more.
            for (var i = 0; i < _switchOffQueue.Count; i++)
                if (!_switchOffQueue[i].IsDestroyed)
                    _switchOffQueue[i].SetActive(false);
            _switchOffQueue.Clear();
        }
        if (_destroyQueue.Count > 0)
        {
            // Index loop: a destruction hook may queue more destructions.
            for (var i = 0; i < _destroyQueue.Count; i++)
            {
                var obj = _destroyQueue[i];
                if (obj.Pool is { } pool)
                    pool.Return(obj);
                else
                    DestroyImmediate(obj);
            }
            _destroyQueue.Clear();
        }
    }

    internal bool TryClaimSingle(Component c)
    {
        var type = c.GetType();
        if (_singles.TryGetValue(type, out var existing) && existing != c && !existing.IsDestroyed)
            return false;
        _singles[type] = c;
        return true;
    }

    /// <summary>The registered single instance of a component type, if any.</summary>
    public T? Single<T>() where T : Component =>
        _singles.TryGetValue(typeof(T), out var c) && !c.IsDestroyed ? (T)c : null;

    // ----- lookups --------------------------------------------------------------------------------------

    /// <summary>The first active object with this name, or matching an "a/b" path ending in it.</summary>
    public GameObject? Find(string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        var slash = name.LastIndexOf('/');
        if (slash < 0)
        {
            foreach (var o in _objects)
                if (o.Name == name && !o.IsTemplate && o.ActiveInHierarchy)
                    return o;
            return null;
        }
        var leaf = name[(slash + 1)..];
        var rooted = name.StartsWith('/');
        var trimmed = rooted ? name[1..] : name;
        foreach (var o in _objects)
            if (o.Name == leaf && !o.IsTemplate && o.ActiveInHierarchy && PathMatches(o, trimmed, rooted))
                return o;
        return null;
    }

    private static bool PathMatches(GameObject o, string path, bool rooted)
    {
        var parts = path.Split('/');
        var t = o.Transform;
        for (var i = parts.Length - 1; i >= 0; i--)
        {
            if (t is null || t.GameObject.Name != parts[i])
                return false;
            t = t.Parent;
        }
        return !rooted || t is null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (o.Tag == tag && !o.IsTemplate && o.ActiveInHierarchy)
                return o;
        return null;
    }

    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        foreach (var o in _objects)
            if (o.Tag == tag && !o.IsTemplate && o.ActiveInHierarchy)
                results.Add(o);
    }

    /// <summary>Every live component of a type on active objects, in creation order.</summary>
    public void FindComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
                results.Add(t);
    }

    /// <summary>Every live component of a type, on active and inactive objects alike (templates left out), in creation order.</summary>
    public void FindAllComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && !c.GameObject.IsTemplate)
                results.Add(t);
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed && c.GameObject.ActiveInHierarchy)
                return t;
        return null;
    }

    internal int RootIndexOf(GameObject obj) => _roots.IndexOf(obj);

    internal void AddRoot(GameObject obj) => _roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    // ----- cloning --------------------------------------------------------------------------------------

    /// <summary>Clones an object (a template or a live object) with its children, as a child of <paramref name="parent"/>.</summary>
    public GameObject Clone(GameObject original, GameObject? parent = null) =>
        ObjectCloner.Clone(this, original, parent, null, null);

    /// <summary>Clones an object at a world position and z rotation, at the root of the active scene.</summary>
    public GameObject Clone(GameObject original, Vector3 position, float rotation) =>
        ObjectCloner.Clone(this, original, null, position, rotation);
}
