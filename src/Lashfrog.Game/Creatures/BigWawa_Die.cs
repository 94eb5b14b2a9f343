/*
 * Ends the boss's run: at start the zone finds the boss through its own parent, and a later entry
 * by the big form calls the boss's Crash.
 */
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;

namespace Lashfrog.Game.Creatures;

/// <summary>The zone where the chase ends: the big form running into it crashes.</summary>
public sealed class BigWawa_Die : TriggerZone
{
    [NotAuthored] public GameObject? frog;
    [NotAuthored] public GameObject? bigWawa;
    [NotAuthored] public BigWawa? bossWawa;

    protected override ZoneFilter Filter => ZoneFilter.Anything;

    protected override void OnStart()
    {
        frog = Find(GameNames.Frog);
        // The zone must be a direct child of the boss's object, since the component is read from
        // the parent alone.
        var parent = Transform.Parent;
        bigWawa = parent?.Find(GameNames.BigWawa)?.GameObject;
        bossWawa = parent?.GameObject.GetComponent<BigWawa>();
        if (bossWawa is null)
            Log.Error(GameObject.Name + " 找不到BigWawa");
    }

    protected override void OnEnter(Collider other)
    {
        // The filter admits anything, so this identity check does the selecting; the frog or small
        // walker entering changes nothing.
        if (bigWawa is not null && other.GameObject == bigWawa && bossWawa is not null)
            bossWawa.Crash();
    }
}
