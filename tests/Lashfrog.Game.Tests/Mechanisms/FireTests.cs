/*
 * Follows a fireball from flight to going out and being switched off. Fireball builds the moving
 * body with its trigger zone and two effects, and the tests place walls, a large trigger zone or
 * the frog in its way. They then advance frames and read IsOut, the effects, the body and the
 * object's active state. Timing carries much of the meaning here: the distances and speed decide
 * when a fire goes out, and its object is switched off two seconds later. One test also measures
 * the memory allocated during that life.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

/// <summary>
/// The frog's own fate is checked too: a wall must leave it unhurt, while a direct touch must hurt
/// it and lead to one death.
/// </summary>
public sealed class FireTests
{
    /// <summary>A fireball: a floating body with a trigger zone, a flame and a puff, moving at <paramref name="velocity"/>.</summary>
    private static Fire Fireball(GameRig rig, Vector2 at, Vector2 velocity)
    {
        var obj = rig.Runtime.CreateObject("Fireball");
        obj.Transform.Position = new Vector3(at, 0f);
        var body = obj.AddComponent<RigidBody>();
        // With no gravity the fireball keeps its height and flies level into whatever the test has
        // placed.
        body.GravityScale = 0f;
        body.Velocity = velocity;
        var zone = obj.AddComponent<CircleCollider>();
        zone.Radius = 0.4f;
        zone.IsTrigger = true;
        var fire = obj.AddComponent<Fire>();
        fire.fireEffect = rig.Runtime.CreateObject("Flame", obj).AddComponent<ParticleEffect>();
        fire.collisionEffect = rig.Runtime.CreateObject("Puff", obj).AddComponent<ParticleEffect>();
        // The puff must not start by itself, or its IsPlaying after a collision would prove
        // nothing.
        fire.collisionEffect.playOnAwake = false;
        return fire;
    }

    /// <summary>A big trigger zone around everything, as the level's bounds are.</summary>
    private static void Zone(GameRig rig)
    {
        var obj = rig.Runtime.CreateObject("Bounds");
        var box = obj.AddComponent<BoxCollider>();
        // The box reaches 100 units each way from the origin, so the fireball is inside it from
        // start to end.
        box.Size = new Vector2(200f, 200f);
        box.IsTrigger = true;
    }

    [Fact]
    public void AFireInsideTheLevelsZonesBurnsOnAndAWallPutsItOutHarmlessly()
    {
        Fire fire = null!;
        var rig = GameRig.Play(populate: r =>
        {
            Zone(r);
            r.Block("Wall", new Vector2(20f, 10f), new Vector2(1f, 6f));
            fire = Fireball(r, new Vector2(10f, 10f), new Vector2(5f, 0f));
        });
        // The fireball's front edge starts at 10.4 and the wall's near face is at 19.5. Crossing
        // 9.1 units at speed 5 takes about 1.8 s, so these frames see it in flight and the next 90
        // see it hit.
        rig.Frame(30);
        Assert.False(fire.IsOut, "a trigger zone put the fire out");
        Assert.True(fire.fireEffect!.IsEmitting);
        rig.Frame(90);
        Assert.True(fire.IsOut);
        Assert.False(fire.fireEffect.IsEmitting);
        Assert.True(fire.collisionEffect!.IsPlaying);
        Assert.Equal(Vector2.Zero, fire.GetComponent<RigidBody>()!.Velocity);
        Assert.False(fire.GetComponent<Collider>()!.Enabled);
        Assert.False(rig.Frog.isHurt);
        Assert.NotEqual(FrogState.Die, rig.Frog.state);
    }

    [Fact]
    public void APlacedFireIsSwitchedOffForGoodTwoScaledSecondsAfterItWentOut()
    {
        Fire fire = null!;
        var rig = GameRig.Play(populate: r =>
        {
            r.Block("Wall", new Vector2(11f, 10f), new Vector2(1f, 6f));
            fire = Fireball(r, new Vector2(10f, 10f), new Vector2(5f, 0f));
        });
        rig.FramesUntil(() => fire.IsOut, 60);
        // The two waits bracket the delay: after 1.9 s the object must still be active, and after
        // 2.1 s it must be off.
        rig.Seconds(1.9f);
        Assert.True(fire.GameObject.ActiveSelf);
        rig.Seconds(0.2f);
        // Kept, switched off, rather than taken apart.
        Assert.False(fire.GameObject.ActiveSelf);
        Assert.False(fire.GameObject.IsDestroyed);
        Assert.False(fire.GetComponent<RigidBody>()!.IsSimulated);
        // Two more seconds show that nothing switches it on again.
        rig.Seconds(2f);
        Assert.False(fire.GameObject.ActiveSelf);
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Fact]
    public void APlacedFireGoingOutAndTakenAwayAllocatesNothing()
    {
        Fire first = null!, second = null!;
        var rig = GameRig.Play(populate: r =>
        {
            r.Block("Wall", new Vector2(11f, 10f), new Vector2(1f, 6f));
            first = Fireball(r, new Vector2(10f, 10f), new Vector2(5f, 0f));
            // This fire has about 15.1 units to cover, from its edge at -4.6 to the wall at 10.5,
            // which takes about 3 s. It is still burning after the 2.5 s warm-up, then goes out
            // and is switched off within the 3.5 s measured.
            second = Fireball(r, new Vector2(-5f, 11f), new Vector2(5f, 0f));
        });
        // The first fire's whole life, so the code it runs is ready before the second's is counted.
        rig.Seconds(2.5f);
        Assert.True(Gone(first));
        Assert.False(second.IsOut);

        var library = rig.Runtime.Physics.LibraryAllocatedBytes;
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Seconds(3.5f);
        // Bytes allocated by the physics library on its own account are subtracted, so the zero
        // asked for below covers the rest of the thread's work.
        var own = GC.GetAllocatedBytesForCurrentThread() - before - (rig.Runtime.Physics.LibraryAllocatedBytes - library);

        Assert.Equal(0, own);
        Assert.True(second.IsOut);
        Assert.True(Gone(second));
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    /// <summary>
    /// Destroyed is tested first, so the active state is asked only of an object that still exists.
    /// </summary>
    private static bool Gone(Fire fire) => fire.GameObject.IsDestroyed || !fire.GameObject.ActiveInHierarchy;

    [Fact]
    public void AFireThatTouchesTheFrogBurnsItAndGoesOutInTheSameStep()
    {
        Fire fire = null!;
        var rig = GameRig.Play(populate: r => fire = Fireball(r, new Vector2(3f, 0f), new Vector2(-8f, 0f)));
        // A falling frog could drop out of the fireball's path before they meet.
        rig.Frog.frogBody.GravityScale = 0f;
        rig.FramesUntil(() => fire.IsOut, 60);
        // Burning freezes time at once; the frog's sequence has begun.
        Assert.True(rig.Frog.isHurt);
        Assert.Equal(0f, rig.Runtime.Time.TimeScale);
        rig.Seconds(1.5f);
        // Frames go on while the time scale is 0, and within them the death must be handed over
        // once, neither lost nor repeated.
        Assert.Equal(1, rig.Frog.DeathHandovers);
    }

    [Fact]
    public void OnlyTheFirstTouchCountsAndTheFireGoesOutOnce()
    {
        Fire fire = null!;
        var rig = GameRig.Play(populate: r =>
        {
            // Two walls overlap where the fire meets them: both touch it in the same step.
            r.Block("Wall_1", new Vector2(11f, 10f), new Vector2(1f, 6f));
            r.Block("Wall_2", new Vector2(11.2f, 10f), new Vector2(1f, 6f));
            fire = Fireball(r, new Vector2(10f, 10f), new Vector2(5f, 0f));
        });
        var plays = 0;
        for (var i = 0; i < 60; i++)
        {
            var was = fire.IsOut;
            rig.Frame();
            // Counts changes from burning to out. A fire that relit and went out again would be
            // counted twice, which reading IsOut at the end would not show.
            if (!was && fire.IsOut)
                plays++;
        }
        Assert.Equal(1, plays);
        Assert.Empty(rig.Runtime.Log.Errors);
    }
}
