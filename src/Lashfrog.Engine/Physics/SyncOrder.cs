namespace Lashfrog.Engine.Physics;

/// <summary>Orders bodies parents first (by depth), then by the order they joined the simulation.</summary>
internal static class SyncOrder
{
    public static int Compare(RigidBody a, RigidBody b)
    {
        var d = a.SyncDepth.CompareTo(b.SyncDepth);
        return d != 0 ? d : a.SimulationOrder.CompareTo(b.SimulationOrder);
    }
}
