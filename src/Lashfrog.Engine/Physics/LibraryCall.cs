namespace Lashfrog.Engine.Physics;

/// <summary>
/// Counts what Aether allocates in one call outside its step (its lists and broad phase growing as bodies and joints
/// come, go and are moved) with the bytes of its step: <c>using (new LibraryCall(this)) native.SetTransform(...);</c>.
/// </summary>
internal readonly ref struct LibraryCall
{
    private readonly PhysicsWorld _world;
    private readonly long _before;

    public LibraryCall(PhysicsWorld world)
    {
        _world = world;
        _before = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Dispose() => _world.CountLibraryBytes(GC.GetAllocatedBytesForCurrentThread() - _before);
}
