/*
 * Gives each test its own runtime, advanced by hand: a test makes objects and bodies, hangs
 * colliders on them, then calls Steps to run frames of one fixed step. Body builds on Object, and
 * Floor on Object and Box, so an object has its position before a component is added to it.
 * Colliders go on separately, through Box or Circle, which take the object rather than the body.
 */
using System.Numerics;
using Lashfrog.Engine.Core;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

/// <summary>A small headless scene: a runtime stepped one fixed step (0.02 s) per frame, and body makers.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public Runtime Runtime { get; } = new();

    public PhysicsWorld Physics => Runtime.Physics;

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Frame(Step);
    }

    public GameObject Object(string name, Vector2 position, GameObject? parent = null)
    {
        var obj = Runtime.CreateObject(name, parent);
        obj.Transform.Position = new Vector3(position, 0f);
        return obj;
    }

    public RigidBody Body(string name, Vector2 position, RigidBodyType type = RigidBodyType.Dynamic, float gravityScale = 1f)
    {
        var obj = Object(name, position);
        var body = obj.AddComponent<RigidBody>();
        body.BodyType = type;
        body.GravityScale = gravityScale;
        return body;
    }

    public static BoxCollider Box(GameObject obj, Vector2 size, bool trigger = false)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    public static CircleCollider Circle(GameObject obj, float radius, bool trigger = false)
    {
        var circle = obj.AddComponent<CircleCollider>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return circle;
    }

    /// <summary>A static floor (a collider without a body) whose top is at y = <paramref name="top"/>.</summary>
    public BoxCollider Floor(float top, float width = 40f)
    {
        // The box is 1 high, so its centre goes half a unit below the top: top = 2 puts the centre
        // at 1.5.
        var obj = Object("Floor", new Vector2(0f, top - 0.5f));
        return Box(obj, new Vector2(width, 1f));
    }
}
