using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Game.Common.Zones;

/// <summary>
/// The base of every zone that acts on what passes through its trigger collider (the end gate, checkpoints, the
/// star, the level's bounds, camera boxes; wind, wells, mud, portals...). The object carries a trigger collider; the zone
/// says what it acts on in <see cref="Filter"/> and what it does in <see cref="OnEnter"/>, <see cref="OnStay"/>
/// (every physics step while inside) and <see cref="OnExit"/>, which hear only what the filter accepts.
/// </summary>
public abstract class TriggerZone : Component
{
    /// <summary>What the zone acts on; asked at every contact, so return a kept or freshly combined value, never a new array.</summary>
    protected abstract ZoneFilter Filter { get; }

    protected virtual void OnEnter(Collider other)
    {
    }

    /// <summary>
    /// Has the zone's trigger colliders report only what lies on <paramref name="layers"/>: for a zone that is the one
    /// listener on its object and whose filter takes nothing from other layers, so that what else passes through
    /// it (the sections of the vines within the level's bounds) is not paired with it at every step.
    /// </summary>
    protected void ReportOnly(LayerMask layers)
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsTrigger: true } c)
                c.TriggerLayers = layers;
    }

    protected virtual void OnStay(Collider other)
    {
    }

    protected virtual void OnExit(Collider other)
    {
    }

    /// <summary>The filter's values (static filters of the zone's class among them) are made when the scene loads, not at its first contact.</summary>
    protected override void OnPrepare() => _ = Filter;

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (Filter.Accepts(other.GameObject))
            OnEnter(other);
    }

    protected sealed override void OnTriggerStay(Collider other)
    {
        if (Filter.Accepts(other.GameObject))
            OnStay(other);
    }

    protected sealed override void OnTriggerExit(Collider other)
    {
        if (Filter.Accepts(other.GameObject))
            OnExit(other);
    }
}
