using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Common.Zones;

namespace Lashfrog.Game.Creatures;

/// <summary>
/// The zone that wakes the boss: the frog entering it starts the birth, once (the big form is active from then
/// on). A child of the boss's object; several may wake the same boss, one by each checkpoint, say.
/// </summary>
public sealed class BigWawa_Birth : TriggerZone
{
    [NotAuthored] public GameObject? frog;
    [NotAuthored] public GameObject? bigWawa;
    [NotAuthored] public BigWawa? bossWawa;

    protected override ZoneFilter Filter => ZoneFilter.FrogBody;

    protected override void OnStart()
    {
        frog = Find(GameNames.Frog);
        var parent = Transform.Parent;
        bigWawa = parent?.Find(GameNames.BigWawa)?.GameObject;
        bossWawa = parent?.GameObject.GetComponent<BigWawa>();
        if (bossWawa is null)
            Log.Error(GameObject.Name + " 找不到BigWawa");
    }

    protected override void OnEnter(Collider other)
    {
        if (bigWawa is null || bigWawa.ActiveSelf)
            return;
        if (other.GameObject == frog && bossWawa is not null)
            bossWawa.Change_Birth();
    }
}
