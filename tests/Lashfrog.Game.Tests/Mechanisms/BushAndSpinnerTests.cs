/*
 * Runs three small mechanisms in a simulated level and reads back their state. The bush test sends
 * the frog through a trigger zone and follows the layer of the bush's object, from untouched to
 * inside to outside. The other two compare a rotation driven frame by frame with one handed once
 * to a physics body. In each case the scene is built first, then frames are advanced, and only
 * then is the result read.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Common;
using Lashfrog.Game.Level.Mechanisms;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Mechanisms;

public sealed class BushAndSpinnerTests
{
    [Fact]
    public void ABushIsOnTheInsideLayerWhileTheFrogIsInItAndTheOutsideLayerAfter()
    {
        Bush bush = null!;
        RigidBody stone = null!;
        var rig = new GameRig(RigSetup.Zones with
        {
            FrogAt = new Vector3(-4f, 0f, 0f),
            Populate = r =>
            {
                var obj = r.Block("Bush", Vector2.Zero, new Vector2(3f, 3f));
                obj.GetComponent<BoxCollider>()!.IsTrigger = true;
                obj.Layer = GameLayers.Default;
                bush = obj.AddComponent<Bush>();
                stone = r.Body("Stone", new Vector2(0f, 0f), GameLayers.Loose);
            },
        }).Build();
        rig.Frame(5);
        // A loose thing inside changes nothing.
        Assert.Equal(GameLayers.Default, bush.GameObject.Layer);
        // The frog starts at x = -4 and the 3 by 3 bush is centred on the origin, so at speed 4 it
        // crosses the whole zone and comes out on the right.
        rig.FrogBody.Velocity = new Vector2(4f, 0f);
        rig.FramesUntil(() => bush.GameObject.Layer == GameLayers.BushInside, 100);
        while (rig.FrogPosition.X < 1.5f)
        {
            rig.Frame();
            // The layer is checked only up to x = 1, half a unit short of the bush's edge, because
            // the exact frame of leaving depends on the colliders.
            if (rig.FrogPosition.X < 1f)
                Assert.Equal(GameLayers.BushInside, bush.GameObject.Layer);
        }
        rig.Frame(10);
        Assert.Equal(GameLayers.BushOutside, bush.GameObject.Layer);
        Assert.False(bush.HasFrogInside);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void RotateTurnsAQuarterTurnPerSecondAtNinetyWhateverTheFrameRate(float frameTime)
    {
        var rig = GameRig.Bare(frameTime);
        var spinner = rig.Block("Spinner", Vector2.Zero, Vector2.One);
        spinner.AddComponent<Rotate>().rotateSpeed = 90f;
        rig.Seconds(1f);
        // One frame of 0.1 s turns 9 degrees, so a margin of 2 catches a missed or doubled frame
        // at that rate.
        Assert.InRange(spinner.Transform.Rotation, 88f, 92f);
    }

    [Fact]
    public void RotationSpinsItsBodyOnceAtStartAndWithoutABodyLogsTheError()
    {
        var rig = GameRig.Bare(0.02f);
        rig.Runtime.BeginBatch();
        var wheel = rig.Box("Wheel", Vector2.Zero, Vector2.One);
        wheel.GravityScale = 0f;
        wheel.GameObject.AddComponent<Rotation>().rotationalSpeed = 120f;
        // This object gets no rigid body, which is the case that must log NoBodyMessage.
        rig.Block("Bare", new Vector2(5f, 0f), Vector2.One).AddComponent<Rotation>();
        rig.Runtime.EndBatch();
        rig.Frame();
        Assert.InRange(wheel.AngularVelocity, 119.5f, 120.5f);
        Assert.Contains(Rotation.NoBodyMessage, rig.Runtime.Log.Errors);
        rig.Seconds(1f);
        Assert.True(wheel.Transform.Rotation > 100f, $"turned {wheel.Transform.Rotation}");
    }
}
