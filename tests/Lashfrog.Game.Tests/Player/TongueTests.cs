/*
 * Runs the tongue as part of a played frog: the rope's shortening, the order in which bits come
 * home, the recoil of a miss and the full return. Some tests set bit states, positions and
 * velocities by hand and then step single frames, so that one rule decides the result; the last
 * two reach their state through the helpers of ControlStyleTableTests. The frog's body is made
 * static, or its gravity switched off, where its own movement would blur the numbers.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Player;
using Lashfrog.Game.Player.Control;
using Lashfrog.Game.Player.Motion;
using Lashfrog.Game.Player.Scope;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

public sealed class TongueTests
{
    [Fact]
    public void TheRopeShortensToTheClosestApproachWithSlackAndNeverLengthens()
    {
        var f = GameRig.Play(FrogControlStyle.NewClassical, fx => fx.Frog.bitCount = 9);
        var frog = f.Frog;
        // Nine bits and the tip have one spring each.
        Assert.Equal(10, frog.springJoints.Count);
        frog.frogBody.BodyType = RigidBodyType.Static;
        frog.minApexDistance = 12f;
        frog.apexBody.Position = frog.frogBody.Position + new Vector2(0f, 10f);
        frog.TongueBitAstrict_SJoint();
        // The slack is two percent: 10 * 1.02 = 10.2, shared over ten springs as 1.02 each.
        Assert.Equal(10.2f, frog.minApexDistance, 4);
        Assert.All(frog.springJoints, s => Assert.Equal(1.02f, s.Distance, 4));

        // At 11 the rope would need 11.22, more than the 10.2 it has, so neither the rope nor the
        // springs change.
        frog.apexBody.Position = frog.frogBody.Position + new Vector2(0f, 11f);
        frog.TongueBitAstrict_SJoint();
        Assert.Equal(10.2f, frog.minApexDistance, 4);
        Assert.All(frog.springJoints, s => Assert.Equal(1.02f, s.Distance, 4));
    }

    [Fact]
    public void TheTongueComesHomeFromTheMouthOutwards()
    {
        var f = GameRig.Play(FrogControlStyle.Simplified, fx => fx.Frog.bitCount = 4);
        var frog = f.Frog;
        frog.frogBody.BodyType = RigidBodyType.Static;
        frog.tongue.SetActive(true);
        f.Frame();
        frog.SubCharge();
        var at = frog.frogBody.Position;
        // Bit 0 is still far out; the others are already close to the frog.
        Place(frog, 0, at + new Vector2(5f, 0f));
        // These four are near enough to come in, yet they must wait: bit 0 has to be home before
        // the bits behind it may follow.
        for (var i = 1; i <= 4; i++)
            Place(frog, i, at + new Vector2(0.8f, 0f));
        frog.state = FrogState.SubCharge;
        f.Frame();
        Assert.All(frog.bits, b => Assert.Equal(TongueBitState.ExBack, b.bitState));

        // Only bit 0 moves, to the same distance the others had, so its change to Back comes from
        // the distance alone.
        Place(frog, 0, at + new Vector2(0.8f, 0f));
        f.Frame();
        Assert.Equal(TongueBitState.Back, frog.bits[0].bitState);
        Assert.Equal(Common.GameLayers.Tongue, frog.tongueBits[0].Layer);
    }

    [Fact]
    public void AReturningTipPushesTheFrogBackOnlyWhenItNeverStuck()
    {
        foreach (var stuck in new[] { false, true })
        {
            // With no bits the chain is the tip alone, so no other bit has to come home first.
            var f = GameRig.Play(FrogControlStyle.Simplified, fx => fx.Frog.bitCount = 0);
            var frog = f.Frog;
            frog.tongue.SetActive(true);
            f.Frame();
            frog.hasSticked = stuck;
            // The shot went to the right, so a recoil shows as a negative X velocity.
            frog.shootDirection = new Vector3(1f, 0f, 0f);
            frog.force = 400f;
            // With no speed and no gravity at the start, what is measured later comes from the
            // returning tip.
            frog.frogBody.Velocity = Vector2.Zero;
            frog.frogBody.GravityScale = 0f;
            frog.apexBit.bitState = TongueBitState.Back;
            f.Frame();
            Assert.Equal(TongueBitState.Stay, frog.apexBit.bitState);
            // The tip is home after the first frame; the push is read one frame later, once
            // physics has turned it into velocity.
            f.Frame();
            if (stuck)
                Assert.Equal(0f, frog.frogBody.Velocity.X, 3);
            else
                Assert.True(frog.frogBody.Velocity.X < -1f, $"recoil {frog.frogBody.Velocity}");
        }
    }

    [Fact]
    public void ResetTongueStowsEveryBitAtTheFrogAtRestAndTiesTheTipToTheFrog()
    {
        var f = GameRig.Play(FrogControlStyle.NewClassical, fx => fx.Block("Ceiling", new Vector2(0f, 5.5f), new Vector2(30f, 1f)));
        ControlStyleTableTests.BringTo(f, FrogState.Hold);
        // Twenty more frames on the hold give the chain time to move, so that being at rest
        // afterwards is the work of ResetTongue.
        f.Frame(20);
        f.Frog.ResetTongue();
        var at = f.FrogPosition;
        foreach (var bit in f.Frog.tongueBits)
        {
            var body = bit.GetComponent<RigidBody>()!;
            Assert.Equal(at, body.Position);
            Assert.Equal(Vector2.Zero, body.Velocity);
            Assert.True(bit.GetComponent<FixedJoint>()!.Enabled);
        }
        // An enabled weld could still tie the tip to something else, so its target is checked too.
        Assert.Same(f.Frog.frogBody, f.Frog.apexFJoint.ConnectedBody);
    }

    [Fact]
    public void RetractAndAimDrawsTheWholeTongueHomeAndReadiesTheNextShot()
    {
        var f = GameRig.Play(FrogControlStyle.Simplified, fx => ControlStyleTableTests.Build(fx, ControlStyleTableTests.World.Ceiling));
        ControlStyleTableTests.BringTo(f, FrogState.SubCharge);
        // The tip is at minimum mass while it is drawn home. The next shot has to give it apexMass
        // again, which is checked after the release.
        Assert.Equal(RigidBody.MinimumMass, f.Frog.apexBody.Mass);
        // Stops as soon as the tip is home. If 180 frames are not enough, the check on the bit
        // states below fails.
        for (var i = 0; i < 180 && f.Frog.apexBit.bitState != TongueBitState.Stay; i++)
            f.Frame();
        Assert.All(f.Frog.bits, b => Assert.Equal(TongueBitState.Stay, b.bitState));
        Assert.Equal(FrogState.SubCharge, f.Frog.state);
        Assert.False(f.Frog.tongueRenderer!.Enabled);
        Assert.True(f.Frog.chargeMask!.ActiveSelf);
        ControlStyleTableTests.Do(f, ControlStyleTableTests.Act.Release);
        Assert.Equal(f.Frog.apexMass, f.Frog.apexBody.Mass);
        // The ceiling may be reached within the release's own frames, so a tip that already holds
        // is accepted as well.
        Assert.True(f.Frog.state is FrogState.Shoot or FrogState.Hold);
    }

    private static void Place(Frog frog, int i, Vector2 at)
    {
        // The speed is cleared too, or the bit would drift off its place in the next frame.
        var body = frog.tongueBits[i].GetComponent<RigidBody>()!;
        body.Position = at;
        body.Velocity = Vector2.Zero;
    }
}
