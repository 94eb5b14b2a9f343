using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

/// <summary>A spawner's clones are made ahead and used again; a used one behaves as a new one.</summary>
public sealed class SpawnPoolTests
{
    /// <summary>The shipped fireball thrown at a wall every 4 s, one alive at a time, so each spawn takes back the last.</summary>
    private static (GameRig Rig, Spawn Spawn) FireAtAWall(float timeGap = 4f, int maxClones = 1, float lifeTime = 0f)
    {
        Spawn spawn = null!;
        // Frames of one physics step each, so that every use meets the steps in the same pattern.
        var rig = new GameRig(RigSetup.Play with { FrameTime = 0.02f, Populate = r =>
        {
            r.Block("Wall", new Vector2(11f, 10f), new Vector2(1f, 6f));
            var obj = r.Runtime.CreateObject("Spout");
            obj.Transform.Position = new Vector3(4f, 10f, 0f);
            spawn = obj.AddComponent<Spawn>();
            spawn.spawnObject = r.Runtime.Templates.Get("templates/level/fireball.json");
            spawn.direction = Vector3.UnitX;
            spawn.speed = 5f;
            spawn.timeGap = timeGap;
            spawn.maxClones = maxClones;
            spawn.lifeTime = lifeTime;
            // Off while the rig sets the frog in play: its first spawn comes in the caller's first frame.
            spawn.Enabled = false;
        } }).Build();
        Assert.NotNull(spawn.spawnObject);
        Assert.Empty(spawn.Clones);
        spawn.Enabled = true;
        return (rig, spawn);
    }

    /// <summary>What a fireball shows in one frame, counted from its spawn.</summary>
    private readonly record struct FireFrame(
        Vector3 Position, float Rotation, Vector2 Velocity, bool Active, bool Out, bool ZoneOn, bool Flaming, bool Puffing);

    private static FireFrame Look(GameObject clone)
    {
        var fire = clone.GetComponent<Fire>()!;
        return new FireFrame(clone.Transform.Position, clone.Transform.Rotation, clone.GetComponent<RigidBody>()!.Velocity,
            clone.ActiveInHierarchy, fire.IsOut, clone.GetComponent<Collider>()!.Enabled,
            fire.fireEffect!.IsEmitting, fire.collisionEffect!.IsPlaying);
    }

    [Fact]
    public void AFireballUsedAgainFliesBurnsAndGoesOutFrameForFrameAsTheFirstUseOfIt()
    {
        var (rig, spawn) = FireAtAWall();
        var uses = new List<List<FireFrame>>();
        var clones = new List<GameObject>();
        var last = float.NaN;
        for (var f = 0; f < 50 * 13; f++)
        {
            rig.Frame();
            if (spawn.lastSpawnTime != last)
            {
                last = spawn.lastSpawnTime;
                uses.Add([]);
                clones.Add(Assert.Single(spawn.Clones));
            }
            uses[^1].Add(Look(clones[^1]));
        }

        Assert.Empty(rig.Runtime.Log.Errors);
        Assert.Equal(4, uses.Count);
        // One clone, used four times.
        Assert.All(clones, c => Assert.Same(clones[0], c));
        var first = uses[0];
        // The first use flew, went out on the wall and was switched off 2 s later, before the next spawn took it.
        Assert.Contains(first, l => l is { Out: false, Flaming: true, ZoneOn: true } && l.Velocity.X > 4.9f);
        Assert.Contains(first, l => l is { Out: true, Puffing: true, ZoneOn: false } && l.Velocity == Vector2.Zero);
        Assert.False(first[^1].Active);
        // The gaps are whole frames apart by a frame or so: the first 190 frames of each use.
        for (var u = 1; u < 3; u++)
            Assert.Equal(first.Take(190), uses[u].Take(190));
    }

    [Fact]
    public void ASpawnerMakesItsClonesWithTheSceneAsManyAsItsRulesLetLiveAndSpawnsWithoutMakingMore()
    {
        // 12 s of life, one every 2.5 s: at most 6 alive (5 and the one being sent).
        var (rig, spawn) = FireAtAWall(timeGap: 2.5f, maxClones: 24, lifeTime: 12f);
        Assert.Equal(6, spawn.PoolSize());
        rig.Frame(2);
        var made = rig.Runtime.AllObjects.Count(o => o.Name == "Fireball" && o.Pool is not null);
        Assert.Equal(6, made);
        rig.Seconds(40f);
        Assert.Equal(made, rig.Runtime.AllObjects.Count(o => o.Name == "Fireball" && o.Pool is not null));
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    /// <summary>The shipped crate sent onto a long track every second, three at most on it, so from the fourth spawn on each takes back the oldest.</summary>
    private static (GameRig Rig, Spawn Spawn) CratesOnATrack()
    {
        var rig = GameRig.Bare();
        var track = rig.Track(new Vector2(0f, 5f), [Vector2.Zero, new Vector2(40f, 0f)], MoveMode.SingleTrack, EndPointMode.Distroy, speed: 2f);
        var obj = rig.Runtime.CreateObject("Chute");
        obj.Transform.Position = new Vector3(0f, 5f, 0f);
        var spawn = obj.AddComponent<Spawn>();
        spawn.spawnObject = rig.Runtime.Templates.Get("templates/level/crate.json");
        spawn.track = track;
        spawn.track_StartPoint = 1;
        spawn.timeGap = 1f;
        spawn.maxClones = 3;
        spawn.lifeTime = 0f;
        return (rig, spawn);
    }

    [Fact]
    public void CratesSentOntoATrackAllocateNothingFromTheFirstSpawnOn()
    {
        // The same run once before, so that the code it reaches is compiled before the count.
        CratesOnATrack().Rig.Seconds(8f);
        var (rig, spawn) = CratesOnATrack();
        rig.Frame(2);
        var first = Assert.Single(spawn.Clones);

        // The other two clones' first rides, then each sent out again: a box collider back on, a mover's travel anew.
        var library = rig.Runtime.Physics.LibraryAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Seconds(8f);
        var own = GC.GetAllocatedBytesForCurrentThread() - before - (rig.Runtime.Physics.LibraryAllocatedBytes - library);

        Assert.Equal(0, own);
        Assert.Equal(3, spawn.Clones.Count);
        Assert.Contains(first, spawn.Clones);
        Assert.All(spawn.Clones, c =>
        {
            Assert.Equal(RigidBodyType.Kinematic, c.GetComponent<RigidBody>()!.BodyType);
            Assert.True(c.GetComponent<MovingMode>()!.hasTrack);
            Assert.True(c.GetComponent<Collider>()!.IsSimulated);
        });
        Assert.True(spawn.lastSpawnTime >= 7f, $"the spawner stopped: last spawn at {spawn.lastSpawnTime}");
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Fact]
    public void SteadySpawningAtAWallAllocatesNothing()
    {
        var (rig, spawn) = FireAtAWall(timeGap: 1f, maxClones: 3, lifeTime: 0f);
        // Warm-up: every pooled clone through a whole use once.
        rig.Seconds(8f);
        var spawned = spawn.lastSpawnTime;

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Seconds(6f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(spawn.lastSpawnTime >= spawned + 5f, $"the spawner stopped: last spawn at {spawn.lastSpawnTime}");
        Assert.Empty(rig.Runtime.Log.Errors);
    }
}
