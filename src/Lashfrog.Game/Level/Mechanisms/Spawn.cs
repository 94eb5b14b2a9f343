using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Scope;

namespace Lashfrog.Game.Level.Mechanisms;

/// <summary>
/// A spawner: on its first frame and then every <see cref="timeGap"/> seconds it sends out a clone of
/// <see cref="spawnObject"/>, either onto <see cref="track"/> or thrown into the air. It keeps count of its
/// clones and takes back each one that leaves the level's bounds, outlives <see cref="lifeTime"/> or is pushed
/// out by a newer one past <see cref="maxClones"/>, so a long run does not pile them up. The clones are made
/// when the scene loads, as many as these rules let live at once, and used again: a spawn makes nothing.
/// </summary>
public sealed class Spawn : Component
{
    public const string SpawnMessage = "生成物体";

    /// <summary>The shortest gap a spawner accepts; a gap of 0 or less would spawn on every frame.</summary>
    public const float MinimumTimeGap = 0.1f;

    public GameObject? spawnObject;
    public float timeGap = 2f;
    public Track? track;
    public int track_StartPoint;
    public float speed = 5f;
    public Vector3 direction = Vector3.UnitY;

    /// <summary>Seconds a clone lives; 0 or less keeps it until it leaves the level's bounds.</summary>
    public float lifeTime = 20f;

    /// <summary>The most clones alive at once; the oldest goes when a spawn would pass it.</summary>
    public int maxClones = 24;

    /// <summary>The most clones made ahead; a spawner whose rules let more live makes the rest as it needs them.</summary>
    public const int MaxPooled = 64;

    /// <summary>Clones made ahead for a spawner whose rules set no bound (no lifetime, no count).</summary>
    public const int UnboundPooled = 8;

    [NotAuthored] public bool coldDown;
    [NotAuthored] public MovingMode? movingMode;
    [NotAuthored] public Action? spawnObj;
    [NotAuthored] public float lastSpawnTime;

    private readonly List<GameObject> _clones = new();
    private readonly List<float> _born = new();
    private ClonePool? _pool;
    private FrogScope? _bounds;
    private bool _boundsLooked;

    /// <summary>The clones alive now, oldest first.</summary>
    public IReadOnlyList<GameObject> Clones => _clones;

    /// <summary>The clones are made with the scene, switched off.</summary>
    protected override void OnPrepare() => MakePool();

    protected override void OnStart()
    {
        lastSpawnTime = 0f;
        coldDown = true;
        spawnObj = track is null ? SpawnObjToAir : SpawnObjOnTrack;
        if (!(timeGap > 0f))
        {
            Log.Error($"Spawn on '{GameObject.Path}': timeGap {timeGap} would spawn on every frame; it spawns every {MinimumTimeGap} s instead");
            timeGap = MinimumTimeGap;
        }
        if (spawnObject is null)
            Log.Error($"Spawn on '{GameObject.Path}' has no spawnObject to clone");
        MakePool();
        _pool?.Warm();
    }

    /// <summary>How many clones can be alive at once: one per gap over a lifetime (and the one being sent), at most <see cref="maxClones"/>.</summary>
    public int PoolSize()
    {
        var gap = timeGap >= MinimumTimeGap ? timeGap : MinimumTimeGap;
        var alive = lifeTime > 0f ? (int)MathF.Min(MathF.Ceiling(lifeTime / gap) + 1f, MaxPooled) : MaxPooled;
        if (maxClones > 0)
            alive = Math.Min(alive, maxClones);
        return lifeTime > 0f || maxClones > 0 ? alive : UnboundPooled;
    }

    private void MakePool()
    {
        if (_pool is not null || spawnObject is null)
            return;
        var size = PoolSize();
        _clones.Capacity = Math.Max(_clones.Capacity, size);
        _born.Capacity = Math.Max(_born.Capacity, size);
        _pool = track is null ? new ClonePool(Runtime, spawnObject, size) : PoolForTrack(spawnObject, size, track);
    }

