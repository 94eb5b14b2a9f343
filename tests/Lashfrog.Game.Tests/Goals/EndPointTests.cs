/*
 * Checks the gate that ends a level: its pull, the shrinking of what it catches, the swallowing of
 * the frog and the return of a body's gravity. The first two tests call the gate's pure
 * calculations directly. The rest place a gate and bodies in a physics rig and step frames, with
 * the frog parked 50 units away where it is not the subject. A layer mask decides which loose
 * bodies the gate acts on, and tongue segments are handled apart from it.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Flow;
using Lashfrog.Game.Level.Goals;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Goals;

public sealed class EndPointTests
{
    /// <summary>
    /// The rows cover halfway (1 / 2 = 0.5), near the centre (0.1 / 2 = 0.05), a gate without a
    /// radius, and a distance beyond the rim, where 3 / 2 is held to 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.5f)]
    [InlineData(2f, 0.1f, 0.05f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2f, 3f, 1f)]
    public void ShrinkIsDistanceOverRadiusClamped(float radius, float distance, float expected)
    {
        // A zero radius is passed on as an inverse of 0, because 1 / 0 is infinity in floating
        // point and infinity times a zero distance is not a number.
        var inverse = radius == 0f ? 0f : 1f / radius;
        Assert.Equal(expected, EndPoint.ShrinkScale(distance, inverse), 5);
    }

    [Fact]
    public void SlowDownKeepsRadialSpeedAndNinetyPercentOfTangential()
    {
        // The body is to the right of the centre: radial is x, tangential is y.
        var v = EndPoint.SlowedVelocity(new Vector2(2f, 0f), new Vector2(3f, 10f));
        Assert.Equal(3f, v.X, 5);
        // The tangential speed of 10 drops to 9, while the radial 3 above is untouched.
        Assert.Equal(9f, v.Y, 5);
        // At the very centre there is no radial direction to normalise; the result must still be
        // zero and not NaN.
        Assert.Equal(Vector2.Zero, EndPoint.SlowedVelocity(Vector2.Zero, Vector2.Zero));
    }

    [Fact]
    public void FrogIsSwallowedAtATenthOfItsSizeAndTheLevelFinishes()
    {
        var rig = GameRig.Zones();
        // A negative gravitation pulls towards the centre. The frog starts at 1.9, just inside the
        // radius of 2, so it is caught from the rim.
        var gate = rig.Gate(new Vector2(0f, 0f), radius: 2f, gravitation: -20f);
        rig.FrogObject.Transform.Position = new Vector3(1.9f, 0f, 0f);
        rig.Frame(1);
        rig.Game.stage = GamePlay.Stage.Game;

        var finishes = 0;
        var smallestBeforeSwallow = 1f;
        // The cap of 400 frames turns a frog that is never swallowed into a failed assert instead
        // of an endless loop.
        for (var i = 0; i < 400 && rig.Game.stage != GamePlay.Stage.Finish; i++)
        {
            rig.Frame(1);
            // The scale is sampled only while the level still runs, so the frame of the swallow
            // itself does not enter the minimum.
            if (rig.Game.stage != GamePlay.Stage.Finish)
                smallestBeforeSwallow = MathF.Min(smallestBeforeSwallow, rig.FrogObject.Transform.LocalScale.X);
        }
        Assert.Equal(GamePlay.Stage.Finish, rig.Game.stage);
        Assert.True(smallestBeforeSwallow > EndPoint.SwallowScale, "the frog is swallowed at the first step below 0.1");
        Assert.True(rig.FrogObject.Transform.LocalScale.X <= EndPoint.SwallowScale);
        Assert.True(gate.effect_Disappear!.IsPlaying);
        // One line with this prefix stands for one finish, so counting them shows that the level
        // did not finish twice.
        foreach (var line in rig.Runtime.Log.Lines)
            if (line.Message.StartsWith("unlocklevel:", StringComparison.Ordinal))
                finishes++;
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void FrogAtRestOnTheRimIsFullSize()
    {
        var rig = GameRig.Zones();
        // The pull is close to nothing, so the frog barely moves in two frames and keeps a scale
        // near 1.99 / 2 = 0.995, above the 0.99 asked for.
        rig.Gate(Vector2.Zero, radius: 2f, gravitation: -0.0001f);
        rig.FrogObject.Transform.Position = new Vector3(0f, 1.99f, 0f);
        rig.Frame(2);
        Assert.True(rig.FrogObject.Transform.LocalScale.X > 0.99f);
    }

    [Fact]
    public void TongueSegmentsArePulledThreeTimesAsHardAndNeverShrink()
    {
        var rig = GameRig.Zones();
        rig.FrogObject.Transform.Position = new Vector3(50f, 0f, 0f);
        var gate = rig.Gate(Vector2.Zero, radius: 3f, gravitation: -2f);
        // The mask names only the loose layer, yet the segment on the tongue layer must be pulled
        // too, so tongue segments do not depend on the mask.
        gate.layermask = Lashfrog.Engine.Mathematics.LayerMask.Of(GameLayers.Loose);
        // Both bodies sit 1.5 from the centre but on different axes: equal distance makes the
        // speeds comparable, and they stay out of each other's way.
        var plain = rig.Body("Thing", new Vector2(1.5f, 0f), GameLayers.Loose);
        var bit = rig.Body("Bit", new Vector2(0f, 1.5f), GameLayers.Tongue, GameTags.Tongue);
        rig.Frame(1);
        // The first stay reports come with the step after the overlap starts; measure from rest.
        plain.Velocity = Vector2.Zero;
        bit.Velocity = Vector2.Zero;
        plain.Transform.Position = new Vector3(1.5f, 0f, 0f);
        bit.Transform.Position = new Vector3(0f, 1.5f, 0f);
        rig.Frame(3);
        var thingSpeed = plain.Velocity.Length();
        var bitSpeed = bit.Velocity.Length();
        Assert.True(thingSpeed > 0f);
        // Both start from rest and are pulled for the same frames, so the ratio of speeds equals
        // the ratio of pulls. It is compared to one decimal place.
        Assert.Equal(3f, bitSpeed / thingSpeed, 1);
        Assert.Equal(1f, bit.Transform.LocalScale.X);
    }

    [Fact]
    public void LooseThingOnAMaskedLayerShrinksAndIsDestroyed_OthersAreLeftAlone()
    {
        var rig = GameRig.Zones();
        rig.FrogObject.Transform.Position = new Vector3(50f, 0f, 0f);
        var gate = rig.Gate(Vector2.Zero, radius: 2f, gravitation: -20f);
        gate.layermask = Lashfrog.Engine.Mathematics.LayerMask.Of(GameLayers.Loose);
        var loose = rig.Body("Loose", new Vector2(1.5f, 0f), GameLayers.Loose);
        // The same distance on the opposite side but on an unmasked layer, so only the layer can
        // explain a different fate.
        var other = rig.Body("Other", new Vector2(-1.5f, 0f), GameLayers.Default);
        rig.Frame(300);
        Assert.True(loose.GameObject.IsDestroyed);
        Assert.False(other.GameObject.IsDestroyed);
        Assert.Equal(1f, other.Transform.LocalScale.X);
    }

    [Fact]
    public void LeavingTheGateGivesBackTheBodysOwnGravityScale()
    {
        var rig = GameRig.Zones();
        rig.FrogObject.Transform.Position = new Vector3(50f, 0f, 0f);
        var gate = rig.Gate(Vector2.Zero, radius: 2f, gravitation: -1f);
        gate.layermask = Lashfrog.Engine.Mathematics.LayerMask.Of(GameLayers.Loose);
        var body = rig.Body("Floaty", new Vector2(1.5f, 0f), GameLayers.Loose);
        // A value other than the usual 1, so that resetting to a fixed default instead of the
        // body's own scale would be noticed.
        body.GravityScale = 0.25f;
        rig.Frame(3);
        Assert.Equal(0f, body.GravityScale);
        // Moved well outside the radius of 2 and stopped, so that it leaves the gate at once and
        // does not drift back.
        body.Transform.Position = new Vector3(10f, 0f, 0f);
        body.Velocity = Vector2.Zero;
        rig.Frame(3);
        Assert.Equal(0.25f, body.GravityScale);
    }

    [Fact]
    public void TheGatesFirstCatchMakesNothing()
    {
        var rig = GameRig.Zones();
        rig.FrogObject.Transform.Position = new Vector3(50f, 0f, 0f);
        var gate = rig.Gate(Vector2.Zero, radius: 2f, gravitation: -1f);
        gate.layermask = Lashfrog.Engine.Mathematics.LayerMask.Of(GameLayers.Loose);
        var body = rig.Body("Floaty", new Vector2(5f, 0f), GameLayers.Loose);
        body.GravityScale = 0.25f;
        // The body waits at 5, outside the gate, while these frames get one-time start-up
        // allocations out of the way before measuring.
        rig.Frame(30);

        // The counter covers this thread only, so work on other threads does not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        body.Transform.Position = new Vector3(1.5f, 0f, 0f);
        rig.Frame(3);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the catch happened inside the measured frames; without it, zero bytes could
        // simply mean that nothing was caught.
        Assert.Equal(0f, body.GravityScale);
        Assert.Equal(0, allocated);
    }
}
