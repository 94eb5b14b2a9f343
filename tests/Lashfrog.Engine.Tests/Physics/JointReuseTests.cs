using System.Numerics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

/// <summary>
/// A joint switched off and on again, or moved onto other bodies, reuses its Aether joint, and moves exactly as a
/// newly made one would.
/// </summary>
public sealed class JointReuseTests
{
    public enum Kind { Spring, Fixed }

    [Theory]
    [InlineData(Kind.Spring)]
    [InlineData(Kind.Fixed)]
    public void ARejoinedJointMovesExactlyAsANewJointWould(Kind kind)
    {
        var reused = Swing(kind, rejoinWithNewJoint: false);
        var fresh = Swing(kind, rejoinWithNewJoint: true);
        Assert.Equal(fresh, reused);
    }

    [Theory]
    [InlineData(Kind.Spring)]
    [InlineData(Kind.Fixed)]
    public void SwitchingAJointOffAndOnKeepsItsAetherJoint(Kind kind)
    {
        var scene = new PhysicsScene();
        var hook = scene.Body("Hook", new Vector2(0f, 5f), RigidBodyType.Static);
        var weight = scene.Body("Weight", new Vector2(1.5f, 5f));
        var joint = AddJoint(kind, weight, hook);
        scene.Steps(5);
        var native = joint.Native;
        Assert.NotNull(native);

        joint.Enabled = false;
        scene.Steps(2);
        joint.Enabled = true;
        scene.Steps(1);

        Assert.Same(native, joint.Native);
        Assert.Same(native, scene.Physics.Native.JointList.Single());
    }

    [Fact]
    public void ATipMovedBetweenBodiesKeepsOneAetherJoint()
    {
        var scene = new PhysicsScene();
        var frog = scene.Body("Frog", Vector2.Zero, RigidBodyType.Kinematic);
        var wall = scene.Body("Wall", new Vector2(5f, 3f), RigidBodyType.Kinematic);
        var rock = scene.Body("Rock", new Vector2(-4f, 2f), RigidBodyType.Static);
        var tip = scene.Body("Tip", new Vector2(0.5f, 0f));
        var joint = tip.GameObject.AddComponent<FixedJoint>();
        joint.ConnectedBody = frog;
        scene.Steps(2);
        var first = joint.Native;

        foreach (var to in new[] { wall, rock, frog, wall })
        {
            joint.ConnectedBody = to;
            scene.Steps(2);
            Assert.Same(first, joint.Native);
            Assert.Same(to.Native, joint.Native!.BodyB);
            Assert.Same(first, scene.Physics.Native.JointList.Single());
        }
    }

    [Theory]
    [InlineData(Kind.Spring)]
    [InlineData(Kind.Fixed)]
    public void AJointMovedOntoAnotherBodyMovesExactlyAsANewJointWould(Kind kind)
    {
        var moved = Catch(kind, moveTheJoint: true);
        var fresh = Catch(kind, moveTheJoint: false);
        Assert.Equal(fresh, moved);
    }

    /// <summary>
    /// A weight swings from one hook, lets go and is caught by a second hook: by the same joint moved over, or by
    /// a second joint that never acted.
    /// </summary>
    private static (Vector2 Position, float Rotation, Vector2 Velocity) Catch(Kind kind, bool moveTheJoint)
    {
        var scene = new PhysicsScene();
        var first = scene.Body("First", new Vector2(0f, 5f), RigidBodyType.Static);
        var second = scene.Body("Second", new Vector2(2f, 4f), RigidBodyType.Static);
        var weight = scene.Body("Weight", new Vector2(1.5f, 5f));
        PhysicsScene.Box(weight.GameObject, new Vector2(0.3f, 0.3f));
        var joint = AddJoint(kind, weight, first);
        var spare = AddJoint(kind, weight, second);
        spare.Enabled = false;
        scene.Steps(30);
        joint.Enabled = false;
        scene.Steps(3);
        if (moveTheJoint)
        {
            joint.ConnectedBody = second;
            joint.Enabled = true;
        }
        else
            spare.Enabled = true;
        scene.Steps(30);
        return (weight.Position, weight.Rotation, weight.Velocity);
    }

    /// <summary>
    /// A weight hangs by a joint from a link that swings on a spring from a hook; the weight is let go for a few
    /// steps, then joined again: by the same joint, or by a second joint that never acted. With two joints solved
    /// together, a joint that came back with the push it had when it left would move them differently.
    /// </summary>
    private static (Vector2 Position, float Rotation, Vector2 Velocity) Swing(Kind kind, bool rejoinWithNewJoint)
    {
        var scene = new PhysicsScene();
        var hook = scene.Body("Hook", new Vector2(0f, 5f), RigidBodyType.Static);
        var link = scene.Body("Link", new Vector2(1f, 5f));
        link.Mass = 0.3f;
        var swing = link.GameObject.AddComponent<SpringJoint>();
        swing.Distance = 1f;
        swing.Frequency = 6f;
        swing.ConnectedBody = hook;
        var weight = scene.Body("Weight", new Vector2(1.5f, 5f));
        PhysicsScene.Box(weight.GameObject, new Vector2(0.3f, 0.3f));
        var first = AddJoint(kind, weight, link);
        var second = AddJoint(kind, weight, link);
        second.Enabled = false;
        scene.Steps(40);
        first.Enabled = false;
        scene.Steps(3);
        (rejoinWithNewJoint ? second : first).Enabled = true;
        scene.Steps(30);
        return (weight.Position, weight.Rotation, weight.Velocity);
    }

    private static Joint AddJoint(Kind kind, RigidBody body, RigidBody to)
    {
        if (kind == Kind.Fixed)
        {
            var weld = body.GameObject.AddComponent<FixedJoint>();
            weld.Frequency = 3f;
            weld.DampingRatio = 0.1f;
            weld.ConnectedBody = to;
            return weld;
        }
        var spring = body.GameObject.AddComponent<SpringJoint>();
        spring.Distance = 1.5f;
        spring.Frequency = 4f;
        spring.DampingRatio = 0.2f;
        spring.ConnectedBody = to;
        return spring;
    }
}
