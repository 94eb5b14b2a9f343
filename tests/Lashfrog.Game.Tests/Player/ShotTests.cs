/*
 * Fires ShootTongue2 and ShootTongue3 on a frog in a rig and checks the bits, the state, the
 * sounds and the hold. Most tests set the force, call Aim, which leaves its ray's result in
 * aimRayCastHit, and then shoot. Where no frame follows the shot, the positions are those of the
 * layout itself, before physics moves anything. The last tests step frames to see the tip stay put
 * and the frog let go of a body that goes away.
 */
using System.Numerics;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The instant shots on the shipped frog with four plain bits: where the bits land, and what sounds when.</summary>
public sealed class ShotTests
{
    private static GameRig FrogWithFourBits(ControlStyleTableTests.World world) =>
        GameRig.Play(FrogControlStyle.NewClassical, fx =>
        {
            fx.Frog.bitCount = 4;
            // The block is 1 high around y 10.5, so its underside is at 10, ten units above a frog
            // at the origin.
            if (world == ControlStyleTableTests.World.Ceiling)
                fx.Block("Ceiling", new Vector2(0f, 10.5f), new Vector2(30f, 1f));
        });

    /// <summary>
    /// Measures in the plane and leaves depth out. The tip is the last entry, so four plain bits
    /// give five distances.
    /// </summary>
    private static float[] BitDistances(GameRig f, Vector2 from) =>
        f.Frog.tongueBits.Select(b => MathF.Round(Vector2.Distance(from, new Vector2(b.Transform.Position.X, b.Transform.Position.Y)), 3)).ToArray();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHitTenUnitsAwayLaysTheBitsEveryTwoUnitsWithTheTipOnIt(bool newClassical)
    {
        var f = FrogWithFourBits(ControlStyleTableTests.World.Ceiling);
        // A static body keeps the frog where it is, so the distances are measured from the place
        // it shot from.
        f.Frog.frogBody.BodyType = Engine.Physics.RigidBodyType.Static;
        // A force of 500 reaches 10 units, just far enough for the ceiling.
        f.Frog.force = 500f;
        f.Frog.Aim(new Vector3(0f, 1f, 0f));
        Assert.True(f.Frog.aimRayCastHit.HasHit);
        var from = f.FrogPosition;
        if (newClassical)
            f.Frog.ShootTongue3(new Vector3(0f, 1f, 0f));
        else
            f.Frog.ShootTongue2(new Vector3(0f, 1f, 0f));
        Assert.Equal(new[] { 2f, 4f, 6f, 8f, 10f }, BitDistances(f, from));
        Assert.Equal(FrogState.Hold, f.Frog.state);
    }

    [Theory]
    [InlineData(true, new[] { 2f, 4f, 6f, 8f, 10f })]
    [InlineData(false, new[] { 0f, 2f, 4f, 6f, 8f })]
    public void AMissOfLengthTenLaysTheBitsByTheShotsRule(bool newClassical, float[] expected)
    {
        var f = FrogWithFourBits(ControlStyleTableTests.World.Open);
        f.Frog.frogBody.BodyType = Engine.Physics.RigidBodyType.Static;
        f.Frog.force = 500f;
        f.Frog.Aim(new Vector3(1f, 0f, 0f));
        Assert.False(f.Frog.aimRayCastHit.HasHit);
        var from = f.FrogPosition;
        if (newClassical)
            f.Frog.ShootTongue3(new Vector3(1f, 0f, 0f));
        else
            f.Frog.ShootTongue2(new Vector3(1f, 0f, 0f));
        Assert.Equal(expected, BitDistances(f, from));
        Assert.Equal(FrogState.Shoot, f.Frog.state);
        // After a miss the tip's sprite is shown by ShootTongue3 but not by ShootTongue2.
        Assert.Equal(newClassical, f.Frog.apex_Sprite!.Enabled);
    }