    /// <summary>
    /// A method of its own: the clones' callback holds the track, and written in <see cref="MakePool"/> (called at
    /// every spawn) its closure would be made at each call.
    /// </summary>
    private ClonePool PoolForTrack(GameObject template, int size, Track rails)
    {
        // The clones ride under the track: room for them all among its children.
        rails.Transform.ReserveChildren(size);
        return new ClonePool(Runtime, template, size, clone =>
        {
            // Every clone will ride the track: it gets its mover, and what its travel needs, now, not at each spawn.
            var mover = clone.GetComponent<MovingMode>() ?? clone.AddComponent<MovingMode>();
            mover.PrepareTravel(rails);
        });
    }

    protected override void OnFrame()
    {
        Tidy();
        if (coldDown && spawnObject is not null)
            spawnObj?.Invoke();
        if (Time.Time >= lastSpawnTime + timeGap)
            coldDown = true;
    }

    /// <summary>Sends a clone out at the spawner and hands it to the track, heading for <see cref="track_StartPoint"/>.</summary>
    public void SpawnObjOnTrack()
    {
        if (spawnObject is null || track is null)
            return;
        var clone = Clone();
        var mover = clone.GetComponent<MovingMode>() ?? clone.AddComponent<MovingMode>();
        mover.GetInTrack(track, track_StartPoint);
        Stamp();
    }

    /// <summary>Sends a clone out at the spawner, turned to face <see cref="direction"/> and thrown along it at <see cref="speed"/>.</summary>
    public void SpawnObjToAir()
    {
        if (spawnObject is null)
            return;
        Log.Info(SpawnMessage);
        var clone = Clone();
        clone.Transform.Rotation = VectorToEuler(direction);
        var body = clone.GetComponent<RigidBody>();
        if (body is not null)
        {
            body.Rotation = clone.Transform.Rotation;
            body.Velocity = VectorMath.SafeNormalize(new Vector2(direction.X, direction.Y)) * speed;
        }
        Stamp();
    }

    /// <summary>The z rotation that turns an object's up axis along <paramref name="v"/>.</summary>
    public static float VectorToEuler(Vector3 v) => Angles.FacingAngle(v);

    private GameObject Clone()
    {
        if (maxClones > 0 && _clones.Count >= maxClones)
            RemoveAt(0);
        MakePool();
        var clone = _pool!.Take(Transform.Position, 0f) ?? _pool.TakeNew(Transform.Position, 0f);
        _clones.Add(clone);
        _born.Add(Time.Time);
        return clone;
    }

    private void Stamp()
    {
        lastSpawnTime = Time.Time;
        coldDown = false;
    }

    /// <summary>Takes back clones that are gone, switched off (the level's bounds do that to loose things), too old or out of bounds.</summary>
    private void Tidy()
    {
        if (!_boundsLooked)
        {
            _boundsLooked = true;
            var scope = Runtime.FindComponent<FrogScope>();
            _bounds = scope is not null && scope.haveAScope ? scope : null;
        }
        var now = Time.Time;
        for (var i = _clones.Count - 1; i >= 0; i--)
        {
            var clone = _clones[i];
            if (clone.IsDestroyed)
            {
                _clones.RemoveAt(i);
                _born.RemoveAt(i);
                continue;
            }
            if (!clone.ActiveSelf || (lifeTime > 0f && now - _born[i] >= lifeTime) || OutOfBounds(clone.Transform.Position))
                RemoveAt(i);
        }
    }

    private bool OutOfBounds(Vector3 p) =>
        _bounds is not null && (p.X < _bounds.min_x || p.X > _bounds.max_x || p.Y < _bounds.min_y || p.Y > _bounds.max_y);

    private void RemoveAt(int i)
    {
        _pool?.Return(_clones[i]);
        _clones.RemoveAt(i);
        _born.RemoveAt(i);
    }
}
