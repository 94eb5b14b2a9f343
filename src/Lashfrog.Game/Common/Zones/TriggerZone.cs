using Lashfrog.Engine.Core;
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

    protected virtual void OnStay(Collider other)
    {
    }

    protected virtual void OnExit(Collider other)
    {
    }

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
