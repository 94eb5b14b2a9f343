/*
 * Records a zone's trigger callbacks so that a test can step the rig and then compare names;
 * Filter reads the public field, so a test can assign the filter after the zone is created.
 */
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common.Zones;

namespace Lashfrog.Game.Tests.Zones;

/// <summary>A zone that notes, by object name, what it heard enter, stay and exit.</summary>
public sealed class CountingZone : TriggerZone
{
    public ZoneFilter filter = ZoneFilter.Anything;
    public readonly List<string> entered = new();
    public readonly List<string> exited = new();
    public readonly Dictionary<string, int> stays = new();

    protected override ZoneFilter Filter => filter;

    protected override void OnEnter(Collider other) => entered.Add(other.GameObject.Name);

    /// <summary>
    /// GetValueOrDefault gives 0 for a name not seen before, so its first stay stores 1.
    /// </summary>
    protected override void OnStay(Collider other) =>
        stays[other.GameObject.Name] = stays.GetValueOrDefault(other.GameObject.Name) + 1;

    protected override void OnExit(Collider other) => exited.Add(other.GameObject.Name);
}
