/*
 * Checks where a laser's beam ends, how its end effect is turned, and when it hurts the frog.
 * Emitter assembles a laser with its line and effects, usually inside the populate callback of
 * GameRig.Play, so that it is in place when the rig starts. The beam tests then run a frame and
 * read the line's two points or BeamEnd, while the frog tests switch off the frog's gravity so
 * that it stays in the beam's path and count hurts with HurtsOver.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Mathematics;
using Lashfrog.Engine.Rendering;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Player;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class LaserTests
{
    /// <summary>An emitter at <paramref name="at"/> turned <paramref name="rotation"/> degrees, with its line and end effects.</summary>
    private static Laser Emitter(GameRig rig, Vector2 at, float rotation = 0f)
    {
        var obj = rig.Runtime.CreateObject("Laser");
        obj.Transform.Position = new Vector3(at, 0f);
        obj.Transform.Rotation = rotation;
        var beam = rig.Runtime.CreateObject("Beam", obj);
        beam.AddComponent<LineRenderer>();
        // The laser's lineRenderer is not assigned here although the tests read it, so the
        // component has to find the line on the Beam child by itself.
        var laser = obj.AddComponent<Laser>();
        laser.startVFX = rig.Runtime.CreateObject("Start", obj);
        laser.endVFX = rig.Runtime.CreateObject("End", obj);
        return laser;
    }

    /// <summary>
    /// Counts changes of isHurt from false to true, comparing the flag before and after each frame.
    /// A frog that stays hurt for many frames counts once, and a hurt that starts and ends within a
    /// single frame is not seen.
    /// </summary>
    private static int HurtsOver(GameRig rig, int frames)
    {
        var hurts = 0;
        for (var i = 0; i < frames; i++)
        {
            var was = rig.Frog.isHurt;
            rig.Frame();
            if (!was && rig.Frog.isHurt)
                hurts++;
        }
        return hurts;
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(12.5f)]
    public void ABeamThatMeetsNothingEndsAtItsLengthWithTheEndEffectTurned180(float length)
    {
        Laser laser = null!;
        var rig = GameRig.Play(populate: r =>
        {
            laser = Emitter(r, new Vector2(0f, 20f), rotation: 30f);
            // The wall's centre lies 5 units past the end along the same 30 degree line (0.5236
            // radians). Its corners reach about 1.4 from the centre, so it stays clear of the
            // beam's end.
            laser.maxLength = length;
            // A wall beyond the beam's length is not reached.
            r.Block("FarWall", new Vector2(0f, 20f) + new Vector2(MathF.Cos(0.5236f), MathF.Sin(0.5236f)) * (length + 5f), new Vector2(2f, 2f));
        });
        rig.Frame();
        var start = laser.lineRenderer!.GetPosition(0);
        var end = laser.lineRenderer.GetPosition(1);
        Assert.Equal(length, Vector3.Distance(start, end), 2);
        Assert.Equal(180f, laser.endVFX!.Transform.Rotation);
        Assert.Equal(end, laser.endVFX.Transform.Position);
        Assert.Equal(new Vector3(0f, 20f, 0f), laser.startVFX!.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 180f)]   // head on
    [InlineData(45f, 135f)]  // a face turned 45 degrees
    [InlineData(80f, 100f)]  // nearly grazing
    public void TheEndEffectTurnsToTheAngleBetweenBeamAndSurface(float wallTurn, float expected)
    {
        Laser laser = null!;
        var rig = GameRig.Play(populate: r =>
        {
            laser = Emitter(r, new Vector2(0f, 20f));
            r.Block("Wall", new Vector2(10f, 20f), new Vector2(1f, 30f)).Transform.Rotation = wallTurn;
        });
        rig.Frame();
        // The expected angle lies between the beam's direction and the outward normal of the face
        // it hits, which is 180 less the wall's turn: 180 - 45 = 135.
        Assert.Equal(expected, laser.endVFX!.Transform.Rotation, 1);
        Assert.True(laser.BeamEnd.X < 10f);
    }

    [Fact]
    public void TheBeamHurtsTheFrogOncePerDeath()
    {
        Laser laser = null!;
        var rig = GameRig.Play(populate: r => laser = Emitter(r, new Vector2(-8f, 0f)));
        rig.Frog.frogBody.GravityScale = 0f;
        // The beam stays on for all 150 frames, so a second hurt during the death would raise the
        // count above 1.
        Assert.Equal(1, HurtsOver(rig, 150));
        Assert.Equal(1, rig.Frog.DeathHandovers);
        Assert.Equal(FrogState.Die, rig.Frog.state);
    }

    [Fact]
    public void AWallBetweenTheBeamAndTheFrogShieldsIt()
    {
        Laser laser = null!;
        var rig = GameRig.Play(populate: r =>
        {
            laser = Emitter(r, new Vector2(-8f, 0f));
            r.Block("Wall", new Vector2(-4f, 0f), new Vector2(1f, 4f));
        });
        rig.Frog.frogBody.GravityScale = 0f;
        Assert.Equal(0, HurtsOver(rig, 60));
        // The wall is 1 wide and centred at x -4, so its near face, where the beam must stop, is
        // at -4.5.
        Assert.Equal(-4.5f, laser.BeamEnd.X, 2);
    }

    [Fact]
    public void TheFrogIsSafeWhenItsLayerDoesNotStopTheBeam()
    {
        var rig = GameRig.Play(populate: r => Emitter(r, new Vector2(-8f, 0f)).laserMask = LayerMask.Of(GameLayers.Default));
        rig.Frog.frogBody.GravityScale = 0f;
        Assert.Equal(0, HurtsOver(rig, 30));
    }

    [Fact]
    public void ALaserRemovedWhileTheFrogDiesOnItLeavesNoStuckFrog()
    {
        Laser laser = null!;
        var rig = GameRig.Play(populate: r => laser = Emitter(r, new Vector2(-8f, 0f)));
        rig.Frog.frogBody.GravityScale = 0f;
        // The laser may only be destroyed once the hurt has begun, or the test would not cover a
        // death already under way.
        rig.FramesUntil(() => rig.Frog.isHurt, 10);
        rig.Runtime.Destroy(laser.GameObject);
        rig.Frame();
        Assert.True(laser.GameObject.IsDestroyed);
        // The death has to finish without the laser: 1.5 seconds later it has been handed over
        // once and isHurt is cleared.
        rig.Seconds(1.5f);
        Assert.Equal(1, rig.Frog.DeathHandovers);
        Assert.False(rig.Frog.isHurt);
    }
}
