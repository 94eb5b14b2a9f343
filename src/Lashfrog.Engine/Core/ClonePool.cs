using System.Numerics;

namespace Lashfrog.Engine.Core;

/// <summary>
/// Clones of one template made ahead of play (when the scene loads), so that play takes and returns them instead
/// of cloning anew. A returned clone is switched off; a taken one is first set back to what a fresh clone of the
/// template is (its tree's transforms, switches, components' authored values, and whatever each component resets
/// in <see cref="Component.OnReuse"/>), then placed and switched on, and its components start again. A clone
/// destroyed in play (a fire gone out, a crate at its track's end) comes back here switched off instead.
/// </summary>
public sealed class ClonePool
{
    private readonly Runtime _runtime;
    private readonly GameObject _template;
    private readonly List<GameObject> _free;
    private readonly Action<GameObject>? _made;
    private readonly long _madeInFrame;

    /// <param name="count">Clones made now, switched off.</param>
    /// <param name="made">Called on each clone as it is made (to add what every use will need), before it first runs.</param>
    public ClonePool(Runtime runtime, GameObject template, int count, Action<GameObject>? made = null)
    {
        _runtime = runtime;
        _template = template;
        _made = made;
        _madeInFrame = runtime.Time.FrameCount;
        _free = new List<GameObject>(Math.Max(count, 0));
        AuthoredCopier.Prepare(ComponentTypes(template));
        for (var i = 0; i < count; i++)
            _free.Add(Make(Vector3.Zero));
    }

    public GameObject Template => _template;

    /// <summary>Clones waiting to be taken.</summary>
    public int Available => _free.Count;

    /// <summary>
    /// A clone at a world position and z rotation, switched on, as a fresh clone of the template would be; null when
    /// none is left (or the template is gone).
    /// </summary>
    public GameObject? Take(Vector3 position, float rotation)
    {
        while (_free.Count > 0)
        {
            var clone = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            if (clone.IsDestroyed)
                continue;
            Rearm(clone, _template, isRoot: true);
            clone.Transform.Position = position;
            clone.Transform.Rotation = rotation;
            clone.SetActive(true);
            return clone;
        }
        return null;
    }

    /// <summary>
    /// Creates the waiting clones' components now (each switched on and off at once), so that even a clone's first
    /// use makes nothing: its physics body, its effects' random sources and the like exist from then on. Call it
    /// outside a scene's build (a start), where switching on creates at once.
    /// </summary>
    public void Warm()
    {
        for (var i = 0; i < _free.Count; i++)
        {
            var clone = _free[i];
            if (clone.IsDestroyed || clone.ActiveSelf)
                continue;
            clone.SetActive(true);
            clone.SetActive(false);
        }
    }

    /// <summary>A new clone when the pool has run dry: it joins the pool's clones from then on.</summary>
    public GameObject TakeNew(Vector3 position, float rotation)
    {
        var clone = Make(position);
        clone.Transform.Rotation = rotation;
        clone.SetActive(true);
        return clone;
    }

    /// <summary>Switches a clone off and keeps it for a later <see cref="Take"/>.</summary>
    public void Return(GameObject clone)
    {
        if (clone.IsDestroyed || _free.Contains(clone))
            return;
        clone.SetActive(false);
        _free.Add(clone);
    }

    private GameObject Make(Vector3 position)
    {
        var clone = ObjectCloner.Clone(_runtime, _template, null, position, 0f, switchedOff: true);
        clone.Pool = this;
        _made?.Invoke(clone);
        return clone;
    }

    private static IEnumerable<Type> ComponentTypes(GameObject root)
    {
        foreach (var c in root.Components)
            yield return c.GetType();
        foreach (var child in root.Transform.Children)
            foreach (var type in ComponentTypes(child.GameObject))
                yield return type;
    }

    /// <summary>Sets a switched-off clone's tree back to its template's, component by component in order.</summary>
    private void Rearm(GameObject copy, GameObject source, bool isRoot)
    {
        if (isRoot && copy.Transform.Parent is not null)
            copy.Transform.SetParent(null, keepWorldPose: false);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!isRoot)
            copy.SetActive(source.ActiveSelf);

        var sources = source.Components;
        var copies = copy.Components;
        var j = 0;
        for (var i = 0; i < sources.Count && j < copies.Count; i++)
        {
            var from = sources[i];
            if (from.IsDestroyed)
                continue;
            var to = copies[j++];
            if (to.IsDestroyed || to.GetType() != from.GetType())
                continue;
            to.Enabled = from.Enabled;
            // A load builds the pool and counts its frame only after: a take up to the next count is in the load's frame.
            AuthoredCopier.Copy(from, to, mayWait: _runtime.Time.FrameCount > _madeInFrame + 1);
        }
        // Those added to the clone after it was made (by the pool's user) are set back by their own reset alone.
        for (var i = 0; i < copies.Count; i++)
        {
            var c = copies[i];
            if (c.IsDestroyed || !c.Created)
                continue;
            c.Started = false;
            _runtime.Invoke(c, static x => x.OnReuse(), nameof(Component.OnReuse));
        }

        var children = source.Transform.Children;
        var copiedChildren = copy.Transform.Children;
        for (var i = 0; i < children.Count && i < copiedChildren.Count; i++)
            Rearm(copiedChildren[i].GameObject, children[i].GameObject, isRoot: false);
    }
}
