/*
 * Loads level templates from their JSON files and checks wiring and sizes that are set once an
 * object has run. The template tests go through Place, which builds a fresh rig, clones the
 * template, runs two frames and fails on a logged error, then hands back the object so its
 * components can be checked. No state is shared between tests, since each call makes its own rig.
 * The sound test needs no rig: it reads the boot scene as text and looks up the names in
 * LevelSounds.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

/// <summary>The shipped switch, door, block, hazard and bush templates load cleanly with their parts wired.</summary>
public sealed class HazardTemplateTests
{
    /// <summary>
    /// A template that cannot be found fails with the logged errors as its message, so the cause
    /// shows instead of a null reference further on. Errors raised while the clone starts up are
    /// caught by the second check, after the two frames. The rotation is in degrees.
    /// </summary>
    private static (GameRig Rig, GameObject Obj) Place(string template, Vector2 at, float rotation = 0f)
    {
        var rig = GameRig.Play();
        var t = rig.Runtime.Templates.Get(template);
        Assert.True(t is not null, string.Join("; ", rig.Runtime.Log.Errors));
        var obj = rig.Runtime.Clone(t!, new Vector3(at, 0f), rotation);
        rig.Frame(2);
        Assert.Empty(rig.Runtime.Log.Errors);
        return (rig, obj);
    }

    [Fact]
    public void TheDoorsHalvesMeetAndItsColliderSpansItsHeight()
    {
        var (rig, obj) = Place("templates/level/door.json", new Vector2(30f, 0f));
        var door = obj.GetComponent<Door>()!;
        // Both halves are expected to be half the height plus a_RendererHeight, so together they
        // span slightly more than the collider when that value is positive.
        Assert.Equal(door.height * 0.5f + door.a_RendererHeight, door.renderer_Joint_0!.size.Y, 4);
        Assert.Equal(door.height * 0.5f + door.a_RendererHeight, door.renderer_Joint_1!.size.Y, 4);
        Assert.Equal(new Vector2(door.width + door.a_ColliderWidth, door.height), door.doorCollider!.Size);
        // The door stands at y 0, so the height of Base_1 can be compared with the door's height
        // without an offset.
        Assert.Equal(door.height, door.door_Base_1!.Transform.Position.Y, 4);
        door.SwitchOn();
        // Thirty frames let the halves shrink after SwitchOn. The size is then compared exactly,
        // so the opening has to end on 0 and not merely near it.
        rig.Frame(30);
        Assert.Equal(0f, door.renderer_Joint_0.size.Y);
        Assert.Empty(rig.Runtime.Log.Errors);
    }

    [Fact]
    public void TheSwitchShowsItsOffLookUntilHit()
    {
        var (_, obj) = Place("templates/level/switch.json", new Vector2(30f, 0f));
        var button = obj.GetComponent<Button>()!;
        Assert.True(button.button_Off!.ActiveSelf);
        Assert.False(button.button_On!.ActiveSelf);
        button.GetHit();
        Assert.True(button.button_On.ActiveSelf);
    }

    [Fact]
    public void TheBlockBurstsIntoItsPieces()
    {
        var (_, obj) = Place("templates/level/breakable.json", new Vector2(30f, 0f));
        var block = obj.GetComponent<Breakable>()!;
        Assert.IsType<SpriteRenderer>(block.spriteRenderer);
        block.GetHit();
        Assert.True(block.breakEffect!.IsPlaying);
        Assert.False(block.collider2d!.Enabled);
    }

    [Fact]
    public void TheLaserCastsItsBeamAlongItsRightAxis()
    {
        var (rig, obj) = Place("templates/level/laser.json", new Vector2(30f, 0f), rotation: 90f);
        rig.Frame();
        var laser = obj.GetComponent<Laser>()!;
        Assert.NotNull(laser.lineRenderer);
        // Turned 90 degrees at (30, 0), the beam runs straight up: x stays at 30 and the end lies
        // 100 units above the emitter.
        Assert.Equal(30f, laser.BeamEnd.X, 3);
        Assert.Equal(100f, laser.BeamEnd.Y, 2);
        Assert.Equal(laser.lineRenderer!.GetPosition(1), new Vector3(laser.BeamEnd, 0f));
    }

    [Fact]
    public void TheFireballBurnsAndItsZoneIsATrigger()
    {
        var (_, obj) = Place("templates/level/fireball.json", new Vector2(30f, 0f));
        var fire = obj.GetComponent<Fire>()!;
        Assert.True(obj.GetComponent<Collider>()!.IsTrigger);
        Assert.True(fire.fireEffect!.IsEmitting);
        Assert.False(fire.IsOut);
    }

    [Fact]
    public void TheBushStartsOnItsOutsideLayerWithItsLeavesWired()
    {
        var (_, obj) = Place("templates/level/bush.json", new Vector2(30f, 0f));
        Assert.Equal(GameLayers.BushOutside, obj.Layer);
        var shooter = obj.GetComponent<EffectShooter>()!;
        Assert.Single(shooter.particles_Enter);
        Assert.NotNull(obj.GetComponent<BushShade>()!.leaves);
    }

    [Theory]
    [InlineData("templates/level/spikes.json")]
    [InlineData("templates/level/boulder.json")]
    [InlineData("templates/level/spinner.json")]
    [InlineData("templates/level/splash_pool.json")]
    public void LoadsWithoutErrors(string template) => Place(template, new Vector2(40f, -30f));

    [Fact]
    public void EveryLevelSoundIsInTheShippedSoundTable()
    {
        var boot = File.ReadAllText(Path.Combine(GameRig.ContentFolder, "scenes", "Boot.json"));
        foreach (var name in LevelSounds.All)
        {
            // The quotes are part of the search, so a longer name that merely contains this one
            // does not count as a match.
            Assert.Contains($"\"{name}\"", boot);
            Assert.True(File.Exists(Path.Combine(GameRig.ContentFolder, "sounds", name + ".wav")), name);
        }
    }
}
