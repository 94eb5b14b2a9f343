/*
 * Checks the tongue's chain of bodies, springs and welds by calling the rig's own methods, with no
 * shot played through input. Each test takes a frog from StillFrog, whose parallel lists Objects,
 * Bits, Springs and Welds hold the five bits at indexes 0 to 4 and the tip at 5. Most tests call
 * LayOut to put the chain out, then one more method such as Stow, CallBack or Draw, and read the
 * joints back at once. The test bodies step no frame of their own, so the values seen are those
 * the calls themselves wrote.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Player.Tongue;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Player;

/// <summary>The tongue's chain on its own: built, laid out by a shot, called back, stowed, drawn and shortened.</summary>
public sealed class TongueRigTests
{
    /// <summary>The shipped frog with five bits before the tip, held still where it stands.</summary>
    private static (GameRig Rig, TongueRig Tongue) StillFrog()
    {
        // The count leaves out the tip, so 5 gives a chain of six objects.
        var rig = GameRig.Play(populate: r => r.Frog.bitCount = 5);
        // A static body is moved by neither gravity nor the chain's springs, so distances measured
        // from the frog stay exact.
        rig.Frog.frogBody.BodyType = RigidBodyType.Static;
        return (rig, rig.Frog.TongueRig);
    }

    [Fact]
    public void TheChainHangsBitByBitFromTheFrogWithEveryBitWeldedHome()
    {
        var (rig, tongue) = StillFrog();
        Assert.Equal(5, tongue.BitCount);
        Assert.Equal(6, tongue.Bits.Count);
        Assert.Same(tongue.Bits[^1], tongue.TipBit);
        Assert.Same(tongue.Tip, tongue.Objects[^1]);
        Assert.Same(rig.Frog.frogBody, tongue.Springs[0].ConnectedBody);
        // Spring 0 hangs from the frog and spring i from object i - 1, which makes one chain from
        // the frog out to the tip.
        for (var i = 1; i < 6; i++)
            Assert.Same(tongue.Objects[i - 1].GetComponent<RigidBody>(), tongue.Springs[i].ConnectedBody);
        // Unlike the springs, the welds don't go from neighbour to neighbour: each ties its object
        // straight to the frog.
        Assert.All(tongue.Welds, w => Assert.Same(rig.Frog.frogBody, w.ConnectedBody));
        Assert.All(tongue.Welds, w => Assert.True(w.Enabled));
        Assert.All(tongue.Objects, o => Assert.Equal(GameLayers.Tongue, o.Layer));
        Assert.Equal(rig.Frog.apexMass, tongue.TipBody.Mass, 4);
        Assert.Equal(6, tongue.Line!.PositionCount);
        // The frog's fields are the rig's own.
        Assert.Same(tongue.Bits, rig.Frog.bits);
        Assert.Same(tongue.TipBody, rig.Frog.apexBody);
        Assert.Same(tongue.Line, rig.Frog.tongueRenderer);
    }

    /// <summary>
    /// A reach of 6 over six objects gives steps of 1. At full length the objects stand 1 to 6 from
    /// the frog, with the tip at the full reach; otherwise they start at the frog itself and the
    /// tip stands at 5.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void AMissLaysTheBitsAlongTheAimAndTheTipFliesOnItsOwnLayer(bool fullLength, float firstStep)
    {
        var (rig, tongue) = StillFrog();
        var from = rig.Frog.Transform.Position;
        tongue.LayOut(from, default, new Vector3(1f, 0f, 0f), reach: 6f, fullLength, frequency: 6f, dampingRatio: 0.5f, rest: 2f);
        for (var i = 0; i <= 5; i++)
        {
            Assert.Equal(from.X + (i + firstStep), tongue.Objects[i].Transform.Position.X, 4);
            Assert.Equal(TongueBitState.Out, tongue.Bits[i].bitState);
            Assert.False(tongue.Welds[i].Enabled);
            Assert.Equal((6f, 0.5f, 2f), (tongue.Springs[i].Frequency, tongue.Springs[i].DampingRatio, tongue.Springs[i].Distance));
        }
        // The tip keeps this layer only until LetGo puts it back on the layer of the other bits.
        // Its weld stays off then, because letting go does not bring it home.
        Assert.Equal(GameLayers.FlyingTip, tongue.Tip.Layer);
        tongue.LetGo();
        Assert.Equal(GameLayers.Tongue, tongue.Tip.Layer);
        Assert.False(tongue.TipWeld.Enabled);
    }

    [Fact]
    public void StowingBringsEveryBitHomeAtRestAndHidesTheTip()
    {
        var (rig, tongue) = StillFrog();
        tongue.LayOut(rig.Frog.Transform.Position, default, new Vector3(0f, 1f, 0f), 6f, true, 6f, 1f, 1.5f);
        tongue.ShowTip(true);
        // The pull look is put on first, so that the default width and colours checked after Stow
        // prove a reset and not a value that never changed.
        tongue.ShowPull(rig.Frog.tongueColor_Pull, rig.Frog.apex_PulleColor);
        Assert.Equal(TongueRig.PullWidth, tongue.Line!.startWidth);
        // Home lies a quarter unit beside the frog, so a Stow that used the frog's position in
        // place of its argument would fail.
        var home = rig.FrogPosition + new Vector2(0.25f, 0f);
        tongue.Stow(home, rig.Frog.apex_DefaultColor, rig.Frog.tongueColor_Default);
        for (var i = 0; i <= 5; i++)
        {
            var body = tongue.Objects[i].GetComponent<RigidBody>()!;
            Assert.Equal(home, body.Position);
            Assert.Equal(Vector2.Zero, body.Velocity);
            Assert.True(tongue.Welds[i].Enabled);
        }
        // Stow pulls the springs of the five bits in to the minimum, but the tip's spring keeps
        // the 1.5 that LayOut gave it.
        Assert.All(tongue.Springs.Take(5), s => Assert.Equal(SpringJoint.MinimumDistance, s.Distance));
        Assert.Equal(1.5f, tongue.TipSpring.Distance);
        Assert.False(tongue.TipSprite!.Enabled);
        Assert.Equal(rig.Frog.apex_DefaultColor, tongue.TipSprite.color);
        Assert.Same(rig.Frog.tongueColor_Default, tongue.Line.colorGradient);
        Assert.Equal(TongueRig.Width, tongue.Line.startWidth);
    }

    [Fact]
    public void TheCallBackSoftensTheSpringsAndTheTipDragsNothing()
    {
        var (rig, tongue) = StillFrog();
        tongue.LayOut(rig.Frog.Transform.Position, default, new Vector3(1f, 0f, 0f), 6f, true, 6f, 1f, null);
        tongue.CallBack(frequency: 3f, dampingRatio: 0.7f);
        Assert.All(tongue.Bits, b => Assert.Equal(TongueBitState.ExBack, b.bitState));
        Assert.All(tongue.Springs, s => Assert.Equal((3f, 0.7f), (s.Frequency, s.DampingRatio)));
        Assert.All(tongue.Welds, w => Assert.False(w.Enabled));
        Assert.Equal(GameLayers.Tongue, tongue.Tip.Layer);
        // The tip's mass is apexMass when the chain is built; the call back cuts it to almost
        // nothing, so the returning tip hardly pulls on what it is joined to.
        Assert.True(tongue.TipBody.Mass < 0.001f);
    }

    /// <summary>
    /// The rope becomes the smaller of its old length and the distance times the slack factor. At 5
    /// the product is well under 10, so the rope shortens; at 9.9 the slack already carries it past
    /// 10, and at 8 it is far over 4, so both ropes keep their length.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 5f * RopeShortening.Slack)]
    [InlineData(10f, 9.9f, 10f)]
    [InlineData(4f, 8f, 4f)]
    public void TheRopeTakesUpSlackAndNeverPaysItOut(float rope, float frogToTip, float expected)
    {
        var (rig, tongue) = StillFrog();
        // 0.75 marks springs that were left alone: when the rope does not shorten, TakeUpSlack
        // must not write to them either.
        tongue.SetSprings(0.75f, null, null);
        tongue.TipBody.Position = rig.FrogPosition + new Vector2(0f, frogToTip);
        var after = tongue.TakeUpSlack(rope, rig.FrogPosition);
        Assert.Equal(expected, after, 3);
        var spring = after < rope ? ShotLayout.RestDistance(after, 5) : 0.75f;
        Assert.All(tongue.Springs, s => Assert.Equal(spring, s.Distance, 3));
    }

    [Fact]
    public void TheLineRunsFromTheMouthThroughBitsOneToTheTip()
    {
        var (rig, tongue) = StillFrog();
        tongue.LayOut(rig.Frog.Transform.Position, default, new Vector3(1f, 0f, 0f), 6f, true, 6f, 1f, null);
        // The mouth is set away from the frog's body, so point 0 can only match if it comes from
        // the argument.
        var mouth = new Vector3(-1f, 2f, 0f);
        tongue.Draw(mouth);
        Assert.Equal(mouth, tongue.Line!.GetPosition(0));
        // Bit 0 gets no point of its own, since the mouth takes its place; that is why six objects
        // need just six points.
        for (var i = 1; i <= 5; i++)
            Assert.Equal(tongue.Objects[i].Transform.Position, tongue.Line.GetPosition(i));
    }
}
