namespace Lashfrog.Engine.Physics;

/// <summary>Nearest first; equal distances by the colliders' simulation order, so results are stable.</summary>
internal static class RayHitOrder
{
    public static int Compare(RayHit x, RayHit y)
    {
        var d = x.Distance.CompareTo(y.Distance);
        return d != 0 ? d : x.Collider!.SimulationId.CompareTo(y.Collider!.SimulationId);
    }
}
