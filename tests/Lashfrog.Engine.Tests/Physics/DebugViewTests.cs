/*
 * Draws a small physics scene through a recording drawer and compares the text it collects, one
 * line for each call in the order the calls came. The scene takes one step before DrawDebug, and
 * the expected list pins shape, style, world coordinates and order together.
 */
using System.Numerics;
using Lashfrog.Engine.Physics;

namespace Lashfrog.Engine.Tests.Physics;

public sealed class DebugViewTests
{
    private sealed class Recorder : IPhysicsDebugDrawer
    {
        public readonly List<string> Lines = new();

        public void DrawPolygon(ReadOnlySpan<Vector2> points, PhysicsDebugStyle style)
        {
            // Reducing the points to their bounds makes the text independent of which corner comes
            // first and of the winding. It needs at least one point.
            var min = points[0];
            var max = points[0];
            foreach (var p in points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            Lines.Add($"polygon {style} {min.X:F2},{min.Y:F2} {max.X:F2},{max.Y:F2}");
        }

        public void DrawCircle(Vector2 centre, float radius, PhysicsDebugStyle style) =>
            Lines.Add($"circle {style} {centre.X:F2},{centre.Y:F2} r{radius:F2}");

        public void DrawSegment(Vector2 from, Vector2 to, PhysicsDebugStyle style) =>
            Lines.Add($"segment {style} {from.X:F2},{from.Y:F2} {to.X:F2},{to.Y:F2}");
    }

    [Fact]
    public void TheDebugViewShowsWorldShapesTriggersAndJoints()
    {
        var scene = new PhysicsScene();
        var zone = scene.Object("Zone", new Vector2(5f, 5f));
        zone.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // The 1 by 1 box is doubled in x by the object's scale, so around (5, 5) it spans 4 to 6
        // across and 4.5 to 5.5 up.
        PhysicsScene.Box(zone, new Vector2(1f, 1f), trigger: true);
        var body = scene.Body("Ball", new Vector2(1f, 2f), RigidBodyType.Kinematic);
        PhysicsScene.Circle(body.GameObject, 0.5f);
        body.GameObject.AddComponent<FixedJoint>();
        scene.Steps(1);

        var recorder = new Recorder();
        scene.Physics.DrawDebug(recorder);
        Assert.Equal(
        [
            "polygon Trigger 4.00,4.50 6.00,5.50",
            "circle Kinematic 1.00,2.00 r0.50",
            "segment Joint 1.00,2.00 1.00,2.00",
        ], recorder.Lines);
    }
}
