/*
 * Checks how a RigidBody moves and keeps its settings when stepped through the PhysicsScene
 * helper. Each test places a body, usually gives it a collider, sets velocity, force, mass or
 * transform, then runs a number of fixed steps of 0.02 s. The results are compared with values
 * worked out by hand, so 50 steps stand for one second.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityScaleMatchesFreeFall(float scale)
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Ball", new Vector2(0f, 100f), gravityScale: scale);
        PhysicsScene.Circle(body.GameObject, 0.5f);
        // Damping would bleed off speed and break the closed formula below.
        body.LinearDamping = 0f;
        const int n = 50;
        scene.Steps(n);

        // Semi-implicit Euler: v_n = n g dt, y_n = y0 + g dt^2 n (n + 1) / 2.
        var g = -9.81f * scale;
        var dt = PhysicsScene.Step;
        // At scale 1, 50 steps give a speed of -9.81 and a height of about 94.997. Exact free fall
        // would give 95.095, so the test also pins the order of integration: velocity first, then
        // position.
        Assert.Equal(g * dt * n, body.Velocity.Y, 1e-3f);
        Assert.Equal(100f + g * dt * dt * n * (n + 1) / 2f, body.Transform.Position.Y, 1e-3f);
        Assert.Equal(0f, body.Velocity.X, 6);
    }

    [Fact]
    public void SwitchingToStaticAndBackKeepsTheSetMass()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Crate", new Vector2(0f, 0f), gravityScale: 0f);
        PhysicsScene.Box(body.GameObject, new Vector2(1f, 1f));
        body.Mass = 4f;
        body.BodyType = RigidBodyType.Static;
        // Stepping while static lets the change reach the simulation before the body is switched
        // back.
        scene.Steps(2);
        body.BodyType = RigidBodyType.Dynamic;
        Assert.Equal(4f, body.Mass);

        // The mass acts: a force of 8 N for one 0.02 s step gives 8 / 4 * 0.02 = 0.04 m/s.
        body.AddForce(new Vector2(8f, 0f));
        scene.Steps(1);
        Assert.Equal(0.04f, body.Velocity.X, 5);
    }

    /// <summary>
    /// Zero and negative requests are both raised to MinimumMass, so a body can't end up with a
    /// mass that makes force divided by mass meaningless.
    /// </summary>
    [Fact]
    public void ARequestedZeroMassBecomesTheSmallestMass()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Tip", Vector2.Zero);
        body.Mass = 0f;
        Assert.Equal(RigidBody.MinimumMass, body.Mass);
        body.Mass = -3f;
        Assert.Equal(RigidBody.MinimumMass, body.Mass);
    }

    /// <summary>
    /// Turned by 90 degrees, the local force (10, 0) points along world Y. On a mass of 1 for 0.02
    /// s it gives 0.2 units/s upwards and nothing sideways.
    /// </summary>
    [Fact]
    public void RelativeForceTurnsWithTheBody()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Fly", Vector2.Zero, gravityScale: 0f);
        PhysicsScene.Circle(body.GameObject, 0.5f);
        body.Mass = 1f;
        body.Rotation = 90f;
        body.AddForce(new Vector2(10f, 0f), ForceSpace.Relative);
        scene.Steps(1);
        Assert.Equal(0f, body.Velocity.X, 4);
        Assert.Equal(0.2f, body.Velocity.Y, 4);
    }

    [Fact]
    public void AngularVelocityIsInDegreesPerSecond()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Spinner", Vector2.Zero, gravityScale: 0f);
        PhysicsScene.Circle(body.GameObject, 0.5f);
        body.AngularDamping = 0f;
        body.AngularVelocity = 90f;
        scene.Steps(50);
        Assert.Equal(90f, body.AngularVelocity, 2);
        // One second at 90 degrees per second makes a quarter turn. Radians in either place would
        // be far off.
        Assert.Equal(90f, body.Transform.Rotation, 1);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBodyAndKeepsItsVelocity()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Frog", Vector2.Zero, gravityScale: 0f);
        PhysicsScene.Circle(body.GameObject, 0.5f);
        body.Velocity = new Vector2(1f, 0f);
        scene.Steps(5);
        body.Transform.Position = new Vector3(20f, 5f, 0f);
        scene.Steps(1);
        // The step after the move starts from the new place and adds 1 * 0.02, giving 20.02. A
        // body that ignored the transform would still be near 0.1.
        Assert.Equal(20.02f, body.Transform.Position.X, 4);
        Assert.Equal(5f, body.Transform.Position.Y, 4);
        Assert.Equal(1f, body.Velocity.X, 5);
    }

    [Fact]
    public void AKinematicBodyMovesByItsVelocityAndIgnoresGravityAndForces()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Platform", Vector2.Zero, RigidBodyType.Kinematic);
        PhysicsScene.Box(body.GameObject, new Vector2(2f, 0.5f));
        // One second at 2 units/s gives x = 2. The upward force and gravity would both show in Y,
        // which must stay at 0.
        body.Velocity = new Vector2(2f, 0f);
        body.AddForce(new Vector2(0f, 100f));
        scene.Steps(50);
        Assert.Equal(2f, body.Transform.Position.X, 3);
        Assert.Equal(0f, body.Transform.Position.Y, 5);
    }

    [Fact]
    public void AColliderOnAChildMovesWithTheParentsBody()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Boulder", new Vector2(0f, 2f));
        var child = scene.Object("Rim", new Vector2(0f, 2f), body.GameObject);
        var circle = PhysicsScene.Circle(child, 0.5f);
        scene.Floor(0f);
        // The collider has no body of its own object, so it must attach to the one on the parent.
        Assert.Same(body, circle.AttachedBody);
        scene.Steps(100);
        // Resting on the floor through the child's circle.
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
    }

    [Fact]
    public void ScaleSizesTheCollider()
    {
        var scene = new PhysicsScene();
        var body = scene.Body("Big", new Vector2(0f, 3f));
        body.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        PhysicsScene.Box(body.GameObject, new Vector2(1f, 1f));
        scene.Floor(0f);
        scene.Steps(100);
        // The 1 by 1 box doubled in size has a half height of 1, so its centre rests at 1. Without
        // the scale it would rest at 0.5.
        Assert.Equal(1f, body.Transform.Position.Y, 1);
    }
}
