using System.Numerics;
using Lashfrog.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using World = nkast.Aether.Physics2D.Dynamics.World;

namespace Lashfrog.Engine.Physics;

/// <summary>
/// The 2D physics world of a runtime, on Aether.Physics2D. Each fixed step: transforms moved by code teleport
/// their bodies, changed joints are rebuilt, forces, effectors and per-body gravity are applied, the world
/// steps, body poses are written back to transforms, and the contacts of the step are collected (trigger overlaps
/// are found just before the world steps, on the poses Aether tests its contacts on). The contact
/// hooks run afterwards, when Aether is unlocked, so they may change the world freely.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Runtime _runtime;
    private readonly World _world;
    private readonly Body _ground;
    private readonly ColliderShapeBuilder _builder = new();
    private readonly ShapeOverlap _overlap = new();
    private readonly ContactTracker _contacts;
    private int _nextSimulationId;
    private int _stepIndex;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        _world = new World(new nkast.Aether.Physics2D.Common.Vector2(0f, -9.81f));
        // Keep the solver on one thread: the same inputs must give the same results.
        _world.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        _world.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        // Trigger overlaps are found by the contact tracker; Aether's own sensor contacts allocate at every step.
        _world.ContactManager.ContactFilter = MakesContact;
        _ground = _world.CreateBody(default, 0f, nkast.Aether.Physics2D.Dynamics.BodyType.Static);
        _contacts = new ContactTracker(this, _overlap);
        PrepareQueries();
        Matrix.Changed += RefilterAll;
        LoadSettings();
    }

    internal Runtime Runtime => _runtime;

    internal World Native => _world;

    /// <summary>Which layers collide with which; loaded from content/physics.json, changeable at run time.</summary>
    public CollisionMatrix Matrix { get; } = new();

    /// <summary>World gravity in units per second squared; (0, -9.81) unless physics.json says otherwise.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>
    /// When true a ray that starts inside a collider reports it at the start point (distance 0, normal against
    /// the ray); when false such a collider is not reported.
    /// </summary>
    public bool QueriesStartInColliders { get; set; } = true;

    /// <summary>When false, ray casts and overlap queries pass through triggers.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>The length of the last step taken, in seconds.</summary>
    public float LastStepLength { get; private set; }

    /// <summary>
    /// Bytes Aether itself allocated inside its steps on this runtime so far. Its time-of-impact pass builds a
    /// distance proxy with a new vertex array for each contact it tests; that cannot be turned off without losing
    /// continuous collision, so it is counted here, apart from the engine's own figure. So is what it allocates in
    /// the engine's other calls into it (<see cref="LibraryCall"/>): its lists and broad phase growing as bodies,
    /// fixtures and joints come, go and are moved.
    /// </summary>
    public long LibraryAllocatedBytes { get; private set; }

    internal void CountLibraryBytes(long bytes) => LibraryAllocatedBytes += bytes;

    /// <summary>The number of bodies (of components) in the simulation.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>The number of colliders in the simulation.</summary>
    public int ColliderCount => _colliders.Count;

    private void LoadSettings()
    {
        var settings = PhysicsSettingsFile.Load(_runtime.Content, _runtime.Log);
        if (settings is null)
            return;
        Matrix.CopyFrom(settings.Matrix);
        if (settings.QueriesHitTriggers is { } hitTriggers)
            QueriesHitTriggers = hitTriggers;
        if (settings.QueriesStartInColliders is { } startInColliders)
            QueriesStartInColliders = startInColliders;
        if (settings.Gravity is { } gravity)
            Gravity = gravity;
    }

    /// <summary>Advances the world by one fixed step.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f))
            return;
        _stepIndex++;
        LastStepLength = dt;
        SyncTransformsToBodies();
        RebuildDirtyJoints();
        ApplyBodyInputs(dt);
        ApplyEffectors(dt);
        _contacts.FindTriggers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        _world.Step(dt);
        LibraryAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        FinishBodyMoves();
        SyncBodiesToTransforms();
        _contacts.Collect();
    }

    /// <summary>Calls the contact hooks of the last step, once the world is unlocked.</summary>
    internal void DispatchContacts() => _contacts.Dispatch();

    internal int NextSimulationId() => ++_nextSimulationId;
}
