/*
 * Reports the live simulation to a debug overlay as world-space polygons, circles and segments.
 * DrawDebug walks the colliders, picks one style for each and passes its fixtures to DrawShape,
 * which carries body-local points into the world through World. Joints follow as lines between
 * their anchors. Poses come from the Aether bodies, so a transform moved since the last sync still
 * shows at its old place.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using NativeTransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Lashfrog.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Hands every collider's world shape and every joint's anchors to an overlay; allocates nothing.</summary>
    public void DrawDebug(IPhysicsDebugDrawer drawer)
    {
        // Taken once, outside the loop, since stack memory is freed only when the method returns;
        // each polygon overwrites the last one's corners.
        Span<Vector2> corners = stackalloc Vector2[nkast.Aether.Physics2D.Settings.MaxPolygonVertices];
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            // Null while the collider's rigid body is out of the simulation.
            if (c.NativeBody is not { } body)
                continue;
            body.GetTransform(out var xf);
            // Being a trigger outranks the body's state: a trigger on a sleeping body still gets
            // Trigger.
            var style = c.IsTrigger ? PhysicsDebugStyle.Trigger : StyleOf(body);
            foreach (var f in c.Fixtures)
                DrawShape(drawer, f.Shape, ref xf, style, corners);
        }
        for (var i = 0; i < _joints.Count; i++)
            if (_joints[i].Native is { } joint)
                drawer.DrawSegment(joint.WorldAnchorA.ToNumerics(), joint.WorldAnchorB.ToNumerics(), PhysicsDebugStyle.Joint);
    }

    private static PhysicsDebugStyle StyleOf(Body body) => body.BodyType switch
    {
        NativeBodyType.Static => PhysicsDebugStyle.Static,
        NativeBodyType.Kinematic => PhysicsDebugStyle.Kinematic,
        _ => body.Awake ? PhysicsDebugStyle.Dynamic : PhysicsDebugStyle.Sleeping,
    };

    private static void DrawShape(IPhysicsDebugDrawer drawer, Shape shape, ref NativeTransform xf, PhysicsDebugStyle style, Span<Vector2> corners)
    {
        switch (shape)
        {
            case PolygonShape polygon:
                var n = Math.Min(polygon.Vertices.Count, corners.Length);
                for (var k = 0; k < n; k++)
                    corners[k] = World(polygon.Vertices[k], ref xf);
                drawer.DrawPolygon(corners[..n], style);
                break;
            case CircleShape circle:
                // The radius needs no conversion: the body's transform only turns and shifts, and
                // scale went into the shape when it was built.
                drawer.DrawCircle(World(circle.Position, ref xf), circle.Radius, style);
                break;
            case EdgeShape edge:
                drawer.DrawSegment(World(edge.Vertex1, ref xf), World(edge.Vertex2, ref xf), style);
                break;
            case ChainShape chain:
                // Four vertices give three segments (k = 0 to 2); nothing joins the last back to
                // the first.
                for (var k = 0; k + 1 < chain.Vertices.Count; k++)
                    drawer.DrawSegment(World(chain.Vertices[k], ref xf), World(chain.Vertices[k + 1], ref xf), style);
                break;
        }
    }

    private static Vector2 World(AVector2 local, ref NativeTransform xf) => NativeTransform.Multiply(ref local, ref xf).ToNumerics();
}
