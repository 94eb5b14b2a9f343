using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>A bush the frog can hide in: on the inside layer (15) while the frog is in its zone, the outside one (14) after.</summary>
public sealed class Bush : TriggerZone
{
    /// <summary>True while the frog is inside, as the bush's layer says.</summary>
    public bool HasFrogInside => GameObject.Layer == GameLayers.BushInside;

    protected override ZoneFilter Filter => ZoneFilter.FrogBody;

    protected override void OnStay(Collider other) => GameObject.Layer = GameLayers.BushInside;

    protected override void OnExit(Collider other) => GameObject.Layer = GameLayers.BushOutside;
}