    /// <summary>
    /// The four sounds are the same in both rows; only the stick sound, which marks the hold,
    /// changes place.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "Frog_TongueStick", "Frog_TongueShoot", "Frog_TongueLash", "Frog_TongueSplash" })]
    [InlineData(true, new[] { "Frog_TongueShoot", "Frog_TongueLash", "Frog_TongueSplash", "Frog_TongueStick" })]
    public void TheHoldComesBeforeTheShotSoundsInShootTongue2AndAfterThemInShootTongue3(bool newClassical, string[] order)
    {
        var f = FrogWithFourBits(ControlStyleTableTests.World.Ceiling);
        var sounds = new List<string>();
        // Listening starts before Aim and the list is compared whole, so a sound made by aiming
        // would fail the test too.
        f.Frog.SoundRequested += (name, _) => sounds.Add(name);
        f.Frog.force = 600f;
        f.Frog.Aim(new Vector3(0f, 1f, 0f));
        if (newClassical)
            f.Frog.ShootTongue3(new Vector3(0f, 1f, 0f));
        else
            f.Frog.ShootTongue2(new Vector3(0f, 1f, 0f));
        Assert.Equal(order, sounds);
    }

    [Fact]
    public void AZeroDirectionIsShotWithTheErrorLineOnlyByShootTongue2()
    {
        var f = FrogWithFourBits(ControlStyleTableTests.World.Open);
        var rotation = f.Frog.Transform.Rotation;
        f.Frog.ShootTongue3(Vector3.Zero);
        Assert.DoesNotContain(Lashfrog.Game.Player.Frog.ZeroShotMessage, f.Runtime.Log.Errors);
        // Back to Idle, so the second shot does not start from the state the first one left.
        f.Frog.Idle();
        f.Frog.ShootTongue2(Vector3.Zero);
        Assert.Contains(Lashfrog.Game.Player.Frog.ZeroShotMessage, f.Runtime.Log.Errors);
        Assert.Equal(rotation, f.Frog.Transform.Rotation);
        Assert.False(float.IsNaN(f.Frog.Transform.Rotation));
        Assert.All(f.Frog.tongueBits, b => Assert.False(float.IsNaN(b.Transform.Position.X)));
    }

    [Fact]
    public void TheTipSticksToACollierWithoutABodyAtTheHitPointAndStaysThere()
    {
        var f = FrogWithFourBits(ControlStyleTableTests.World.Ceiling);
        // 600 reaches 12 units. The slanted way to the ceiling is about 10.44, so the ray still
        // hits.
        f.Frog.force = 600f;
        f.Frog.Aim(new Vector3(0.3f, 1f, 0f));
        var hit = f.Frog.aimRayCastHit.Point;
        f.Frog.ShootTongue3(new Vector3(0.3f, 1f, 0f));
        Assert.Equal(FrogState.Hold, f.Frog.state);
        Assert.Equal("Ceiling", f.Frog.holdObj!.Name);
        f.Seconds(0.2f);
        // The tip gets 0.2 s to settle before its position is noted; the second that follows shows
        // whether the frog's weight drags it along.
        var settled = f.Frog.apexBody.Position;
        f.Seconds(1f);
        // Anchored in the world where it touched: at most its own radius off the hit point, and still.
        Assert.True(Vector2.Distance(hit, settled) < 0.25f, $"tip {settled}, hit {hit}");
        Assert.True(Vector2.Distance(settled, f.Frog.apexBody.Position) < 0.01f, $"tip moved to {f.Frog.apexBody.Position}");
        Assert.Empty(f.Runtime.Log.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeldBodyThatGoesAwayLetsTheFrogGo(bool destroyed)
    {
        // Filled in by the callback while Play sets up the rig, so it can only be used after that
        // call.
        Engine.Core.GameObject? platform = null;
        var f = GameRig.Play(FrogControlStyle.NewClassical, fx =>
        {
            platform = fx.Block("Platform", new Vector2(0f, 6f), new Vector2(6f, 1f));
            // This block has a body of its own, unlike the ceiling, so the tongue holds a body
            // that can be destroyed or switched off.
            platform.AddComponent<Engine.Physics.RigidBody>().BodyType = Engine.Physics.RigidBodyType.Kinematic;
        });
        ControlStyleTableTests.BringTo(f, FrogState.Hold);
        Assert.Same(platform, f.Frog.holdObj);
        f.Frame(5);
        if (destroyed)
            f.Runtime.Destroy(platform);
        else
            platform!.SetActive(false);
        // Two frames are allowed for the frog to notice the loss. The 30 after that would bring
        // out errors from a reference still kept to the platform.
        f.Frame(2);
        Assert.Equal(FrogState.Idle, f.Frog.state);
        f.Frame(30);
        Assert.Empty(f.Runtime.Log.Errors);
    }
}
