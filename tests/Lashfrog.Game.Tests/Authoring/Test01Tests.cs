using System.Numerics;
using Lashfrog.Engine.Input;
using Lashfrog.Engine.Physics;
using Lashfrog.Game.Authoring;
using Lashfrog.Game.Common;
using Lashfrog.Game.Tests.Fixtures;

namespace Lashfrog.Game.Tests.Authoring;

/// <summary>The test lift: Space held raises its body 0.1 a frame, and a frog asleep on it rides up with it.</summary>
public sealed class Test01Tests
{
    [Fact]
    public void AFrogAtRestOnTheLiftRidesUpInsteadOfBeingLeftInside()
    {
        RigidBody lift = null!;
        var rig = GameRig.Play(populate: r =>
        {
            var o = r.Runtime.CreateObject("Lift");
            o.Layer = GameLayers.Default;
            o.Transform.Position = new Vector3(0f, -1f, 0f);
            lift = o.AddComponent<RigidBody>();
            lift.BodyType = RigidBodyType.Kinematic;
            o.AddComponent<BoxCollider>().Size = new Vector2(8f, 1f);
            o.AddComponent<Test01>().rig = lift;
        });
        // The frog drops onto the lift and comes to rest until its body sleeps.
        rig.FramesUntil(() => rig.Frog.frogBody.IsSleeping, 20 * 60);
        var restY = rig.FrogPosition.Y;
        var liftY = lift.Position.Y;

        rig.Input.Keys.Add(Key.Space);
        rig.Frame(30);
        rig.Input.Keys.Remove(Key.Space);
        rig.Frame(5);

        Assert.Equal(liftY + 30 * Test01.LiftPerFrame, lift.Position.Y, 3);
        // Still on top: it rose with the lift by about the lift's climb.
        Assert.InRange(rig.FrogPosition.Y - restY, 30 * Test01.LiftPerFrame - 0.3f, 30 * Test01.LiftPerFrame + 0.5f);
    }

    [Fact]
    public void WithoutSpaceTheLiftStays()
    {
        RigidBody lift = null!;
        var rig = GameRig.Play(populate: r =>
        {
            var o = r.Runtime.CreateObject("Lift");
            o.Transform.Position = new Vector3(20f, 0f, 0f);
            lift = o.AddComponent<RigidBody>();
            lift.BodyType = RigidBodyType.Kinematic;
            o.AddComponent<Test01>().rig = lift;
        });
        rig.Frame(10);
        Assert.Equal(0f, lift.Position.Y);
    }
}
