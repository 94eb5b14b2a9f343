using System.Numerics;
using Lashfrog.Engine.Audio;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Particles;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Audio;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class ContactEffectTests
{
    private const string Splash = "Test_Splash";
    private const string Missing = "Test_NoSuchSound";

    public static TheoryData<float, float, float> EnterAngles => new()
    {
        { 0.001f, -5f, 0f },     // falling straight down, a hair to the right: up axis points up
        { -0.001f, -5f, 0f },    // a hair to the left: the same
        { 5f, 0f, 90f },         // moving right: up axis points left, back against the motion
        { -5f, 0f, -90f },       // moving left: up axis points right
        { 3f, -3f, 45f },
        { 0f, -5f, -180f },      // x exactly 0: the quotient is -infinity and x is not above 0
    };

    public static TheoryData<float, float, float> ExitAngles => new()
    {
        { 0.001f, 5f, 0f },      // rising straight up: up axis points up, along the motion
        { -0.001f, 5f, 0f },
        { 5f, 0f, -90f },        // moving right: up axis points right
        { -5f, 0f, 90f },
        { 3f, 3f, -45f },
    };

    [Theory]
    [MemberData(nameof(EnterAngles))]
    public void EntryEffectsPointBackAgainstTheMotion(float vx, float vy, float expected) =>
        Assert.Equal(expected, EffectShooter.EnterAngle(new Vector2(vx, vy)), 1);

    [Theory]
    [MemberData(nameof(ExitAngles))]
    public void ExitEffectsPointAlongTheMotion(float vx, float vy, float expected) =>
        Assert.Equal(expected, EffectShooter.ExitAngle(new Vector2(vx, vy)), 1);

    [Fact]
    public void AnImpactTurnsTheEffectsAlongTheBounce()
    {
        // Falling on a floor (normal up) while moving right: the bounce goes up and right.
        Assert.Equal(-45f, EffectShooter.ImpactAngle(new Vector2(3f, -3f), new Vector2(0f, 1f)), 1);
        // Head on into a wall on the right (normal left): the bounce comes straight back.
        Assert.Equal(90f, EffectShooter.ImpactAngle(new Vector2(4f, 0f), new Vector2(-1f, 0f)), 1);
    }

    private static (GameRig Rig, EffectShooter Shooter) Pond(float triggerSpeed, bool solid = false)
    {
        EffectShooter shooter = null!;
        var rig = GameRig.Bare(0.02f);
        rig.Runtime.BeginBatch();
        var audio = rig.Runtime.CreateObject(GameNames.AudioManager).AddComponent<AudioManager>();
        audio.audios.Add(new Sound { name = Splash, clip = new AudioClip("sounds/Frog_Bounce.wav") });
        var water = rig.Block("Water", new Vector2(0f, 0f), new Vector2(6f, 2f));
        water.GetComponent<BoxCollider>()!.IsTrigger = !solid;
        shooter = water.AddComponent<EffectShooter>();
        shooter.triggerSpeed = triggerSpeed;
        shooter.particles_Enter.Add(Effect(rig, "Splash"));
        shooter.particles_Exit.Add(Effect(rig, "Drops"));
        shooter.particles_Stay.Add(Effect(rig, "Spray"));
        shooter.soundsName_Enter.Add(Missing);
        shooter.soundsName_Exit.Add(Splash);
        rig.Runtime.EndBatch();
        return (rig, shooter);
    }

    private static ParticleEffect Effect(GameRig rig, string name)
    {
        var e = rig.Runtime.CreateObject(name).AddComponent<ParticleEffect>();
        e.playOnAwake = false;
        e.looping = false;
        return e;
    }

    private static RigidBody Drop(GameRig rig, Vector2 at, Vector2 velocity)
    {
        var body = rig.Body("Stone", at, GameLayers.Loose);
        body.Velocity = velocity;
        return body;
    }

    [Theory]
    [InlineData(5f, true)]     // exactly the threshold
    [InlineData(4.99f, false)]
    [InlineData(8f, true)]
    public void AnEntryAtTheThresholdOrFasterSplashesAndASlowerOneDoesNot(float speed, bool splashes)
    {
        var (rig, shooter) = Pond(5f);
        Drop(rig, new Vector2(0.5f, 1.2f), new Vector2(0f, -speed));
        rig.Frame(3);
        Assert.Equal(splashes, shooter.particles_Enter[0].IsPlaying);
        // The enter list names a sound missing from the table: asked for only when the splash happens.
        Assert.Equal(splashes, rig.Runtime.Log.Errors.Contains("没有找到：" + Missing + "音频"));
    }

    [Fact]
    public void TheSplashIsPlacedAtTheBodyAndTurnedAgainstItsFall()
    {
        var (rig, shooter) = Pond(1f);
        var stone = Drop(rig, new Vector2(1.5f, 1.15f), new Vector2(-4f, -4f));
        rig.Frame(2);
        var splash = shooter.particles_Enter[0];
        Assert.True(splash.IsPlaying);
        Assert.Equal(-45f, splash.Transform.Rotation, 1);
        Assert.True(Vector2.Distance(splash.Transform.Position.ToVector2(), stone.Position) < 0.2f);
    }

    [Fact]
    public void LeavingTheZoneFastPlaysTheExitEffectsAlongTheMotionAndTheExitSounds()
    {
        var (rig, shooter) = Pond(2f);
        Drop(rig, new Vector2(0f, 0f), new Vector2(0.001f, 6f));
        rig.Frame(20);
        var drops = shooter.particles_Exit[0];
        Assert.True(drops.IsPlaying);
        Assert.Equal(0f, drops.Transform.Rotation, 1);
        Assert.DoesNotContain(rig.Runtime.Log.Errors, e => e.Contains(Splash));
    }

    [Fact]
    public void ABodyRubbingAlongTheColliderKeepsReplayingTheStayEffectsAtItsPosition()
    {
        var (rig, shooter) = Pond(2f, solid: true);
        var stone = Drop(rig, new Vector2(-2f, 1.1f), new Vector2(5f, 0f));
        stone.GravityScale = 1f;
        var spray = shooter.particles_Stay[0];
        rig.Frame(10);
        Assert.True(spray.IsPlaying);
        var x1 = spray.Transform.Position.X;
        rig.Frame(5);
        var x2 = spray.Transform.Position.X;
        Assert.True(x2 > x1 + 0.3f, $"the spray stayed at {x1} -> {x2}");
        Assert.Equal(stone.Position.X, x2, 0);
    }
}
