/*
 * Checks what touching a checkpoint or a star does to the game's state, and which colliders count
 * as a touch. Each test builds a small rig, places objects by hand and runs a few frames so that
 * physics can report the overlaps. Checkpoints are lit by a separate sensor tagged as the player,
 * while stars are collected with the rig's frog. Whatever must not touch yet is parked far away
 * before the first frame.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Level.Goals;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Goals;

public sealed class CheckPointAndStarTests
{
    /// <summary>
    /// Setting the position only moves the sensor; the touch is noticed during the frames that
    /// follow, so asserts belong after this call.
    /// </summary>
    private static void Touch(GameRig rig, Lashfrog.Engine.Core.GameObject sensor, Vector2 at)
    {
        sensor.Transform.Position = new Vector3(at, 0f);
        rig.Frame(2);
    }

    /// <summary>
    /// Starts 50 units out, clear of the checkpoints near the origin, so nothing is lit until Touch
    /// moves it. Being kinematic, it stays where it is put instead of falling.
    /// </summary>
    private static Lashfrog.Engine.Core.GameObject PlayerSensor(GameRig rig)
    {
        var sensor = rig.Runtime.CreateObject("PlayerSensor");
        sensor.Tag = GameTags.Player;
        sensor.Layer = GameLayers.Frog;
        sensor.Transform.Position = new Vector3(-50f, 0f, 0f);
        var body = sensor.AddComponent<RigidBody>();
        body.BodyType = RigidBodyType.Kinematic;
        body.FullKinematicContacts = true;
        var c = sensor.AddComponent<CircleCollider>();
        c.Radius = 0.2f;
        c.IsTrigger = true;
        return sensor;
    }

    [Fact]
    public void CheckpointsCountInTheOrderTouchedAndLightOnce()
    {
        var rig = GameRig.Zones();
        var group = rig.Runtime.CreateObject(GameNames.CheckPoints);
        var a = rig.CheckPoint(group, "A", new Vector2(0f, 0f));
        var b = rig.CheckPoint(group, "B", new Vector2(10f, 0f));
        var sensor = PlayerSensor(rig);
        rig.Frame(1);
        // The index follows the order in which the checkpoints were made, not the order of
        // touching, as nothing has been touched yet.
        Assert.Equal((0, 1), (a.index, b.index));

        // B, with index 1, is touched before A, with index 0: a checkpoint can be taken without
        // the ones before it.
        Touch(rig, sensor, new Vector2(10f, 0f));
        Assert.True(b.active);
        Assert.Same(b.GameObject, rig.Game.checkPoint);
        Assert.Equal(CheckPoint.LitColor, b.GetComponent<SpriteRenderer>()!.color);

        // A has the lower index yet replaces B, so the current checkpoint is the one lit last and
        // not the furthest along.
        Touch(rig, sensor, new Vector2(0f, 0f));
        Assert.Same(a.GameObject, rig.Game.checkPoint);

        Touch(rig, sensor, new Vector2(10f, 0f)); // lit already: not taken again
        Assert.Same(a.GameObject, rig.Game.checkPoint);
    }

    [Fact]
    public void OnlyPlayerTaggedCollidersLightACheckpoint()
    {
        var rig = GameRig.Zones();
        var group = rig.Runtime.CreateObject(GameNames.CheckPoints);
        var cp = rig.CheckPoint(group, "A", Vector2.Zero);
        rig.FrogObject.Transform.Position = Vector3.Zero; // tagged "Frog", not "Player"
        rig.Frame(3);
        Assert.False(cp.active);
    }

    /// <summary>
    /// Call it before running a frame: the void star is attached only after the component is added,
    /// and the tests expect its visibility to be settled by the end of the first frame.
    /// </summary>
    private static Star MakeStar(GameRig rig, Vector2 at)
    {
        var obj = rig.Runtime.CreateObject(GameNames.Star);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<SpriteRenderer>();
        var c = obj.AddComponent<CircleCollider>();
        c.Radius = 0.5f;
        c.IsTrigger = true;
        var star = obj.AddComponent<Star>();
        star.voidStar = rig.Runtime.CreateObject("VoidStar", obj);
        return star;
    }

    [Fact]
    public void TheFrogCollectsTheStarButNothingIsRecordedUntilTheFinish()
    {
        var rig = GameRig.Zones();
        // Out of reach, so the first frame shows the untouched star.
        rig.FrogObject.Transform.Position = new Vector3(-20f, 0f, 0f);
        var star = MakeStar(rig, Vector2.Zero);
        rig.Frame(1);
        Assert.False(star.done);
        Assert.False(star.voidStar!.ActiveSelf);

        rig.FrogObject.Transform.Position = Vector3.Zero;
        rig.Frame(2);
        Assert.True(star.done);
        Assert.True(rig.Game.getStar);
        Assert.True(star.voidStar.ActiveSelf);
        // Only the star's own sprite is switched off. The object stays active, since the void star
        // is its child and has to remain visible.
        Assert.False(star.GetComponent<SpriteRenderer>()!.Enabled);
        // The star is held in the game's getStar flag for now; the stored preference must not read
        // 1 yet.
        Assert.NotEqual(1, rig.Runtime.Preferences.GetInt(GamePlay.LevelKey(rig.Game.key_LevelStar, 1)));
    }

    [Fact]
    public void ARecordedStarStartsVoidAndCannotBeTaken()
    {
        var rig = GameRig.Zones();
        // Has to be stored before the star's first frame, by the end of which the star is expected
        // to be void already.
        rig.Runtime.Preferences.SetInt(GamePlay.LevelKey(rig.Game.key_LevelStar, 1), 1);
        rig.FrogObject.Transform.Position = new Vector3(-20f, 0f, 0f);
        var star = MakeStar(rig, Vector2.Zero);
        rig.Frame(1);
        Assert.True(star.done);
        Assert.True(star.voidStar!.ActiveSelf);
        rig.FrogObject.Transform.Position = Vector3.Zero;
        rig.Frame(2);
        Assert.False(rig.Game.getStar); // the set-up would have set it; touching the void star does not
    }

    [Fact]
    public void TongueBitsDoNotCollectTheStar()
    {
        var rig = GameRig.Zones();
        rig.FrogObject.Transform.Position = new Vector3(-20f, 0f, 0f);
        var star = MakeStar(rig, Vector2.Zero);
        // With the frog 20 units away, this tongue body is the only thing lying on the star.
        rig.Body("Bit", Vector2.Zero, GameLayers.Tongue, GameTags.Tongue);
        rig.Frame(3);
        Assert.False(star.done);
    }
}
