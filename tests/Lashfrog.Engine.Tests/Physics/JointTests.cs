/*
 * Checks the fixed, spring and hinge joints by where the joined bodies end up after a number of
 * steps. A joint is a component on one body and points at the other through ConnectedBody; a fixed
 * joint left without one holds its body to the world. Where a length has to be exact, the spring's
 * Frequency is set to 0, which makes it a rigid rod. Steps are 0.02 s long, and that gives the
 * expected distances for bodies moving at a set speed.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

public sealed class JointTests
{
    [Fact]
    public void ASpringChainHungFromAWeldedAnchorKeepsTheAnchorAndSettles()
    {
        var scene = new PhysicsScene();
        var anchor = scene.Body("Anchor", new Vector2(0f, 10f));
        PhysicsScene.Box(anchor.GameObject, new Vector2(0.5f, 0.5f));
        anchor.GameObject.AddComponent<FixedJoint>(); // to the world
        var above = anchor;
        var bits = new List<RigidBody>();
        for (var i = 0; i < 10; i++)
        {
            // The bits start in a level row, 0.3 apart like the springs' rest distance, so nothing
            // is stretched at first and the chain swings down from the side.
            var bit = scene.Body($"Bit{i}", new Vector2(0.3f * (i + 1), 10f));
            bit.Mass = 0.1f;
            // Damping takes the energy out of the swing. Without it the chain could still be
            // moving after the 15 s below.
            bit.LinearDamping = 1f;
            var spring = bit.GameObject.AddComponent<SpringJoint>();
            spring.ConnectedBody = above;
            spring.Distance = 0.3f;
            spring.Frequency = 8f;
            spring.DampingRatio = 0.7f;
            bits.Add(bit);
            above = bit;
        }
        scene.Steps(750);

        Assert.True(Vector2.Distance(new Vector2(0f, 10f), anchor.Position) < 0.02f, $"anchor moved to {anchor.Position}");
        Assert.Equal(0f, anchor.Rotation, 0);
        foreach (var bit in bits)
            Assert.True(bit.Velocity.Length() < 0.05f, $"{bit.Name} still moves at {bit.Velocity}");
        for (var i = 0; i < bits.Count; i++)
        {
            var p = bits[i].Transform.Position;
            Assert.Equal(0f, p.X, 1);
            // The list runs from the anchor downwards, so a bit is compared with the one before
            // it, and the first with the anchor's height of 10.
            var higher = i == 0 ? 10f : bits[i - 1].Transform.Position.Y;
            Assert.True(p.Y < higher, $"{bits[i].Name} at {p.Y} is not below {higher}");
        }
    }

    [Fact]
    public void ReconnectingAFixedJointKeepsTheTipWhereItIsAndThenFollowsTheNewBody()
    {
        var scene = new PhysicsScene();
        var frog = scene.Body("Frog", Vector2.Zero, RigidBodyType.Kinematic);
        var wall = scene.Body("Wall", new Vector2(5f, 3f), RigidBodyType.Kinematic);
        var tip = scene.Body("Tip", new Vector2(0.5f, 0f));
        tip.Mass = 0.2f;
        var joint = tip.GameObject.AddComponent<FixedJoint>();
        joint.ConnectedBody = frog;
        scene.Steps(20);
        Assert.Equal(new Vector2(0.5f, 0f), tip.Position);

        // The shot lays the tip at the hit point, then anchors it to the wall.
        tip.Transform.Position = new Vector3(4.5f, 3f, 0f);
        // Moved and reconnected with no step in between, so the weld to the frog gets no chance to
        // pull the tip back.
        joint.ConnectedBody = wall;
        scene.Steps(20);
        Assert.Equal(4.5f, tip.Transform.Position.X, 3);
        Assert.Equal(3f, tip.Transform.Position.Y, 3);
        // The anchor is the tip's place seen from the wall: 4.5 - 5 = -0.5 in x and 3 - 3 = 0 in
        // y.
        Assert.Equal(new Vector2(-0.5f, 0f), joint.ConnectedAnchor);

        // One m/s for 50 steps lifts the wall by 1, and the welded tip goes with it from y = 3 to
        // 4.
        wall.Velocity = new Vector2(0f, 1f);
        scene.Steps(50);
        Assert.Equal(4.5f, tip.Transform.Position.X, 2);
        Assert.Equal(4f, tip.Transform.Position.Y, 2);
    }

    [Fact]
    public void DisablingAJointLetsTheBodyFall()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Lamp", new Vector2(0f, 5f));
        var weld = body.GameObject.AddComponent<FixedJoint>();
        // The weld alone holds the lamp up against gravity here, which gives the later fall its
        // meaning.
        scene.Steps(20);
        Assert.Equal(5f, body.Transform.Position.Y, 3);
        weld.Enabled = false;
        scene.Steps(40);
        Assert.True(body.Transform.Position.Y < 4f);
        Assert.False(weld.IsActive);
    }

    [Theory]
    [InlineData(-1f, SpringJoint.MinimumDistance)]
    [InlineData(0f, SpringJoint.MinimumDistance)]
    [InlineData(1.5f, 1.5f)]
    public void ASpringsRestDistanceHasAFloor(float requested, float expected)
    {
        var scene = new PhysicsScene();
        var a = scene.Body("A", Vector2.Zero, RigidBodyType.Static);
        var b = scene.Body("B", new Vector2(3f, 0f), gravityScale: 0f);
        var spring = b.GameObject.AddComponent<SpringJoint>();
        spring.ConnectedBody = a;
        spring.Frequency = 0f; // a rigid rod shows the length exactly
        spring.Distance = requested;
        scene.Steps(100);
        Assert.Equal(expected, spring.Distance);
        // For the raised lengths the property alone is checked. At 1.5 the rod must also have
        // drawn the body in from x = 3, and as gravity is off it stays on the x axis.
        if (expected > 1f)
            Assert.Equal(expected, b.Transform.Position.X, 2);
    }

    [Fact]
    public void ASpringWithAutoDistanceKeepsItsStartingLength()
    {
        var scene = new PhysicsScene();
        var a = scene.Body("A", Vector2.Zero, RigidBodyType.Static);
        var b = scene.Body("B", new Vector2(2f, 0f));
        var spring = b.GameObject.AddComponent<SpringJoint>();
        spring.ConnectedBody = a;
        // Distance is never set, so the spring has to take it from the gap of 2 between the
        // bodies.
        spring.Frequency = 0f;
        scene.Steps(200);
        Assert.Equal(2f, spring.Distance, 4);
        Assert.Equal(2f, b.Position.Length(), 2);
        // Shows that the body really moved while the length held. It is on a swing, so another
        // number of steps may catch it at another height.
        Assert.True(b.Position.Y < -1.5f, "it swings down on its rod");
    }

    [Fact]
    public void AHingeChainSwingsAboutItsTopPin()
    {
        var scene = new PhysicsScene();
        var top = scene.Body("Top", new Vector2(0f, 5f), RigidBodyType.Static);
        var section = scene.Body("Section", new Vector2(0f, 4f));
        var edge = section.GameObject.AddComponent<EdgeCollider>();
        edge.Points = [Vector2.Zero, new Vector2(0f, 1f)];
        var hinge = section.GameObject.AddComponent<HingeJoint>();
        // The local point (0, 1) on a section at (0, 4) is (0, 5) in the world, right on the upper
        // body.
        hinge.Anchor = new Vector2(0f, 1f);
        hinge.ConnectedBody = top;
        // The section hangs straight down, in balance, so it needs this push to swing at all.
        section.AngularVelocity = 90f;
        scene.Steps(100);
        // The top end stays pinned while the section swings.
        var topEnd = section.Transform.TransformPoint(new Vector3(0f, 1f, 0f));
        Assert.Equal(0f, topEnd.X, 2);
        Assert.Equal(5f, topEnd.Y, 2);
        Assert.NotEqual(0f, section.Transform.Rotation, 1);
    }
}
